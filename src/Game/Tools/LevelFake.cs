using System.Collections;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Game.Board;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tools;

/// <summary>
/// A hand-placed line-up. In a scene that holds one, the board and the enemy formation put exactly
/// these troops on the field instead of the saved board and the stage's formation, and the battle
/// starts by itself one second after the scene opens. It reads its hand-placed troops into plain
/// <see cref="Formation"/>s for the boards, and lays a formation out as hand-placed troops.
/// </summary>
public sealed class LevelFake : Component, IStagedLineUp
{
    /// <summary>Parent of the staged player troops, each child carrying a <see cref="CharSetup"/>.</summary>
    public Transform? playerTranform;

    /// <summary>Parent of the staged enemies, built the same way.</summary>
    public Transform? enemiesTranform;

    /// <summary>Per staged player troop: melee flag, level and the child's index under <see cref="playerTranform"/>.</summary>
    public readonly List<(bool isMelee, int level, int index)> playerList = new();

    public readonly List<(bool isMelee, int level, int index)> enemyList = new();

    public Formation Players => new(playerList);

    public Formation Enemies => new(enemyList);

    protected override void Awake()
    {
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

    /// <summary>
    /// A line-up parent laid out from a formation: a child per place up to the last one taken, each
    /// carrying its <see cref="CharSetup"/>, the places without a troop inactive.
    /// </summary>
    public static Transform Lay(string name, Transform parent, Formation formation)
    {
        var root = new GameObject(name, parent).transform;
        var places = formation.Troops.Count == 0 ? 0 : formation.Troops.Max(troop => troop.index) + 1;
        for (var place = 0; place < places; place++)
        {
            var child = new GameObject($"Place {place}", root);
            child.SetActive(false);
            var setup = child.AddComponent<CharSetup>();
            foreach (var (isMelee, level, index) in formation.Troops)
            {
                if (index != place) continue;
                setup.isMelee = isMelee;
                setup.level = level;
                setup.OnValidate();
                child.SetActive(true);
            }
        }

        return root;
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
