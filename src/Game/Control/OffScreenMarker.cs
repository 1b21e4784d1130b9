using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// A marker at the edge of the screen, pointing to the controlled player while he is outside the
/// view of the camera that draws; gone while he is on screen, the match is paused or a half is
/// over. <see cref="Arrows"/> holds one picture per direction, the first pointing right and the
/// next ones turning clockwise on the screen.
/// </summary>
public sealed class OffScreenMarker : Component
{
    /// <summary>The marker's size as a share of the screen's height.</summary>
    public const float SizeFraction = 0.09f;

    /// <summary>How high above the feet the point the view must show is taken (the player's middle).</summary>
    public const float BodyHeight = 0.9f;

    public Texture[] Arrows { get; set; } = [];

    private readonly List<UserFieldPlayer> players = new();
    private readonly List<Camera> cameras = new();
    private MatchState match = null!;
    private ControlState controls = null!;

    /// <summary>The marker's rectangle on the screen (top-left origin) in the last frame, or null when it was not shown.</summary>
    public Rect? Shown { get; private set; }

    /// <summary>The index into <see cref="Arrows"/> shown last.</summary>
    public int Direction { get; private set; }

    protected override void OnStart()
    {
        match = Services.Get<MatchState>();
        controls = Services.Get<ControlState>();
        Scenes.GetComponents(players);
    }

    protected override void OnGui(Gui gui)
    {
        Shown = Place();
        if (Shown is { } rect && Direction < Arrows.Length)
        {
            // Over the score bar and the buttons, which it may reach at the edges.
            gui.BeginTopLayer();
            gui.DrawTexture(rect, Arrows[Direction]);
            gui.EndTopLayer();
        }
    }

    private Rect? Place()
    {
        if (Arrows.Length == 0 || match.IsPaused || match.IsHalfOver || controls.NoControls || Screen.Width <= 0 || Screen.Height <= 0
            || Controlled() is not { } player || Camera.Current(Scenes, cameras) is not { } camera)
        {
            return null;
        }
        float width = Screen.Width;
        float height = Screen.Height;
        var (at, inFront) = CameraProjection.Project(camera, width / height, player.Transform.Position + new Vector3(0f, BodyHeight, 0f));
        if (inFront && MathF.Abs(at.X) <= 1f && MathF.Abs(at.Y) <= 1f)
        {
            return null;
        }
        // From the screen's centre towards the player, in pixels with y down, stopped at the edge.
        var toward = new Vector2(at.X * width / 2f, -at.Y * height / 2f);
        float size = height * SizeFraction;
        float reachX = width / 2f - size * 0.75f;
        float reachY = height / 2f - size * 0.75f;
        float scale = MathF.Min(toward.X != 0f ? reachX / MathF.Abs(toward.X) : float.MaxValue, toward.Y != 0f ? reachY / MathF.Abs(toward.Y) : float.MaxValue);
        var centre = new Vector2(width / 2f, height / 2f) + toward * scale;
        float step = MathF.Tau / Arrows.Length;
        Direction = ((int)MathF.Round(MathF.Atan2(toward.Y, toward.X) / step) % Arrows.Length + Arrows.Length) % Arrows.Length;
        return new Rect(centre.X - size / 2f, centre.Y - size / 2f, size, size);
    }

    private UserFieldPlayer? Controlled()
    {
        foreach (var p in players)
        {
            if (Exists(p) && p.SceneObject.ActiveInHierarchy && p.ControllablePlayer() == p.Transform)
            {
                return p;
            }
        }
        return null;
    }
}
