using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// The one in-memory record of the match situation, shared by every scene of the run. It has no
/// logic: components read and write its fields directly and poll them every frame.
/// </summary>
public sealed class MatchState
{
    public bool ShowHalfTimeDialog;
    public bool ShowMatchEndDialog;

    /// <summary>Game seconds elapsed in the current half.</summary>
    public int GameTime;

    private static MatchState? sharedObject;

    public string PlayerTeamName = "PlayerTeam";
    public string OpponentTeamName = "OpponentTeam";
    public Texture? PlayerTeamFlag;
    public Texture? OpponentTeamFlag;
    public Texture? PlayerTeamTexture;
    public Texture? OpponentTeamTexture;
    public Texture? PlayerTeamHdTexture;
    public Texture? OpponentTeamHdTexture;
    public int PlayerTeamGoals;
    public int OpponentTeamGoals;

    /// <summary>The gate of play: false from the start of a half until the kick-off, and at every stoppage.</summary>
    public bool IsGameReady = true;

    public bool IsFirstHalf = true;

    /// <summary>A throw-in for the user's team is pending.</summary>
    public bool OpponentMadeFoul;

    /// <summary>A throw-in for the computer's team is pending.</summary>
    public bool PlayerMadeFoul;

    public bool OpponentGotCornerKick;
    public bool PlayerGotCornerKick;

    /// <summary>Where the pending throw-in or corner is taken (y is 0).</summary>
    public Vector3 RestartPosition;

    public bool IsQuickMatch;

    /// <summary>Team index (0 to 31) of the opponent of the cup match about to be played.</summary>
    public int CurrentMatch;

    private MatchState()
    {
    }

    /// <summary>The single instance, made on first use and kept for the whole run.</summary>
    public static MatchState SharedObject() => sharedObject ??= new MatchState();

    internal static void ResetStatics() => sharedObject = null;
}
