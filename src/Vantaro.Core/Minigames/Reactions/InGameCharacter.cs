/*
 * Slides a cub in from outside the interface's view, plays a clip, holds, and slides it out again.
 * The public Start methods differ in what they pass to React, which decides whether to begin,
 * speaks, picks a clip and starts Sequence. Sequence calls Slide for both moves. _reaction holds
 * the sequence and _slide the move under way, and they are stopped separately: React stops the
 * first, Slide the second.
 */
using Vantaro.Core.Economy;
using static Vantaro.Core.Minigames.Reactions.CharacterExpressions;

namespace Vantaro.Core.Minigames.Reactions;

/// <summary>A cub who pops in at a corner of the screen to cheer or groan, and slides out again.</summary>
public sealed class InGameCharacter : CharacterReaction
{
    private const float ExpositionTime = 1;
    private const float SlideTime = 0.2f;

    private Routine? _reaction;
    private Routine? _slide;

    public AnchorX AnchorX { get; init; } = AnchorX.Left;

    public AnchorY AnchorY { get; init; } = AnchorY.Bottom;

    /// <summary>Where its feet are, from the anchor, while it is away.</summary>
    public Vector2 HidePosition { get; init; } = new(-0.5f, -5);

    /// <summary>
    /// Offsets are not mirrored for the other side: with AnchorX.Right, X must be negative for the
    /// feet to be inside the view.
    /// </summary>
    public Vector2 ShowPosition { get; init; } = new(1.5f, -0.3f);

    public IReadOnlyList<string> GoodActionAnimations { get; init; } = ["thumbs_up"];

    public IReadOnlyList<string> WinAnimations { get; init; } = ["cheer", "flip"];

    public IReadOnlyList<string> LoseAnimations { get; init; } = ["oops"];

    public IReadOnlyList<string> TurboAnimations { get; init; } = ["turbo"];

    public bool IsAnimating => _reaction is { IsRunning: true };

    /// <summary>
    /// Read again for each slide, so it follows the view as it is then. With the left edge at -8
    /// and the bottom at -5, the default cub shows at (-6.5, -5.3) and hides at (-8.5, -10).
    /// </summary>
    private Vector2 Anchor => new(
        AnchorX switch { AnchorX.Left => UiCamera.View.Left, AnchorX.Right => UiCamera.View.Right, _ => 0 },
        AnchorY switch { AnchorY.Top => UiCamera.View.Top, AnchorY.Bottom => UiCamera.View.Bottom, _ => 0 });

    /// <summary>A cub for the bottom left corner, drawn by the interface's camera just behind the HUD.</summary>
    public static InGameCharacter Create(CharacterId character)
    {
        var node = new Node("Reacting character").OnInterface(SortingLayers.Hud, MinigameScene.CharacterOrder);
        var skeleton = node.AddChild("Character").Add(ManagerCharacters.Instance.GetCharacterSkeletonTemplate(character)());
        return node.Add(new InGameCharacter { Skeleton = skeleton, CharacterID = character });
    }

    public void StartGoodActionAnimation(bool force = false) => React(force, ExpressionType.GOOD_ACTION, force, GoodActionAnimations);

    public void StartWinAnimation(bool force = false) => React(force, ExpressionType.WIN, force, WinAnimations);

    public void StartWinAnimation(float forcedTimeExposition) =>
        React(force: true, ExpressionType.WIN, forceVoice: true, WinAnimations, forcedTimeExposition);

    public void StartLoseAnimation() => React(force: false, ExpressionType.LOSE, forceVoice: false, LoseAnimations);

    /// <summary>
    /// Takes over the picture from a running reaction, but does not force the voice. The clip loops
    /// for the whole of the given time.
    /// </summary>
    public void StartTurboAnimation(float durationInTurbo) =>
        React(force: true, ExpressionType.TURBO, forceVoice: false, TurboAnimations, durationInTurbo, loop: true);

    protected override void OnCreated()
    {
        Skeleton.Play(Idle, loop: true);
        // Puts the cub away without a slide, before any reaction is asked for.
        Node.LocalXY = Anchor + HidePosition;
    }

    protected override void Begin()
    {
        base.Begin();
        Resolve([.. GoodActionAnimations, .. WinAnimations, .. LoseAnimations, .. TurboAnimations]);
    }

    // A forced reaction takes over, or the older one would slide it away before its time.
    private void React(
        bool force, ExpressionType voice, bool forceVoice, IReadOnlyList<string> clips, float hold = ExpositionTime, bool loop = false)
    {
        // An unforced call during a reaction is dropped, not queued, and the voice is dropped with
        // it.
        if (force || !IsAnimating)
        {
            Say(voice, forceVoice);
            _reaction?.Stop();
            _reaction = StartRoutine(Sequence(Rand.Pick(clips), hold, loop));
        }
    }

    /// <summary>
    /// With the default hold this takes about 0.2 + 1 + 0.2 = 1.4 seconds, and IsAnimating is true
    /// throughout.
    /// </summary>
    private IEnumerator<Wait> Sequence(string clip, float hold, bool loop)
    {
        yield return Slide(ShowPosition, CurveType.OUT_CUBIC);
        // The discard is there because a conditional expression cannot stand as a statement.
        _ = loop ? Skeleton.Play(clip, loop: true) : Skeleton.PlayThenLoop(clip, Idle);
        yield return Wait.Seconds(hold);
        if (loop)
        {
            // A looping clip has no end from which to return to Idle, as PlayThenLoop does, so it
            // is sent back here.
            Skeleton.Queue(Idle, loop: true);
        }

        yield return Slide(HidePosition, CurveType.IN_CUBIC);
    }

    private Wait Slide(Vector2 offset, CurveType curve)
    {
        var target = Anchor + offset;
        // A forced reaction can arrive in the middle of a slide; without this stop, two animations
        // would pull the node towards different targets.
        CodeAnimation.Stop(_slide);
        _slide = CodeAnimation.Animate(Node, SlideTime, curve, x: target.X, y: target.Y);
        return Wait.Seconds(SlideTime);
    }
}
