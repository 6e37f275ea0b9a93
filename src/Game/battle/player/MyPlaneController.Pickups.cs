namespace Nimbral;

// Pick-ups dropped by enemies: weapons, rockets, coins, crystals, shield, speed, destroy-all and HP.
public partial class MyPlaneController
{
    bool destroyAllPending;
    int speedUps, speedBeamHolds;

    void TakePickUp(Collider2D other)
    {
        var tag = other.tag;
        var picked = other.gameObject;
        if (tag == ListTag.TAG_ITEMGOLD)
        {
            picked.SetActive(false);
            myaudio.Live()?.PlayOneShot(getCoin, 0.7f);
            if (!IsLevelOne) SubCoin(other, Constants.isX2Coin ? 2 : 1);
            return;
        }
        if (!IsItemTag(tag)) return;
        myaudio.Live()?.PlayOneShot(getItem, 1f);
        GameManager.Instance.Live()?.itemCollisonPool?.New().Live()?.SetInfo(transform.position);
        picked.SetActive(false);
        posNoti = new Vector3(transform.position.x, 1, 0);
        var gm = GameManager.Instance;
        if (tag == ListTag.TAG_ITEM3)
        {
            dan = "Dan3";
            ReturnBullet2();
        }
        else if (tag == ListTag.TAG_ITEM5)
        {
            Constants.useRocket.Value += 1;
            if (!fireRocket)
            {
                fireRocket = true;
                ReturnBullet3();
            }
            AdjustFireRate();
        }
        else if (tag == ListTag.TAG_ITEM6)
        {
            dan = "Dan6";
            laser.Live()?.SetActive(false);
            AdjustFireRate();
            ReturnBulletLaser();
        }
        else if (tag == ListTag.TAG_ITEMCRYSTAL)
        {
            var noti = gm.Live()?.NotiPool?.New();
            if (noti && gm!.NotiTextList.Length > 0) noti!.SetInfo(gm.NotiTextList[0], transform.position);
            Constants.AddCrystal(1);
            Constants.currentCrystal.Value += 1;
            Constants.AddScore(10);
        }
        else if (tag == ListTag.TAG_ITEMSHIELD)
        {
            Constants.useShield.Value += 1;
            gm.Live()?.txtShieldPool?.New().Live()?.SetInfo(posNoti);
            GamePlayEventListener.instance.Live()?.SetValueShield();
            totalShield = Constants.shield.Value;
            shield.Live()?.SetActive(true);
            HideShield();
        }
        else if (tag == ListTag.TAG_ITEMSPEED) SpeedUp(gm);
        else if (tag == ListTag.TAG_ITEMDESTROY)
        {
            CamiAni.instance.Live()?.StartShake();
            Constants.useNukeBomb.Value += 1;
            gm.Live()?.explosion_AllPool?.New().Live()?.SetInfo(transform.position);
            GameManager.isDestroyAll = true;
            destroyAllPending = true;
            WaitDestroyAll();
            if (WaveManager.instance) WaveManager.instance!.timeNextWave = 0f;
        }
        else if (tag == ListTag.TAG_ITEMENERGY)
        {
            gm.Live()?.txtHPPool?.New().Live()?.SetInfo(posNoti);
            if (energy < totalEnergy)
            {
                energy = Mathf.Min(totalEnergy, energy + totalEnergy * 0.25f);
                UpdateEnergy(-totalEnergy * 0.25f);
            }
        }
    }

    static bool IsItemTag(string tag) =>
        tag == ListTag.TAG_ITEM3 || tag == ListTag.TAG_ITEM5 || tag == ListTag.TAG_ITEM6 || tag == ListTag.TAG_ITEMCRYSTAL ||
        tag == ListTag.TAG_ITEMSHIELD || tag == ListTag.TAG_ITEMSPEED || tag == ListTag.TAG_ITEMDESTROY || tag == ListTag.TAG_ITEMENERGY;

    void SpeedUp(GameManager? gm)
    {
        if (IsLevelOne) level = 4;
        else
        {
            var raised = level < 8;
            var beams = !raised && Constants.currentPlane.Value != 9;
            if (raised) level += 1;
            else if (beams)
            {
                speedBeamHolds++;
                SetBeams(true, 3, 4);
            }
            speedUps++;
            ReturnSpeedAtt(raised, beams);
        }
        gm.Live()?.txtSpeedPool?.New().Live()?.SetInfo(posNoti);
        fireRate /= 1.5f;
        subFireRate /= 1.5f;
        speedAttack *= 1.3f;
    }

