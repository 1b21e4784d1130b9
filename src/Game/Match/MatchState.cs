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

    public string PlayerTeamName { get; set; }= "PlayerTeam";
    public string OpponentTeamName { get; set; }= "OpponentTeam";
    public Texture? PlayerTeamFlag { get; set; }
    public Texture? OpponentTeamFlag { get; set; }
    public Texture? PlayerTeamTexture { get; set; }
    public Texture? OpponentTeamTexture { get; set; }
    public Texture? PlayerTeamHdTexture { get; set; }
    public Texture? OpponentTeamHdTexture { get; set; }
    public int PlayerTeamGoals { get; set; }
    public int OpponentTeamGoals { get; set; }

    /// <summary>The gate of play: false from the start of a half until the kick-off, and at every stoppage.</summary>
    public bool IsGameReady { get; set; }= true;

    public bool IsFirstHalf { get; set; }= true;

    /// <summary>A throw-in for the user's team is pending.</summary>
    public bool OpponentMadeFoul { get; set; }

    /// <summary>A throw-in for the computer's team is pending.</summary>
    public bool PlayerMadeFoul { get; set; }

    public bool OpponentGotCornerKick { get; set; }
    public bool PlayerGotCornerKick { get; set; }

    /// <summary>Where the pending throw-in or corner is taken (y is 0).</summary>
    public Vector3 RestartPosition { get; set; }

    public bool IsQuickMatch { get; set; }

    /// <summary>Team index (0 to 31) of the opponent of the cup match about to be played.</summary>
    public int CurrentMatch { get; set; }

    /// <summary>The user's team kicks off next (false: the computer's).</summary>
    public bool PlayerTurn { get; set; } = true;

    /// <summary>The second half has ended and its dialog is up; read together with <see cref="MatchComplete"/>.</summary>
    public bool HalfComplete { get; set; }

    /// <summary>The first half has ended and its dialog is up.</summary>
    public bool MatchComplete { get; set; }

    public bool IsPaused { get; set; }
}
