/*
 * Draws one material's icon and count, and plays the effects for paying, gaining and lacking it.
 * UpdateValue reads the quantity from ManagerMaterials and sets the number, badge and icon alpha
 * from it. The animations do not change the stock or the number, so Inventory calls UpdateValue
 * after a change.
 */
using Vantaro.Core.Economy;

namespace Vantaro.Core.Scenes.MissionControl.Materials;

/// <summary>One material of the bar, with its count.</summary>
public sealed class InventoryMaterial(MissionMaterialId materialId, SpriteRenderer icon, Label quantityText) : Component
{
    /// <summary>Seconds from the bar to a lock.</summary>
    public const float FlightTime = 0.7f;

    private const int FlightOrder = 12;
    private const float FlightPeakScale = 2;
    private const float SquashedScale = 0.5f;
    private const float PopTime = 0.7f;
    private const float CountPopTime = 1;
    private const float LackingAlpha = 0.6f;
    private const int Shakes = 9;
    private const float ShakeTime = 0.03f;
    private const float ShakeReach = 0.05f;

    /// <summary>
    /// The resting place, taken once on creation. Shakes are measured from it, so they do not add
    /// up to a drift.
    /// </summary>
    private Vector2 _originalPosition;

    public required Node Count { private get; init; }

    public required Node QuantityGreenCircle { private get; init; }

    public required Node QuantityRedCircle { private get; init; }

    public MissionMaterialId GetMaterialId() => materialId;

    public void UpdateValue()
    {
        var quantity = ManagerMaterials.GetMaterialQuantity(materialId);
        quantityText.SetNumber(quantity);
        (QuantityGreenCircle.Active, QuantityRedCircle.Active) = (quantity > 0, quantity <= 0);
        icon.Alpha = quantity > 0 ? 1 : LackingAlpha;
    }

    /// <summary>Sends a copy of the icon to a place in the world.</summary>
    public void PayAnimation(Vector2 position)
    {
        const float HalfFlight = FlightTime / 2;
        // The copy is a child of this entry and starts exactly over the icon, which itself stays
        // in the bar.
        var copy = Node.AddChild("Flying material", icon.Node.LocalX, icon.Node.LocalY);
        copy.AddSprite("fx/glow", order: FlightOrder, color: Palette.Yellow);
        copy.AddChild("Icon").Add(new SpriteRenderer(icon.Sprite) { Order = FlightOrder }).Node.Scale = icon.Node.Scale;
        Pop(Count, CountPopTime);
        ManagerSound.PlaySound("effects/ui/whoosh");
        // The target is a world position, so the move is not made in local coordinates.
        CodeAnimation.Animate(copy, FlightTime, CurveType.LINEAR, x: position.X, y: position.Y, localPos: false);
        CodeAnimation.Animate(copy, HalfFlight, CurveType.OUT_QUAD, scale: FlightPeakScale);
        // The second half waits for the first: the copy grows to 2 by 0.35 seconds, shrinks to 0.5
        // by 0.7, and is destroyed as it arrives.
        CodeAnimation.Animate(copy, HalfFlight, CurveType.IN_QUAD, HalfFlight, scale: SquashedScale, onComplete: () => copy.Destroy());
    }

    public void ObtainAnimation()
    {
        ProgressEffects.Instance.WinParticlesBurst(Node.Position);
        Pop(Node, PopTime);
    }

    public void CannotPayAnimation()
    {
        for (var shake = 1; shake <= Shakes; shake++)
        {
            // The ninth and last jump has no reach, so the entry ends exactly at its resting
            // place. Jumps are started 0.03 seconds apart by their delays.
            var reach = shake < Shakes ? ShakeReach : 0;
            var place = _originalPosition + new Vector2(Rand.Range(-reach, reach), Rand.Range(-reach, reach));
            CodeAnimation.Animate(Node, ShakeTime, CurveType.STEP, shake * ShakeTime, x: place.X, y: place.Y);
        }
    }

    protected override void OnCreated() => _originalPosition = Node.LocalXY;

    protected override void Begin() => UpdateValue();

    private static void Pop(Node node, float time)
    {
        // Ends at scale 1 whatever the scale was before, so it suits only nodes that rest at 1.
        node.Scale = SquashedScale;
        CodeAnimation.Animate(node, time, CurveType.OUT_ELASTIC, scale: 1);
    }
}
