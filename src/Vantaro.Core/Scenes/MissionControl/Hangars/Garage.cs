/*
 * Shows a garage as ready, away on a mission or locked, and plays the celebration when it is
 * unlocked. Begin and UpdateState read the state from ManagerCharacters and pass it to Show, which
 * switches the nodes to match. Open is a routine that starts from the locked look and uncovers the
 * garage step by step: door, play button, then character. While it runs, _isOpening makes
 * UpdateState do nothing, so an update cannot skip ahead of the animation.
 */
using Vantaro.Core.DevTools;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Leaderboard;
using Vantaro.Core.Tutorial;
using static Vantaro.Core.Economy.CharacterNarrations;
using static Vantaro.Core.Economy.ManagerCharacters;

namespace Vantaro.Core.Scenes.MissionControl.Hangars;

/// <summary>One character's garage: open, left for a mission or still locked. A tap on an open one launches its minigame.</summary>
public sealed partial class Garage(CharacterId characterId) : Component
{
    /// <summary>
    /// Public because GarageTemplate places the room, the doorway's mask and the door at the same
    /// height.
    /// </summary>
    public const float DoorClosedY = -0.59f;

    private const float DoorAjarY = 1.55f;
    /// <summary>
    /// Enough to clear the doorway, whose mask reaches 1.9 above its centre: the door's lower edge,
    /// 1.6 below the door's centre, ends 2.5 above it.
    /// </summary>
    private const float DoorRise = 4.1f;
    private const float DoorTime = 1;
    private const float ButtonPopTime = 0.7f;
    private const float StepOutTime = 0.3f;
    private const float GreetingTime = 2;
    private const float PulseScale = 0.9f;

    /// <summary>From the node to the middle of all that a garage shows.</summary>
    public static readonly Vector2 Middle = new(0, -0.45f);

    /// <summary>
    /// Set when Open starts and cleared at its end, so Open must run to the end before UpdateState
    /// works again.
    /// </summary>
    private bool _isOpening;

    /// <summary>Raised at the end of <see cref="Open"/>.</summary>
    public event Action? OnGarageUnlock;

    public required GarageCharacter Character { get; init; }

    public required Skeleton Pet { get; init; }

    public required Node Door { get; init; }

    /// <summary>On the door, until the character is unlocked.</summary>
    public required Node Padlock { get; init; }

    public required Node Light { get; init; }

    public required Node StaminaRepresentation { get; init; }

    public required Node OnAMissionMessage { get; init; }

    public required AppDefaultButton GameButton { get; init; }

    public required Node GameIcon { get; init; }

    public required Node GameIconRaysEffect { get; init; }

    public required Node GameIconPlayLabel { get; init; }

    public required ParticleEmitter Confetti { get; init; }

    public required AudioClip YeahSFX { get; init; }

    public required AudioClip OpenGarageMusic { get; init; }

    private CharacterState State => ManagerCharacters.Instance.GetCharacterState(characterId);

    public CharacterId GetCharacterId() => characterId;

    public void UpdateState()
    {
        // The character is ready before the door has risen, and must not appear ahead of the celebration.
        if (_isOpening)
        {
            return;
        }

        Show(AppConfig.Instance.OpenAllGarages ? CharacterState.READY : State);
        if (Node.GetInChildren<LeaderboardController>(includeInactive: true) is { } leaderboard)
        {
            // Runs on this garage, and also for a leaderboard that is inactive, which the search
            // includes.
            StartRoutine(leaderboard.DelayedRefresh());
        }
    }

    /// <summary>The celebration of an unlock: the door rises and the character steps out.</summary>
    public IEnumerator<Wait> Open()
    {
        _isOpening = true;
        // The stored state may already be READY, so the locked look is forced to give the door
        // something to open from.
        Show(CharacterState.LOCKED);
        yield return Wait.For(RaiseDoor());

        GameButton.Node.Active = true;
        CodeAnimation.Animate(GameButton.Node, ButtonPopTime, CurveType.OUT_ELASTIC, scale: 1);
        yield return Wait.Seconds(ButtonPopTime);

        yield return Wait.For(StepOut());
        // The nodes now shown are those of Show for READY, so the next UpdateState brings no
        // visible jump.
        _isOpening = false;
        OnGarageUnlock?.Invoke();
    }

    protected override void Begin()
    {
        UpdateState();
        CodeAnimation.Animate(GameIconRaysEffect, 4, CurveType.LINEAR, rotation: 359, loop: true);
        // Runs beside the rotation above on the same node; one loop drives the angle and the other
        // the scale.
        CodeAnimation.Animate(GameIconRaysEffect, 2, CurveType.SOFT_LOOP, scale: PulseScale, loop: true);
        CodeAnimation.Animate(GameIconPlayLabel, 1, CurveType.SOFT_LOOP, scale: PulseScale, loop: true);
        _showsInterstitial = !CoreTutorial.CoreTutorialEnabled;
    }

    private void Show(CharacterState state)
    {
        var open = state == CharacterState.READY;
        Character.Node.Active = Pet.Node.Active = StaminaRepresentation.Active = GameButton.Node.Active = open;
        Door.Active = Light.Active = !open;
        Padlock.Active = state == CharacterState.LOCKED;
        OnAMissionMessage.Active = state == CharacterState.IN_MISSION;
        // Away, the door hangs ajar above the sign. In the other states it goes back to the closed
        // height, which also undoes the rise left by RaiseDoor, where the door ended at 3.51.
        Door.LocalY = state == CharacterState.IN_MISSION ? DoorAjarY : DoorClosedY;
    }

    private IEnumerator<Wait> RaiseDoor()
    {
        ManagerSound.PlaySound(OpenGarageMusic);
        ManagerSound.PlaySound(YeahSFX);
        ManagerSound.PlaySound("effects/ui/door-rise");
        ProgressEffects.Instance.WinParticlesBurst(Padlock.Position, playSFX: false, noParent: true);
        Light.Active = Padlock.Active = false;
        Pet.Node.Active = StaminaRepresentation.Active = true;
        // Shrunk while still inactive, so that Open can activate it after the door has risen and
        // let it grow from nothing.
        GameButton.Node.Scale = 0;
        CodeAnimation.Animate(Door, DoorTime, CurveType.IN_OUT_QUAD, y: Door.LocalY + DoorRise);
        // The animation runs alongside this routine, so the wait has to match its length before
        // the door is switched off.
        yield return Wait.Seconds(DoorTime);
        Door.Active = false;
    }

    private IEnumerator<Wait> StepOut()
    {
        Narrate(CharacterNarrationId.UNLOCK);
        ProgressEffects.Instance.WinOverlayFlash(playSFX: false);
        Confetti.Play();
        Pet.PlayThenLoop("cheer", "idle");

        Character.Node.Active = true;
        // Activating the character starts its strolling through OnActivated. That is stopped here
        // so that a walk cannot interrupt the step out, and Stroll takes it up again at the end.
        Character.StopActionRoutines();
        Character.Node.Scale = 0;
        Character.Skeleton.PlayThenLoop("come_out", "come_out_idle");
        CodeAnimation.Animate(Character.Node, StepOutTime, CurveType.LINEAR, scale: 1);
        // Counts from the start of the step out, so it includes the 0.3 seconds of growing.
        yield return Wait.Seconds(GreetingTime);
        Character.Skeleton.Queue("idle", loop: true);
        Character.Stroll();
    }

    private void Narrate(CharacterNarrationId line) =>
        ManagerSound.PlayNarration(CharacterNarrations.Instance.GetNarration(characterId, line));
}
