namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>Names the controller's list that a thrown thing is on.</summary>
public enum ElementType
{
    FRUIT,
    BOMB,
    POWERUP,
}
