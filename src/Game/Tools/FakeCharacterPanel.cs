using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.Tools;

/// <summary>
/// The troop-staging panel: a melee toggle, a typed level and an OK button that adds one troop of
/// that class and level to the board before the battle. Digits typed while the panel is open go into
/// the level field (empty at each opening), Backspace takes the last one off.
/// </summary>
public sealed class FakeCharacterPanel : Component
{
    public const int MinLevel = 1;
    public const int MaxLevel = SlotData.MaxLevel;
    private const int MaxDigits = 2;

    /// <summary>On for a melee troop.</summary>
    public Toggle? isTankerToggle;

    /// <summary>Holds the typed level.</summary>
    public Text? levelTxt;

    public Button? okBtn;

    /// <summary>The typed level: 1 for anything that is not a number or is 0, otherwise held within 1 … 99.</summary>
    public static int ParseLevel(string typed)
    {
        if (!int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) || level == 0) return MinLevel;
        return Math.Clamp(level, MinLevel, MaxLevel);
    }

    protected override void Awake() => okBtn?.onClick.AddListener(OnOk);

    /// <summary>Each opening starts with an empty field, so the next level can be typed from scratch.</summary>
    protected override void OnEnable()
    {
        if (levelTxt != null) levelTxt.text = string.Empty;
    }

    protected override void Update()
    {
        if (levelTxt == null) return;
        var typed = levelTxt.text;
        if (PointerInput.GetKeyDown(Key.Backspace) && typed.Length > 0) typed = typed[..^1];
        foreach (var c in PointerInput.typedCharacters)
        {
            if (char.IsAsciiDigit(c) && typed.Length < MaxDigits) typed += c;
        }

        levelTxt.text = typed;
    }

    /// <summary>Adds the troop and closes the panel; during or after the battle nothing happens.</summary>
    public void OnOk()
    {
        var match = GameManager.instance;
        if (IsGone(match) || !match!.IsGameStart) return;
        var msg = new GenCharacterMsg
        {
            isMelee = isTankerToggle?.isOn ?? false,
            level = ParseLevel(levelTxt?.text ?? string.Empty),
        };
        this.PostEvent(EventID.GenCharacter, msg);
        gameObject.SetActive(false);
    }
}
