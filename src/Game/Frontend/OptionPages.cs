namespace SoccerCup.Game.Frontend;

/// <summary>
/// Groups the options into the pages of the options screen. Each setting goes on the page its
/// store key is listed for; one not listed goes on the last page, <see cref="Accessibility"/>.
/// A page with more rows than <see cref="RowsPerPage"/> goes on over further pages of the same
/// name with a number; a page with no rows is left out, except the keys page.
/// </summary>
public static class OptionPages
{
    public const string Game = "GAME";
    public const string Audio = "AUDIO";
    public const string Video = "VIDEO";
    public const string Controls = "CONTROLS";
    public const string Keys = "KEYS";
    public const string Accessibility = "ACCESSIBILITY";

    /// <summary>The rows one page holds, in two columns.</summary>
    public const int RowsPerPage = 8;

    private static readonly string[] Order = [Game, Audio, Video, Controls, Keys, Accessibility];

    private static readonly Dictionary<string, string> PageOfKey = new(StringComparer.Ordinal)
    {
        [SavedKeys.Difficulty] = Game,
        [GameOptions.MatchLengthKey] = Game,
        [SavedKeys.IsRadarOn] = Game,
        [GameOptions.MusicVolumeKey] = Audio,
        [GameOptions.EffectsVolumeKey] = Audio,
        [GameOptions.CrowdVolumeKey] = Audio,
        [GameOptions.CameraKey] = Video,
        [GameOptions.ZoomKey] = Video,
        [GameOptions.FullscreenKey] = Video,
        [GameOptions.WindowSizeKey] = Video,
        [GameOptions.FrameCapKey] = Video,
        [GameOptions.TouchControlsKey] = Controls,
        [GameOptions.PassingKey] = Controls,
        [GameOptions.ShootingKey] = Controls,
    };

    /// <summary>The page a setting belongs on.</summary>
    public static string PageOf(OptionSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        return PageOfKey.TryGetValue(setting.Key, out var page) ? page : Order[^1];
    }

    /// <summary>The pages of the given settings, in the order of the tabs, each keeping the settings' order.</summary>
    public static IReadOnlyList<OptionPage> Of(IReadOnlyList<OptionSetting> settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var pages = new List<OptionPage>();
        foreach (var title in Order)
        {
            if (title == Keys)
            {
                pages.Add(new OptionPage(Keys, [], IsKeys: true));
                continue;
            }
            var rows = settings.Where(s => PageOf(s) == title).ToArray();
            for (int start = 0, part = 1; start < rows.Length; start += RowsPerPage, part++)
            {
                string name = part == 1 ? title : title + " " + part.ToString(System.Globalization.CultureInfo.InvariantCulture);
                pages.Add(new OptionPage(name, rows[start..Math.Min(rows.Length, start + RowsPerPage)]));
            }
        }
        return pages;
    }
}
