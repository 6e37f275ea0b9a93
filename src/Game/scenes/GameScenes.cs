namespace Nimbral;

/// <summary>Registers the game's named scenes and object templates.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        StartupScenes.Register();
        GamePlayScene.Register();
        MenuScene.Register();
        SelectLevelScene.Register();
    }
}
