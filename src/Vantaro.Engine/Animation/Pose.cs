namespace Vantaro.Engine.Animation;

/// <summary>Where a rig's bones are and what they show at one moment.</summary>
internal sealed class Pose
{
    private readonly BonePose[] _rest;
    private readonly BonePose[] _current;
    private readonly Color[] _tints;
    private readonly Color[] _colors;

    // For each bone, from where its pieces were drawn to where they are now.
    private readonly Matrix3x2[] _moves;

    public Pose(Rig rig)
    {
        Rig = rig;
        var count = rig.Bones.Count;
        _rest = [.. Enumerable.Repeat(BonePose.Rest with { Piece = Rig.NoPiece }, count)];
        _tints = [.. Enumerable.Repeat(Color.White, count)];
        (_current, _colors, _moves) = (new BonePose[count], new Color[count], new Matrix3x2[count]);
        foreach (var (index, piece) in rig.Pieces.Index().Where(entry => !entry.Item.IsSpare))
        {
            SetRestPiece(piece.Bone, index);
        }
    }

    public Rig Rig { get; }

    /// <summary>Generous, since each piece is taken to be as large as the whole drawing.</summary>
    public Rect Bounds { get; private set; }

    public void SetRestPiece(int bone, int piece) => _rest[bone].Piece = piece;

    public void SetTint(int bone, Color tint) => _tints[bone] = tint;

    /// <summary>From coordinates around a bone's joint to the skeleton's.</summary>
    public Matrix3x2 JointOf(int bone) => Matrix3x2.CreateTranslation(Rig.Bones[bone].Pivot) * _moves[bone];

    public void Update(List<Playback?> tracks)
    {
        _rest.CopyTo(_current, 0);
        foreach (var playback in tracks)
        {
            playback?.Apply(_current);
        }

        Bounds = default;
        var drawing = Rig.Drawing.Bounds;
        for (var i = 0; i < _current.Length; i++)
        {
            var (_, parent, pivot) = Rig.Bones[i];
            ref readonly var bone = ref _current[i];
            var move = Matrix3x2.CreateScale(bone.Scale, pivot)
                * Matrix3x2.CreateRotation(bone[Channel.Angle] * Maths.DegreesToRadians, pivot)
                * Matrix3x2.CreateTranslation(bone.Offset.XY);
            _moves[i] = parent == Rig.NoBone ? move : move * _moves[parent];
            _colors[i] = bone.Color * _tints[i] * (parent == Rig.NoBone ? Color.White : _colors[parent]);
            if (bone.Piece != Rig.NoPiece)
            {
                Bounds = Bounds.Union(Moved(drawing, _moves[i]));
            }
        }
    }

    /// <summary>The upright rectangle around a moved one: its moved centre, and its half size through the move's lengths.</summary>
    private static Rect Moved(Rect area, in Matrix3x2 move)
    {
        var half = area.Size / 2;
        var reach = new Vector2(
            MathF.Abs(move.M11 * half.X) + MathF.Abs(move.M21 * half.Y), MathF.Abs(move.M12 * half.X) + MathF.Abs(move.M22 * half.Y));
        return Rect.Around(Vector2.Transform(area.Center, move), 2 * reach);
    }

    public void Draw(Painter painter, in Matrix4x4 toWorld)
    {
        for (var i = 0; i < Rig.Pieces.Count; i++)
        {
            var piece = Rig.Pieces[i];
            if (_current[piece.Bone].Piece == i && _colors[piece.Bone].A > 0)
            {
                painter.Draw(piece.Sprite, new Matrix4x4(_moves[piece.Bone]) * toWorld, _colors[piece.Bone]);
            }
        }
    }
}
