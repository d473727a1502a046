/*
 * Tells power-ups apart; code that tests only for MAGNETISM treats any other value as INVENCIBLE.
 */
namespace Vantaro.Games.TrackRunner.Pickups;

public enum PowerUpType
{
    INVENCIBLE,
    MAGNETISM,
}
