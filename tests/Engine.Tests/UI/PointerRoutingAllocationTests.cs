/*
 * Guards pointer routing against allocating on each frame while a slider is dragged, with a panel
 * and twenty buttons also there to be hit-tested. The harness warms the path with a real drag
 * before the measurement starts.
 */
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

[Collection(AllocationCollection.Name)]
public sealed class PointerRoutingAllocationTests
{
    [Fact]
    public void Routing_a_held_drag_allocates_nothing_once_warm()
    {
        var ui = new UiHarness();
        var panel = UiBuilder.Panel(ui.Root, "Panel", UiLayout.Stretch(100, 100, 100, 100), Color.Gray);
        UiBuilder.Slider(panel.GameObject, "S", UiLayout.Centered(new Vector2(600, 40)), 0, 1, 0.5f, Color.Black, Color.White);
        for (int i = 0; i < 20; i++) UiBuilder.Button(panel.GameObject, "B" + i, UiLayout.At(UiAnchor.TopLeft, new Vector2(i * 20, 0), new Vector2(18, 18)), "x", Color.Gray);
        // The pointer stays down after this, so the measured frames continue one drag; they move
        // it a pixel at a time from 400 to 599, along the slider.
        ui.DragAndHold(new Vector2(400, 360), new Vector2(800, 360));

        SteadyAllocation.AssertNone("routing 200 frames of a held drag", () =>
        {
            for (int i = 0; i < 200; i++)
            {
                ui.World.Input.SetPointer(new Vector2(400 + i, 360), true);
                ui.World.Input.BeginFrame();
                ui.World.UI.RoutePointer();
            }
        });
    }
}
