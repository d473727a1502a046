/*
 * Calls Maths.SmoothDamp from a ticking Probe, so the damper sees the game's own frame times and
 * Time.Scale. The lambda keeps position and velocity between ticks, and the test moves for half a
 * second, freezes time, then lets the motion finish.
 */
namespace Vantaro.Engine.Tests.Mathematics;

public sealed class SmoothDampTests : IDisposable
{
    private readonly Driver _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0.3f, float.PositiveInfinity)]
    [InlineData(0, float.PositiveInfinity)]
    [InlineData(0.3f, 2)]
    public void ItClosesInWithoutOvershootingAndStandsStillWhileTimeDoes(float smoothTime, float maxSpeed)
    {
        var (position, velocity, target) = (Vector2.Zero, Vector2.Zero, new Vector2(3, -4));
        Stage.Spawn(new Node("follower")).Add(new Probe([])
        {
            Ticked = () => position = Maths.SmoothDamp(position, target, ref velocity, smoothTime, maxSpeed),
        });

        _game.Wait(0.5f);
        var halfway = position;
        Time.Scale = 0;
        _game.Wait(0.5f);
        Assert.Equal(halfway, position);
        // Dividing by a frame time of zero would leave NaN or infinity here, and the sum exposes
        // either.
        Assert.True(float.IsFinite(velocity.X + velocity.Y));

        Time.Scale = 1;
        // The target is 5 units away, so even the row capped at speed 2 needs little over 2.5
        // seconds.
        _game.Wait(5);
        Assert.True(Vector2.Distance(position, target) < 0.01f, position.ToString());
        // Past the target, the way back would oppose the way there and make the dot product
        // negative.
        Assert.True(Vector2.Dot(target - halfway, target - position) >= 0, "It went past its target.");
    }
}
