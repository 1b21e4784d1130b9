/*
 * Paints the controls help afresh on each OnGui call. The legend strings are checked against the
 * input map first, then one unit taken from the window's size scales three separate drawings:
 * keyboard, gamepad and touch controls. Only the keyboard and its legend follow the current
 * bindings; the gamepad and touch captions are fixed text. ColourOf ties the drawings together, so
 * an action has the same colour on its key, its legend swatch and its pad button. Text goes
 * through Write, which reuses a single style object.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Draws the controls as pictures, from the keys bound now: a keyboard with each bound key lit in
/// its action's colour and a legend of the actions with their keys; a gamepad with its buttons
/// labelled; and the on-screen stick and buttons that a finger or the mouse uses. Laid out from
/// the window's size every frame; the texts are made again only when the keys change.
/// </summary>
public sealed class ControlsPicture : Component
{
    /// <summary>The actions the keyboard picture lights, each in its own colour, and the legend lists.</summary>
    public static readonly InputAction[] Lit =
    [
        InputAction.MoveUp, InputAction.Sprint, InputAction.Pass, InputAction.ShootOrTackle, InputAction.Pause, InputAction.Back,
        InputAction.Confirm, InputAction.NextPage,
    ];

    /// <summary>The smallest font drawn, in pixels, however small the window.</summary>
    private const int MinimumFont = 8;

    /// <summary>About how wide a capital of the menus' font is, as a fraction of its size.</summary>
    private const float GlyphWidth = 0.62f;

    /// <summary>
    /// Doubles as ColourOf's fallback, so an action without a colour of its own looks like an
    /// ordinary unlit key.
    /// </summary>
    private static readonly Color KeyCap = new(0.16f, 0.2f, 0.3f);
    private static readonly Color KeyEdge = new(0.35f, 0.42f, 0.58f);
    private static readonly Color Unused = new(0.1f, 0.12f, 0.18f);
    private static readonly Color Ink = new(0.04f, 0.06f, 0.12f);
    private static readonly Color SoftText = new(0.72f, 0.8f, 0.93f);
    private static readonly Color Gold = new(1f, 0.8f, 0.25f);

    /// <summary>
    /// Lit holds one entry for each of these groups, MoveUp and NextPage; LegendLine widens that
    /// entry to the whole group.
    /// </summary>
    private static readonly InputAction[] Movement = [InputAction.MoveUp, InputAction.MoveDown, InputAction.MoveLeft, InputAction.MoveRight];
    private static readonly InputAction[] Pages = [InputAction.PreviousPage, InputAction.NextPage];

    /// <summary>
    /// Literal text, not read from the InputMap, so a changed pad binding has to be entered here by
    /// hand.
    /// </summary>
    private static readonly (string Button, string Does)[] GamepadLabels =
    [
        ("LEFT STICK / D-PAD", "RUN, MENUS"), ("A", "PASS, CONFIRM"), ("B", "SHOOT / TACKLE"), ("RB / RT", "SPRINT"),
        ("LB / RB", "PAGES IN MENUS"), ("START", "PAUSE, BACK"),
    ];

    /// <summary>The on-screen buttons' captions: sprint, pass, then shoot.</summary>
    private static readonly string[] TouchButtons = ["HOLD: SPRINT", "PASS", "SHOOT / TACKLE"];

    /// <summary>
    /// Shared by all the labels and changed before each one; set it only through Write, or a label
    /// takes the look of the one before.
    /// </summary>
    private readonly GuiStyle text = new() { TextColor = Color.White };
    /// <summary>
    /// Runs parallel to Lit: entry i is the line for Lit[i], and DrawKeyboard pairs it with that
    /// action's colour by the same index.
    /// </summary>
    private readonly string[] legend = new string[Lit.Length];
    /// <summary>
    /// The map version the legend was built from; -1 means none yet, so the first OnGui fills the
    /// legend before DrawKeyboard reads it.
    /// </summary>
    private int shownVersion = -1;

    public Texture? PadBody { get; set; }

    public Texture? Disc { get; set; }

    public Texture? StickBase { get; set; }

    public Texture? StickThumb { get; set; }

    public Texture? SprintButton { get; set; }

    public Texture? PassButton { get; set; }

    public Texture? ShootButton { get; set; }

    /// <summary>The colour a key of the action is lit in; the stick's four directions share one.</summary>
    public static Color ColourOf(InputAction action) => action switch
    {
        InputAction.MoveUp or InputAction.MoveDown or InputAction.MoveLeft or InputAction.MoveRight => new Color(0.35f, 0.62f, 1f),
        InputAction.Sprint => new Color(1f, 0.66f, 0.15f),
        InputAction.Pass => new Color(0.3f, 0.85f, 0.4f),
        InputAction.ShootOrTackle => new Color(1f, 0.35f, 0.3f),
        InputAction.Pause => new Color(0.75f, 0.5f, 1f),
        InputAction.Back => new Color(0.85f, 0.85f, 0.85f),
        InputAction.Confirm => new Color(0.2f, 0.85f, 0.85f),
        InputAction.PreviousPage or InputAction.NextPage => new Color(1f, 0.5f, 0.8f),
        _ => KeyCap,
    };

    /// <summary>The action a key is lit for on the picture, play actions first; null for a key with none.</summary>
    public static InputAction? LitFor(InputMap map, Key key)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (key == Key.None)
        {
            // Caps without a key carry Key.None; leaving here keeps them from matching anything in
            // the map's lists.
            return null;
        }
        // The first match wins, so the order of ActionNames.Listed settles a key bound twice: if
        // it serves both Pass and Confirm, it takes the colour of whichever is listed earlier.
        foreach (var action in ActionNames.Listed)
        {
            var keys = map.KeysFor(action);
            for (int i = 0; i < keys.Count; i++)
            {
                if (keys[i] == key)
                {
                    return action;
                }
            }
        }
        return null;
    }

    /// <summary>The legend's line for an action: its name and all its keys (the four directions' together).</summary>
    public static string LegendLine(InputMap map, InputAction action)
    {
        ArgumentNullException.ThrowIfNull(map);
        // Only MoveUp and NextPage stand for a group; any other action, MoveDown included, is a
        // group of one and gets just its own name and keys.
        var group = action == InputAction.MoveUp ? Movement : action == InputAction.NextPage ? Pages : [action];
        // A key bound to two actions of the group is named once.
        var keys = group.SelectMany(map.KeysFor).Distinct().ToArray();
        string name = action == InputAction.MoveUp ? "RUN" : action == InputAction.NextPage ? "PAGES" : ActionNames.Of(action);
        return name + "   " + KeyNames.Of(keys);
    }

    protected override void OnGui(Gui gui)
    {
        var map = Input.Map;
        // Bindings that change without a new Version would leave the legend stale, though the lit
        // keys would still follow, as DrawKey asks the map each frame.
        if (shownVersion != map.Version)
        {
            shownVersion = map.Version;
            for (int i = 0; i < Lit.Length; i++)
            {
                legend[i] = LegendLine(map, Lit[i]);
            }
        }
        float w = Screen.Width;
        float h = Screen.Height;
        float u = HeightScaledElement.Unit(w, h);
        // Centres a block u * DesignAspect wide. Within it the keyboard spans 0.06u to 1.08u and
        // the gamepad 1.18u to 1.74u, which leaves 0.1u between them; widening either means moving
        // the other.
        float left = (w - u * HeightScaledElement.DesignAspect) / 2f;
        DrawKeyboard(gui, map, left + u * 0.06f, h * 0.19f, u * 1.02f);
        DrawGamepad(gui, left + u * 1.18f, h * 0.19f, u * 0.56f);
        DrawTouch(gui, left + u * 0.1f, h * 0.75f, u);
    }

    private void DrawKeyboard(Gui gui, InputMap map, float x, float y, float width)
    {
        // One key unit in pixels. The gap is cut from each key's right and bottom while the pitch
        // stays whole: with k = 50 the gap is 4, so a one-unit key is 46 wide and a two-unit key
        // 96.
        float k = width / KeyboardLayout.Width;
        float gap = k * 0.08f;
        for (int row = 0; row < KeyboardLayout.Rows; row++)
        {
            float cx = x;
            foreach (var (key, label, units) in KeyboardLayout.Main[row])
            {
                DrawKey(gui, map, key, label, new Rect(cx, y + row * k, units * k - gap, k - gap));
                cx += units * k;
            }
        }
        // The arrows start 15 units plus ArrowGap from the left edge, so a main row longer than
        // that would run into them.
        float arrows = x + (15f + KeyboardLayout.ArrowGap) * k;
        foreach (var (key, label, column, row) in KeyboardLayout.Arrows)
        {
            DrawKey(gui, map, key, label, new Rect(arrows + column * k, y + row * k, k - gap, k - gap));
        }
        // The legend: two columns under the keyboard.
        float top = y + KeyboardLayout.Rows * k + k * 0.35f;
        float line = k * 0.62f;
        // Rounds up so that an odd count puts the extra line in the first column: 8 actions give 4
        // and 4, 9 would give 5 and 4. Entry 5 of 8 lands in the second column, row 5 % 4 = 1.
        int perColumn = (Lit.Length + 1) / 2;
        for (int i = 0; i < Lit.Length; i++)
        {
            float lx = x + (i < perColumn ? 0f : width / 2f);
            float ly = top + i % perColumn * line;
            gui.DrawRectangle(new Rect(lx, ly + line * 0.2f, line * 0.6f, line * 0.6f), ColourOf(Lit[i]));
            Write(gui, legend[i], new Rect(lx + line, ly, width / 2f - line, line), line * 0.62f, SoftText, TextAlignment.Left);
        }
    }

    private void DrawKey(Gui gui, InputMap map, Key key, string label, Rect r)
    {
        var action = LitFor(map, key);
        // A lit key is one solid block. An unlit key is filled with the edge colour and then
        // covered by a smaller cap, which leaves a border; a cap without a key uses the same
        // colour for both and looks flat.
        gui.DrawRectangle(r, action is null ? key == Key.None ? Unused : KeyEdge : ColourOf(action.Value));
        float edge = MathF.Max(1f, r.Height * 0.06f);
        if (action is null)
        {
            gui.DrawRectangle(new Rect(r.X + edge, r.Y + edge, r.Width - 2f * edge, r.Height - 2f * edge), key == Key.None ? Unused : KeyCap);
        }
        // The floor can make text wider than its key, so the width test below uses this same size.
        // A five-letter label at 8 pixels is estimated at 5 * 8 * 0.62 = 24.8 pixels and stays
        // whole on a key 25 wide.
        float size = MathF.Max(MinimumFont, label.Length > 3 ? r.Height * 0.3f : r.Height * 0.42f);
        // In the smallest windows a long name would spill over its key: its first letter stands in.
        string shown = label.Length * size * GlyphWidth > r.Width ? label[..1] : label;
        Write(gui, shown, r, size, action is null ? SoftText : Ink, TextAlignment.Center);
    }

    private void DrawGamepad(Gui gui, float x, float y, float width)
    {
        float height = width * 0.62f;
        gui.DrawTexture(new Rect(x, y, width, height), PadBody);
        // The buttons are sized from d. The shoulder bars start 0.42d above y, so the caller must
        // leave that much room over the body.
        float d = width * 0.16f;
        // Shoulder buttons above the body.
        gui.DrawRectangle(new Rect(x + width * 0.1f, y - d * 0.42f, width * 0.22f, d * 0.34f), ColourOf(InputAction.NextPage));
        // RB is labelled for both sprint and menu pages; it takes the sprint colour, and LB the
        // pages colour.
        gui.DrawRectangle(new Rect(x + width * 0.68f, y - d * 0.42f, width * 0.22f, d * 0.34f), ColourOf(InputAction.Sprint));
        Write(gui, "LB", new Rect(x + width * 0.1f, y - d * 0.42f, width * 0.22f, d * 0.34f), d * 0.26f, Ink, TextAlignment.Center);
        Write(gui, "RB", new Rect(x + width * 0.68f, y - d * 0.42f, width * 0.22f, d * 0.34f), d * 0.26f, Ink, TextAlignment.Center);
        // The left stick, the d-pad, START, and the four face buttons.
        gui.DrawTexture(new Rect(x + width * 0.14f, y + height * 0.18f, d * 1.2f, d * 1.2f), StickBase);
        // The d-pad is two bars, each 3s by s, crossing at (px, py).
        float px = x + width * 0.36f, py = y + height * 0.72f, s = d * 0.22f;
        gui.DrawRectangle(new Rect(px - s * 1.5f, py - s * 0.5f, s * 3f, s), ColourOf(InputAction.MoveUp));
        gui.DrawRectangle(new Rect(px - s * 0.5f, py - s * 1.5f, s, s * 3f), ColourOf(InputAction.MoveUp));
        var start = new Rect(x + width * 0.43f, y + height * 0.3f, width * 0.14f, d * 0.32f);
        gui.DrawRectangle(start, ColourOf(InputAction.Pause));
        Write(gui, "START", start, d * 0.2f, Ink, TextAlignment.Center);
        // The four discs sit one diameter f from the centre (fx, fy), so neighbours are about
        // 1.41f apart and don't touch. X and Y have no action in the labels, hence their literal
        // colours.
        float fx = x + width * 0.74f, fy = y + height * 0.38f, f = d * 0.5f;
        Face(gui, "Y", new Color(1f, 0.85f, 0.25f), fx, fy - f, f);
        Face(gui, "X", new Color(0.35f, 0.55f, 1f), fx - f, fy, f);
        Face(gui, "B", ColourOf(InputAction.ShootOrTackle), fx + f, fy, f);
        Face(gui, "A", ColourOf(InputAction.Pass), fx, fy + f, f);
        float line = width * 0.065f;
        float top = y + height + line * 0.6f;
        for (int i = 0; i < GamepadLabels.Length; i++)
        {
            var (button, does) = GamepadLabels[i];
            Write(gui, button, new Rect(x, top + i * line, width * 0.45f, line), line * 0.6f, Gold, TextAlignment.Left);
            Write(gui, does, new Rect(x + width * 0.45f, top + i * line, width * 0.55f, line), line * 0.6f, SoftText, TextAlignment.Left);
        }
    }

    private void Face(Gui gui, string label, Color colour, float cx, float cy, float size)
    {
        var r = new Rect(cx - size / 2f, cy - size / 2f, size, size);
        gui.DrawTexture(r, Disc, colour);
        Write(gui, label, r, size * 0.55f, Ink, TextAlignment.Center);
    }

    private void DrawTouch(Gui gui, float x, float y, float u)
    {
        float size = u * 0.15f;
        var stick = new Rect(x, y, size, size);
        gui.DrawTexture(stick, StickBase);
        // The thumb is 0.4 of the base with a 0.3 margin on each side, so it rests in the middle.
        gui.DrawTexture(new Rect(x + size * 0.3f, y + size * 0.3f, size * 0.4f, size * 0.4f), StickThumb);
        Caption(gui, "DRAG: RUN", x + size / 2f, y + size, u);
        Write(gui, "ON SCREEN: TOUCH, OR CLICK WITH THE MOUSE", new Rect(x, y - u * 0.055f, u, u * 0.04f), u * 0.028f, Gold, TextAlignment.Left);
        float bx = x + u * 0.36f;
        for (int i = 0; i < TouchButtons.Length; i++)
        {
            // The step of 0.3u must stay above Caption's width of 0.28u, or neighbouring captions
            // overlap.
            float cx = bx + i * u * 0.3f;
            // Follows the order of TouchButtons; an entry added there would also get the shoot
            // picture.
            var picture = i == 0 ? SprintButton : i == 1 ? PassButton : ShootButton;
            // An offset of 0.4 plus a height of 0.6 puts the button's bottom level with the
            // stick's, so the captions share one line.
            gui.DrawTexture(new Rect(cx, y + size * 0.4f, size * 0.6f, size * 0.6f), picture);
            Caption(gui, TouchButtons[i], cx + size * 0.3f, y + size, u);
        }
    }

    private void Caption(Gui gui, string label, float centreX, float top, float u) =>
        Write(gui, label, new Rect(centreX - u * 0.14f, top, u * 0.28f, u * 0.04f), u * 0.025f, SoftText, TextAlignment.Center);

    private void Write(Gui gui, string label, Rect r, float size, Color colour, TextAlignment alignment)
    {
        // The fraction is dropped before the floor applies: 11.9 becomes 11, and 5.6 becomes 8.
        text.FontSize = Math.Max(MinimumFont, (int)size);
        text.TextColor = colour;
        text.Alignment = alignment;
        gui.Label(r, label, text);
    }
}
