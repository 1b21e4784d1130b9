/*
 * Checks that drawing between BeginTopLayer and EndTopLayer is moved behind the other commands of
 * the frame, and so is painted over them. Two Painter components draw in creation order, and the
 * first puts its middle label on the top layer. The test then reads the order of the texts from
 * the engine's command list.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class GuiTopLayerTests
{
    /// <summary>Draws a labelled rectangle, on the top layer when asked, around ordinary drawing of its own.</summary>
    private sealed class Painter : Component
    {
        public string Label = "";
        public bool OnTop;

        protected internal override void OnGui(Gui gui)
        {
            gui.Label(new Rect(0, 0, 10, 10), Label + " before", new GuiStyle());
            // Begin and end depend on the same flag, so the layer is closed before the label after
            // it, which goes back to the ordinary order.
            if (OnTop)
            {
                gui.BeginTopLayer();
            }
            gui.Label(new Rect(0, 0, 10, 10), Label, new GuiStyle());
            if (OnTop)
            {
                gui.EndTopLayer();
            }
            gui.Label(new Rect(0, 0, 10, 10), Label + " after", new GuiStyle());
        }
    }

    [Fact]
    public void TopLayer_DrawnByAnEarlyComponent_ComesAfterEveryOtherCommandOfTheFrame()
    {
        using var host = Hosts.Start(s =>
        {
            // The overlay is created first, so in plain call order its label would come before the
            // hud's. Its place at the end can come from the top layer alone.
            var overlay = s.CreateObject("overlay").AddComponent<Painter>();
            overlay.Label = "overlay";
            overlay.OnTop = true;
            s.CreateObject("hud").AddComponent<Painter>().Label = "hud";
        });

        host.Step(2);

        Assert.Equal(
            new[] { "overlay before", "overlay after", "hud before", "hud", "hud after", "overlay" },
            host.Engine.Gui.Commands.Select(c => c.Text));
    }
}
