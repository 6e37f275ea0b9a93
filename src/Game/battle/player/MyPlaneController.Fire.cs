namespace Nimbral;

// The plane's own fire: its bullet kind and intervals, one pattern step, the item kinds and the rocket salvos.
public partial class MyPlaneController
{
    bool RevivePanelShown => saveMePanel && saveMePanel!.activeSelf;

    /// <summary>Sets the bullet kind, the intervals and the shot speed from the plane and its level, and keeps them in the game state.</summary>
    public void CheckBullet()
    {
        var kind = FirePatterns.Kind(Constants.currentPlane.Value, level);
        if (kind is null) return;
        var (kindName, rate, subRate, step) = kind.Value;
        dan = kindName;
        fireRate = rate;
        subFireRate = subRate;
        speedAttack = speed + level / 10 + step;
        Constants.currentFireRate.Value = fireRate;
        Constants.currentSubFireRate.Value = subFireRate;
        Constants.currentSpeedAtt.Value = speedAttack;
    }

    /// <summary>One firing step of the current kind.</summary>
    public void Fire()
    {
        if (Time.time <= nextFire || RevivePanelShown) return;
        if (dan == "Bullet9")
        {
            FireBeams();
            return;
        }
        nextFire = Time.time + fireRate;
        switch (dan)
        {
            case "Bullet11": FirePhoenix(); return;
            case "Bullet12": FireDarkBuster(); return;
            case "Dan3":
                if (laser && !laser!.activeSelf) laser.SetActive(true);
                return;
            case "Dan6":
                FireItemShot();
                return;
        }
        FirePattern(FirePatterns.For(dan, level), MuzzlesOf(dan));
    }

    public void FirePhoenix() => FirePattern(FirePatterns.For("Bullet11", level), fireBullet11);

    public void FireDarkBuster() => FirePattern(FirePatterns.For("Bullet12", level), fireBullet12);

    void FireBeams()
    {
        var (beams, wait) = FirePatterns.Beams(level);
        nextFire = Time.time + wait;
        for (int i = 0; i < beams && i < laser9.Length; i++)
            if (laser9[i] && !laser9[i]!.activeSelf) laser9[i]!.SetActive(true);
    }

    void FireItemShot()
    {
        var template = Resources.Load<GameObject>(dan);
        if (!template)
        {
            Debug.LogWarning("MyPlaneController: no item shot template '" + dan + "'");
            return;
        }
        var at = fireRocketPos ? fireRocketPos!.position : transform.position;
        Instantiate(template!, at, Quaternion.identity);
    }

    Transform[] MuzzlesOf(string kind) => kind switch
    {
        "Bullet1" => fireBullet,
        "Bullet2" => fireBullet2,
        "Bullet3" => fireBullet3,
        "Bullet4" => fireBullet4,
        "Bullet5" => fireBullet5,
        "Bullet6" => fireBullet6,
        "Bullet7" => fireBullet7,
        "Bullet8" => fireBullet8,
        "Bullet10" => fireBullet10,
        _ => [],
    };

    void FirePattern(PatternShot[] shots, Transform[] muzzles)
    {
        foreach (var s in shots)
        {
            if (s.muzzle >= muzzles.Length || !muzzles[s.muzzle]) continue;
            var muzzle = muzzles[s.muzzle];
            var scale = s.scale switch { PatternScale.A => posScaleBullet31, PatternScale.B => posScaleBullet32, _ => (Vector3?)null };
            ShotPools.Fire(s.pool, muzzle.position, s.rot ? muzzle.localRotation : null, scale);
        }
    }

    /// <summary>The "Dan6" item kind fires slower: 0.6 s plus the level's offset.</summary>
    public void AdjustFireRate()
    {
        if (dan == "Dan6") fireRate = offsetLevel + 0.6f;
    }

    /// <summary>One rocket step: a salvo of at least one rocket every <c>rocketRate</c> seconds while rockets are on.</summary>
    public void FireRocket()
    {
        if (Time.time <= nextFireRocket || RevivePanelShown || !fireRocket) return;
        nextFireRocket = Time.time + rocketRate;
        var first = fireRocketPos ? fireRocketPos!.position : transform.position;
        var rest = fireRocketPos2 ? fireRocketPos2!.position : first;
        ShotPools.Fire("rocket", first, null, null);
        for (int i = 1; i < numberMissile; i++) ShotPools.Fire("rocket", rest, null, null);
    }
}
