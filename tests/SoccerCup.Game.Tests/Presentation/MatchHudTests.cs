/*
 * Checks the match scoreboard: which end each team's flag and score stand at, that it leaves the
 * screen during a pause, and that it shows a picture for teams without a flag. Three tests build
 * it alone in a Stage's empty scene, while the last opens the real match to check where it hangs
 * and what it first reads. State set on the stage's manager reaches the elements only as frames
 * run, so tests that change it call Settle before reading positions.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class MatchHudTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MatchHud_EachHalf_PutsTheUserTeamsFlagAndScoreOnItsEnd(bool firstHalf)
    {
        using var stage = new Stage();
        stage.Manager.IsFirstHalf = firstHalf;
        stage.Manager.PlayerTeamGoals = 3;
        var hud = Build(stage);

        stage.Settle();

        float userFlag = X(hud, "PlayerFlag");
        float userScore = X(hud, "PlayerScore");
        float opponentScore = X(hud, "OpponentScore");
        float opponentFlag = X(hud, "OpponentFlag");
        // X values are fractions of the window's width, so 0.5 is the middle. In the first half
        // the order from the left must be user flag, user score, opponent score, opponent flag.
        // Comparing with firstHalf also demands that this order does not hold in the second half.
        Assert.Equal(firstHalf, userFlag < userScore && userScore < 0.5f && opponentScore > 0.5f && opponentFlag > opponentScore);
        Assert.Equal(!firstHalf, opponentFlag < opponentScore && opponentScore < 0.5f && userScore > 0.5f && userFlag > userScore);
        Assert.Equal("3", Element<ScreenText>(hud, "PlayerScore").Text);
    }

    [Fact]
    public void MatchHud_WhilePaused_IsOffScreenAndComesBackOnResume()
    {
        using var stage = new Stage(new HostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var hud = Build(stage);
        stage.Settle();

        stage.Manager.IsPaused = true;
        stage.Settle();
        // Taken before resuming because ScreenRect follows the elements as they move. A rectangle
        // starting at 720 or beyond lies wholly outside the 720-pixel window.
        bool hiddenWhilePaused = Elements(hud).All(e => e.ScreenRect.Y >= 720f);

        stage.Manager.IsPaused = false;
        stage.Settle();

        Assert.True(hiddenWhilePaused);
        // All is true for an empty list, so this keeps the pause check from passing with nothing
        // built.
        Assert.NotEmpty(Elements(hud));
        Assert.All(Elements(hud), e => Assert.InRange(e.ScreenRect.YMax, 0f, 720f));
    }

    [Fact]
    public void MatchHud_WithoutChosenFlags_ShowsAPlaceholderOnBothSides()
    {
        using var stage = new Stage();
        var hud = Build(stage);

        // No frame has run yet, so the placeholders must be there as soon as Build returns.
        Assert.NotNull(Element<ScreenTexture>(hud, "PlayerFlag").Texture);
        Assert.NotNull(Element<ScreenTexture>(hud, "OpponentFlag").Texture);
    }

    [Fact]
    public void MatchScene_Opened_ShowsTheScoreboardUnderGameGui()
    {
        using var host = GameFixture.StartMatch();
        host.Step();

        var group = host.Engine.Scenes.Find(MatchHud.GroupName)!;
        Assert.Equal("GameGUI", group.Transform.Parent!.SceneObject.Name);
        Assert.Equal("00:00", Element<ScreenText>(group, "TimeField").Text);
        Assert.Equal("1st", Element<ScreenText>(group, MatchHud.HalfInfoName).Text);
        Assert.All(Elements(group), e => Assert.True(e.IsVisible && e.ScreenRect.Y > 0f && e.ScreenRect.YMax <= host.Engine.Screen.Height));
    }

    private static SceneObject Build(Stage stage) => MatchHud.Build(stage.Scene, stage.Create("GameGUI", Vector3.Zero));

    /// <summary>
    /// Takes direct children only; OfType drops the null from a child that has no screen element.
    /// </summary>
    private static List<ScreenElement> Elements(SceneObject hud) =>
        hud.Transform.Children.Select(c => c.SceneObject.GetComponent<ScreenElement>()).OfType<ScreenElement>().ToList();

    private static float X(SceneObject hud, string name) => hud.Transform.FindChild(name)!.Position.X;

    private static T Element<T>(SceneObject hud, string name) where T : class => hud.Transform.FindChild(name)!.SceneObject.GetComponent<T>()!;
}
