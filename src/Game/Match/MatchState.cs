using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// The record of the match situation of a run, shared by every scene of it and reached through
/// the engine's services. It has no logic: components read and write it and poll it every frame.
/// </summary>
public sealed class MatchState
{
    public bool ShowHalfTimeDialog { get; set; }
    public bool ShowMatchEndDialog { get; set; }

    /// <summary>Game seconds elapsed in the current half.</summary>
    public int GameTime { get; set; }

    public string PlayerTeamName { get; set; } = "PlayerTeam";
    public string OpponentTeamName { get; set; } = "OpponentTeam";
    public Texture? PlayerTeamFlag { get; set; }
    public Texture? OpponentTeamFlag { get; set; }
    public Texture? PlayerTeamTexture { get; set; }
    public Texture? OpponentTeamTexture { get; set; }
    public Texture? PlayerTeamHdTexture { get; set; }
    public Texture? OpponentTeamHdTexture { get; set; }
    public int PlayerTeamGoals { get; set; }
    public int OpponentTeamGoals { get; set; }

    /// <summary>The gate of play: false from the start of a half until the kick-off, and at every stoppage.</summary>
    public bool IsGameReady { get; set; } = true;

    public bool IsFirstHalf { get; set; } = true;

    /// <summary>Whose throw-in is pending; null while none is. Set by a ball over a touch line, cleared by the throw.</summary>
    public Side? ThrowIn { get; set; }

    /// <summary>
    /// Whose corner is pending; null while none is. Set by a ball over a goal line, cleared by the
    /// kick. It is kept apart from <see cref="ThrowIn"/>: a ball that goes over a goal line while a
    /// throw-in is pending raises a corner on top of it, and both handlers then act.
    /// </summary>
    public Side? Corner { get; set; }

    /// <summary>Where the pending throw-in or corner is taken (y is 0).</summary>
    public Vector3 RestartPosition { get; set; }

    public bool IsQuickMatch { get; set; }

    /// <summary>Team index (0 to 31) of the opponent of the cup match about to be played.</summary>
    public int CurrentMatch { get; set; }

    /// <summary>The team that kicks off next: after a goal the side that conceded, at a new half as the menus say.</summary>
    public Side KickOff { get; set; } = Side.User;

    /// <summary>
    /// A kick-off is awaited: from the opening of a half or a counted goal until the kick-off is
    /// taken. Only then may a kick-off taker start play.
    /// </summary>
    public bool IsKickOffPending { get; set; }

    /// <summary>
    /// A half has ended and its dialog is up: from the end of the half until the next match scene
    /// opens or the player goes back to the main menu. Play is stopped then (<see cref="IsGameReady"/> is false).
    /// </summary>
    public bool IsHalfOver { get; set; }

    public bool IsPaused { get; set; }

    /// <summary>
    /// The second half was chosen at half time and has not opened yet. A cup's list of matches
    /// keeps the first half then, so going back from the kick-off screen loses nothing.
    /// </summary>
    public bool IsSecondHalfPending { get; set; }

    /// <summary>A ball has gone into the computer's goal and its goal is still to be counted (it may be after the whistle).</summary>
    public bool IsGoalCountPending { get; set; }

    /// <summary>A keeper's goal kick is under way and not yet struck: nobody may take the ball off the spot.</summary>
    public bool IsGoalKickPending { get; set; }

    public bool IsThrowInFor(Side side) => ThrowIn == side;

    public bool IsCornerFor(Side side) => Corner == side;

    /// <summary>A throw-in or a corner is pending.</summary>
    public bool IsSetPiecePending => ThrowIn.HasValue || Corner.HasValue;
}
