namespace Vantaro.Core.Minigames.Finish;

/// <summary>The step that shows the score beside the best one: after a win, and with two buttons after a loss.</summary>
public sealed class ShowScoreScreen(Label scoreLabel, Label highScoreLabel) : GameFinishSubScreen
{
    private int _score;

    public AppDefaultButton? RetryButton { get; init; }

    public AppDefaultButton? HomeButton { get; init; }

    public void SetupAndShow(int newScore, int highScore)
    {
        _score = newScore;
        scoreLabel.SetNumber(0);
        highScoreLabel.SetNumber(highScore);
        RetryButton?.OnClick = OnRetryPress;
        HomeButton?.OnClick = OnHomePress;
        Node.Active = true;
    }

    /// <summary>Another go, which costs no stamina.</summary>
    public void OnRetryPress() => LeaveFor(ManagerScenes.ActiveScene ?? SceneNames.MissionControl);

    public void OnHomePress() => LeaveFor(SceneNames.MissionControl);

    protected override IEnumerator<Wait> DoAction() => CountUp(scoreLabel, _score);

    private void LeaveFor(string scene)
    {
        Node.GetInParents<PopupController>()?.HideAnimated();
        Transition.Load(scene);
    }
}
