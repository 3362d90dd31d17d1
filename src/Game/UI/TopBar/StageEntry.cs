using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.UI;

/// <summary>
/// The number field of the level-select tool: digits come from its keypad or the keyboard while the
/// tool is open, Backspace takes the last one back. At most four digits.
/// </summary>
public sealed class StageEntry : Component
{
    private const int MaxDigits = 4;

    public Text? levelTxt;

    public void Append(char digit)
    {
        if (levelTxt == null || !char.IsAsciiDigit(digit) || levelTxt.text.Length >= MaxDigits) return;
        levelTxt.text += digit;
    }

    public void Erase()
    {
        if (levelTxt is { text.Length: > 0 }) levelTxt.text = levelTxt.text[..^1];
    }

    protected override void Update()
    {
        var typed = PointerInput.typedCharacters;
        for (var i = 0; i < typed.Count; i++) Append(typed[i]);
        if (PointerInput.GetKeyUp(Key.Backspace)) Erase();
    }
}
