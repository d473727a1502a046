using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Vantaro.Desktop.Drawing;

/// <summary>
/// The SVG files as recorded drawing commands. Parsing costs more than painting a small sprite and a recording is
/// light, so each file is parsed once and kept. Safe from any thread.
/// </summary>
internal sealed class SvgLibrary : IDisposable
{
    private readonly ConcurrentDictionary<string, Lazy<SKPicture>> _drawings = [];
    private readonly ConcurrentDictionary<string, Lazy<Dictionary<string, SKPicture>>> _groups = [];

    /// <summary>Gets the parser loaded and compiled, which takes as long as opening the window and can be done meanwhile.</summary>
    public static void WarmUp()
    {
        using var svg = new SKSvg();
        svg.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9" width="9" height="9" stroke="#000" stroke-linejoin="round">
              <linearGradient id="a"><stop stop-color="#fff"/><stop offset="1" stop-opacity="0"/></linearGradient>
              <clipPath id="b"><rect width="8" height="8" rx="1"/></clipPath>
              <g clip-path="url(#b)" transform="rotate(1)" opacity=".5"><path id="c" d="M1 1c1 1 2 0 3 3a1 1 0 0 1-2 2Z"/></g>
              <circle r="1" fill="url(#a)"/><use href="#c"/>
            </svg>
            """);
    }

    /// <summary>A whole file, or one group of it in its place. The cull rectangle is the view box.</summary>
    public SKPicture Get(string path, string? group = null) => group is null
        ? _drawings.GetOrAdd(path, static path => new(() => ReadWhole(path))).Value
        : _groups.GetOrAdd(path, static path => new(() => ReadGroups(path))).Value.GetValueOrDefault(group)
            ?? throw new FormatException($"there is no group \"{group}\"");

    public void ReadAhead(string path)
    {
        try
        {
            Get(path);
        }
        catch (Exception)
        {
            // The failure is remembered, and reported if the file is ever shown.
        }
    }

    public void Dispose()
    {
        var drawings = _drawings.Values.Where(read => read.IsValueCreated).Select(read => read.Value);
        var groups = _groups.Values.Where(read => read.IsValueCreated).SelectMany(read => read.Value.Values);
        foreach (var recording in drawings.Concat(groups))
        {
            recording.Dispose();
        }
    }

    private static SKPicture ReadWhole(string path)
    {
        using var svg = new SKSvg();
        using var file = File.OpenRead(path);
        var drawing = svg.Load(file) ?? throw new FormatException("not an SVG drawing");
        return Record(drawing, drawing.CullRect, SKMatrix.Identity);
    }

    private static Dictionary<string, SKPicture> ReadGroups(string path)
    {
        var document = XDocument.Load(path);
        var named = document.Descendants().Where(element => element.Name.LocalName == "g" && element.Attribute("id") is not null).ToList();

        // A rig's spare eyes and mouths are hidden only so that the file looks right in a viewer.
        named.Attributes("display").Remove();

        using var svg = new SKSvg();
        var box = (svg.FromSvg(document.ToString()) ?? throw new FormatException("not an SVG drawing")).CullRect;
        Dictionary<string, SKPicture> groups = [];
        foreach (var id in named.Attributes("id").Select(id => id.Value))
        {
            if (svg.TryGetRetainedSceneNodeById(id, out var node) && node is not null)
            {
                // A group's own bounds leave out its strokes, so the clip is simply far outside the view box.
                var clip = ShimSkiaSharp.SKRect.Create(-box.Width * 4, -box.Height * 4, box.Width * 9, box.Height * 9);
                using var drawing = svg.CreateRetainedSceneNodePicture(node, clip);
                var placement = node.Parent is { } parent ? svg.SkiaModel.ToSKMatrix(parent.TotalTransform) : SKMatrix.Identity;
                groups[id] = Record(drawing, box, placement);
            }
        }

        return groups;
    }

    private static SKPicture Record(SKPicture? drawing, SKRect box, SKMatrix placement)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(box);
        if (drawing is not null)
        {
            canvas.DrawPicture(drawing, in placement);
        }

        return recorder.EndRecording();
    }
}
