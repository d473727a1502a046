using Vantaro.Games.PlatformJump.Elements;

namespace Vantaro.Games.PlatformJump.Levels;

/// <summary>One row of the map.</summary>
public sealed class Elevation(Node node)
{
    public Node Node => node;

    /// <summary>Those that are still there.</summary>
    public List<Platform> Platforms { get; } = [];

    /// <summary>The slots that platforms took, in the order of their placing.</summary>
    public List<float> UsedSlots { get; } = [];

    public JumpObstacle? Obstacle { get; set; }

    public bool PowerupSpawned { get; set; }

    /// <summary>The top row of a level. The next level is announced when it goes.</summary>
    public bool LastInLevel { get; set; }

    public bool CanBeClimbed => Platforms.Exists(static platform => platform.Bounces);

    public void AddUsedSlot(float slotX) => UsedSlots.Add(slotX);

    public List<Platform> GetModifierValidPlatforms() =>
        Platforms.FindAll(static platform => platform.Type is Platform.PlatformType.NORMAL or Platform.PlatformType.MOVABLE);
}
