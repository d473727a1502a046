/*
 * Turns the speed of its node, which DrawingManager moves, into one effort from 0 to 1 that drives
 * wag, volume and sparks alike.
 */
namespace Vantaro.Games.Draw.Lines;

/// <summary>The marker under the finger. The faster it goes, the more it wags, scratches and sparkles.</summary>
public sealed class Pencil(Node picture, ParticleEmitter sparks, AudioSource scribble) : Component
{
    private const float FullSpeed = 4;
    private const float Response = 8;
    private const float WagDegrees = 7;
    private const float WagRadiansASecond = 22;
    private const float SparksASecond = 45;

    private Vector2 _lastPosition;
    private float _effort;

    /// <summary>
    /// The manager places the node before it activates it, so the jump from the last stroke does
    /// not count as speed.
    /// </summary>
    protected override void OnActivated()
    {
        (_lastPosition, _effort, scribble.Volume) = (Node.XY, 0, 0);
        scribble.Play();
        ManagerSound.PlaySound("effects/draw/pencil-down", randomize: true);
    }

    protected override void LateTick()
    {
        var speed = Vector2.Distance(_lastPosition, Node.XY) / Time.RealDelta;
        _lastPosition = Node.XY;
        // At 2 units a second the target is 0.5, reached from 0 in about 0.06 seconds.
        _effort = Maths.MoveTowards(_effort, Maths.Clamp01(speed / FullSpeed), Response * Time.RealDelta);
        picture.LocalAngle = _effort * WagDegrees * MathF.Sin(Time.Now * WagRadiansASecond);
        (scribble.Volume, sparks.Rate) = (_effort, _effort * SparksASecond);
    }
}
