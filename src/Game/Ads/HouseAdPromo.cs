using SoccerCup.Engine;

namespace SoccerCup.Game.Ads;

/// <summary>What a house advertisement promotes: one of the game's two ways to play.</summary>
public sealed class HouseAdPromo
{
    public static readonly HouseAdPromo QuickMatch = new(
        true,
        "Quick Match",
        "Quick\nMatch",
        "Pick any two of 32 nations\nand play a full match\nright now.",
        "Play  >  Quick Match",
        new Color(0.3f, 0.88f, 0.42f),
        HouseAdArt.PitchIllustration);

    public static readonly HouseAdPromo InternationalCup = new(
        false,
        "International Cup",
        "International\nCup",
        "Three group games, then\nfour knock-out rounds.\nCan you lift the trophy?",
        "Play  >  International Cup",
        new Color(1f, 0.8f, 0.25f),
        HouseAdArt.TrophyIllustration);

    private readonly Func<Texture> illustration;

    private HouseAdPromo(bool isQuickMatch, string name, string title, string tagline, string callToAction, Color accent, Func<Texture> illustration)
    {
        IsQuickMatch = isQuickMatch;
        Name = name;
        Title = title;
        Tagline = tagline;
        CallToAction = callToAction;
        Accent = accent;
        this.illustration = illustration;
    }

    /// <summary>Whether the mode is the quick match rather than the cup.</summary>
    public bool IsQuickMatch { get; }

    /// <summary>The mode's name as the menus write it.</summary>
    public string Name { get; }

    /// <summary>The big title, broken over two lines.</summary>
    public string Title { get; }

    public string Tagline { get; }

    /// <summary>Where to find the mode in the menus.</summary>
    public string CallToAction { get; }

    public Color Accent { get; }

    /// <summary>The framed picture of the mode, painted on first use.</summary>
    public Texture Illustration => illustration();

    /// <summary>The promotions in the order the cards take turns with them.</summary>
    public static HouseAdPromo ByTurn(int turn) => turn % 2 == 0 ? QuickMatch : InternationalCup;
}
