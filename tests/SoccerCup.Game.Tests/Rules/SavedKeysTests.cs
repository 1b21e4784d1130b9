/*
 * Pins the names of the saved keys and how stored values are read back. The tests that read a
 * store each start a headless game of their own, so a value written by one case cannot reach
 * another; the key-name test needs no host.
 */
namespace SoccerCup.Game.Tests.Rules;

public sealed class SavedKeysTests
{
    [Fact]
    public void FreshStore_EveryKey_ReadsZeroAndEmpty()
    {
        using var host = GameFixture.Start();
        var store = host.Engine.Store;

        Assert.All(SavedKeys.AllIntegerKeys, key => Assert.Equal(0, store.GetInt(key)));
        // Integer keys are read as text too: an unset one gives the empty string, not "0".
        Assert.All(SavedKeys.AllIntegerKeys.Concat(SavedKeys.AllStringKeys), key => Assert.Equal("", store.GetString(key)));
        Assert.Contains("match1TeamIndex", SavedKeys.AllIntegerKeys);
        Assert.Contains("match7score2", SavedKeys.AllIntegerKeys);
    }

    [Theory]
    [InlineData(1, "match1TeamIndex", "match1score1", "match1score2")]
    [InlineData(4, "match4TeamIndex", "match4score1", "match4score2")]
    [InlineData(7, "match7TeamIndex", "match7score1", "match7score2")]
    public void MatchKeys_ForAMatchNumber_AreMatchNumberAndSuffix(int match, string teamIndex, string score1, string score2)
    {
        Assert.Equal(teamIndex, SavedKeys.MatchTeamIndex(match));
        Assert.Equal(score1, SavedKeys.MatchScore1(match));
        Assert.Equal(score2, SavedKeys.MatchScore2(match));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void CupIsPending_ByStoredValue_OnlyExactlyOneCounts(int? stored, bool pending)
    {
        using var host = GameFixture.Start();
        // The null case writes nothing, so it tests a missing key apart from a stored 0.
        if (stored is int value)
        {
            host.Engine.Store.SetInt(SavedKeys.HasPendingCup, value);
        }

        Assert.Equal(pending, SavedKeys.CupIsPending(host.Engine.Store));
    }
}
