/*
 * Keeps the new score and blanks the label, so no number shows until DoAction counts up to it.
 */
namespace Vantaro.Core.Minigames.Finish;

/// <summary>The step that celebrates a new record.</summary>
public sealed class ShowHighScoreScreen(Label scoreLabel) : GameFinishSubScreen
{
    private int _newScore;

    public void SetupAndShow(int newScore)
    {
        (_newScore, scoreLabel.Text) = (newScore, "");
        Node.Active = true;
    }

    protected override IEnumerator<Wait> DoAction() => CountUp(scoreLabel, _newScore);
}
