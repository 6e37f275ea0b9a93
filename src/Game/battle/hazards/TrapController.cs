namespace Nimbral;

/// <summary>The shape of a trap group: a pair, a chain of three or a ring of four elements.</summary>
public enum TypeTrap
{
    TYPE1 = 1,
    TYPE2 = 2,
    TYPE3 = 3,
}

/// <summary>
/// A falling trap: destructible turrets joined by pulsing lasers; destroying a turret switches off the lasers
/// that touch it. Stats come from the enemy table by the trap's stat type.
/// </summary>
public partial class TrapController : Behaviour
{
    /// <summary>Stat type 1 to 7 (spawn code 50 + type).</summary>
    public int type = 1;
    public List<TrapElement> listTrap = new();
    public List<GameObject> listLaser = new();
    public TypeTrap typeTrap = TypeTrap.TYPE1;
    public float speed;
    public int score;
    public Vector3 pos;
    public int hp;
    public int attack;
    public float posDie;

    protected override void Awake()
    {
        posDie = typeTrap switch
        {
            TypeTrap.TYPE1 or TypeTrap.TYPE2 => -4.5f,
            TypeTrap.TYPE3 => -6.5f,
            _ => 0f,
        };
    }

    /// <summary>Gives every element the row's hit points and switches the trap on.</summary>
    public void SetInfoElement()
    {
        if (type >= 1 && type <= 7) ReadRow(23 + type);
        foreach (var e in listTrap)
        {
            if (e == null || !e) continue;
            e.health = hp;
            e.score = score;
            e.attack = attack;
        }
        gameObject.SetActive(true);
    }

    void ReadRow(int row)
    {
        var rows = LoadJson.instance is { } json && json ? json.enemyDetail?.enemy : null;
        if (rows == null || row >= rows.Count)
        {
            Debug.LogWarning($"TrapController: enemy table row {row} is missing; the trap keeps its current stats");
            return;
        }
        score = rows[row].score;
        hp = rows[row].health;
        attack = rows[row].attack;
    }

    protected override void OnEnable() => BossRules.Count(1);

    protected override void OnDisable() => BossRules.Count(-1);

    // Also while paused: a paused game has no frame time, so the trap stands still then.
    protected override void Update()
    {
        transform.position += Vector3.down * (speed * Time.deltaTime);
        if (transform.position.y < posDie) gameObject.SetActive(false);
    }

    /// <summary>Switches off the lasers that touch a destroyed element.</summary>
    public void CheckTrap()
    {
        switch (typeTrap)
        {
            case TypeTrap.TYPE1:
                if (Dead(0) || Dead(1)) Off(0);
                break;
            case TypeTrap.TYPE2:
                if (Dead(0)) Off(0);
                if (Dead(1)) { Off(0); Off(1); }
                if (Dead(2)) Off(1);
                break;
            case TypeTrap.TYPE3:
                if (Dead(0)) { Off(0); Off(3); }
                if (Dead(1)) { Off(0); Off(1); }
                if (Dead(2)) { Off(1); Off(2); }
                if (Dead(3)) { Off(2); Off(3); }
                break;
        }
    }

    bool Dead(int element) => element < listTrap.Count && listTrap[element] != null && listTrap[element].isDie;

    void Off(int laser)
    {
        if (laser < listLaser.Count && listLaser[laser]) listLaser[laser].SetActive(false);
    }
}
