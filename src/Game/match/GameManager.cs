using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The one in-memory record of the match situation, shared by every scene of the run. It has no
/// logic: components read and write its fields directly and poll them every frame.
/// </summary>
public sealed class GameManager
{
    public bool ShowHalfTimeDialog;
    public bool ShowMatchEndDialog;

    /// <summary>Game seconds elapsed in the current half.</summary>
    public int GameTime;

    private static GameManager? sharedObject;

    public string playerTeamName = "PlayerTeam";
    public string opponentTeamName = "OpponentTeam";
    public Texture? playerTeamFlag;
    public Texture? opponentTeamFlag;
    public Texture? playerTeamTexture;
    public Texture? opponentTeamTexture;
    public Texture? playerTeamHDTexture;
    public Texture? opponentTeamHDTexture;
    public int playerTeamGoals;
    public int opponentTeamGoals;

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
    public Vector3 foulPosition;

    public bool isQuickMatch;

    /// <summary>Team index (0 to 31) of the opponent of the cup match about to be played.</summary>
    public int CurrentMatch;

    private GameManager()
    {
    }

    /// <summary>The single instance, made on first use and kept for the whole run.</summary>
    public static GameManager SharedObject() => sharedObject ??= new GameManager();

    internal static void ResetStatics() => sharedObject = null;
}
