/*
 * Holds the fixed team table and paints the pictures that belong to it. A team's position in the
 * table is its identity: the same index selects its name, flag and kits, and dividing it by the
 * group size gives its cup group. Building the table only stores colours and flag delegates; the
 * delegates run when Flags is first read, through FlagPainter.Paint, and the kits go through
 * TeamKitPainter in the same way. The static members initialise from top to bottom, so Teams has
 * to stay above Names, which reads it at once.
 */
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Teams.FlagPainter;

namespace SoccerCup.Game.Content.Teams;

/// <summary>
/// The 32 teams in their one fixed order: four per cup group, group A first. Every per-team list
/// of the game (names, flags, kit textures) follows this order. Pictures are painted on first use
/// and shared after that.
/// </summary>
public static class TeamCatalog
{
    /// <summary>
    /// Written by hand rather than taken from the table, so it must change together with the number
    /// of entries in Teams; IsTeam relies on it.
    /// </summary>
    public const int Count = 32;
    public const int GroupSize = 4;

    /// <summary>
    /// Moving an entry changes its index, its group and its texture names. Colombia at index 5, for
    /// example, is in group 5 / 4 = 1, which is B. The group remarks between the entries have no
    /// effect, so keep four entries under each.
    /// </summary>
    public static IReadOnlyList<TeamInfo> Teams { get; } =
    [
        // Group A
        Team("Brazil", "BRA", NationalFlags.Brazil, 0xFFDC02, 0x1F4FB4, 0xFFFFFF, KitPattern.Plain, 0x0B8A3E),
        Team("Croatia", "CRO", NationalFlags.Croatia, 0xE4202B, 0xFFFFFF, 0x1B3D9C, KitPattern.Checks, 0xFFFFFF),
        Team("Japan", "JPN", NationalFlags.Japan, 0x1B2F8A, 0xFFFFFF, 0x1B2F8A, KitPattern.Plain, 0xE0E0E0),
        Team("Cameroon", "CMR", NationalFlags.Cameroon, 0x0A8A4E, 0xD21034, 0xFCD116, KitPattern.Plain, 0xFCD116),
        // Group B
        Team("Germany", "GER", NationalFlags.Germany, 0xF4F4F4, 0x141414, 0xF4F4F4, KitPattern.Plain, 0x141414),
        Team("Colombia", "COL", NationalFlags.Colombia, 0xF9D616, 0x1A3C8E, 0xC8102E, KitPattern.Plain, 0x1A3C8E),
        Team("South Korea", "KOR", NationalFlags.SouthKorea, 0xD7263D, 0x141414, 0xD7263D, KitPattern.Plain, 0x141414),
        Team("Ghana", "GHA", NationalFlags.Ghana, 0xF4F4F4, 0x141414, 0xF4F4F4, KitPattern.Sash, 0xE0A800),
        // Group C
        Team("Argentina", "ARG", NationalFlags.Argentina, 0xF4F4F4, 0x161616, 0xF4F4F4, KitPattern.Stripes, 0x6CACE4),
        Team("Denmark", "DEN", NationalFlags.Denmark, 0xC8102E, 0xFFFFFF, 0xC8102E, KitPattern.Halves, 0xFFFFFF),
        Team("Poland", "POL", NationalFlags.Poland, 0xFFFFFF, 0xDC143C, 0xFFFFFF, KitPattern.Plain, 0xDC143C),
        Team("Nigeria", "NGA", NationalFlags.Nigeria, 0x1E9B4F, 0x1E9B4F, 0x1E9B4F, KitPattern.Hoops, 0x0E5F30),
        // Group D
        Team("France", "FRA", NationalFlags.France, 0x17235E, 0xFFFFFF, 0xD1202F, KitPattern.Plain, 0xD1202F),
        Team("Uruguay", "URU", NationalFlags.Uruguay, 0x6CB4EE, 0x111111, 0x111111, KitPattern.Plain, 0xFFFFFF),
        Team("Norway", "NOR", NationalFlags.Norway, 0xBA0C2F, 0xFFFFFF, 0x00205B, KitPattern.Plain, 0x00205B),
        Team("Jamaica", "JAM", NationalFlags.Jamaica, 0xFED100, 0x111111, 0xFED100, KitPattern.Sash, 0x009B3A),
        // Group E
        Team("Spain", "ESP", NationalFlags.Spain, 0xC60B1E, 0x15235E, 0x111111, KitPattern.Plain, 0xFFC400),
        Team("Switzerland", "SUI", NationalFlags.Switzerland, 0xDA291C, 0xFFFFFF, 0xDA291C, KitPattern.Plain, 0xFFFFFF),
        Team("USA", "USA", NationalFlags.UnitedStates, 0xFFFFFF, 0x1C2A5C, 0xFFFFFF, KitPattern.Hoops, 0xC8102E),
        Team("Senegal", "SEN", NationalFlags.Senegal, 0xFFFFFF, 0xFFFFFF, 0x00853F, KitPattern.Plain, 0x00853F),
        // Group F
        Team("England", "ENG", NationalFlags.England, 0xFFFFFF, 0x17235E, 0xFFFFFF, KitPattern.Plain, 0x17235E),
        Team("Sweden", "SWE", NationalFlags.Sweden, 0xFECC00, 0x005B99, 0xFECC00, KitPattern.Plain, 0x005B99),
        Team("Chile", "CHI", NationalFlags.Chile, 0xD52B1E, 0x0039A6, 0xFFFFFF, KitPattern.Plain, 0xFFFFFF),
        Team("Turkey", "TUR", NationalFlags.Turkey, 0xE30A17, 0xFFFFFF, 0xE30A17, KitPattern.Sash, 0xFFFFFF),
        // Group G
        Team("Italy", "ITA", NationalFlags.Italy, 0x1F5FBF, 0xFFFFFF, 0x1F5FBF, KitPattern.Plain, 0xFFFFFF),
        Team("Belgium", "BEL", NationalFlags.Belgium, 0xB4121B, 0xB4121B, 0xB4121B, KitPattern.Plain, 0xFDDA24),
        Team("Austria", "AUT", NationalFlags.Austria, 0xED2939, 0xFFFFFF, 0xED2939, KitPattern.Hoops, 0xFFFFFF),
        Team("Scotland", "SCO", NationalFlags.Scotland, 0x10224E, 0xFFFFFF, 0x10224E, KitPattern.Plain, 0xFFFFFF),
        // Group H
        Team("Netherlands", "NED", NationalFlags.Netherlands, 0xF36C21, 0xF36C21, 0xF36C21, KitPattern.Plain, 0x111111),
        Team("Portugal", "POR", NationalFlags.Portugal, 0xA6192E, 0x0B6E3B, 0xA6192E, KitPattern.Plain, 0x0B6E3B),
        Team("Czech Republic", "CZE", NationalFlags.Czechia, 0xD7141A, 0x11457E, 0xFFFFFF, KitPattern.Plain, 0x11457E),
        Team("Greece", "GRE", NationalFlags.Greece, 0xFFFFFF, 0x0D5EAF, 0xFFFFFF, KitPattern.Stripes, 0x0D5EAF),
    ];

