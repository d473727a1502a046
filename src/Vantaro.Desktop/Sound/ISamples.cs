namespace Vantaro.Desktop.Sound;

/// <summary>One reading of a sound, from its start.</summary>
internal interface ISamples : IDisposable
{
    int Rate { get; }

    /// <summary>Fills the buffer with left and right levels, and says how many it gave: none at the end.</summary>
    int Read(Span<Vector2> frames);

    void Rewind();
}
