using System.Numerics;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// Where things stand on the battlefield, in world units (100 reference pixels per unit with the
/// camera's default orthographic size of 9.6). The player's board sits around x = 0, the enemy's one
/// board width and a fighting gap further right; the camera glides between the two. The boards fill
/// about 60 % of the screen's width, so a full board's troops stand clear of each other, and sit just
/// above the purchase buttons. The scenery covers every x the camera can see between those stops.
/// </summary>
public static class BattlefieldLayout
{
    /// <summary>The camera's x on the player's side.</summary>
    public const float PlayerCameraX = 0f;

    /// <summary>The camera's x on the enemy's side: the enemy's board faces the player's across the fighting gap.</summary>
    public const float EnemyCameraX = PlayerCameraX + BoardWidth + FightGap;

    /// <summary>The camera's y (it only ever moves sideways).</summary>
    public const float CameraY = 0f;

    /// <summary>Half the visible height: the camera's orthographic size.</summary>
    public const float ViewHalfHeight = 9.6f;

    /// <summary>Half the visible width at 9:16.</summary>
    public const float ViewHalfWidth = ViewHalfHeight * 9f / 16f;

    /// <summary>Room the battle camera leaves beyond the outermost units for their weapons and bars.</summary>
    public const float FightMargin = 1.4f;

    /// <summary>
    /// Half the visible height when the battle camera frames both full armies: every column of both boards,
    /// with the margin, seen from the middle between them. The scenery covers this view too.
    /// </summary>
    public const float BattleViewHalfHeight = ((EnemyCameraX - PlayerCameraX + BoardWidth - CellSize) / 2f + FightMargin) * 16f / 9f;

    /// <summary>Half the visible width of the widest battle view.</summary>
    public const float BattleViewHalfWidth = BattleViewHalfHeight * 9f / 16f;

    /// <summary>Side length of one board cell: a troop with its level label and bar fits in it without covering the face of the one behind.</summary>
    public const float CellSize = 1.625f;

    public const int BoardColumns = 4;

    public const int BoardRows = 4;

    public const float BoardWidth = BoardColumns * CellSize;

    public const float BoardHeight = BoardRows * CellSize;

    /// <summary>The open ground between the two boards, where the front ranks meet.</summary>
    public const float FightGap = 2.25f * CellSize;

    /// <summary>The boards' bottom edge, just above the purchase buttons (whose tops are at y = -3.84).</summary>
    public const float BoardBottomY = -3.625f;

    /// <summary>The y of the boards' centre; units stand between <see cref="BoardBottomY"/> and <see cref="BoardTopY"/>.</summary>
    public const float BoardCenterY = BoardBottomY + BoardHeight / 2f;

    public const float BoardTopY = BoardBottomY + BoardHeight;

    /// <summary>The top edge of the ground band, where the sky and the far layers meet the field: a strip of ground behind the boards' back rows.</summary>
    public const float HorizonY = BoardTopY + 0.5f;

    /// <summary>The top of the sky, a little above the top of the screen.</summary>
    public const float SkyTopY = CameraY + ViewHalfHeight + 0.4f;

    /// <summary>The bottom of the ground, a little below the bottom of the screen.</summary>
    public const float GroundBottomY = CameraY - ViewHalfHeight - 0.4f;

    /// <summary>Extra width drawn beyond what the camera sees, so no edge ever shows.</summary>
    public const float EdgeMargin = 1f;

    /// <summary>The centre of the player's board.</summary>
    public static readonly Vector2 PlayerBoardCenter = new(PlayerCameraX, BoardCenterY);

    /// <summary>The centre of the enemy's board.</summary>
    public static readonly Vector2 EnemyBoardCenter = new(EnemyCameraX, BoardCenterY);

    /// <summary>The bottom-left corner of the player's board.</summary>
    public static readonly Vector2 PlayerBoardOrigin = PlayerBoardCenter - new Vector2(BoardWidth, BoardHeight) / 2f;

    /// <summary>The bottom-left corner of the enemy's board.</summary>
    public static readonly Vector2 EnemyBoardOrigin = EnemyBoardCenter - new Vector2(BoardWidth, BoardHeight) / 2f;

    /// <summary>The centre of a board cell; column 0 is the left one, row 0 the bottom one.</summary>
    public static Vector2 CellCenter(Vector2 boardOrigin, int column, int row)
        => boardOrigin + new Vector2((column + 0.5f) * CellSize, (row + 0.5f) * CellSize);

    /// <summary>
    /// The x range a scenery layer must cover. A layer with parallax factor f is shifted by camera x × f,
    /// so it sees x from -half width to half width + (enemy x − player x) × (1 − f), with the battle's widest half width.
    /// </summary>
    public static (float MinX, float MaxX) LayerSpan(float parallax)
    {
        var travel = (EnemyCameraX - PlayerCameraX) * (1f - parallax);
        return (PlayerCameraX - BattleViewHalfWidth - EdgeMargin, PlayerCameraX + BattleViewHalfWidth + travel + EdgeMargin);
    }
}
