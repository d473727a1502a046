using System.Text;

namespace Vantaro.Desktop.Hosting;

/// <summary>
/// Hands text on to a console, and loses what the console refuses, as a full disk or a closed terminal does, rather than
/// throw. It remembers that it lost some, so that a program whose answer is all that it writes can end with an error.
/// </summary>
internal sealed class QuietWriter(TextWriter console) : TextWriter
{
    public bool HasLost { get; private set; }

    public override Encoding Encoding => console.Encoding;

    public override void Write(char value) => Try(() => console.Write(value));

    public override void Write(char[] buffer, int index, int count) => Try(() => console.Write(buffer, index, count));

    public override void Write(string? value) => Try(() => console.Write(value));

    public override void WriteLine(string? value) => Try(() => console.WriteLine(value));

    public override void Flush() => Try(console.Flush);

    private void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            HasLost = true;
        }
    }
}
