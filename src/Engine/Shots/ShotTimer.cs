namespace Nimbral.Engine;

/// <summary>
/// The shots' own clock: scaled game time that the game can pause on its own, so pausing the shots
/// leaves other routines running. Emitters and bullets advance by it.
/// </summary>
public static class ShotTimer
{
    static ShotWorld S => ShotWorld.Current;

    /// <summary>Whether the shot clock is paused.</summary>
    public static bool isPausing => S.timerPaused;
    /// <summary>The shot clock's time of the last frame: 0 while paused, else the scaled frame time.</summary>
    public static float deltaTime => S.Delta;
    /// <summary>Shot seconds since the run started.</summary>
    public static float time => S.timerTime;

    public static void Pause() => S.timerPaused = true;
    public static void Resume() => S.timerPaused = false;
}
