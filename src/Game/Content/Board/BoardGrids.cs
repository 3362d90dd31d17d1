using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Content.Scenery;

namespace MergeLegion.Game.Content.Board;

/// <summary>
/// The two boards on the battlefield: world canvases of 4 × 4 cells that move with the camera. Cell i
/// sits in row i / 4 from the top and column i % 4 from the left, so the enemy's cells 1, 5, 9, 13 are
/// the column facing the player. The player's board also holds the select frame and the drag carrier.
/// </summary>
public static class BoardGrids
{
    public const float PixelsPerUnit = 100f;

    private const float CellPixels = BattlefieldLayout.CellSize * PixelsPerUnit;
    private const float TileInset = 6f;
    private static readonly Vector2 BoardPixels = new(BattlefieldLayout.BoardWidth * PixelsPerUnit, BattlefieldLayout.BoardHeight * PixelsPerUnit);

    private static readonly Color PlayerTile = Color.Hex("#8EC5FF", 0.34f);
    private static readonly Color PlayerTileEdge = Color.Hex("#2F80ED", 0.75f);
    private static readonly Color EnemyTile = Color.Hex("#FF9F80", 0.30f);
    private static readonly Color EnemyTileEdge = Color.Hex("#E4572E", 0.70f);
    private static readonly Color BoardBase = Color.Hex("#1E1B2E", 0.16f);

    /// <summary>The player's board: the canvas carries the board controller, "Cells" its 16 cells.</summary>
    public static Canvas Player(out RectTransform cells, out Image select, out MouseFollower follower)
    {
        var canvas = Board("Player Board", BattlefieldLayout.PlayerBoardCenter, PlayerTile, PlayerTileEdge, out cells);
        select = UiFactory.Icon("Select", canvas.transform, new SelectFrame());
        select.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(CellPixels + 4f, CellPixels + 4f), Vector2.Zero);
        select.gameObject.SetActive(false);

        var carrier = UiFactory.Image("Drag Carrier", canvas.transform, UiStyle.Ink.WithAlpha(0.28f), ImageShape.Circle);
        carrier.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(96f, 34f), Vector2.Zero);
        // The shadow of the lifted troop, under its feet (0.7 below the pointer).
        carrier.Rect().pivot = new Vector2(0.5f, 2.6f);
        carrier.raycastTarget = false;
        follower = carrier.gameObject.AddComponent<MouseFollower>();
        follower.canvas = canvas;
        return canvas;
    }

    /// <summary>The enemy's board, with red-tinted cells.</summary>
    public static Canvas Enemy(out RectTransform cells) => Board("Enemy Board", BattlefieldLayout.EnemyBoardCenter, EnemyTile, EnemyTileEdge, out cells);

    private static Canvas Board(string name, Vector2 center, Color tile, Color edge, out RectTransform cells)
    {
        var canvas = UiFactory.WorldCanvas(name, BoardPixels + new Vector2(24f, 24f), new Vector3(center, 0f), pixelsPerUnit: PixelsPerUnit);
        canvas.sortingOrder = BattleSorting.Boards;
        var plate = UiFactory.Image("Plate", canvas.transform, BoardBase, ImageShape.RoundedRectangle);
        plate.cornerRadius = 30f;
        plate.raycastTarget = false;
        cells = UiFactory.NewRect("Cells", canvas.transform);
        cells.SetAnchor(new Vector2(0.5f, 0.5f), BoardPixels, Vector2.Zero);
        for (var i = 0; i < 16; i++)
        {
            var cell = UiFactory.Image($"Slot {i}", cells, tile, ImageShape.RoundedRectangle);
            var column = i % BattlefieldLayout.BoardColumns;
            var row = i / BattlefieldLayout.BoardColumns;
            var at = new Vector2((column + 0.5f) * CellPixels, BoardPixels.Y - (row + 0.5f) * CellPixels);
            cell.Rect().SetAnchor(Vector2.Zero, new Vector2(CellPixels - TileInset * 2f, CellPixels - TileInset * 2f), at);
            cell.cornerRadius = 18f;
            cell.outlineColor = edge;
            cell.outlineWidth = 4f;
            cell.gameObject.AddComponent<SlotUI>();
        }

        return canvas;
    }
}
