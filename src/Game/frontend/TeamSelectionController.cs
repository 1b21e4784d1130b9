using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The user team's selector: keeps the user's team index in range, shows that team's flag and
/// publishes its flag and kits to the match state every physics step.
/// </summary>
public sealed class TeamSelectionController : Component
{
    /// <summary>The user team's index; the arrow buttons step it and this selector wraps it.</summary>
    public static int teamIndex;

    /// <summary>Which side's arrows were pressed last: 1 the user team's, 0 the opponent's.</summary>
    public static int myTeam;

    public Texture[] teams = [];
    public Texture[] textures = [];
    public Texture[] HDTextures = [];

    private ScreenTexture? picture;

    protected override void OnStart()
    {
        picture = GetComponent<ScreenTexture>();
        Publish();
    }

    protected override void OnPhysicsStep() => Publish();

    internal static void ResetStatics()
    {
        teamIndex = 0;
        myTeam = 0;
    }

    private void Publish()
    {
        teamIndex = TeamIndex.Wrap(teamIndex);
        var flag = TeamIndex.Pick(teams, teamIndex);
        if (picture is not null)
        {
            picture.Texture = flag;
        }
        var gm = GameManager.SharedObject();
        gm.playerTeamFlag = flag;
        gm.playerTeamTexture = TeamIndex.Pick(textures, teamIndex);
        gm.playerTeamHDTexture = TeamIndex.Pick(HDTextures, teamIndex);
    }
}
