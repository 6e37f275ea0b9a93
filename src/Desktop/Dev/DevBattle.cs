using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>Starts a battle straight away on the level and plane named by NIMBRAL_DEV_LEVEL and NIMBRAL_DEV_PLANE.</summary>
public static class DevBattle
{
    public const string NAME = "DevBattle";

    public static void Build(Scene scene)
    {
        scene.Create("Starter").AddComponent<Starter>();
    }

    sealed class Starter : Behaviour
    {
        protected override void Start()
        {
            Constants.currentLevel.Value = Read("NIMBRAL_DEV_LEVEL", 2, 1, 60);
            Constants.currentPlane.Value = Read("NIMBRAL_DEV_PLANE", 1, 1, 12);
            SceneManager.LoadScene(GamePlayScene.NAME);
        }

        static int Read(string name, int fallback, int min, int max) =>
            int.TryParse(Environment.GetEnvironmentVariable(name), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v)
                ? Math.Clamp(v, min, max) : fallback;
    }
}
