using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// What the two teams and their keepers wear in this match: the kits chosen for the teams
/// (defaults when none was chosen), the computer's team in a change kit when its shirt would
/// clash with the user's (with the kit contrast option on, also when colour-blind players would
/// find the two shirts hard to tell apart, <see cref="ColorBlindContrast"/>), and each keeper in
/// his own colour apart from all three.
/// </summary>
public sealed class MatchKits
{
    private static readonly Lazy<Texture> DefaultUser = new(() => KitTextures.Kit("Default user kit", KitTextures.DefaultUser));
    private static readonly Lazy<Texture> DefaultComputer = new(() => KitTextures.Kit("Default computer kit", KitTextures.DefaultComputer));
    private static readonly Lazy<Texture> DefaultUserCloseUp = new(() => KitTextures.Kit("Default user kit HD", KitTextures.DefaultUser, highDetail: true));
    private static readonly Lazy<Texture> DefaultComputerCloseUp = new(() => KitTextures.Kit("Default computer kit HD", KitTextures.DefaultComputer, highDetail: true));

    private MatchKits(Texture user, Texture userCloseUp, Texture computer, Texture computerCloseUp, bool forColorBlindness)
    {
        User = user;
        UserCloseUp = userCloseUp;
        var userShirt = KitTextures.ShirtColor(user);
        var computerShirt = KitTextures.ShirtColor(computer);
        if (KitTextures.Distance(userShirt, computerShirt) < KitTextures.ClashDistance
            || (forColorBlindness && ColorBlindContrast.AreHardToTellApart(userShirt, computerShirt)))
        {
            var away = KitTextures.AwayDesign(computerShirt, userShirt);
            computer = KitTextures.Kit("Computer change kit", away);
            computerCloseUp = KitTextures.Kit("Computer change kit HD", away, highDetail: true);
            computerShirt = away.Shirt;
        }
        Computer = computer;
        ComputerCloseUp = computerCloseUp;
        var userKeeper = KitTextures.KeeperDesign(userShirt, computerShirt);
        UserKeeper = KitTextures.Kit("User keeper kit", userKeeper);
        ComputerKeeper = KitTextures.Kit("Computer keeper kit", KitTextures.KeeperDesign(computerShirt, userShirt, userKeeper.Shirt));
    }

    public Texture User { get; }

    /// <summary>The high-detail version for figures seen close up (the celebration).</summary>
    public Texture UserCloseUp { get; }

    public Texture Computer { get; }

    public Texture ComputerCloseUp { get; }

    public Texture UserKeeper { get; }

    public Texture ComputerKeeper { get; }

    /// <summary>The kits for the teams the match state holds now, with the kit contrast the store holds.</summary>
    public static MatchKits ForCurrentMatch(MatchState gm, Store store)
    {
        var user = gm.PlayerTeamTexture ?? DefaultUser.Value;
        var computer = gm.OpponentTeamTexture ?? DefaultComputer.Value;
        return new MatchKits(
            user,
            gm.PlayerTeamHdTexture ?? (gm.PlayerTeamTexture is null ? DefaultUserCloseUp.Value : user),
            computer,
            gm.OpponentTeamHdTexture ?? (gm.OpponentTeamTexture is null ? DefaultComputerCloseUp.Value : computer),
            GameOptions.IsKitContrastOn(store));
    }
}
