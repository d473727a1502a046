/*
 * Registers its node's cell as an obstacle on creation; GrassElement calls Dress after each
 * borrowing, so a pooled tree changes its look.
 */
using Vantaro.Games.LaneCrossing.Levels;

namespace Vantaro.Games.LaneCrossing.Lanes;

/// <summary>A tree, which blocks its cell.</summary>
public sealed class Tile(SpriteRenderer picture) : Component
{
    public void Dress(Season season) => (picture.Sprite, picture.Node.Scale) = (Rand.Pick(season.Trees), Rand.Range(0.84f, 1));

    protected override void OnCreated()
    {
        Controller.Instance.Cells.AddTileInfo(Node, TypeTile.OBSTACLE);
        // Matches the camera's turn, so the tree looks upright.
        Node.LocalAngle = Slant.Degrees;
    }
}
