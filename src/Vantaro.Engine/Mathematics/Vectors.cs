namespace Vantaro.Engine.Mathematics;

/// <summary>Conveniences on the standard vectors. X is right, y is up and z points away from the viewer.</summary>
public static class Vectors
{
    private const float Negligible = 1e-6f;

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() > Negligible ? Vector2.Normalize(vector) : Vector2.Zero;

        /// <summary>Degrees anticlockwise from the x axis.</summary>
        public float Angle => MathF.Atan2(vector.Y, vector.X) * Maths.RadiansToDegrees;

        public static Vector2 FromAngle(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            return new Vector2(cos, sin);
        }

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 Rotated(float degrees)
        {
            var turn = Vector2.FromAngle(degrees);
            return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
        }
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() > Negligible ? Vector3.Normalize(vector) : Vector3.Zero;

        public Vector3 ClampLength(float max) => vector.Length() > max ? vector.Normalized * max : vector;
    }

    extension(Quaternion rotation)
    {
        /// <summary>Degrees about x, y and z, each 0 to 360.</summary>
        public Vector3 Euler
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                var gimbalLocked = MathF.Abs(m.M32) > 1 - Negligible;
                var yaw = gimbalLocked ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                var roll = gimbalLocked ? 0 : MathF.Atan2(m.M12, m.M22);
                return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
            }
        }

        /// <summary>Turns about z, then x, then y, in degrees.</summary>
        public static Quaternion FromEuler(Vector3 degrees)
        {
            var radians = degrees * Maths.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }
    }

    // Rounding noise just below zero would otherwise read as a full turn.
    private static float Wrap(float radians) => MathF.Abs(radians) < Negligible ? 0 : Maths.Repeat(radians * Maths.RadiansToDegrees, 360);
}
