using System.Runtime.InteropServices;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The units standing in the battle (live and not dying), in creation order, with their side and their
/// transform beside them. The searches over the standing units every frame (a unit's nearest opponent, the
/// camera's framing) walk this short list and read only each unit's place, instead of testing every unit the
/// pools hold. The list is drawn up again from the world whenever a unit may have started or stopped standing
/// (<see cref="NoteChange"/>: it came alive, went back to the pool, fell, rose again or changed sides; units
/// are never switched off as components), so a search finds exactly what a search over every unit finds, in
/// the same order. Shots and effects coming and going every frame do not redraw it.
/// </summary>
internal static class UnitRoster
{
    /// <summary>A standing unit, its side and its transform, so a search reads nothing else of it.</summary>
    public readonly record struct Standing(Character Unit, EnemyType Side, Transform Transform);

    private static readonly List<Standing> standing = new(128);
    private static World? drawnFrom;
    private static int changes;
    private static int changesSeen;

    /// <summary>The standing units, in creation order; read it through before anything else changes the world.</summary>
    public static ReadOnlySpan<Standing> Units()
    {
        var world = SceneManager.World;
        if (world != drawnFrom || changes != changesSeen) DrawUp(world);
        return CollectionsMarshal.AsSpan(standing);
    }

    /// <summary>A unit may have started or stopped standing: the next search draws the list up again.</summary>
    public static void NoteChange() => changes++;

    private static void DrawUp(World world)
    {
        standing.Clear();
        var all = world.ComponentsOf<Character>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is Character unit && World.IsLive(unit) && !unit.IsDie()) standing.Add(new Standing(unit, unit.enemyType, unit.transform));
        }

        drawnFrom = world;
        changesSeen = changes;
    }
}
