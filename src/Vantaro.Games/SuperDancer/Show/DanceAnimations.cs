namespace Vantaro.Games.SuperDancer.Show;

/// <summary>Goes round the dances, in an order drawn for each play.</summary>
public sealed class DanceAnimations(Skeleton skeleton, List<SerializedAnimation> danceAnims) : Component
{
    private int _index;
    private int _previous;

    public void DoDance()
    {
        _previous = _index % danceAnims.Count;
        _index = _previous + 1;
        skeleton.Play(danceAnims[_previous], loop: true);
    }

    /// <summary>Takes the last dance up again after whatever is playing.</summary>
    public void DanceLoop() => skeleton.Queue(danceAnims[_previous], loop: true);

    protected override void Begin()
    {
        SerializedAnimation.Resolve(skeleton, danceAnims);
        Utils.Shuffle(danceAnims);
    }
}
