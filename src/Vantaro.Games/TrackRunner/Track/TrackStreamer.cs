using Vantaro.Games.TrackRunner.Hazards;
using Vantaro.Games.TrackRunner.Levels;

namespace Vantaro.Games.TrackRunner.Track;

/// <summary>Lays the track a column at a time far ahead of the player, and moves all of it towards her.</summary>
public sealed class TrackStreamer : Component
{
    private const float StartVelocity = 7;
    private const float IncrementalVelocity = 0.25f;
    private const float GainPerColumn = IncrementalVelocity * Course.Size * Time.FixedDelta;
    private const float AnchorZ = -14;
    private const float ObstacleGrowTime = 1;

    private readonly List<MovementData> _data = [];
    private MapGenerator? _map;
    private int _realCol;
    private int _gridCol;

    /// <summary>Raised with each column, once its pieces and obstacles are in place.</summary>
    public event Action? ColumnLaid;

    public required MapDifficultController Settings { get; init; }
    public required MovementPooling GroundPooling { get; init; }
    public required MovementPooling SpacesPooling { get; init; }
    public required ObstaclePools Obstacles { get; init; }

    /// <summary>The stardust that rushes past, ever faster.</summary>
    public required IReadOnlyList<ParticleEmitter> Particles { get; init; }

    /// <summary>The pieces not yet freed, in the order of laying. The columns in view are whole.</summary>
    public IReadOnlyList<MovementData> Data => _data;

    public MapGenerator Map => _map ?? throw new InvalidOperationException("The play has not started.");

    /// <summary>Units a second. It stays within the round's limit unless <see cref="EnableMultiplySpeed"/>.</summary>
    public float CurrentVelocity
    {
        get;
        set => field = EnableMultiplySpeed ? value : Math.Clamp(value, 0, Settings.GetParameters().MaxVelocity);
    } = StartVelocity;

    public bool EnableMultiplySpeed { get; set; }

    /// <summary>The speed card's factor.</summary>
    public float SpeedMultiply { get; set; } = 1;

    /// <summary>Pieces may be recycled.</summary>
    public bool CanRemove { get; set; }

    /// <summary>Replaces the chunk with one of the round in force. The laying goes on from the same column of it.</summary>
    public void MakeMap()
    {
        _map = Settings.NewGenerator();
        _map.GenerateMap();
        if (_gridCol > 0)
        {
            _map.ClearRunUp(_gridCol);
        }
    }

    public IEnumerator<Wait> StartEndless()
    {
        while (true)
        {
            while (_data.Count > 0 && _data[^1].Piece.Node.Z > Course.HorizonZ)
            {
                yield return Wait.Frame;
            }

            var before = CurrentVelocity;
            LayColumn();
            var after = CurrentVelocity;
            yield return Wait.Seconds((after * after - before * before) / (2 * after));
        }
    }

    public IEnumerator<Wait> SpeedRoutine(float desiredValue, float timer)
    {
        var from = CurrentVelocity;
        for (var t = 0f; t < timer;)
        {
            t += Time.Delta;
            CurrentVelocity = Maths.Lerp(from, desiredValue, t / timer);
            yield return Wait.Frame;
        }
    }

    // Each frame, like the scene's physics: fixed steps would judder at 60 frames a second.
    protected override void Tick()
    {
        var step = CurrentVelocity * Time.Delta;
        foreach (var laid in _data)
        {
            laid.Piece.Node.Move(0, 0, -step);
        }
    }

    private void LayColumn()
    {
        if (_gridCol == MapDifficultController.MaxCols)
        {
            _gridCol = 0;
            MakeMap();
        }

        FreeSpentPieces();
        for (var lane = 0; lane < Course.Lanes; lane++)
        {
            LayPiece(lane, previous: _realCol > 0 ? _data[^Course.Lanes].Piece : null);
        }

        ColumnLaid?.Invoke();
        _gridCol++;
        _realCol++;
        for (var i = 0; i < Particles.Count; i++)
        {
            Particles[i].SimulationSpeed += GainPerColumn * SpeedMultiply;
        }

        CurrentVelocity += GainPerColumn;
    }

    private void FreeSpentPieces()
    {
        for (var i = _data.Count - 1; i >= 0; i--)
        {
            if (_data[i].Piece.IsSpent)
            {
                _data[i].Piece.Node.Active = false;
                _data.RemoveAt(i);
            }
        }
    }

    private void LayPiece(int lane, Movement? previous)
    {
        var piece = (Map.GroundGrid[_gridCol, lane] ? GroundPooling : SpacesPooling).GetObjectPooling();
        piece.SetUpPiece(previous is { IsGround: true } && _realCol > 1 ? Movement.PieceLook.Middle : Movement.PieceLook.AfterSpace);
        if (!piece.IsGround && previous is { IsGround: true })
        {
            previous.SetUpPiece(Movement.PieceLook.BeforeSpace);
        }

        piece.Node.Position = new Vector3(Course.LaneX(lane), 0, (previous?.Node.Z ?? AnchorZ) + Course.Size);
        piece.Node.Active = true;
        _data.Add(new MovementData(_realCol, lane, _gridCol, Settings.CurrentDifficultLevel, piece));

        if (Map.MiddleGrid[_gridCol, lane] is not Cell.Nothing and var kind)
        {
            var obstacle = piece.Node.AddChild(Obstacles.Take(kind));
            (obstacle.LocalPosition, obstacle.Scale, obstacle.Active) = (new Vector3(0, Course.GroundY, 0), 0, true);
            CodeAnimation.Animate(obstacle, ObstacleGrowTime, CurveType.OUT_QUAD, scale: 1);
            piece.Obstacle = obstacle;
        }
    }
}
