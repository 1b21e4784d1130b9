using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>The opponent's selector: the user team's selector for the other side, with its own index.</summary>
public sealed class OpponentTeamSelector : Component
{
    /// <summary>The opponent's index; the opponent's arrow buttons step it and this selector wraps it.</summary>
    public static int TeamIndex;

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

    internal static void ResetStatics() => TeamIndex = 0;

    private void Publish()
    {
        TeamIndex = TeamIndexes.Wrap(TeamIndex);
        var flag = TeamIndexes.Pick(Teams, TeamIndex);
        if (picture is not null)
        {
            picture.Texture = flag;
        }
        var gm = MatchState.SharedObject();
        gm.OpponentTeamFlag = flag;
        gm.OpponentTeamTexture = TeamIndexes.Pick(Textures, TeamIndex);
        gm.OpponentTeamHdTexture = TeamIndexes.Pick(HdTextures, TeamIndex);
    }
}
