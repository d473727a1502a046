using Vantaro.Games.PlatformJump.Elements;

namespace Vantaro.Games.PlatformJump.Levels;

// Platforms get used up. Where that leaves Pirro nowhere to go, a lily pad sprouts.
public sealed partial class MapGenerator
{
    private const float SproutTime = 0.4f;

    /// <summary>The plain platform nearest the middle of the lowest row that has one and is not below the view.</summary>
    public Platform FindRespawnPlatform()
    {
        var view = Controller.Instance.GameCamera.View;
        var found = _elevations
            .Where(row => row.Node.Y > view.Bottom)
            .SelectMany(row => row.Platforms.OrderBy(platform => MathF.Abs(platform.Node.X)))
            .FirstOrDefault(platform => platform.Type == Platform.PlatformType.NORMAL);
        return found ?? Sprout(new Vector2(0, view.Bottom + ElevationDistance));
    }

    /// <summary>A bounce cannot clear two rows, so the one above a landing must have something to land on.</summary>
    public void BridgeGapAbove(Vector2 landing)
    {
        var above = landing + new Vector2(0, ElevationDistance);
        if (_elevations is [.., var top] && top.Node.Y > above.Y && ElevationAt(above.Y) is not { CanBeClimbed: true })
        {
            Sprout(above);
        }
    }

    private Elevation? ElevationAt(float y) => _elevations.Find(row => MathF.Abs(row.Node.Y - y) <= ElevationDistance / 2);

    private Elevation InsertElevation(float nearY)
    {
        var y = ElevationStart + MathF.Round((nearY - ElevationStart) / ElevationDistance) * ElevationDistance;
        var elevation = NewElevation("Sprouted elevation", y);
        _elevations.Insert(_elevations.Count(row => row.Node.Y < y), elevation);
        return elevation;
    }

    private Platform Sprout(Vector2 near)
    {
        var elevation = ElevationAt(near.Y) ?? InsertElevation(near.Y);
        var slot = SlotsX.MinBy(x => (elevation.Node.Children.Any(other => IsInSlot(other, x)), MathF.Abs(x - near.X)));
        var platform = Place(PlatformInfo[Platform.PlatformType.NORMAL](), elevation, slot);

        var look = platform.Node.Children[0];
        look.Scale = 0;
        CodeAnimation.Animate(look, SproutTime, CurveType.OUT_BACK, scale: 1);
        Stage.Spawn(EffectTemplates.Leaves(), platform.Node.Position);
        return platform;
    }
}
