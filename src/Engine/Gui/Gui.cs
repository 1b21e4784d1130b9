using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// Immediate-mode GUI with a top-left origin in pixels. Calls made in <see cref="Component.OnGui"/>
/// become a command list that the renderer draws after the 3D view and the screen elements, in
/// call order. Groups clip and offset what is drawn inside them. What is drawn between
/// <see cref="BeginTopLayer"/> and <see cref="EndTopLayer"/> comes after everything else of the
/// frame, so a full-screen overlay covers the GUI of components that run after it.
/// </summary>
public sealed class Gui
{
    private readonly GameEngine engine;
    private readonly List<GuiCommand> commands = new();
    private readonly List<GuiCommand> topCommands = new();
    private readonly List<GuiCommand> published = new();
    private readonly Stack<(Vector2 Offset, Rect Clip)> groups = new();
    private Vector2 offset;
    private Rect clip;
    private bool onTop;

    internal Gui(GameEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>The commands of the last finished frame.</summary>
    public IReadOnlyList<GuiCommand> Commands => published;

    /// <summary>Draws a picture stretched over a rectangle.</summary>
    public void DrawTexture(Rect rect, Texture? texture) => DrawTexture(rect, texture, Color.White);

    public void DrawTexture(Rect rect, Texture? texture, Color tint)
    {
        if (texture is null)
        {
            return;
        }
        Target.Add(new GuiCommand(GuiCommandKind.Texture, Offset(rect), clip, texture, null, tint, 0, TextAlignment.Left));
    }

    /// <summary>Fills a rectangle with a colour.</summary>
    public void DrawRectangle(Rect rect, Color color) =>
        Target.Add(new GuiCommand(GuiCommandKind.Rectangle, Offset(rect), clip, null, null, color, 0, TextAlignment.Left));

    /// <summary>Sends the following drawing to the top layer, drawn after the rest of the frame's GUI in call order.</summary>
    public void BeginTopLayer() => onTop = true;

    /// <summary>Sends the following drawing back to the ordinary layer.</summary>
    public void EndTopLayer() => onTop = false;

    public void BeginGroup(Rect rect)
    {
        groups.Push((offset, clip));
        var r = Offset(rect);
        offset = new Vector2(r.X, r.Y);
        clip = Intersect(clip, r);
    }

    public void EndGroup()
    {
        if (groups.Count > 0)
        {
            (offset, clip) = groups.Pop();
        }
    }

    /// <summary>
    /// Draws a button in its style and returns true on the frame a press that began inside it
    /// ends inside it.
    /// </summary>
    public bool Button(Rect rect, GuiStyle style, string? text = null)
    {
        var r = Offset(rect);
        bool held = false;
        bool clicked = false;
        var touches = engine.Input.Touches;
        int h = engine.Screen.Height;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var p = new Vector2(t.Position.X, h - t.Position.Y);
            var start = new Vector2(t.StartPosition.X, h - t.StartPosition.Y);
            if (!r.Contains(start) || !clip.Contains(start))
            {
                continue;
            }
            if (t.Phase == TouchPhase.Ended && r.Contains(p))
            {
                clicked = true;
            }
            else if (t.IsDown && r.Contains(p))
            {
                held = true;
            }
        }
        var picture = held && style.Active is not null ? style.Active : style.Normal;
        if (picture is not null)
        {
            Target.Add(new GuiCommand(GuiCommandKind.Texture, r, clip, picture, null, Color.White, 0, TextAlignment.Left));
        }
        if (!string.IsNullOrEmpty(text))
        {
            AddText(r, text, style);
        }
        return clicked;
    }

    public void Label(Rect rect, string text, GuiStyle style) => AddText(Offset(rect), text, style);

    internal void BeginFrame()
    {
        commands.Clear();
        topCommands.Clear();
        groups.Clear();
        offset = Vector2.Zero;
        clip = new Rect(0, 0, engine.Screen.Width, engine.Screen.Height);
    }

    internal void EndFrame()
    {
        ResetGroups();
        published.Clear();
        published.AddRange(commands);
        published.AddRange(topCommands);
    }

    internal void ResetGroups()
    {
        onTop = false;
        groups.Clear();
        offset = Vector2.Zero;
        clip = new Rect(0, 0, engine.Screen.Width, engine.Screen.Height);
    }

    private void AddText(Rect r, string text, GuiStyle style)
    {
        int size = style.FontSize > 0 ? style.FontSize : Math.Max(8, (int)(r.Height * 0.5f));
        Target.Add(new GuiCommand(GuiCommandKind.Text, r, clip, null, text, style.TextColor, size, style.Alignment));
    }

    private List<GuiCommand> Target => onTop ? topCommands : commands;

    private Rect Offset(Rect r) => r with { X = r.X + offset.X, Y = r.Y + offset.Y };

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X);
        float y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax);
        float y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
