namespace Vantaro.Core.Scenes.MissionControl;

/// <summary>One sheet of the dragged scenery.</summary>
/// <param name="LayerSpeed">How far it moves for each unit that the finger does.</param>
public sealed record ParallaxLayer(Node LayerTransform, float LayerSpeed = 1)
{
    /// <summary>The layer's x while the board shows.</summary>
    public float InitialPosition { get; set; }
}
