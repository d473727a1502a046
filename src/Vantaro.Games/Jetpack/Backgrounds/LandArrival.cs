namespace Vantaro.Games.Jetpack.Backgrounds;

/// <summary>
/// Lives on a land's transition strip. While the land slides in, it holds all the layers to the ground's speed, so that
/// their cut edges stay together behind the curtain of cloud; then it lets the far ones fall back to their own pace.
/// </summary>
public sealed class LandArrival(CircularParallax land, Node curtain) : Component
{
    /// <summary>Units scrolled while the far layers slow down.</summary>
    private const float EaseDistance = 4;

    /// <summary>The curtain starts this far behind the edge, so that it does not pop into view on a wide screen.</summary>
    private const float CurtainLag = 1.6f;

    private float[] _ownSpeeds = [];

    protected override void OnActivated()
    {
        _ownSpeeds = [.. land.Layers.Select(layer => layer.Speed)];
        LateTick();
    }

    protected override void LateTick()
    {
        var travelled = CircularParallaxMixer.SwitchOffset - Node.LocalX;
        curtain.LocalX = MathF.Max(0, CurtainLag - travelled) - Lands.StripWidth / 2;
        SetPace(Maths.InverseLerp(0, -EaseDistance, Node.LocalX));
    }

    protected override void OnDeactivated() => SetPace(1);

    /// <param name="own">0 for the ground's speed, 1 for each layer's own.</param>
    private void SetPace(float own)
    {
        for (var i = 0; i < _ownSpeeds.Length; i++)
        {
            land.Layers[i].Speed = Maths.Lerp(1, _ownSpeeds[i], own);
        }
    }
}
