/*
 * Builds, once at type initialisation, the table that the window's input step walks to turn raylib
 * key presses and releases into game key events; a key without a pair here is not forwarded.
 */
using Nimbral.Engine;
using Raylib_cs;

namespace Nimbral.Desktop;

/// <summary>The keyboard keys the game knows, paired with raylib's.</summary>
public static class KeyMap
{
    public static readonly (KeyboardKey raylib, KeyCode game)[] pairs = Build();

    static (KeyboardKey, KeyCode)[] Build()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
        };
        // These loops rely on both enums numbering each run consecutively and in the same order: i
        // = 2 pairs C with C, then Two with Alpha2, then F3 with F3.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }
}
