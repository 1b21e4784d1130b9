using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The cup schedule: makes the draw when no cup is pending, reads the draw and the results, shows
/// the group opponents' flags and the knock-out opponents reached so far, and sets up the next
/// match (its opponent, and both selectors' indices).
/// </summary>
public sealed class CupSchedule : Component
{
    public const int Matches = SavedKeys.LastCupMatch;

    /// <summary>Each team's flag, by index.</summary>
    public Texture[] Flags { get; set; } = [];

    public string TeamGroup { get; set; } = "";

    public int MatchNumber { get; set; } = 1;

    private readonly ScreenTexture?[] slots = new ScreenTexture?[Matches];
    private readonly int[] opponents = [-1, -1, -1, -1, -1, -1, -1];
    private readonly int[] score1 = new int[Matches];
    private readonly int[] score2 = new int[Matches];

    public ScreenTexture? Flag1 { get => slots[0]; set => slots[0] = value; }
    public ScreenTexture? Flag2 { get => slots[1]; set => slots[1] = value; }
    public ScreenTexture? Flag3 { get => slots[2]; set => slots[2] = value; }
    public ScreenTexture? Flag4 { get => slots[3]; set => slots[3] = value; }
    public ScreenTexture? Flag5 { get => slots[4]; set => slots[4] = value; }
    public ScreenTexture? Flag6 { get => slots[5]; set => slots[5] = value; }
    public ScreenTexture? Flag7 { get => slots[6]; set => slots[6] = value; }

    public int Match1TeamIndex { get => opponents[0]; set => opponents[0] = value; }
    public int Match2TeamIndex { get => opponents[1]; set => opponents[1] = value; }
    public int Match3TeamIndex { get => opponents[2]; set => opponents[2] = value; }
    public int Match4TeamIndex { get => opponents[3]; set => opponents[3] = value; }
    public int Match5TeamIndex { get => opponents[4]; set => opponents[4] = value; }
    public int Match6TeamIndex { get => opponents[5]; set => opponents[5] = value; }
    public int Match7TeamIndex { get => opponents[6]; set => opponents[6] = value; }

    public int Match1Score1 => score1[0];
    public int Match1Score2 => score2[0];
    public int Match2Score1 => score1[1];
    public int Match2Score2 => score2[1];
    public int Match3Score1 => score1[2];
    public int Match3Score2 => score2[2];
    public int Match4Score1 => score1[3];
    public int Match4Score2 => score2[3];
    public int Match5Score1 => score1[4];
    public int Match5Score2 => score2[4];
    public int Match6Score1 => score1[5];
    public int Match6Score2 => score2[5];
    public int Match7Score1 => score1[6];
    public int Match7Score2 => score2[6];

    /// <summary>
    /// The opponent of match <see cref="MatchNumber"/>; team 1 when the number is outside 1 to 7
    /// or the stored opponent is not a team.
    /// </summary>
    public int CurrentMatchIndex
    {
        get
        {
            if (MatchNumber < 1 || MatchNumber > Matches)
            {
                return 1;
            }
            int team = opponents[MatchNumber - 1];
            return TeamIndexes.IsValid(team) ? team : 1;
        }
    }

    /// <summary>A cup is in progress: the store's "HasPendingCup" reads exactly 1.</summary>
    public static bool HasPendingCup(Store store) => SavedKeys.CupIsPending(store);

    /// <summary>The opponent drawn for cup match <paramref name="match"/> (1 to 7).</summary>
    public int OpponentOf(int match) => opponents[match - 1];

    protected override void OnStart()
    {
        var store = Store;
        var selections = Services.Get<Selections>();
        if (HasPendingCup(store))
        {
            for (int n = 1; n <= Matches; n++)
            {
                string key = SavedKeys.MatchTeamIndex(n);
                opponents[n - 1] = store.HasKey(key) ? store.GetInt(key) : -1;
            }
            Repair(TeamIndexes.Wrap(store.GetInt(SavedKeys.PlayerTeamIndex)));
        }
        else
        {
            Draw(TeamIndexes.Wrap(selections.UserTeamIndex));
        }
        for (int n = 1; n <= Matches; n++)
        {
            score1[n - 1] = store.GetInt(SavedKeys.MatchScore1(n));
            score2[n - 1] = store.GetInt(SavedKeys.MatchScore2(n));
        }
        MatchNumber = store.GetInt(SavedKeys.MatchNumber);
        for (int n = 1; n <= Matches; n++)
        {
            // Group opponents show from the start; each knock-out opponent once its stage is reached.
            if (n <= 3 || MatchNumber >= n)
            {
                ShowFlag(n);
            }
        }
        var gm = Services.Get<MatchState>();
        gm.CurrentMatch = CurrentMatchIndex;
        if (!gm.IsSecondHalfPending)
        {
            gm.IsFirstHalf = true;
        }
        selections.OpponentTeamIndex = gm.CurrentMatch;
        selections.UserTeamIndex = TeamIndexes.Wrap(store.GetInt(SavedKeys.PlayerTeamIndex));
    }

