/*
 * Each test writes a saved value into the store, opens a scene through the `Menus` harness and
 * then reads what that scene shows. One test follows the cup note in the quit dialog, which the
 * back button brings up; the other follows the message on the final screen.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>What the menus say depends on the run's state, and reads correctly whatever was saved before.</summary>
public sealed class ShownTextTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void QuitDialog_MentionsTheCupOnlyWhileOneIsInProgress(int pendingCup, bool noteShown)
    {
        using var menus = new Menus();
        menus.Store.SetInt(SavedKeys.HasPendingCup, pendingCup);
        menus.Open(SceneNames.MainMenu);

        menus.PressBack();

        Assert.True(menus.Host.Engine.Scenes.Find(MainMenu.QuitDialogName)!.ActiveInHierarchy);
        // A note that cannot be found counts as hidden, so the case without a cup passes whether
        // the object is absent or merely inactive.
        Assert.Equal(noteShown, menus.Host.Engine.Scenes.Find(MainMenu.QuitNoteName)?.ActiveInHierarchy ?? false);
    }

    /// <summary>
    /// The first two rows turn older spellings into today's constants; the last two pin the wording
    /// of the constants themselves.
    /// </summary>
    [Theory]
    [InlineData("Congratulation!\nYou won the International Cup.", MatchClock.WonMessage)]
    [InlineData("Sorry!\nYou loose the International Cup.", MatchClock.LostMessage)]
    [InlineData(MatchClock.WonMessage, "Congratulations!\nYou won the International Cup.")]
    [InlineData(MatchClock.LostMessage, "Sorry!\nYou lost the International Cup.")]
    public void FinalScreen_ShowsTheMessageSpelledCorrectly_EvenFromAnOlderSave(string saved, string shown)
    {
        using var menus = new Menus();
        menus.Store.SetString(SavedKeys.Message, saved);

        menus.Open(SceneNames.FinalCelebration);

        Assert.Equal(shown, menus.Get<ScreenText>("FinalMessage").Text);
    }
}
