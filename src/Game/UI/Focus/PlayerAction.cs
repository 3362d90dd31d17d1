namespace MergeLegion.Game.UI;

/// <summary>What a key or a gamepad button asks the game to do (the back key is the engine's own).</summary>
public enum PlayerAction
{
    None,
    Up,
    Down,
    Left,
    Right,

    /// <summary>Presses the focused button; on the board picks a troop up or puts it down.</summary>
    Submit,

    /// <summary>Focus steps to the next control in reading order.</summary>
    Next,

    /// <summary>Focus steps back to the previous control in reading order.</summary>
    Previous,
    BuyMelee,
    BuyRanged,
    Fight,
    EnemyView,
    Settings,
    Troops,
    Offer,
    Help,

    /// <summary>Drops the carried troop on the delete cell.</summary>
    Remove,
}
