namespace Vantaro.Games.Draw.Levels;

/// <summary>A flat piece of ground, on which the runner can be set down.</summary>
public sealed class LayoutPlatform : Component
{
    protected override void Begin() => Node.Tag = Course.GroundTag;
}
