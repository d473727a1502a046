namespace Vantaro.Games.TailSwing.Elements;

/// <summary>The depths of the river, from which no shield saves.</summary>
public sealed class DeadZone : Component, IOverlapListener<Collider2D>
{
    private static readonly AudioClip Splash = "effects/tail-swing/splash";

    public void OnOverlapBegin(Collider2D other)
    {
        // She sinks right through the zone, and passes it again on being fetched back.
        if (other.Tag == Tags.Player && Controller.Instance is { EnabledGame: true } or { Invencible: true })
        {
            ManagerSound.PlaySound(ManagerSound.CommonSounds.HighFall);
            ManagerSound.PlaySound(Splash);
            Controller.Instance.DeathZone();
        }
    }
}
