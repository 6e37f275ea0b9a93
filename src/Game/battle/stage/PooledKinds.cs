namespace Nimbral;

// The battle's pooled kinds. Each returns to its pool on deactivation where the battle reuses it;
// their battle behaviour lives beside them as it is built.

/// <summary>The pooled common enemy of both wave systems.</summary>
public partial class EnemyControl : Foe { }

/// <summary>A falling stone (used once).</summary>
public partial class StoneController : Behaviour { }

/// <summary>A trap turret (used once).</summary>
public partial class TrapController : Behaviour { }

/// <summary>The warning rocket of a trap (used once).</summary>
public partial class TrapRocketController : Behaviour { }

/// <summary>A big rocket hazard (used once).</summary>
public partial class BigRocket : Behaviour { }

/// <summary>A power-up pick-up; it goes back to the item pool when it switches off.</summary>
public partial class Itemcontroller : Behaviour
{
    protected override void OnDisable()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.itemPool?.Store(this);
    }
}

/// <summary>The flash shown where a pick-up is taken (used once).</summary>
public partial class ItemCollisEffect : Behaviour { }

/// <summary>A dropped coin; it goes back to the coin pool when it switches off.</summary>
public partial class CoinEffControl : Behaviour
{
    protected override void OnDisable()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.goldPool?.Store(this);
    }
}

/// <summary>A dropped core of type 1 to 3; it goes back to the pool of its type.</summary>
public partial class CoreController : Behaviour
{
    public int coreType = 1;

    protected override void OnDisable()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        var pool = coreType switch { 1 => gm.corePool1, 2 => gm.corePool2, 3 => gm.corePool3, _ => null };
        pool?.Store(this);
    }
}

/// <summary>A captain (used once).</summary>
public partial class CaptianControl : Captian { }

/// <summary>A sub-boss (used once).</summary>
public partial class NPCMain1Controll : Foe { }
