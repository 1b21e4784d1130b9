/*
 * Pins where the touch buttons and the kick power bar lie, and when they are drawn. Each test
 * builds a ControlStage, adds its player before Start because the first frame starts everything,
 * and then reads the player's rectangles or the GUI commands left by the last Step. Expected
 * numbers are written out for fixed screens, while the resize test compares with ControlLayout
 * itself.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class ControlLayoutTests
{
    /// <summary>
    /// Sizes fit a 640 pixel high reference screen scaled by height / 640. At 1280 x 720 the scale
    /// is 1.125, so the side is 130 * 1.125 = 146.25 and the left edge is 1280 - 150 * 1.125 =
    /// 1111.25. The width only moves the right edge that the button hangs from.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1111.25f, 551.25f, 146.25f)]
    [InlineData(960, 640, 810f, 490f, 130f)]
    [InlineData(2560, 1440, 2222.5f, 1102.5f, 292.5f)]
    public void SprintButton_ScaledByTheScreenHeight_SitsInTheBottomRightCorner(int width, int height, float left, float top, float size)
    {
        using var stage = ControlStage.Create(options: new HostOptions { ScreenWidth = width, ScreenHeight = height });
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();

        Assert.Equal(new Rect(left, top, size, size), player.SprintButtonRect);
    }

    [Fact]
    public void Buttons_OnA720PixelScreen_PassAboveSprintAndShootAndTackleToItsLeft()
    {
        using var stage = ControlStage.Create();
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();

        Assert.Equal(new Rect(1111.25f, 405f, 123.75f, 123.75f), player.PassButtonRect);
        Assert.Equal(new Rect(965f, 551.25f, 123.75f, 123.75f), player.ShootButtonRect);
        Assert.Equal(player.ShootButtonRect, player.TackleButtonRect);
    }

    /// <summary>
    /// The rectangles must be worked out again after Start, so a size kept from the first frame
    /// would fail here.
    /// </summary>
    [Fact]
    public void Buttons_ScreenResizedAfterTheStart_FollowTheNewSize()
    {
        using var stage = ControlStage.Create();
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();

        stage.Host.Engine.Screen.SetSize(1920, 1080);
        stage.Step();

        Assert.Equal(ControlLayout.SprintButton(1920, 1080), player.SprintButtonRect);
        Assert.Equal(ControlLayout.PassButton(1920, 1080), player.PassButtonRect);
        Assert.Equal(ControlLayout.ShootButton(1920, 1080), player.ShootButtonRect);
        Assert.Equal(player.ShootButtonRect, player.TackleButtonRect);
    }

    /// <summary>
    /// Top plus height stays 276.75: 11.25 + 265.5 at full power, 144 + 132.75 at half.
    /// </summary>
    [Theory]
    [InlineData(1f, 11.25f, 265.5f)]
    [InlineData(0.5f, 144f, 132.75f)]
    public void PowerBar_WithTheBall_GrowsUpwardFromItsFixedBottom(float progress, float top, float height)
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();
        stage.Give(player.Transform);
        player.KickPower = progress;

        stage.Step();

        var bar = Assert.Single(stage.Host.Engine.Gui.Commands, c => c.Texture == player.BarTexture);
        Assert.Equal(new Rect(1220.375f, top, 48.375f, height), bar.Clip);
        // The picture keeps its full size and shows its top part.
        Assert.Equal(new Rect(1220.375f, top, 48.375f, 265.5f), bar.Rect);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    public void Buttons_WithTheBall_ShowOnlyWhilePlayRunsUnpausedAndTheHalfGoesOn(bool playRuns, bool paused, bool halfOver, bool shown)
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();
        stage.Give(player.Transform);
        stage.Match.IsGameReady = playRuns;
        stage.Host.Match().IsPaused = paused;
        stage.Host.Match().IsHalfOver = halfOver;

        // With no kick power the bar could be missing for a reason other than the flags under
        // test.
        player.KickPower = 1f;
        stage.Step();

        var drawn = stage.Host.Engine.Gui.Commands.Select(c => c.Texture).ToList();
        Assert.Equal(shown, drawn.Contains(player.SprintButtonPicture));
        Assert.Equal(shown, drawn.Contains(player.PassButtonPicture));
        Assert.Equal(shown, drawn.Contains(player.ShootButtonPicture));
        Assert.Equal(shown, drawn.Contains(player.BarTexture));
        Assert.DoesNotContain(player.TackleButtonPicture, drawn);
    }
}
