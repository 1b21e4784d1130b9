/*
 * Reduces the match records of a run to counts and one set of figures per side, then renders them
 * as text lines or as indented JSON. Both renderings read the same finished value, so the records
 * are walked only while it is built. Possession is held as a fraction from 0 to 1, and each
 * rendering gives it its own scale.
 */
using System.Globalization;
using System.Text.Json;

namespace SoccerCup.Simulator;

/// <summary>The totals of a run of the simulator, as printed and as written for scripts by <c>--json</c>.</summary>
internal sealed record SimulationTotals(int Matches, int HalvesNotEnded, int RunsNotReturned, int Exceptions, SideTotals User, SideTotals Computer)
{
    /// <summary>
    /// A record with a non-null Stuck adds one to HalvesNotEnded and still counts in Matches.
    /// </summary>
    public static SimulationTotals Of(IReadOnlyList<MatchRecord> records, int runsNotReturned, int exceptions) =>
        new(records.Count, records.Count(m => m.Stuck is not null), runsNotReturned, exceptions, SideTotals.Of(records, 0), SideTotals.Of(records, 1));

    /// <summary>One JSON object: the counts of the run, then a <c>user</c> and a <c>computer</c> object of figures.</summary>
    public void WriteJson(Stream stream)
    {
        // Disposing the writer flushes its buffered text to the stream, which stays open for the
        // caller to close.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("matches", Matches);
        json.WriteNumber("halvesNotEnded", HalvesNotEnded);
        json.WriteNumber("runsNotReturned", RunsNotReturned);
        json.WriteNumber("exceptions", Exceptions);
        WriteSide(json, "user", User);
        WriteSide(json, "computer", Computer);
        json.WriteEndObject();
    }

    /// <summary>The per-side lines of the printed totals.</summary>
    public IEnumerable<string> Lines()
    {
        yield return Line("user", User);
        yield return Line("computer", Computer);
    }

    /// <summary>
    /// The percent sign is literal text, hence the factor of 100: 0.5432 prints as 54.3%.
    /// </summary>
    private static string Line(string name, SideTotals s) => string.Format(CultureInfo.InvariantCulture,
        "{0,-8}: goals {1}, shots {2} ({3} on target), saves {4}, passes {5} of {6} completed, tackles {7}, corners {8}, throw-ins {9}, goal kicks {10}, possession {11:0.0}%",
        name, s.Goals, s.Shots, s.ShotsOnTarget, s.Saves, s.PassesCompleted, s.PassesTried, s.Tackles, s.Corners, s.ThrowIns, s.GoalKicks, 100 * s.Possession);

    /// <summary>
    /// Needs an object already open in the writer, since it adds a named property.
    /// </summary>
    private static void WriteSide(Utf8JsonWriter json, string name, SideTotals s)
    {
        json.WriteStartObject(name);
        json.WriteNumber("goals", s.Goals);
        json.WriteNumber("shots", s.Shots);
        json.WriteNumber("shotsOnTarget", s.ShotsOnTarget);
        json.WriteNumber("saves", s.Saves);
        json.WriteNumber("passesTried", s.PassesTried);
        json.WriteNumber("passesCompleted", s.PassesCompleted);
        json.WriteNumber("tackles", s.Tackles);
        json.WriteNumber("corners", s.Corners);
        json.WriteNumber("throwIns", s.ThrowIns);
        json.WriteNumber("goalKicks", s.GoalKicks);
        // Stays a fraction, so 0.54321 is written as 0.5432. SideTotals.Of gives 0 when neither
        // side held the ball, which avoids a NaN the writer would reject.
        json.WriteNumber("possession", Math.Round(s.Possession, 4));
        json.WriteEndObject();
    }
}
