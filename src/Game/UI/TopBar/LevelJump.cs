using System.Globalization;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.UI;

/// <summary>
/// What the level-select tool does with the typed stage: 1 or 2 wipe the saved game first (a fresh
/// start on that stage), nothing or text that is not a stage jumps to stage 3, any other stage is
/// jumped to with the progress kept.
/// </summary>
public readonly record struct LevelJump(int Stage, bool WipeProgress)
{
    private const int DefaultStage = 3;

    public static LevelJump Parse(string? typed)
    {
        var text = typed?.Trim() ?? string.Empty;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stage)) stage = 0;
        if (stage < 0)
        {
            Log.Warning($"Level select: there is no stage {stage}; jumping to stage {DefaultStage}");
            stage = 0;
        }

        return stage switch
        {
            0 => new LevelJump(DefaultStage, false),
            1 or 2 => new LevelJump(stage, true),
            _ => new LevelJump(stage, false),
        };
    }
}
