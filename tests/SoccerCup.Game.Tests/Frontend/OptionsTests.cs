/*
 * Follows the game options from the screen to the store and on to what they change, such as sound
 * volumes and the clock step. The tests drive a headless run: they open the options scene or the
 * overlay over a paused match, turn to the right page with ShowPageOf, and tap the Less and More
 * arrows. Object names are built from the setting's key, so one test body serves every option.
 * Results are read back from the store, the row's text or the affected part of the game.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>The options screen through its arrows, its store and the keyboard.</summary>
public sealed class OptionsTests
{
    /// <summary>
    /// Hands out the keys of all options as test cases, so a new option is covered without a change
    /// here. The test finds the setting again with Single, which also fails if two options share a
    /// key.
    /// </summary>
    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string>();
        foreach (var setting in GameOptions.All)
        {
            keys.Add(setting.Key);
        }
        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Option_SteppedOnTheScreen_IsSavedAtOnceAndSurvivesARestart(string key)
    {
        var setting = GameOptions.All.Single(s => s.Key == key);
        // Down from the default where there is room, up otherwise; held at the ends.
        int by = setting.Default > 0 ? -1 : 1;
        using var folder = new TempFolder();
        // The first run is disposed before the second opens the same folder, so the second can
        // know the value only from what was saved there.
        using (var first = new Menus(folder.Path))
        {
            first.Open(SceneNames.Options);
            ShowPageOf(first, setting);
            first.Tap("Option" + key + (by < 0 ? "Less" : "More"));
            first.Tap("Option" + key + (by < 0 ? "Less" : "More"));
            // The index is not clamped here, so Label must treat one beyond the ends as the end
            // itself. For a default of 1, two Less taps go 1, 0, 0, while the index passed is 1 -
            // 2 = -1.
            Assert.Equal(setting.Label(setting.Default + 2 * by), first.Get<ScreenText>("Option" + key + "Value").Text);
        }

        using var second = new Menus(folder.Path);
        second.Open(SceneNames.Options);
        ShowPageOf(second, setting);

        Assert.Equal(Math.Clamp(setting.Default + 2 * by, 0, setting.Count - 1), setting.Read(second.Store));
        Assert.Equal(setting.Label(setting.Default + 2 * by), second.Get<ScreenText>("Option" + key + "Value").Text);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    [InlineData(int.MinValue)]
    public void Options_DamagedInTheStore_ReadAsTheirDefaults(int damaged)
    {
        using var menus = new Menus();
        foreach (var setting in GameOptions.All)
        {
            // The same bad number goes into every option. Reading must give the default, not the
            // nearest end: 99 does not become the highest choice.
            menus.Store.SetInt(setting.Key, damaged);
        }

        menus.Open(SceneNames.Options);

        Assert.All(GameOptions.All, s => Assert.Equal(s.Default, s.Read(menus.Store)));
        Assert.All(GameOptions.All, s =>
        {
            ShowPageOf(menus, s);
            Assert.Equal(s.Label(s.Default), menus.Get<ScreenText>("Option" + s.Key + "Value").Text);
        });
        Assert.Equal(DifficultyLevel.Normal, SavedKeys.ReadDifficulty(menus.Store));
    }

    /// <summary>
    /// 0 and 3 are the ends of the valid range. 4 and -1 lie just outside it and give Normal, not
    /// Expert or Easy.
    /// </summary>
    [Theory]
    [InlineData(0, DifficultyLevel.Easy)]
    [InlineData(3, DifficultyLevel.Expert)]
    [InlineData(4, DifficultyLevel.Normal)]
    [InlineData(-1, DifficultyLevel.Normal)]
    public void Difficulty_ReadFromTheStore_FallsBackToNormal(int stored, DifficultyLevel expected)
    {
        using var menus = new Menus();
        menus.Store.SetInt(SavedKeys.Difficulty, stored);

        Assert.Equal(expected, SavedKeys.ReadDifficulty(menus.Store));
    }

    [Fact]
    public void OptionsScreen_ReachedByKeyboardAlone_ChangesTheDifficultyAndGoesBack()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.MainMenu);

        // Two presses must land on the options button from the menu's opening state, so a change
        // in the order of the main menu's buttons changes this count.
        menus.Press(InputAction.NavigateDown);
        menus.Press(InputAction.NavigateDown);
        menus.Press(InputAction.Confirm);
        Assert.Equal(SceneNames.Options, menus.Scene);
        // The options screen opens with the focus on the Less arrow of the difficulty, so a single
        // Confirm steps it from Normal down to Easy.
        menus.Press(InputAction.Confirm);
        menus.PressBack();

        Assert.Equal(DifficultyLevel.Easy, SavedKeys.ReadDifficulty(menus.Store));
        Assert.Equal(SceneNames.MainMenu, menus.Scene);
    }

    [Fact]
    public void Volumes_Changed_ScaleEachChannelFromItsMix()
    {
        using var menus = new Menus();
        var board = menus.Host.Sound().Switchboard!;
        // The volumes are noted before any option changes, because the later checks compare with
        // these starting values and not with fixed numbers.
        float music = board.BackgroundMusic!.Volume, kick = board.FootballKicked!.Volume, crowd = board.OnMatchStart!.Volume;
        menus.Open(SceneNames.Options);
        ShowPageOf(menus, GameOptions.MusicVolume);

        menus.Tap("Option" + GameOptions.MusicVolumeKey + "Less");
        // Two taps more than there are steps, so the volume must stop at zero and not go below or
        // wrap round. The effects row is on the same page as the music row, so no page turn is
        // needed.
        for (int i = 0; i < GameOptions.VolumeSteps + 2; i++)
        {
            menus.Tap("Option" + GameOptions.EffectsVolumeKey + "Less");
        }

        Assert.Equal(music * 0.9f, board.BackgroundMusic.Volume, 4);
        Assert.Equal(0f, board.FootballKicked.Volume);
        // The crowd's volume must be exactly as before, which shows that the music and effects
        // settings do not leak into its channel.
        Assert.Equal(crowd, board.OnMatchStart.Volume);
        Assert.True(kick > 0f);
    }

    [Theory]
    [InlineData(0, 2f / 3f)]
    [InlineData(1, 1f)]
    [InlineData(2, 4f / 3f)]
    [InlineData(7, 1f)]
    public void MatchLength_StretchesTheClockStepButNotTheHalf(int stored, float factor)
    {
        // The setting is stored in the stage's set-up callback. Stored 0 gives two thirds of the
        // normal step and 2 gives four thirds, while 7 is no valid choice and gives the same
        // factor as 1.
        using var stage = Rules.Clock.ClockStage.Create(setUp: (_, host) => host.Engine.Store.SetInt(GameOptions.MatchLengthKey, stored));

        Assert.Equal(MatchClock.NormalTimeStep * factor, stage.Clock.MatchTimeStep, 5);
    }

    [Fact]
    public void PauseOverlay_Options_OpenOverTheMatchAndTheBackKeyClosesThemStillPaused()
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Open(SceneNames.Match);
        menus.Tap(MatchControlsBuilder.PauseButtonName);

        menus.Tap(MatchDialogsBuilder.PauseOptionsButtonName);
        var overlay = menus.Get<OptionsOverlay>().Overlay!;
        Assert.True(overlay.ActiveSelf);
        ShowPageOf(menus, GameOptions.CrowdVolume);
        menus.Tap("Option" + GameOptions.CrowdVolumeKey + "Less");
        // One back press closes the options only: the match must stay paused and its scene must
        // stay loaded.
        menus.PressBack();

        Assert.False(overlay.ActiveSelf);
        Assert.True(menus.Host.Match().IsPaused);
        Assert.Equal(SceneNames.Match, menus.Scene);
        // The crowd volume starts at its top value, VolumeSteps, so one Less tap stores one step
        // below it.
        Assert.Equal(GameOptions.VolumeSteps - 1, GameOptions.CrowdVolume.Read(menus.Store));
    }

    [Fact]
    public void PauseOverlay_OptionsClosedByTheirButton_LeaveThePauseOverlayToResume()
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Open(SceneNames.Match);
        menus.Tap(MatchControlsBuilder.PauseButtonName);
        menus.Tap(MatchDialogsBuilder.PauseOptionsButtonName);

        menus.Tap(MatchDialogsBuilder.CloseOptionsButtonName);
        // This tap can resume the match only if closing the options has left the pause overlay in
        // place and usable.
        menus.Tap(MatchDialogsBuilder.ResumeButtonName);

        Assert.False(menus.Get<OptionsOverlay>().Overlay!.ActiveSelf);
        Assert.False(menus.Host.Match().IsPaused);
    }

    /// <summary>Opens the page that holds the setting's row, by its tab.</summary>
    internal static void ShowPageOf(Menus menus, OptionSetting setting) => menus.Tap(OptionRows.TabPrefix + OptionPages.PageOf(setting));
}
