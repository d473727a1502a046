namespace Vantaro.Desktop.Hosting;

/// <summary>
/// The game cannot start, for a reason that the message puts in the user's terms. Its message is the English of a
/// key of <see cref="LaunchTexts"/>, which a window can show in the user's own language, followed by the system's own
/// reason where there is one.
/// </summary>
public sealed class LaunchException : Exception
{
    private readonly string? _text;
    private readonly object?[] _values;

    /// <param name="text">A key of <see cref="LaunchTexts"/>.</param>
    /// <param name="values">What fills its {0}, {1}...</param>
    /// <param name="reason">
    /// What the system said, in its own words and language, for the console and the log: a window in the user's language
    /// leaves it out.
    /// </param>
    internal LaunchException(string text, object?[] values, Exception? cause = null, string? reason = null)
        : base(WithReason(LaunchTexts.Format(LaunchTexts.English, text, values), reason), cause) => (_text, _values) = (text, values);

    private LaunchException(string message) : base(message) => _values = [];

    /// <summary>False for the one refusal that only the console can tell: there being no display.</summary>
    public bool HasDisplay => _text is not null;

    /// <summary>A refusal for want of a display, which no window can show.</summary>
    internal static LaunchException NoDisplay(string message) => new(message);

    /// <summary>The game's own words in one of its languages, in English where it has none for them.</summary>
    internal string Says(string language) => _text is null ? Message : LaunchTexts.Format(language, _text, _values);

    private static string WithReason(string words, string? reason) => string.IsNullOrEmpty(reason) ? words : $"{words} {reason}";
}
