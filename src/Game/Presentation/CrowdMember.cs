using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>A crowd figure that chains its six clips at random, back to back; a clip may come twice in a row.</summary>
public sealed class CrowdMember : Component
{
    private static readonly string[] Clips = ["idle", "applause", "applause2", "celebration", "celebration2", "celebration3"];

    public string CurrentAnimation { get; set; } = "idle";

    private Animation? figure;

    protected override void OnStart() => figure = GetComponent<Animation>();

    protected override void OnFrame()
    {
        if (figure is null || figure.IsPlaying(CurrentAnimation))
        {
            return;
        }
        CurrentAnimation = Clips[Random.Int(0, 5)];
        figure.Play(CurrentAnimation);
    }
}
