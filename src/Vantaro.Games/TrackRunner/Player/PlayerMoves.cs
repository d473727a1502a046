/*
 * Turns the input events into side steps, jumps and rolls, with a flag for each that is set at the
 * start and cleared by a callback. EndLaneChange comes from the lane animation, EndJump from the
 * landing that PlayerController detects, and EndRoll from the timer in PlayerAnimationsRunner.
 * Each move checks the flags to see whether it may begin. Other code steers the whole through
 * PreventMove, IsTurbo and IsHeld.
 */
using Vantaro.Games.TrackRunner.Levels;
using static Vantaro.Games.TrackRunner.Player.PlayerAnimationsRunner;

namespace Vantaro.Games.TrackRunner.Player;

/// <summary>The three moves, and the rules for which may follow which.</summary>
public sealed class PlayerMoves(PlayerController player, MapDifficultController settings, Node cameraRig) : Component
{
    /// <summary>The height at which she hovers, before the start and after a new life.</summary>
    public const float YStart = 2;

    private const float JumpForce = 7;
    /// <summary>
    /// At 2.2 it lies just above the hover height of 2, so that she can jump out of a hover but not
    /// from higher up.
    /// </summary>
    private const float HighestTakeOff = YStart + 0.2f;

    /// <summary>Lower than this she is in a hole, and too late to step aside.</summary>
    private const float LowestSideStep = 0.85f;

    private const float RollTime = 1;
    private const float CameraLag = 0.15f;

    private Routine? _movePlayerRoutine;
    private Routine? _cameraMoveRoutine;
    private Routine? _slam;

    public int PlayerIndexPos { get; set; } = Course.MiddleLane;
    public bool IsPlayerMoving { get; private set; }
    public bool IsPlayerJumping { get; private set; }
    public bool IsPlayerRolling { get; private set; }
    /// <summary>
    /// Read from the routine itself, so there is no flag to reset when the slam ends.
    /// </summary>
    public bool IsPlayerDownFaster => _slam is { IsRunning: true };
    public bool PreventMove { get; set; } = true;

    /// <summary>A speed card runs: she flies, and neither jumps nor rolls.</summary>
    public bool IsTurbo { get; set; }

    /// <summary>Counts as busy with all three moves, so that none can begin.</summary>
    public bool IsHeld
    {
        // A jump ends a roll and a roll is refused during a jump, so ordinary play does not make
        // all three true together.
        get => IsPlayerMoving && IsPlayerJumping && IsPlayerRolling;
        set => IsPlayerMoving = IsPlayerJumping = IsPlayerRolling = value;
    }

    /// <summary>Plays the clip of a state for the lane that she is in.</summary>
    public void Animate(State mode, Action? onAnimationEnds = null, float time = 1, bool force = false) =>
        player.PlayerAnimations.ChangeAnimation(mode, (MovementDirection)PlayerIndexPos, onAnimationEnds, time, force);

    public void MovePlayer(int dir)
    {
        // At the edge the clamp gives the same lane back: a step of -1 from lane 0 stays at 0, and
        // is then refused unless she is in turbo.
        var (from, to) = (PlayerIndexPos, Math.Clamp(PlayerIndexPos + dir, 0, Course.Lanes - 1));
        if (player.Node.Y < LowestSideStep || IsPlayerMoving || PreventMove || Controller.Instance.GameFinished || (to == from && !IsTurbo))
        {
            return;
        }

        (IsPlayerMoving, PlayerIndexPos) = (true, to);
        if (!IsTurbo)
        {
            player.PlayerAnimations.ChangeAnimation(State.MOVE, DirectionOf(from, to));
        }

        // The camera runs CameraLag longer than she does, so it may still be moving when the next
        // step begins. Two animations must not pull at the same node.
        StopLaneChange();
        ManagerSound.PlaySound("effects/track-runner/move", randomize: true);
        var (x, time) = (Course.LaneX(to), settings.GetParameters().LateralMovement);
        _movePlayerRoutine = CodeAnimation.Animate(
            player.Node, time, CurveType.LINEAR, x: x, y: player.Node.LocalY, z: Course.PlayerZPos, onComplete: EndLaneChange);
        _cameraMoveRoutine = CodeAnimation.Animate(cameraRig, time + CameraLag, CurveType.OUT_SINE, x: x, localPos: false);
    }

