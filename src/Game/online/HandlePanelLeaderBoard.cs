/*
 * Collects up to ten child rows of content in Awake, storing each one's transform and home
 * position under the same index. Fill hands entries to the rows, while SwapOrder and SetupOrder
 * start separate delayed coroutines: one moves rows on screen, the other shifts their entries in
 * listItemTras. listPositionItem holds the places themselves, so an index into it means a place on
 * the board.
 */
using System.Collections;

namespace Nimbral;

/// <summary>The friends' leaderboard: ten rows with home positions, and the animation that lifts the player's row.</summary>
public sealed class HandlePanelLeaderBoard : Behaviour
{
    public static HandlePanelLeaderBoard? instance;
    public Transform? content;
    public readonly List<ItemLeaderboardFb> _listItem = new();
    public Transform?[] listItemTras = new Transform?[ParaSocial.MAXI_ITEM];
    public Vector3[] listPositionItem = new Vector3[ParaSocial.MAXI_ITEM];
    public Transform? trTemporaty;

    protected override void Awake()
    {
        instance = this;
        _listItem.Clear();
        listItemTras = new Transform?[ParaSocial.MAXI_ITEM];
        listPositionItem = new Vector3[ParaSocial.MAXI_ITEM];
        if (!content) return;
        var children = content!.ToList();
        for (int i = 0; i < children.Count && i < ParaSocial.MAXI_ITEM; i++)
        {
            var row = children[i].GetComponent<ItemLeaderboardFb>();
            if (row) _listItem.Add(row!);
            listItemTras[i] = children[i];
            listPositionItem[i] = children[i].localPosition;
        }
    }

    protected override void OnDisable()
    {
        if (!content) return;
        var children = content!.ToList();
        // Homes were recorded in child order, so they are restored in child order and not through
        // listItemTras, which Reorder may have shifted.
        for (int i = 0; i < children.Count && i < ParaSocial.MAXI_ITEM; i++) children[i].localPosition = listPositionItem[i];
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void GetLeaderBoard()
    {
        SocialController.instance.Live()?.GetLeaderBoardNormal();
    }

    /// <summary>Fills the rows in order and hides the ones left over.</summary>
    public void Fill(IReadOnlyList<SocialFriend> entries)
    {
        // A row turns itself on when filled, so hiding all of them first keeps the surplus rows
        // hidden.
        Clear();
        for (int i = 0; i < entries.Count && i < _listItem.Count; i++) _listItem[i].Fill(entries[i], i);
    }

    public void ShowLeaderBoard() => Clear();

    public void Clear()
    {
        foreach (var row in _listItem) row.gameObject.SetActive(false);
    }

    /// <summary>Lifts the row at <paramref name="last"/> to place <paramref name="first"/>, pushing the rows between down one place.</summary>
    public void SwapOrder(int first, int last)
    {
        if (Valid(first, last)) StartCoroutine(Swap(first, last));
    }

    /// <summary>
    /// With first 1 and last 3, row 3 moves to place 1, row 1 to place 2 and row 2 to place 3. Rows
    /// are looked up after the wait, so the list's order at that moment decides which ones move.
    /// </summary>
    IEnumerator Swap(int first, int last)
    {
        yield return new WaitForSeconds(2f);
        var rising = listItemTras[last];
        if (rising)
        {
            Tween.MoveLocal(rising!.gameObject, listPositionItem[first], 1f);
            rising.GetComponent<ItemLeaderboardFb>().Live()?.SetImgRank(first);
        }
        for (int i = first; i < last; i++)
        {
            var row = listItemTras[i];
            if (!row) continue;
            Tween.MoveLocal(row!.gameObject, listPositionItem[i + 1], 1f);
            row.GetComponent<ItemLeaderboardFb>().Live()?.SetImgRank(i + 1);
        }
        // Taken over once the moves have started; DataSocial writes this value out on its next
        // save.
        ParaSocial.rankCurrPlayer = ParaSocial.rankNow;
    }

    /// <summary>After the animation's start, puts the row list in the new order.</summary>
    public void SetupOrder(int first, int last)
    {
        if (Valid(first, last)) StartCoroutine(Reorder(first, last));
    }

    IEnumerator Reorder(int first, int last)
    {
        yield return new WaitForSeconds(1.5f);
        trTemporaty = listItemTras[last];
        // Runs from the bottom up so that no entry is overwritten before it is copied: A B C D
        // with first 1 and last 3 becomes A D B C.
        for (int i = last; i > first; i--) listItemTras[i] = listItemTras[i - 1];
        listItemTras[first] = trTemporaty;
    }

    bool Valid(int first, int last)
    {
        if (first >= 0 && first <= last && last < listItemTras.Length) return true;
        Debug.LogWarning(FormattableString.Invariant($"Leaderboard: rows {first} to {last} cannot be reordered."));
        return false;
    }
}