    private void Draw(int user)
    {
        int group = user / TeamIndexes.GroupSize;
        TeamGroup = ((char)('A' + group)).ToString();
        int first = group * TeamIndexes.GroupSize;
        int next = 0;
        for (int i = first; i < first + TeamIndexes.GroupSize; i++)
        {
            if (i != user)
            {
                opponents[next++] = i;
            }
        }
        // Groups pair up A-B, C-D, E-F, G-H for the last sixteen.
        int paired = (group ^ 1) * TeamIndexes.GroupSize;
        opponents[3] = Random.Int(paired, paired + TeamIndexes.GroupSize - 1);
        int halfStart = user < TeamIndexes.Count / 2 ? 0 : TeamIndexes.Count / 2;
        opponents[4] = DrawExcluding(halfStart, halfStart + TeamIndexes.Count / 2 - 1, user, 4);
        opponents[5] = DrawExcluding(0, TeamIndexes.Count - 1, user, 5);
        opponents[6] = DrawExcluding(0, TeamIndexes.Count - 1, user, 6);

        var store = Store;
        for (int n = 1; n <= Matches; n++)
        {
            store.SetInt(SavedKeys.MatchTeamIndex(n), opponents[n - 1]);
            store.SetInt(SavedKeys.MatchScore1(n), SavedKeys.NotPlayed);
            store.SetInt(SavedKeys.MatchScore2(n), SavedKeys.NotPlayed);
        }
        store.SetInt(SavedKeys.PlayerTeamIndex, user);
        store.SetInt(SavedKeys.HasPendingCup, 1);
        store.SetInt(SavedKeys.MatchNumber, SavedKeys.FirstCupMatch);
    }

    /// <summary>
    /// Mends a stored draw that could not be played to its end: an opponent that is missing, not
    /// a team, the user's own team or drawn twice is drawn afresh from where the draw would have
    /// taken it (the rest kept), so that every match of the cup has an opponent of its own.
    /// </summary>
    private void Repair(int user)
    {
        int group = user / TeamIndexes.GroupSize;
        int paired = (group ^ 1) * TeamIndexes.GroupSize;
        int halfStart = user < TeamIndexes.Count / 2 ? 0 : TeamIndexes.Count / 2;
        for (int n = 1; n <= Matches; n++)
        {
            int team = opponents[n - 1];
            if (TeamIndexes.IsValid(team) && team != user && Array.IndexOf(opponents, team, 0, n - 1) < 0)
            {
                continue;
            }
            opponents[n - 1] = -1;
            var (min, max) = n switch
            {
                <= 3 => (group * TeamIndexes.GroupSize, group * TeamIndexes.GroupSize + TeamIndexes.GroupSize - 1),
                4 => (paired, paired + TeamIndexes.GroupSize - 1),
                5 => (halfStart, halfStart + TeamIndexes.Count / 2 - 1),
                _ => (0, TeamIndexes.Count - 1),
            };
            // The stage's own teams may all be taken by broken entries later on; then anyone free.
            int fresh = FreeTeam(min, max, user);
            opponents[n - 1] = fresh >= 0 ? fresh : FreeTeam(0, TeamIndexes.Count - 1, user);
            Store.SetInt(SavedKeys.MatchTeamIndex(n), opponents[n - 1]);
            Log.Info($"The stored cup had no proper opponent for match {n}; drew team {opponents[n - 1]}.");
        }
    }

    /// <summary>A uniform team from min to max that is neither the user nor drawn for any match yet; -1 when none is left.</summary>
    private int FreeTeam(int min, int max, int user)
    {
        int free = 0;
        for (int t = min; t <= max; t++)
        {
            free += t != user && Array.IndexOf(opponents, t) < 0 ? 1 : 0;
        }
        if (free == 0)
        {
            return -1;
        }
        int pick = Random.Int(1, free);
        for (int t = min; ; t++)
        {
            if (t != user && Array.IndexOf(opponents, t) < 0 && --pick == 0)
            {
                return t;
            }
        }
    }

    /// <summary>A uniform team from min to max that is neither the user nor one of the first <paramref name="drawn"/> opponents.</summary>
    private int DrawExcluding(int min, int max, int user, int drawn)
    {
        int r;
        do
        {
            r = Random.Int(min, max);
        }
        while (r == user || Array.IndexOf(opponents, r, 0, drawn) >= 0);
        return r;
    }

    private void ShowFlag(int match)
    {
        var slot = slots[match - 1];
        var flag = TeamIndexes.Pick(Flags, opponents[match - 1]);
        if (slot is not null && flag is not null)
        {
            slot.Texture = flag;
        }
    }
}
