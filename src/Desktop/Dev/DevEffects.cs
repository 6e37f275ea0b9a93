/*
 * Builds a stress scene for the pooled battle effects, reusing the battle's own camera and pools
 * through BattleBuild. Build lays out the sea, a fader if none exists yet, a caption and one
 * EffectDriver, which does the rest at run time. Its Update draws objects from GameManager's
 * pools, while its coroutine asks SceneFading to load this same scene again, so each load starts a
 * new driver and the cycle repeats.
 */
using System.Collections;
using Nimbral.Engine;
using Random = Nimbral.Engine.Random;

namespace Nimbral.Desktop;

/// <summary>
/// Pooled battle effects (explosions, floating scores, notices) bursting over the sea, and a scene change
/// through the black fade every few seconds.
/// </summary>
public static class DevEffects
{
    public const string NAME = "DevEffects";

    public static void Build(Scene scene)
    {
        var battle = new BattleBuild(scene);   // the battle's camera and effect pools
        BattleEffectsScene.Build(battle);
        battle.Finish();

        scene.Create("Sea").Add<SpriteRenderer>(s =>
        {
            s.spriteName = "bg/sky";
            s.drawMode = SpriteDrawMode.Tiled;
            s.size = new Vector2(4.5f, 8f);
            s.sortingLayerName = SortingLayer.GAMEPLAY;
        });

        // A fader that is already there is kept, so coming back through the reload does not add a
        // second one.
        if (SceneFading.Instance == null)
        {
            var canvas = scene.Canvas("Fader", SortingLayer.CLOUD, 100);
            var black = canvas.Overlay("Black", new Color(0, 0, 0, 0));
            black.gameObject.SetActive(false);
            canvas.gameObject.Add<SceneFading>(f => f.blackScene = black);
        }

        var hud = scene.Canvas("Caption", SortingLayer.SETTING);
        hud.Label("Title", Anchor.Top, 0, -60, 500, 60, size: 34, text: "Explosions, scores, notices");

        scene.Create("Driver").AddComponent<EffectDriver>();
    }

    sealed class EffectDriver : Behaviour
    {
        float next;
        int shown;

        protected override void Start() => StartCoroutine(FadeLater());

        IEnumerator FadeLater()
        {
            yield return new WaitForSeconds(1.1f);
            SceneFading.Instance.Live()?.LoadLevel(NAME);
        }

        protected override void Update()
        {
            var gm = GameManager.Instance;
            if (gm == null || Time.time < next) return;
            // Counted from now and not from the old deadline, so a slow frame is followed by one
            // burst, not a catch-up of several.
            next = Time.time + 0.12f;
            shown++;
            var at = new Vector3(Random.Range(-1.8f, 1.8f), Random.Range(-2.8f, 2.8f), 0);
            var kind = (shown % 3) switch { 0 => gm.explosionFix2Pool, 1 => gm.explosionFix1Pool, _ => gm.explosionE01Pool };
            kind.New().Live()?.SetInfo(at);
            gm.scoreAddedPool.New().Live()?.SetInfo(100 * Random.Range(1, 30), at + new Vector3(0, 0.4f, 0));
            var notice = gm.NotiPool.New();
            // Each burst takes a notice, but only bursts 4, 8, 12 and so on show it; the others
            // are switched off at once.
            if (notice != null && shown % 4 == 0) notice.SetInfo("pickup/crystal", at + new Vector3(0.6f, 0, 0));
            else notice.Live()?.gameObject.SetActive(false);
        }
    }
}
