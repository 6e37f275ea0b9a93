/*
 * Describes the objects a plane can pick up and the short texts shown for them, and hands them to
 * the GameManager. Register stores a building recipe under a path for each one, and Fill loads the
 * templates by those same paths into the manager's fields, so Register has to run first. Pickup
 * and Notice hold what the kinds have in common.
 */
namespace Nimbral;

/// <summary>The templates of pick-up items, coins, cores, the pick-up flash and the plane's notices, given to the pool owner.</summary>
internal static class PlaneDropTemplates
{
    internal const string ITEM = "Plane/Item";
    internal const string COIN = "Plane/Coin";
    internal const string FLASH = "Plane/ItemFlash";
    internal const string CORE = "Plane/Core";
    internal const string TEXT_SPEED = "Plane/TextSpeed", TEXT_SHIELD = "Plane/TextShield", TEXT_HP = "Plane/TextHP", TEXT_SUPPORT = "Plane/TextSupport";
    internal const string NOTICE_CRYSTAL = "noti/crystal";
    const int PICKUP_ORDER = 32;

    /// <summary>The pick-up kinds by item index; the first is also every item's kind on level 1.</summary>
    internal static readonly string[] ITEM_ORDER =
        ["itemspeedatt", "itemdan3", "itemdan6", "itemdan5", "itemshield", "itemenery", "itemdestroyall"];

    /// <summary>
    /// Static, so a later battle in the same run does not register the paths again.
    /// </summary>
    static bool registered;

    internal static void Register()
    {
        if (registered) return;
        registered = true;
        Templates.Register(ITEM, r =>
        {
            // The template is dressed as the first kind. The other kinds differ in tag and sprite,
            // which Fill supplies as a list.
            Pickup(r, PlaneSprites.Item(ITEM_ORDER[0]), 0.35f);
            r.tag = ITEM_ORDER[0];
            r.AddComponent<Itemcontroller>();
            r.Add<RotateObj>(o => o.speed = 2f);
            // Left on: the item pool starts empty, and a copy it makes is handed out as the template is.
        });
        Templates.Register(COIN, r =>
        {
            Pickup(r, PlaneSprites.COIN, 0.25f);
            r.tag = ListTag.TAG_ITEMGOLD;
            r.AddComponent<CoinEffControl>();
            r.SetActive(false);
        });
        for (int t = 1; t <= 3; t++)
        {
            // A for loop shares one variable among its lambdas, so a recipe run after the loop
            // would see 4. The copy gives each recipe its own number, and the paths become
            // Plane/Core1 to Plane/Core3.
            int type = t;
            Templates.Register(CORE + type, r =>
            {
                Pickup(r, PlaneSprites.CORE, 0.25f);
                r.tag = ListTag.TAG_CORE;
                r.Add<CoreController>(c => c.coreType = type);
                r.SetActive(false);
            });
        }
        Templates.Register(FLASH, r =>
        {
            r.Add<ParticleEffect>(p =>
            {
                ParticleEffect.Sparks(p);
                p.startColor = new Color(0.6f, 0.95f, 1f);
                p.sortingLayerName = SortingLayer.GAMEPLAY;
                // Above the pick-ups at 32 and below the notices at 60 on the same layer.
                p.sortingOrder = 45;
            });
            r.AddComponent<ItemCollisEffect>();
            r.SetActive(false);
        });
        Notice(TEXT_SPEED, "SPEED UP!");
        Notice(TEXT_SHIELD, "SHIELD!");
        // The words are fixed text; 25 is not read from the item's real effect, so a changed value
        // has to be changed here too.
        Notice(TEXT_HP, "HP +25%");
        Notice(TEXT_SUPPORT, "REINFORCE!");
    }

    // A pick-up is a dynamic body without gravity, pushed once and slowed by drag; a trigger the plane touches.
    static void Pickup(GameObject r, string sprite, float radius)
    {
        r.Add<SpriteRenderer>(s => { s.spriteName = sprite; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = PICKUP_ORDER; });
        // Gravity is cut to a twentieth rather than switched off, so a slight pull remains while
        // drag wears down the push.
        r.Add<Rigidbody2D>(b => { b.gravityScale = 0.05f; b.drag = 0.5f; });
        r.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = radius; });
    }

    /// <summary>
    /// These notices share one pale colour; the path is what tells them apart for Fill.
    /// </summary>
    static void Notice(string path, string text)
    {
        Templates.Register(path, r =>
        {
            r.Add<TextMesh>(t =>
            {
                t.text = text;
                t.fontSize = 40;
                t.characterSize = 0.01f;
                t.color = new Color(0.96f, 0.97f, 1f);
                t.sortingLayerName = SortingLayer.GAMEPLAY;
                t.sortingOrder = 60;
            });
            r.AddComponent<SkeletalTextEff>();
            r.SetActive(false);
        });
    }

    static GameObject? Load(string path) => Resources.Load<GameObject>(path);

    /// <summary>
    /// Sets the manager's pick-up fields in one pass. NotiTextList must not be null, since its
    /// length is read.
    /// </summary>
    internal static void Fill(GameManager g)
    {
        g.itemPrefab = Load(ITEM);
        // Keeps the order of ITEM_ORDER, so an index means the same kind in both arrays.
        g.listItemType = ITEM_ORDER.Select(tag => new ItemType { tag = tag, sprite = PlaneSprites.Item(tag) }).ToArray();
        g.goldPrefab = Load(COIN);
        g.corePrefab1 = Load(CORE + 1);
        g.corePrefab2 = Load(CORE + 2);
        g.corePrefab3 = Load(CORE + 3);
        g.itemCollisonPrefab = Load(FLASH);
        g.txtSpeedPrefab = Load(TEXT_SPEED);
        g.txtShieldPrefab = Load(TEXT_SHIELD);
        g.txtHPPrefab = Load(TEXT_HP);
        // A live prefab already in the field is kept, such as the one HudScene.Build sets; the
        // template here fills the gap. The fields above are overwritten.
        g.txtSupportPrefab = g.txtSupportPrefab.Live() ?? Load(TEXT_SUPPORT);
        if (g.NotiTextList.Length == 0) g.NotiTextList = [NOTICE_CRYSTAL];
    }
}
