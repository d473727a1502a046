using System.Text;
using System.Text.Json;
using Vantaro.Core.App;
using Vantaro.Desktop.Hosting;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>What a start that cannot go on says, and where.</summary>
public sealed class RefusalTests
{
    private const string InUse = "Another copy of Vantaro is running with the data folder \"/saves\".";

    private readonly List<(string Title, string Message)> _shown = [];
    private readonly StringWriter _console = new();

    [Theory]
    [InlineData("de-DE", "Vantaro kann nicht starten", "Vantaro läuft bereits mit dem Datenordner »/saves«.")]
    [InlineData("de-AT", "Vantaro kann nicht starten", "Vantaro läuft bereits mit dem Datenordner »/saves«.")]
    [InlineData("es-ES", "Vantaro no puede arrancar", "Ya hay otra copia de Vantaro abierta con la carpeta de datos «/saves».")]
    [InlineData("ca-ES", "Vantaro no puede arrancar", "Ya hay otra copia de Vantaro abierta con la carpeta de datos «/saves».")]
    [InlineData("es-MX", "Vantaro no puede iniciar", "Ya hay otra copia de Vantaro abierta con la carpeta de datos \"/saves\".")]
    [InlineData("fr-CA", "Vantaro ne peut pas démarrer", "Une autre copie de Vantaro est déjà ouverte avec le dossier de données « /saves ».")]
    [InlineData("pt-BR", "Não foi possível iniciar o Vantaro", "Outra cópia do Vantaro já está aberta com a pasta de dados \"/saves\".")]
    [InlineData("it-IT", "Vantaro non può partire", "Un'altra copia di Vantaro è già aperta con la cartella dei dati «/saves».")]
    [InlineData("ja-JP", "Vantaro cannot start", InUse)]
    [InlineData("", "Vantaro cannot start", InUse)]
    public void ARefusalIsShownInTheSystemsLanguageAndSaidInEnglishOnTheConsole(string culture, string title, string message)
    {
        var exitCode = DesktopApp.Refuse(new LaunchException(LaunchTexts.FolderInUse, ["/saves"]), _console, culture, Show);

        Assert.Equal(1, exitCode);
        Assert.Equal([(title, message)], _shown);
        Assert.Equal(InUse + Environment.NewLine, _console.ToString());
    }

    [Fact]
    public void NoDisplayIsSaidOnTheConsoleAlone()
    {
        const string NoDisplay = "There is no display to open a window on.";

        Assert.Equal(1, DesktopApp.Refuse(LaunchException.NoDisplay(NoDisplay), _console, "de-DE", Show));

        Assert.Empty(_shown);
        Assert.Equal(NoDisplay + Environment.NewLine, _console.ToString());
    }

    [Fact]
    public void AConsoleThatCannotBeWrittenDoesNotSilenceTheWindow()
    {
        var refusal = new LaunchException(LaunchTexts.FolderUnwritable, ["/saves", "Disk full."]);

        Assert.Equal(1, DesktopApp.Refuse(refusal, new FullConsole(), "en-GB", Show));

        Assert.Equal([("Vantaro cannot start", "The data folder \"/saves\" cannot be written. Disk full.")], _shown);
    }

    [Fact]
    public void AWindowThatCannotBeShownStillEndsTheStartAsARefusal() =>
        Assert.Equal(1, DesktopApp.Refuse(new LaunchException(LaunchTexts.ContentMissing, ["/game/content"]), _console, "fr-FR", (_, _) => false));

    /// <summary>
    /// Each language keeps every value of the English, such as the folder that is in use. SDL's window on X draws with a
    /// font of the Latin-1 letters, and shows nothing sensible for any other, such as a curly quote.
    /// </summary>
    [Fact]
    public void EveryRefusalKeepsItsValuesAndFitsTheSystemsWindow()
    {
        using var file = File.OpenRead(Path.Combine(Repository.Content, "text", "launch.json"));
        var table = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(file) ?? [];
        List<string> faults = [];
        foreach (var (key, language) in table.Keys.SelectMany(key => Main.Languages.Select(language => (key, language))))
        {
            var words = LaunchTexts.Format(language, key, "<first>", "<second>");
            var english = LaunchTexts.Format(LaunchTexts.English, key, "<first>", "<second>");
            foreach (var value in new[] { "<first>", "<second>" }.Where(value => english.Contains(value, StringComparison.Ordinal)))
            {
                if (!words.Contains(value, StringComparison.Ordinal))
                {
                    faults.Add($"\"{key}\" leaves out {value} in {language}");
                }
            }

            if (words.Any(letter => letter > '\u00FF'))
            {
                faults.Add($"\"{key}\" in {language} has letters beyond Latin-1: {words}");
            }
        }

        Assert.NotEmpty(table);
        Assert.Empty(faults);
    }

    private bool Show(string title, string message)
    {
        _shown.Add((title, message));
        return true;
    }

    private sealed class FullConsole : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
