using System.Numerics;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Where everything around the pitch stands. The long stands stay low and open, since the match
/// camera hangs above them (it keeps up to 30 units behind the ball across the pitch); the end
/// stands behind the goals are taller and roofed, and far upper tiers close the long sides.
/// </summary>
public static class StadiumLayout
{
    /// <summary>The advertising boards' line along the touch lines (|z|) and behind the goals (|x|).</summary>
    public const float BoardsZ = 42f;

    public const float BoardsX = 59.5f;

    /// <summary>Grass reaches the stands' fronts.</summary>
    public const float GrassHalfLength = 62f;

    public const float GrassHalfWidth = 48f;

    public static readonly StandLayout[] LowerStands =
    [
        // The long stands run on past the ends' sides, so the corners are closed.
        new("South", new Vector3(0f, 0f, -48f), 0f, 144f, 8, 1.1f, Roof: false, SeenFromBehind: true),
        // Every camera stays on the pitch's side of the north stand, so its fans show no backs.
        new("North", new Vector3(0f, 0f, 48f), 180f, 144f, 8, 1.1f, Roof: false),
        new("West", new Vector3(-62f, 0f, 0f), 90f, 96f, 12, 1.1f, Roof: true),
        new("East", new Vector3(62f, 0f, 0f), -90f, 96f, 12, 1.1f, Roof: true),
    ];

    /// <summary>Rows of every upper tier: they share one painted texture of their rows.</summary>
    public const int UpperTierRows = 14;

    /// <summary>Upper tiers behind the long stands, out of the camera's reach; their rows and crowd are painted (see <see cref="UpperTierArt"/>).</summary>
    public static readonly StandLayout[] UpperStands =
    [
        new("SouthUpper", new Vector3(0f, 0f, -74f), 0f, 150f, UpperTierRows, 8f, Roof: true),
        new("NorthUpper", new Vector3(0f, 0f, 74f), 180f, 150f, UpperTierRows, 8f, Roof: true),
    ];

    /// <summary>Floodlight towers in the four corners.</summary>
    public static readonly Vector3[] Floodlights =
    [
        new(-68f, 0f, -56f),
        new(68f, 0f, -56f),
        new(-68f, 0f, 56f),
        new(68f, 0f, 56f),
    ];
}
