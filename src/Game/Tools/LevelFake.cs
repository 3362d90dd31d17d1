using System.Collections;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tools;

/// <summary>
/// A hand-placed line-up. In a scene that holds one, the board and the enemy formation put exactly
/// these troops on the field instead of the saved board and the stage's formation, and the battle
/// starts by itself one second after the scene opens. Templates carrying one also serve as the
/// hand-made enemy formations of chosen stages (only their enemies are read, and they never wake).
/// </summary>
public sealed class LevelFake : Component
{
    /// <summary>The staged line-up of the current scene; none in a normal game.</summary>
    public static LevelFake? instance;

    /// <summary>Parent of the staged player troops, each child carrying a <see cref="CharSetup"/>.</summary>
    public Transform? playerTranform;

    /// <summary>Parent of the staged enemies, built the same way.</summary>
    public Transform? enemiesTranform;

    /// <summary>Per staged player troop: melee flag, level and the child's index under <see cref="playerTranform"/>.</summary>
    public readonly List<(bool isMelee, int level, int index)> playerList = new();

    public readonly List<(bool isMelee, int level, int index)> enemyList = new();

    /// <summary>True while the current scene holds a staged line-up.</summary>
    public static bool IsStaged => !IsGone(instance);

    protected override void Awake()
    {
        instance = this;
        Record(playerTranform, playerList);
        Record(enemiesTranform, enemyList);
        StartCoroutine(StartGame());
    }

    /// <summary>Waits one second of game time, then asks for the battle to begin.</summary>
    public IEnumerator StartGame()
    {
        yield return new WaitForSeconds(1f);
        this.PostEvent(EventID.GamePrepare);
    }

    /// <summary>Reads the active children of a line-up parent; an inactive child is skipped but keeps its place in the numbering.</summary>
    public static void Record(Transform? parent, List<(bool isMelee, int level, int index)> list)
    {
        if (parent == null) return;
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            var setup = child.GetComponent<CharSetup>();
            if (setup == null)
            {
                Log.Warning($"LevelFake: {child.name} has no CharSetup; skipped");
                continue;
            }

            list.Add((setup.isMelee, setup.level, i));
        }
    }
}
