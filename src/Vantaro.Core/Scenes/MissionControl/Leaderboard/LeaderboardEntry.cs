/*
 * Builds and fills one line of a board: Create lays out a strip with a name cell and a score cell,
 * and Setup must follow to give them text and colours.
 */
namespace Vantaro.Core.Scenes.MissionControl.Leaderboard;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardEntry(SpriteRenderer bgImage, Label nameLabel, Label scoreLabel) : Component
{
    public const float Height = 0.32f;

    private const float TextSize = 0.26f;
    private const float TextEdge = 1.1f;

    private static readonly Color PlayerColor = Palette.Orange;

    public Label NameLabel => nameLabel;

    public Label ScoreLabel => scoreLabel;

    public static LeaderboardEntry Create()
    {
        var node = new Node("Leaderboard entry");
        // The size is divided by the scale that shrinks it again, so the strip still comes out
        // 2.36 wide and Height high.
        var background = node.AddSprite("ui/rounded", scale: 0.4f, size: new Vector2(2.36f, Height) / 0.4f);
        // The name cell runs from -1.1 to 0.42 and the score cell from 0.44 to 1.1, so they do not
        // overlap.
        return node.Add(new LeaderboardEntry(
            background, AddCell(node, -TextEdge, 1.52f, TextAlign.Left), AddCell(node, TextEdge, 0.66f, TextAlign.Right)));
    }

    public void Setup(int position, string name, int score, bool isPlayer)
    {
        nameLabel.Text = $"{position}. {name}";
        scoreLabel.SetNumber(score);
        scoreLabel.Color = isPlayer ? Color.White : Palette.Yellow;
        bgImage.Color = PlayerColor;
        bgImage.Enabled = isPlayer;
    }

    private static Label AddCell(Node row, float edge, float width, TextAlign align)
    {
        var label = row.AddLabel("", edge, size: TextSize, box: new Vector2(width, 0.4f), align: align);
        (label.Wraps, label.IsPlain) = (false, true);
        return label;
    }
}
