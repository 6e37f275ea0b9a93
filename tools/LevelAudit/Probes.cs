namespace Nimbral.LevelAudit;

/// <summary>Finds the battle's foes to put probes on them.</summary>
static class Probes
{
    /// <summary>Puts a probe on every foe object of the battle that has none yet, live or waiting in a pool.</summary>
    public static void AttachAll(Tally tally)
    {
        foreach (var e in EngineObject.FindObjectsOfType<EnemyControl>(true))
            SpawnProbe.Attach(e.gameObject, FoeKind.Common, () => e.currentHP <= 0 || GameManager.isDestroyAll, tally);
        foreach (var c in EngineObject.FindObjectsOfType<CaptianControl>(true))
            SpawnProbe.Attach(c.gameObject, FoeKind.Captain, () => c.energy <= 0, tally);
        foreach (var s in EngineObject.FindObjectsOfType<NPCMain1Controll>(true))
            SpawnProbe.Attach(s.gameObject, FoeKind.SubBoss, () => s.heath <= 0, tally);
        foreach (var b in EngineObject.FindObjectsOfType<BossFrame>(true))
            SpawnProbe.Attach(b.gameObject, FoeKind.Boss, () => b.heath <= 0 || b.indexHealth <= 0f, tally);
        foreach (var s in EngineObject.FindObjectsOfType<StoneController>(true))
            SpawnProbe.Attach(s.gameObject, FoeKind.Stone, () => s.currentHP <= 0, tally);
        foreach (var t in EngineObject.FindObjectsOfType<TrapController>(true))
            SpawnProbe.Attach(t.gameObject, FoeKind.Trap, () => t.listTrap.Count > 0 && t.listTrap.All(x => x.isDie), tally);
        foreach (var r in EngineObject.FindObjectsOfType<TrapRocketController>(true))
            SpawnProbe.Attach(r.gameObject, FoeKind.Trap, () => false, tally);
    }
}
