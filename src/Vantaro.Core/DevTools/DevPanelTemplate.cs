/*
 * Builds the node tree of the developer panel in code and hands its parts to a DevToolsManager. A
 * slider node hangs on the left edge of the screen and carries the command board, the sheet of
 * initial values and the tab, so the three move together. Create makes the sheet before the button
 * that opens it, and adds the manager last, once the parts it needs exist. CreateRow is passed on
 * as a function, so that each value drawn on the sheet gets a row of its own.
 */
using Vantaro.Core.Services;

namespace Vantaro.Core.DevTools;

/// <summary>The template of the developer panel. With its sheet beside it, it fits the narrowest screen.</summary>
internal static class DevPanelTemplate
{
    private const float Width = 6.3f;
    private const float Height = 7.3f;
    /// <summary>
    /// Half the distance between the two columns of controls below the command list, which stand at
    /// -1.375 and 1.375 from the middle of the board.
    /// </summary>
    private const float ColumnX = 1.375f;

    private static readonly Vector2 TabSize = new(0.9f, 0.95f);
    private static readonly Vector2 RowSize = new(5.5f, 0.78f);

    public static DevToolsManager Create()
    {
        var root = new Node("Developer tools");
        var edge = root.AddAnchor("Left edge", AnchorX.Left, AnchorY.Center);
        edge.OnInterface(SortingLayers.Services, (int)ServiceScreen.DeveloperPanel);
        // The slider's origin is the left edge of the board, whose centre is put at Width / 2. At
        // -6.3 the board covers -6.3 to 0 and is just off the screen; at 0 it covers 0 to 6.3.
        var slider = edge.AddChild("Developer panel", -Width);
        var panel = AddBoard(slider.AddChild("Commands", Width / 2), "Developer tools");

        var commandsSize = new Vector2(5.6f, 2.7f);
        panel.AddPanel(commandsSize.X + 0.1f, commandsSize.Y + 0.1f, "ui/inset", y: 1.15f);
        var commands = panel.AddAt(0, 1.15f, ScrollView.Create(commandsSize, "ui/rounded")).Content;
        commands.Add(new GridLayout { CellSize = DevKit.ControlSize, Spacing = new(0.1f, 0.16f), Padding = new(0.1f, 0.3f), Columns = 2 });

        // Both boards are Width wide, so an offset of one Width from centre to centre puts them
        // edge to edge.
        var sheet = panel.AddAt(Width, 0, CreateSheet());
        var size = DevKit.ControlSize;
        panel.AddAt(ColumnX, -0.9f, DevKit.CreateButton("Initial values", Slab.Teal, size, "icons/gear", sheet.ShowInitialValuesPanel));
        panel.AddAt(-ColumnX, -1.95f, DevKit.CreateButton("Restart", Slab.Orange, size, "icons/retry", DevToolsManager.RestartGame));
        var wendro = panel.AddChild(new Node("Wendro") { LocalXY = new Vector2(1.1f, -3.3f), Scale = 0.5f });
        wendro.Add(new Skeleton("cast/wendro")).Play("idle", loop: true);

        // The tab's centre is half a tab beyond the board's right edge, at 6.3 + 0.45 = 6.75. With
        // the slider at -6.3 that is 0.45 from the screen's edge, so the tab stays in view while
        // the board is hidden.
        var tab = slider.AddAt(Width + TabSize.X / 2, -2, DevKit.CreateButton(">", Slab.Yellow, TabSize));
        tab.Node.Name = "Developer tab";
        var tabLabel = tab.Node.GetAllInChildren<Label>(includeInactive: true)[0];
        tabLabel.Size = 0.56f;

        // The sheet stands beside the panel, and would stay on the screen when the panel slides off it.
        tab.Clicked += () => sheet.Node.Active = false;

        // The number pad and the keyboard are children of the root, not of the slider, so they
        // stay in place while the panel slides.
        return root.Add(new DevToolsManager
        {
            DevPanel = slider,
            PanelWidth = Width,
            ShowButton = tab,
            ShowButtonLabel = tabLabel,
            ButtonTemplate = name => DevKit.CreateButton(name, Slab.Blue, DevKit.ControlSize),
            ToggleTemplate = name => DevKit.CreateToggle(name, DevKit.ControlSize),
            ButtonsContainer = commands,
            NumPad = root.AddChild(NumPadController.Create()),
            Keyboard = root.AddChild(KeyboardController.Create()),
            AppVersionLabel = panel.AddLabel("", -ColumnX, -2.9f, size: 0.3f),
            AdsToggle = panel.AddAt(-ColumnX, -0.9f, DevKit.CreateToggle("Ads", DevKit.ControlSize)),
            InitialValuesPanel = sheet,
        });
    }

    /// <summary>
    /// Shared by the command board and the sheet, which keeps them the same size; the sheet's
    /// offset in Create relies on that.
    /// </summary>
    private static Node AddBoard(Node node, string title)
    {
        node.AddPanel(Width, Height, "ui/panel-night").Add(new HitArea(Width, Height));
        node.AddLabel(title, y: 3, size: 0.46f, color: Palette.Yellow);
        return node;
    }

    private static InitialValuesPanel CreateSheet()
    {
        // Starts inactive, since ShowInitialValuesPanel only flips the state and the first click
        // has to open it.
        var sheet = AddBoard(new Node("Initial values sheet") { Active = false }, "Initial values");
        var rows = sheet.AddChild("Fields", -RowSize.X / 2, 2.65f);
        rows.Add(new GridLayout { CellSize = RowSize });
        sheet.AddLabel("Click, type, Enter. Applied at the next start.", y: -3.05f, size: 0.26f, box: RowSize);
        return sheet.Add(new InitialValuesPanel(rows, CreateRow));
    }

    private static DevFieldView CreateRow()
    {
        var fieldSize = new Vector2(1.9f, 0.72f);
        var row = new Node("Field");
        var name = row.AddLabel("", -RowSize.X / 2, size: 0.28f, box: new Vector2(3.5f, 0.7f), align: TextAlign.Left);
        var image = row.AddChild("Image", 0.5f).Add(new SpriteRenderer { Size = new Vector2(0.6f) });
        // Puts the field flush with the row's right end: (5.5 - 1.9) / 2 = 1.8, so it covers 0.85
        // to 2.75. The image ends at 0.8, so a wider field would run into it.
        var field = row.AddPanel(fieldSize.X, fieldSize.Y, "ui/field", x: (RowSize.X - fieldSize.X) / 2);
        field.Add(new HitArea(fieldSize.X, fieldSize.Y));
        var value = field.AddLabel("", size: 0.34f, box: new Vector2(1.5f, 0.6f)).OnPaper();
        return row.Add(new DevFieldView(name, field.Add(new InputField(value) { MaxLength = 12 }), image));
    }
}
