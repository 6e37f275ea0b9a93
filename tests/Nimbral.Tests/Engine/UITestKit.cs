namespace Nimbral.Tests.Engine;

/// <summary>Pointer gestures and draw-list look-ups for the UI tests.</summary>
static class UITestKit
{
    public static Scene Active => SceneManager.GetActiveScene();

    /// <summary>Presses at <paramref name="from"/>, moves in even steps (one a frame) to <paramref name="to"/>, then releases there.</summary>
    public static void Drag(TestGame game, Vector2 from, Vector2 to, int steps, bool release = true)
    {
        game.Host.SetPointer(true, from);
        game.Step();
        for (int i = 1; i <= steps; i++)
        {
            game.Host.SetPointer(true, Vector2.Lerp(from, to, i / (float)steps));
            game.Step();
        }
        if (!release) return;
        game.Host.SetPointer(false, to);
        game.Step();
    }

    /// <summary>Press at one point, release at another (a frame each).</summary>
    public static void PressRelease(TestGame game, Vector2 down, Vector2 up)
    {
        game.Host.SetPointer(true, down);
        game.Step();
        game.Host.SetPointer(true, up);
        game.Step();
        game.Host.SetPointer(false, up);
        game.Step();
    }

    public static List<DrawItem> ScreenItems() => DrawList.Gather().InDrawOrder().Where(i => i.screenSpace).ToList();
}
