/*
 * Inspects the match scene right after it loads: the dialog buttons, the user players' roles, the
 * kick-off anchors, the half label and the kick-off button. Most tests start the scene through the
 * fixture and look objects up by name or component without playing on. The exception moves the
 * kick-off taker away and lets the clock run until it has walked back. Whether a button shows is
 * judged from the GUI commands of the last frame.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows.Control;

public sealed class MatchControlsSceneTests
{
    [Theory]
    [InlineData("HalfTimeDialog", "PlaySecondHalfButton")]
    [InlineData("HalfTimeDialog", "MainMenuButton")]
    [InlineData("MatchEndDialog", "ReplayButton")]
    [InlineData("MatchEndDialog", "MainMenuButton")]
    [InlineData("PauseOverlay", "ResumeButton")]
    [InlineData("PauseOverlay", "PauseMainMenuButton")]
    [InlineData("GameGUI", "PauseButton")]
    public void MatchScene_Loaded_HasTheDialogButtons(string dialog, string button)
    {
        using var host = GameFixture.StartMatch();
        // The search goes through all objects, because the dialogs are not up yet when the match
        // has just opened.
        var parent = host.Engine.Scenes.AllObjects.First(o => o.Name == dialog);

        var child = parent.Transform.FindChild(button);

        Assert.NotNull(child);
        Assert.NotNull(child!.SceneObject.GetComponent<ScreenTexture>());
    }

    [Fact]
    public void MatchScene_Loaded_EveryUserPlayerHasItsRoleAndTheAttackersTheirAnchors()
    {
        using var host = GameFixture.StartMatch();
        var players = host.Engine.Scenes.FindComponents<UserFieldPlayer>();

        // Compares whole sequences, so there must be exactly one player for each role, found in
        // the order in which the enum lists them.
        Assert.Equal(Enum.GetValues<UserRole>(), players.Select(p => p.PlayerType));
        var anchors = host.Engine.Scenes.FindComponents<UserKickOffAnchor>();
        Assert.Contains(anchors, a => a.FieldPlayer!.PlayerType == UserRole.AttackerLeft);
        Assert.All(anchors, a => Assert.NotEqual(a.InitialPosition, a.SecondaryPosition));
        Assert.NotEmpty(host.Engine.Scenes.FindComponents<ComputerKickOffAnchor>());
    }

    [Fact]
    public void MatchScene_Loaded_TheHalfLabelNamesTheHalf()
    {
        using var host = GameFixture.StartMatch();
        var label = host.Engine.Scenes.Find(MatchHud.HalfInfoName)!;

        Assert.NotNull(label.GetComponent<HalfLabel>());
        Assert.Equal("1st", label.GetComponent<ScreenText>()!.Text);
    }

    [Theory]
    // Wherever the kick-off taker was when play stopped, it walks back to a place near enough the ball for the button.
    [InlineData(-20f, 5f)]
    [InlineData(-20f, -5f)]
    [InlineData(-3f, 20f)]
    [InlineData(15f, 3f)]
    public void KickOffButton_TakerWalksBackFromAfar_ShowsOnceItIsBack(float x, float z)
    {
        using var host = GameFixture.StartMatch();
        var taker = host.Engine.Scenes.FindComponents<UserKickOffAnchor>().First(a => a.FieldPlayer!.PlayerType == UserRole.AttackerLeft);
        // The button is recognised by its normal texture, which the checks before and after the
        // walk both look for.
        var kickOff = taker.PassButtonStyle!.Normal;
        taker.Transform.Position = new Vector3(x, 0f, z);
        host.Step();
        // One frame after the move the taker is still far from the ball, so the button must be
        // gone. From (-20, 5) it then has 15 seconds to walk back.
        Assert.DoesNotContain(host.Engine.Gui.Commands, c => c.Texture == kickOff);

        host.RunFor(15f);

        Assert.Contains(host.Engine.Gui.Commands, c => c.Texture == kickOff);
    }

    [Fact]
    public void MatchScene_Opened_WaitsForTheKickOffWithTheButtonOnThePassPlace()
    {
        using var host = GameFixture.StartMatch();
        host.Step();

        Assert.False(host.Match().IsGameReady);
        var pass = ControlLayout.PassButton(1280f, 720f);
        // The rectangle has to match the pass button's exactly, so the kick-off button sits just
        // where the player will later pass.
        Assert.Contains(host.Engine.Gui.Commands, c => c.Rect == pass && c.Texture is not null);
    }
}
