/*
 * Checks that Tween.Alpha brings an image's alpha to exactly 0, stepping 31 frames to get past the
 * half second.
 */
namespace Nimbral.Tests.Engine;

public class UITweenTests
{
    [Fact]
    public void A_UI_image_fades_through_the_alpha_tween()
    {
        using var game = TestGame.Start();
        var canvas = SceneManager.GetActiveScene().Canvas("C");
        var image = canvas.Image("I", "ui/white");
        Tween.Alpha(image.gameObject, 0f, 0.5f);
        game.Frames(31);
        Assert.Equal(0f, image.color.a);
    }
}
