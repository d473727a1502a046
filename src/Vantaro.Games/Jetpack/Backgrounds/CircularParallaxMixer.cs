namespace Vantaro.Games.Jetpack.Backgrounds;

/// <summary>Shows one background set at a time, slides the next in over it, and sums the distance that they have scrolled.</summary>
public sealed class CircularParallaxMixer(List<CircularParallax> circularParallaxes) : Component
{
    /// <summary>How far to the right a set starts when it is switched in: the width of the widest screen.</summary>
    public const float SwitchOffset = 16.24f;

    private const int LeavingOrder = 1, ArrivingOrder = 2;

    private CircularParallax? _parallaxToDisable;
    private float _acumulatedParallaxDistanceTravelled;
    private bool _paused;

    /// <summary>Units a second, for a layer whose factor is 1.</summary>
    public required float Speed { get; set; }

    public bool RandomizeOrder { get; init; }

    /// <summary>A set that runs under all the others.</summary>
    public CircularParallax? CommonParallax { get; init; }

    public int CurrentIndex { get; private set; }
    public CircularParallax CurrentParallax => circularParallaxes[CurrentIndex];
    public float DistanceTravelled => _acumulatedParallaxDistanceTravelled + CurrentParallax.DistanceTravelled;

    /// <summary>The name of the current world, as the player reads it.</summary>
    public string CurrentParallaxName() => CurrentParallax.Node.Name;

    public void SetCountDistance(bool count) => circularParallaxes.ForEach(set => set.CountDistance = count);

    public void StartParallax()
    {
        CurrentParallax.StartMoving(0, transition: false);
        CommonParallax?.StartMoving(0, transition: false);
    }

    /// <inheritdoc cref="LoadParallax"/>
    public string? NextParallax() => LoadParallax(CurrentIndex + 1);

    /// <summary>Switches a set in; past the last comes the first.</summary>
    /// <returns>Its name, or none when there is nothing to switch between.</returns>
    public string? LoadParallax(int index)
    {
        if (circularParallaxes.Count < 2)
        {
            return null;
        }

        index = index < circularParallaxes.Count ? index : 0;
        if (index != CurrentIndex)
        {
            SwitchTo(index);
        }

        return CurrentParallaxName();
    }

    public void DisableOldParallax()
    {
        _parallaxToDisable?.Node.Active = false;
        _parallaxToDisable = null;
    }

    public void PauseParallax()
    {
        _paused = true;
        CurrentParallax.StopMoving();
        CommonParallax?.StopMoving();
        _parallaxToDisable?.StopMoving();
    }

    public void ResumeParallax()
    {
        _paused = false;
        CurrentParallax.ResumeMoving();
        CommonParallax?.ResumeMoving();
        _parallaxToDisable?.ResumeMoving();
    }

    protected override void OnCreated()
    {
        if (RandomizeOrder)
        {
            Utils.Shuffle(circularParallaxes);
        }

        CommonParallax?.ParallaxMixer = this;
        foreach (var set in circularParallaxes)
        {
            (set.ParallaxMixer, set.Node.Active) = (this, set == CurrentParallax);
        }
    }

    private void SwitchTo(int index)
    {
        DisableOldParallax();
        _acumulatedParallaxDistanceTravelled += CurrentParallax.DistanceTravelled;
        _parallaxToDisable = CurrentParallax;
        _parallaxToDisable.SortingOrder = LeavingOrder;

        CurrentIndex = index;
        (CurrentParallax.Node.Active, CurrentParallax.SortingOrder) = (true, ArrivingOrder);
        CurrentParallax.StartMoving(SwitchOffset, transition: true);
        CurrentParallax.SetCheckDisableOldParallax(true);
        if (_paused)
        {
            PauseParallax();
        }
    }
}