    /// <summary>
    /// The first read paints the whole set in one go, and later reads return the same array, so a
    /// caller that writes into it changes it for everyone. Lazy's default mode lets one thread do
    /// the painting while others wait, and it keeps an exception from the factory and throws it
    /// again on later reads. The index prefix keeps names in table order, as in Flag00_BRA.
    /// </summary>
    private static readonly Lazy<Texture[]> FlagTextures = new(() => Teams.Select((t, i) => FlagPainter.Paint($"Flag{i:00}_{t.Code}", t.Flag)).ToArray());
    private static readonly Lazy<Texture[]> KitTextureList = new(() => Teams.Select((t, i) => TeamKitPainter.Kit($"Kit{i:00}_{t.Code}", t.Kit, highDetail: false)).ToArray());
    /// <summary>
    /// Kept apart from the normal kits because these are 256 px wide instead of 64, sixteen times
    /// the pixels, and are painted only if something asks for them.
    /// </summary>
    private static readonly Lazy<Texture[]> HdKitTextures = new(() => Teams.Select((t, i) => TeamKitPainter.Kit($"KitHD{i:00}_{t.Code}", t.Kit, highDetail: true)).ToArray());

    /// <summary>Display names by team index.</summary>
    public static string[] Names { get; } = Teams.Select(t => t.Name).ToArray();

    /// <summary>Flags by team index.</summary>
    public static Texture[] Flags => FlagTextures.Value;

    /// <summary>Kit textures by team index.</summary>
    public static Texture[] Kits => KitTextureList.Value;

    /// <summary>High-detail kit textures by team index (for figures seen close up).</summary>
    public static Texture[] HdKits => HdKitTextures.Value;

    /// <summary>
    /// GroupOf does no range check of its own, so test doubtful indices here first: integer
    /// division would turn -1 into group 0 and 32 into group 8.
    /// </summary>
    public static bool IsTeam(int index) => index >= 0 && index < Count;

    /// <summary>The cup group (0 for A to 7 for H) of a team.</summary>
    public static int GroupOf(int team) => team / GroupSize;

    /// <summary>
    /// Adds the group number to the character code, so 0 gives A and 7 gives H. The argument is not
    /// checked, and 8 would give I.
    /// </summary>
    public static string GroupLetter(int group) => ((char)('A' + group)).ToString();

    /// <summary>
    /// Turns one table row into a TeamInfo, unpacking each 0xRRGGBB number with Hex. The colours
    /// run shirt, shorts, socks and, after the pattern, accent; since they are all plain ints, the
    /// compiler won't notice two that are swapped. The flag method is stored here, not called.
    /// </summary>
    private static TeamInfo Team(string name, string code, Action<Canvas> flag, int shirt, int shorts, int socks, KitPattern pattern, int accent) =>
        new(name, code, new KitDesign(Hex(shirt), Hex(shorts), Hex(socks), pattern, Hex(accent)), flag);
}
