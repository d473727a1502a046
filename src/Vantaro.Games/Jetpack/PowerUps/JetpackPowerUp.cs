namespace Vantaro.Games.Jetpack.PowerUps;

/// <summary>A power-up of this game.</summary>
public abstract class JetpackPowerUp : PowerUp;
