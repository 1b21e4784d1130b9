namespace SoccerCup.Engine;

internal enum Callback
{
    Create,
    Start,
    Frame,
    PhysicsStep,
    LateFrame,
    Enabled,
    Disabled,
    Destroyed,
}

/// <summary>Which per-frame callbacks a component type overrides, so phases skip the empty ones.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,
    Gui = 8,
}
