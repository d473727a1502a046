/*
 * Assembles the bar from nested nodes and returns its Inventory. The dock follows the bottom of
 * the view, a fixed origin below it sets the hidden height, and Inventory slides the bar within
 * that origin. Each layer thus moves without disturbing the others.
 */
using Vantaro.Core.Economy;

namespace Vantaro.Core.Scenes.MissionControl.Materials;

/// <summary>The template of the materials bar, and the dock that keeps it on the bottom edge while the scenery moves sideways.</summary>
public sealed class MaterialsBar : Component
{
    private const float Pitch = 0.8f;

    // Heights of the bar's middle above the screen's bottom edge.
    private const float ShownHeight = 0.56f;
    private const float HiddenHeight = -0.7f;

    public static Inventory AddTo(Node board)
    {
        var dock = board.AddChild("Materials dock").Add(new MaterialsBar()).Node;
        // This puts the origin at -1.7. The bar's local 2.26 then shows it at 0.56, and its local
        // HiddenY of 1 hides it at -0.7.
        var origin = dock.AddChild("Origin", y: HiddenHeight - Inventory.HiddenY);
        // The height is set before Inventory is added, because its OnCreated takes it as the shown
        // height.
        var bar = new Node("Materials bar") { LocalY = ShownHeight - origin.LocalY };
        var ids = Inventory.RealMaterials;
        bar.AddPanel(ids.Count * Pitch + 0.36f, 1.04f, "missions/shelf");
        return origin.AddChild(bar.Add(new Inventory([.. ids.Select((id, i) => AddEntry(bar, id, (i - (ids.Count - 1) / 2f) * Pitch))])));
    }

    /// <summary>
    /// Only the height is set, in world terms, so the dock's x is left alone.
    /// </summary>
    protected override void LateTick() => Node.Y = UiCamera.View.Bottom;

    private static InventoryMaterial AddEntry(Node bar, MissionMaterialId materialId, float x)
    {
        var node = bar.AddChild(materialId.ToString(), x, 0.02f);
        node.AddSprite("missions/cubby");
        var icon = node.AddChild("Icon", -0.02f, 0.04f).Add(new SpriteRenderer(ManagerMaterials.GetMaterialSprite(materialId)));
        icon.Node.Scale = 0.68f;
        var count = node.AddChild("Count", 0.2f, -0.27f);
        var (green, red) = (count.AddSprite("ui/badge-green", scale: 0.76f), count.AddSprite("ui/badge", scale: 0.66f));
        var quantity = count.AddLabel("", size: 0.28f, box: new Vector2(0.42f, 0.4f));
        return node.Add(new InventoryMaterial(materialId, icon, quantity)
        {
            Count = count,
            QuantityGreenCircle = green.Node,
            QuantityRedCircle = red.Node,
        });
    }
}
