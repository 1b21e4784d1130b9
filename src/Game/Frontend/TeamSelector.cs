using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The user team's selector: keeps the user's team index in range, shows that team's flag and
/// publishes its flag and kits to the match state every physics step.
/// </summary>
public sealed class TeamSelector : Component
{
    /// <summary>The user team's index; the arrow buttons step it and this selector wraps it.</summary>
    public static int TeamIndex;

    /// <summary>Which side's arrows were pressed last: 1 the user team's, 0 the opponent's.</summary>
    public static int MyTeam;

    public Texture[] Teams { get; set; }= [];
    public Texture[] Textures { get; set; }= [];
    public Texture[] HdTextures { get; set; }= [];

    private ScreenTexture? picture;

    protected override void OnStart()
    {
        picture = GetComponent<ScreenTexture>();
        Publish();
    }

    protected override void OnPhysicsStep() => Publish();

    internal static void ResetStatics()
    {
        TeamIndex = 0;
        MyTeam = 0;
    }

    private void Publish()
    {
        TeamIndex = TeamIndexes.Wrap(TeamIndex);
        var flag = TeamIndexes.Pick(Teams, TeamIndex);
        if (picture is not null)
        {
            picture.Texture = flag;
        }
        var gm = MatchState.SharedObject();
        gm.PlayerTeamFlag = flag;
        gm.PlayerTeamTexture = TeamIndexes.Pick(Textures, TeamIndex);
        gm.PlayerTeamHdTexture = TeamIndexes.Pick(HdTextures, TeamIndex);
    }
}
