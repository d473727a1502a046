using Vantaro.Games.FruitSlicer.Rounds;

namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>Lies just under the view. A fruit enters it once on its way up, so a second entry is a miss.</summary>
public sealed class DeadTriggerZone(Camera camera) : Component, IOverlapListener<Collider3D>
{
    /// <summary>More than the fastest fruit moves in a frame.</summary>
    private const float Thickness = 4;

    /// <summary>A missed fruit stops with its top half still showing.</summary>
    private const float GapBelowView = 0.7f;

    private readonly List<Fruit> _fruits = [];

    public static DeadTriggerZone Create(Camera camera)
    {
        const float Width = 40;
        var node = new Node("Dead zone");
        node.Add(new BoxCollider3D(Width, Thickness, Spawner.DepthOfAllLanes) { IsTrigger = true });
        return node.Add(new DeadTriggerZone(camera));
    }

    public void ClearList() => _fruits.Clear();

    public void OnOverlapBegin(Collider3D other)
    {
        if (other.Node.Get<Fruit>() is not { IsCut: false } fruit)
        {
            return;
        }

        if (_fruits.Contains(fruit))
        {
            fruit.Miss();
        }
        else
        {
            _fruits.RemoveAll(static old => old.IsDestroyed);
            _fruits.Add(fruit);
        }
    }

    // By the camera's size and not by its view, which shakes.
    protected override void Tick() => Node.LocalY = -camera.Size - GapBelowView - Thickness / 2;
}
