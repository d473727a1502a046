/*
 * Builds and fills one entry of the popup's character list. Create makes an empty template, then
 * ObtainMaterialsController calls SetCharacter for the figure and its status, and
 * SetCircularAnimation for the pictures that orbit it. The character's state picks between the
 * play button and the away sign, and a running mission also starts the countdown.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Scenes.MissionControl.Materials;

/// <summary>A character whose game drops a missing material: ready to play, or away on a mission.</summary>
public sealed class InScrollCharacter(Node characterParent, MaterialsCircularAnimation materialsCircularAnimation) : Component
{
    private const int DropListLength = 5;
    private const float PulseScale = 0.95f;
    private const float PulseTime = 2;

    public required Node OnMissionMessage { private get; init; }

    public required Node PlayLabel { private get; init; }

    public required TimerWithBar Timer { get; init; }

    /// <summary>The template, about 2.6 wide and 3.2 high.</summary>
    public static InScrollCharacter Create()
    {
        var node = new Node("Character row");
        node.Add(new SortingGroup());
        node.AddSprite("missions/podium", y: -0.5f, scale: 0.8f);
        var orbit = node.AddChild("Materials", y: -0.1f);
        // The pictures are made up front with one sprite for all. SetMaterials later gives each
        // its own material, and clears the sprite of those beyond the end of the list. A sixth
        // material would have no picture.
        var circling = orbit.Add(new MaterialsCircularAnimation(
            [.. Enumerable.Range(0, DropListLength).Select(_ => orbit.AddSprite("materials/rovo"))])
        {
            Amplitude = new Vector2(1.02f, 0.3f),
            ScaleCurve = [0.36f, 0.56f],
        });
        var character = node.AddChild("Character", y: -0.54f);
        character.Scale = 0.6f;

        var play = node.AddChild("Play", y: -1.22f);
        play.AddPanel(2.6f, 1, "ui/button-green").Scale = 0.78f;
        play.AddSprite("icons/play", -0.62f, 0.04f, scale: 0.62f);
        play.AddText("materials-play", 0.25f, 0.04f, size: 0.34f, box: new Vector2(1.2f, 0.5f));

        var away = node.AddChild("On a mission");
        away.Add(new SortingGroup { Order = 2 });
        away.AddPanel(2.1f, 0.56f, "ui/pill", y: 1.38f).AddText("mission-away", size: 0.3f, box: new Vector2(1.8f, 0.45f));
        // The timer starts hidden and appears only when SetCharacter finds a running mission
        // timer.
        var timer = away.AddChild(TimerWithBar.Create());
        (timer.Node.Scale, timer.Node.LocalY, timer.Node.Active) = (0.72f, -1.36f, false);
        return node.Add(new InScrollCharacter(character, circling) { OnMissionMessage = away, PlayLabel = play, Timer = timer });
    }

    /// <summary>
    /// Meant to run once for a row, as each call adds another skeleton to the same parent.
    /// </summary>
    public void SetCharacter(CharacterId characterId)
    {
        var characters = ManagerCharacters.Instance;
        characterParent.Add(characters.GetCharacterSkeletonTemplate(characterId)()).Play("idle_material", loop: true);
        var isAway = characters.GetCharacterState(characterId) == ManagerCharacters.CharacterState.IN_MISSION;
        (OnMissionMessage.Active, PlayLabel.Active) = (isAway, !isAway);
        // Without a missions controller or an active timer, the away sign still shows, but with no
        // countdown.
        if (isAway && MissionsController.Instance?.GetActiveTimerByCharacterId(characterId) is { } running)
        {
            Timer.Node.Active = true;
            // The mission's own total and start time are passed on, so the bar joins the countdown
            // where it stands instead of starting afresh.
            Timer.StartTimer(running.GetTotalTime(), running.GetStartTime(), () => Timer.Node.Active = false, isButton: false);
        }
    }

    public void SetCircularAnimation(IReadOnlyList<MissionMaterialId> materialIds) => materialsCircularAnimation.SetMaterials(materialIds);

    protected override void Begin() => CodeAnimation.Animate(PlayLabel, PulseTime, CurveType.SOFT_LOOP, scale: PulseScale, loop: true);
}
