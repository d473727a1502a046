namespace Vantaro.Games.Draw.Elements;

/// <summary>A piece of litter. It marks a good way to draw, and twenty of them earn a rocket.</summary>
public sealed class PickableTrash : Pickable
{
    protected override void ApplyEffect()
    {
        base.ApplyEffect();
        DrawController.Instance.Player.Figure.Grab();
        DrawController.Instance.AddValueToProgressbar();
    }
}
