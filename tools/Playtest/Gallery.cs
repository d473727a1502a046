/*
 * Draws skeleton figures in a grid on temporary sheets and shoots one picture of each sheet.
 * DrawCast and DrawStrips choose the figures, Cell finds each a place in the view of the camera
 * that the constructor spawns, and Place scales it to fit. DrawSheet puts up one sheet at a time
 * and destroys it once it is shot, so that sheets don't overlap.
 */
namespace Vantaro.Playtest;

/// <summary>Lays figures out on sheets and photographs them, for a person to look over.</summary>
public sealed class Gallery
{
    public const int Width = 1920;
    public const int Height = 1080;

    private const int Columns = 10;
    private const int Rows = 5;

    /// <summary>The share of a cell that a drawing fills at rest; the remainder is room to move.</summary>
    private const float Fill = 0.9f;

    private readonly Driver _game;
    private readonly Rect _view;

    public Gallery(Driver game)
    {
        _game = game;
        _view = Stage.Spawn(new Node("Camera"), -10 * Vector3.UnitZ).Add(new Camera { Background = Color.Hex(0x7D8FE0) }).View;
    }

    /// <summary>The cubs in colour and as bare outlines, then their pets, the presenter and the hand.</summary>
    public void DrawCast()
    {
        List<string> cubs = [.. ClipFile.Load("cast/cub").Rigs, "cast/melka-back"];
        // Two rows of cubs need an even number: 8 fill columns 0 to 3 twice, while a ninth would
        // land in row 2, among the others.
        var half = cubs.Count / 2;
        string[] others = [.. ClipFile.Load("cast/pet").Rigs, "cast/wendro", "cast/hand"];
        DrawSheet("cast", sheet =>
        {
            foreach (var (index, rig) in cubs.Index())
            {
                Place(sheet, new Skeleton(rig), Cell(index % half, half, index / half, 3));
            }

            foreach (var (index, rig) in others.Index())
            {
                Place(sheet, new Skeleton(rig), Cell(index, others.Length, 2, 3));
            }
        });
        DrawSheet("cast-outlines", sheet =>
        {
            foreach (var (index, rig) in cubs.Index())
            {
                Place(sheet, new Skeleton(rig) { Color = Color.Black }, Cell(index % half, half, index / half, 2));
            }
        });
    }

    /// <summary>One row for each clip, on the file's rigs in turn. Returns how many it drew.</summary>
    public int DrawStrips(ClipFile file)
    {
        // A file without rigs gives no sheets and 0, which also keeps the modulo by the rig count
        // from dividing by zero.
        var clips = file.Rigs.Count == 0 ? [] : file.OwnClips;
        // Clips are numbered before the split, so the index runs on across sheets: index 7 goes to
        // the sheet ending in -2, at row 7 % 5 = 2.
        foreach (var (page, strips) in clips.Index().Chunk(Rows).Index())
        {
            DrawSheet($"{file.Name.Replace('/', '-')}-{page + 1}", sheet =>
            {
                foreach (var (index, clip) in strips)
                {
                    AddStrip(sheet, file.Rigs[index % file.Rigs.Count], file, clip, row: index % Rows);
                }
            });
        }

        return clips.Count;
    }

    private static void Place(Node sheet, Skeleton figure, Rect cell)
    {
        // The smaller ratio decides, so that the figure fits both ways: 2 and 0.5 give a scale of
        // 0.9 * 0.5 = 0.45.
        var fit = cell.Size / figure.RestBounds.Size;
        var node = sheet.AddChild(figure.Rig.ToString());
        node.Scale = Fill * MathF.Min(fit.X, fit.Y);
        node.LocalXY = cell.Center - figure.RestBounds.Center * node.Scale;
        node.Add(figure);
    }

    private void AddStrip(Node sheet, string rig, ClipFile file, Clip clip, int row)
    {
        for (var column = 0; column < Columns; column++)
        {
            // A time scale of 0 holds the pose while DrawSheet steps the game.
            var figure = new Skeleton(rig, file.Name) { TimeScale = 0 };
            // Dividing by Columns - 1 makes the last figure show the clip's very end: 1.8 seconds
            // are posed at 0, 0.2 and so on up to 1.8.
            figure.Play(clip.Name).Time = clip.Length * column / (Columns - 1);
            Place(sheet, figure, Cell(column, Columns, row, Rows));
        }

        var first = Cell(0, Columns, row, Rows);
        sheet.AddLabel(clip.Name, first.Center.X, first.Top - 0.15f, size: 0.2f);
    }

    private Rect Cell(int column, int columns, int row, int rows)
    {
        var size = _view.Size / new Vector2(columns, rows);
        // Y points up, so row 0 is at the top and later rows are subtracted from there.
        return Rect.Around(new Vector2(_view.Left + (column + 0.5f) * size.X, _view.Top - (row + 0.5f) * size.Y), size);
    }

    private void DrawSheet(string name, Action<Node> fill)
    {
        var sheet = Stage.Spawn(new Node(name));
        fill(sheet);
        _game.Step();
        _game.Shoot(name);
        sheet.Destroy();
    }
}
