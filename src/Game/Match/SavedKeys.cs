using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// Every key the game keeps in the store, and the one rule that names the per-match cup keys:
/// "match", the match number in decimal, then the suffix ("match4score1").
/// </summary>
public static class SavedKeys
{
    public const string JtSounds = "jtsounds";
    public const string IsMusicOn = "isMusicOn";
    public const string IsSfxOn = "isSFXOn";
    public const string HasPendingCup = "HasPendingCup";
    public const string PlayerTeamIndex = "playerTeamIndex";
    public const string MatchNumber = "matchNumber";
    public const string Message = "message";
    public const string Lost = "lost";
    public const string Difficulty = "difficulty";

    /// <summary>The match radar: 0 hides it; absent or any other value shows it.</summary>
    public const string IsRadarOn = "isRadarOn";

    /// <summary>Cup matches are numbered from 1 (first group match) to 7 (the final).</summary>
    public const int FirstCupMatch = 1;

    public const int LastCupMatch = 7;

    /// <summary>The score stored for a cup match not played yet.</summary>
    public const int NotPlayed = -1;

    private const string TeamIndexSuffix = "TeamIndex";
    private const string Score1Suffix = "score1";
    private const string Score2Suffix = "score2";

    private static readonly string[] IntegerKeys = BuildIntegerKeys();

    /// <summary>Every integer key, the per-match ones of all seven cup matches included.</summary>
    public static IReadOnlyList<string> AllIntegerKeys => IntegerKeys;

    /// <summary>Every string key.</summary>
    public static IReadOnlyList<string> AllStringKeys { get; } = new[] { Message };

    /// <summary>The opponent's team index of cup match <paramref name="match"/>, such as "match4TeamIndex".</summary>
    public static string MatchTeamIndex(int match) => MatchKey(match, TeamIndexSuffix);

    /// <summary>The user team's goals in cup match <paramref name="match"/>, such as "match4score1".</summary>
    public static string MatchScore1(int match) => MatchKey(match, Score1Suffix);

    /// <summary>The opponent's goals in cup match <paramref name="match"/>, such as "match4score2".</summary>
    public static string MatchScore2(int match) => MatchKey(match, Score2Suffix);

    /// <summary>A cup is in progress only when "HasPendingCup" holds exactly 1.</summary>
    public static bool CupIsPending(Store store) => store.GetInt(HasPendingCup) == 1;

    /// <summary>The difficulty chosen in the options; a missing or damaged value reads as <see cref="DifficultyLevel.Normal"/>.</summary>
    public static DifficultyLevel ReadDifficulty(Store store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var level = (DifficultyLevel)store.GetInt(Difficulty);
        return store.HasKey(Difficulty) && Enum.IsDefined(level) ? level : DifficultyLevel.Normal;
    }

    /// <summary>The radar is shown unless the options turned it off.</summary>
    public static bool RadarIsOn(Store store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return !store.HasKey(IsRadarOn) || store.GetInt(IsRadarOn) != 0;
    }

    private static string MatchKey(int match, string suffix) =>
        "match" + match.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;

    private static string[] BuildIntegerKeys()
    {
        var keys = new List<string> { JtSounds, IsMusicOn, IsSfxOn, HasPendingCup, PlayerTeamIndex, MatchNumber, Lost, Difficulty, IsRadarOn };
        for (int n = FirstCupMatch; n <= LastCupMatch; n++)
        {
            keys.Add(MatchTeamIndex(n));
            keys.Add(MatchScore1(n));
            keys.Add(MatchScore2(n));
        }
        return keys.ToArray();
    }
}
