/*
 * Tests how goal clips are kept and what recording and replaying cost. The first test feeds a reel
 * by hand from a small ring buffer, while the others run a match through ReplayMatch and read its
 * recorder, reel and director. Allocation is counted for the current thread only, so the class
 * joins the allocation measurement collection.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Replays;

[Collection(AllocationMeasurement.Name)]
public sealed class GoalReelTests
{
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(GoalReel.MaxGoals, GoalReel.MaxGoals, 0)]
    [InlineData(GoalReel.MaxGoals + 5, GoalReel.MaxGoals, 5)]
    public void Add_BeyondItsGoals_KeepsTheMostRecentInOrder(int goals, int kept, int firstKept)
    {
        var reel = new GoalReel();
        var recording = new PoseRingBuffer(1, 8);
        for (int goal = 0; goal < goals; goal++)
        {
            // Recordings lie 10 s apart, so each clip's newest time names its goal: with five
            // goals too many, reel[0] must end at 50.
            recording.Record(goal * 10.0, [new RecordedPose(new Vector3(goal, 0f, 0f), Quaternion.Identity, -1, 0f)]);
            reel.Add(recording, 1.0);
        }

        Assert.Equal(kept, reel.Count);
        for (int i = 0; i < kept; i++)
        {
            Assert.Equal((firstKept + i) * 10.0, reel[i].NewestTime);
        }
        // The index equal to Count is the first one out of range, even when the reel is full.
        Assert.Throws<ArgumentOutOfRangeException>(() => reel[kept]);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void Recording_AtAnyFrameRate_HoldsTheWholeClipInUnderFourMegabytes(float fps)
    {
        // The extra second runs the recorder past one clip length, so the span check sees a filled
        // ring.
        using var game = ReplayMatch.Start(replaysShown: false, frameTime: 1f / fps);
        game.Host.RunFor(ReplayRecorder.ClipSeconds + 1f);
        var recorder = game.Host.Engine.Scenes.FindComponent<ReplayRecorder>()!;

        Assert.True(recorder.Buffer.Span >= ReplayRecorder.ClipSeconds, $"the ring holds {recorder.Buffer.Span} s at {fps} fps");
        // The ball first, then every player and keeper of the scene.
        var figures = game.Host.Engine.Scenes.FindComponents<FigureRenderer>().Select(f => f.SceneObject).Where(o => o.GetComponent<RigidBody>() is not null);
        Assert.Equal(figures, recorder.Tracks.Skip(1));
        Assert.Equal(GameTags.Ball, recorder.Tracks[0].Transform.Parent!.SceneObject.Tag);
        Assert.True(recorder.Buffer.Bytes + game.Reel.Bytes < 4L * 1024 * 1024, $"{recorder.Buffer.Bytes + game.Reel.Bytes} bytes");
    }

    [Fact]
    public void ReplayFrames_WhilePlaying_AllocateNoBytes()
    {
        using var game = ReplayMatch.Start(replaysShown: true);
        game.ShootIntoComputersGoal();
        game.RunToTheReplay();
        // Ten replay frames pass before counting, which keeps one-off start costs out of the
        // measurement.
        game.Host.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(200);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(game.Director.IsPlaying, "the replay ended during the measurement");
        Assert.Equal(0, bytes);
    }
}
