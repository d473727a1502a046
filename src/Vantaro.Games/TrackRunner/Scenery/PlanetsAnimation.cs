/*
 * Moves each child of its node towards the camera at the track's speed, times a factor that a
 * speed card raises to 3 until ResetVelocity. The planets are never destroyed, only sent round
 * again.
 */
using Vantaro.Games.TrackRunner.Track;

namespace Vantaro.Games.TrackRunner.Scenery;

/// <summary>Drifts the planets past with the track, and sends each back to the distance once it has gone by.</summary>
public sealed class PlanetsAnimation(TrackStreamer track) : Component
{
    private const float DestructionZ = -10, CreationZ = 80;
    private const float FadeInTime = 1;
    private const float SpeedCardIncrement = 3;

    private float _increment = 1;

    public void ResetVelocity() => _increment = 1;

    public void IncrementVelocity() => _increment = SpeedCardIncrement;

    protected override void Tick()
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var planet = Node.Children[i];
            planet.Z -= track.CurrentVelocity * Time.Delta * _increment;
            // Beyond -10 a planet jumps to 80, a loop of about 90 units.
            if (planet.Z < DestructionZ)
            {
                planet.Z = CreationZ;
                foreach (var sprite in planet.GetAllInChildren<SpriteRenderer>())
                {
                    // Made invisible in the same tick as the jump, so that it fades in and does
                    // not pop up.
                    sprite.Alpha = 0;
                    CodeAnimation.BlendColor(sprite, FadeInTime, CurveType.LINEAR, a: 1);
                }
            }
        }
    }
}
