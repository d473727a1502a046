namespace Vantaro.Games.TrackRunner.Track;

/// <summary>Draws the faces of boxes in the world, each with a picture.</summary>
internal readonly struct BlockPainter(Painter painter, float alpha)
{
    private const float FrontLight = 0.85f, SideLight = 0.68f;

    /// <summary>The picture's top is at the far edge.</summary>
    public void Top(Box box, Sprite picture, Color color)
    {
        var (min, max) = box;
        Face(picture, color, 1, new Quad(min with { Y = max.Y }, max with { Z = min.Z }, max, max with { X = min.X }));
    }

    public void Front(Box box, Sprite picture, Color color)
    {
        var (min, max) = box;
        Face(picture, color, FrontLight, new Quad(min, min with { X = max.X }, max with { Z = min.Z }, min with { Y = max.Y }));
    }

    /// <summary>The side that is turned to the eye, if one is.</summary>
    public void Side(Box box, float eyeX, Sprite picture, Color color)
    {
        var (min, max) = box;
        var x = Math.Clamp(eyeX, min.X, max.X);
        if (x != eyeX)
        {
            Face(picture, color, SideLight, new Quad(min with { X = x }, new(x, min.Y, max.Z), max with { X = x }, new(x, max.Y, min.Z)));
        }
    }

    /// <summary>A picture that stands with its pivot on a point.</summary>
    public void Upright(Sprite picture, Vector3 foot, float scale) =>
        painter.Draw(picture, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(foot), Color.White.WithAlpha(alpha));

    public static Color Dimmed(Color color, float light) => color * new Color(light, light, MathF.Sqrt(light));

    private void Face(Sprite picture, Color color, float light, in Quad quad)
    {
        var tint = Dimmed(color, light).WithAlpha(alpha);
        painter.Draw(picture, quad, Rect.Unit, tint, tint);
    }
}
