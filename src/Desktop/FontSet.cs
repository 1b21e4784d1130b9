using System.Numerics;
using System.Text;
using Raylib_cs;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// The game's text face at a few pixel sizes, each rasterized on first use, so text is drawn
/// from the nearest size at or above the one asked for and stays crisp. Text is laid out line by
/// line with the same measure that <see cref="Screen.SetTextMeasure"/> gets.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] Sizes = { 12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128 };
    private static readonly int[] Punctuation = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC };

    // Space between lines, as a fraction of the font size.
    private const float LineGap = 0.15f;

    private readonly string? path;
    private readonly Font?[] fonts = new Font?[Sizes.Length];
    private readonly int[] codepoints = Codepoints();
    private readonly Font builtIn;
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
        var dark = RaylibColor.From(new Engine.Color(0f, 0f, 0f, 0.5f), color.A);
        var faint = RaylibColor.From(new Engine.Color(0f, 0f, 0f, 0.25f), color.A);
        float d = MathF.Max(1f, MathF.Round(size / 20f));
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
            if (length > 0)
            {
                fixed (byte* p = utf8)
                {
                    if (shadow)
                    {
                        Raylib.DrawTextEx(font, (sbyte*)p, at + new Vector2(d, d), size, Spacing(font, size), dark);
                        Raylib.DrawTextEx(font, (sbyte*)p, at + new Vector2(d * 2f, d * 2f), size, Spacing(font, size), faint);
                    }
                    Raylib.DrawTextEx(font, (sbyte*)p, at, size, Spacing(font, size), tint);
                }
            }
            y += size * (1f + LineGap);
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < fonts.Length; i++)
        {
            if (fonts[i] is { } f && f.Texture.Id != builtIn.Texture.Id)
            {
                Raylib.UnloadFont(f);
            }
            fonts[i] = null;
        }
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
