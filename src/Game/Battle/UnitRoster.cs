using System.Runtime.InteropServices;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The units standing in the battle (live and not dying), in creation order, with their side and their
/// transform beside them. The searches over the standing units every frame (a unit's nearest opponent, the
/// camera's framing) walk this short list and read only each unit's place, instead of testing every unit the
/// pools hold. The list is drawn up again whenever a unit may have come alive (<see cref="NoteArrival"/>) or
/// stopped standing (<see cref="NoteChange"/>: it went back to the pool, fell, rose again or changed sides;
/// units are never switched off as components), so a search finds exactly what a search over every unit
/// finds, in the same order. Shots and effects coming and going every frame do not redraw it.
/// </summary>
internal static class UnitRoster
{
    /// <summary>A standing unit, its side and its transform, so a search reads nothing else of it.</summary>
    public readonly record struct Standing(Character Unit, EnemyType Side, Transform Transform);

    // The units live at the last look over the world: those that may stand, in creation order.
    private static readonly List<Character> live = new(128);
    private static readonly List<Standing> standing = new(128);
    private static World? lookedOver;
    private static int arrivals;
    private static int arrivalsSeen;
    private static int changes;
    private static int changesSeen;

    /// <summary>The standing units, in creation order; read it through before anything else changes the world.</summary>
    public static ReadOnlySpan<Standing> Units()
    {
        var world = SceneManager.World;
        if (world != lookedOver || arrivals != arrivalsSeen) LookOver(world);
        else if (changes != changesSeen) DrawUp();
        return CollectionsMarshal.AsSpan(standing);
    }

    /// <summary>A unit became live: the next search looks the world over again.</summary>
    public static void NoteArrival() => arrivals++;

    /// <summary>A unit may have stopped or started standing: the next search draws the list up again.</summary>
    public static void NoteChange() => changes++;

    private static void LookOver(World world)
    {
        live.Clear();
        var all = world.ComponentsOf<Character>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is Character unit && World.IsLive(unit)) live.Add(unit);
        }

        lookedOver = world;
        arrivalsSeen = arrivals;
        DrawUp();
    }

    private static void DrawUp()
    {
        standing.Clear();
        foreach (var unit in live)
        {
            if (World.IsLive(unit) && !unit.IsDie()) standing.Add(new Standing(unit, unit.enemyType, unit.transform));
        }

        changesSeen = changes;
    }
}
