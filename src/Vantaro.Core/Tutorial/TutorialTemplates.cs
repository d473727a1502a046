/*
 * Builds a tutorial node for a screen, with one presenter and a manager over its steps.
 * StepProps.AddTo gives each step an inactive child node with its own overlay, hand and
 * spotlights, and the step component is added to that same node, so activating it brings up script
 * and props together. The manager is added after its steps, because it takes the finished list and
 * may already jump to a forced step when created.
 */
using Vantaro.Core.Scenes.ChooseGameCards;
using Vantaro.Core.Scenes.MissionControl;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tutorial.Steps;

namespace Vantaro.Core.Tutorial;

/// <summary>The step managers of the three screens that take part. A first run goes through steps 1, 2, 3, 4 and 15.</summary>
public static class TutorialTemplates
{
    /// <summary>
    /// Width and height of the holes in the overlay, handed to a step's props as its first or
    /// second highlight.
    /// </summary>
    private static readonly Vector2 AroundLock = new(1.45f, 1.45f);
    private static readonly Vector2 AroundMission = new(3.8f, 5.5f);
    private static readonly Vector2 AroundGarage = new(6.3f, 6.7f);
    // From the star to the present, and no further: the logo and the energy stand close on either side.
    private static readonly Vector2 AroundXPBar = new(3.8f, 1.2f);
    private static readonly Vector2 AroundButton = new(4.9f, 1.6f);
    private static readonly Vector2 AroundStartButton = new(2.6f, 2.6f);
    private static readonly Vector2 AroundCard = new(1.7f, 2.2f);

    public static TutorialStepManager ForHub(ScrollableScenario scenario, MissionsController board, Garages garages)
    {
        var (node, wendro) = CreateStage();
        // Both are taken by index, so the hub needs at least two garages, with the tutorial's own
        // first.
        var (rovo, melka) = (garages.All[0], garages.All[1]);
        HitArea[] colliders =
        [
            scenario.Surface,
            scenario.ToMissionsButton.Node.Require<HitArea>(),
            scenario.ToGaragesButton.Node.Require<HitArea>(),
            rovo.Character.Collider,
        ];

        var lastProps = StepProps.AddTo(node, wendro, AroundXPBar, AroundGarage);

        // The last step only shows and tells, so nothing may be touched until it is over.
        lastProps.Node.AddChild("Blocker").Add(HitArea.Everywhere());
        // Kept under its own type, since OnFinishStep is wired below and Add would return only a
        // TutorialStep.
        var last = lastProps.Node.Add(new StepFifteen(lastProps, melka.Node));

        var settings = TutorialSettings.Load();
        // The manager finds a step by its number, so the order of this list does not matter. Steps
        // 8 and 13 get no colliders: the step before each has switched them off, and they stay off
        // until TutorialFinished.
        var manager = node.Add(new TutorialStepManager(
        [
            Add(Props(AroundGarage), props => new StepOne(props, rovo) { AllColliders = colliders }),
            Add(Props(AroundLock, AroundMission), props => new StepFour(props, board, scenario) { AllColliders = colliders }),
            Add(Props(), props => new StepSeven(props) { AllColliders = colliders }),
            Add(Props(AroundGarage), props => new StepEight(props, board, rovo)),
            Add(Props(AroundLock), props => new StepTwelve(props, board, scenario) { AllColliders = colliders }),
            Add(Props(AroundButton, AroundMission), props => new StepThirteen(props, board)),
            last,
        ])
        {
            // A forced step can only jump ahead. With 12 forced, a tutorial at step 1 moves to 12,
            // while one already at 15 stays there.
            ForceStep = settings.Force ? settings.ForceStep : null,
            AllColliders = colliders,
            Overlays = [last.Node],
            MissionControl = board,
        });
        // Handlers run in the order they are added, so the touches are back before the interface
        // changes to its menu state.
        last.OnFinishStep += manager.TutorialFinished;
        last.OnFinishStep += static () => Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_MENU);
        return manager;

        StepProps Props(Vector2 mask = default, Vector2 mask2 = default) => StepProps.AddTo(node, wendro, mask, mask2);
    }

    /// <summary>The finish screen starts its step itself, once the chest has opened.</summary>
    public static TutorialStepManager ForFinishScreen()
    {
        var (node, wendro) = CreateStage();
        var step = Add(StepProps.AddTo(node, wendro), props => new StepThree(props));
        // With Start off, Begin leaves the step's node inactive until someone asks the manager for
        // the step.
        return node.Add(new TutorialStepManager([step]) { Start = false });
    }

    public static TutorialStepManager ForCardChoice(ChooseGameCardsController choice)
    {
        var (node, wendro) = CreateStage();
        // Inactive areas are included, so a control that is still hidden is switched off with the
        // rest. The list is taken once, and areas added later are not in it.
        var colliders = choice.Node.GetAllInChildren<HitArea>(includeInactive: true)
            .FindAll(area => area.Node.Get<IPointerListener>() is not null);
        var props = StepProps.AddTo(node, wendro, AroundCard, AroundStartButton);
        var step = props.Node.Add(new StepNine(props, choice) { AllColliders = colliders });
        return node.Add(new TutorialStepManager([step]));
    }

    /// <summary>
    /// The presenter hangs on the manager's node and not on a step's, so he stays in view when one
    /// step gives way to the next.
    /// </summary>
    private static (Node Node, WendroController Wendro) CreateStage()
    {
        var node = new Node("Tutorial").OnInterface(SortingLayers.Tutorial);
        return (node, node.AddChild(WendroController.Create()));
    }

    private static TutorialStep Add(StepProps props, Func<StepProps, TutorialStep> create) => props.Node.Add(create(props));
}
