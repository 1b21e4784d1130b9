/*
 * Checks the animation clips on a dressed figure against a table of expected lengths and wrap
 * modes, by stepping a stage's frames to either side of each clip's end. A second test walks the
 * clips that a figure carries and looks up their bones in that figure's rig. The last one builds a
 * warm-up figure by hand and measures its hand's height before and after a blend parameter is set.
 * Each test case makes its own stage, so no playback carries over.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

public class ClipTests
{
    /// <summary>
    /// Each row is one run of the playback test: figure set, clip name, length in seconds and wrap
    /// mode. The same name may appear under two sets, as "reposo" does, because a clip is looked up
    /// on its own set's figure.
    /// </summary>
    public static TheoryData<FigureSet, string, float, WrapMode> Clips => new()
    {
        { FigureSet.Outfield, "reposo", 2.4f, WrapMode.Loop },
        { FigureSet.Outfield, "corriendo", 0.66f, WrapMode.Loop },
        { FigureSet.Outfield, "tiro", 0.75f, WrapMode.Once },
        { FigureSet.Outfield, "pase", 0.6f, WrapMode.Once },
        { FigureSet.Outfield, "entrada", 0.8f, WrapMode.Once },
        // The corner sequence kicks 0.95 s after starting this clip: its strike, at half way.
        { FigureSet.Outfield, "saque_esquina", 1.9f, WrapMode.Once },
        { FigureSet.Outfield, "saque_banda", 1.1f, WrapMode.Once },
        { FigureSet.Outfield, "pasos_atras", 0.9f, WrapMode.Loop },
        { FigureSet.Keeper, "reposo", 2.4f, WrapMode.Loop },
        { FigureSet.Keeper, "corriendo", 0.66f, WrapMode.Loop },
        { FigureSet.Keeper, "saque_esquina", 1.9f, WrapMode.Once },
        { FigureSet.Keeper, "portero_parada_frontal_rasa", 0.9f, WrapMode.Once },
        { FigureSet.Keeper, "portero_despeje_lateral_izquierdo_raso", 1.3f, WrapMode.Once },
        { FigureSet.Keeper, "portero_despeje_lateral_izquierdo_alto", 1.3f, WrapMode.Once },
        { FigureSet.Keeper, "portero_despeje_lateral_derecho_raso", 1.3f, WrapMode.Once },
        { FigureSet.Keeper, "portero_despeje_lateral_derecho_alto", 1.3f, WrapMode.Once },
        { FigureSet.Keeper, "portero_levanta_balon", 1f, WrapMode.Once },
        { FigureSet.Keeper, "portero_guardia_izquierda", 0.5f, WrapMode.Loop },
        { FigureSet.Keeper, "portero_guardia_derecha", 0.5f, WrapMode.Loop },
        { FigureSet.Keeper, "portero_guardia_reposo", 1.2f, WrapMode.Loop },
        // The celebration lasts 2.5 s: run, jump, and the start of the last pose.
        { FigureSet.Celebration, "Anim_Soccer_happy_run_and_hand_move", 1.2f, WrapMode.Once },
        { FigureSet.Celebration, "Anim_Soccer_happy_after_running", 0.8f, WrapMode.Once },
        { FigureSet.Celebration, "Anim_Soccer_happy_after_running_02", 1.4f, WrapMode.Once },
        // Crowd clips all end, so the crowd script can chain the next one.
        { FigureSet.Crowd, "idle", 3f, WrapMode.Once },
        { FigureSet.Crowd, "applause", 2.5f, WrapMode.Once },
        { FigureSet.Crowd, "applause2", 2.5f, WrapMode.Once },
        { FigureSet.Crowd, "celebration", 2f, WrapMode.Once },
        { FigureSet.Crowd, "celebration2", 2.5f, WrapMode.Once },
        { FigureSet.Crowd, "celebration3", 3f, WrapMode.Once },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_PlayedOnItsFigure_RunsForItsLengthInItsWrapMode(FigureSet set, string name, float length, WrapMode wrapMode)
    {
        var stage = new ArtStage();
        var animation = stage.Figure(set).GetComponent<Animation>()!;

        animation.Play(name);
        var state = animation[name];

        Assert.True(animation.IsPlaying(name));
        Assert.Equal(length, state.Length, 3);
        Assert.Equal(wrapMode, state.WrapMode);
        // Stops just short of the end, counting 60 frames to the second and rounding down: a 0.66
        // s clip gets 36 frames, or 0.6 s, and must still be playing.
        stage.Frames((int)((length - 0.05f) * 60f));
        Assert.True(animation.IsPlaying(name));
        // Ten more frames cross the end whatever the rounding: the 0.66 s clip is now at 46
        // frames, about 0.77 s. Only a looping clip may still be playing.
        stage.Frames(10);
        Assert.Equal(wrapMode != WrapMode.Once, animation.IsPlaying(name));
        if (wrapMode == WrapMode.Once)
        {
            // A finished clip must report its end, not a time rewound to 0.
            Assert.Equal(1f, state.NormalizedTime, 3);
        }
    }

    [Theory]
    [InlineData(FigureSet.Outfield)]
    [InlineData(FigureSet.Keeper)]
    [InlineData(FigureSet.Celebration)]
    [InlineData(FigureSet.Crowd)]
    public void EveryClip_OnItsFigure_MovesOnlyBonesOfThatFigure(FigureSet set)
    {
        var figure = new ArtStage().Figure(set);
        var rig = figure.GetComponent<FigureRenderer>()!.Rig!;

        foreach (var state in figure.GetComponent<Animation>()!.States)
        {
            // A clip without tracks would pass the loop below unchecked, so it has to fail here.
            Assert.NotEmpty(state.Clip!.Tracks);
            foreach (var track in state.Clip.Tracks)
            {
                // A negative index means that the rig has no bone of that name.
                Assert.True(rig.IndexOf(track.Bone) >= 0, $"{state.Name} moves '{track.Bone}', which the {set} figure lacks");
            }
        }
    }

    [Fact]
    public void WarmupFigure_ABlendParameter_BringsInItsExercise()
    {
        var stage = new ArtStage();
        var figure = stage.Scene.CreateObject("Warm-up");
        FigureFactory.Dress(figure, Kits.Plain, FigureKind.Outfield, 0);
        var parameters = figure.AddComponent<AnimatorParameters>();
        ClipLibrary.AddWarmup(parameters);
        var hand = new System.Numerics.Vector3(0f, -0.05f, 0f);

        // The rest height has to be read before the parameter is set, since both readings come
        // from the same figure.
        float atRest = stage.Point(figure, FigureBones.HandR, hand).Y;
        parameters.SetFloat("warmup2", 0.2f);
        float stretching = stage.Point(figure, FigureBones.HandR, hand).Y;

        // Compares order as well as names, so the blends must be added in the order that
        // WarmupParameters lists them.
        Assert.Equal(ClipLibrary.WarmupParameters, parameters.Blends.Select(b => b.Parameter));
        Assert.True(atRest < 1f, $"hand at {atRest} at rest");
        // Over 2 m is above the head of a standing player, so only a raised arm can reach it.
        Assert.True(stretching > 2f, $"hand at {stretching} while stretching");
    }
}
