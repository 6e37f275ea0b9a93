using System.Collections;

namespace Nimbral;

/// <summary>The star pop-up of a won battle: lets the level quests pay out, then lights and records one to three stars.</summary>
public partial class PopupWinControl : Behaviour
{
    public const string CLOSE_STATE = "PopupWinClose";

    // Its own animator, found when it starts.
    [OptionalWiring] public Animator? anim;
    public GameObject?[] star = new GameObject?[3];
    public GameObject?[] fxStar = new GameObject?[3];
    public WaitForSeconds? wait1, wait04, wait2;
    public QuestList quest = new();
    public int starCanReceive;

    protected override void Start()
    {
        wait1 = new WaitForSeconds(1f);
        wait2 = new WaitForSeconds(2f);
        wait04 = new WaitForSeconds(0.4f);
        anim = GetComponent<Animator>();
        GamePlayEventListener.Sound(s => s.StopAllSound());
        int revives;
        var quests = QuestController.instance;
        var table = LoadJsonQuest.instance;
        if (Constants.currentLevel.Value == 1)
        {
            starCanReceive = 0;
            var first = table ? table!.quest.listQuest?.FirstOrDefault() : null;
            if (quests && first is not null) quests!.SaveQuest(1, first.detail);
            revives = 0;
        }
        else
        {
            if (table) quest = table!.quest;
            if (quests && table && quest.listQuest is { } list)
                for (int id = 1; id <= list.Count; id++)
                {
                    if (list[id - 1].rewardInfo == "star") starCanReceive++;
                    quests!.SaveQuest(id, list[id - 1].detail);
                }
            revives = Constants.countSaveMe.Value;
        }
        StartCoroutine(ActiveStar(revives));
    }

    /// <summary>
    /// Stars for <paramref name="starQuests"/> star quests of which <paramref name="newlyMet"/> were met for the
    /// first time, after <paramref name="revives"/> revives. Three or more star quests follow the same rule as
    /// two (one star per quest short of three is withheld), never below one, so such a level is still recorded.
    /// </summary>
    public static int StarCount(int starQuests, int newlyMet, int revives) => starQuests switch
    {
        0 => revives == 0 ? 3 : revives == 1 ? 2 : 1,
        1 => newlyMet + (revives < 2 ? 2 : 1),
        2 => newlyMet + 1,
        _ => Math.Clamp(newlyMet + 3 - starQuests, 1, 3),
    };

    public IEnumerator ActiveStar(int index)
    {
        var received = QuestController.instance ? QuestController.instance!.starReceived : 0;
        var stars = Math.Clamp(StarCount(starCanReceive, received, index), 0, 3);
        var recordAtOnce = starCanReceive > 0;
        if (recordAtOnce) Constants.SaveLevelComplete(stars);
        yield return wait1;
        for (int i = 0; i < stars; i++)
        {
            if (i > 0) yield return wait04;
            Light(i);
        }
        if (!recordAtOnce) Constants.SaveLevelComplete(stars);
        yield return wait2;
        anim.Live()?.Play(CLOSE_STATE);
    }

    void Light(int i)
    {
        if (i < star.Length && star[i]) star[i]!.SetActive(true);
        if (i < fxStar.Length && fxStar[i]) fxStar[i]!.SetActive(true);
    }
}
