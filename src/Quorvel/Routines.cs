namespace Quorvel;

/// <summary>Routines that wait and then act, or report their progress each frame. All count game time.</summary>
public static class Routines
{
    public delegate void FloatMethod(float progress);

    public static IEnumerator<Wait> Do(float wait, Action a)
    {
        yield return Wait.Seconds(wait);
        a();
    }

    /// <summary>Reports elapsed / duration from the next frame on. The last report is 1 or a little more.</summary>
    public static IEnumerator<Wait> DoWhile(float duration, FloatMethod method)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            yield return Wait.Frame;
            elapsed += Time.Delta;
            method(elapsed / duration);
        }
    }

    public static IEnumerator<Wait> DoWhileDo(float duration, FloatMethod method, Action a)
    {
        yield return Wait.For(DoWhile(duration, method));
        a();
    }
}
