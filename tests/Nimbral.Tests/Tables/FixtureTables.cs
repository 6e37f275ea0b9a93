namespace Nimbral.Tests.Tables;

/// <summary>Points the resource loader at one of the small fixture table sets while it is open.</summary>
sealed class FixtureTables : IDisposable
{
    readonly string saved = Resources.DataRoot;

    public FixtureTables(string set = "Good") => Use(set);

    /// <summary>Switches to another fixture set.</summary>
    public void Use(string set) => Resources.DataRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Tables", set);

    public void Dispose() => Resources.DataRoot = saved;
}
