using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The advertising boards around the pitch: one mesh of board panels whose faces show slogans
/// from one painted atlas (two columns of eight panels), lit from within (unlit material).
/// </summary>
public static class AdBoards
{
    public const float PanelWidth = 7.2f;
    public const float Height = 0.9f;
    private const float Thickness = 0.12f;
    private const int Columns = 2;
    private const int RowsOfPanels = 8;

    private static readonly (string Text, int Back, int Ink)[] Slogans =
    [
        ("SOCCER CUP 3D", 0x0B2E6B, 0xFFD21F),
        ("KICK COLA", 0xC8102E, 0xFFFFFF),
        ("GOAL TV", 0x111111, 0x3BD16F),
        ("STAR BOOTS", 0xFFFFFF, 0x1B3D9C),
        ("NET BANK", 0x00806B, 0xFFFFFF),
        ("TURBO FUEL", 0xFF7A00, 0x111111),
        ("FAIR PLAY", 0x1F5FBF, 0xFFFFFF),
        ("PITCH PRO", 0xF4F4F4, 0x0B8A3E),
        ("AIR PLUS", 0x6A2C91, 0xFFFFFF),
        ("BLUE WAVE", 0x0A74C9, 0xFFFFFF),
        ("RED LION", 0xFFFFFF, 0xC8102E),
        ("MEGA BYTE", 0x101820, 0x00D1FF),
        ("SUPER SPORT", 0xFFD21F, 0x111111),
        ("GREEN FIELD", 0x0E5F30, 0xF4F4F4),
        ("CUP 3D", 0xC8102E, 0xFFD21F),
    ];

    /// <summary>The atlas: one slogan per panel, the last panel plain grey for the boards' backs.</summary>
    public static Texture Atlas()
    {
        const int width = 1024;
        const int height = 512;
        var c = new Canvas("Advertising boards", width, height);
        // The boards' backs, seen from the camera above the near stand: a plain mid grey rather than a black bar.
        c.Fill(new Color(0.34f, 0.36f, 0.4f));
        float pw = width / (float)Columns;
        float ph = height / (float)RowsOfPanels;
        for (int i = 0; i < Slogans.Length; i++)
        {
            var (text, back, ink) = Slogans[i];
            float x = (i % Columns) * pw;
            float y = (i / Columns) * ph;
            c.Rect(x, y, x + pw, y + ph, FlagPainter.Hex(back));
            c.Rect(x, y + ph - 5f, x + pw, y + ph, Color.Lerp(FlagPainter.Hex(back), Color.Black, 0.35f));
            float textHeight = ph * 0.52f;
            float textWidth = StrokeFont.Measure(text, textHeight);
            if (textWidth > pw * 0.9f)
            {
                textHeight *= pw * 0.9f / textWidth;
                textWidth = StrokeFont.Measure(text, textHeight);
            }
            StrokeFont.Draw(c, text, new Vector2(x + (pw - textWidth) / 2f, y + (ph - textHeight) / 2f - 2f), textHeight, FlagPainter.Hex(ink));
        }
        return c.Finish();
    }

    /// <summary>Adds a run of panels from <paramref name="from"/> to <paramref name="to"/> on the ground, their faces toward <paramref name="facing"/>.</summary>
    public static void Run(MeshBuilder b, Vector3 from, Vector3 to, Vector3 facing, ref int panel)
    {
        // Slogans read left to right for someone on the pitch looking at the boards.
        if (Vector3.Dot(to - from, Vector3.Cross(Vector3.UnitY, -facing)) < 0f)
        {
            (from, to) = (to, from);
        }
        var along = Vector3.Normalize(to - from);
        float length = Vector3.Distance(from, to);
        int count = Math.Max(1, (int)MathF.Round(length / PanelWidth));
        float step = length / count;
        var up = new Vector3(0f, Height, 0f);
        var back = -facing * Thickness;
        var (backMin, backMax) = Region(Columns * RowsOfPanels - 1);
        var plain = (backMin + backMax) / 2f;
        for (int i = 0; i < count; i++)
        {
            var a = from + along * (i * step);
            var d = from + along * ((i + 1) * step);
            var (min, max) = Region(panel % Slogans.Length);
            panel++;
            b.Quad(a, d, d + up, a + up, facing, min, max);
            b.Quad(d + back, a + back, a + back + up, d + back + up, -facing, plain, plain);
            b.Quad(a + up, d + up, d + up + back, a + up + back, Vector3.UnitY, plain, plain);
        }
    }

    private static (Vector2 Min, Vector2 Max) Region(int panel)
    {
        float w = 1f / Columns;
        float h = 1f / RowsOfPanels;
        float x = (panel % Columns) * w;
        float y = (panel / Columns) * h;
        // Inset half a texel so smooth sampling never bleeds into the next panel.
        return (new Vector2(x + 0.001f, y + 0.002f), new Vector2(x + w - 0.001f, y + h - 0.002f));
    }
}
