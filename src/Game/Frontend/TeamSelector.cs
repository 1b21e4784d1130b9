using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// A team's selector, the user's or the opponent's by <see cref="Side"/>: keeps that side's team
/// index of the run's selections in range, shows that team's flag and publishes its flag and
/// kits to the match state every physics step.
/// </summary>
public sealed class TeamSelector : Component
{
    public Side Side { get; set; }

    public Texture[] Teams { get; set; } = [];
    public Texture[] Textures { get; set; } = [];
    public Texture[] HdTextures { get; set; } = [];

    private ScreenTexture? picture;
    private Selections selections = null!;
    private MatchState match = null!;

    protected override void OnStart()
    {
        selections = Services.Get<Selections>();
        match = Services.Get<MatchState>();
        picture = GetComponent<ScreenTexture>();
        Publish();
    }

    protected override void OnPhysicsStep() => Publish();

    private void Publish()
    {
        int index = TeamIndexes.Wrap(selections.TeamIndex(Side));
        selections.SetTeamIndex(Side, index);
        var flag = TeamIndexes.Pick(Teams, index);
        if (picture is not null)
        {
            picture.Texture = flag;
        }
        var texture = TeamIndexes.Pick(Textures, index);
        var hdTexture = TeamIndexes.Pick(HdTextures, index);
        if (Side == Side.User)
        {
            match.PlayerTeamFlag = flag;
            match.PlayerTeamTexture = texture;
            match.PlayerTeamHdTexture = hdTexture;
        }
        else
        {
            match.OpponentTeamFlag = flag;
            match.OpponentTeamTexture = texture;
            match.OpponentTeamHdTexture = hdTexture;
        }
    }
}
