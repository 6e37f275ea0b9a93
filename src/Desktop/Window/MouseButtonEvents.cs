using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>
/// Every press and release of the left mouse button as the window library receives them. Raylib keeps only the
/// latest button state, so a press and its release that arrive in one event poll (a quick click, or a click
/// sent by a tool) never show in that state. Its window library calls a button callback for each of them, though:
/// this hooks that callback, records the event and hands it on to raylib's own handler unchanged.
/// Only where raylib's library carries the two functions by name (the Linux build does); elsewhere nothing is
/// hooked and the polled state is all there is.
/// </summary>
static unsafe class MouseButtonEvents
{
    const string LIBRARY = "libraylib.so";
    const int LEFT = 0, PRESS = 1, RELEASE = 0;

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibHandler;
    static readonly Queue<bool> events = new();

    /// <summary>Whether the hook is in place.</summary>
    public static bool Hooked { get; private set; }

    /// <summary>Hooks the button callback of the open window; logs and leaves things as they are when it cannot.</summary>
    public static void Hook(nint window)
    {
        if (window == 0 || !OperatingSystem.IsLinux()) return;
        try
        {
            var path = LoadedPath();
            if (path is null) return;
            var symbols = ElfSymbols.Read(path, "GetWindowHandle", "glfwSetMouseButtonCallback", "MouseButtonCallback");
            if (symbols is null) return;
            var handle = NativeLibrary.Load(path);
            var exported = NativeLibrary.GetExport(handle, "GetWindowHandle");
            var load = exported - (nint)symbols[0];
            var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)(load + (nint)symbols[1]);
            var own = load + (nint)symbols[2];
            var previous = setCallback(window, &OnButton);
            // The handler raylib set is the one found by name; anything else means the library is not what was read.
            if (previous != own)
            {
                setCallback(window, (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous);
                Debug.LogWarning("Mouse: the window's button handler is not raylib's; clicks are read from the polled state.");
                return;
            }
            raylibHandler = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)own;
            Hooked = true;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or DllNotFoundException or EntryPointNotFoundException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Mouse: button events are not hooked (" + e.GetType().Name + "); clicks are read from the polled state.");
        }
    }

    /// <summary>Hands each left-button press (true) and release (false) since the last call to <paramref name="deliver"/>, in order.</summary>
    public static void Drain(Action<bool> deliver)
    {
        while (events.Count > 0) deliver(events.Dequeue());
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LEFT && (action == PRESS || action == RELEASE) && events.Count < 64) events.Enqueue(action == PRESS);
        raylibHandler(window, button, action, mods);
    }

    // The file the process loaded raylib from, as the process's own map of loaded files names it.
    static string? LoadedPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith(LIBRARY, StringComparison.Ordinal)) return line[at..];
        }
        return null;
    }
}

/// <summary>Values of named symbols in the symbol table of a 64-bit little-endian ELF file.</summary>
static class ElfSymbols
{
    const int SHT_SYMTAB = 2;

    /// <summary>The values in the order of <paramref name="names"/>; none when the file is not such an ELF or lacks one.</summary>
    public static ulong[]? Read(string path, params string[] names)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 64 || bytes[0] != 0x7f || bytes[1] != (byte)'E' || bytes[2] != (byte)'L' || bytes[3] != (byte)'F' || bytes[4] != 2 || bytes[5] != 1)
            return null;
        var span = bytes.AsSpan();
        ulong shoff = BitConverter.ToUInt64(span[0x28..]);
        int shentsize = BitConverter.ToUInt16(span[0x3A..]), shnum = BitConverter.ToUInt16(span[0x3C..]);
        var found = new ulong[names.Length];
        int left = names.Length;
        for (int s = 0; s < shnum && left > 0; s++)
        {
            var sh = span[(int)(shoff + (ulong)(s * shentsize))..];
            if (BitConverter.ToUInt32(sh[4..]) != SHT_SYMTAB) continue;
            ulong off = BitConverter.ToUInt64(sh[0x18..]), size = BitConverter.ToUInt64(sh[0x20..]), entsize = BitConverter.ToUInt64(sh[0x38..]);
            int link = (int)BitConverter.ToUInt32(sh[0x28..]);
            var strSh = span[(int)(shoff + (ulong)(link * shentsize))..];
            int strOff = (int)BitConverter.ToUInt64(strSh[0x18..]);
            for (ulong e = 0; e + entsize <= size && left > 0; e += entsize)
            {
                var sym = span[(int)(off + e)..];
                int nameAt = strOff + (int)BitConverter.ToUInt32(sym);
                int end = span[nameAt..].IndexOf((byte)0);
                var name = System.Text.Encoding.ASCII.GetString(span.Slice(nameAt, end));
                int i = Array.IndexOf(names, name);
                if (i < 0 || found[i] != 0) continue;
                found[i] = BitConverter.ToUInt64(sym[8..]);
                left--;
            }
        }
        return left == 0 ? found : null;
    }
}
