using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>Takes a unit of a class from the pool, standing at a position, for the boards to set up.</summary>
public static class TroopSpawner
{
    /// <summary>A pooled unit of the melee or ranged template; none (with a warning) when the catalogue or the pool is missing.</summary>
    public static Character? Take(bool isMelee, Vector3 position)
    {
        var data = GameData.instance;
        var template = isMelee ? data?.tankerPf : data?.rangerPf;
        var pool = ObjectPool.Instance;
        if (template == null || pool == null)
        {
            Log.Warning("TroopSpawner: no troop template or pool to make a unit from");
            return null;
        }

        var go = pool.GetGameObject(template, position, 0f);
        var unit = go.GetComponent<Character>();
        if (unit != null) return unit;
        Log.Warning($"TroopSpawner: {template.name} makes no unit");
        pool.ReleaseObject(go);
        return null;
    }
}
