/*
 * Carries x and y between engine and Aether vectors; coming back, z is 0.
 */
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Vantaro.Engine.Physics2D;

internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector3 ToVector3(this AetherVector vector) => new(vector.X, vector.Y, 0);
}
