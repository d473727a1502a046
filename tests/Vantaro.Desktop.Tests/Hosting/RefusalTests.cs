/*
 * Checks how DesktopApp.Refuse reports a LaunchException: a window in the system's language,
 * English on the console, lines for a log if there is one, and exit code 1. Show takes the
 * window's place, recording title and message in _shown; its null result means the window was
 * shown, while a string says why it was not. xUnit makes a new instance for each case, so _shown
 * and _console start out empty. The later tests check how MessageWindow breaks text into lines,
 * and that the launch texts keep their values in each language.
 */
using System.Text;
using System.Text.Json;
using Vantaro.Core.App;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Windowing;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>What a start that cannot go on says, and where.</summary>
public sealed class RefusalTests
{
    /// <summary>
    /// Expected on the console whatever the culture, and in the window too where the culture's
    /// language has no text of its own, as with ja-JP.
    /// </summary>
    private const string InUse = "Another copy of Vantaro is running with the data folder \"/saves\".";

    /// <summary>
    /// Comparing this whole list with a single pair also proves that the window was asked for just
    /// once.
    /// </summary>
    private readonly List<(string Title, string Message)> _shown = [];
    private readonly StringWriter _console = new();

    /// <summary>
    /// The region matters only at times: de-AT reads as de-DE, but es-MX has its own title and
    /// straight quotes where es-ES has « ». A culture may also borrow a related language, as ca-ES
    /// gets the Spanish of Spain.
    /// </summary>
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
        // The title belongs to the window; the console has the bare sentence and a line end.
        Assert.Equal(InUse + Environment.NewLine, _console.ToString());
    }

    /// <summary>The system's reason is in its own language, most often English: the console and the log have it.</summary>
    [Theory]
    [InlineData("fr-FR", "Impossible d'écrire dans le dossier de données « /saves ».")]
    [InlineData("de-DE", "In den Datenordner »/saves« kann nicht geschrieben werden.")]
    [InlineData("en-US", "The data folder \"/saves\" cannot be written.")]
    public void TheWindowSaysOnlyTheGamesOwnWords(string culture, string message)
    {
        const string Reason = "Access to the path '/saves' is denied.";
        // The reason is passed apart from the values that fill the sentence, which is what lets
        // the window leave it out while the console adds it after a space.
        var refusal = new LaunchException(LaunchTexts.FolderUnwritable, ["/saves"], reason: Reason);

        DesktopApp.Refuse(refusal, _console, culture, Show);

        Assert.Equal([message], _shown.Select(shown => shown.Message));
        Assert.Equal($"The data folder \"/saves\" cannot be written. {Reason}{Environment.NewLine}", _console.ToString());
    }

    [Fact]
    public void NoDisplayIsSaidOnTheConsoleAlone()
    {
        const string NoDisplay = "There is no display to open a window on.";

        // The culture is German, yet the text comes out as it was given, and the window is not
        // even tried.
        Assert.Equal(1, DesktopApp.Refuse(LaunchException.NoDisplay(NoDisplay), _console, "de-DE", Show));

        Assert.Empty(_shown);
        Assert.Equal(NoDisplay + Environment.NewLine, _console.ToString());
    }

    [Fact]
    public void AConsoleThatCannotBeWrittenDoesNotSilenceTheWindow()
    {
        var refusal = new LaunchException(LaunchTexts.FolderUnwritable, ["/saves"], reason: "Disk full.");

        // This writer throws IOException at the first character, so Refuse has to get past that to
        // reach the window and still return 1.
        Assert.Equal(1, DesktopApp.Refuse(refusal, new FullConsole(), "en-GB", Show));

        Assert.Equal([("Vantaro cannot start", "The data folder \"/saves\" cannot be written.")], _shown);
    }

    /// <summary>Where the game has a log of its own, it hears the refusal whole, and what the system said.</summary>
    [Fact]
    public void TheLogHearsTheRefusalAndItsCause()
    {
        const string Refused = "X refused request 150.3: BadValue (integer parameter out of range for operation).";
        // The two causes travel separately: the reason string joins the sentence on console and
        // log, while the inner exception becomes a log line of its own.
        var refusal = new LaunchException(LaunchTexts.NoOpenGL, [], new InvalidOperationException("No context."), Refused);
        List<string> log = [];

        DesktopApp.Refuse(refusal, _console, "pt-BR", Show, log.Add);

        var said = $"The window could not be opened; Vantaro needs OpenGL. {Refused}";
        Assert.Equal(said + Environment.NewLine, _console.ToString());
        // The log gets the English title in front, even though the window is in Portuguese. The
        // exception was never thrown, so its text is just type and message, with no stack trace.
        Assert.Equal([$"Vantaro cannot start: {said}", "System.InvalidOperationException: No context."], log);
        Assert.Equal([("Não foi possível iniciar o Vantaro", "Não foi possível abrir a janela; o Vantaro precisa de OpenGL.")], _shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowThatCannotBeShownIsSaidOnceWithWhy(bool hasLog)
    {
        const string Why = "zenity reported error or failed to launch: 129";
        List<string> log = [];

        // The delegate returns a reason instead of null, which is how Refuse learns that no window
        // appeared. With no log the last argument is null, and nothing may depend on it.
        var exitCode = DesktopApp.Refuse(
            new LaunchException(LaunchTexts.FolderInUse, ["/saves"]), _console, "fr-FR", (_, _) => Why, hasLog ? log.Add : null);

        Assert.Equal(1, exitCode);
        // The refusal comes first and the window's failure after it, each once, so the user still
        // reads why the game did not start.
        Assert.Equal($"{InUse}{Environment.NewLine}{DesktopApp.NoWindow}{Why}{Environment.NewLine}", _console.ToString());
        Assert.Equal(hasLog ? [$"Vantaro cannot start: {InUse}", DesktopApp.NoWindow + Why] : [], log);
    }

    /// <summary>
    /// SDL's box on X draws each line as it is given, however wide. A letter that takes more than one character, such
    /// as a rocket in a folder's name or an accent that follows its letter, stays whole on one line.
    /// </summary>
    [Theory]
    [InlineData("Short words stay.", 20, "Short words stay.")]
    [InlineData("the quick brown fox jumps over the lazy dog", 15, "the quick brown\nfox jumps over\nthe lazy dog")]
    [InlineData("One line.\nAnother, as given.", 20, "One line.\nAnother, as given.")]
    [InlineData("The folder /home/ana/saves/vantaro-games here.", 20, "The folder /home/\nana/saves/\nvantaro-games here.")]
    [InlineData("In « aaaaaaaaaaaaaaaaaaaaaaaaa ».", 10, "In « aaaaa\naaaaaaaaaa\naaaaaaaaaa\n».")]
    [InlineData("It is exactly ten", 10, "It is\nexactly\nten")]
    [InlineData("Nine char /abcdefghijkl", 10, "Nine char\n/abcdefghi\njkl")]
    [InlineData("/home/abcdefghi\U0001F680jk", 10, "/home/\nabcdefghi\n\U0001F680jk")]
    [InlineData("Ab \U0001F680defghijklmno", 4, "Ab\n\U0001F680de\nfghi\njklm\nno")]
    [InlineData("abcde\u0301fgh", 5, "abcd\ne\u0301fgh")]
    public void TheWindowsLinesAreBrokenToFit(string text, int longest, string lines) =>
        Assert.Equal(lines, MessageWindow.BreakLines(text, longest));

    /// <summary>The path of a data folder is all the user's, and is shown whole, however long.</summary>
    [Theory]
    [InlineData("de")]
    [InlineData("fr")]
    public void AWindowWithALongPathKeepsEveryLetterWithinItsLines(string language)
    {
        // Gives both kinds of break: 120 letters in a row with nowhere to break, which must be cut
        // by length, and then hyphens, after which a line may end.
        var path = "/home/" + new string('n', 120) + "/.config/" + string.Concat(Enumerable.Repeat("Vantaro-", 6));
        var message = new LaunchException(LaunchTexts.FolderUnwritable, [path]).Says(language);

        var lines = MessageWindow.BreakLines(message, MessageWindow.LongestLine).Split('\n');

        // The lower bound of 1 rules out empty lines, which a break at the very edge of a line
        // could leave.
        Assert.All(lines, line => Assert.InRange(line.Length, 1, MessageWindow.LongestLine));
        // A break at a space drops that space, so spaces are taken out of both sides; any other
        // letter lost, doubled or moved still shows.
        Assert.Equal(message.Replace(" ", "", StringComparison.Ordinal), string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each language keeps every value of the English, such as the folder that is in use. SDL's window on X draws with a
    /// font of the Latin-1 letters, and shows nothing sensible for any other, such as a curly quote.
    /// </summary>
    [Fact]
    public void EveryRefusalKeepsItsValuesAndFitsTheSystemsWindow()
    {
        using var file = File.OpenRead(Path.Combine(Repository.Content, "text", "launch.json"));
        // The file is read here only for its keys; the words under test come from
        // LaunchTexts.Format, as they do for a refusal.
        var table = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(file) ?? [];
        List<string> faults = [];
        // Pairs each key with each language the game offers, not with those listed under the key,
        // so a language absent from the table is checked on whatever Format gives for it.
        foreach (var (key, language) in table.Keys.SelectMany(key => Main.Languages.Select(language => (key, language))))
        {
            // Both markers are plain ASCII, so they can be searched for in any language and cannot
            // trip the letter check below.
            var words = LaunchTexts.Format(language, key, "<first>", "<second>");
            var english = LaunchTexts.Format(LaunchTexts.English, key, "<first>", "<second>");
            // The English decides which values are required: a text that uses only the first is
            // not faulted for lacking the second.
            foreach (var value in new[] { "<first>", "<second>" }.Where(value => english.Contains(value, StringComparison.Ordinal)))
            {
                if (!words.Contains(value, StringComparison.Ordinal))
                {
                    faults.Add($"\"{key}\" leaves out {value} in {language}");
                }
            }

            // U+00FF is the last Latin-1 letter, so « (U+00AB) passes while a curly quote (U+201C)
            // is a fault.
            if (words.Any(letter => letter > '\u00FF'))
            {
                faults.Add($"\"{key}\" in {language} has letters beyond Latin-1: {words}");
            }
        }

        // An empty table would run no checks and so give no faults; this keeps the test from
        // passing on nothing.
        Assert.NotEmpty(table);
        // Faults are gathered rather than asserted one by one, so a single run names every text to
        // mend.
        Assert.Empty(faults);
    }

    /// <summary>
    /// Matches the delegate that Refuse takes for its window; returning a string here would make
    /// Refuse report a failed window on the console.
    /// </summary>
    private string? Show(string title, string message)
    {
        _shown.Add((title, message));
        return null;
    }

    private sealed class FullConsole : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// Overriding the single character is enough, since the base class's string and line
        /// overloads end here by default.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
