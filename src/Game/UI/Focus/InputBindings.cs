using MergeLegion.Engine.Input;

namespace MergeLegion.Game.UI;

/// <summary>
/// Which keys and gamepad buttons stand for each action, and how the screens name them. The keys stay
/// clear of the creative tools' (A, B, J, L, P, Right Shift) and of F11 (fullscreen); Escape and the
/// gamepad's B are the back key. The left Shift is the one modifier (Shift+Tab): the right one is a
/// creative tool's key.
/// </summary>
public static class InputBindings
{
    /// <summary>An action's keys (with the left Shift held when <paramref name="Shifted"/>) and gamepad buttons.</summary>
    public readonly record struct Binding(PlayerAction Action, string Meaning, Key[] Keys, GamepadButton[] Buttons, bool Shifted = false)
    {
        /// <summary>How one of the keys is written on its cap, with the Shift it needs.</summary>
        public string KeyName(Key key) => Shifted ? "Shift+" + Name(key) : Name(key);
    }

    /// <summary>Every action with its keys and buttons, in the order the help panel lists them.</summary>
    public static readonly Binding[] All =
    [
        new(PlayerAction.Up, "Move", [Key.Up], [GamepadButton.DpadUp]),
        new(PlayerAction.Down, "Move", [Key.Down], [GamepadButton.DpadDown]),
        new(PlayerAction.Left, "Move", [Key.Left], [GamepadButton.DpadLeft]),
        new(PlayerAction.Right, "Move", [Key.Right], [GamepadButton.DpadRight]),
        new(PlayerAction.Submit, "Pick up, put down, press", [Key.Enter, Key.Space], [GamepadButton.FaceDown]),
        new(PlayerAction.Next, "Next control", [Key.Tab], [GamepadButton.RightShoulder]),
        new(PlayerAction.Previous, "Previous control", [Key.Tab], [GamepadButton.LeftShoulder], Shifted: true),
        new(PlayerAction.BuyMelee, "Buy a melee troop", [Key.M], [GamepadButton.FaceLeft]),
        new(PlayerAction.BuyRanged, "Buy a ranged troop", [Key.R], [GamepadButton.FaceUp]),
        new(PlayerAction.Fight, "FIGHT!", [Key.F], [GamepadButton.Start]),
        new(PlayerAction.EnemyView, "Enemy view", [Key.E], [GamepadButton.RightTrigger]),
        new(PlayerAction.Remove, "Remove the carried troop", [Key.Delete], []),
        new(PlayerAction.Settings, "Settings", [Key.S], []),
        new(PlayerAction.Troops, "Your troops", [Key.T], [GamepadButton.LeftTrigger]),
        new(PlayerAction.Offer, "Free coins", [Key.O], []),
        new(PlayerAction.Help, "Controls (this panel)", [Key.H, Key.F1], [GamepadButton.Select]),
    ];

    private static readonly Dictionary<(Key, bool Shifted), PlayerAction> ByKey = Index(static b => b.Keys.Select(key => (key, b.Shifted)));
    private static readonly Dictionary<GamepadButton, PlayerAction> ByButton = Index(static b => b.Buttons);

    /// <summary>
    /// The action of a key or gamepad event, with the left Shift held or not; <see cref="PlayerAction.None"/>
    /// when it stands for none. A key that means nothing with Shift means what it does without.
    /// </summary>
    public static PlayerAction ActionOf(InputEvent change, bool shifted) => change.Device switch
    {
        InputDevice.Keyboard when shifted && ByKey.TryGetValue((change.Key, true), out var action) => action,
        InputDevice.Keyboard => ByKey.GetValueOrDefault((change.Key, false)),
        InputDevice.Gamepad => ByButton.GetValueOrDefault(change.GamepadButton),
        _ => PlayerAction.None,
    };

    public static Binding Of(PlayerAction action) => Array.Find(All, b => b.Action == action);

    /// <summary>How a key is written on its cap.</summary>
    public static string Name(Key key) => key switch
    {
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.Delete => "Del",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    /// <summary>How a gamepad button is named on screen, by the letters and words most pads print.</summary>
    public static string Name(GamepadButton button) => button switch
    {
        GamepadButton.FaceDown => "A",
        GamepadButton.FaceRight => "B",
        GamepadButton.FaceLeft => "X",
        GamepadButton.FaceUp => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Select => "Back",
        GamepadButton.Start => "Start",
        _ => "D-pad",
    };

    private static Dictionary<T, PlayerAction> Index<T>(Func<Binding, IEnumerable<T>> of) where T : notnull
    {
        var index = new Dictionary<T, PlayerAction>();
        foreach (var binding in All)
        {
            foreach (var input in of(binding)) index.Add(input, binding.Action);
        }

        return index;
    }
}
