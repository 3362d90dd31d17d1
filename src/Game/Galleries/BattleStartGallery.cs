using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// `--gallery battle-start`: the battle gallery held still on the battle's first frame (game time stops
/// when the battle starts), so a screenshot catches both armies lined up as the fight begins, however
/// slowly the frames come.
/// </summary>
public sealed class BattleStartGallery : IGallery
{
    public string Name => "battle-start";

    public void Build(Scene scene)
    {
        new BattleGallery().Build(scene);
        var holder = new GameObject("First Frame Holder").AddComponent<DelayedCue>();
        holder.delay = 0f;
        holder.cue = cue => cue.RegisterListener(EventID.GameStart, (_, _) =>
        {
            if (GameManager.instance != null) GameManager.instance.timeScale = 0f;
        });
    }
}
