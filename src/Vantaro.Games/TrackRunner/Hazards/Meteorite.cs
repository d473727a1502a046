/*
 * Builds the rock that MeteoriteController moves and shows. Its trigger reports a hit to the
 * running Controller, unless the game is over or the player is immune. Activation marks one fall:
 * the trigger is switched off by a hit and on again when the node is deactivated.
 */
namespace Vantaro.Games.TrackRunner.Hazards;

/// <summary>The falling rock. It spins, faces the track's camera, and bumps the player if she is still in its way.</summary>
public sealed class Meteorite(SpriteRenderer picture, Collider3D trigger, Camera camera) : Component, IOverlapListener<Collider3D>
{
    private const float RotSpeed = 160;

    public static Meteorite Create(Camera camera)
    {
        var node = new Node("Meteorite") { Active = false };
        node.AddChild("Tail").Add(new ParticleEmitter("fx/puff", "fx/spark")
        {
            Order = DrawOrder.OnTheGround,
            Rate = 45,
            Looping = true,
            PlayOnActivation = true,
            WorldSpace = true,
            Speed = (0.3f, 1.2f),
            Gravity = -3,
            Lifetime = (0.4f, 0.7f),
            Size = (1, 1.7f),
            SizeOverLife = [1, 0.2f],
            Spin = (-90, 90),
            Colors = [Palette.Orange, Palette.Yellow, Palette.Red],
        });
        var face = node.AddChild("Face");
        face.AddSprite("fx/glow", scale: 2.6f, color: Palette.Orange);
        var picture = face.AddSprite("track-runner/meteorite-1", scale: 1.15f);
        return node.Add(new Meteorite(picture, node.Add(new SphereCollider3D(0.6f) { IsTrigger = true }), camera));
    }

    public void LoadTexture(Sprite sprite) => picture.Sprite = sprite;

    public void OnOverlapBegin(Collider3D other)
    {
        if (other.Tag == Tags.Player && Controller.Instance is { GameFinished: false, Inmune: false } game)
        {
            // Switched off before the collision is reported, so one fall cannot hit her twice.
            trigger.Enabled = false;
            game.Collision();
        }
    }

    protected override void Tick()
    {
        // The parent takes the camera's rotation and the picture spins beneath it. On a single
        // node, this assignment would wipe out the spin each frame.
        picture.Node.Parent?.Rotation = camera.Node.Rotation;
        picture.Node.Rotate(new Vector3(0, 0, RotSpeed * Time.Delta));
    }

    /// <summary>
    /// Readies the same rock for its next fall.
    /// </summary>
    protected override void OnDeactivated() => trigger.Enabled = true;
}
