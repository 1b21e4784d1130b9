using SoccerCup.Engine;

namespace SoccerCup.Game.Content;

/// <summary>A GUI button in the sandbox that counts its clicks, to check the GUI path end to end.</summary>
public sealed class SandboxButton : Component
{
    private readonly GuiStyle style = new() { FontSize = 22 };

    public int Clicks { get; private set; }

    public Rect ButtonRect => new(Screen.Width - 220f, Screen.Height - 90f, 200f, 70f);

    protected override void OnCreate()
    {
        style.Normal = Solid("ButtonNormal", new Color(0.1f, 0.3f, 0.7f));
        style.Active = Solid("ButtonPressed", new Color(0.05f, 0.18f, 0.45f));
    }

    protected override void OnGui(Gui gui)
    {
        if (gui.Button(ButtonRect, style, Clicks == 0 ? "Press me" : $"Pressed {Clicks}"))
        {
            Clicks++;
        }
    }

    private static Texture Solid(string name, Color color)
    {
        var t = new Texture(name, 4, 4);
        t.Fill(color);
        return t;
    }
}
