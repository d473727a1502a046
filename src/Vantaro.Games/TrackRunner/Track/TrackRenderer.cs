namespace Vantaro.Games.TrackRunner.Track;

/// <summary>
/// Draws the track as solid blocks. There is no depth buffer, so the order does the hiding: the eye is above the
/// track and between its edges, so it is drawn from the outside in and from the bottom up, each pass from far to near.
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

    private static readonly Pass[] Passes = Enum.GetValues<Pass>();

    /// <summary>Like faces go together, which spares the host most changes of texture.</summary>
    private enum Pass
    {
        Islands,
        Walls,
        Arrows,
        Stars,
        HoleEnds,
        Glow,
        KerbFronts,
        KerbSides,
        KerbTops,
    }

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

        foreach (var pass in Passes)
        {
            // All columns are measured from the newest, so that rounding opens no cracks between them.
            var z = track.Data[^1].Piece.Node.Z;
            for (var first = track.Data.Count - Course.Lanes; first >= 0 && z > NearestZ; first -= Course.Lanes, z -= Course.Size)
            {
                if (overFallingPlayer is null || (z < overFallingPlayer.Z && pass != Pass.Islands && pass != Pass.Glow))
                {
                    DrawColumn(pass, new BlockPainter(painter, track.Data[first].Piece.Growth), first, z);
                }
            }
        }
    }

    private static Box Slab(float x, float width, float top, float height, float z, float length) =>
        Box.Around(new Vector3(x, top - height / 2, z), new Vector3(width, height, length));

    private static Box BlockOf(MovementData laid, float z) =>
        Slab(Course.LaneX(laid.Lane), Course.LaneWidth * laid.Piece.Growth, Course.GroundY, Thickness, z, Course.Size);

    private static void DrawTop(Pass pass, BlockPainter blocks, MovementData laid, float z, TrackTheme theme)
    {
        var (itsPass, top, color) = laid.Piece.Look switch
        {
            Movement.PieceLook.BeforeSpace => (Pass.HoleEnds, Brink, Color.White),
            Movement.PieceLook.AfterSpace => (Pass.HoleEnds, Landing, theme.Blocks),
            _ when (laid.RealC + laid.Lane) % 2 == 0 => (Pass.Arrows, Arrow, theme.Blocks),
            _ => (Pass.Stars, Star, BlockPainter.Dimmed(theme.Blocks, CheckerLight)),
        };
        if (itsPass == pass && laid.Piece.IsGround)
        {
            blocks.Top(BlockOf(laid, z), top, color);
        }
    }

    private void DrawColumn(Pass pass, BlockPainter blocks, int first, float z)
    {
        var column = track.Data[first];
        var theme = TrackTheme.All[(int)column.Level];
        switch (pass)
        {
            case Pass.Islands when column.RealC % IslandSpacing == 0:
                DrawIsland(blocks, column.RealC / IslandSpacing, z, theme);
                break;
            case Pass.Walls:
                DrawWalls(blocks, first, z, BlockPainter.Dimmed(theme.Blocks, HoleLight));
                break;
            case Pass.Arrows or Pass.Stars or Pass.HoleEnds:
                for (var lane = 0; lane < Course.Lanes; lane++)
                {
                    DrawTop(pass, blocks, track.Data[first + lane], z, theme);
                }

                break;
            case >= Pass.Glow:
                DrawEdge(pass, blocks, column, z, theme);
                DrawEdge(pass, blocks, track.Data[first + Course.Lanes - 1], z, theme);
                break;
        }
    }

    /// <summary>Only the faces that a hole lays bare: first the sides, since the fronts of the same column are nearer.</summary>
    private void DrawWalls(BlockPainter blocks, int first, float z, Color color)
    {
        for (var index = first; index < first + Course.Lanes; index++)
        {
            var laid = track.Data[index];
            var towardsEye = Math.Clamp(laid.Lane + MathF.Sign(eye.X - Course.LaneX(laid.Lane)), 0, Course.Lanes - 1);
            if (laid.Piece.IsGround && !track.Data[first + towardsEye].Piece.IsGround)
            {
                blocks.Side(BlockOf(laid, z), eye.X, Wall, color);
            }
        }

        for (var index = first; index < first + Course.Lanes; index++)
        {
            if (track.Data[index].Piece.IsGround && (index < Course.Lanes || !track.Data[index - Course.Lanes].Piece.IsGround))
            {
                blocks.Front(BlockOf(track.Data[index], z), Wall, color);
            }
        }
    }

    private void DrawEdge(Pass pass, BlockPainter blocks, MovementData edge, float z, TrackTheme theme)
    {
        if (!edge.Piece.IsGround)
        {
            return;
        }

        var side = edge.Lane - Course.MiddleLane;
        var x = side * Course.Lanes * Course.LaneWidth / 2;
        var kerb = Slab(x - side * KerbWidth / 2, KerbWidth, Course.GroundY + KerbHeight, KerbHeight, z, Course.Size - KerbGap);
        var color = edge.RealC % 2 == 0 ? theme.Glow : Palette.Paper;
        switch (pass)
        {
            case Pass.Glow:
                blocks.Top(Slab(x + side * GlowWidth / 2, side * GlowWidth, Course.GroundY, 0, z, Course.Size), Glow, theme.Glow);
                break;
            case Pass.KerbFronts:
                blocks.Front(kerb, Kerb, color);
                break;
            case Pass.KerbSides:
                blocks.Side(kerb, eye.X, Kerb, color);
                break;
            default:
                blocks.Top(kerb, Kerb, color);
                break;
        }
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
