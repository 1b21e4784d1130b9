using System.Numerics;
using System.Text;
using Raylib_cs;
using SoccerCup.Engine;
using Color = Raylib_cs.Color;

namespace SoccerCup.Desktop;

/// <summary>
/// The game's text face at a few pixel sizes, each rasterized on first use, so text is drawn
/// from the nearest size at or above the one asked for and stays crisp. Text is laid out line by
/// line with the same measure that <see cref="Screen.SetTextMeasure"/> gets. A line drawn unchanged
/// frame after frame in an opaque colour is drawn from a picture of it (<see cref="TextPicture"/>,
/// kept by <see cref="TextPictureLedger{TPicture}"/>): one quad instead of a quad a glyph and two
/// more for its shadow, whose padded quads overlap and cover several times the line's pixels.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] Sizes = { 12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128 };
    private static readonly int[] Punctuation = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC };

    // Space between lines, as a fraction of the font size.
    private const float LineGap = 0.15f;

    // Beyond this a line is drawn glyph by glyph rather than given a picture of its own.
    private const int MaxPictureSide = 4096;

    // OpenGL blend factors and equation for drawing into a picture of premultiplied colour.
    private const int GlOne = 1;
    private const int GlSourceAlpha = 0x0302;
    private const int GlOneMinusSourceAlpha = 0x0303;
    private const int GlFunctionAdd = 0x8006;

    private readonly string? path;
    private readonly Font?[] fonts = new Font?[Sizes.Length];
    private readonly int[] codepoints = Codepoints();
    private readonly Font builtIn;
    private readonly TextPictureLedger<TextPicture> pictures = new();
    private readonly List<TextPicture> freed = new();
    private byte[] utf8 = new byte[256];

    public FontSet(string? fontPath)
    {
        path = fontPath;
        builtIn = Raylib.GetFontDefault();
    }

    /// <summary>The font file in use, or null for raylib's built-in font.</summary>
    public string? FontPath => path;

    /// <summary>Size of a text in pixels (the widest line, and every line's height and gap).</summary>
    public Vector2 Measure(string text, int fontSize)
    {
        float size = MathF.Max(1, fontSize);
        var font = For(fontSize);
        float width = 0f;
        int lines = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            width = MathF.Max(width, LineWidth(font, line, size));
            lines++;
        }
        return new Vector2(width, BlockHeight(Math.Max(lines, 1), size));
    }

    /// <summary>
    /// Called for each text of a frame before anything of the frame is drawn: gives a picture to
    /// each of its lines drawn the same way for <see cref="TextPictureLedger{TPicture}.SteadyFrames"/>
    /// frames running, so no picture is made while the window's own drawing is under way.
    /// </summary>
    public void Prepare(string text, int fontSize, Engine.Color color, bool shadow, int frame)
    {
        var tint = RaylibColor.From(color);
        if (tint.A != 255)
        {
            return;
        }
        float size = MathF.Max(1, fontSize);
        var font = For(fontSize);
        var look = TextLook.Of(fontSize, tint, shadow);
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            if (!line.IsEmpty && pictures.Touch(line, text, look, frame) is { } entry && Picture(font, line, size, tint, shadow) is { } picture)
            {
                pictures.Hold(entry, picture);
            }
        }
    }

    /// <summary>Frees the pictures of lines no longer drawn.</summary>
    public void Purge(int frame)
    {
        pictures.Purge(frame, freed);
        Unload(freed);
    }

    /// <summary>
    /// Draws a text inside a box (pixels, top-left origin): each line aligned horizontally, the
    /// block at the top of the box or centred in it, with a soft dark shadow when asked.
    /// </summary>
    public void Draw(string text, int fontSize, Engine.Rect box, TextAlignment alignment, bool centreVertically, Engine.Color color, bool shadow)
    {
        float size = MathF.Max(1, fontSize);
        var font = For(fontSize);
        int lines = 0;
        foreach (var _ in text.AsSpan().EnumerateLines())
        {
            lines++;
        }
        float y = centreVertically ? box.Y + (box.Height - BlockHeight(lines, size)) / 2f : box.Y;
        var tint = RaylibColor.From(color);
        var look = TextLook.Of(fontSize, tint, shadow);
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            int length = Encode(line);
            float width = Width(font, size);
            float x = alignment switch
            {
                TextAlignment.Left => box.X,
                TextAlignment.Right => box.XMax - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (tint.A == 255 && length > 0 && pictures.Find(line, look) is { } picture)
            {
                DrawPicture(picture, at);
            }
            else if (length > 0)
            {
                DrawEncoded(font, at, size, tint, shadow, color.A);
            }
            y += size * (1f + LineGap);
        }
    }

    public void Dispose()
    {
        pictures.Clear(freed);
        Unload(freed);
        for (int i = 0; i < fonts.Length; i++)
        {
            if (fonts[i] is { } f && f.Texture.Id != builtIn.Texture.Id)
            {
                Raylib.UnloadFont(f);
            }
            fonts[i] = null;
        }
    }

    /// <summary>Draws the line in the UTF-8 buffer at a whole-pixel point, after its shadow (of the text's alpha) when asked.</summary>
    private void DrawEncoded(Font font, Vector2 at, float size, Color tint, bool shadow, float alpha)
    {
        float spacing = Spacing(font, size);
        fixed (byte* p = utf8)
        {
            if (shadow)
            {
                float d = ShadowStep(size);
                Raylib.DrawTextEx(font, (sbyte*)p, at + new Vector2(d, d), size, spacing, ShadowTint(0.5f, alpha));
                Raylib.DrawTextEx(font, (sbyte*)p, at + new Vector2(d * 2f, d * 2f), size, spacing, ShadowTint(0.25f, alpha));
            }
            Raylib.DrawTextEx(font, (sbyte*)p, at, size, spacing, tint);
        }
    }

    /// <summary>
    /// Draws the line once into a picture just large enough for every glyph quad it and its
    /// shadow cover (with a pixel to spare), placed by whole pixels so each glyph falls on the
    /// pixel grid as it does on the screen; null when there is nothing to draw or no picture to be had.
    /// </summary>
    private TextPicture? Picture(Font font, ReadOnlySpan<char> line, float size, Color tint, bool shadow)
    {
        if (!Reach(font, line, size, out var min, out var max))
        {
            return null;
        }
        if (shadow)
        {
            max += new Vector2(2f * ShadowStep(size));
        }
        int left = (int)MathF.Floor(min.X) - 1;
        int top = (int)MathF.Floor(min.Y) - 1;
        int width = (int)MathF.Ceiling(max.X) + 1 - left;
        int height = (int)MathF.Ceiling(max.Y) + 1 - top;
        if (width > MaxPictureSide || height > MaxPictureSide)
        {
            return null;
        }
        var target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target))
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }
            return null;
        }
        Encode(line);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blended as on the screen, coverage added up: the picture holds premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(GlSourceAlpha, GlOneMinusSourceAlpha, GlOne, GlOneMinusSourceAlpha, GlFunctionAdd, GlFunctionAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        DrawEncoded(font, new Vector2(-left, -top), size, tint, shadow, 1f);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // Kept as a plain texture: drawing from a framebuffer's texture can make the software
        // renderer finish everything queued before it first (2 ms of a match frame, every frame).
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return new TextPicture(texture, new Vector2(left, top));
    }

    private static void DrawPicture(TextPicture picture, Vector2 at)
    {
        var texture = picture.Texture;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Its rows run bottom up, as they were drawn into its framebuffer.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), at + picture.Offset, new Color(255, 255, 255, 255));
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// The corners of the box covered by the line's glyph quads drawn from (0, 0), laid out as
    /// raylib lays out a text (padding included); false when no glyph is drawn.
    /// </summary>
    private bool Reach(Font font, ReadOnlySpan<char> line, float size, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        float scale = size / font.BaseSize;
        float spacing = Spacing(font, size);
        float pad = font.GlyphPadding * scale;
        float x = 0f;
        bool any = false;
        foreach (var rune in line.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var corner = new Vector2(x + glyph.OffsetX * scale - pad, glyph.OffsetY * scale - pad);
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner + new Vector2(rec.Width * scale + 2f * pad, rec.Height * scale + 2f * pad));
                any = true;
            }
            x += (glyph.AdvanceX == 0 ? rec.Width * scale : glyph.AdvanceX * scale) + spacing;
        }
        return any;
    }

    private static float ShadowStep(float size) => MathF.Max(1f, MathF.Round(size / 20f));

    private static Color ShadowTint(float shade, float alpha) => RaylibColor.From(new Engine.Color(0f, 0f, 0f, shade), alpha);

    private static void Unload(List<TextPicture> list)
    {
        foreach (var picture in list)
        {
            Raylib.UnloadTexture(picture.Texture);
        }
        list.Clear();
    }

    private static float BlockHeight(int lines, float size) => lines * size + (lines - 1) * size * LineGap;

    private float Spacing(Font font, float size) => font.Texture.Id == builtIn.Texture.Id ? size / 10f : 0f;

    private float LineWidth(Font font, ReadOnlySpan<char> line, float size)
    {
        Encode(line);
        return Width(font, size);
    }

    /// <summary>Width of the text in the UTF-8 buffer.</summary>
    private float Width(Font font, float size)
    {
        fixed (byte* p = utf8)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(font, size)).X;
        }
    }

    /// <summary>Puts the line into the UTF-8 buffer with its closing zero; returns its byte length.</summary>
    private int Encode(ReadOnlySpan<char> line)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }
        int length = Encoding.UTF8.GetBytes(line, utf8);
        utf8[length] = 0;
        return length;
    }

    private Font For(int fontSize)
    {
        if (path is null)
        {
            return builtIn;
        }
        int slot = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= fontSize)
            {
                slot = i;
                break;
            }
        }
        if (fonts[slot] is { } loaded)
        {
            return loaded;
        }
        var font = Raylib.LoadFontEx(path, Sizes[slot], codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            font = builtIn;
        }
        else
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        fonts[slot] = font;
        return font;
    }

    /// <summary>ASCII, Latin-1 and Latin Extended-A (team names), and common typographic punctuation.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (int c = 160; c < 384; c++)
        {
            list.Add(c);
        }
        list.AddRange(Punctuation);
        return list.ToArray();
    }
}
