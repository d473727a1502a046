/*
 * Gives the player the materials and shows them flying out of the chest. Begin draws them, saves
 * them and paints the prizes, then starts Reveal, which runs alongside the step's own animation.
 * DoAction only holds the step open, either for a fixed time or until the tutorial's presenter has
 * finished, so its wait has to outlast the reveal. While the core tutorial is on, it decides the
 * materials at two of its steps, and DoAction moves it forward at the end.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Tutorial;
using static Vantaro.Core.MissionMaterialId;
using static Vantaro.Core.Tutorial.CoreTutorial;
using Step = Vantaro.Core.Tutorial.CoreTutorial.TutorialStep;

namespace Vantaro.Core.Minigames.Finish;

/// <summary>The step in which a chest gives three materials. They are saved as it starts, before they are seen.</summary>
public sealed class GiveMaterialsScreen(Skeleton chest, IReadOnlyList<GiveMaterialsScreen.Prize> prizes) : GameFinishSubScreen
{
    private const float RevealDelay = 1;
    private const float FlightTime = 0.55f;
    private const float TimeBetweenFlights = 0.08f;
    private const float ShowTime = 3;
    private const float TimeBeforePresenter = 2;

    private CharacterId _characterId = CharacterId.ROVO;

    /// <summary>
    /// The range goes by the order of the enum's values, so reordering them changes colours.
    /// RARE_MATERIAL_1 is tested first and is violet wherever it stands.
    /// </summary>
    public static Color GetMaterialTypeColor(MissionMaterialId materialId) => materialId switch
    {
        RARE_MATERIAL_1 => Palette.Violet,
        >= ROVO_MATERIAL and <= RARE_MATERIAL_4 => Palette.Yellow,
        _ => Palette.Blue,
    };

    /// <summary>
    /// Assigned from left to right: the character is in place before the node goes active, as the
    /// draw in Begin depends on it.
    /// </summary>
    public void SetupAndShow(CharacterId character) => (_characterId, Node.Active) = (character, true);

    protected override void Begin()
    {
        chest.PlayThenLoop("open", "idle");
        ManagerSound.PlaySound("effects/ui/thunder");
        // Zip stops at the shorter list, so a material without a prize would be neither saved nor
        // shown.
        foreach (var (prize, material) in prizes.Zip(DrawMaterials()))
        {
            ManagerMaterials.AddMaterialQuantity(material, 1);
            prize.Picture.Sprite = ManagerMaterials.GetMaterialSprite(material);
            prize.Frame.Color = GetMaterialTypeColor(material);
        }

        StartRoutine(Reveal());
    }

    protected override IEnumerator<Wait> DoAction()
    {
        // With no step manager present, STEP_3 falls back to the ordinary wait.
        if (CoreTutorialEnabled && CurrentStep == Step.STEP_3 && TutorialStepManager.Instance is { } steps)
        {
            yield return Wait.Seconds(TimeBeforePresenter);
            StartRoutine(steps.StarStepRoutine(Step.STEP_3));
            yield return Wait.Seconds(0.1f);
            yield return Wait.Until(steps.EndedStep);
        }
        else
        {
            yield return Wait.Seconds(ShowTime);
        }

        // Reached after either wait, so the tutorial moves on at whichever step it stands.
        if (CoreTutorialEnabled)
        {
            NextStep();
        }
    }

    /// <summary>
    /// Replaces the shrinking with a short pause, so the chest is still at full size when the popup
    /// closes.
    /// </summary>
    protected override IEnumerator<Wait> OutAnimation()
    {
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The tutorial's missions need just these.</summary>
    private List<MissionMaterialId> DrawMaterials() => (CoreTutorialEnabled, CurrentStep) switch
    {
        (true, Step.STEP_3) => [ROVO_MATERIAL, RARE_MATERIAL_1, COMMON_MATERIAL_1],
        (true, Step.STEP_11) => [COMMON_MATERIAL_1, COMMON_MATERIAL_2, COMMON_MATERIAL_3],
        _ => ManagerCharacters.Instance.GetFinishGameMaterials(_characterId),
    };

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(RevealDelay);
        for (var i = 0; i < prizes.Count; i++)
        {
            // The place is noted, and the burst fired there, before the node is moved to the
            // chest. Flights start 0.08 s apart, so the third of three lands 0.16 + 0.55 = 0.71 s
            // after the first sets off.
            var (node, place) = (prizes[i].Node, prizes[i].Node.LocalXY);
            ProgressEffects.Instance.WinParticlesBurst(node.Position, onInterface: true);
            (node.LocalXY, node.Scale, node.Active) = (chest.Node.LocalXY + Vector2.UnitY, 0, true);
            CodeAnimation.Animate(node, FlightTime, CurveType.OUT_BACK, i * TimeBetweenFlights, x: place.X, y: place.Y, scale: 1);
        }

        ManagerSound.PlaySound("effects/ui/chest-open");
    }

    /// <param name="Node">Hidden until the reveal. It shares its parent with the chest.</param>
    public sealed record Prize(Node Node, SpriteRenderer Frame, SpriteRenderer Picture);
}
