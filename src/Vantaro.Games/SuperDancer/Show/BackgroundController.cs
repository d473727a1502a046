/*
 * Animates the scaffold down to ScaffoldY when the component begins, and moves on to the next set
 * of scenery at each NewLevel.
 */
namespace Vantaro.Games.SuperDancer.Show;

/// <summary>Lowers the scaffold at the start, and changes the scenery with each level.</summary>
public sealed class BackgroundController(Node andamio, IReadOnlyList<BackgroundSettings> backgrounds) : Component
{
    /// <summary>The scaffold's local y once it is down.</summary>
    public const float ScaffoldY = 9.55f;

    private const float LoweringTime = 1;
    private const float ChangeDelay = 0.25f;

    private int _index;

    public BackgroundSettings CurrentBackground { get; private set; } = backgrounds[0];

    public void NewLevel() => StartRoutine(NewLevelRoutine());

    public void CorrectSequence() => CurrentBackground.SequenceCompleteParticles();

    protected override void Begin()
    {
        CurrentBackground.InAll();
        CodeAnimation.Animate(andamio, LoweringTime, CurveType.OUT_QUAD, y: ScaffoldY);
    }

    private IEnumerator<Wait> NewLevelRoutine()
    {
        // Wraps round after the last set: with four, index 3 is followed by 0.
        _index = (_index + 1) % backgrounds.Count;
        CurrentBackground.OutAll();
        // CurrentBackground is still the old set during this wait, so an order completed now sets
        // off the old set's confetti.
        yield return Wait.Seconds(ChangeDelay);
        CurrentBackground.Parent.Active = false;
        CurrentBackground = backgrounds[_index];
        CurrentBackground.InAll();
    }
}
