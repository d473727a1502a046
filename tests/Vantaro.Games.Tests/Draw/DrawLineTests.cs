/*
 * Drives real strokes through the input queue and checks what becomes of the drawn line: its
 * collider, its cuts at obstacles and at the top bar, its fuel and its length. The constructor
 * brings the game to the lesson and switches the tutorial off, so each test meets Glomm and the
 * camera at rest. Strokes that lift the finger go through Stroke, while MoveThrough leaves it down
 * so that one line can be followed over several steps.
 */
using Vantaro.Games.Draw;
using Vantaro.Games.Draw.Elements;
using Vantaro.Games.Draw.Levels;
using Vantaro.Playtest.Players;

namespace Vantaro.Games.Tests.Draw;

public sealed class DrawLineTests : DrawFixture
{
    public DrawLineTests()
    {
        ReachLesson();
        Drive.Tutorial.Active = false;
    }

    [Fact]
    public void ALineIsSolidFromBothSidesAtEveryAngle()
    {
        // Each stroke is 2 units long about this point, and 225 degrees is the 45 degree line
        // drawn the other way round.
        var middle = new Vector2(7, 0.8f);
        foreach (var degrees in new[] { 0, 45, 90, 135, 225 })
        {
            var along = Vector2.FromAngle(degrees);
            Stroke(middle - along, middle + along);
            foreach (var side in new[] { along.Rotated(90), along.Rotated(-90) })
            {
                var ball = new Node("Ball") { LocalXY = middle + 0.6f * side };
                ball.Add(new CircleCollider2D(0.1f));
                ball.Add(new Body2D { GravityScale = 0, Velocity = -3 * side });
                Stage.Spawn(ball);
                Game.Wait(0.5f);
                // The ball starts 0.6 off the line and would cover 1.5 in the half second, so
                // without a hit it would end at -0.9. A positive distance means that it stayed on
                // its own side.
                Assert.InRange(Vector2.Dot(ball.XY - middle, side), 0.15f, 0.35f);
                ball.Destroy();
            }

            Drawing.ClearLines();
        }
    }

    [Fact]
    public void AnObstacleCutsALineWhichGoesOnOnceTheFingerIsClear()
    {
        Stage.Spawn(CourseTemplates.Obstacle(ObstacleKind.Barrel), new Vector3(7, 0, 0));
        // The finger jumps from x 5 to 8 in a single frame, across the barrel at 7, so the cut has
        // to be found along the way and not at either point.
        MoveThrough(new(5, 0.5f), new(8, 0.5f));
        var line = Assert.Single(Drawing.Lines);
        Assert.Equal(6.5f, line.LastPosition.X, 0.03f);
        Assert.Equal(17, Drawing.CurrentLineFuel, 0.03f);

        MoveThrough(new Vector2(6.2f, 1.6f));
        Assert.Equal(1.6f, line.LastPosition.Y, 0.03f);
    }

    [Fact]
    public void FuelLimitsALineOnlyWhenItIsOnAndAPickupLetsItGrowAgain()
    {
        Drawing.UseLineFuel(21);
        MoveThrough(new(5, 0), new(6, 0));
        var line = Assert.Single(Drawing.Lines);
        // The first stretch is drawn while the limit is off. Only after this does the same finger
        // movement add no point.
        Drawing.Fuel = true;
        MoveThrough(new Vector2(7, 0));
        Assert.Equal(2, line.PointsCount);

        Stage.Spawn(PickupTemplates.Fuel(5), Glomm.Node.Position);
        // The finger has not moved since the refused stretch, so the third point comes from the
        // pickup alone.
        Game.Step(3);
        Assert.Equal(3, line.PointsCount);
        Assert.Equal(2, Drawing.CurrentLineFuel, 0.05f);
    }

    [Fact]
    public void ATapAPressOnGlommAndTheTopBarLeaveNoLine()
    {
        Game.Tap(Finger.Over(new Vector2(7, 0)));
        Stroke(Glomm.Node.XY, new Vector2(7, 1));
        Stroke(new Vector2(6, 3.2f), new Vector2(7, 1));
        Game.Step(2);
        Assert.Empty(Drawing.Lines);

        // This one starts below the bar and ends in it, so a line is kept but stops short of the
        // finger's 3.6.
        Stroke(new Vector2(6, 0), new Vector2(6, 3.6f));
        Assert.InRange(Assert.Single(Drawing.Lines).LastPosition.Y, 2.5f, 3);
        Stroke(new Vector2(7, 0), new Vector2(8, 0));
        Assert.Equal(2, Drawing.Lines.Count);
    }

    [Fact]
    public void AFingerHeldStillDrawsARoadThatStaysShort()
    {
        // The finger rests on a spot of the screen, so the line grows only as the view moves on
        // over the course.
        MoveThrough(new Vector2(4.5f, -1.6f));
        Glomm.SetKinematik(false);
        Glomm.SetCanMove(true);
        Game.WaitUntil(() => Glomm.Node.X > 45, timeout: 30);

        var line = Assert.Single(Drawing.Lines);
        // The first point left in the collider must still be near the view, which holds only if
        // old points are dropped from the start of the line.
        Assert.False(Course.IsFarBehind(line.Collider.Points[0].X + 1));
    }

    /// <summary>A frame at each point, with the finger left down.</summary>
    private void MoveThrough(params Vector2[] points)
    {
        // The first point presses and later ones move, also across calls, because nothing here
        // releases the finger. A second call therefore carries on the same line.
        foreach (var point in points)
        {
            (Pointer.IsDown ? (Action<Vector2>)InputQueue.Move : InputQueue.Press)(Finger.Over(point));
            Game.Step();
        }
    }
}
