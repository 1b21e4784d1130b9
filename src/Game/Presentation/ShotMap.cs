using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Frontend;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// A small pitch with a dot where each shot of the match was struck, in the shooting side's kit
/// colour, and a ring round each that became a goal. The pitch is drawn as the radar draws it, the
/// user attacking to the right. The dots and rings are made once; showing the shots only moves
/// them, and they are placed again when the window changes size.
/// </summary>
public sealed class ShotMap : Component
{
    /// <summary>The pitch picture, centred on this object and <see cref="Width"/> by <see cref="Height"/> screen heights of <see cref="HeightScaledElement.Unit"/>.</summary>
    public ScreenTexture? Pitch { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>A dot's and a ring's diameter in screen heights.</summary>
    public float DotSize { get; set; }

    public float RingSize { get; set; }

    /// <summary>The dots, one for each shot shown; children of this object at its position.</summary>
    public ScreenTexture[] Dots { get; set; } = [];

    /// <summary>The rings, one for each goal shown.</summary>
    public ScreenTexture[] Rings { get; set; } = [];

    public Color UserColor { get; set; } = Color.White;

    public Color ComputerColor { get; set; } = Color.White;

    private readonly ShotRecord[] shown = new ShotRecord[MatchStatistics.MaxShots];
    private int shownCount;
    private int appliedWidth = -1;
    private int appliedHeight = -1;

    /// <summary>How many dots and rings are on the map.</summary>
    public int DotsShown { get; private set; }

    public int RingsShown { get; private set; }

    protected override void OnCreate() => Apply();

    protected override void OnFrame()
    {
        if (Screen.Width != appliedWidth || Screen.Height != appliedHeight)
        {
            Apply();
        }
    }

    /// <summary>Puts these shots on the map in place of those shown before.</summary>
    public void Show(ReadOnlySpan<ShotRecord> shots)
    {
        shownCount = Math.Min(shots.Length, shown.Length);
        shots[..shownCount].CopyTo(shown);
        Apply();
    }

    private void Apply()
    {
        appliedWidth = Screen.Width;
        appliedHeight = Screen.Height;
        float unit = HeightScaledElement.Unit(appliedWidth, appliedHeight);
        var area = new Rect(-Width * unit / 2f, -Height * unit / 2f, Width * unit, Height * unit);
        if (Pitch is not null)
        {
            Pitch.PixelInset = area;
        }
        int dots = 0;
        int rings = 0;
        for (int i = 0; i < shownCount; i++)
        {
            var shot = shown[i];
            var place = new Vector3(shot.Position.X, 0f, shot.Position.Y);
            if (dots < Dots.Length)
            {
                var dot = Dots[dots++];
                dot.Color = shot.Side == Side.User ? UserColor : ComputerColor;
                dot.PixelInset = PitchRadar.Spot(area, place, DotSize * unit);
            }
            if (shot.IsGoal && rings < Rings.Length)
            {
                Rings[rings++].PixelInset = PitchRadar.Spot(area, place, RingSize * unit);
            }
        }
        for (int i = 0; i < Dots.Length; i++)
        {
            Dots[i].Enabled = i < dots;
        }
        for (int i = 0; i < Rings.Length; i++)
        {
            Rings[i].Enabled = i < rings;
        }
        DotsShown = dots;
        RingsShown = rings;
    }
}
