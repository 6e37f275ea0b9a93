namespace Nimbral.Engine;

/// <summary>The in-app store of the running world (the local store unless a test put another in).</summary>
public static class Store
{
    /// <summary>The store in use for this run.</summary>
    public static IStoreService Service => Services.Get<IStoreService>(static () => new LocalStore());

    /// <summary>The local store when it is the one in use (tests script it), else none.</summary>
    public static LocalStore? Local => Service as LocalStore;

    /// <summary>Starts the store with the game's products; the listener hears the answer on a later frame.</summary>
    public static void Initialize(IStoreListener listener, StoreConfiguration configuration) => Service.Initialize(listener, configuration);
}
