/*
 * Checks skeletons and node animators by playing the small clips of Puppet and comparing poses,
 * draw items and events with values worked out by hand. Each test makes its own Puppet, so no clip
 * or file carries over to the next. Game.Wait and Game.Step run the whole engine, while
 * Skeleton.Advance moves one skeleton by an exact time.
 */
namespace Vantaro.Engine.Tests.Animation;

public class SkeletonTests
{
    private const float Near = 0.001f;

    [Fact]
    public void TracksLayerAndPropsFollowTheirBoneThroughAFlip()
    {
        using var puppet = new Puppet();
        var prop = puppet.Skeleton.Follow("hand");
        puppet.Skeleton.Play("slide");
        puppet.Skeleton.Play("raise", track: 13);
        puppet.Game.Wait(2);
        // The finished slide holds the body at 1, which puts the arm's joint at (1, 1). Raised by
        // 90 degrees, the arm has the hand a unit above that instead of to its right.
        Assert.Equal(0, Vector2.Distance(new Vector2(1, 2), prop.XY), Near);

        puppet.Skeleton.FlipX = true;
        puppet.Skeleton.PlayEmpty(track: 13);
        puppet.Game.Step();
        // With the arm down again the hand is at (2, 1), and the flip makes that (-2, 1). A unit
        // along the prop's own x axis now points left, to -3.
        Assert.Equal(0, Vector2.Distance(new Vector2(-3, 1), prop.ToWorld(Vector3.UnitX).XY), Near);
        Assert.Null(puppet.Skeleton.Current(13));
    }

    [Fact]
    public void DrawsOnePictureABoneInTheFilesOrderWithInheritedColour()
    {
        using var puppet = new Puppet();
        // The arm comes before its parent, the body, because the order is that of the drawing. The
        // hand has no picture and adds no item.
        Assert.Equal(["arm", "body", "eyes-open"], Drawn());

        puppet.Skeleton.SetPicture("arm", "off");
        puppet.Skeleton.SetColor("eyes", new Color(1, 0, 0));
        puppet.Skeleton.Play("raise");
        puppet.Game.Wait(0.6f);
        Assert.Equal(["body", "eyes-shut"], Drawn());
        // The eyes have the red set on them and the half alpha that the clip gives their parent.
        // The wait of 0.6 s has passed the key at 0.5 s that shuts them.
        Assert.Equal(new Color(1, 0, 0, 0.5f), Runtime.Draw().Items[^1].Left);

        static IEnumerable<string?> Drawn() => Runtime.Draw().Items.Select(item => ((Sprite)item.Picture).Group);
    }

    [Fact]
    public void AFigureOutOfSightShowsAsSoonAsItsNodeOrANewClipAndSoonAfterAPlayingClipBringsItIntoView()
    {
        const int MostFramesLate = 8;
        using var puppet = new Puppet();
        // The left edge of the view, for a camera that sees 5 units up and down from its centre.
        var edge = -5 * Screen.Aspect;
        puppet.Skeleton.Node.X = edge - 3;
        puppet.Game.Wait(0.5f);
        Assert.Empty(Runtime.Draw().Items);

        puppet.Skeleton.Node.X = 0;
        Assert.NotEmpty(Runtime.Draw().Items);

        puppet.Skeleton.Node.X = edge - 3;
        puppet.Game.Wait(0.5f);
        // The clip shifts the body by 4, from 3 outside the edge to 1 inside, and must show
        // without a step in between.
        puppet.Skeleton.Play("far");
        Assert.NotEmpty(Runtime.Draw().Items);

        // The drawing reaches a unit either side of its node, and the slide carries it a unit in a second.
        puppet.Skeleton.PlayEmpty();
        puppet.Skeleton.Node.X = edge - 1.5f;
        puppet.Game.Wait(0.5f);
        puppet.Skeleton.Play("slide");
        var frames = 0;
        for (; Runtime.Draw().Items.Count == 0 && frames <= Time.FramesPerSecond; frames++)
        {
            puppet.Game.Step();
        }

        // The right side starts half a unit outside the edge, so it should appear after half a
        // second. The upper bound allows for a figure out of sight being looked at only now and
        // then.
        Assert.InRange(frames, Time.FramesPerSecond / 2 - 1, Time.FramesPerSecond / 2 + MostFramesLate + 1);
    }

    [Fact]
    public void AQueuedClipWaitsForTheLapAndEveryEventComesOnceHoweverLongTheStep()
    {
        using var puppet = new Puppet();
        List<string> heard = [];
        puppet.Skeleton.EventRaised += heard.Add;
        puppet.Skeleton.Play("slide", loop: true).Completed += () => heard.Add("lap");
        puppet.Skeleton.Advance(1.25f);
        puppet.Skeleton.Queue("slow");
        puppet.Skeleton.Queue("far", delay: 1);
        puppet.Skeleton.Advance(1.25f);
        // The second lap ends at 2 s and "slow" takes over there. At 2.5 s it has run a quarter of
        // its two seconds.
        Assert.Equal(0.25f, puppet.BodyX, Near);

        puppet.Skeleton.Advance(2.4f);
        // The time is now 4.9 s. "slow" ended at 4 s, but the delay of 1 counts from that end, so
        // "far" is not due until 5 s.
        Assert.Equal("start middle end lap start middle end lap start middle end", string.Join(' ', heard));
        Assert.True(puppet.Skeleton.IsPlaying("slow"));
        puppet.Skeleton.Advance(0.2f);
        Assert.True(puppet.Skeleton.IsPlaying("far"));
    }

