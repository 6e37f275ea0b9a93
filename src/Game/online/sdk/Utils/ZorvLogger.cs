namespace Zorv.Sdk;

/// <summary>The SDK's logging entry point.</summary>
public static class ZorvLogger
{
    public static void Log(string message) => Debug.Log(message);

    /// <summary>Titled messages are dropped.</summary>
    public static void Log(string title, string message) { }
}
