using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The half label: "1st" in the first half, "2nd" in the second.</summary>
public sealed class HalfInfoController : Component
{
    public GameManager? manager;

    private ScreenText? text;

    protected override void OnStart()
    {
        manager = GameManager.SharedObject();
        text = GetComponent<ScreenText>();
    }

    protected override void OnFrame()
    {
        if (text is not null && manager is not null)
        {
            text.Text = manager.IsFirstHalf ? "1st" : "2nd";
        }
    }
}
