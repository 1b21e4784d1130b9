using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Support;

/// <summary>The game's state of a run, reached through the host or engine it belongs to.</summary>
internal static class RunState
{
    public static MatchState Match(this HeadlessHost host) => host.Engine.Match();

    public static MatchState Match(this GameEngine engine) => engine.Services.Get<MatchState>();

    public static ControlState Controls(this HeadlessHost host) => host.Engine.Services.Get<ControlState>();

    public static GameSound Sound(this HeadlessHost host) => host.Engine.Services.Get<GameSound>();

    public static Selections Selections(this HeadlessHost host) => host.Engine.Services.Get<Selections>();

    public static Advertising Advertising(this HeadlessHost host) => host.Engine.Services.Get<Advertising>();
}
