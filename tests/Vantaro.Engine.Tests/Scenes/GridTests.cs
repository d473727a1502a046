/*
 * Checks that a cell's corner and centre map back to that cell in a turned, shifted grid, where
 * rounding could push a corner into its neighbour.
 */
namespace Vantaro.Engine.Tests.Scenes;

public sealed class GridTests
{
    [Fact]
    public void CornersAndCentresLieInTheirOwnCellsOnBothSidesOfTheOrigin()
    {
        var grid = new Node("grid") { LocalXY = new(0.3f, -7.1f), LocalAngle = 15 }.Add(new Grid { CellSize = new(1, 0.7f) });
        for (var i = -30; i <= 30; i++)
        {
            var cell = new GridCell(i, -i);
            Assert.Equal([cell, cell], [grid.WorldToCell(grid.CellToWorld(cell)), grid.WorldToCell(grid.CellCenterWorld(cell))]);
        }
    }
}
