namespace Vantaro.Core.Widgets.Layout;

/// <summary>Gives a secondary camera one of three sizes, by the screen's shape.</summary>
public sealed class CameraAdjust(Camera camera, float sizeIn16By9, float sizeIn3By2, float sizeIn4By3) : Component
{
    protected override void Begin() => camera.Size = Screen.Aspect switch
    {
        >= 1.7f => sizeIn16By9,
        >= 1.5f => sizeIn3By2,
        _ => sizeIn4By3,
    };
}
