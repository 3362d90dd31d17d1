namespace MergeLegion.Game.Core;

/// <summary>
/// The events of the game's bus. The numbers are fixed (8 is unused); the comment says what a
/// listener receives as its parameter.
/// </summary>
public enum EventID
{
    None = 0,

    /// <summary>A <see cref="GenCharacterMsg"/>: the board creates that troop on a free cell.</summary>
    GenCharacter = 1,

    /// <summary>No parameter: the camera's "ready" animation finished and the battle begins.</summary>
    GameStart = 2,

    /// <summary>The dying unit, which is also the sender.</summary>
    CharacterDie = 3,

    /// <summary>Never posted.</summary>
    GameWinLose = 4,

    /// <summary>No parameter: a troop was bought; the purchase buttons refresh.</summary>
    OnClickBuyEvent = 5,

    /// <summary>No parameter and no sender: the coin balance was written.</summary>
    CoinChange = 6,

    /// <summary>No parameter: a troop was dropped on another cell (moved, swapped or merged).</summary>
    MergeEvent = 7,

    /// <summary>No parameter: the start button was pressed; the camera plays "ready".</summary>
    GamePrepare = 9,

    /// <summary>The unit just put into a player cell.</summary>
    Summon = 10,

    /// <summary>A boxed int: 1 after a win, -1 after a loss, once the last end-of-match reward was handed out.</summary>
    GameOverFromEndReward = 11,

    /// <summary>No parameter: a troop was granted for a watched rewarded advertisement.</summary>
    BuyOrMergeCharacter = 12,

    /// <summary>No parameter: start the match as if the start button were pressed.</summary>
    ClickStartBtn = 13,

    /// <summary>No parameter: a rewarded advertisement was asked for and none is available.</summary>
    AdNoti = 14,
}
