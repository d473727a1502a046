namespace Vantaro.Games.TailSwing.Swinger;

/// <summary>A loose length of vine, whose first point carries a holder that things can be hung on.</summary>
public sealed class Leather(LineRenderer line, Node holder) : Component
{
    private const float MoveTime = 0.25f;

    /// <summary>The share of <see cref="Pull"/> that is covered in a second.</summary>
    private const float PullRate = 2;

    private static readonly Vector3 Pull = new(1, 1, 0);

    public void Init(Vector2 start, Vector2 end)
    {
        line.Points.Clear();
        line.Points.AddRange(start.WithZ(0), end.WithZ(0));
    }

    /// <summary>Hangs a node upright on the holder, and gives it a tug.</summary>
    public void SetParent(Node node)
    {
        node.SetParent(holder);
        node.LocalAngle = -Node.Angle;
        StartRoutine(Tug(line.Points[0]));
    }

    protected override void Tick()
    {
        if (line.Points is [var first, ..])
        {
            holder.Position = first;
        }
    }

    private IEnumerator<Wait> Tug(Vector3 from)
    {
        for (var time = 0f; time < MoveTime; time += Time.Delta)
        {
            line.Points[0] = Maths.Lerp(from, from + Pull, PullRate * time);
            yield return Wait.Frame;
        }
    }
}
