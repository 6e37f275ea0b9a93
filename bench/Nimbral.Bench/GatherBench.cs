using System.Runtime.CompilerServices;
using Nimbral.Desktop;
using Nimbral.Engine;

namespace Nimbral.Bench;

/// <summary>
/// Gathering the DevStorm scene's draw list headless: the part of a drawn frame that is the game's own, measured
/// without a window (the draw benchmark needs one).
/// </summary>
sealed class GatherBench : IBenchmark
{
    public string Name => "Gather";

    public void Run()
    {
        NimbralGame.Register();
        DevScenes.Register();
        var folder = Path.Combine(Path.GetTempPath(), "nimbral-bench-" + Guid.NewGuid().ToString("N"));
        using (var host = new GameHost(new GameHostOptions { dataFolder = folder, headless = true, screenWidth = 540, screenHeight = 960 }))
        {
            host.StartScene(DevStorm.NAME);
            for (int i = 0; i < 30; i++) host.Step(1f / 60f); // the storm spreads out
            var list = new DrawList();
            var gather = Timing.MedianMs(() => DrawList.Gather(list), 50, 400);
            var step = Timing.MedianMs(() => host.Step(1f / 60f), 50, 200);
            Console.WriteLine($"{DevStorm.NAME}: {list.items.Count} items of {Unsafe.SizeOf<DrawItem>()} B; gather {gather:F3} ms, a frame's update {step:F3} ms");
        }
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
