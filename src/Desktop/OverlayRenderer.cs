using System.Numerics;
using Raylib_cs;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// Draws what lies over the 3D view: the visible screen elements from the lowest depth to the
/// highest (ties keep creation order), then the GUI command list in call order, each command
/// clipped to its rectangle with the scissor. Large opaque pictures and rectangles (full-screen
/// backgrounds, solid panels) are drawn without blending, which would only cost a read of every pixel.
/// Steps that put no pixel on the screen (parked off it, or fully transparent) are left out.
/// A frame is first recorded as steps (<see cref="Record"/>) and then drawn from them, so the
/// renderer can tell a frame that repeats the last one.
/// </summary>
internal sealed class OverlayRenderer
{
    /// <summary>The share of the screen from which an opaque picture is worth a batch of its own.</summary>
    private const float LargeShare = 1f / 16f;

    /// <summary>How often, in frames, the pictures of texts no longer drawn are freed.</summary>
    private const int PurgeEvery = 60;

    private readonly TextureCache textures;
    private readonly DrawnSizePictures drawnSizes;
    private readonly FontSet fonts;
    private readonly List<ScreenElement> elements = new();
    private OverlayFrame current = new();
    private OverlayFrame previous = new();
    private float[] depths = new float[64];
    private Engine.Rect? scissor;
    private float largeArea;
    private bool overView;

    public OverlayRenderer(TextureCache textures, DrawnSizePictures drawnSizes, FontSet fonts)
    {
        this.textures = textures;
        this.drawnSizes = drawnSizes;
        this.fonts = fonts;
    }

    /// <summary>Whether the frame recorded last draws exactly what the one before it drew.</summary>
    public bool Repeats => current.SameAs(previous);

    /// <summary>Records this frame's steps; the frame recorded before is kept for <see cref="Repeats"/>.</summary>
    public void Record(GameEngine engine)
    {
        (previous, current) = (current, previous);
        current.Start(engine.Screen.Width, engine.Screen.Height);
        RecordElements(engine);
        RecordGui(engine);
    }

    /// <summary>Before anything of the frame is drawn, lets the texts recorded last make the pictures they are drawn from.</summary>
    public void Prepare(int frame)
    {
        for (int i = 0; i < current.Count; i++)
        {
            ref readonly var step = ref current[i];
            if (step.Text is { } text)
            {
                fonts.Prepare(text, step.FontSize, step.Color, step.Shadow, frame);
            }
        }
        if (frame % PurgeEvery == 0)
        {
            fonts.Purge(frame);
        }
    }

    /// <summary>
    /// Draws the steps recorded last. Over a 3D view, drawn every frame, smooth pictures are drawn
    /// from copies at the size they are drawn at (<see cref="DrawnSizePictures"/>); pictures drawn
    /// once into a still screen are not worth a copy.
    /// </summary>
    public void Draw(int frame, bool overView)
    {
        this.overView = overView;
        largeArea = current.Width * current.Height * LargeShare;
        for (int i = 0; i < current.Count; i++)
        {
            DrawStep(current[i], frame);
        }
        Clip(null);
    }

    /// <summary>Marks the recorded pictures' textures as in use without drawing them.</summary>
    public void KeepTextures(int frame)
    {
        for (int i = 0; i < current.Count; i++)
        {
            if (current[i].Texture is { } texture)
            {
                textures.Touch(texture, frame);
            }
        }
    }

    private void RecordElements(GameEngine engine)
    {
        engine.Scenes.GetComponents(elements);
        SortByDepth();
        foreach (var e in elements)
        {
            if (!e.IsVisible)
            {
                continue;
            }
            switch (e)
            {
                case ScreenTexture picture:
                    Add(OverlayStep.Picture(picture.Texture!, picture.GuiRect, null, picture.Color));
                    break;
                case ScreenText text:
                    Add(OverlayStep.Words(OverlayStepKind.Text, text.Text, text.FontSize, text.GuiRect, null, text.Alignment, text.Color, text.Shadow));
                    break;
            }
        }
        elements.Clear();
    }

