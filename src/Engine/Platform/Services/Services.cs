namespace Nimbral.Engine;

/// <summary>
/// The service stand-ins of the running world. Each service is reached through its interface; a test (or the
/// desktop) may put another implementation in for one run, and a new host starts with the defaults again.
/// </summary>
public static class Services
{
    /// <summary>Uses <paramref name="implementation"/> for <typeparamref name="T"/> until the run ends.</summary>
    public static T Use<T>(T implementation) where T : class
    {
        ArgumentNullException.ThrowIfNull(implementation);
        Runtime.Current.services[typeof(T)] = implementation;
        return implementation;
    }

    /// <summary>The implementation in use for <typeparamref name="T"/>, made by <paramref name="createDefault"/> on first use.</summary>
    public static T Get<T>(Func<T> createDefault) where T : class => Runtime.Current.Service(createDefault);

    /// <summary>True on the desktop, where services show their own sheets; headless runs answer without them.</summary>
    internal static bool HasWindow => Application.platform != RuntimePlatform.Headless;
}
