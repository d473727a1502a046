namespace Vantaro.Games.SuperDancer;

// The time bar. Running out of time is the normal end of a play.
public sealed partial class Controller
{
    private const float BarTimeInSeconds = 60;
    private const float TimePerCorrectOrder = 3;
    private const float LowTime = 0.2f * BarTimeInSeconds;
    private const float LowTimePitch = 1.075f;

    /// <summary>Seconds left.</summary>
    public float CurrTime { get; set => field = float.Clamp(value, 0, BarTimeInSeconds); }

    private void AddSecondsToTimer() => CurrTime += TimePerCorrectOrder;

    private IEnumerator<Wait> ProgressBarCounter()
    {
        // The last second may run out after a wrong press or under a card's show. The end then waits for play to resume.
        while (CurrTime > 0 || !IsListening)
        {
            if (CurrTime <= 0 || !_enabledGame || IsSpeedCard)
            {
                yield return Wait.Frame;
                continue;
            }

            yield return Wait.Seconds(1);
            CurrTime--;
            var low = CurrTime <= LowTime;
            Song.ChangePitch(low ? LowTimePitch : 1);
            TimeBar.SetTimeLeft(CurrTime / BarTimeInSeconds, low);
        }

        GameOver(barTimesEnded: true);
    }
}
