/*
 * Polls three keys each frame and writes the matching weights to the animator parameters found at
 * start; with none found, frames do nothing. The checks are independent, so if several keys
 * register in one frame the last one tested wins.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>A warm-up figure: the keys A, B and C pick one of three warm-up blends.</summary>
public sealed class WarmUpBlend : Component
{
    public AnimatorParameters? Parameters { get; set; }

    protected override void OnStart() => Parameters = GetComponent<AnimatorParameters>();

    protected override void OnFrame()
    {
        if (Parameters is null)
        {
            return;
        }
        if (Input.KeyDown(Key.A))
        {
            Blend(Parameters, 0.2f, 0f, 0f);
        }
        if (Input.KeyDown(Key.B))
        {
            Blend(Parameters, 0f, 0.2f, 0f);
        }
        if (Input.KeyDown(Key.C))
        {
            Blend(Parameters, 0f, 0f, 0.2f);
        }
    }

    /// <summary>
    /// Writes all three weights, so the zeros clear whichever blend was picked before.
    /// </summary>
    private static void Blend(AnimatorParameters anim, float warmup1, float warmup2, float warmup3)
    {
        anim.SetFloat("warmup1", warmup1);
        anim.SetFloat("warmup2", warmup2);
        anim.SetFloat("warmup3", warmup3);
    }
}
