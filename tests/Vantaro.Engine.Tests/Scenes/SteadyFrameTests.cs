/*
 * Guards against garbage made per frame, which would bring collections during play. The test fills
 * a stage with sprites, playing skeletons and waiting routines, then runs the same 120 drawn
 * frames twice. The first run lets buffers and caches grow; the second must leave this thread's
 * allocation count unchanged.
 */
using Vantaro.Engine.Tests.Animation;

namespace Vantaro.Engine.Tests.Scenes;

public class SteadyFrameTests
{
    private const int Sprites = 500;
    private const int Rigs = 10;
    private const int Routines = 50;

    [Fact]
    public void ABusyFrameOfSpritesRigsAndRoutinesAllocatesNothing()
    {
        using var puppet = new Puppet();
        puppet.Write("art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><circle cx="20" cy="20" r="18"/></svg>""");
        var crowd = Stage.Spawn(new Node("Crowd"));
        for (var i = 0; i < Sprites; i++)
        {
            // Fills 25 columns and 20 rows: the last sprite, 499, lands at x = 24 * 0.5 - 6 = 6
            // and y = 19 * 0.3 - 3 = 2.7.
            crowd.AddSprite("dot", i % 25 * 0.5f - 6, i / 25 * 0.3f - 3);
        }

        for (var i = 0; i < Rigs; i++)
        {
            Stage.Spawn(new Node("Dancer"), new Vector3(i - 5, 0, 0)).Add(new Skeleton("puppet")).Play("slide", loop: true);
        }

        var swayer = crowd.Add(new Swayer());
        for (var i = 0; i < Routines; i++)
        {
            swayer.StartRoutine(Swayer.Beat(crowd, i));
        }

        Busy(puppet.Game);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Busy(puppet.Game);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Every frame is drawn, as in the window.
    private static void Busy(Headless.Driver game)
    {
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            Runtime.Draw();
        }
    }

    private sealed class Swayer : Component
    {
        public static IEnumerator<Wait> Beat(Node crowd, int index)
        {
            while (true)
            {
                // Even routines wake every frame, odd ones after 0.05 to 0.25 s; index 1 waits 0.1
                // s. Both kinds of wait are thus exercised.
                yield return index % 2 == 0 ? Wait.Frame : Wait.Seconds(0.05f * (1 + index % 5));
                // The index must be that of an existing child, so Routines may not exceed Sprites.
                crowd.Children[index].X += 0.001f;
            }
        }
    }
}
