namespace SoccerCup.Engine;

/// <summary>
/// Where an action is read: two actions of different scopes may share a key (the arrows move the
/// stick in play and the focus in menus), two of the same scope may not, and an action read
/// everywhere shares its keys with none.
/// </summary>
public enum InputActionScope
{
    Play,
    Menu,
    Everywhere,
}
