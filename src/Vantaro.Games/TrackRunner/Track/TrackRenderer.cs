namespace Vantaro.Games.TrackRunner.Track;

/// <summary>
/// Draws the track as solid blocks. There is no depth buffer, so the order does the hiding: columns from far to near,
/// and within a column from the outside in towards the eye.
/// </summary>
/// <param name="overFallingPlayer">
/// Draws only the columns nearer than the player, and only while she is in a hole, so that its edge hides her.
/// </param>
internal sealed class TrackRenderer(TrackStreamer track, Node eye, Node? overFallingPlayer = null) : Renderer
{
    private const float Thickness = 1.3f;
    private const float KerbWidth = 0.32f, KerbHeight = 0.26f, KerbGap = 0.12f, GlowWidth = 1.1f;
    private const float CheckerLight = 0.9f;

    /// <summary>From afar a hole shows nothing but its walls, so they are dark.</summary>
    private const float HoleLight = 0.42f;

    /// <summary>Nearer than this, the ground is below the bottom of every screen.</summary>
    private const float NearestZ = -13;

    /// <summary>A floating block comes every so many columns, on the two sides by turns.</summary>
    private const int IslandSpacing = 3;

    private static readonly Sprite Arrow = "track-runner/block-top", Star = "track-runner/block-top-star";
    private static readonly Sprite Brink = "track-runner/block-brink", Landing = "track-runner/block-landing";
    private static readonly Sprite Wall = "track-runner/block-side", Kerb = "track-runner/kerb", Glow = "track-runner/edge-glow";

    public override Rect? LocalBounds => null;

    public override void ListPictures(ICollection<Picture> pictures)
    {
        foreach (var sprite in (ReadOnlySpan<Sprite>)[Arrow, Star, Brink, Landing, Wall, Kerb, Glow])
        {
            pictures.Add(sprite);
        }

        foreach (var theme in TrackTheme.All)
        {
            pictures.Add(theme.Prop);
        }
    }

    protected override void Draw(Painter painter)
    {
        if (track.Data.Count == 0 || overFallingPlayer?.Y > Course.GroundY)
        {
            return;
        }

        // All columns are measured from the newest, so that rounding opens no cracks between them.
        var z = track.Data[^1].Piece.Node.Z;
        for (var first = track.Data.Count - Course.Lanes; first >= 0 && z > NearestZ; first -= Course.Lanes, z -= Course.Size)
        {
            if (overFallingPlayer is null || z < overFallingPlayer.Z)
            {
                DrawColumn(painter, first, z);
            }
        }
    }

    private static Box Slab(float x, float width, float top, float height, float z, float length) =>
        Box.Around(new Vector3(x, top - height / 2, z), new Vector3(width, height, length));

    private void DrawColumn(Painter painter, int first, float z)
    {
        var column = track.Data[first];
        var theme = TrackTheme.All[(int)column.Level];
        var blocks = new BlockPainter(painter, column.Piece.Growth);
        if (overFallingPlayer is null && column.RealC % IslandSpacing == 0)
        {
            DrawIsland(blocks, column.RealC / IslandSpacing, z, theme);
        }

        var eyeLane = Math.Clamp(Maths.Round(eye.X / Course.LaneWidth) + Course.MiddleLane, 0, Course.Lanes - 1);
        for (var lane = 0; lane < eyeLane; lane++)
        {
            DrawPiece(blocks, first + lane, z, theme, coveredSide: track.Data[first + lane + 1].Piece.IsGround);
        }

        for (var lane = Course.Lanes - 1; lane >= eyeLane; lane--)
        {
            DrawPiece(blocks, first + lane, z, theme, coveredSide: lane == eyeLane || track.Data[first + lane - 1].Piece.IsGround);
        }

        DrawKerb(blocks, column, -1, z, theme);
        DrawKerb(blocks, track.Data[first + Course.Lanes - 1], 1, z, theme);
    }

    private void DrawPiece(BlockPainter blocks, int index, float z, TrackTheme theme, bool coveredSide)
    {
        var (column, lane, _, _, piece) = track.Data[index];
        if (!piece.IsGround)
        {
            return;
        }

        var box = Slab(Course.LaneX(lane), Course.LaneWidth * piece.Growth, Course.GroundY, Thickness, z, Course.Size);
        var wall = BlockPainter.Dimmed(theme.Blocks, HoleLight);
        if (!coveredSide)
        {
            blocks.Side(box, eye.X, Wall, wall);
        }

        if (index < Course.Lanes || !track.Data[index - Course.Lanes].Piece.IsGround)
        {
            blocks.Front(box, Wall, wall);
        }

        var (top, color) = piece.Look switch
        {
            Movement.PieceLook.BeforeSpace => (Brink, Color.White),
            Movement.PieceLook.AfterSpace => (Landing, theme.Blocks),
            _ when (column + lane) % 2 == 0 => (Arrow, theme.Blocks),
            _ => (Star, BlockPainter.Dimmed(theme.Blocks, CheckerLight)),
        };
        blocks.Top(box, top, color);
    }

    /// <param name="side">-1 for the left edge, 1 for the right.</param>
    private void DrawKerb(BlockPainter blocks, MovementData edge, int side, float z, TrackTheme theme)
    {
        if (!edge.Piece.IsGround)
        {
            return;
        }

        var x = side * Course.Lanes * Course.LaneWidth / 2;
        blocks.Top(Slab(x + side * GlowWidth / 2, side * GlowWidth, Course.GroundY, 0, z, Course.Size), Glow, theme.Glow);

        var kerb = Slab(x - side * KerbWidth / 2, KerbWidth, Course.GroundY + KerbHeight, KerbHeight, z, Course.Size - KerbGap);
        var color = edge.RealC % 2 == 0 ? theme.Glow : Palette.Paper;
        blocks.Side(kerb, eye.X, Kerb, color);
        blocks.Front(kerb, Kerb, color);
        blocks.Top(kerb, Kerb, color);
    }

    private void DrawIsland(BlockPainter blocks, int number, float z, TrackTheme theme)
    {
        const float Nearest = 6.2f, Spread = 3.5f, Lowest = -1.6f, Rise = 2.2f, Sway = 0.15f, Height = 1.2f;
        const float AcrossStep = 0.618f, UpStep = 0.377f;

        // Steps that never come round scatter the blocks without drawing on the game's chance.
        var x = (number % 2 == 0 ? -1 : 1) * (Nearest + Spread * (number / 2 * AcrossStep % 1));
        var y = Lowest + Rise * (number * UpStep % 1) + Sway * MathF.Sin(Time.Now + number);
        var box = Slab(x, Course.Size, y, Height, z, Course.Size);
        var color = Color.Lerp(theme.Blocks, Palette.Violet, 0.55f);
        blocks.Side(box, eye.X, Wall, color);
        blocks.Front(box, Wall, color);
        blocks.Top(box, Star, color);
        blocks.Upright((number % 3 == 0 ? TrackTheme.All[number / 3 % TrackTheme.All.Length] : theme).Prop, new Vector3(x, y, z), 1);
    }
}
