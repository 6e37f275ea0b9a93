namespace Nimbral;

/// <summary>
/// What the four bosses and their wings share: the takeover of the battle while a boss enters, its arrival,
/// the attack-defence damage of the boss rule, and the pooled coins, explosions and pattern slots they use.
/// </summary>
public static class BossRules
{
    /// <summary>The battle runs at a fixed 60 frames a second, so entry slides step a fixed amount per frame.</summary>
    public static readonly Vector3 ENTRY_STEP = new(0f, -0.014f, 0f);

    static MyPlaneController? Plane => MyPlaneController.instance ? MyPlaneController.instance : null;

    /// <summary>The plane's attack, 0 without a plane.</summary>
    public static int PlaneAttack => Plane.Live()?.att ?? 0;

    /// <summary>A boss shot: equal → 30, weaker → 20, stronger → the difference (no floor for small ones).</summary>
    public static int ShotDamage(int att, int def) => att == def ? 30 : att < def ? 20 : att - def;

    /// <summary>A beam's opening blow on a boss: equal → 100, weaker → 70, stronger → twice the difference.</summary>
    public static int BeamDamage(int att, int def) => att == def ? 100 : att < def ? 70 : 2 * (att - def);

    /// <summary>While a boss enters: the missile salvo stops, the support unit hides, the map halts.</summary>
    public static void HoldBattle(bool holdPlane = true, bool hideSupport = true)
    {
        var plane = Plane;
        if (plane != null) plane.fireRocket = false;
        if (hideSupport) HideSupport();
        Constants.isMoveMap = false;
        if (holdPlane && plane != null) plane.isFire = false;
    }

    static void HideSupport()
    {
        var hud = GamePlayEventListener.instance;
        if (hud == null || !hud) return;
        int index = Constants.currentPlane.Value - 1;
        if (index < 0 || index >= hud.supportPlane.Length) return;
        if (hud.supportPlane[index]) hud.supportPlane[index].SetActive(false);
    }

    /// <summary>The boss is in place: the fight is on, the plane fires, the map scrolls, the boss music plays.</summary>
    public static void Arrive()
    {
        Constants.isFire = true;
        Constants.isMoveMap = true;
        SetPlaneFire(true);
        PlayBossMusic();
    }

    public static void SetPlaneFire(bool fire)
    {
        var plane = Plane;
        if (plane != null) plane.isFire = fire;
    }

    public static void PlayBossMusic()
    {
        var sound = SoundController.instance;
        if (sound == null || !sound) return;
        sound.StopAllSound();
        sound.PlaySound(9);
    }

    public static void StartPattern(int slot)
    {
        var s = BulletPatternSwitch.instance;
        if (s != null && s) s.StartPattern(slot);
    }

    public static void StopPattern(int slot)
    {
        var s = BulletPatternSwitch.instance;
        if (s != null && s) s.StopPattern(slot);
    }

    public static void Shake() => CamiAni.instance.Live()?.StartShake();

    /// <summary>One explosion of a kind at a point, when the battle has its pools.</summary>
    public static void Explode(ExplosionType type, Vector3 at) => ExplosionControl.Show(type, at);

    /// <summary>Coins from the coin pool, all placed at one point (each flies off on its own).</summary>
    public static void PayCoins(int count, Vector3 at) => CoinEffControl.Spill(count, at);

    /// <summary>The live count of the JSON wave system, while one exists.</summary>
    public static void Count(int change)
    {
        var wm = WaveManager.instance;
        if (wm != null && wm) wm.countEnemy += change;
    }

    /// <summary>The shot or missile that hit is switched off where it hit.</summary>
    public static void SwitchOff(Collider2D other) => other.gameObject.SetActive(false);

    /// <summary>
    /// The stay tag of a contact report, looked at in the order beam, ray, wave, so that one report starts at
    /// most one tick; empty when the contact is none of them.
    /// </summary>
    public static string StayTag(Collider2D other)
    {
        if (other.CompareTag(ListTag.TAG_DAN3)) return ListTag.TAG_DAN3;
        if (other.CompareTag(ListTag.TAG_BULLET9)) return ListTag.TAG_BULLET9;
        if (other.CompareTag(ListTag.TAG_DANTA26)) return ListTag.TAG_DANTA26;
        return "";
    }

    /// <summary>Enemy-table row values, or the fallback with one logged line when the table is not there.</summary>
    public static (int health, int defend, int score, int attack) Row(int row, string who)
    {
        var json = LoadJson.instance;
        if (json != null && json && row >= 0 && row < json.healthList.Count && row < json.defendList.Count
            && row < json.scoreList.Count && row < json.attackList.Count)
            return (json.healthList[row], json.defendList[row], json.scoreList[row], json.attackList[row]);
        Debug.LogWarning($"{who}: enemy table row {row} is missing; using 1000 hit points and no defence");
        return (1000, 0, 0, 0);
    }

    /// <summary>Percentage of the bar given hit points; never a division by zero.</summary>
    public static float PercentPerPoint(int heath) => heath > 0 ? 100f / heath : 100f;
}
