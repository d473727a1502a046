/*
 * Keeps one skeleton between a looping stand, random fidgets and one-shot answers to taps. Begin
 * checks the clip names, may start the Fidget routine, and fits the hit area to the drawing. After
 * that, Fidget and OnClicked act only while a standing clip is playing, so neither cuts into a
 * clip under way. _idleAnimationsRoutine is both the handle of the fidget loop and the mark that
 * one has been started.
 */
using static Vantaro.Core.Minigames.Reactions.CharacterExpressions;

namespace Vantaro.Core.Minigames.Reactions;

/// <summary>A standing cub who fidgets now and then, and answers a tap.</summary>
public class CharacterReaction : Component, IPointerListener
{
    protected const string Idle = "idle";

    private Routine? _idleAnimationsRoutine;

    public required Skeleton Skeleton { get; init; }

    /// <summary>Whose voice it has.</summary>
    public required CharacterId CharacterID { get; init; }

    /// <summary>
    /// The clip that Fidget looks for and returns to. Taps are checked against Idle instead, so a
    /// cub standing in some other clip does not answer them.
    /// </summary>
    public string IdleAnimation { get; init; } = Idle;

    public IReadOnlyList<string> IdleAnimations { get; init; } = ["idle_look", "idle_stretch", "idle_dance"];

    public IReadOnlyList<string> TouchAnimations { get; init; } = ["touch_giggle", "touch_jump", "touch_spin", "touch_love"];

    public IReadOnlyList<string> JoinGameAnimations { get; init; } = ["wave"];

    /// <summary>The least and the most seconds between two fidgets.</summary>
    public Vector2 IdleAnimationsMinMaxTime { get; init; } = new(6, 10);

    public bool IdleAnimationsActiveOnStart { get; init; }

    /// <summary>Needs a <see cref="HitArea"/> on the node, which is sized to the drawing.</summary>
    public bool TouchEnabled { get; set; }

    public TimerBar? TimerBar { get; init; }

    /// <summary>While set, a tap only plays <see cref="CooldownNarration"/>.</summary>
    public bool IsCoolingDown { get; set; }

    public AudioClip? CooldownNarration { get; init; }

    public Sprite? UnlockedReward { get; init; }

    public Sprite? LockedReward { get; init; }

    /// <summary>
    /// Starts nothing while the field is set, so two calls in a row still give one loop.
    /// </summary>
    public void StartIdleAnimations() => _idleAnimationsRoutine ??= StartRoutine(Fidget());

    public void StopIdleAnimations()
    {
        _idleAnimationsRoutine?.Stop();
        _idleAnimationsRoutine = null;
    }

    /// <summary>Stands still, and stays so until <see cref="AwakeSleepingCharacter"/>.</summary>
    public void SetToIdle()
    {
        // The field keeps the stopped routine, so a later StartIdleAnimations finds it set and
        // starts nothing until StopIdleAnimations has cleared it.
        _idleAnimationsRoutine?.Stop();
        Skeleton.Play(IdleAnimation, loop: true);
    }

    public void AwakeSleepingCharacter()
    {
        DisableCharacterTimer();
        // Has to come before StartIdleAnimations, which would otherwise see the routine left by
        // SetToIdle and do nothing.
        StopIdleAnimations();
        Skeleton.Play(IdleAnimation, loop: true);
        StartIdleAnimations();
    }

    public void DisableCharacterTimer()
    {
        TimerBar?.Node.Active = false;
        IsCoolingDown = false;
    }

    /// <summary>
    /// Leaves IsCoolingDown as it is; in this class only DisableCharacterTimer clears it.
    /// </summary>
    public void FinishTimer() => TimerBar?.Finish();

    public void OnAdCompleted() => FinishTimer();

    public void JoinGameAnimation()
    {
        Skeleton.PlayThenLoop(Rand.Pick(JoinGameAnimations), IdleAnimation);
        Say(ExpressionType.GOOD_ACTION, force: true);
    }

    public void SetTouchEnabled(bool value) => TouchEnabled = value;

    /// <summary>
    /// The new clip files must still hold the names in the animation lists, because Begin checks
    /// those only once.
    /// </summary>
    public void ModifyCharacter(string rig, params ReadOnlySpan<string> clipFiles) => Skeleton.Rebuild(rig, clipFiles);

    public virtual void OnClicked()
    {
        // The cooldown is asked about first, so its narration does not depend on TouchEnabled.
        // Otherwise a tap during a giggle is dropped, as Idle is not playing then.
        if (IsCoolingDown)
        {
            ManagerSound.PlayNarration(CooldownNarration);
        }
        else if (TouchEnabled && TouchAnimations.Count > 0 && Skeleton.IsPlaying(Idle))
        {
            Say(ExpressionType.HEY, force: true);
            Skeleton.PlayThenLoop(Rand.Pick(TouchAnimations), Idle);
        }
    }

    protected void Say(ExpressionType expression, bool force) => Instance?.PlayCharacterExpression(expression, CharacterID, force);

    /// <summary>Makes a wrong name fail at the start, rather than on the day that it is played.</summary>
    protected void Resolve(IEnumerable<string> clips)
    {
        foreach (var clip in clips)
        {
            Skeleton.GetClip(clip);
        }
    }

    protected override void Begin()
    {
        Resolve([.. IdleAnimations, .. TouchAnimations, .. JoinGameAnimations]);
        if (IdleAnimationsActiveOnStart)
        {
            StartIdleAnimations();
        }

        if (Node.Get<HitArea>() is { } box)
        {
            // The size is taken once, from the resting pose. The offset lifts the box by half its
            // height: a drawing of 2 by 3 at scale 1 gives (0, 1.5).
            var size = Skeleton.RestBounds.Size * Skeleton.Node.Scale;
            (box.Enabled, box.Size, box.Offset) = (TouchEnabled, size, new Vector2(0, size.Y / 2));
        }
    }

    private IEnumerator<Wait> Fidget()
    {
        while (true)
        {
            // The wait comes first, so by default the first fidget is 6 to 10 seconds after the
            // start. A turn that finds another clip playing is skipped, and a new wait is drawn.
            yield return Wait.Seconds(Rand.Range(IdleAnimationsMinMaxTime.X, IdleAnimationsMinMaxTime.Y));
            if (Skeleton.IsPlaying(IdleAnimation))
            {
                Skeleton.PlayThenLoop(Rand.Pick(IdleAnimations), IdleAnimation);
            }
        }
    }
}
