namespace Vantaro.Games.SuperDancer.Show;

/// <summary>Kestle in the middle of the stage, with her pet: how they look and sound at each turn of the play.</summary>
public sealed class Dancer(Skeleton skeleton, DanceAnimations dances, Pet pet) : Component
{
    private const int BeatTrack = 1;
    private const float BeatFadeTime = 0.05f;
    private const float SulkDelay = 0.5f;

    private readonly AudioClip[] _complaints = ["effects/super-dancer/meow", "effects/ui/oops", "effects/ui/aww"];

    /// <summary>A factor on the speed of all her moves.</summary>
    public float Tempo { get => skeleton.TimeScale; set => skeleton.TimeScale = value; }

    /// <summary>The pet is there from the start, and Kestle is away until she flies in.</summary>
    public static Dancer AddTo(Node root)
    {
        var node = root.AddChild(new Node("Kestle") { Active = false, LocalY = -1.92f, Scale = 1.1f });
        node.AddSprite("cast/shadow", order: DrawOrder.Dancer);
        var skeleton = node.AddChild("Figure").Add(new Skeleton("cast/kestle", "super-dancer/kestle") { Order = DrawOrder.Dancer });
        var dances = node.Add(new DanceAnimations(
            skeleton, ["dance_disco", "dance_twist", "dance_jumps", "dance_robot", "dance_twirl", "dance_kicks"]));
        var pet = root.AddChild(Pet.Create(CharacterId.KESTLE, node, new Vector3(-2.2f, 1.95f, 0), scale: 0.8f, DrawOrder.Dancer));
        return node.Add(new Dancer(skeleton, dances, pet));
    }

    public void FlyIn()
    {
        Node.Active = true;
        skeleton.PlayThenLoop("start", "start_idle");
        ManagerSound.PlaySound("effects/super-dancer/fly");
    }

    public void DoDance()
    {
        dances.DoDance();
        pet.Cheer();
    }

    /// <summary>A bounce on top of the dance, for each right press.</summary>
    public void MarkBeat()
    {
        skeleton.Play("beat", track: BeatTrack);
        skeleton.QueueEmpty(BeatTrack, BeatFadeTime);
    }

    public void Stumble()
    {
        skeleton.Play("wrong_start");
        skeleton.Queue("wrong_end");
        pet.SetDizzy(true);
        ManagerSound.PlaySound(Rand.Pick(_complaints));
    }

    public void Recover()
    {
        skeleton.Queue("idle");
        dances.DanceLoop();
        pet.SetDizzy(false);
    }

    public void Sulk() => skeleton.Queue("sad_idle", delay: SulkDelay);

    public void Celebrate()
    {
        skeleton.Play("win");
        dances.DanceLoop();
        pet.Cheer();
    }
}
