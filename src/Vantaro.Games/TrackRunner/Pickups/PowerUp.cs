/*
 * Builds a power-up node and runs it from pick-up to its return. A touch by the player hides the
 * body, applies the effect through Controller, and after ReturnDelay GoHome gives the node back to
 * its first parent. The node is used again and again, so OnActivated has to undo what the last
 * pick-up switched off.
 */
namespace Vantaro.Games.TrackRunner.Pickups;

/// <summary>A power-up in its bubble, waiting on the track.</summary>
public sealed class PowerUp(PowerUpType type, Node body, Collider3D trigger) : Component, IOverlapListener<Collider3D>
{
    private const float BobHeight = 0.5f, BobTime = 1.2f;
    private const float ReturnDelay = 1;

    private Node? _firstParent;

    public static Node Create(PowerUpType type)
    {
        var node = new Node("Power-up") { Layer = Course.Props };
        var body = node.AddChild("Body", y: 0.25f);
        body.AddSprite("fx/glow", scale: 1.9f, color: Palette.Paper);
        body.AddSprite("track-runner/bubble");
        body.AddSprite(type == PowerUpType.MAGNETISM ? "icons/magnet" : "icons/shield", scale: 1.15f);
        return node.Add(new PowerUp(type, body, node.Add(new SphereCollider3D(0.75f) { IsTrigger = true }))).Node;
    }

    public void OnOverlapBegin(Collider3D other)
    {
        if (other.Tag == Tags.Player)
        {
            // Switched off at once, so that a second overlap during the delay cannot apply the
            // power-up again.
            trigger.Enabled = body.Active = false;
            ManagerSound.PlaySound(ManagerSound.CommonSounds.PickPowerUp);
            Controller.Instance.ApplyPowerUp(type);
            StartRoutine(Routines.Do(ReturnDelay, GoHome));
        }
    }

    protected override void OnCreated()
    {
        // PickupPlacer later hangs the node on a piece of track, so the way home is noted here.
        _firstParent = Node.Parent;
        // Only the body bobs, from 0.25 up to 0.75; the trigger sits on the node and stays still.
        CodeAnimation.Animate(body, BobTime, CurveType.SOFT_LOOP, y: body.LocalY + BobHeight, loop: true);
    }

    // Not on the way home, which is cut short when its piece is recycled first.
    protected override void OnActivated() => trigger.Enabled = body.Active = true;

    private void GoHome()
    {
        Node.Active = false;
        Node.SetParent(_firstParent);
    }
}
