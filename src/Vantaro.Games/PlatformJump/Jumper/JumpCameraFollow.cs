namespace Vantaro.Games.PlatformJump.Jumper;

/// <summary>Raises the camera after Pirro, and never lowers it.</summary>
public sealed class JumpCameraFollow(Node player) : Component
{
    /// <summary>A critically damped spring's stiffness times the frame time, when its smooth time is one frame.</summary>
    private const float Stiffness = 2;

    /// <summary>The usual polynomial for e to the minus <see cref="Stiffness"/>. The score depends on its exact value.</summary>
    private const float Decay = 1 / (1 + Stiffness + 0.48f * Stiffness * Stiffness + 0.235f * Stiffness * Stiffness * Stiffness);

    private float _velocity;

    /// <summary>After each rise, with the whole gap that there was to close: more than a smooth rise covers.</summary>
    public event Action<float>? OnCameraMovement;

    public float FollowYOffset { get; set; }

    public bool Smooth { get; set; } = true;

    protected override void LateTick()
    {
        // In a pause the gap cannot close, and would be scored again in every frame.
        var gap = player.Y + FollowYOffset - Node.Y;
        if (gap > 0 && Time.Delta > 0)
        {
            Node.Y += Smooth ? DampedStep(gap) : gap;
            OnCameraMovement?.Invoke(gap);
        }
    }

    private float DampedStep(float gap)
    {
        var pull = _velocity * Time.Delta - Stiffness * gap;
        var step = gap + (pull - gap) * Decay;
        _velocity = step > gap ? 0 : (_velocity - Stiffness * pull / Time.Delta) * Decay;
        return MathF.Min(step, gap);
    }
}
