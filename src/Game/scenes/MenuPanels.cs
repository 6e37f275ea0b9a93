namespace Nimbral;

/// <summary>
/// The hangar's panels that their own screens build. A panel listed here replaces the titled placeholder of
/// the same name; each builder makes the panel under the dialogs canvas (switched off) and returns its root.
/// </summary>
public static class MenuPanels
{
    public static readonly Dictionary<string, Func<Canvas, GameObject>> builders = new()
    {
        ["AchievementPanel"] = ProgressScreens.HangarAchievements,
        ["PanelQuestDaily"] = ProgressScreens.HangarDailyMissions,
        ["DailyOfferPanel"] = OfferScreens.BuildDailyOffer,
        ["PanelInfo"] = UpgradeScreens.InfoPanel,
        ["PanelUpgradeRank"] = UpgradeScreens.RankPanel,
        ["BoxPanel"] = RewardScreens.BoxPanel,
        ["MarketPanel"] = RewardScreens.MarketPanel,
        ["SpinWheel"] = RewardScreens.SpinWheelPanel,
        ["DailyRewardPanel"] = RewardScreens.DailyRewardPanel,
        ["PanelOnlineGift"] = SocialScreens.OnlineGift,
    };

    /// <summary>The panel's own screen, or the titled placeholder while it has none.</summary>
    public static GameObject Build(Canvas canvas, string name, string title, string text)
    {
        if (!builders.TryGetValue(name, out var build)) return MenuBuild.Placeholder(canvas, name, title, text);
        try
        {
            var root = build(canvas);
            root.SetActive(false);
            return root;
        }
        catch (Exception e)
        {
            Debug.LogError($"Hangar panel '{name}' failed to build: {e}");
            return MenuBuild.Placeholder(canvas, name, title, text);
        }
    }
}
