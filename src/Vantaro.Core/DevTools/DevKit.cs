/*
 * Builds the buttons, toggles and typing pads of the developer screens from shared pieces.
 * CreateSlab makes the node with its hit area and a Body for the visible parts, AddCaption fits
 * the text, and Sounding adds the tap sound. CreatePad assembles a whole keypad from such buttons
 * round a CommandPad. Positions are measured from the centre of a control or panel.
 */
using Vantaro.Core.Services;

namespace Vantaro.Core.DevTools;

/// <summary>The controls of the developer screens. Their captions are English in every language, and name their nodes.</summary>
internal static class DevKit
{
    public static readonly Vector2 ControlSize = new(2.65f, 0.95f);

    private const float CaptionSize = 0.32f;
    private const float Margin = 0.16f;
    private const float IconRoom = 0.6f;

    public static Button CreateButton(string caption, Slab slab, Vector2 size, Sprite? icon = null, Action? onClick = null)
    {
        var (node, body) = CreateSlab(caption, slab, size);
        var iconRoom = icon is null ? 0 : IconRoom;
        if (icon is not null)
        {
            // Set in from the left edge: for a width of 3 the icon's centre is at (0.6 - 3) / 2 +
            // 0.16 = -1.04.
            body.AddSprite(icon, (IconRoom - size.X) / 2 + Margin, UiKit.FaceRise, scale: 0.78f);
        }

        // The caption moves right by half the icon's room, to the middle of what is left. For a
        // width of 3 with an icon, that is a space of 2.4 centred on 0.3.
        AddCaption(body, caption, iconRoom / 2, size.X - iconRoom);
        var button = Sounding(node.Add(new Button { Body = body }));
        // Added after the tap sound, so the sound is requested before the action runs. A null
        // action adds nothing.
        button.Clicked += onClick;
        return button;
    }

    public static Toggle CreateToggle(string caption, Vector2 size)
    {
        const float SwitchRoom = 0.92f;
        var (node, body) = CreateSlab(caption, Slab.Violet, size);
        // The mirror image of a button's icon: the switch is on the right, so the caption moves
        // left.
        AddCaption(body, caption, -SwitchRoom / 2, size.X - SwitchRoom);
        var face = body.AddSprite("ui/toggle-off", (size.X - SwitchRoom) / 2 - Margin, UiKit.FaceRise, scale: 0.62f);
        return Sounding(node.Add(new Toggle(face, "ui/toggle-on", "ui/toggle-off") { Body = body }));
    }

    /// <summary>
    /// Places a control built without a parent, and returns it so that the call can stand inside an
    /// expression.
    /// </summary>
    public static T AddAt<T>(this Node parent, float x, float y, T control)
        where T : Component
    {
        control.Node.LocalXY = new Vector2(x, y);
        return parent.AddChild(control);
    }

    /// <summary>A hidden pad with a key for each character, then one that deletes and one that confirms.</summary>
    public static T CreatePad<T>(string name, string characters, int columns, Func<Label, T> createController)
        where T : CommandPad
    {
        const float Pitch = 1.05f;
        const float Border = 0.5f;
        const float DisplayRoom = 1.2f;
        var keySize = new Vector2(0.98f);
        // The two extra keys are delete and confirm; 2f keeps the division fractional, so that a
        // part-filled row counts as a whole one. Ten characters in 3 columns give 12 / 3 = 4 rows,
        // and eleven give 5.
        var keysSize = Pitch * new Vector2(columns, Maths.Ceiling((characters.Length + 2f) / columns));
        // Half the panel's size: the keys, a border all round and the display's room at the top.
        // For 3 columns and 4 rows that is 2.075 by 3.2.
        var half = keysSize / 2 + new Vector2(Border, Border + DisplayRoom / 2);

        var root = ServiceScreen.DeveloperPad.Modal(name);
        // Stays hidden until CommandPad.Setup activates the node, which is this root because the
        // pad is added to it below.
        root.Active = false;
        root.AddBlocker();
        root.AddPanel(2 * half.X, 2 * half.Y, "ui/panel-night");
        var display = root.AddPanel(keysSize.X, 0.9f, "ui/field", y: half.Y - Border - 0.45f);
        // The display label has to exist first, as the controller keeps its text there.
        var pad = root.Add(createController(display.AddLabel("", size: 0.46f, box: new Vector2(keysSize.X - 0.4f, 0.7f)).OnPaper()));
        root.AddCloseButton(half.X - 0.1f, half.Y - 0.1f, pad.Close);

        // The top left corner of the keys, below the display: in the example above, x = -1.575 and
        // y = 3.2 - 0.5 - 1.2 = 1.5.
        var keys = root.AddChild("Keys", -keysSize.X / 2, half.Y - Border - DisplayRoom);
        keys.Add(new GridLayout { CellSize = new Vector2(Pitch), Columns = columns });
        foreach (var key in characters.Select(character => character.ToString()))
        {
            // Each pass of the loop has its own key variable, so every button types its own
            // character.
            var button = keys.AddChild(CreateButton(key, Slab.Blue, keySize, onClick: () => pad.OnKeyPress(key)));
            button.Node.GetInChildren<Label>()?.Size = 0.48f;
        }

        // Added after the characters, so these two take the last cells of the grid.
        keys.AddIconButton("Delete", "icons/backspace", Slab.Orange, onClick: pad.DelKey, scale: keySize.X);
        keys.AddIconButton("OK", "icons/check", Slab.Green, onClick: pad.OnOk, scale: keySize.X);
        return pad;
    }

    private static (Node Node, Node Body) CreateSlab(string name, Slab slab, Vector2 size)
    {
        var node = new Node(name);
        node.Add(new HitArea(size.X, size.Y));
        var body = node.AddChild("Body");
        body.AddSprite(UiKit.SpriteOf(slab), size: size);
        return (node, body);
    }

    /// <summary>
    /// The box leaves a margin on both sides of the given width.
    /// </summary>
    private static void AddCaption(Node body, string caption, float x, float width) =>
        body.AddLabel(caption, x, UiKit.FaceRise, size: CaptionSize, box: new Vector2(width - 2 * Margin, 0.7f)).IsPlain = true;

    /// <summary>
    /// Generic so that a Toggle comes back as a Toggle and not as a plain Button.
    /// </summary>
    private static T Sounding<T>(T button)
        where T : Button
    {
        button.Clicked += static () => ManagerSound.PlaySound("effects/ui/tap-soft");
        return button;
    }
}
