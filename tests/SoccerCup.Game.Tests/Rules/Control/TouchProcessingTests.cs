using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class TouchProcessingTests
{
    /// <summary>
    /// Runs a touch script on the controlled player, one frame per "|"-separated step. Actions:
    /// D(own), M(ove), U(p), C(ancel), then the finger, then ":" and a place for D and M: sprint,
    /// pass, shoot (where tackle also sits), stick (the joystick's centre) or field (elsewhere).
    /// Fingers are listed in the order they first went down. The result reads
    /// "sprint pass shoot tackle | passes kicks": the four held flags as 0 or 1, whether a pass was
    /// released, and how many shot or pass sequences reached their kick sound.
    /// </summary>
    [Theory]
    // A finger holding sprint hides the fingers listed after it.
    [InlineData(true, "D0:sprint|D1:pass|U1", "1000|0 0")]
    // Sliding off a button and lifting still releases it.
    [InlineData(true, "D0:pass|M0:field|U0", "0000|1 0")]
    [InlineData(true, "D0:shoot|M0:field|U0", "0000|0 1")]
    // Any finger lifting releases a held button; sprint is tested first.
    [InlineData(true, "D1:stick|D0:sprint|U1", "0000|0 0")]
    [InlineData(true, "D1:stick|D0:pass|U1", "0000|1 0")]
    [InlineData(true, "D0:pass|D1:shoot|U1", "0010|1 0")]
    // A cancelled finger lets go of everything, without acting.
    [InlineData(true, "D0:shoot|C0", "0000|0 0")]
    [InlineData(true, "D0:sprint|C0", "0000|0 0")]
    // While a shot winds up, every other finger down starts one more shot each frame: 18 frames of 0.3 s.
    [InlineData(true, "D0:shoot|D1:stick|U0|||||||||||||||||||||", "0000|0 19")]
    [InlineData(true, "D0:shoot|U0|||||||||||||||||||||", "0000|0 1")]
    // Without the ball: sprint and tackle.
    [InlineData(false, "D0:sprint", "1000|0 0")]
    [InlineData(false, "D0:sprint|U0", "0000|0 0")]
    [InlineData(false, "D0:shoot", "0001|0 0")]
    [InlineData(false, "D0:shoot|M0:field|U0", "0000|0 0")]
    [InlineData(false, "D0:pass|U0", "0000|0 0")]
    [InlineData(false, "D0:shoot|C0", "0001|0 0")]
    public void Touches_Script_GiveTheseButtonsAndActions(bool withBall, string script, string expected)
    {
        using var stage = ControlStage.Create(ball: withBall ? new Vector3(0.5f, 0f, 0f) : new Vector3(40f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();
        if (withBall)
        {
            stage.Give(player.Transform);
        }

        foreach (var step in script.Split('|'))
        {
            foreach (var action in step.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                Apply(stage, player, action);
            }
            stage.Step();
        }

        string flags = $"{Bit(player.IsSprintButtonPressed)}{Bit(player.IsPassButtonPressed)}{Bit(player.IsShootButtonPressed)}{Bit(player.IsTackleButtonPressed)}";
        Assert.Equal(expected, $"{flags}|{Bit(stage.Host.Controls().WaitForPass)} {stage.Sounds.Kicks}");
    }

    [Fact]
    public void PassButton_Released_WidensThePickupAndBlocksSteeringForThreeAndAHalfSeconds()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();
        stage.Give(player.Transform);

        var pass = stage.TouchPoint(player.PassButtonRect);
        stage.Host.Input.TouchDown(0, pass.X, pass.Y);
        stage.Step();
        stage.Host.Input.TouchUp(0);
        stage.Step();

        Assert.Equal(2.5f, stage.Host.Controls().BallTakeDistance);
        Assert.True(stage.Host.Controls().WaitForPass);
        stage.Host.RunFor(3.4f);
        Assert.True(stage.Host.Controls().WaitForPass);
        stage.Host.RunFor(0.15f);
        Assert.False(stage.Host.Controls().WaitForPass);
    }

    private static void Apply(ControlStage stage, UserFieldPlayer player, string action)
    {
        int finger = action[1] - '0';
        var input = stage.Host.Input;
        switch (action[0])
        {
            case 'D':
                var down = Place(stage, player, action[3..]);
                input.TouchDown(finger, down.X, down.Y);
                break;
            case 'M':
                var to = Place(stage, player, action[3..]);
                input.TouchMove(finger, to.X, to.Y);
                break;
            case 'U':
                input.TouchUp(finger);
                break;
            case 'C':
                input.TouchCancel(finger);
                break;
            default:
                throw new ArgumentException($"unknown action {action}");
        }
    }

    private static Vector2 Place(ControlStage stage, UserFieldPlayer player, string place) => place switch
    {
        "sprint" => stage.TouchPoint(player.SprintButtonRect),
        "pass" => stage.TouchPoint(player.PassButtonRect),
        "shoot" => stage.TouchPoint(player.ShootButtonRect),
        "stick" => stage.Joystick.RestRect.Center,
        "field" => new Vector2(640f, 650f),
        _ => throw new ArgumentException($"unknown place {place}"),
    };

    private static int Bit(bool b) => b ? 1 : 0;
}
