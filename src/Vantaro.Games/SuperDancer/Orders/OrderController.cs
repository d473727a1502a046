using Vantaro.Games.SuperDancer.Levels;

namespace Vantaro.Games.SuperDancer.Orders;

/// <summary>Draws an order, shows it at the top, and takes its items off as they are pressed.</summary>
public sealed class OrderController(PositionRelativeToDeviceBounds anchor, InstructionPanel panel, OrderBacking backing) : Component
{
    /// <summary>Offsets from the top of the screen.</summary>
    public const float HiddenY = 1, ShownY = -1.75f;

    private const float SlideTime = 0.5f;
    private const float ShiftTime = 0.5f;
    private const float ForcedShiftTime = 0.125f;
    private const float RestAfterForcing = 0.25f;
    private const float PulseScale = 1.2f;
    private const float PulseTime = 1.5f;

    /// <summary>Over by the next frame, unless the game is paused.</summary>
    private const float Instant = 0.001f;

    private List<InstructionButton> _orderButtons = [];
    private Routine? _scaleRoutine;

    /// <summary>The items still to press, the next one first.</summary>
    public IReadOnlyList<InstructionButton> Orders => _orderButtons;

    /// <summary>The order is playing itself.</summary>
    public bool IsForcing { get; private set; }

    /// <summary>The first item has started to pulse.</summary>
    public bool OrderWasCreated { get; private set; }

    private static Controller Game => Controller.Instance;

    /// <summary>Picks an order. The shuffle moves every entry, so a palette of two always gives the same one.</summary>
    /// <param name="palette">Is left shuffled.</param>
    public static List<InstructionType> Draw(int length, List<InstructionType> palette)
    {
        var draws = new List<InstructionType>();
        while (draws.Count < palette.Count)
        {
            Utils.Shuffle(palette);
            draws.Add(palette[0]);
        }

        Utils.Shuffle(draws);
        return draws[..length];
    }

    public void CreatesOrder(LevelData currentLevel, List<InstructionType> instructions)
    {
        OrderWasCreated = false;
        for (var i = 0; i < panel.Poses.Count; i++)
        {
            panel.Poses[i].Active = i <= currentLevel.InstructionsCount;
        }

        _orderButtons = Draw(currentLevel.InstructionsCount, instructions).ConvertAll(InstructionButton.CreateShown);
        panel.RefillUpperPoses(_orderButtons, SetAnimatonScale);
        backing.UpdatePanel(_orderButtons.Count, IsForcing);
        anchor.SetRelativePositionSmoothie(0, ShownY, SlideTime);
    }

    /// <summary>Judges a press, even one that comes before the order has grown in.</summary>
    public void CheckThisOrder(InstructionButton instructionPressed)
    {
        if (Game.BlockMove)
        {
            return;
        }

        if (instructionPressed.Instruction == SendInfoForAHint())
        {
            ProgressEffects.Instance.WinParticlesBurst(instructionPressed.Node.Position, noParent: true);
            NextOrder();
        }
        else
        {
            Game.Set.Shake.SoftShake();
            Game.GameOver(barTimesEnded: false);
        }
    }

    public Instruction SendInfoForAHint() => _orderButtons is [var first, ..] ? first.Instruction : Instruction.NONE;

    public void HidePanel() => anchor.SetRelativePositionSmoothie(0, HiddenY, SlideTime);

    /// <summary>Plays the whole order, an item a frame, which brings on the next one.</summary>
    public IEnumerator<Wait> ForceCorrectAnswer()
    {
        if (IsForcing)
        {
            yield break;
        }

        IsForcing = true;
        for (var left = _orderButtons.Count; left > 0; left--)
        {
            NextOrder();
            yield return Wait.Seconds(Instant);
        }

        yield return Wait.Seconds(RestAfterForcing);
        ForceStopAnswer();
    }

    public void ForceStopAnswer() => IsForcing = false;

    private void NextOrder()
    {
        var first = _orderButtons[0].Node;
        CodeAnimation.Stop(_scaleRoutine);
        ProgressEffects.Instance.WinParticlesBurst(first.Position, noParent: true);
        first.Active = false;
        first.Destroy();
        _orderButtons.RemoveAt(0);
        for (var i = 0; i < _orderButtons.Count; i++)
        {
            _orderButtons[i].SlideTo(panel.Poses[i], IsForcing ? ForcedShiftTime : ShiftTime);
        }

        backing.UpdatePanel(_orderButtons.Count, IsForcing);
        Game.DisableHint();
        if (_orderButtons.Count == 0)
        {
            Game.ClaimReward();
        }
        else
        {
            SetAnimatonScale();
        }

        Game.RaiseCorrectOrder();
    }

    // The picture pulses and not its node, which may still be growing in after an early press.
    private void SetAnimatonScale()
    {
        CodeAnimation.Stop(_scaleRoutine);
        _scaleRoutine = CodeAnimation.Animate(_orderButtons[0].Picture.Node, PulseTime, CurveType.SOFT_LOOP, scale: PulseScale, loop: true);
        OrderWasCreated = true;
    }
}
