namespace Vantaro.Core.Widgets.Layout;

/// <summary>Stretches its node's sprite to the width of the main camera's view.</summary>
public sealed class HorizontalBackground : Component
{
    protected override void Begin()
    {
        Node.Scale = 1;
        if (Camera.Main is { } camera)
        {
            Node.LocalScale = new Vector3(camera.View.Width / Node.Require<SpriteRenderer>().Bounds.Width, 1, 1);
        }
    }
}
