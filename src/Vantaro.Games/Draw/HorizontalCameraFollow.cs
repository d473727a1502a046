namespace Vantaro.Games.Draw;

/// <summary>Keeps the runner at one place across the view. The camera only ever moves to the right.</summary>
public sealed class HorizontalCameraFollow(Camera camera, Node followTarget) : Component
{
    private float _velocity;

    /// <summary>Raised with the distance that the camera has to go.</summary>
    public event Action<float>? OnCameraMovement;

    /// <summary>The viewport x at which the runner is held.</summary>
    public required float FollowXOffset { get; init; }

    public bool Smooth { get; init; } = true;

    protected override void LateTick()
    {
        var offset = Node.X - camera.ViewportToWorld(new Vector2(FollowXOffset, 0)).X;
        var wantedX = offset + followTarget.X;
        var distance = wantedX - Node.X;
        if (distance > 0)
        {
            Node.X = Smooth ? Maths.SmoothDamp(Node.X, wantedX, ref _velocity, Time.Delta) : wantedX;
            OnCameraMovement?.Invoke(distance);
        }
    }
}
