/*
 * Checks that a number given to a label reads back through its text property, in turn with plain
 * texts and on a copied label.
 */
namespace Nimbral.Tests.Engine;

public class TextNumberTests
{
    static readonly Func<int, string> padded = static n => n.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_label_given_a_number_reads_it_written_out_until_a_text_or_another_number_replaces_it()
    {
        using var game = TestGame.Start();
        var label = new GameObject("L").AddComponent<Text>();
        label.text = "ready";
        label.SetNumber(42);
        Assert.Equal("42", label.text);
        label.SetNumber(7, padded);
        Assert.Equal("007", label.text);
        label.text = "done";
        // Same number and format as before "done", so it must be written again and not be skipped
        // as unchanged.
        label.SetNumber(7, padded);
        Assert.Equal("007", label.text);
        label.SetNumber(-12);
        // Replaces -12 before the test has read it.
        label.text = "over";
        Assert.Equal("over", label.text);
    }

    [Fact]
    public void A_copied_label_shows_the_number_of_its_original()
    {
        using var game = TestGame.Start();
        var label = new GameObject("L").AddComponent<Text>();
        label.SetNumber(1500);
        var copy = EngineObject.Instantiate(label.gameObject).GetComponent<Text>()!;
        Assert.Equal("1500", copy.text);
    }
}