    [Fact]
    public void MixesFadeBetweenClipsAndOutToTheRestPose()
    {
        using var puppet = new Puppet();
        var skeleton = puppet.Skeleton;
        skeleton.SetMix("far", "raise", 1);
        skeleton.Play("far");
        skeleton.Advance(0.1f);
        skeleton.Play("raise");
        skeleton.Advance(0.25f);
        // A quarter of the way from 4 to the rest position 0, as "raise" does not move the body.
        Assert.Equal(3, puppet.BodyX, Near);

        skeleton.Play("far");
        // The mix was set from "far" to "raise" only, so the way back is immediate.
        Assert.Equal(4, puppet.BodyX, Near);
        skeleton.QueueEmpty(mix: 0.5f);
        skeleton.Advance(1.25f);
        // "far" lasts one second, which leaves 0.25 s of the fade of 0.5 s: half way from 4 to 0.
        Assert.Equal(2, puppet.BodyX, Near);
    }

    [Fact]
    public void AListenerMayReplaceWhatPlaysAndAReplacedClipNeverCompletes()
    {
        using var puppet = new Puppet();
        puppet.Skeleton.DefaultMix = 2;
        puppet.Skeleton.Play("slide").Completed += () => Assert.Fail("It was replaced half way.");
        // Replaces the clip from within its own event at 0.5 s. The fade of 2 s outlasts the
        // slide's remaining half second, yet its Completed must not be raised; by 3 s the fade is
        // over.
        puppet.Skeleton.EventRaised += name => _ = name == "middle" ? puppet.Skeleton.Play("far") : null;
        puppet.Game.Wait(3);
        Assert.Equal(4, puppet.BodyX, Near);
    }

    [Fact]
    public void TimeRunsOnlyWhileActiveAtTheProductOfItsSpeeds()
    {
        using var puppet = new Puppet();
        puppet.Skeleton.Node.Active = false;
        puppet.Skeleton.Play("slow").Speed = 0.5f;
        puppet.Skeleton.TimeScale = 3;
        puppet.Game.Wait(1);
        puppet.Skeleton.Node.Active = true;
        Time.Scale = 0;
        puppet.Game.Wait(1);
        // Neither second counted: the node was inactive in the first and the game's time stood
        // still in the second.
        Assert.Equal(0, puppet.BodyX);

        puppet.Skeleton.UsesRealTime = true;
        puppet.Game.Wait(1);
        // One real second at 3 x 0.5 is 1.5 s into a clip of two seconds, hence 0.75.
        Assert.Equal(0.75f, puppet.BodyX, Near);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var puppet = new Puppet();
        puppet.Skeleton.Follow("hand");
        puppet.Skeleton.EventRaised += _ => { };
        puppet.Skeleton.Play("far");
        puppet.Game.Step();
        // The long mix keeps both clips blending through both runs, which take 5 s together at
        // sixty steps a second.
        puppet.Skeleton.Play("slide", loop: true).Mix = 10;
        // A first run, not measured, lets whatever is allocated only once be allocated before the
        // count.
        Run();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Run()
        {
            for (var frame = 0; frame < 150; frame++)
            {
                Runtime.Step();
                Runtime.Draw();
            }
        }
    }

    [Theory]
    [InlineData("""  "amr.angle": 5  """, "bad, amr.angle: puppet has no bone")]
    [InlineData("""  "arm.angel": 5  """, "bad, arm.angel:")]
    [InlineData("""  "eyes.show": "wink"  """, "bad, eyes.show: puppet has no picture")]
    [InlineData("""  "arm.x": "0 0, 2 1"  """, "outside the clip")]
    [InlineData("""  "arm.x": "1 0, 0 1"  """, "earlier than")]
    [InlineData("""  "arm.x": { "wave": "big" }  """, "bad, arm.x:")]
    [InlineData("""  "like": "nothing"  """, "bad, like:")]
    public void AFaultyClipNamesItsFileAndField(string field, string complaint)
    {
        using var puppet = new Puppet();
        // The clip lasts one second, which is why a key at 2 lies outside it. The file is read
        // when the skeleton below is made, so the error comes from the constructor.
        puppet.Write("animations/extra.json", $$"""{ "clips": { "bad": { "length": 1, {{field}} } } }""");
        var error = Assert.Throws<ContentException>(() => new Skeleton("puppet", "puppet", "extra"));
        Assert.StartsWith("content/animations/extra.json", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void ANodeAnimatorMovesNodesFromWhereTheyWereAndLeavesTheRestAlone()
    {
        using var puppet = new Puppet();
        var node = puppet.Skeleton.Node.AddChild("Spinner");
        var lamp = node.AddChild("lamp", y: 1);
        node.Add(new NodeAnimator("puppet", "spin")).Play(from: 0.75f);
        node.Scale = 2;
        puppet.Game.Wait(0.5f);
        // Starting at 0.75 and running 0.5 s passes the end of the clip and comes to a quarter of
        // the next turn.
        Assert.Equal(90, node.LocalAngle, 0.1f);
        // The clip's 50 pixels are added to the lamp's own height of 1. The scale was set after
        // Play and no track of the clip touches it.
        Assert.Equal((1.5f, 2), (lamp.LocalY, node.Scale));
    }
}