    /// <summary>A stable insertion sort: the list is short and nearly sorted from frame to frame.</summary>
    private void SortByDepth()
    {
        int n = elements.Count;
        if (depths.Length < n)
        {
            depths = new float[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            depths[i] = elements[i].Depth;
        }
        for (int i = 1; i < n; i++)
        {
            var e = elements[i];
            float d = depths[i];
            int j = i - 1;
            while (j >= 0 && depths[j] > d)
            {
                elements[j + 1] = elements[j];
                depths[j + 1] = depths[j];
                j--;
            }
            elements[j + 1] = e;
            depths[j + 1] = d;
        }
    }

    private void RecordGui(GameEngine engine)
    {
        var full = new Engine.Rect(0, 0, engine.Screen.Width, engine.Screen.Height);
        var commands = engine.Gui.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Clip.Width <= 0 || c.Clip.Height <= 0)
            {
                continue;
            }
            Engine.Rect? clip = Covers(c.Clip, full) ? null : c.Clip;
            switch (c.Kind)
            {
                case GuiCommandKind.Texture when c.Texture is not null:
                    Add(OverlayStep.Picture(c.Texture, c.Rect, clip, c.Color));
                    break;
                case GuiCommandKind.Rectangle:
                    Add(OverlayStep.Rectangle(c.Rect, clip, c.Color));
                    break;
                case GuiCommandKind.Text when !string.IsNullOrEmpty(c.Text):
                    Add(OverlayStep.Words(OverlayStepKind.CentredText, c.Text, c.FontSize, c.Rect, clip, c.Alignment, c.Color, false));
                    break;
            }
        }
    }

    private void Add(in OverlayStep step)
    {
        var textSize = step.Text is { } text ? fonts.Measure(text, step.FontSize) : Vector2.Zero;
        if (step.Shows(current.Width, current.Height, textSize))
        {
            current.Add(step);
        }
    }

    private void DrawStep(in OverlayStep step, int frame)
    {
        Clip(step.Clip);
        switch (step.Kind)
        {
            case OverlayStepKind.Picture:
                DrawPicture(step.Texture!, step.Rect, step.Color, frame);
                break;
            case OverlayStepKind.Rectangle:
                bool solid = IsLarge(step.Rect) && step.Color.A >= 1f;
                BeginOpaque(solid);
                Raylib.DrawRectangleRec(ToRaylib(step.Rect), RaylibColor.From(step.Color));
                EndOpaque(solid);
                break;
            case OverlayStepKind.Text:
            case OverlayStepKind.CentredText:
                fonts.Draw(step.Text!, step.FontSize, step.Rect, step.Alignment, step.Kind == OverlayStepKind.CentredText, step.Color, step.Shadow);
                break;
        }
    }

    private void DrawPicture(Engine.Texture texture, Engine.Rect rect, Engine.Color tint, int frame)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        var t = textures.Get(texture, frame);
        if (overView && drawnSizes.Get(texture, (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height), frame) is { } copy)
        {
            t = copy;
        }
        var source = new Rectangle(0, 0, t.Width, t.Height);
        bool solid = IsLarge(rect) && tint.A >= 1f && textures.IsOpaque(texture);
        BeginOpaque(solid);
        Raylib.DrawTexturePro(t, source, ToRaylib(rect), Vector2.Zero, 0f, RaylibColor.From(tint));
        EndOpaque(solid);
    }

    private bool IsLarge(Engine.Rect rect) => rect.Width * rect.Height >= largeArea;

    /// <summary>Switches blending off for the next draw when it is solid; what was batched before goes out blended.</summary>
    private static void BeginOpaque(bool solid)
    {
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
    }

    private static void EndOpaque(bool solid)
    {
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private void Clip(Engine.Rect? rect)
    {
        if (rect == scissor)
        {
            return;
        }
        if (scissor is not null)
        {
            Raylib.EndScissorMode();
        }
        scissor = rect;
        if (rect is { } r)
        {
            int x0 = (int)MathF.Floor(r.X);
            int y0 = (int)MathF.Floor(r.Y);
            int x1 = (int)MathF.Ceiling(r.XMax);
            int y1 = (int)MathF.Ceiling(r.YMax);
            Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        }
    }

    private static bool Covers(Engine.Rect clip, Engine.Rect full) =>
        clip.X <= full.X && clip.Y <= full.Y && clip.XMax >= full.XMax && clip.YMax >= full.YMax;

    private static Rectangle ToRaylib(Engine.Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
