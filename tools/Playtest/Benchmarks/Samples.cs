/*
 * Stores raw figures and sorts them only when a percentile is read.
 */
namespace Vantaro.Playtest.Benchmarks;

/// <summary>One figure, taken many times.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = new(capacity: 1 << 16);

    public double Median => Percentile(0.5);

    public double Mean => _values.Average();

    public void Add(double value) => _values.Add(value);

    /// <summary>
    /// The index rounds down: of four values, the median is the second smallest, (int)(0.5 * 3) =
    /// 1.
    /// </summary>
    public double Percentile(double share) => _values.Order().ElementAt((int)(share * (_values.Count - 1)));
}
