/*
 * Checks how VirtualJoystick turns a finger or the keyboard stick into a deflection and a thumb
 * position. Input set on the host takes effect at the next Step, so each change is followed by one
 * before the joystick is read. RestRect and ThumbRect share the touch origin at the bottom left,
 * while button rectangles must go through TouchPoint first.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class JoystickTests
{
    /// <summary>
    /// Beyond the travel the deflection stays at 1. The small offsets fit a dead zone of 0.12 with
    /// the rest stretched to full range: 31 / 62 = 0.5 gives (0.5 - 0.12) / 0.88 = 0.4318, and 5 /
    /// 62 = 0.08 gives 0.
    /// </summary>
    [Theory]
    // Finger offset from the base's centre in reference pixels (the travel is 62): deflection.
    [InlineData(0f, 62f, 0f, 1f)]
    [InlineData(-62f, 0f, -1f, 0f)]
    [InlineData(0f, 200f, 0f, 1f)]
    [InlineData(31f, 0f, 0.4318f, 0f)]
    [InlineData(5f, 0f, 0f, 0f)]
    public void Joystick_FingerOnIt_DeflectsByTheThumbsOffsetOverTheTravel(float dx, float dy, float x, float y)
    {
        using var stage = ControlStage.Create();
        stage.Start();
        var centre = stage.Joystick.RestRect.Center;
        float scale = stage.Host.Engine.Screen.Height / 640f;

        stage.Host.Input.TouchDown(0, centre.X + dx * scale, centre.Y + dy * scale);
        stage.Step();

        Assert.Equal(x, stage.Joystick.Deflection.X, 3);
        Assert.Equal(y, stage.Joystick.Deflection.Y, 3);
        Assert.True(stage.Joystick.IsTouched);
    }

    [Fact]
    public void Joystick_FingerMovesAndLifts_ThumbFollowsThenReturnsToRest()
    {
        using var stage = ControlStage.Create();
        stage.Start();
        var rest = stage.Joystick.RestRect;
        var input = stage.Host.Input;

        input.TouchDown(0, rest.Center.X, rest.Center.Y);
        stage.Step();
        // The move is 50 pixels long, inside the travel of 62 * 1.125 = 69.75 on this screen, so
        // the thumb follows it without being held back.
        input.TouchMove(0, rest.Center.X + 40f, rest.Center.Y - 30f);
        stage.Step();
        Assert.Equal(rest.X + 40f, stage.Joystick.ThumbRect.X, 3);
        Assert.Equal(rest.Y - 30f, stage.Joystick.ThumbRect.Y, 3);

        input.TouchUp(0);
        stage.Step();
        Assert.Equal(rest, stage.Joystick.ThumbRect);
        Assert.Equal(Vector2.Zero, stage.Joystick.Deflection);
    }

    [Theory]
    // A finger going down on a button or high on the screen does not take the stick.
    [InlineData("sprint")]
    [InlineData("shoot")]
    [InlineData("top")]
    [InlineData("right")]
    public void Joystick_FingerOutsideItsArea_IsLeftAlone(string where)
    {
        using var stage = ControlStage.Create();
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();
        // TouchPoint flips the height: the sprint button's centre at 624.375 from the top becomes
        // 95.625 from the bottom.
        var at = where switch
        {
            "sprint" => stage.TouchPoint(player.SprintButtonRect),
            "shoot" => stage.TouchPoint(player.ShootButtonRect),
            "top" => new Vector2(200f, 600f),
            _ => new Vector2(700f, 200f),
        };

        stage.Host.Input.TouchDown(0, at.X, at.Y);
        stage.Step();

        Assert.False(stage.Joystick.IsTouched);
        Assert.Equal(Vector2.Zero, stage.Joystick.Deflection);
    }

    [Fact]
    public void Joystick_NoFinger_FollowsTheKeyboardStick()
    {
        using var stage = ControlStage.Create();
        stage.Start();

        stage.Host.Input.SetStick(-1f, 0.5f);
        stage.Step();

        // The keyboard stick passes through unchanged, though it is longer than 1, and the thumb
        // moves with it.
        Assert.Equal(new Vector2(-1f, 0.5f), stage.Joystick.Deflection);
        Assert.NotEqual(stage.Joystick.RestRect.X, stage.Joystick.ThumbRect.X);
    }

    [Fact]
    public void Joystick_ParkedOffScreen_Rests()
    {
        using var stage = ControlStage.Create();
        stage.Start();
        // Parking is read from the object's height, the same place JoystickPictures uses during a
        // pause, and it silences the keyboard stick too.
        stage.Joystick.Transform.Position = new Vector3(0f, 20f, 3f);

        stage.Host.Input.SetStick(1f, 0f);
        stage.Step();

        Assert.Equal(Vector2.Zero, stage.Joystick.Deflection);
    }
}
