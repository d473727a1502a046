using Vantaro.Core.Widgets.Pointing;
using Vantaro.Games.SuperDancer.Orders;

namespace Vantaro.Games.SuperDancer;

// Help for a child who hesitates: the hand during the first order, and a pulse of the right button at any time.
public sealed partial class Controller
{
    private const float HandDelay = 3;
    private const float HintGrowth = 0.13f;
    private const float HintPulseTime = 1.5f;

    /// <summary>Counts the turns of <see cref="Counter"/>, which are longer than seconds.</summary>
    private readonly MinigameStats _minigameStats = new();

    private float _lastTouchedTime;
    private Routine? _counter;
    private Routine? _hintRoutine;
    private Routine? _handRoutine;
    private Hand? _handObject;
    private bool _enabledHand;

    private InstructionButton? RightButton => Desk.ButtonFor(OrderController.SendInfoForAHint());

    public void ActivateHint()
    {
        if (_hintRoutine is null && RightButton is { Node: var button })
        {
            _hintRoutine = CodeAnimation.Animate(button, HintPulseTime, CurveType.SOFT_LOOP, scale: button.Scale + HintGrowth, loop: true);
        }
    }

    public void DisableHint()
    {
        CodeAnimation.Stop(_hintRoutine);
        _hintRoutine = null;
        foreach (var button in Desk.AllButtons)
        {
            button.ResetVars();
        }
    }

    // The pause after a wrong press is shorter than a turn, so the old counter may still be waiting.
    private void StartCounter()
    {
        _counter?.Stop();
        _counter = StartRoutine(Counter());
    }

    private IEnumerator<Wait> Counter()
    {
        while (_enabledGame)
        {
            _minigameStats.AddSecond(1);
            yield return Wait.Seconds(1 / SpawnCoinTime);
            if (_minigameStats.TimePlayed - _lastTouchedTime > 1)
            {
                ActivateHint();
            }
        }
    }

    private IEnumerator<Wait> HandTutorial()
    {
        var hand = _handObject = Main.Instance.HandTemplate();
        hand.Node.Active = false;
        Stage.Spawn(hand);
        yield return Wait.Seconds(HandDelay);
        if (_enabledHand)
        {
            hand.Node.Active = true;
            hand.StartRoutine(hand.Click(looping: true));
            ManagerSound.Narrate("super-dancer-hand");
        }

        while (_enabledHand && RightButton is { } button)
        {
            hand.Node.Position = button.Node.Position;
            yield return Wait.Frame;
        }

        RemoveHand();
    }

    private void RemoveHand()
    {
        _handObject?.Node.Destroy();
        _handObject = null;
        _handRoutine?.Stop();
    }
}
