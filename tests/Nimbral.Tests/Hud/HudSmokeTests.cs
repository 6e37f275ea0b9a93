/*
 * Runs a default battle for 120 frames and expects HudKit.Errors to find nothing.
 */
using Nimbral;

namespace Nimbral.Tests.Hud;

public class HudSmokeTests
{
    [Fact]
    public void Smoke()
    {
        using var game = HudKit.Battle();
        game.Frames(120);
        Assert.Equal("", string.Join("\n", HudKit.Errors(game)));
    }
}
