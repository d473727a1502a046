/*
 * Puts messages for the player over the game: a warning sign for a projectile and a fading
 * welcome. Both requests are ignored once the game is finished. Signs become children of the info
 * node and destroy themselves, while a single label is reused for the welcome.
 */
using Vantaro.Games.Jetpack.Elements;

namespace Vantaro.Games.Jetpack;

/// <summary>Shows the signs that warn of projectiles, and a welcome text.</summary>
public sealed class JetpackInfo(Label levelText) : Component
{
    private const float TextFadeTime = 1.5f;
    private const float TextHoldTime = 1;

    public static JetpackInfo Create()
    {
        var node = new Node("Info");
        return node.Add(new JetpackInfo(node.AddLabel("", size: 0.7f, box: new Vector2(9, 1.2f))));
    }

    public void ShowWarning(JetpackProjectile projectile)
    {
        if (!Controller.Instance.GameFinished)
        {
            Node.AddChild(ProjectileWarning.Create(projectile));
        }
    }

    public void ShowLevelText(string name)
    {
        if (!Controller.Instance.GameFinished)
        {
            StartRoutine(LevelTextAnimation($"Welcome to {name}"));
        }
    }

    private IEnumerator<Wait> LevelTextAnimation(string text)
    {
        (levelText.Text, levelText.Alpha) = (text, 0);
        yield return CodeAnimation.BlendColor(levelText, TextFadeTime, CurveType.LINEAR, a: 1);
        // The delay is the hold: 1.5 seconds in, 1 at rest and 1.5 out make 4 in all.
        yield return CodeAnimation.BlendColor(levelText, TextFadeTime, CurveType.LINEAR, delay: TextHoldTime, a: 0);
    }
}
