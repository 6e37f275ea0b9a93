using System.Globalization;

namespace Nimbral;

// What hurts the plane, by the tag of what touched it; the HP and shield displays; the death sequence.
public partial class MyPlaneController
{
    bool ShieldUp => shield && shield!.activeSelf;

    static bool NoDamageSkillOn
    {
        get
        {
            var skills = SkillRankController.instance;
            return skills && skills!.shieldNoDmg && skills.shieldNoDmg!.activeSelf;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!TakeHit(other)) TakePickUp(other);
    }

    /// <summary>The damage rules on entering contact; true when the tag was one of them.</summary>
    bool TakeHit(Collider2D other)
    {
        var tag = other.tag;
        if (tag == ListTag.TAG_DANDICH)
        {
            if (ShieldUp || NoDamageSkillOn) return true;
            var bullet = EnemyBullet1.instance;
            LoseHP(BulletLoss(bullet ? bullet!.damage : 0, def, indexDmg));
            OnReduceHP();
            other.gameObject.SetActive(false);
        }
        else if (tag == ListTag.TAG_DANDICH2)
        {
            if (ShieldUp || NoDamageSkillOn) return true;
            LoseHP(def <= 109 ? indexDmg + (110 - def) : totalEnergy / 10f);
            OnReduceHP();
            other.gameObject.SetActive(false);
        }
        else if (tag == ListTag.TAG_BOMB)
        {
            if (NoDamageSkillOn) return true;
            if (ShieldUp) shield!.SetActive(false);
            else
            {
                LoseHP(energy * 0.5f);
                OnReduceHP();
            }
            var element = other.GetComponent<TrapElement>();
            if (element) element!.currentHP = 0;
        }
        else if (tag == ListTag.TAG_BIGROCKET)
        {
            if (NoDamageSkillOn) return true;
            if (ShieldUp) shield!.SetActive(false);
            else LoseHP(energy);
            GameManager.Instance.Live()?.explosionFix2Pool?.New().Live()?.SetInfo(other.transform.position);
            other.gameObject.SetActive(false);
        }
        else if (tag == ListTag.TAG_ENEMY)
        {
            if (ShieldUp || NoDamageSkillOn) return true;
            LoseHP(indexDmg + 20f);
            ShowHitFlash();
            Buzz();
        }
        else return false;
        return true;
    }

    /// <summary>HP lost to an aimed enemy bullet of damage <paramref name="d"/>.</summary>
    public static float BulletLoss(int d, int def, float indexDmg)
    {
        if (d > def) return d - def > 10 ? d - def : indexDmg + 30f;
        return d == def ? indexDmg + 30f : indexDmg + 20f;
    }

    void LoseHP(float loss)
    {
        mount = loss;
        energy -= loss;
        UpdateEnergy(loss);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (onStayDmg) return;
        var tag = other.tag;
        if (tag == ListTag.TAG_DANDICH3)
        {
            onStayDmg = true;
            if (ShieldUp)
            {
                // The shield takes this contact instead of the plane; the lock lifts after one tick's time
                // rather than blocking every later contact until the plane is next enabled.
                shield!.SetActive(false);
                ReleaseStayLock();
            }
            else StayDamage(30);
            return;
        }
        int dmg = StayDamageOf(tag, totalEnergy);
        if (dmg <= 0) return;
        onStayDmg = true;
        StayDamage(dmg);
    }

    /// <summary>The tick damage of a lasting contact by tag (0: the tag does not tick).</summary>
    public static int StayDamageOf(string tag, float totalEnergy)
    {
        if (tag == ListTag.TAG_LASER) return (int)(totalEnergy * 0.1f);
        if (tag == ListTag.TAG_BOSS1 || tag == ListTag.TAG_CAPTAIN) return 50;
        if (tag == ListTag.TAG_BOSS2) return 70;
        if (tag == ListTag.TAG_BOSS3) return 100;
        if (tag == ListTag.TAG_BOSS4) return 150;
        if (tag == ListTag.TAG_MINIBOSS) return 40;
        return 0;
    }

    // The timed ends below are kept by the engine without routine objects: lasting contacts and pick-ups come
    // many times a battle, and each end is one wait and one step.

    /// <summary>One tick of a lasting contact: the damage now, and the lock on further ticks lifted after the tick's time.</summary>
    public void StayDamage(int dmg)
    {
        if (NoDamageSkillOn)
        {
            onStayDmg = false;
            return;
        }
        energy -= dmg;
        UpdateEnergy(dmg);
        Buzz();
        ShowHitFlash();
        ReleaseStayLock();
    }

    void ReleaseStayLock() => After(waitStayDmg.seconds, static b => ((MyPlaneController)b).onStayDmg = false);

    /// <summary>Hit feedback: a small explosion, the hit flash and a short buzz.</summary>
    public void OnReduceHP()
    {
        GameManager.Instance.Live()?.explosionE01Pool?.New().Live()?.SetInfo(transform.position);
        ShowHitFlash();
        Buzz();
    }

    void ShowHitFlash()
    {
        if (effectHPLost && !effectHPLost!.activeSelf) effectHPLost.SetActive(true);
    }

    static void Buzz()
    {
        if (PlayerPrefs.GetInt("Vibration", 0) == 1) Vibration.Vibrate(80);
    }

    /// <summary>A whole number written as the float it came from.</summary>
    static readonly Func<int, string> wholeFloat = static n => ((float)n).ToString(CultureInfo.InvariantCulture);

    /// <summary>Refreshes the HP text and bar after <c>energy</c> changed by −amount (negative: a refill).</summary>
    public void UpdateEnergy(float amount)
    {
        if (IsLevelOne || Constants.won) return;
        if (energy > 0f && energy <= hp1_2 && isShowCrack)
        {
            crackView.Live()?.SetActive(true);
            ShowCrack();
            isShowCrack = false;
        }
        if (textHealth) ShowHealth(textHealth!);
        if (healthBarImage && totalEnergy != 0f) healthBarImage!.fillAmount -= amount / totalEnergy;
    }

    // The points left as a whole number, never below 0, and the total once full; a hit makes no string.
    void ShowHealth(Text label)
    {
        if (energy >= totalEnergy)
        {
            if (totalEnergy == (int)totalEnergy) label.SetNumber((int)totalEnergy, wholeFloat);
            else label.text = totalEnergy.ToString(CultureInfo.InvariantCulture);
        }
        else label.SetNumber(energy <= 0f ? 0 : (int)energy);
    }

    /// <summary>The crack may show again once the laser pick-up's time has gone by.</summary>
    public void ShowCrack() => After(waitReturnLaser.seconds, static b => ((MyPlaneController)b).isShowCrack = true);

    /// <summary>Drains the shield bar by <paramref name="amount"/> shield points (empties it when the shield is down).</summary>
    public void UpdateShield(float amount)
    {
        if (!shieldBarImage) return;
        if (!ShieldUp) shieldBarImage!.fillAmount = 0f;
        else if (totalShield != 0f) shieldBarImage!.fillAmount -= amount / totalShield;
    }

    /// <summary>The death sequence: hands the battle to the revive panel and leaves the plane off at its start point.</summary>
    void Die()
    {
        fireRocket = false;
        laser.Live()?.SetActive(false);
        CamiAni.instance.Live()?.StartShake();
        saveMePanel.Live()?.SetActive(true);
        GameManager.Instance.Live()?.explosionFix1Pool?.New().Live()?.SetInfo(transform.position);
        transform.position = startPos;
        isFire = false;
        isFirstMove = false;
        gameObject.SetActive(false);
        Constants.isGamePaused = true;
    }
}
