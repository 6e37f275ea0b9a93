namespace Nimbral;

/// <summary>The path mover of a common enemy: which named node path, how long, after what delay.</summary>
public sealed partial class MoveObj
{
    /// <summary>Seconds every path mover of the battle takes to turn into a new heading.</summary>
    public const float LOOK_TIME = 0.1f;

    public float timeRun;
    public float timeDelay;
    public int pathType;
    public string pathName = "";
    public EnemyControl? enemy;
    public CaptianControl? captain;
    public NPCMain1Controll? miniBoss;

    public MoveObj(EnemyControl owner) => enemy = owner;

    /// <summary>Sends the enemy along its path, facing where it goes.</summary>
    public void Tween()
    {
        if (enemy == null) return;
        // Pictures face down the screen; our path tweens only ever turn about z.
        Engine.Tween.Path(enemy.gameObject, pathName, timeRun).SetDelay(timeDelay).SetEase(Ease.Linear).OrientToPath(true, 90f, MoveObj.LOOK_TIME);
    }
}
