using static Vantaro.Core.Widgets.Pointing.Hand;

namespace Vantaro.Core.Widgets.Pointing;

/// <summary>Plays a script of commands on a hand, over and over, until it is cleared.</summary>
public sealed class HandInvoker(Hand? hand = null)
{
    private const float DefaultPause = 0.5f;

    private readonly Queue<Command> _commands = new();
    private Queue<Command> _runtimeCommands = new();
    private Hand? _hand = hand;
    private bool _loop;

    public int CommandCount => _commands.Count;

    public void SetHand(Hand hand) => _hand = hand;

    public void AddCommand(Command? command)
    {
        if (command is not null)
        {
            command.AddHandReference(_hand);
            _commands.Enqueue(command);
        }
    }

    /// <param name="time">The pause after each move.</param>
    public IEnumerator<Wait> ExecuteLoop(float time = DefaultPause)
    {
        (_runtimeCommands, _loop) = (new Queue<Command>(), true);
        while (_loop && _commands.Count > 0)
        {
            if (_runtimeCommands.Count == 0)
            {
                _runtimeCommands = new Queue<Command>(_commands);
            }

            yield return Wait.For(AnimationSwitch(time, _runtimeCommands.Peek()));
            _runtimeCommands.TryDequeue(out _);
        }
    }

    /// <summary>Queues a command, and performs the first of the queue once.</summary>
    public IEnumerator<Wait> Execute(Command? command, float waitTime = DefaultPause)
    {
        if (command is not null)
        {
            AddCommand(command);
            yield return Wait.For(AnimationSwitch(waitTime));
        }
    }

    /// <summary>Performs a command, by default the first of the queue, with the gestures before and after its move.</summary>
    public IEnumerator<Wait> AnimationSwitch(float waitTime = DefaultPause, Command? command = null)
    {
        if (command is null && !_commands.TryPeek(out command))
        {
            yield break;
        }

        var move = PeekAndExecute(waitTime, command);
        IEnumerator<Wait>?[] stages = command.Animation switch
        {
            HandAnimation.Click => [move, _hand?.Click()],
            HandAnimation.ClickAndRelease => [move, _hand?.Click(), _hand?.Release()],
            HandAnimation.Hold => [_hand?.Hold(), move],
            HandAnimation.HoldAndRelease => [_hand?.Hold(), move, _hand?.Release()],
            _ => [_hand?.Idle(), move],
        };
        foreach (var stage in stages.OfType<IEnumerator<Wait>>())
        {
            yield return Wait.For(stage);
        }
    }

    /// <summary>Makes a command's move alone, and then pauses.</summary>
    public IEnumerator<Wait> PeekAndExecute(float waitTime, Command? command = null)
    {
        if (command is not null || _commands.TryPeek(out command))
        {
            yield return Wait.For(command.Execute());
        }

        yield return Wait.Seconds(waitTime);
    }

    /// <summary>Stops the travel at once, and the loop once the command in progress is through.</summary>
    public void ClearQueue()
    {
        _loop = false;
        StopCommands();
        _commands.Clear();
    }

    public void StopCommands() => _hand?.StopActiveRoutine();
}
