using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>An arrow of an options row: a tap steps the row's value by <see cref="By"/>.</summary>
public sealed class OptionStep : Component
{
    public OptionRow? Row { get; set; }

    public int By { get; set; }

    protected override void OnTapped() => Row?.Step(By);
}
