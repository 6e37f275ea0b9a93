using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>
/// Starts a battle straight away on the level and plane named by NIMBRAL_DEV_LEVEL and NIMBRAL_DEV_PLANE;
/// NIMBRAL_DEV_WAVE skips a JSON level's waves up to that one (to look at a boss without flying the whole level).
/// </summary>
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
            var wave = Read("NIMBRAL_DEV_WAVE", 0, 0, 100);
            if (wave > 0)
            {
                var skipper = new GameObject("WaveSkipper").AddComponent<WaveSkipper>();
                skipper.wave = wave;
                DontDestroyOnLoad(skipper.gameObject);
            }
            SceneManager.LoadScene(GamePlayScene.NAME);
        }

        static int Read(string name, int fallback, int min, int max) =>
            int.TryParse(Environment.GetEnvironmentVariable(name), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v)
                ? Math.Clamp(v, min, max) : fallback;
    }

    sealed class WaveSkipper : Behaviour
    {
        public int wave;
        float waited;

        protected override void Update()
        {
            // After the quest intro, so that what the skipped-to wave brings is in plain view.
            var waves = WaveManager.instance;
            if (!waves || waves!.wave is null || (waited += Time.deltaTime) < 4f) return;
            waves.numberWave = Math.Min(wave, waves.wave.Count) - 1;
            waves.timeNextWave = 0f;
            Destroy(gameObject);
        }
    }
}
