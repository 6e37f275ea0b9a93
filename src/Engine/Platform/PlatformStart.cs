using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Nimbral.Engine;

/// <summary>Attaches the platform services to every host as it starts, so each run opens its own store.</summary>
internal static class PlatformStart
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine is the application's own code; its services must be hooked before the first host exists.")]
    internal static void Register() => GameHost.RegisterStartHook(static _ => PrefsStore.OpenForRun(DataFolders.Persistent));
}
