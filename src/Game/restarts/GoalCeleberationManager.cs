using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// Shows the scoring team's celebration figure for 2.5 s through its own camera, with the match
/// camera off meanwhile. It sits on the celebration camera's object.
/// </summary>
public sealed class GoalCeleberationManager : Component
{
    public const float Duration = 2.5f;

    /// <summary>The instance of the loaded match scene.</summary>
    public static GoalCeleberationManager? manager;

    /// <summary>The figure shown now.</summary>
    public int globlePlayerIndex;

    /// <summary>The match camera.</summary>
    public Camera? mCamera;

    /// <summary>The celebration figures: [0] the user's team, [1] the computer's.</summary>
    public SceneObject[] players = [];

    private Camera? ownCamera;

    /// <summary>Starts the celebration of a team: 0 the user's, 1 the computer's.</summary>
    public static void PlayCeleberation(int PlayerIndex)
    {
        if (Exists(manager))
        {
            manager!.PlayCAnimations(PlayerIndex);
        }
    }

    public void PlayCAnimations(int PlayerIndex)
    {
        if (PlayerIndex < 0 || PlayerIndex >= players.Length)
        {
            return;
        }
        var figure = players[PlayerIndex];
        figure.SetActive(true);
        figure.GetComponent<CPlayerScript>()?.AnimatePlayer();
        if (mCamera is not null)
        {
            mCamera.Enabled = false;
        }
        if (ownCamera is not null)
        {
            ownCamera.Enabled = true;
        }
        globlePlayerIndex = PlayerIndex;
        CallLater(Reset, Duration);
    }

    /// <summary>Hides the figure shown and gives the view back to the match camera.</summary>
    public void Reset()
    {
        var figure = players[globlePlayerIndex];
        figure.GetComponent<CPlayerScript>()?.Reset();
        figure.SetActive(false);
        if (mCamera is not null)
        {
            mCamera.Enabled = true;
        }
        if (ownCamera is not null)
        {
            ownCamera.Enabled = false;
        }
    }

    internal static void ResetStatics() => manager = null;

    protected override void OnCreate()
    {
        foreach (var figure in players)
        {
            figure.SetActive(false);
        }
        ownCamera = GetComponent<Camera>();
        if (ownCamera is not null)
        {
            ownCamera.Enabled = false;
        }
    }

    protected override void OnStart()
    {
        // One per scene: a manager left over from an earlier load is gone by now and is replaced.
        if (Exists(manager) && manager != this)
        {
            Engine.Destroy(SceneObject);
            return;
        }
        manager = this;
    }
}
