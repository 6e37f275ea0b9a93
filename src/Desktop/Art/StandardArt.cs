namespace Nimbral.Desktop;

/// <summary>The sprites every build has: sample planes, shots, pick-ups, a background and the basic UI shapes.</summary>
public static class StandardArt
{
    public const string PLAYER_PLANE = "plane/sample";
    public const string ENEMY_PLANE = "enemy/sample";
    public const string ENEMY_BULLET = "bullet/enemy";
    public const string ENEMY_BULLET_ORANGE = "bullet/enemy_orange";
    public const string PLAYER_SHOT = "shot/player";
    public const string COIN = "pickup/coin";
    public const string CRYSTAL = "pickup/crystal";
    public const string SKY = "bg/sky";
    public const string WHITE = "ui/white";
    public const string PANEL = "ui/panel";
    public const string BUTTON = "ui/button";
    public const string GLOW = "fx/glow";
    public const string SPARK = "fx/spark";
    public const string SMOKE = "fx/smoke";
    public const string RAINDROP = "fx/raindrop";

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Art.Register(PLAYER_PLANE, 96, 96, PlanePainters.Player);
        Art.Register(ENEMY_PLANE, 96, 96, PlanePainters.Enemy);
        Art.Register(ENEMY_BULLET, 32, 32, (w, h) => ShotPainters.EnemyBullet(w, h, Paint.Hex(0xFF3FA4)));
        Art.Register(ENEMY_BULLET_ORANGE, 32, 32, (w, h) => ShotPainters.EnemyBullet(w, h, Paint.Hex(0xFF8A1F)));
        Art.Register(PLAYER_SHOT, 16, 48, ShotPainters.PlayerShot);
        Art.Register(COIN, 48, 48, PickupPainters.Coin);
        Art.Register(CRYSTAL, 48, 48, PickupPainters.Crystal);
        // The tile is as big as the screen, so one picture pixel is already one screen pixel.
        Art.Register(SKY, 540, 960, BackgroundPainters.SkyOverSea, pixelsPerUnit: 96f, detail: 1f);
        Art.Register(WHITE, 16, 16, UiPainters.White);
        Art.Register(PANEL, 96, 96, UiPainters.Panel, border: ArtBorder.All(30));
        Art.Register(BUTTON, 128, 128, UiPainters.Button, border: ArtBorder.All(60));
        Art.Register(GLOW, 64, 64, UiPainters.Glow);
        // Particles are white so their colour comes from the effect's tint.
        Art.Register(SPARK, 24, 24, EffectPainters.Spark);
        Art.Register(SMOKE, 64, 64, EffectPainters.Smoke);
        Art.Register(RAINDROP, 12, 48, EffectPainters.Raindrop);
    }
}
