namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>What every view of a card shares: its coloured slab, its name, and the window on where the mission goes.</summary>
public sealed class MissionFace(SpriteRenderer body, Skeleton picture, Label missionLabel) : Component
{
    public Destination? Destination { get; private set; }

    public void Show(string title, Destination destination)
    {
        (Destination, missionLabel.Text, body.Color) = (destination, title, destination.Color);
        picture.Rebuild(destination.Picture, "missions/destination");
        var idle = picture.Play("idle", loop: true);
        idle.Time = Rand.Range(0, idle.Length);
    }
}
