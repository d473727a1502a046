namespace Vantaro.Games.Jetpack.Backgrounds;

/// <summary>One look of the world: strips that scroll left at speeds of their own, each with a twin so that it never ends.</summary>
public sealed class CircularParallax(SortingGroup group) : Component
{
    private readonly List<CircularParallaxLayer> _layers = [];
    private bool _moving;
    private bool _checkDisableOldParallax;

    public enum TypeOfLayer
    {
        NONE,

        /// <summary>The first of these marks how far the set has come in.</summary>
        SKY,

        /// <summary>Shows only while the set is being switched in, and has no twin.</summary>
        TRANSITION,
    }

    /// <summary>Gives the speed. Without one, the set goes at its <see cref="OwnSpeed"/>.</summary>
    public CircularParallaxMixer? ParallaxMixer { get; set; }

    public float OwnSpeed { get; init; } = 0.001f;

    public IReadOnlyList<CircularParallaxLayer> Layers => _layers;
    public CircularParallaxLayer? FirstSkyLayer { get; private set; }
    public bool CountDistance { get; set; }

    /// <summary>Since the set last started.</summary>
    public float DistanceTravelled { get; private set; }

    public int SortingOrder { get => group.Order; set => group.Order = value; }

    /// <summary>Adds a strip in front of the others.</summary>
    /// <param name="speed">A factor on the set's speed.</param>
    public void AddLayer(Func<Node> strip, float width, float speed = 1, TypeOfLayer type = TypeOfLayer.NONE)
    {
        var layer = Add(strip(), originalX: 0, type);
        FirstSkyLayer ??= type == TypeOfLayer.SKY ? layer : null;
        if (type != TypeOfLayer.TRANSITION)
        {
            Add(strip(), originalX: width, TypeOfLayer.NONE);
        }

        CircularParallaxLayer Add(Node node, float originalX, TypeOfLayer kind)
        {
            (node.LocalX, node.Active) = (originalX, kind != TypeOfLayer.TRANSITION);
            _layers.Add(new CircularParallaxLayer(Node.AddChild(node), width, originalX, kind) { Speed = speed });
            return _layers[^1];
        }
    }

    public void StartMoving(float xOffset, bool transition)
    {
        Reset(xOffset);
        (_moving, DistanceTravelled) = (true, 0);
        if (transition)
        {
            ActivateTransitionLayer();
        }
    }

    public void Reset(float xOffset) => _layers.ForEach(layer => layer.Object.LocalX = layer.OriginalX + xOffset);

    public void ActivateTransitionLayer()
    {
        foreach (var layer in _layers.Where(layer => layer.TypeOfLayer == TypeOfLayer.TRANSITION))
        {
            layer.Object.Active = true;
        }
    }

    public void ResumeMoving() => _moving = true;

    public void StopMoving() => _moving = false;

    public void SetCheckDisableOldParallax(bool check) => _checkDisableOldParallax = check;

    protected override void Tick()
    {
        if (!_moving)
        {
            return;
        }

        var step = (ParallaxMixer?.Speed ?? OwnSpeed) * Time.Delta;
        DistanceTravelled += CountDistance ? step : 0;
        foreach (var layer in _layers)
        {
            layer.Scroll(step);
        }

        if (_checkDisableOldParallax && ParallaxMixer is { CurrentParallax.FirstSkyLayer.Object.LocalX: < 0 })
        {
            ParallaxMixer.DisableOldParallax();
            _checkDisableOldParallax = false;
        }
    }
}
