using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// Makes the menus' screen elements the same way on every screen. Positions are screen fractions
/// (origin bottom-left) and sizes are screen heights, so the layout keeps its shape in any window.
/// Depths: backdrop 0, panels 1, pictures and texts 2, buttons 3, dialogs from 10.
/// </summary>
public static class MenuBuilder
{
    public const float PanelDepth = 1f;
    public const float ContentDepth = 2f;
    public const float ButtonDepth = 3f;

    /// <summary>A button label's font size at 100% text, in heights of its button.</summary>
    public const float LabelShare = 0.4f;

    // Large enough that the measure's rounding does not matter.
    private const int MeasuredFontSize = 1000;

    /// <summary>The full-screen stadium backdrop and the keyboard focus of the screen.</summary>
    public static void Screen(Scene scene)
    {
        var backdrop = scene.CreateObject("Backdrop");
        backdrop.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
        var picture = backdrop.AddComponent<ScreenTexture>();
        picture.Texture = MenuArt.Background;
        picture.SizeFraction = Vector2.One;
        picture.ReceivesPointer = false;
        Focus(scene);
    }

    /// <summary>The keyboard focus navigator.</summary>
    public static void Focus(Scene scene)
    {
        var focus = scene.CreateObject("MenuFocus").AddComponent<MenuFocus>();
        focus.WideRing = MenuArt.FocusRing(4f);
        focus.RoundRing = MenuArt.FocusRing(1f);
    }

    /// <summary>A screen title with a gold underline.</summary>
    public static ScreenText Title(Scene scene, string text, float y = 0.9f)
    {
        var title = Text(scene, "Title", text, 0.5f, y, 0.075f, MenuPalette.Text);
        Image(scene, "TitleRule", MenuArt.Rule, 0.5f, y - 0.062f, 0.6f, 0.012f, ContentDepth);
        return title;
    }

    public static ScreenText Text(Scene scene, string name, string text, float x, float y, float size, Color color,
        TextAnchor anchor = TextAnchor.MiddleCenter, float depth = ContentDepth, SceneObject? parent = null)
    {
        var obj = Place(scene, name, x, y, depth, parent);
        var label = obj.AddComponent<ScreenText>();
        label.Text = text;
        label.Color = color;
        label.Anchor = anchor;
        label.Alignment = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => TextAlignment.Left,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        label.ReceivesPointer = false;
        obj.AddComponent<HeightScaledElement>().FontSize = size;
        return label;
    }

    /// <summary>A picture that lets pointers through.</summary>
    public static ScreenTexture Image(Scene scene, string name, Texture? texture, float x, float y, float width, float height,
        float depth = ContentDepth, SceneObject? parent = null)
    {
        var obj = Place(scene, name, x, y, depth, parent);
        var picture = obj.AddComponent<ScreenTexture>();
        picture.Texture = texture;
        picture.ReceivesPointer = false;
        var size = obj.AddComponent<HeightScaledElement>();
        size.Width = width;
        size.Height = height;
        return picture;
    }

    public static ScreenTexture Panel(Scene scene, string name, float x, float y, float width, float height, float depth = PanelDepth, SceneObject? parent = null) =>
        Image(scene, name, MenuArt.Panel(width / height), x, y, width, height, depth, parent);

    /// <summary>A pill button with a label, wider than asked when the label needs it (<see cref="HeightScaledElement.Label"/>).</summary>
    public static SceneObject Button(Scene scene, string name, string label, ButtonKind type, ButtonTone tone, float x, float y,
        float width = 0.44f, float height = 0.11f, bool isDefault = false, float depth = ButtonDepth, SceneObject? parent = null)
    {
        var obj = ButtonObject(scene, name, type, MenuArt.Button(tone, false), MenuArt.Button(tone, true), x, y, width, height, isDefault, depth, parent);
        // The label sits a little above centre, on the raised face rather than its lip.
        var text = Text(scene, name + "Label", label, 0f, 0f, height * LabelShare, MenuPalette.Text, TextAnchor.MiddleCenter, 0.01f, obj);
        text.SceneObject.GetComponent<HeightScaledElement>()!.Offset = new Vector2(0f, height * 0.03f);
        obj.GetComponent<HeightScaledElement>()!.Label = text;
        return obj;
    }

    /// <summary>The width, in screen heights, a <see cref="Button"/> of this size takes with this label at a text size.</summary>
    public static float LabelledWidth(Scene scene, string label, float width, float height, float textScale)
    {
        return MathF.Max(width, LabelWidth(scene, label, height) * textScale + 2f * HeightScaledElement.LabelMargin * height);
    }

    /// <summary>
    /// The largest text size at which every one of <paramref name="labels"/> fits a button of this
    /// size (in screen heights) without widening it: for buttons that share a row, which keep
    /// their width while their labels stop growing.
    /// </summary>
    public static float FittingTextScale(Scene scene, IEnumerable<string> labels, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(labels);
        float widest = 0f;
        foreach (var label in labels)
        {
            widest = MathF.Max(widest, LabelWidth(scene, label, height));
        }
        float room = width - 2f * HeightScaledElement.LabelMargin * height;
        // A little under the exact fit, for the rounding of font sizes to whole pixels.
        return widest > 0f ? 0.95f * room / widest : float.MaxValue;
    }

    /// <summary>The width, in screen heights, of a button label at 100% text on a button <paramref name="height"/> high.</summary>
    private static float LabelWidth(Scene scene, string label, float height) =>
        scene.Engine.Screen.MeasureText(label, MeasuredFontSize).X / MeasuredFontSize * height * LabelShare;

    /// <summary>A round button with an icon.</summary>
    public static SceneObject Round(Scene scene, string name, MenuIcon icon, ButtonKind type, float x, float y, float size = 0.11f,
        float depth = ButtonDepth, SceneObject? parent = null) =>
        ButtonObject(scene, name, type, MenuArt.Round(icon, false), MenuArt.Round(icon, true), x, y, size, size, false, depth, parent);

    /// <summary>The round back button in the top-left corner.</summary>
    public static SceneObject BackButton(Scene scene) => Round(scene, "BackButton", MenuIcon.Back, ButtonKind.Back, 0.05f, 0.91f, 0.1f);

    /// <summary>A clickable object with a resting and a pressed picture, its action and keyboard focus.</summary>
    public static SceneObject ButtonObject(Scene scene, string name, ButtonKind type, Texture normal, Texture pressed, float x, float y,
        float width, float height, bool isDefault, float depth = ButtonDepth, SceneObject? parent = null)
    {
        var obj = Place(scene, name, x, y, depth, parent);
        obj.AddComponent<ScreenTexture>().Texture = normal;
        var size = obj.AddComponent<HeightScaledElement>();
        size.Width = width;
        size.Height = height;
        obj.AddComponent<ButtonPressedPicture>().HoverTexture = pressed;
        obj.AddComponent<ButtonAction>().ButtonType = type;
        obj.AddComponent<Focusable>().IsDefault = isDefault;
        return obj;
    }

    /// <summary>An object at a screen position; under a parent the position is relative to it.</summary>
    public static SceneObject Place(Scene scene, string name, float x, float y, float depth, SceneObject? parent = null)
    {
        var obj = parent is null ? scene.CreateObject(name) : scene.CreateChild(parent, name, Vector3.Zero);
        obj.Transform.LocalPosition = new Vector3(x, y, depth);
        return obj;
    }
}
