namespace Vantaro.Core.Scenes.MissionControl.Scenery;

/// <summary>
/// Follows the scenery at a share of its speed. It is no <see cref="ParallaxLayer"/>, because a scroll lines all of
/// those up and a slow one would jump.
/// </summary>
public sealed class DistantBand(Node mainLayer, float speed) : Component
{
    protected override void LateTick() => Node.X = mainLayer.X * speed;
}
