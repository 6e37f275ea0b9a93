namespace Nimbral.Tests.Engine;

/// <summary>A host that runs as the desktop does (not headless), so services show their sheets; no window is opened.</summary>
sealed class ServicesWindowedHost : IDisposable
{
    public GameHost Host { get; }
    readonly string folder = Path.Combine(Path.GetTempPath(), "nimbral-test-" + Guid.NewGuid().ToString("N"));

    public ServicesWindowedHost()
    {
        Directory.CreateDirectory(folder);
        Debug.writeToConsole = false;
        Host = new GameHost(new GameHostOptions { dataFolder = folder, headless = false });
    }

    public static DrawItem[] Drawn() => DrawList.Gather().InDrawOrder().ToArray();

    /// <summary>Taps the sheet's item that shows <paramref name="label"/>, as a player would.</summary>
    public void Tap(string label)
    {
        var at = Drawn().First(i => i.text == label).center;
        Host.SetPointer(true, at);
        Host.Step();
        Host.SetPointer(false, at);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
