using Vantaro.Games.ShapeFlyer.Levels;

namespace Vantaro.Games.ShapeFlyer.Shapes;

/// <summary>The shapes on a node's direct children, as one obstacle. It removes itself once its last shape is left behind.</summary>
public sealed class ShapeObstacle : Component
{
    private bool _passed;

    public event Action<ShapeObstacle>? OnObstacleRemove;

    public Vector3 LastShapePosition => LastShape.Node.Position;

    private List<BaseClassShape> Shapes =>
        field ??= [.. Node.Children.Select(child => child.Get<BaseClassShape>()).OfType<BaseClassShape>()];

    /// <summary>The rightmost; of rings about one middle, the big one.</summary>
    private BaseClassShape LastShape => field ??= Shapes.Aggregate((last, shape) => CheckLast(last, shape) ? shape : last);

    /// <summary>A time of 0, or none for its kind, leaves a shape its own.</summary>
    public void SetLoopTime(float circleLoopTime, IReadOnlyList<ShapeFlyerLevelAsset.OtherShapesLoop>? otherShapesLoops)
    {
        foreach (var shape in Shapes)
        {
            var time = shape is OtherShape other
                ? otherShapesLoops?.FirstOrDefault(loop => loop.ShapeType == other.GetShapeType())?.TimeToLoop ?? 0
                : circleLoopTime;
            if (time != 0)
            {
                shape.ChangeLoopTime(time);
            }
        }
    }

    protected override void Tick()
    {
        if (!_passed && LastShapePosition.X + Course.ObstacleReach < Course.FlyerX - Course.FlyerRadius)
        {
            _passed = true;
            Controller.Instance.Player.Figure.Celebrate();
        }

        if (Course.IsLeftBehind(LastShape.Node))
        {
            OnObstacleRemove?.Invoke(this);
            Node.Destroy();
        }
    }

    private static bool CheckLast(BaseClassShape last, BaseClassShape shape) =>
        shape.Node.X == last.Node.X ? shape is not RegularShape { Size: BaseClassShape.ShapeSize.Small } : shape.Node.X > last.Node.X;
}
