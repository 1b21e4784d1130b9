namespace SoccerCup.Game.Frontend;

/// <summary>One page of the options screen: its tab's title and its rows, or the keys to rebind when <see cref="IsKeys"/>.</summary>
public sealed record OptionPage(string Title, IReadOnlyList<OptionSetting> Settings, bool IsKeys = false);
