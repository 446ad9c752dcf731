/*
 * Checks that a label keeps its finished layout while nothing changes, and lays the text out again
 * once the content does.
 */
using System.Numerics;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

[Collection(AllocationCollection.Name)]
public sealed class TextLayoutAllocationTests
{
    private const string Sentence = "Light every shrine before the monsters find you in the dark forest";

    [Fact]
    public void Unchanged_text_is_not_laid_out_again()
    {
        var ui = new UiHarness();
        var label = UiBuilder.Label(ui.Root, "L", UiLayout.Centered(new Vector2(200, 100)), Sentence);
        var first = label.GetLayout();
        // The count is read before the content changes, so the last assertion speaks of the long
        // sentence even if the same layout object is rebuilt.
        var count = first.Lines.Count;
        var measurer = ui.World.UI.TextMeasurer;
        SteadyAllocation.AssertNone("laying out unchanged text", () => label.GetLayout(200f, measurer));

        label.Content = "Short";
        Assert.Single(label.GetLayout(200f, measurer).Lines);
        Assert.NotEqual(1, count);
    }
}
