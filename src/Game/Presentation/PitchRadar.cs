using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Control;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// The small map of the pitch in the match display: each player a dot in his team's colour, the
/// ball, and a ring on the player the user controls (where the highlight ring is). Its pictures
/// are made once; each frame only moves them, so it allocates nothing while the match runs.
/// Hidden while the match is paused, while a replay plays (it would show the match standing
/// still) or when the options turned it off.
/// </summary>
public sealed class PitchRadar : Component
{
    /// <summary>A dot's diameter in reference pixels.</summary>
    public const float DotSize = 9f;

    public const float BallSize = 7f;

    public const float MarkerSize = 16f;

    public ScreenTexture? Background { get; set; }

    public ScreenTexture? BallDot { get; set; }

    public ScreenTexture? Marker { get; set; }

    /// <summary>One dot per figure, in the same order as <see cref="Figures"/>.</summary>
    public ScreenTexture[] Dots { get; set; } = [];

    public Transform[] Figures { get; set; } = [];

    public Transform? Ball { get; set; }

    public Transform? Highlight { get; set; }

    private MatchState? match;
    private OnScreenControls? controls;

    protected override void OnStart()
    {
        match = Services.Get<MatchState>();
        controls = Services.Get<OnScreenControls>();
    }

    protected override void OnLateFrame()
    {
        float w = Screen.Width;
        float h = Screen.Height;
        var place = RadarLayout.Place(w, h);
        // Read every frame, so that switching it in the pause overlay's options takes effect at once.
        bool shown = SavedKeys.RadarIsOn(Store) && place.Width > 0f && match is not { IsPaused: true } && controls is not { IsReplayShown: true };
        Show(Background, shown);
        Show(BallDot, shown);
        Show(Marker, shown);
        foreach (var figure in Dots)
        {
            Show(figure, shown);
        }
        if (!shown)
        {
            return;
        }
        // GUI rectangles run y down; pictures are placed y up.
        var area = new Rect(place.X, h - place.Y - place.Height, place.Width, place.Height);
        if (Background is not null)
        {
            Background.PixelInset = area;
        }
        float dotSide = Control.ControlLayout.GetValue(DotSize, h);
        for (int i = 0; i < Dots.Length && i < Figures.Length; i++)
        {
            Dots[i].PixelInset = Spot(area, Figures[i].Position, dotSide);
        }
        if (BallDot is not null && Ball is not null)
        {
            BallDot.PixelInset = Spot(area, Ball.Position, Control.ControlLayout.GetValue(BallSize, h));
        }
        if (Marker is not null && Highlight is not null)
        {
            Marker.PixelInset = Spot(area, Highlight.Position, Control.ControlLayout.GetValue(MarkerSize, h));
        }
    }

    /// <summary>A square of side <paramref name="size"/> centred where a pitch position falls in the area, kept inside it.</summary>
    public static Rect Spot(Rect area, Vector3 position, float size)
    {
        float u = Math.Clamp(position.X / RadarLayout.PitchLength + 0.5f, 0f, 1f);
        float v = Math.Clamp(position.Z / RadarLayout.PitchWidth + 0.5f, 0f, 1f);
        return new Rect(area.X + u * area.Width - size / 2f, area.Y + v * area.Height - size / 2f, size, size);
    }

    private static void Show(ScreenTexture? picture, bool shown)
    {
        if (picture is not null && picture.Enabled != shown)
        {
            picture.Enabled = shown;
        }
    }
}
