/*
 * Looks up one background's scrolling textures by layer in the list given at construction.
 */
namespace Vantaro.Games.Jetpack.Backgrounds.Textures;

/// <summary>One background made of scrolling textures.</summary>
public sealed class ParallaxGroup(IReadOnlyList<ParallaxConfig> config) : Component
{
    public IReadOnlyList<ParallaxConfig> Config => config;

    /// <summary>
    /// The first match in list order wins, and a layer without an entry throws, so
    /// BackgroundController needs a CLOSE one.
    /// </summary>
    public Parallax3D GetParallax(ParallaxLayer layer) => config.First(entry => entry.Layer == layer).Parallax;

    public List<Parallax3D> GetParallaxes() => [.. config.Select(entry => entry.Parallax)];
}

public sealed record ParallaxConfig(ParallaxLayer Layer, Parallax3D Parallax);

public enum ParallaxLayer
{
    SKY,
    CLOUDS,
    FAR,
    CLOSE,
    FLOOR,
}
