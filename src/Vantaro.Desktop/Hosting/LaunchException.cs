namespace Vantaro.Desktop.Hosting;

/// <summary>
/// The game cannot start, for a reason that the message puts in the user's terms. Its message is the English of a
/// key of <see cref="LaunchTexts"/>, which a window can show in the user's own language.
/// </summary>
public sealed class LaunchException : Exception
{
    private readonly string? _text;
    private readonly object?[] _values;

    /// <param name="text">A key of <see cref="LaunchTexts"/>.</param>
    /// <param name="values">What fills its {0}, {1}...</param>
    internal LaunchException(string text, object?[] values, Exception? cause = null)
        : base(LaunchTexts.Format(LaunchTexts.English, text, values), cause) => (_text, _values) = (text, values);

    private LaunchException(string message) : base(message) => _values = [];

    /// <summary>False for the one refusal that only the console can tell: there being no display.</summary>
    public bool HasDisplay => _text is not null;

    /// <summary>A refusal for want of a display, which no window can show.</summary>
    internal static LaunchException NoDisplay(string message) => new(message);

    /// <summary>The message in one of the game's languages, in English where it has no words for it.</summary>
    internal string Says(string language) => _text is null ? Message : LaunchTexts.Format(language, _text, _values);
}
