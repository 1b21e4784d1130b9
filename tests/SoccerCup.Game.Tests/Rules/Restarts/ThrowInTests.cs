/*
 * Checks throw-ins from the pending state to the release: where the support players stand, how the
 * thrower holds, turns and throws, and what is switched off afterwards. Pending writes the
 * throw-in into the match state and enables one side's handlers; the frames stepped after it let
 * those handlers act. A user throw is set off by the button, the pass key or a five-second wait,
 * and it is over once match.ThrowIn is null again. ThrowLine.KeepOff is also tested directly,
 * since it keeps computer players out of the line from the thrower to the centre spot.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Restarts;

public sealed class ThrowInTests
{
    // Support spots of each side's player2 to player4, by who throws, for a throw-in spot.
    [Theory]
    [InlineData(true, true, 10f, 37.5f, 10f, 27.5f, 18f, 29.5f, 2f, 29.5f)]
    [InlineData(true, false, 10f, 37.5f, 7f, 29.5f, 15f, 29.5f, 5f, 29.5f)]
    [InlineData(true, true, -30f, -37.5f, -30f, -27.5f, -22f, -29.5f, -38f, -29.5f)]
    [InlineData(false, false, 10f, -37.5f, 10f, -31.5f, 16f, -33.5f, 4f, -33.5f)]
    [InlineData(false, true, 10f, -37.5f, 7f, -33.5f, 15f, -33.5f, 5f, -33.5f)]
    [InlineData(false, false, 0f, 37.5f, 0f, 31.5f, 6f, 33.5f, -6f, 33.5f)]
    public void ThrowIn_Pending_PutsTheSupportPlayersOnTheirSpots(bool userSide, bool userThrows, float fx, float fz,
        float x2, float z2, float x3, float z3, float x4, float z4)
    {
        using var stage = RestartStage.Create();
        // Index 0 is the thrower of his side, so the support players start at index 1.
        var team = userSide ? stage.Parts.UserPlayers : stage.Parts.ComputerMidfielders;
        Pending(stage, userThrows, new Vector3(fx, 0f, fz), userSide);

        stage.Step();

        // Spots are offsets from the throw-in spot, with depth measured toward z = 0. For the
        // user's own throw at (10, 37.5), player2 stands 10 infield and the others 8 infield at x
        // plus and minus 8. Against a computer throw the x offsets are -3, 5 and -5, at a depth of
        // 8.
        Assert.Equal(new Vector3(x2, 0f, z2), team[1].Transform.Position);
        Assert.Equal(new Vector3(x3, 0f, z3), team[2].Transform.Position);
        Assert.Equal(new Vector3(x4, 0f, z4), team[3].Transform.Position);
        var toSpot = Vector3.Normalize(new Vector3(fx, 0f, fz) - team[1].Transform.Position);
        // The dot product of two unit vectors is 1 when they point the same way, so this checks
        // that player2 faces the throw-in spot.
        Assert.Equal(1f, Vector3.Dot(team[1].Transform.Forward, toSpot), 3);
    }

    // A thrower who takes the ball faces the centre spot; from near x = 28 a computer support
    // spot lay right in that line, so the throw came back off him over the line, to the same
    // thrower facing the same way, again and again.
    [Theory]
    [InlineData(27.6f, -37.5f)]
    [InlineData(30f, -37.5f)]
    [InlineData(28.5f, 37.5f)]
    [InlineData(0f, -37.5f)]
    public void UserThrowIn_StraightAtTheCentre_IsNotTurnedBackOutOffAComputerPlayer(float fx, float fz)
    {
        using var stage = RestartStage.Create();
        var spot = new Vector3(fx, 0f, fz);
        Pending(stage, userThrows: true, spot, userSide: true);
        // The match state is written again with the same values; this call is needed to enable the
        // computer side's handlers, which place the support players under test.
        Pending(stage, userThrows: true, spot, userSide: false);
        stage.Step(5);
        var line = Vector2.Normalize(new Vector2(-fx, -fz));

        stage.Host.Input.Tap(Button(stage));
        Assert.True(stage.Host.RunUntil(() => stage.Match.ThrowIn is null, 2f));
        stage.RunFor(2f);

        // A ball turned back over the touch line would have set a new throw-in during those two
        // seconds.
        Assert.Null(stage.Match.ThrowIn);
        foreach (var support in stage.Parts.ComputerMidfielders.Skip(1))
        {
            var at = support.Transform.Position - spot;
            // The 2D cross product with a unit vector is the distance square to the line. For the
            // spot (27.6, -37.5), an unmoved player2 at (24.6, -33.5) is offset by (-3, 4) from
            // it; with the line at about (-0.593, 0.805) that gives roughly 0.05, almost exactly
            // in the ball's path.
            float across = MathF.Abs((at.X * line.Y) - (at.Z * line.X));
            Assert.True(across >= ThrowLine.Clearance - 0.01f, $"{support.Name} stands {across} off the line");
        }
    }

    // Beside the line, behind the thrower or at the centre spot nobody moves; in the line the
    // player steps square to it, to the side he stood on, as far ahead as he was.
    [Theory]
    [InlineData(27.6f, -37.5f, 24.6f, -33.5f, true)]
    [InlineData(27.6f, -37.5f, 32.6f, -33.5f, false)]
    [InlineData(0f, 37.5f, 0.5f, 31.5f, true)]
    [InlineData(0f, 37.5f, -0.5f, 31.5f, true)]
    [InlineData(0f, 37.5f, 0.5f, 40f, false)]
    [InlineData(0f, 37.5f, 3f, 33.5f, false)]
    public void ThrowLine_KeepOff_MovesOnlyAPlayerInTheLine(float sx, float sz, float px, float pz, bool moves)
    {
        var spot = new Vector3(sx, 0f, sz);
        var standing = new Vector3(px, 0f, pz);
        var line = Vector2.Normalize(new Vector2(-sx, -sz));
        var at = new Vector2(px - sx, pz - sz);

        var placed = ThrowLine.KeepOff(spot, standing);

        var moved = new Vector2(placed.X - sx, placed.Z - sz);
        // The signed distance tells the two sides of the line apart. In the third row the line is
        // (0, -1) and the offset (0.5, -6), giving -0.5; the fourth row mirrors it to 0.5.
        float across = (moved.X * line.Y) - (moved.Y * line.X);
        float acrossBefore = (at.X * line.Y) - (at.Y * line.X);
        if (!moves)
        {
            Assert.Equal(standing, placed);
            return;
        }
        Assert.Equal(ThrowLine.Clearance, MathF.Abs(across), 3);
        Assert.Equal(MathF.Sign(acrossBefore), MathF.Sign(across));
        Assert.Equal(Vector2.Dot(at, line), Vector2.Dot(moved, line), 3);
        // A player already moved aside must stay put, or repeated calls would push him further and
        // further.
        Assert.Equal(ThrowLine.KeepOff(spot, placed), placed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThrowIn_Thrower_HoldsTheBallInHisHandOnTheSpot(bool userThrows)
    {
        using var stage = RestartStage.Create();
        var spot = new Vector3(-12f, 0f, userThrows ? 37.5f : -37.5f);
        var thrower = (userThrows ? stage.Parts.UserPlayers : stage.Parts.ComputerMidfielders)[0];
        Pending(stage, userThrows, spot, userThrows);

        stage.Step(10);

        var hand = stage.Parts.HandOf(thrower)!.Transform;
        // The owner is the hand's transform, not the player's.
        Assert.Equal(hand, stage.Ball.Owner);
        Assert.Equal(spot, thrower.Transform.Position);
        Assert.True(Vector3.Distance(hand.Position, stage.Ball.Transform.Position) < 0.01f);
    }

    // With frames of 1/16 s the thrower's clock is exact: he holds the ball 5 s and the throw
    // starts on the next frame; 0.56 s later the ball flies at 15 along his facing.
    [Fact]
    public void UserThrowIn_Untouched_ThrowsOnTheFirstFrameAfterFiveSeconds()
    {
        using var stage = RestartStage.Create(frameTime: 1f / 16f);
        var thrower = stage.Parts.UserPlayers[0].GetComponent<UserThrowInTaker>()!;
        Pending(stage, userThrows: true, new Vector3(10f, 0f, 37.5f), userSide: true);

        // 1/16 s has an exact binary value, so the clock can be compared without tolerance: 81
        // frames make 5.0625 s. Throwing is still off then and turns on in frame 82.
        stage.Step(81);
        bool throwingAtFive = thrower.Throwing;
        float heldAtFive = thrower.ThrowInTime;
        stage.Step();
        bool throwingAfter = thrower.Throwing;
        var facing = thrower.Transform.Forward;
        // Eight frames after the throw starts make 0.5 s, with the ball still held; the ninth
        // makes 0.5625 s, the first frame past the 0.56 s release.
        stage.Step(8);
        bool heldBeforeRelease = stage.Ball.Owner is not null;
        stage.Step(1);

        Assert.Equal(5.0625f, heldAtFive);
        Assert.False(throwingAtFive);
        Assert.True(throwingAfter);
        Assert.True(heldBeforeRelease);
        Assert.Null(stage.Ball.Owner);
        Assert.True(Vector3.Distance(facing * ThrowInTaker.ThrowSpeed, stage.BallBody.Velocity) < 0.5f, $"thrown at {stage.BallBody.Velocity}");
        Assert.False(stage.Match.IsThrowInFor(Side.User));
        Assert.False(stage.Match.IsThrowInFor(Side.Computer));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThrowIn_Thrown_EveryHandlerGivesUpAndTheFoulWallsAreOn(bool userThrows)
    {
        using var stage = RestartStage.Create();
        Pending(stage, userThrows, new Vector3(20f, 0f, -37.5f), userSide: true);
        // Pending has enabled just the user side, but handlers of both sides must be on for the
        // test to show that all of them give up.
        EnableHandlers<ComputerThrowInTaker>(stage.Parts.ComputerMidfielders);
        var handlers = stage.Parts.UserPlayers.Select(p => (ThrowInTaker)p.GetComponent<UserThrowInTaker>()!)
            .Concat(stage.Parts.ComputerMidfielders.Select(p => (ThrowInTaker)p.GetComponent<ComputerThrowInTaker>()!)).ToList();
        if (userThrows)
        {
            stage.Host.Input.Tap(Button(stage));
        }

        Assert.True(stage.Host.RunUntil(() => stage.Match.ThrowIn is null, 2f));
        // One more frame lets the handlers respond to the throw-in that has just been cleared.
        stage.Step();

        Assert.All(handlers, h => Assert.False(h.Enabled));
        Assert.All(handlers, h => Assert.False(h.Throwing));
        Assert.True(stage.Host.Engine.Scenes.Find("foulWall1")!.ActiveSelf);
        Assert.True(stage.Host.Engine.Scenes.Find("foulWall2")!.ActiveSelf);
        Assert.True(stage.BallBody.Velocity.Length() > 10f);
    }

    // The thrower turns at 40°/s while the stick is pushed sideways beyond 0.2, within limits:
    // 120° to 230° on the touch line at z >= 0, mirrored to -50° (310°) to 60° at z < 0. The
    // headings at a limit sit a hair beyond it, where a rotation read back as Euler angles stays.
    [Theory]
    [InlineData(37.5f, 180f, 0.2f, 0)]
    [InlineData(37.5f, 180f, -0.2f, 0)]
    [InlineData(37.5f, 180f, 0.21f, 1)]
    [InlineData(37.5f, 180f, -0.21f, -1)]
    [InlineData(37.5f, 119.999f, -1f, 0)]
    [InlineData(37.5f, 121f, -1f, -1)]
    [InlineData(37.5f, 230.001f, 1f, 0)]
    [InlineData(37.5f, 229f, 1f, 1)]
    [InlineData(-37.5f, 0f, -1f, -1)]
    [InlineData(-37.5f, 0f, 1f, 1)]
    [InlineData(-37.5f, 309.999f, -1f, 0)]
    [InlineData(-37.5f, 311f, -1f, -1)]
    [InlineData(-37.5f, 60.001f, 1f, 0)]
    [InlineData(-37.5f, 59f, 1f, 1)]
    public void UserThrower_StickPushedSideways_TurnsWithinTheLimits(float fz, float heading, float stick, int turn)
    {
        using var stage = RestartStage.Create();
        var thrower = stage.Parts.UserPlayers[0];
        Pending(stage, userThrows: true, new Vector3(0f, 0f, fz), userSide: true);
        stage.Step();
        // Set after a first frame, in which the thrower takes up his place, so that his own
        // starting direction does not overwrite the heading under test.
        thrower.Transform.Rotation = Rotations.FromEuler(0f, heading, 0f);
        float before = thrower.Transform.EulerAngles.Y;
        stage.Host.Input.SetStick(stick, 0f);

        stage.Step();

        // Wraps the difference into -180 to 180, so a turn through north stays small: from 0 to
        // 359.333 the sum is 899.333, the remainder 179.333 and the result -0.667. That is one
        // frame at 40°/s.
        float turned = ((thrower.Transform.EulerAngles.Y - before + 540f) % 360f) - 180f;
        Assert.Equal(turn * UserThrowInTaker.TurnSpeed / 60f, turned, 3);
    }

    [Fact]
    public void UserThrowIn_ButtonPressedThenSlidOffAndLiftedElsewhere_Throws()
    {
        using var stage = RestartStage.Create();
        var thrower = stage.Parts.UserPlayers[0].GetComponent<UserThrowInTaker>()!;
        Pending(stage, userThrows: true, new Vector3(10f, 0f, 37.5f), userSide: true);
        stage.Step();
        var button = Button(stage);
        var input = stage.Host.Input;

        input.TouchDown(1, button.Center.X, button.Center.Y);
        stage.Step();
        // The finger leaves the button while still down. The press has to survive this, because
        // the throw starts on the lift, wherever that happens, and not on the touch.
        input.TouchMove(1, 40f, 40f);
        stage.Step();
        bool throwingWhileHeld = thrower.Throwing;
        input.TouchUp(1);
        stage.Step();

        Assert.False(throwingWhileHeld);
        Assert.True(thrower.Throwing);
        Assert.False(thrower.PassButton.IsPressed);
    }

    [Fact]
    public void UserThrowIn_PassKeyPressedAndReleased_Throws()
    {
        using var stage = RestartStage.Create();
        var thrower = stage.Parts.UserPlayers[0].GetComponent<UserThrowInTaker>()!;
        Pending(stage, userThrows: true, new Vector3(10f, 0f, 37.5f), userSide: true);
        stage.Step();
        var input = stage.Host.Input;

        input.PressAction(InputAction.Pass);
        stage.Step();
        bool throwingWhileHeld = thrower.Throwing;
        input.ReleaseAction(InputAction.Pass);
        stage.Step();

        Assert.False(throwingWhileHeld);
        Assert.True(thrower.Throwing);
        Assert.False(thrower.PassButton.IsPressed);
    }

    [Fact]
    public void UserThrowIn_TouchControlsNever_TheButtonIsNotDrawnNorTappedButThePassKeyThrows()
    {
        using var stage = RestartStage.Create();
        GameOptions.TouchControls.Write(stage.Host.Engine.Store, (int)TouchControlsMode.Never);
        var thrower = stage.Parts.UserPlayers[0].GetComponent<UserThrowInTaker>()!;
        Pending(stage, userThrows: true, new Vector3(10f, 0f, 37.5f), userSide: true);
        stage.Step();
        var input = stage.Host.Input;

        input.Tap(Button(stage));
        stage.Step(2);
        bool thrownByTheTap = thrower.Throwing;
        // Looks for the button's picture among the GUI draw commands while the throw-in is still
        // waiting, before the pass key starts the throw.
        bool drawn = stage.Host.Engine.Gui.Commands.Any(c => c.Texture == thrower.PassButton.Picture);
        input.PressAction(InputAction.Pass);
        stage.Step();
        input.ReleaseAction(InputAction.Pass);
        stage.Step();

        Assert.False(thrownByTheTap);
        Assert.False(drawn);
        Assert.True(thrower.Throwing);
    }

    /// <summary>The throw button in the touch frame (pixels, bottom-left origin).</summary>
    internal static Rect Button(RestartStage stage)
    {
        // Place measures y from the top of the screen, touches from the bottom. On a screen 600
        // high, a button at y = 500 with height 80 starts at 20 in touch coordinates.
        var gui = SetPieceButton.Place(stage.Host.Engine.Screen.Width, stage.Host.Engine.Screen.Height);
        return gui with { Y = stage.Host.Engine.Screen.Height - gui.Y - gui.Height };
    }

    /// <summary>
    /// Sets a throw-in up by hand, without the ball crossing a line, and steps no frame itself.
    /// userThrows picks the throwing side, userSide the side whose handlers are enabled, so a test
    /// can watch the defending team too.
    /// </summary>
    internal static void Pending(RestartStage stage, bool userThrows, Vector3 spot, bool userSide)
    {
        var match = stage.Match;
        match.ThrowIn = userThrows ? Side.User : Side.Computer;
        match.RestartPosition = spot;
        if (userSide)
        {
            EnableHandlers<UserThrowInTaker>(stage.Parts.UserPlayers);
        }
        else
        {
            EnableHandlers<ComputerThrowInTaker>(stage.Parts.ComputerMidfielders);
        }
    }

    /// <summary>
    /// Each player must carry a T; one without it makes the test fail here with a null reference.
    /// </summary>
    private static void EnableHandlers<T>(List<SceneObject> players) where T : Component
    {
        foreach (var player in players)
        {
            player.GetComponent<T>()!.Enabled = true;
        }
    }
}
