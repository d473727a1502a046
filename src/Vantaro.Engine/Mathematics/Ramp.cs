namespace Vantaro.Engine.Mathematics;

/// <summary>Reads a list of evenly spaced stops as a curve over 0 to 1: <c>[0, 1, 0]</c> rises and falls.</summary>
public static class Ramp
{
    /// <summary>1 where there are no stops.</summary>
    public static float At(ReadOnlySpan<float> stops, float t)
    {
        var (from, to, blend) = Locate(stops.Length, t);
        return stops.IsEmpty ? 1 : float.Lerp(stops[from], stops[to], blend);
    }

    /// <summary>White where there are no stops.</summary>
    public static Color At(ReadOnlySpan<Color> stops, float t)
    {
        var (from, to, blend) = Locate(stops.Length, t);
        return stops.IsEmpty ? Color.White : Color.Lerp(stops[from], stops[to], blend);
    }

    private static (int From, int To, float Blend) Locate(int count, float t)
    {
        var place = Maths.Clamp01(t) * (count - 1);
        var from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }
}
