/*
 * Checks the JSON that SimulationTotals writes: its field names and their order, the sums for each
 * side, and the possession share when no match was played. Each test writes the totals to a memory
 * stream and parses the bytes back, so the checks bear on the written text and not on the object.
 * Record builds a match with just goals, passes tried and possession seconds set.
 */
using System.Text.Json;

namespace SoccerCup.Simulator.Tests.Report;

public class SimulationTotalsTests
{
    /// <summary>
    /// Compared in sequence, so a field added, dropped or moved in the JSON needs the same change
    /// here.
    /// </summary>
    private static readonly string[] SideFields =
        ["goals", "shots", "shotsOnTarget", "saves", "passesTried", "passesCompleted", "tackles", "corners", "throwIns", "goalKicks", "possession"];

    [Fact]
    public void WriteJson_TwoMatches_IsOneObjectOfTheCountsAndEachSidesSums()
    {
        // Each pair is user first, computer second. The goals add up to 2 + 0 = 2 and 1 + 3 = 4,
        // so swapped sides would fail.
        var first = Record(goals: [2, 1], passes: [10, 4], held: [30, 10]);
        first.Stuck = "half not over";
        var second = Record(goals: [0, 3], passes: [6, 2], held: [10, 30]);
        var totals = SimulationTotals.Of([first, second], runsNotReturned: 1, exceptions: 2);
        var stream = new MemoryStream();

        totals.WriteJson(stream);

        using var json = JsonDocument.Parse(stream.ToArray());
        var root = json.RootElement;
        Assert.Equal(["matches", "halvesNotEnded", "runsNotReturned", "exceptions", "user", "computer"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(2, root.GetProperty("matches").GetInt32());
        Assert.Equal(1, root.GetProperty("halvesNotEnded").GetInt32());
        Assert.Equal(1, root.GetProperty("runsNotReturned").GetInt32());
        Assert.Equal(2, root.GetProperty("exceptions").GetInt32());
        var user = root.GetProperty("user");
        var computer = root.GetProperty("computer");
        Assert.Equal(SideFields, user.EnumerateObject().Select(p => p.Name));
        Assert.Equal(SideFields, computer.EnumerateObject().Select(p => p.Name));
        Assert.Equal(2, user.GetProperty("goals").GetInt32());
        Assert.Equal(4, computer.GetProperty("goals").GetInt32());
        Assert.Equal(16, user.GetProperty("passesTried").GetInt32());
        Assert.Equal(6, computer.GetProperty("passesTried").GetInt32());
        // Each side held the ball 40 of 80 seconds over both matches.
        Assert.Equal(0.5, user.GetProperty("possession").GetDouble(), 4);
        Assert.Equal(0.5, computer.GetProperty("possession").GetDouble(), 4);
    }

    [Fact]
    public void WriteJson_NoMatches_PossessionIsNothingRatherThanNotANumber()
    {
        // With no seconds held the share would be 0 / 0, which is NaN in doubles, and JSON has no
        // number for that.
        var stream = new MemoryStream();

        SimulationTotals.Of([], 0, 0).WriteJson(stream);

        using var json = JsonDocument.Parse(stream.ToArray());
        Assert.Equal(0, json.RootElement.GetProperty("user").GetProperty("possession").GetDouble());
    }

    private static MatchRecord Record(int[] goals, int[] passes, double[] held)
    {
        var m = new MatchRecord();
        for (int i = 0; i < 2; i++)
        {
            m.Goals[i] = goals[i];
            m.PassesTried[i] = passes[i];
            m.PossessionSeconds[i] = held[i];
        }
        return m;
    }
}
