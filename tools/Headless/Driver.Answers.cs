namespace Vantaro.Headless;

// A child who taps and sees nothing happen taps no more, so a tap that the game lets pass is a fault, even if a second works.
public sealed partial class Driver
{
    /// <summary>Seconds within which the answer to a tap on a switched-on control must have begun.</summary>
    public const float AnswerTime = 1;

    private const int TapsBeforeGivingUp = 3;

    private readonly List<string> _unansweredTaps = [];

    /// <summary>Raised with where it was, for each tap that went unanswered.</summary>
    public event Action<string>? TapUnanswered;

    /// <summary>Where the taps that went unanswered were, in order.</summary>
    public IReadOnlyList<string> UnansweredTaps => _unansweredTaps;

    /// <summary>
    /// Taps, and waits a second for the game's answer to begin: the state change, popup or scene that the tap asks for. Without
    /// one it counts the tap and taps again, as a child would, and gives up after a few.
    /// </summary>
    /// <param name="what">Names the control, for the count.</param>
    public void TapForAnswer(Action tap, Func<bool> answered, string what)
    {
        tap();
        for (var taps = 1; !AwaitAnswer(answered, what); taps++)
        {
            if (taps == TapsBeforeGivingUp)
            {
                Shoot("unanswered");
                throw new TimeoutException($"{TapsBeforeGivingUp} taps in a row went unanswered: {_unansweredTaps[^1]}.");
            }

            tap();
        }
    }

    /// <summary>Waits a second for the answer to the tap just made, and counts the tap if none has begun.</summary>
    public bool AwaitAnswer(Func<bool> answered, string what)
    {
        if (TryWaitUntil(answered, AnswerTime))
        {
            return true;
        }

        NoteUnanswered(what);
        return false;
    }

    /// <summary>Counts a tap on a switched-on control whose answer has not begun within <see cref="AnswerTime"/>.</summary>
    public void NoteUnanswered(string what)
    {
        var where = $"{what} in \"{Stage.ActiveScene}\" after {Time.RealNow:0.0} s";
        _unansweredTaps.Add(where);
        TapUnanswered?.Invoke(where);
    }

    /// <summary>Taps a node once it is still, as <see cref="Tap(Node, float)"/> does, until the game answers.</summary>
    public void TapForAnswer(Node target, Func<bool> answered, string? what = null) =>
        TapForAnswer(() => Tap(target), answered, what ?? target.Path);

    /// <summary>Taps the node of that name until the game answers.</summary>
    public void TapForAnswer(string name, Func<bool> answered) => TapForAnswer(() => Tap(name), answered, $"\"{name}\"");
}
