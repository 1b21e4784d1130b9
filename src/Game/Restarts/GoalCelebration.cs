using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// Shows the scoring team's celebration figure for <see cref="Duration"/> seconds through its own
/// camera, with the match camera off meanwhile. It sits on the celebration camera's object.
/// </summary>
public sealed class GoalCelebration : Component
{
    public const float Duration = 2.5f;

    /// <summary>The figure shown now.</summary>
    public int CelebratingSide { get; set; }

    /// <summary>The match camera.</summary>
    public Camera? MatchCamera { get; set; }

    /// <summary>The celebration figures: [0] the user's team, [1] the computer's.</summary>
    public SceneObject[] Players { get; set; } = [];

    private Camera? ownCamera;

    public void PlayCelebrationAnimations(int playerIndex)
    {
        if (playerIndex < 0 || playerIndex >= Players.Length)
        {
            return;
        }
        var figure = Players[playerIndex];
        figure.SetActive(true);
        figure.GetComponent<CelebrationFigure>()?.AnimatePlayer();
        if (MatchCamera is not null)
        {
            MatchCamera.Enabled = false;
        }
        if (ownCamera is not null)
        {
            ownCamera.Enabled = true;
        }
        CelebratingSide = playerIndex;
        CallLater(Reset, Duration);
    }

    /// <summary>Hides the figure shown and gives the view back to the match camera.</summary>
    public void Reset()
    {
        var figure = Players[CelebratingSide];
        figure.GetComponent<CelebrationFigure>()?.Reset();
        figure.SetActive(false);
        if (MatchCamera is not null)
        {
            MatchCamera.Enabled = true;
        }
        if (ownCamera is not null)
        {
            ownCamera.Enabled = false;
        }
    }

    protected override void OnCreate()
    {
        foreach (var figure in Players)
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
        var stage = Services.Get<CelebrationStage>();
        if (Exists(stage.Manager) && stage.Manager != this)
        {
            Engine.Destroy(SceneObject);
            return;
        }
        stage.Manager = this;
    }
}
