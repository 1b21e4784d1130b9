/*
 * Poses figures at chosen clip times and measures where their bones, or their lowest points, end
 * up. ArtStage.Pose sets the clip time directly and ArtStage.Point computes the bones on demand,
 * so no engine frame runs between a pose and its reading. Figures stand at the origin facing +z,
 * which makes z the distance forward, x the side and y the height above the grass. Clips are
 * tested either at single moments or by sampling their length in even steps.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

/// <summary>The clips move the figure the way the game's timings expect, read from the posed bones.</summary>
public class ClipMotionTests
{
    /// <summary>
    /// Offsets in the foot's and the hand's own frames, which ArtStage.Point carries into the world
    /// with the bone. The toe lies 0.16 ahead of the ankle and 0.06 below it.
    /// </summary>
    private static readonly Vector3 Toe = new(0f, -0.06f, 0.16f);
    private static readonly Vector3 Palm = new(0f, -0.06f, 0f);

    [Theory]
    [InlineData("tiro")]
    [InlineData("pase")]
    public void Kick_FootMeetsTheCarriedBallWhenTheSequenceReleasesIt(string clip)
    {
        var stage = new ArtStage();
        var figure = stage.Figure(FigureSet.Outfield);
        // The owner carries the ball half a unit in front of his feet.
        var ball = new Vector3(0f, 0.16f, 0.5f);

        ArtStage.Pose(figure, clip, 0.1f);
        float windUp = Vector3.Distance(stage.Point(figure, FigureBones.FootR, Toe), ball);
        ArtStage.Pose(figure, clip, 0.3f);
        float contact = Vector3.Distance(stage.Point(figure, FigureBones.FootR, Toe), ball);

        Assert.True(contact < 0.25f, $"toe {contact} from the ball at 0.3 s");
        // The early pose has to be clearly away from the ball; otherwise a foot resting near it
        // throughout would pass the contact check.
        Assert.True(windUp > 0.45f, $"toe already {windUp} from the ball at 0.1 s");
    }

    [Fact]
    public void CornerKick_StrikesAtHalfWayWithTheToeAtTheBall()
    {
        var stage = new ArtStage();
        var figure = stage.Figure(FigureSet.Outfield);
        // This is the state that Pose plays below, so moving its NormalizedTime afterwards moves
        // the figure without another Play.
        var state = figure.GetComponent<Animation>()!["saque_esquina"];

        ArtStage.Pose(figure, "saque_esquina", 0f);
        state.NormalizedTime = 0.4f;
        var swinging = stage.Point(figure, FigureBones.FootR, Toe);
        state.NormalizedTime = 0.5f;
        var strike = stage.Point(figure, FigureBones.FootR, Toe);

        // The taker stands 1.7 behind the ball; the keeper's goal kick also runs him forward.
        Assert.InRange(strike.Z, 1.25f, 1.6f);
        Assert.True(strike.Y < 0.3f, $"toe {strike.Y} high at the strike");
        // Over the tenth of the clip before the strike the toe must gain more than 0.3, so it is
        // still swinging forward when it meets the ball.
        Assert.True(strike.Z - swinging.Z > 0.3f, $"toe only came {strike.Z - swinging.Z} forward into the strike");
    }

    [Fact]
    public void ThrowIn_HoldsTheBallAtTheThrowersHandAndReleasesItOutInFront()
    {
        var stage = new ArtStage();
        var figure = stage.Figure(FigureSet.Outfield);
        var ball = MatchPlayerBody.ThrowerHand;

        ArtStage.Pose(figure, "saque_banda", 0f);
        var left = stage.Point(figure, FigureBones.HandL, Palm);
        var right = stage.Point(figure, FigureBones.HandR, Palm);
        ArtStage.Pose(figure, "saque_banda", 0.3f);
        // The midpoint between the palms stands for the ball, which is held between the two hands.
        var drawnBack = (stage.Point(figure, FigureBones.HandL, Palm) + stage.Point(figure, FigureBones.HandR, Palm)) / 2f;
        ArtStage.Pose(figure, "saque_banda", 0.56f);
        var released = (stage.Point(figure, FigureBones.HandL, Palm) + stage.Point(figure, FigureBones.HandR, Palm)) / 2f;

        // One hand on each side of the held ball.
        Assert.True(Vector3.Distance((left + right) / 2f, ball) < 0.12f, $"hands around {(left + right) / 2f}, the ball at {ball}");
        // The right hand is on the +x side, so a positive gap also proves the arms are not
        // crossed.
        Assert.InRange(right.X - left.X, 0.2f, 0.45f);
        Assert.True(drawnBack.Y > ball.Y + 0.2f && drawnBack.Z < ball.Z, $"hands at {drawnBack} drawn back");
        Assert.True(released.Z > ball.Z + 0.1f, $"hands at {released} at the release");
    }

    [Fact]
    public void KeeperLiftingTheBall_EndsHoldingItAtHisHand()
    {
        var stage = new ArtStage();
        var keeper = stage.Figure(FigureSet.Keeper);

        ArtStage.Pose(keeper, "portero_levanta_balon", 1f);
        var hands = (stage.Point(keeper, FigureBones.HandL, Palm) + stage.Point(keeper, FigureBones.HandR, Palm)) / 2f;

        Assert.True(Vector3.Distance(hands, MatchPlayerBody.KeeperHand) < 0.15f, $"hands at {hands}, the ball at {MatchPlayerBody.KeeperHand}");
    }

    [Theory]
    [InlineData(FigureSet.Outfield, "corriendo", 3.25f)]
    [InlineData(FigureSet.Celebration, "Anim_Soccer_happy_run_and_hand_move", 4f)]
    public void Running_PlantedFootSlidesBackAtTheGroundSpeed(FigureSet set, string clip, float speed)
    {
        var stage = new ArtStage();
        var figure = stage.Figure(set);
        var ankle = Vector3.Zero;
        // Ten samples for each frame at 60 per second, fine enough to catch the moments when a
        // foot lands and lifts.
        const float dt = 1f / 600f;
        float travel = 0f;
        float time = 0f;
        Vector3? previous = null;
        string? previousFoot = null;
        for (float t = 0f; t < 0.6f; t += dt)
        {
            ArtStage.Pose(figure, clip, t);
            var left = stage.Point(figure, FigureBones.FootL, ankle);
            var right = stage.Point(figure, FigureBones.FootR, ankle);
            // The lower ankle belongs to the foot that may be carrying the weight; the height
            // check then decides whether it is really down.
            var (foot, at) = left.Y < right.Y ? (FigureBones.FootL, left) : (FigureBones.FootR, right);
            bool planted = at.Y < FigureBones.AnkleHeight + 0.01f;
            // Movement counts only between two samples in a row with the same foot planted. Across
            // a change of foot, the distance between the feet would be added as if it were
            // sliding.
            if (planted && previous.HasValue && previousFoot == foot)
            {
                // The figure runs on the spot, so a planted foot moves towards -z and the earlier
                // z is the larger one.
                travel += previous.Value.Z - at.Z;
                time += dt;
            }
            previous = planted ? at : null;
            previousFoot = foot;
        }

        Assert.True(time > 0.15f, $"feet planted for only {time} s");
        // Total slide over total planted time is the mean ground speed, allowed 8% either way: for
        // 3.25 that is 2.99 to 3.51.
        Assert.InRange(travel / time, speed * 0.92f, speed * 1.08f);
    }

    /// <summary>
    /// Clips in which some part of the figure must touch the grass at every sample. Clips that may
    /// leave the ground are held only to the looser check in NoClip_SinksTheFigureIntoTheGrass.
    /// </summary>
    public static TheoryData<FigureSet, string> GroundClips => new()
    {
        { FigureSet.Outfield, "reposo" },
        { FigureSet.Outfield, "saque_banda" },
        { FigureSet.Keeper, "portero_guardia_reposo" },
        { FigureSet.Keeper, "portero_guardia_izquierda" },
        { FigureSet.Keeper, "portero_guardia_derecha" },
        { FigureSet.Keeper, "portero_levanta_balon" },
        { FigureSet.Keeper, "portero_parada_frontal_rasa" },
        { FigureSet.Celebration, "Anim_Soccer_happy_after_running_02" },
    };

    [Theory]
    [MemberData(nameof(GroundClips))]
    public void StandingClip_KeepsTheFigureOnTheGrassThroughout(FigureSet set, string clip)
    {
        var stage = new ArtStage();
        var figure = stage.Figure(set);
        float length = figure.GetComponent<Animation>()![clip].Length;

        // 41 samples, with both the start and the end of the clip among them.
        for (int i = 0; i <= 40; i++)
        {
            ArtStage.Pose(figure, clip, length * i / 40f);
            Assert.InRange(stage.Lowest(figure), -0.03f, 0.03f);
        }
    }

    [Theory]
    [InlineData(FigureSet.Outfield)]
    [InlineData(FigureSet.Keeper)]
    [InlineData(FigureSet.Celebration)]
    public void NoClip_SinksTheFigureIntoTheGrass(FigureSet set)
    {
        var stage = new ArtStage();
        var figure = stage.Figure(set);

        foreach (var state in figure.GetComponent<Animation>()!.States)
        {
            // Sinking is checked at each sample, but touching only over the whole clip, so a jump
            // may leave the grass as long as the figure meets it at some moment.
            float lowestEver = float.MaxValue;
            for (int i = 0; i <= 60; i++)
            {
                ArtStage.Pose(figure, state.Name, state.Length * i / 60f);
                float lowest = stage.Lowest(figure);
                Assert.True(lowest > -0.05f, $"{state.Name} sinks to {lowest} at {state.Length * i / 60f} s");
                lowestEver = MathF.Min(lowestEver, lowest);
            }
            Assert.True(lowestEver < 0.05f, $"{state.Name} never touches the grass (lowest {lowestEver})");
        }
    }

    [Theory]
    [InlineData("portero_despeje_lateral_izquierdo_raso", -1f, false)]
    [InlineData("portero_despeje_lateral_izquierdo_alto", -1f, true)]
    [InlineData("portero_despeje_lateral_derecho_raso", 1f, false)]
    [InlineData("portero_despeje_lateral_derecho_alto", 1f, true)]
    public void Dive_CarriesTheKeeperToHisSideAndDown(string clip, float side, bool high)
    {
        var stage = new ArtStage();
        var keeper = stage.Figure(FigureSet.Keeper);
        float peak = 0f;
        Vector3 hips = default;
        // 27 samples from 0 to 1.3 s. The hips keep the value of the last one, while the peak
        // remembers the highest of them all.
        for (int i = 0; i <= 26; i++)
        {
            ArtStage.Pose(keeper, clip, i * 0.05f);
            hips = stage.Point(keeper, FigureBones.Hips, Vector3.Zero);
            peak = MathF.Max(peak, hips.Y);
        }

        // Multiplying by the side lets one check serve both directions: hips at x -1.5 with side
        // -1 give 1.5.
        Assert.True(hips.X * side > 1.2f, $"hips end at x {hips.X}");
        Assert.True(hips.Y < 0.4f, $"hips end {hips.Y} high");
        // Works both ways: a high dive must lift the hips above 1.1, and a low one must never do
        // so.
        Assert.Equal(high, peak > 1.1f);
    }

    [Theory]
    [InlineData("idle", 0f, 0.05f)]
    [InlineData("applause", 0.15f, 0.4f)]
    [InlineData("applause2", 0.45f, 0.7f)]
    [InlineData("celebration", 0.6f, 1f)]
    [InlineData("celebration2", 0.5f, 0.9f)]
    [InlineData("celebration3", 0.6f, 1.2f)]
    public void CrowdClip_LiftsTheArmsOfTheSection(string clip, float atLeast, float atMost)
    {
        var stage = new ArtStage();
        var section = stage.Figure(FigureSet.Crowd);
        var rig = section.GetComponent<FigureRenderer>()!.Rig!;
        // One vertex of the arms' mesh serves as a marker, given in the bone's own frame so that
        // it follows the pose.
        var arm = rig.Bones[rig.IndexOf(CrowdRig.ArmsA)].Mesh!.Vertices[0];
        float length = section.GetComponent<Animation>()![clip].Length;
        ArtStage.Pose(section, clip, 0f);
        // Heights are taken relative to the start of the same clip, so the limits describe a rise
        // and not a height above the ground.
        float rest = stage.Point(section, CrowdRig.ArmsA, arm).Y;
        // Starting from 0 means that arms which only drop count as no rise, which the lower limit
        // of 0 for "idle" accepts.
        float highest = 0f;

        for (int i = 0; i <= 50; i++)
        {
            ArtStage.Pose(section, clip, length * i / 50f);
            highest = MathF.Max(highest, stage.Point(section, CrowdRig.ArmsA, arm).Y - rest);
        }

        Assert.InRange(highest, atLeast, atMost);
    }
}