    void SetBeams(bool on, params ReadOnlySpan<int> which)
    {
        foreach (var i in which)
            if (i < laser9.Length && laser9[i]) laser9[i]!.SetActive(on);
    }

    // Each pick-up's end is one wait and one step, kept by the engine without a routine object.

    const float RETURN_BULLET2_SECONDS = 5f;

    /// <summary>A while after the item-3 pick-up: the plane's own bullets again, the laser off.</summary>
    public void ReturnBullet2() => After(RETURN_BULLET2_SECONDS, static b =>
    {
        var plane = (MyPlaneController)b;
        plane.CheckBullet();
        plane.laser.Live()?.SetActive(false);
    });

    public void ReturnBullet3() => After(waitReturnRocket.seconds, static b => ((MyPlaneController)b).fireRocket = false);

    public void ReturnBulletLaser() => After(waitReturnLaser.seconds, static b => ((MyPlaneController)b).CheckBullet());

    public void HideShield() => After(waitReturnShield.seconds, static b =>
    {
        var plane = (MyPlaneController)b;
        plane.shield.Live()?.SetActive(false);
        if (plane.shieldBarImage) plane.shieldBarImage!.fillAmount = 0f;
    });

    // The steps of the speed pick-ups running, oldest first: each ends after the same time, so they end in the
    // order they began and the oldest step is the one to take back.
    readonly Queue<(bool raisedLevel, bool heldBeams)> speedSteps = new(4);

    /// <summary>
    /// The end of one speed pick-up: it takes back its own step (the level it raised, or its hold on the beams), and
    /// the rates come back to those of the last <see cref="CheckBullet"/>, sped up only by the pick-ups still running.
    /// </summary>
    public void ReturnSpeedAtt(bool raisedLevel, bool heldBeams)
    {
        speedSteps.Enqueue((raisedLevel, heldBeams));
        After(waitReturnSpeed.seconds, static b => ((MyPlaneController)b).EndSpeedUp());
    }

    void EndSpeedUp()
    {
        var (raisedLevel, heldBeams) = speedSteps.Dequeue();
        if (raisedLevel) level -= 1;
        else if (heldBeams && --speedBeamHolds == 0) SetBeams(false, 3, 4);
        speedUps--;
        float faster = MathF.Pow(1.5f, speedUps);
        speedAttack = Constants.currentSpeedAtt.Value * MathF.Pow(1.3f, speedUps);
        fireRate = Constants.currentFireRate.Value / faster;
        subFireRate = Constants.currentSubFireRate.Value / faster;
    }

    public void WaitDestroyAll() => After(waitDestroyAll.seconds, static b =>
    {
        GameManager.isDestroyAll = false;
        ((MyPlaneController)b).destroyAllPending = false;
    });

    // A switched-off plane's routines die with it: a destroy-all must not outlive its second, and the speed
    // pick-ups whose ends will never run no longer count.
    void EndPickUpsCutShort()
    {
        if (destroyAllPending) GameManager.isDestroyAll = false;
        destroyAllPending = false;
        speedUps = 0;
        speedBeamHolds = 0;
        speedSteps.Clear();
    }

    /// <summary>Credits a picked-up coin by its size, the x2 boost, permanent double gold and the extra-gold skill.</summary>
    public void SubCoin(Collider2D coin, int ratio)
    {
        if (IsLevelOne) return;
        var c = coin.GetComponent<CoinEffControl>();
        var skills = SkillRankController.instance;
        int value = CoinValue(c ? c!.size : 0, ratio, valueX2Gold, skills ? skills!.extraGold : 0f);
        Constants.AddCoin(value);
        Constants.currentCoin.Value += value;
    }

    /// <summary>Gold paid for a coin of a size (1 small, 2 normal, 3 big; others pay nothing).</summary>
    public static int CoinValue(int size, int ratio, int x2Gold, float extraGold)
    {
        int factor = size switch { 1 => 2, 2 => 3, 3 => 5, _ => 0 };
        int value = factor * ratio * x2Gold;
        if (extraGold != 0f) value += (int)(extraGold * value);
        return value;
    }
}
