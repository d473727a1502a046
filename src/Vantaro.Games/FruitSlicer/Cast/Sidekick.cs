/*
 * Shows how the sidekick follows play: he slides in, runs while the fair moves, chops at bursts
 * and sulks at mistakes. An outer node makes the entrance and an inner one carries the figure, so
 * the entrance does not disturb his own placement. What he may do next is read from the clip now
 * playing and from the character's IsAnimating, not from flags kept here.
 */
namespace Vantaro.Games.FruitSlicer.Cast;

/// <summary>Borrik and his pet during play. They watch from the left, behind the fruit, and live through every cut and slip.</summary>
public sealed class Sidekick(Node entrance, InGameCharacter character, Pet pet) : Component
{
    private const string Idle = "idle";
    private const int ChopTrack = 1;
    private const float OffStageX = -4;
    private const float EnterTime = 0.8f;

    public InGameCharacter Character => character;

    private Skeleton Figure => character.Skeleton;

    public static Sidekick Create()
    {
        var corner = new Node("Sidekick");
        // Hung from the left screen edge, the entrance starts 4 units outside it, and Enter brings
        // it to 0.
        var entrance = corner.AddAnchor("Left edge", AnchorX.Left, AnchorY.Center, y: -3.5f).AddChild("Entrance", OffStageX);
        var stand = entrance.AddChild("Reacting character");
        stand.AddSprite("cast/shadow", order: DrawOrder.Splashes);
        var figure = stand.AddChild("Borrik").Add(new Skeleton("cast/borrik", "fruit-slicer/borrik") { Order = DrawOrder.Borrik });
        var character = stand.Add(new InGameCharacter
        {
            Skeleton = figure,
            CharacterID = CharacterId.BORRIK,
            AnchorX = AnchorX.Center,
            AnchorY = AnchorY.Center,
            HidePosition = new Vector2(1.2f, 0),
            ShowPosition = new Vector2(1.7f, 0),
        });
        var pet = corner.AddChild(Pet.Create(CharacterId.BORRIK, stand, new Vector3(-0.45f, 3.35f, 0), scale: 0.7f, DrawOrder.Borrik));
        return corner.Add(new Sidekick(entrance, character, pet));
    }

    public void Enter()
    {
        CodeAnimation.Animate(entrance, EnterTime, CurveType.OUT_QUAD, x: 0);
        // The run lasts exactly as long as the slide, so his legs stop when he does.
        Run(EnterTime);
    }

    /// <summary>Keeps up with the sliding fair, unless he is busy reacting.</summary>
    public void Run(float seconds)
    {
        if (!character.IsAnimating)
        {
            Figure.Play("run", loop: true);
            StartRoutine(Routines.Do(seconds, StopRunning));
        }
    }

    public void Chop()
    {
        // Only an idle figure chops, so a burst during a run, a cheer or a sulk leaves that clip
        // alone. The chop lies on its own track above the idle loop and then fades out.
        if (Figure.IsPlaying(Idle))
        {
            Figure.Play("chop", track: ChopTrack);
            Figure.QueueEmpty(ChopTrack, mix: 0.15f);
        }
    }

    public void Cheer()
    {
        character.StartWinAnimation(force: false);
        pet.Cheer();
    }

    public void Flinch()
    {
        Figure.PlayThenLoop("oops", "sulk");
        pet.SetDizzy(true);
    }

    /// <summary>
    /// Only the pet is put right here. Borrik's clip stays as it is.
    /// </summary>
    public void Recover() => pet.SetDizzy(false);

    private void StopRunning()
    {
        // A reaction may have replaced the run since the timer started, and must not be cut off by
        // idling.
        if (Figure.IsPlaying("run"))
        {
            Figure.Play(Idle, loop: true);
        }
    }
}
