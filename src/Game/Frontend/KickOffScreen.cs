/*
 * Copies the two teams' flags, names and kit textures from the shared MatchState into the scene
 * once, when the component starts. Nothing is refreshed afterwards, so the match state has to hold
 * the chosen teams before then. Each target is optional, and one left null is skipped without
 * affecting the others.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The kick-off screen: both teams' flags and names, and their kits on the kit materials. A team
/// picture not chosen yet leaves the scene's own picture in place.
/// </summary>
public sealed class KickOffScreen : Component
{
    public ScreenTexture? Team1Flag { get; set; }
    public ScreenTexture? Team2Flag { get; set; }
    public ScreenText? Team1Name { get; set; }
    public ScreenText? Team2Name { get; set; }
    public Material? Team1Material { get; set; }
    public Material? Team2Material { get; set; }
    public Material? Team1HdMaterial { get; set; }
    public Material? Team2HdMaterial { get; set; }

    protected override void OnStart()
    {
        var gm = Services.Get<MatchState>();
        if (Team1Flag is not null)
        {
            // Assigning the slot's own texture back when the flag is null keeps the scene's
            // picture.
            Team1Flag.Texture = gm.PlayerTeamFlag ?? Team1Flag.Texture;
        }
        if (Team2Flag is not null)
        {
            Team2Flag.Texture = gm.OpponentTeamFlag ?? Team2Flag.Texture;
        }
        if (Team1Name is not null)
        {
            // Names have no fallback, unlike the pictures: whatever the match state holds replaces
            // the scene's text.
            Team1Name.Text = gm.PlayerTeamName;
        }
        if (Team2Name is not null)
        {
            Team2Name.Text = gm.OpponentTeamName;
        }
        if (Team1Material is not null)
        {
            // This changes the material object itself, so everything drawn with that same instance
            // gets the kit.
            Team1Material.Texture = gm.PlayerTeamTexture ?? Team1Material.Texture;
        }
        if (Team2Material is not null)
        {
            Team2Material.Texture = gm.OpponentTeamTexture ?? Team2Material.Texture;
        }
        if (Team1HdMaterial is not null)
        {
            Team1HdMaterial.Texture = gm.PlayerTeamHdTexture ?? Team1HdMaterial.Texture;
        }
        if (Team2HdMaterial is not null)
        {
            Team2HdMaterial.Texture = gm.OpponentTeamHdTexture ?? Team2HdMaterial.Texture;
        }
    }
}
