using System.Globalization;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// The clock's "mm:ss" texts, made once for every second of a half (and the one past its end),
/// so the clock ticking ten times a game second builds no strings during play.
/// </summary>
public static class ClockTexts
{
    private static readonly string[] Made = MakeAll(MatchClock.HalfLength + 1);

    /// <summary>The text for <paramref name="gameTime"/> game seconds; made on the spot outside the half's range.</summary>
    public static string For(int gameTime) =>
        gameTime >= 0 && gameTime < Made.Length ? Made[gameTime] : Make(gameTime);

    private static string[] MakeAll(int last)
    {
        var texts = new string[last + 1];
        for (int i = 0; i <= last; i++)
        {
            texts[i] = Make(i);
        }
        return texts;
    }

    private static string Make(int gameTime)
    {
        int m = gameTime / 60;
        int s = gameTime - 60 * m;
        return (gameTime < 600 ? "0" : "")
            + m.ToString(CultureInfo.InvariantCulture)
            + ":"
            + (s < 10 ? "0" : "")
            + s.ToString(CultureInfo.InvariantCulture);
    }
}
