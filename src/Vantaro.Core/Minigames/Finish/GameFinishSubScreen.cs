/*
 * Runs a step as three routines in a row: InAnimation, DoAction and, unless the caller declines
 * it, OutAnimation. The node must be active before StartFullAnimation, and it is left at scale 0
 * by the default OutAnimation. Subclasses supply DoAction, for which CountUp is a ready-made
 * piece.
 */
namespace Vantaro.Core.Minigames.Finish;

/// <summary>One step of the finish screen: it pops in, does its piece and pops out.</summary>
public abstract class GameFinishSubScreen : Component
{
    private const float PopTime = 0.3f;
    private const float SettleTime = 0.5f;

    public AudioClip? Music { get; init; }

    public AudioClip? Narration { get; init; }

    public virtual IEnumerator<Wait> StartFullAnimation(bool noOutAnimation)
    {
        yield return Wait.For(InAnimation());
        yield return Wait.For(DoAction());
        if (!noOutAnimation)
        {
            yield return Wait.For(OutAnimation());
        }
    }

    protected virtual IEnumerator<Wait> InAnimation()
    {
        if (Music is not null)
        {
            ManagerSound.PlayMusic(Music, loop: false);
        }

        if (Narration is not null)
        {
            ManagerSound.PlayNarration(Narration);
        }

        Node.Scale = 0;
        CodeAnimation.Animate(Node, PopTime, CurveType.OUT_BACK, scale: 1);
        // Longer than the pop, which leaves 0.2 s of rest before the action.
        yield return Wait.Seconds(SettleTime);
    }

    protected abstract IEnumerator<Wait> DoAction();

    protected virtual IEnumerator<Wait> OutAnimation()
    {
        CodeAnimation.Animate(Node, PopTime, CurveType.IN_BACK, scale: 0);
        yield return Wait.Seconds(PopTime);
    }

    /// <summary>Counts a label up to a score in five beats, and holds it there.</summary>
    protected static IEnumerator<Wait> CountUp(Label label, int score)
    {
        const int Beats = 5;
        const float BeatTime = 0.1f;
        const float HoldTime = 0.7f;
        var pulse = CodeAnimation.Animate(label.Node, BeatTime, CurveType.IN_OUT_QUAD, scale: 1.2f, loop: true);
        for (var beat = 1; beat <= Beats; beat++)
        {
            // Whole-number division: 57 shows 11, 22, 33, 44 and 55, and a score below 5 shows 0
            // throughout. The exact score is set after the loop.
            label.SetNumber(score / Beats * beat);
            ManagerSound.PlaySound("effects/ui/score-tick");
            yield return Wait.Seconds(BeatTime);
        }

        // Stopped before the scale is reset, since the looping pulse would otherwise go on
        // changing it.
        CodeAnimation.Stop(pulse);
        label.Node.Scale = 1;
        label.SetNumber(score);
        ProgressEffects.Instance.WinParticlesBurst(label.Node.Position, noParent: true, onInterface: true);
        yield return Wait.Seconds(HoldTime);
    }
}
