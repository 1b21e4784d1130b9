using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// Every object the match scene's builders create, filled in build order (pitch, ball, teams,
/// keepers, restarts, cameras, HUD), so a later builder can put its components on them.
/// </summary>
public sealed class MatchSceneParts
{
    private readonly Dictionary<SceneObject, SceneObject> hands = new();
    private readonly Dictionary<SceneObject, SceneObject> secondaryMarkers = new();

    /// <summary>The grass with the ground collider.</summary>
    public SceneObject Pitch { get; internal set; } = null!;

    /// <summary>The user's goal, at x = -55; the computer's players attack it.</summary>
    public SceneObject PlayerGoal { get; internal set; } = null!;

    /// <summary>The computer's goal, at x = 55.</summary>
    public SceneObject OpponentGoal { get; internal set; } = null!;

    /// <summary>The user goal's net: a dynamic mesh (its vertices may be moved) and a trigger over the goal's inside.</summary>
    public SceneObject PlayerNet { get; internal set; } = null!;

    public SceneObject OpponentNet { get; internal set; } = null!;

    /// <summary>The four stadium walls that keep the ball inside.</summary>
    public List<SceneObject> Walls { get; } = new();

    /// <summary>The ball (tag "TheSoccerBall"), on the centre spot.</summary>
    public SceneObject Ball { get; internal set; } = null!;

    /// <summary>The six user outfield players in creation order, which is the order of <see cref="UserRole"/>.</summary>
    public List<SceneObject> UserPlayers { get; } = new();

    public List<SceneObject> ComputerDefenders { get; } = new();

    /// <summary>The computer's midfielders: the throw-in and corner takers, each with a hand.</summary>
    public List<SceneObject> ComputerMidfielders { get; } = new();

    public List<SceneObject> ComputerStrikers { get; } = new();

    /// <summary>The user's keeper near (-53, 0, 0), facing +x.</summary>
    public SceneObject PlayerKeeper { get; internal set; } = null!;

    /// <summary>The computer's keeper near (53, 0, 0), facing -x.</summary>
    public SceneObject OpponentKeeper { get; internal set; } = null!;

    /// <summary>The ball in the user's goal: a goal for the computer.</summary>
    public SceneObject PlayerGoalTrigger { get; internal set; } = null!;

    /// <summary>The ball in the computer's goal: a goal for the user.</summary>
    public SceneObject OpponentGoalTrigger { get; internal set; } = null!;

    /// <summary>The user's goal line outside the goal, both sides of it (x = -55).</summary>
    public SceneObject PlayerCornerTrigger { get; internal set; } = null!;

    /// <summary>The computer's goal line outside the goal, both sides of it (x = 55).</summary>
    public SceneObject OpponentCornerTrigger { get; internal set; } = null!;

    /// <summary>Behind the user's goal, where a ball over the bar ends up.</summary>
    public SceneObject PlayerGoalMissTrigger { get; internal set; } = null!;

    public SceneObject OpponentGoalMissTrigger { get; internal set; } = null!;

    /// <summary>Along the two touch lines: [0] at z = 37.5, [1] at z = -37.5.</summary>
    public List<SceneObject> FoulTriggers { get; } = new();

    /// <summary>Every restart and goal volume above.</summary>
    public List<SceneObject> RestartTriggers { get; } = new();

    /// <summary>"Main Camera": the match camera with a follow camera on the ball.</summary>
    public SceneObject MainCamera { get; internal set; } = null!;

    /// <summary>The corner camera: an inactive object with a camera and a follow camera without a target.</summary>
    public SceneObject CornerCamera { get; internal set; } = null!;

    /// <summary>The celebration camera (its camera component disabled); the celebration manager belongs here.</summary>
    public SceneObject CelebrationCamera { get; internal set; } = null!;

    /// <summary>The hidden celebration figures: [0] the user's team, [1] the computer's.</summary>
    public List<SceneObject> CelebrationFigures { get; } = new();

    /// <summary>"GameGUI": the in-match interface, parent of the joystick.</summary>
    public SceneObject GameGui { get; internal set; } = null!;

    /// <summary>"Single Joystick", a child of <see cref="GameGui"/>.</summary>
    public SceneObject Joystick { get; internal set; } = null!;

    /// <summary>"Highlight": the ring under the controlled player.</summary>
    public SceneObject Highlight { get; internal set; } = null!;

    /// <summary>Carrier of the match clock.</summary>
    public SceneObject MatchClock { get; internal set; } = null!;

    /// <summary>The half-time dialog, hidden.</summary>
    public SceneObject HalfTimeDialog { get; internal set; } = null!;

    /// <summary>The end-of-match dialog, hidden.</summary>
    public SceneObject MatchEndDialog { get; internal set; } = null!;

    /// <summary>Carrier of the pause controller, off screen at (3, 3, 3).</summary>
    public SceneObject PauseOverlay { get; internal set; } = null!;

    /// <summary>The user player of a role.</summary>
    public SceneObject UserPlayer(UserRole role) => UserPlayers[(int)role];

    /// <summary>The hand point (tag "Hand") of a user player, a computer midfielder or a keeper; null for others.</summary>
    public SceneObject? HandOf(SceneObject player) => hands.GetValueOrDefault(player);

    /// <summary>
    /// The marker of a player's anchor for the other side's kick-offs: the two user attackers
    /// (the left one starts next to the centre spot and takes the user's kick-off) and the two
    /// computer strikers (the first one's marker is the computer's kick-off spot by the ball).
    /// </summary>
    public SceneObject? SecondaryMarkerOf(SceneObject player) => secondaryMarkers.GetValueOrDefault(player);

    internal void AddHand(SceneObject player, SceneObject hand) => hands.Add(player, hand);

    internal void AddSecondaryMarker(SceneObject player, SceneObject marker) => secondaryMarkers.Add(player, marker);
}
