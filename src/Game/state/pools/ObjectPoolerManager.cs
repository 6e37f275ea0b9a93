/*
 * Fills the pools that the battle's bullets are taken from and makes them reachable through a
 * static Instance. Awake publishes the instance, then Start passes each pool field with its
 * template to Build, which keeps a pooler already set or makes one on a child object. A pool field
 * may be null until Start has run, and the ones for planes 11 and 12 stay null in battles that do
 * not call for them. Once built, a pool hands out its inactive copies and grows by itself when
 * none is free.
 */
namespace Nimbral;

/// <summary>The battle's named bullet pools, built when the battle starts.</summary>
public sealed class ObjectPoolerManager : Behaviour
{
    public static ObjectPoolerManager? Instance { get; private set; }

    // The poolers are made at Start from the templates below (those of planes 11 and 12 only for those planes).
    [OptionalWiring] public ObjectPooler? dan4, GoldPooler, DanDichPooler;
    // Nothing takes from the pools these two would fill (see `dan4`, `GoldPooler`).
    [OptionalWiring] public GameObject? dan4Prefab, gold;
    public GameObject? dandich;
    [OptionalWiring] public ObjectPooler? bullet1_1, bullet1_2, bullet2, bullet3, bullet4, bullet5, bullet6, bullet7_1, bullet7_2, bullet8, bullet9,
        bullet10_1, bullet10_2, bulletSkillRocket, bulletSP1, bulletSP2, bulletSP3_1, bulletSP3_2, bulletSP4, bulletSP5, bulletSP6,
        bulletSP7, bulletSP8, bulletSP9, bulletSP10_1, bulletSP10_2, rocket, bullet11_1, bullet11_2, bullet11_3, bullet11Child,
        bullet12_1, bullet12_2, bullet12_3, bullet12Child;
    public GameObject? bullet1Prefab1, bullet1Prefab2, bullet2Prefab, bullet3Prefab, bullet4Prefab, bullet5Prefab, bullet6Prefab,
        bullet7Prefab1, bullet7Prefab2, bullet8Prefab, bullet9Prefab, bullet10Prefab1, bullet10Prefab2, bulletSPPrefab1, bulletSPPrefab2,
        bulletSPPrefab3_1, bulletSPPrefab3_2, bulletSPPrefab4, bulletSPPrefab5, bulletSPPrefab6, bulletSPPrefab7, bulletSPPrefab8,
        bulletSPPrefab9, bulletSPPrefab10_1, bulletSPPrefab10_2, rocketPrefabs, rocketSkillPrefabs, bullet11_1Prefab, bullet11_2Prefab,
        bullet11_3Prefab, bullet11ChildPrefab, bullet12_1Prefab, bullet12_2Prefab, bullet12_3Prefab, bullet12ChildPrefab;

    /// <summary>
    /// Set before Start fills the pools, so a non-null Instance does not prove that they exist. A
    /// manager that wakes later replaces this one.
    /// </summary>
    protected override void Awake() => Instance = this;

    /// <summary>
    /// With no pooler set beforehand, the 29 unconditional calls make 823 inactive copies up front:
    /// 26 pools of 30, and three of 8, 15 and 20.
    /// </summary>
    protected override void Start()
    {
        Build(ref dan4, dan4Prefab);
        Build(ref rocket, rocketPrefabs, 8);
        Build(ref bullet1_1, bullet1Prefab1);
        Build(ref bullet1_2, bullet1Prefab2);
        Build(ref bullet2, bullet2Prefab);
        Build(ref bullet3, bullet3Prefab);
        Build(ref bullet4, bullet4Prefab, 15);
        Build(ref bullet5, bullet5Prefab);
        Build(ref bullet6, bullet6Prefab);
        Build(ref bullet7_1, bullet7Prefab1);
        Build(ref bullet7_2, bullet7Prefab2);
        Build(ref bullet8, bullet8Prefab, 20);
        Build(ref bullet9, bullet9Prefab);
        Build(ref bullet10_1, bullet10Prefab1);
        Build(ref bullet10_2, bullet10Prefab2);
        Build(ref bulletSP1, bulletSPPrefab1);
        Build(ref bulletSP2, bulletSPPrefab2);
        Build(ref bulletSP3_1, bulletSPPrefab3_1);
        Build(ref bulletSP3_2, bulletSPPrefab3_2);
        Build(ref bulletSP4, bulletSPPrefab4);
        Build(ref bulletSP5, bulletSPPrefab5);
        Build(ref bulletSP6, bulletSPPrefab6);
        Build(ref bulletSP7, bulletSPPrefab7);
        Build(ref bulletSP8, bulletSPPrefab8);
        Build(ref bulletSP9, bulletSPPrefab9);
        Build(ref bulletSP10_1, bulletSPPrefab10_1);
        Build(ref bulletSP10_2, bulletSPPrefab10_2);
        Build(ref DanDichPooler, dandich);
        Build(ref bulletSkillRocket, rocketSkillPrefabs);
        if (Constants.currentPlane.Value == 11)
        {
            Build(ref bullet11_1, bullet11_1Prefab);
            Build(ref bullet11_2, bullet11_2Prefab);
            Build(ref bullet11_3, bullet11_3Prefab);
            Build(ref bullet11Child, bullet11ChildPrefab);
        }
        // Level 1 needs these four pools whatever the plane. Plane 3 on level 1 gets them but not
        // the plane 11 set, while plane 11 on level 1 gets both, 240 copies more.
        if (Constants.currentPlane.Value == 12 || Constants.currentLevel.Value == 1)
        {
            Build(ref bullet12_1, bullet12_1Prefab);
            Build(ref bullet12_2, bullet12_2Prefab);
            Build(ref bullet12_3, bullet12_3Prefab);
            Build(ref bullet12Child, bullet12ChildPrefab);
        }
    }

    /// <summary>A pooler set on the scene object is kept; otherwise one is made under this object.</summary>
    void Build(ref ObjectPooler? pooler, GameObject? template, int length = 30)
    {
        // A kept pooler is not initialized here; if its list is empty, it makes copies one at a
        // time as they are asked for.
        if (pooler) return;
        var host = new GameObject("ArrowPooler");
        host.transform.SetParent(transform);
        // Template and length must be set before Initialize, which reads both. A null template
        // still gives a full pool, but of new empty objects.
        pooler = host.Add<ObjectPooler>(p => { p.PooledObject = template; p.PoolLength = length; });
        pooler.Initialize();
    }
}
