using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// The pause key and the pause overlay it sits on. While paused the sound is muted, and
/// <see cref="FreezeDelay"/> seconds of game time after the pause began time stands still; the
/// overlay shows in the middle of the screen and goes off screen again on resume. The back key (and
/// the desktop's pause key) toggle the pause unless an end-of-half dialog is up.
/// </summary>
public sealed class PauseController : Component
{
    /// <summary>How long after the pause began time freezes, in game seconds.</summary>
    public const float FreezeDelay = 0.8f;

    private static readonly Vector3 Shown = new(0.5f, 0.48f, 30f);
    private static readonly Vector3 Hidden = new(3f, 3f, 3f);

    public EndOfHalfDialogs? EndOfHalfDialogs { get; set; }

    private bool pauseSeen;
    private float pausedAt;

    private MatchState match = null!;

    protected override void OnStart()
    {
        match = Services.Get<MatchState>();
        Time.Scale = 1f;
        match.IsPaused = false;
        EndOfHalfDialogs = Find(ObjectNames.MainCamera)?.GetComponent<EndOfHalfDialogs>();
    }

    protected override void OnFrame()
    {
        bool dialogUp = EndOfHalfDialogs is not null && EndOfHalfDialogs.IsShowing;
        if (!dialogUp && (Input.BackKeyDown || Input.ActionDown(InputAction.Pause)))
        {
            match.IsPaused = !match.IsPaused;
        }
        if (match.IsPaused)
        {
            if (!pauseSeen)
            {
                pauseSeen = true;
                pausedAt = Time.Now;
            }
            Audio.MasterVolume = 0f;
            if (Time.Now - pausedAt >= FreezeDelay)
            {
                Time.Scale = 0f;
            }
            Transform.Position = Shown;
            return;
        }
        pauseSeen = false;
        Audio.MasterVolume = 1f;
        Time.Scale = 1f;
        Transform.Position = Hidden;
    }
}
