namespace Vantaro.Core.Minigames.Reactions;

/// <summary>A cub's robot, which hovers after it a little late and leans into its climbs.</summary>
public sealed class Pet(Skeleton skeleton, Node leader, Vector3 offset) : Component
{
    private const float LagTime = 0.28f;
    private const float DegreesPerSpeed = 6;

    private Vector3 _velocity;

    /// <summary>The template. It moves itself in the world, whatever it hangs under.</summary>
    /// <param name="offset">Its place from the leader, in world units.</param>
    public static Pet Create(CharacterId owner, Node leader, Vector3 offset, float scale = 0.6f, int order = 0)
    {
        var node = new Node("Pet") { Scale = scale };
        var skeleton = node.Add(new Skeleton($"cast/{owner.ToString().ToLowerInvariant()}-pet", "cast/pet") { Order = order });
        skeleton.Play("idle", loop: true);
        return node.Add(new Pet(skeleton, leader, offset));
    }

    public void Cheer() => skeleton.PlayThenLoop("cheer", "idle");

    public void SetDizzy(bool dizzy) => skeleton.Play(dizzy ? "dizzy" : "idle", loop: true);

    protected override void Begin() => Node.Position = leader.Position + offset;

    protected override void LateTick()
    {
        if (Time.Delta > 0)
        {
            Node.Position = Maths.SmoothDamp(Node.Position, leader.Position + offset, ref _velocity, LagTime);
            Node.LocalAngle = DegreesPerSpeed * float.Clamp(_velocity.Y, -3, 3);
        }
    }
}
