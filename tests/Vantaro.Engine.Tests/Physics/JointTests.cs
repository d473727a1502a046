/*
 * Checks distance and hinge joints with balls and a plank whose paths can be worked out by hand.
 * Hook supplies a pinned body at the root's origin to hang things from; the tests attach a joint,
 * run the game for a time or until a condition holds, and compare.
 */
namespace Vantaro.Engine.Tests.Physics;

public sealed class JointTests : PhysicsTest
{
    [Fact]
    public void ARopeSwingsAsAPendulumAndLettingGoKeepsTheMomentum()
    {
        // (-3, -4) is exactly 5 from the hook, so the rope is taut at once. The lowest point is
        // -5, a drop of 1, which gives the speed of sqrt(2 * 9.81 * 1), about 4.43.
        var ball = Ball(-3, -4);
        var rope = ball.Node.Add(new DistanceJoint2D { Distance = 5, ConnectedBody = Hook() });

        Game.WaitUntil(() => ball.Node.X > 0);
        Assert.Equal(-5, ball.Node.Y, 0.03f);
        Assert.Equal(MathF.Sqrt(2 * 9.81f), ball.VelocityX, 0.15f);

        Game.WaitUntil(() => ball.VelocityX < 0);
        Assert.Equal(3, ball.Node.X, 0.15f);

        Game.WaitUntil(() => ball.Node.X < 0);
        var speed = ball.VelocityX;
        rope.Enabled = false;
        Game.Wait(1);
        // Gravity has no sideways part, so once the rope is off the horizontal speed must not
        // change at all.
        Assert.Equal(speed, ball.VelocityX);
        Assert.True(ball.Node.Y < -9);
    }

    [Fact]
    public void ARopeIsSlackWithinItsLengthAndReelsIn()
    {
        var ball = Ball(0, 1);
        var rope = ball.Node.Add(new DistanceJoint2D { Distance = 6, ConnectedAnchor = new Vector2(0, 2) });
        Game.Wait(0.5f);
        // Half a second of free fall: the slack rope must not brake it. The rope tightens at 2 - 6
        // = -4.
        Assert.Equal(-4.9f, ball.VelocityY, 0.25f);

        Game.Wait(2);
        Assert.Equal(-4, ball.Node.Y, 0.03f);
        // Stepping is the loop's increment, so each frame shortens the rope by 4 units a second of
        // that frame's time.
        for (; rope.Distance > 3; Game.Step())
        {
            rope.Distance -= 4 * Time.Delta;
        }

        Game.Wait(0.5f);
        Assert.Equal(2 - rope.Distance, ball.Node.Y, 0.03f);
    }

    [Fact]
    public void AHingeIsPinnedWhereverItIsPutAndARopeOutlivesItsBeingHidden()
    {
        var (hook, ball) = (Hook(), Ball(0, -2));
        ball.Node.Add(new DistanceJoint2D { Distance = 2, ConnectedBody = hook });
        Game.Wait(0.5f);

        hook.Node.Active = false;
        Game.Wait(0.5f);
        // Falling free for half a second covers about 1.2 units, from -2 to below -3.
        Assert.True(ball.Node.Y < -3);

        hook.Node.Active = true;
        Settle();
        hook.Node.XY = new Vector2(0, 4);
        Game.Wait(2);
        // The hinge takes hold at the new place instead of pulling the hook back, and the hidden
        // rope holds again, 2 below it.
        Assert.Equal(4, hook.Node.Y, 0.03f);
        Assert.Equal(2, ball.Node.Y, 0.05f);
    }

    [Fact]
    public void APlankSwingsDownAboutItsHinge()
    {
        var plank = Put("plank", new BoxCollider2D(2, 0.2f), x: 1).Node;
        plank.Add(new Body2D { Mass = 3, AngularDrag = 8 });
        // The anchor is the plank's left end, which lies at the origin; hanging straight down puts
        // its centre at y = -1 and its angle at 270. The strong angular drag ends the swinging in
        // time.
        plank.Add(new HingeJoint2D { Anchor = new Vector2(-1, 0) });

        Game.Wait(8);

        Assert.Equal(270, plank.Angle, 1f);
        Assert.Equal(-1, plank.Y, 0.02f);
    }

    /// <summary>
    /// The hinge has no connected body, so it pins the hook to the spot in the world where it
    /// stands.
    /// </summary>
    private Body2D Hook()
    {
        var hook = Root.AddChild("hook");
        hook.Add(new HingeJoint2D());
        return hook.Add(new Body2D());
    }
}
