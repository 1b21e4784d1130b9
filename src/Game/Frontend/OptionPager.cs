using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Shows one page of the options at a time, its tab lit and a marker under it. The page actions (Q and
/// E, a gamepad's shoulder buttons) step to the page before or after, round at the ends; a tab
/// opens its page. The focus then goes to the new page's first row.
/// </summary>
public sealed class OptionPager : Component
{
    public List<SceneObject> Pages { get; } = new();

    /// <summary>The tabs' places, relative to the marker's parent, in the order of <see cref="Pages"/>.</summary>
    public List<System.Numerics.Vector3> TabPlaces { get; } = new();

    public SceneObject? Marker { get; set; }

    /// <summary>The tabs' pictures, in the order of <see cref="Pages"/>: the open page's shows <see cref="OpenTab"/>, the others <see cref="ClosedTab"/>.</summary>
    public List<ScreenTexture> Tabs { get; } = new();

    public Texture? OpenTab { get; set; }

    public Texture? ClosedTab { get; set; }

    public int Current { get; private set; }

    protected override void OnStart() => Show(Current);

    protected override void OnFrame()
    {
        if (Pages.Count == 0)
        {
            return;
        }
        if (Input.ActionDown(InputAction.PreviousPage))
        {
            Show((Current + Pages.Count - 1) % Pages.Count);
        }
        else if (Input.ActionDown(InputAction.NextPage))
        {
            Show((Current + 1) % Pages.Count);
        }
    }

    public void Show(int page)
    {
        if (Pages.Count == 0)
        {
            return;
        }
        Current = Math.Clamp(page, 0, Pages.Count - 1);
        for (int i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == Current);
        }
        for (int i = 0; i < Tabs.Count; i++)
        {
            var texture = i == Current ? OpenTab : ClosedTab;
            Tabs[i].Texture = texture;
            if (Tabs[i].GetComponent<ButtonPressedPicture>() is { } pressed)
            {
                pressed.NormalTexture = texture;
            }
        }
        if (Marker is not null && Current < TabPlaces.Count)
        {
            Marker.Transform.LocalPosition = TabPlaces[Current];
        }
    }
}
