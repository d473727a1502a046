/*
 * Builds the chooser's frame, panel and tiles, and wires them to a LanguageController. Tiles
 * follow the order of Main.Languages, four in the top row and the rest centred below. The current
 * language is marked while the tiles are built, so the mark belongs to the language in use at that
 * moment.
 */
namespace Vantaro.Core.App.Localisation;

/// <summary>The template of the language chooser: a flag for each language, above its name in its own words.</summary>
public static class LanguagePopup
{
    private const int TopRowLength = 4;

    private static readonly Vector2 TileSize = new(2.05f, 2.05f);
    /// <summary>
    /// Distance between tile centres; with tiles 2.05 wide it leaves a gap of 0.15.
    /// </summary>
    private static readonly Vector2 Pitch = new(2.2f, 2.2f);

    /// <summary>
    /// Each code in Main.Languages needs an entry here, since AddTile looks it up by index and a
    /// missing key throws.
    /// </summary>
    private static readonly Dictionary<string, string> OwnNames = new()
    {
        ["es"] = "Español",
        ["en"] = "English",
        ["de"] = "Deutsch",
        ["fr"] = "Français",
        ["pt"] = "Português",
        ["la"] = "Español latino",
        ["it"] = "Italiano",
    };

    public static LanguageController Create()
    {
        var frame = ModalFrame.ForPopup("Language");
        var panel = frame.Content.AddPanel(9.9f, 5.7f, y: -0.5f);
        panel.AddRibbon("language-title", y: 2.8f);

        var buttons = Main.Languages
            .Select((code, index) => new LanguageController.LanguageButton(code, AddTile(panel, code, index)))
            .ToList();
        var chooser = frame.Root.Add(new LanguageController(frame, buttons) { Narration = Narration.Clip("choose-language") });
        // Clicks are wired in a second pass, because the controller needs the finished list of
        // buttons and the handlers need the controller.
        foreach (var (_, button) in buttons)
        {
            button.OnClick = () => chooser.CallbackLenguageButton(button);
        }

        panel.AddCloseButton(4.7f, 2.55f, chooser.CallbackClose);
        return chooser;
    }

    /// <summary>The flag of a language.</summary>
    public static Sprite FlagOf(string code) => $"icons/language-{code}";

    private static AppDefaultButton AddTile(Node panel, string code, int index)
    {
        var (row, column) = Math.DivRem(index, TopRowLength);
        // The layout covers two rows, so up to eight languages. With seven, index 5 falls in row
        // 1, column 1 of a row of three, which puts it at x = 0 and y = 1.05 - 2.2 = -1.15; index
        // 0 sits at x = -1.5 * 2.2 = -3.3.
        var rowLength = row == 0 ? TopRowLength : Main.Languages.Count - TopRowLength;
        var (x, y) = ((column - (rowLength - 1) / 2f) * Pitch.X, 1.05f - row * Pitch.Y);
        var isCurrent = code == Texts.Language;

        var tile = panel.AddButton($"Language {code}", UiKit.SpriteOf(isCurrent ? Slab.Yellow : Slab.Paper), x, y, size: TileSize);
        tile.Body.AddSprite(FlagOf(code), y: 0.3f, scale: 1.05f);
        tile.Body.AddLabel(OwnNames[code], y: -0.52f, size: 0.33f, box: new Vector2(1.8f, 0.5f)).OnPaper();
        if (isCurrent)
        {
            tile.Body.AddSprite("icons/check-green", 0.82f, 0.84f);
        }

        return tile;
    }
}
