/*
 * Covers JoystickPictures, which swaps the thumb and base textures between rest and use and moves
 * both pictures away while the match is paused. AddPictures must run before Start, so that the
 * controller finds its textures and background when the first frame starts it.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class JoystickPicturesTests
{
    [Theory]
    [InlineData(0f, 0f, 0, 1)]
    [InlineData(1f, 0f, 2, 3)]
    // Straight up leaves the thumb's left edge where it rests, so it shows as resting.
    [InlineData(0f, 1f, 0, 1)]
    public void Pictures_ThumbLeftEdgeMovedOrNot_ShowUseOrRest(float stickX, float stickY, int thumbPicture, int basePicture)
    {
        using var stage = ControlStage.Create();
        var (pictures, thumb, background) = AddPictures(stage);
        stage.Start();

        // The second frame lets the pictures react to the moved thumb whichever component updates
        // first.
        stage.Host.Input.SetStick(stickX, stickY);
        stage.Step(2);

        Assert.Same(pictures[thumbPicture], thumb.Texture);
        Assert.Same(pictures[basePicture], background.Texture);
        // Even with the thumb pushed right, the remembered position stays the resting left edge,
        // since that is what the thumb is compared with.
        Assert.Equal(stage.Joystick.RestRect.X, stage.Joystick.GetComponent<JoystickPictures>()!.JoystickPosition);
    }

    [Fact]
    public void Joystick_WhilePaused_IsParkedOffScreenAndComesBackAfter()
    {
        using var stage = ControlStage.Create();
        var (_, thumb, background) = AddPictures(stage);
        stage.Start();

        stage.Host.Match().IsPaused = true;
        stage.Step();
        Assert.Equal(new Vector3(0f, 20f, 3f), thumb.Transform.Position);
        Assert.Equal(20f, background.Transform.Position.Y);

        stage.Host.Match().IsPaused = false;
        stage.Step();
        Assert.Equal(new Vector3(0f, 0f, 3f), thumb.Transform.Position);
        Assert.Equal(new Vector3(0.05f, 0.06f, 2.870852f), background.Transform.Position);
    }

    /// <summary>
    /// The array order matters: 0 and 1 are thumb and base at rest, 2 and 3 the same in use. The
    /// controller goes on the joystick's own object, so the thumb returned is the ScreenTexture
    /// that ControlStage already put there.
    /// </summary>
    private static (Texture[] Pictures, ScreenTexture Thumb, ScreenTexture Background) AddPictures(ControlStage stage)
    {
        var pictures = new[] { new Texture("thumb", 1, 1), new Texture("base", 1, 1), new Texture("thumbUsed", 1, 1), new Texture("baseUsed", 1, 1) };
        var background = stage.Scene.CreateObject("Joystick Background");
        background.Transform.Position = new Vector3(0.05f, 0.06f, 2.870852f);
        var basePicture = background.AddComponent<ScreenTexture>();
        var joystick = stage.Joystick.SceneObject;
        var controller = joystick.AddComponent<JoystickPictures>();
        controller.JoystickTexture = pictures;
        controller.BackgroundTexture = background;
        return (pictures, joystick.GetComponent<ScreenTexture>()!, basePicture);
    }
}
