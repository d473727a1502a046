namespace Vantaro.Games.TrackRunner;

/// <summary>What the track's camera draws over what. All that stands on the track shares an order, and sorts by distance.</summary>
internal static class DrawOrder
{
    public const int Planets = -5, StarGate = -4, Track = -3, OnTheGround = -2, Upright = 0, NearTrack = 1, Effects = 2;
}
