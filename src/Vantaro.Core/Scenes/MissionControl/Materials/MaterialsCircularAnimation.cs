using Vantaro.Core.Economy;

namespace Vantaro.Core.Scenes.MissionControl.Materials;

/// <summary>Pictures of materials that circle round a character, passing in front and behind.</summary>
public sealed class MaterialsCircularAnimation(IReadOnlyList<SpriteRenderer> materials) : Component
{
    private float _currentAngle;

    public Vector2 Amplitude { get; init; } = new(2, 0.5f);

    /// <summary>Radians a frame.</summary>
    public float Speed { get; init; } = 0.01f;

    /// <summary>A <see cref="Ramp"/> of scales, from the far side to the near one.</summary>
    public required float[] ScaleCurve { get; init; }

    public void SetMaterials(IReadOnlyList<MissionMaterialId> materialIds)
    {
        foreach (var (i, picture) in materials.Index())
        {
            picture.Sprite = i < materialIds.Count ? ManagerMaterials.GetMaterialSprite(materialIds[i]) : null;
        }
    }

    protected override void Tick()
    {
        _currentAngle = (_currentAngle + Speed) % MathF.Tau;
        for (var i = 0; i < materials.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(_currentAngle + MathF.Tau * i / materials.Count);
            materials[i].Node.LocalXY = Amplitude * new Vector2(cos, -sin);
            materials[i].Node.Scale = Ramp.At(ScaleCurve, (sin + 1) / 2);
            materials[i].Order = sin > 0 ? 1 : 0;
        }
    }
}
