using Vantaro.Games.PlatformJump.Jumper;

namespace Vantaro.Games.PlatformJump.Backgrounds;

/// <summary>Rides with the camera while its children sink past, and come round again at the top.</summary>
/// <param name="speedMultiplier">How far they sink for each unit of rise that the camera reports.</param>
public sealed class CloudVerticalParallax(JumpCameraFollow cameraFollow, float speedMultiplier) : Component
{
    public float TopY { get; init; } = 14.4f;
    public float BotY { get; init; } = -4.8f;

    protected override void OnActivated() => cameraFollow.OnCameraMovement += Sink;

    protected override void OnDeactivated() => cameraFollow.OnCameraMovement -= Sink;

    private void Sink(float distance)
    {
        Node.XY = cameraFollow.Node.XY;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var y = Node.Children[i].LocalY - speedMultiplier * distance;
            Node.Children[i].LocalY = y < BotY ? TopY - (BotY - y) : y;
        }
    }
}
