namespace Vantaro.Games.Draw.Elements;

/// <summary>A coin of the course. It sparkles once, though the runner touches it with two colliders.</summary>
public sealed class DrawCoin : Coin
{
    public override void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag == Tags.Player && !Get)
        {
            base.OnOverlapBegin(other);
            GetCoinEffect();
        }
    }
}
