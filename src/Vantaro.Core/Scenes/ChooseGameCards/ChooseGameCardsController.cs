namespace Vantaro.Core.Scenes.ChooseGameCards;

/// <summary>The choice of power cards before a play.</summary>
public sealed class ChooseGameCardsController(ModalFrame frame) : OverlayScene(SceneNames.ChooseGameCards, frame)
{
    public static ChooseGameCardsController? Instance { get => field.OrNone(); private set; }

    public void BackToMenuAndReturnStamina() => Transition.Load(SceneNames.MissionControl);

    protected override void OnCreated() => Instance = this;
}
