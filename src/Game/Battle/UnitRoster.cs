using System.Runtime.InteropServices;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The units that were live when the world was last looked over, in creation order. The searches over the
/// living units every frame (a unit's nearest opponent, the camera's framing) walk this short list instead
/// of every unit the pools hold; they still test each unit as before, since some may have died or gone back
/// to the pool since. The world is looked over again whenever a unit may have come alive in it (a unit is
/// switched on, <see cref="NoteArrival"/>; units are never switched off as components), so a search finds
/// exactly what a search over every unit finds, in the same order. Shots and effects coming and going
/// every frame do not make it look again.
/// </summary>
internal static class UnitRoster
{
    private static readonly List<Character> units = new(128);
    private static World? lookedOver;
    private static int arrivals;
    private static int arrivalsSeen;

    /// <summary>The units live at the last look, in creation order; read it through before anything else changes the world.</summary>
    public static ReadOnlySpan<Character> Live()
    {
        var world = SceneManager.World;
        if (world != lookedOver || arrivals != arrivalsSeen) LookOver(world);
        return CollectionsMarshal.AsSpan(units);
    }

    /// <summary>A unit became live: the next search looks the world over again.</summary>
    public static void NoteArrival() => arrivals++;

    private static void LookOver(World world)
    {
        units.Clear();
        var all = world.ComponentsOf<Character>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is Character unit && World.IsLive(unit)) units.Add(unit);
        }

        lookedOver = world;
        arrivalsSeen = arrivals;
    }
}
