/*
 * Runs the gate from question to answer. Begin draws two factors and shows them, the digit keys
 * build up a number through CallbackNumber, and CallbackCheck compares it with the product. A
 * right answer runs SolutionCallback after a short delay and closes the gate; a wrong one clears
 * the entry and keeps the same question. Closing also drops the callback, so it has to be set
 * again for the next opening.
 */
using System.Globalization;

namespace Vantaro.Core.Scenes.ParentalGate;

/// <summary>Asks a grown-up for a multiplication, and runs <see cref="SolutionCallback"/> only on the right answer.</summary>
public sealed class ParentalControl(ModalFrame frame) : OverlayScene(SceneNames.ParentalControl, frame)
{
    private const int MinOperand = 3;

    /// <summary>Never drawn itself, so that the answer has two digits at most.</summary>
    private const int MaxOperand = 10;

    /// <summary>
    /// Has to cover the longest product: 9 x 9 = 81 fits, but with MaxOperand at 11 a product of 10
    /// x 10 = 100 could not be typed.
    /// </summary>
    private const int MostDigits = 2;
    private const float SolvedDelay = 0.42f;

    private int _operationResult;
    /// <summary>
    /// Null while nothing is typed, which differs from a typed 0. Null never equals the product, so
    /// checking an empty field counts as a wrong answer.
    /// </summary>
    private int? _temporaryResult;
    /// <summary>
    /// Counts keys, not the digits of the value: 0 then 7 makes 7 and uses up both places.
    /// </summary>
    private int _index;

    public static ParentalControl? Instance { get => field.OrNone(); private set; }

    /// <summary>While it is set, the back key is the gate's.</summary>
    public static bool ParentalControlOpened => Instance is { IsClosing: false };

    /// <summary>Set by whoever opens the gate.</summary>
    public static Action? SolutionCallback { get; set; }

    public required Label OperationText { get; init; }
    public required Label ResultText { get; init; }
    public required AppDefaultButton BackButton { get; init; }
    public required AudioClip OkFX { get; init; }

    public void CallbackNumber(int value)
    {
        if (_index < MostDigits && !IsClosing)
        {
            // Shifts the earlier digit left: 5 gives 0 * 10 + 5 = 5, then 6 gives 5 * 10 + 6 = 56,
            // and a third key is ignored.
            Enter((_temporaryResult ?? 0) * 10 + value, _index + 1);
        }
    }

    public void CallbackRestart()
    {
        if (!IsClosing)
        {
            Enter(null, digits: 0);
        }
    }

    public void CallbackCheck()
    {
        if (IsClosing)
        {
            return;
        }

        if (_temporaryResult == _operationResult)
        {
            ManagerSound.PlaySound(OkFX);
            StartRoutine(Routines.Do(SolvedDelay, LetThrough));
        }
        else
        {
            ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
            CallbackRestart();
        }
    }

    public void CallbackClose()
    {
        if (!IsClosing)
        {
            BackButton.Enable(false);
            // Dropped before the overlay closes, so that a gate dismissed during SolvedDelay has
            // no action left for LetThrough to run.
            SolutionCallback = null;
            CloseOverlay();
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void Begin()
    {
        base.Begin();
        var (operand1, operand2) = (Rand.Range(MinOperand, MaxOperand), Rand.Range(MinOperand, MaxOperand));
        _operationResult = operand1 * operand2;
        OperationText.Text = $"{operand1} x {operand2} =";
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_SHOP);
        ManagerSound.Narrate("ask-a-grown-up");
    }

    protected override void Tick()
    {
        // The test for an open gate comes first, so a gate that is already closing does not
        // consume the key.
        if (ParentalControlOpened && Keys.Consume(Key.Back))
        {
            CallbackClose();
        }
    }

    // A gate that goes with its scene leaves no action behind for the next one.
    protected override void OnDestroyed() => SolutionCallback = null;

    private void Enter(int? answer, int digits)
    {
        (_temporaryResult, _index) = (answer, digits);
        ResultText.Text = answer?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    private void LetThrough()
    {
        // Has to come before CallbackClose, which sets the callback to null.
        SolutionCallback?.Invoke();
        CallbackClose();
    }
}
