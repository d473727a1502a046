namespace Vantaro.Desktop.Drawing;

/// <summary>The large opaque areas of a frame, in pixels, so that what lies behind them need not be drawn.</summary>
internal sealed class Occlusion
{
    /// <summary>Pixels; below this, hiding or cutting up an area saves less than it costs.</summary>
    public const float LeastArea = 96 * 96;

    private const int MostCovers = 48;

    /// <summary>An edge this close to a pixel's centre might miss it, so a cover does not count on that pixel.</summary>
    private const float Doubt = 0.05f;

    private readonly List<(int Item, Rect Area)> _covers = [];
    private readonly List<Rect> _uncovered = [];

    public void Clear() => _covers.Clear();

    /// <summary>Notes that an item hides an area. Items come front to back.</summary>
    public void Add(int item, Rect area)
    {
        var inset = new Vector2(Doubt);
        area = Rect.Between(Vector2.Round(area.Min + inset), Vector2.Round(area.Max - inset));
        if (_covers.Count < MostCovers && area.Width > 0 && area.Width * area.Height >= LeastArea)
        {
            _covers.Add((item, area));
        }
    }

    /// <summary>What is left of an item's area by the items in front of it. The list is reused by the next call.</summary>
    public List<Rect> Uncovered(int item, Rect area)
    {
        _uncovered.Clear();
        Subtract(item, area, from: 0);
        return _uncovered;
    }

    private void Subtract(int item, Rect area, int from)
    {
        if (!area.HasArea)
        {
            return;
        }

        for (var i = from; i < _covers.Count && _covers[i].Item > item; i++)
        {
            var hidden = area.Intersection(_covers[i].Area);
            if (hidden.HasArea && (hidden == area || hidden.Width * hidden.Height >= LeastArea / 4))
            {
                Subtract(item, area with { Top = hidden.Bottom }, i + 1);
                Subtract(item, area with { Bottom = hidden.Top }, i + 1);
                Subtract(item, hidden with { Left = area.Left, Right = hidden.Left }, i + 1);
                Subtract(item, hidden with { Left = hidden.Right, Right = area.Right }, i + 1);
                return;
            }
        }

        _uncovered.Add(area);
    }
}
