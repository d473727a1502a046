/*
 * Sets the runner down on a platform and gives control back. LandOnSafePlatform picks the
 * platform, clears obstacles in its layout, starts the descent and the count-down side by side,
 * and waits only for the landing time. OnLanding runs when the descent is done, and
 * ResumeGameplay, passed to the count-down, lets him move again. CancelLanding stops both through
 * the fields that hold them.
 */
using Vantaro.Games.Draw.Levels;

namespace Vantaro.Games.Draw;

// After a flight or a lost life the runner is set down on a platform ahead, and drives on after a count-down.
public sealed partial class DrawController
{
    private const float LandingReach = 15;
    private const float ClearedBehind = 2, ClearedAhead = 20;
    private const float ObstacleShrinkTime = 0.25f;
    private const float CountDownDelay = 0.75f;

    private Routine? _descent;
    private Routine? _resumeCountdown;

    private IEnumerator<Wait> LandOnSafePlatform(float landingTime)
    {
        var platform = FindSafePlatform();
        ClearObstacles(platform.Node.GetInParents<MinigameLayout>());
        TryLandOnPlatform(platform, landingTime);
        yield return Wait.Seconds(landingTime);
    }

    private LayoutPlatform FindSafePlatform()
    {
        if (PlatformAhead(LandingReach) is { } near)
        {
            return near;
        }

        // He must come down somewhere: further on, or on a level that is added for him.
        Log.Error("Can't find a safe platform to land");
        LayoutPlatform? far;
        // Each NextLevel also moves the level count on.
        while ((far = PlatformAhead(float.PositiveInfinity)) is null)
        {
            NextLevel();
        }

        return far;
    }

    /// <summary>
    /// Takes the first match in the order of layouts and children, without comparing distances.
    /// Both bounds are strict: from X 40 with a reach of 15, only nodes between 40 and 55 count.
    /// </summary>
    private LayoutPlatform? PlatformAhead(float reach) => MapGenerator.CurrentLayouts
        .SelectMany(layout => layout.Node.GetAllInChildren<LayoutPlatform>())
        .FirstOrDefault(platform => platform.Node.X > Player.Node.X && platform.Node.X < Player.Node.X + reach);

    private void ClearObstacles(MinigameLayout? layout)
    {
        foreach (var obstacle in layout?.Node.GetAllInChildren<Obstacle>() ?? [])
        {
            var node = obstacle.Node;
            // Measured from the runner, not the platform: for a landing less than 15 ahead, the
            // window runs at least 5 past it.
            if (node.X - Player.Node.X is > -ClearedBehind and < ClearedAhead)
            {
                CodeAnimation.Animate(node, ObstacleShrinkTime, CurveType.IN_BACK, scale: 0, onComplete: () => node.Active = false);
            }
        }
    }

    private void TryLandOnPlatform(LayoutPlatform platform, float landingDuration)
    {
        Player.SetCanMove(false);
        Player.SetKinematik(true);
        Player.Figure.Recover();

        // The shorter way round to upright.
        Player.Node.LocalAngle = Maths.DeltaAngle(0, Player.Node.Angle);
        // The platform's node lies 0.45 under the deck's surface, so adding 1 puts the runner
        // 0.55, his ride height, above it.
        var (x, y) = (platform.Node.X, platform.Node.Y + Course.LandingHeight);
        _descent = CodeAnimation.Animate(
            Player.Node, landingDuration, CurveType.IN_OUT_SINE, x: x, y: y, rotation: 0, onComplete: OnLanding);
        // Runs beside the descent: after a lost life the landing takes 1 second, so the count-down
        // starts 0.25 seconds before touch-down.
        _resumeCountdown = StartRoutine(ResumeGameCountdown());
    }

    private void OnLanding()
    {
        Player.StartImmunity();
        Player.Figure.TouchDown();
    }

    private IEnumerator<Wait> ResumeGameCountdown() => Routines.Do(CountDownDelay, () => Set.CountDown.StartCountDown(0, ResumeGameplay));

    private void ResumeGameplay()
    {
        Player.SetCanMove(true);
        Player.SetKinematik(false);
    }

    private void CancelLanding()
    {
        CodeAnimation.Stop(_descent);
        _resumeCountdown?.Stop();
        Set.CountDown.Hide();
    }
}
