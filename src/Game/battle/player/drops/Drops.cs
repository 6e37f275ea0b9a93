namespace Nimbral;

/// <summary>What destroyed enemies leave behind: the random and the scripted item drops, and the one push of a drop.</summary>
public static class Drops
{
    /// <summary>Gives a drop one push: a random point of the unit circle as a force.</summary>
    public static void Push(Rigidbody2D? body)
    {
        body.Live()?.AddForce(Random.insideUnitCircle);
    }

    /// <summary>A random point inside the unit ball.</summary>
    public static Vector3 InsideUnitBall()
    {
        while (true)
        {
            var p = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
            if (p.sqrMagnitude <= 1f) return p;
        }
    }

    /// <summary>The item index of a draw of 0 to 39 (15–19 name no item: −1).</summary>
    public static int ItemOfDraw(int r) => r switch
    {
        <= 4 => 0,
        <= 9 => 1,
        <= 14 => 2,
        <= 19 => -1,
        <= 24 => 3,
        <= 29 => 4,
        <= 34 => 5,
        _ => 6,
    };

    /// <summary>
    /// The random drop of a dying enemy: a common enemy drops on 4 chances in 160, a captain or sub-boss on 5 in 200;
    /// a drop then draws one of seven items or, one time in eight, nothing.
    /// </summary>
    public static void RandomDrop(bool captainOrSubBoss, Vector3 position)
    {
        bool drop = captainOrSubBoss ? Random.Range(0, 200) <= 4 : Random.Range(0, 160) <= 3;
        if (!drop) return;
        DropItem(ItemOfDraw(Random.Range(0, 40)), position);
    }

    /// <summary>The scripted drop of a wave entry: 1 to 7 drop item 0 to 6, anything else nothing.</summary>
    public static void ScriptedDrop(int idItemDrop, Vector3 position)
    {
        if (idItemDrop is >= 1 and <= 7) DropItem(idItemDrop - 1, position);
    }

    static void DropItem(int index, Vector3 position)
    {
        if (index < 0) return;
        var item = GameManager.Instance.Live()?.itemPool?.New();
        item.Live()?.SetInfo(index, position);
    }
}