    public void DoJump()
    {
        // PreventMove is not tested here or in DoRoll, because InputController drops such drags
        // before it raises the events.
        if (IsTurbo || player.Node.Y > HighestTakeOff || IsPlayerJumping || IsPlayerMoving)
        {
            return;
        }

        IsPlayerJumping = true;
        // Also cancels a pending EndRoll, which would otherwise bring back the run clip in
        // mid-air.
        StandUp();
        Animate(State.JUMP);
        ManagerSound.PlaySound("effects/track-runner/jump");
        // She may be hovering with a kinematic body, so gravity comes back before the impulse, and
        // she can land and reach EndJump.
        player.MoveWithGravity(true);
        player.AddForce(Vector3.UnitY, JumpForce, EndJump);
    }

    /// <summary>Rolls, or in the air slams her to the ground.</summary>
    public void DoRoll()
    {
        if (IsTurbo || IsPlayerRolling)
        {
            return;
        }

        if (!IsPlayerJumping)
        {
            IsPlayerRolling = true;
            ManagerSound.PlaySound(PlayerIndexPos == Course.MiddleLane ? "effects/track-runner/slide" : "effects/track-runner/roll");
            Animate(State.ROLL, EndRoll, RollTime);
            player.Roll(true);
        }
        else if (!IsPlayerDownFaster)
        {
            // IsPlayerRolling stays false in a slam, and the running routine keeps a second swipe
            // from adding another impulse.
            _slam = StartRoutine(player.DownForce(JumpForce));
        }
    }

    /// <summary>
    /// Leaves IsPlayerMoving alone, since MovePlayer calls this just after setting it.
    /// </summary>
    public void StopLaneChange()
    {
        CodeAnimation.Stop(_movePlayerRoutine);
        CodeAnimation.Stop(_cameraMoveRoutine);
    }

    /// <summary>Breaks off a roll.</summary>
    public void StandUp()
    {
        IsPlayerRolling = false;
        player.PlayerAnimations.ResetVars();
        player.Roll(false);
    }

    protected override void OnActivated()
    {
        InputController.OnChangeInput += MovePlayer;
        InputController.OnJump += DoJump;
        InputController.OnDown += DoRoll;
    }

    protected override void OnDeactivated()
    {
        InputController.OnChangeInput -= MovePlayer;
        InputController.OnJump -= DoJump;
        InputController.OnDown -= DoRoll;
    }

    /// <summary>
    /// Holds her between the centres of the outer lanes. Math.Clamp throws if its bounds are
    /// reversed, so LaneX must not fall as the lane number rises.
    /// </summary>
    protected override void Tick() => player.Node.X = Math.Clamp(player.Node.X, Course.LaneX(0), Course.LaneX(Course.Lanes - 1));

    /// <summary>
    /// Expects steps of one lane. From a side lane the sign alone tells the case: from 0 to 1 is
    /// LEFT_TO_MID, since only the right lane can step to a lower number and reach the middle.
    /// </summary>
    private static MovementDirection DirectionOf(int from, int to) => from == Course.MiddleLane
        ? to < from ? MovementDirection.MID_TO_LEFT : MovementDirection.MID_TO_RIGHT
        : to < from ? MovementDirection.RIGHT_TO_MID : MovementDirection.LEFT_TO_MID;

    private void EndLaneChange()
    {
        IsPlayerMoving = false;
        player.PlayFallGroundParticles();
        player.MoveWithGravity(true);
        // During a roll the run clip is left to EndRoll, so that a side step does not cut the roll
        // short.
        if (!IsTurbo && !IsPlayerRolling)
        {
            Animate(State.RUN);
        }
    }

    private void EndJump()
    {
        IsPlayerJumping = false;
        player.PlayFallGroundParticles();
        Animate(State.RUN);
    }

    private void EndRoll()
    {
        IsPlayerRolling = false;
        Animate(State.RUN);
        player.Roll(false);
    }
}
