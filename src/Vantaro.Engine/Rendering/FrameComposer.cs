/*
 * Builds a frame in one pass over the cameras, rearmost first. For each camera it gathers and
 * sorts the visible renderers, then lets each one paint, and records the items added as that
 * camera's pass. The list, painters and scratch lists are static and reused, so a returned draw
 * list holds only until the next Compose.
 */
namespace Vantaro.Engine.Rendering;

/// <summary>Culls and sorts the running renderers for each camera, and has them fill the draw list.</summary>
internal static class FrameComposer
{
    private static readonly DrawList List = new();
    /// <summary>
    /// Each painter keeps the very list it is given, so List must be initialised first and its
    /// lists emptied, never replaced.
    /// </summary>
    private static readonly Painter Painter = new(List.Items);
    private static readonly Painter MaskPainter = new(List.MaskItems);
    private static readonly List<Renderer> InView = [];
    private static readonly List<SpriteMask> MasksInUse = [];

    public static DrawList Compose()
    {
        List.Clear();
        MasksInUse.Clear();
        var cameras = Camera.BackToFront();
        List.Background = cameras.Count > 0 ? cameras[0].Background : Color.Black;
        foreach (var camera in cameras)
        {
            var first = List.Items.Count;
            var viewProjection = camera.ViewProjection;
            Gather(camera, viewProjection);
            Painter.ViewRotation = camera.Node.Rotation;
            Painter.Eye = camera.FieldOfView is null ? null : camera.Node.Position;
            foreach (var renderer in InView)
            {
                Paint(renderer);
            }

            // A renderer may add any number of quads, so the run is measured: from 10 items to 25
            // gives First 10, Count 15.
            List.Passes.Add(new DrawPass(viewProjection, camera.FieldOfView is not null, first, List.Items.Count - first));
        }

        return List;
    }

    private static void Gather(Camera camera, in Matrix4x4 viewProjection)
    {
        InView.Clear();
        foreach (var renderer in Renderer.Running)
        {
            if (renderer.Alpha > 0 && camera.Sees(renderer, viewProjection))
            {
                // Depth depends on the camera, so this must run for each one, before the sort
                // compares.
                renderer.Refresh(camera);
                InView.Add(renderer);
            }
        }

        InView.Sort(static (a, b) => Sortable.Compare(a, b));
    }

    private static void Paint(Renderer renderer)
    {
        var tint = renderer.Color.WithAlpha(renderer.Alpha * renderer.GroupOpacity);
        var (mask, showsInside) = renderer.EffectiveMasking;
        // A stopped mask has no inside: a renderer shown inside it vanishes, while one shown
        // outside is drawn unmasked.
        if (tint.A > 0 && !(mask is { IsRunning: false } && showsInside))
        {
            Painter.Prepare(tint, renderer.Blend, mask is { IsRunning: true } ? IndexOf(mask) : DrawItem.NoMask, showsInside);
            Guarded.Call(renderer, static renderer => renderer.Draw(Painter));
        }
    }

    private static int IndexOf(SpriteMask mask)
    {
        // Each mask's shape is added once a frame, whichever cameras and renderers use it. Both
        // mask lists grow and empty together, so an index in one fits the other.
        if (!MasksInUse.Contains(mask))
        {
            var first = List.MaskItems.Count;
            MaskPainter.DrawStretched(mask.Sprite, mask.Sprite.BoundsAt(mask.Size), mask.Node.World);
            List.Masks.Add(new DrawMask(first, List.MaskItems.Count - first, mask.AlphaCutoff));
            MasksInUse.Add(mask);
        }

        return MasksInUse.IndexOf(mask);
    }
}
