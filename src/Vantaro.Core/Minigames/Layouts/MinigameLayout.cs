namespace Vantaro.Core.Minigames.Layouts;

/// <summary>One hand-made chunk of a side-scroller's level.</summary>
public class MinigameLayout : Component
{
    private readonly List<LayoutCoin> _coinsPoints = [];

    /// <summary>Raised by a layout that has emptied and is removing itself.</summary>
    public event Action<MinigameLayout>? Removed;

    /// <summary>The node whose direct children are the elements. Build them first: their coin and power-up points are noted here.</summary>
    public required Node Offset
    {
        get;
        init
        {
            field = value;
            value.Collect(_coinsPoints);
            value.Collect(PowerupsPoints);
        }
    }

    public List<LayoutPowerUp> PowerupsPoints { get; } = [];

    /// <summary>A new list of the coin points that are empty and still to the right of the screen.</summary>
    public List<LayoutCoin> CoinsPoints
    {
        get
        {
            List<LayoutCoin> free = [];
            CollectCoinsPoints(free);
            return free;
        }
    }

    /// <summary>The width that the elements spanned at the last <see cref="GetDistances"/>.</summary>
    public float DistanceX { get; private set; }

    public float DistanceY { get; private set; }

    public float LastPosX { get; private set; }

    /// <summary>The element furthest to the right.</summary>
    public Node? LastElement
    {
        get
        {
            Node? last = null;
            for (var i = 0; i < Offset.Children.Count; i++)
            {
                last = last is null || Offset.Children[i].X > last.X ? Offset.Children[i] : last;
            }

            return last;
        }
    }

    /// <summary>Called by the generator once the chunk is in place.</summary>
    public virtual void Init()
    {
    }

    public void GetDistances()
    {
        var span = Offset.Children.Select(element => Rect.Between(element.XY, element.XY)).DefaultIfEmpty().Aggregate((a, b) => a.Union(b));
        (DistanceX, DistanceY, LastPosX) = (span.Width, span.Height, span.Right);
    }

    /// <summary>As <see cref="CoinsPoints"/>, adding to a list that the caller reuses.</summary>
    public void CollectCoinsPoints(List<LayoutCoin> free)
    {
        foreach (var point in _coinsPoints)
        {
            if (point is { IsDestroyed: false, Spawned: false, InScreen: false })
            {
                free.Add(point);
            }
        }
    }

    public void AddCoin(LayoutCoin layoutCoin) => _coinsPoints.Add(layoutCoin);

    public void ClearCoins() => _coinsPoints.Clear();

    protected void RaiseRemoved() => Removed?.Invoke(this);
}
