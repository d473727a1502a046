namespace Vantaro.Games.LaneCrossing.Traffic;

/// <summary>The ripples of one row of a river, which drift with its logs.</summary>
public sealed class SplashManager(Node[] watersplash) : Component
{
    private const float ExitViewportX = 1.05f, EntryViewportX = -0.2f;

    private float _speed;

    /// <summary>Scatters the ripples afresh along the lane, from <paramref name="xInit"/> on.</summary>
    public void Init(float speed, float xInit)
    {
        _speed = speed;
        for (var i = 0; i < watersplash.Length; i++)
        {
            var along = (i + Rand.Value) / watersplash.Length * Controller.LENGTH;
            watersplash[i].LocalXY = Controller.CellSize * new Vector2(xInit + along, Rand.Range(0.25f, 0.75f));
        }
    }

    protected override void Tick()
    {
        foreach (var splash in watersplash)
        {
            splash.LocalX = Slant.Reentry(splash, ExitViewportX, EntryViewportX) ?? splash.LocalX + _speed * Time.Delta;
        }
    }
}
