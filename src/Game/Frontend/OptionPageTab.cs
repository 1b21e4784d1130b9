using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>A tab of the options screen: a tap opens its page.</summary>
public sealed class OptionPageTab : Component
{
    public OptionPager? Pager { get; set; }

    public int Page { get; set; }

    protected override void OnTapped() => Pager?.Show(Page);
}
