/*
 * Sets up an engine on a temporary content folder that holds one drawing and one file of clips,
 * with a camera and a skeleton that uses them. The constructor writes the files first, since the
 * skeleton needs them when it is made. Tests move time through Game, or advance Skeleton directly,
 * and read the pose back; Write adds further content for a skeleton made later.
 */
namespace Vantaro.Engine.Tests.Animation;

/// <summary>A bare engine whose content is one small rig and its clips.</summary>
public sealed class Puppet : IDisposable
{
    // The arm's joint is a unit above the pivot and the hand a unit to the right of that.
    private const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" data-pivot="100 200">
          <g id="arm" data-parent="body" data-pivot="100 100"><path d="M0 0h9v9Z"/></g>
          <g id="hand" data-parent="arm" data-pivot="200 100"/>
          <g id="body"><path d="M0 0h9v9Z"/></g>
          <g id="eyes" data-parent="body"/>
          <g id="eyes-open" data-slot="eyes"><path d="M0 0h9v9Z"/></g>
          <g id="eyes-shut" data-slot="eyes" display="none"><path d="M0 0h9v9Z"/></g>
        </svg>
        """;

    /// <summary>
    /// Offsets are in pixels of the drawing, 100 to a world unit, so "far" holds the body at 4.
    /// "slow" stretches the keys of "slide" over two seconds. The rig has neither a tail nor a
    /// lamp, which only the optional list allows.
    /// </summary>
    private const string Clips = """
        {
          "optional": ["tail", "lamp"],
          "clips": {
            "slide": { "length": 1, "body.x": "0 0, 1 100 linear", "tail.angle": 5, "events": "0 start, 0.5 middle, 1 end" },
            "slow": { "like": "slide", "length": 2 },
            "far": { "length": 1, "body.x": 400 },
            "raise": { "length": 1, "arm.angle": 90, "eyes.show": "0.5 shut", "body.alpha": 0.5 },
            "spin": { "length": 1, "root.angle": "0 0, 1 360 linear", "lamp.y": 50 }
          }
        }
        """;

    private readonly TempFolder _content = new();

    public Puppet()
    {
        Write("art/puppet.svg", Svg);
        Write("animations/puppet.json", Clips);
        Game = new Driver(new BootOptions { ContentFolder = _content.Path });
        Stage.Spawn(new Node("Camera"), -10 * Vector3.UnitZ).Add(new Camera());
        // Without a default mix a new clip takes over at once, and poses come out exact.
        Skeleton = Stage.Spawn(new Node("Puppet")).Add(new Skeleton("puppet") { DefaultMix = 0 });
    }

    public Driver Game { get; }

    public Skeleton Skeleton { get; }

    public float BodyX => Skeleton.PositionOf("body").X;

    public void Write(string file, string text)
    {
        var path = Path.Combine(_content.Path, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        Game.Dispose();
        _content.Dispose();
    }
}
