using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Core;

/// <summary>
/// Keeps copies of templates to hand out and take back instead of creating and destroying objects in
/// play. A copy is free while its object is inactive; free copies are children of the pool's object.
/// </summary>
public abstract class ObjectPoolBase : Component
{
    /// <summary>Templates to fill at start, set in the scene.</summary>
    public PrefAmount? prefAmount;

    /// <summary>The copies made from each template, free or in use, keyed by the template's instance id.</summary>
    public readonly Dictionary<int, List<GameObject>> pools = new();

    private readonly List<List<GameObject>> releasing = new();

    /// <summary>Fills the pool for a template once: the first copy, or none when the template already has a list or amount is 0.</summary>
    public GameObject? CreateGameObject(Template template, int amount = 30)
    {
        var key = template.GetInstanceID();
        if (pools.ContainsKey(key)) return null;
        var list = new List<GameObject>(Math.Max(0, amount));
        pools[key] = list;
        for (var i = 0; i < amount; i++)
        {
            var copy = template.Instantiate(transform);
            copy.SetActive(false);
            list.Add(copy);
        }

        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>
    /// The first free copy, or a new one when none is free, placed at (x, y, 0) with the rotation (degrees)
    /// and active. Copies destroyed from outside are dropped on the way.
    /// </summary>
    public GameObject GetGameObject(Template template, Vector3 position, float rotation)
    {
        var free = TakeFree(template, position, rotation);
        if (free != null) return free;
        Log.Error($"ObjectPool: no free copy of {template.name}, making a new one");
        var made = template.Instantiate(transform);
        Place(made, position, rotation);
        CopiesOf(template).Add(made);
        return made;
    }

    /// <summary>
    /// The first free copy placed and active as <see cref="GetGameObject"/> hands it out, or none when every
    /// copy is in use: for callers that would rather make room than have the pool grow in play.
    /// </summary>
    public GameObject? TakeFree(Template template, Vector3 position, float rotation)
    {
        var list = CopiesOf(template);
        for (var i = 0; i < list.Count; i++)
        {
            var copy = list[i];
            if (copy.IsDestroyed)
            {
                list.RemoveAt(i--);
                continue;
            }

            if (copy.activeSelf) continue;
            Place(copy, position, rotation);
            copy.SetActive(true);
            return copy;
        }

        return null;
    }

    /// <summary>
    /// Takes a copy back: an active unit is cleared first, then the object is deactivated and put under the
    /// pool where it is. Deactivating before moving keeps a copy released from under a hidden parent from
    /// waking up on its way in. An object that never came from the pool is adopted but not listed.
    /// </summary>
    public void ReleaseObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go == gameObject || transform.IsChildOf(go.transform))
        {
            Log.Warning($"ObjectPool: cannot take back {go.name}, it holds the pool");
            return;
        }

        if (go.activeInHierarchy) go.GetComponent<IPoolReleasable>()?.Clear();
        go.SetActive(false);
        go.transform.SetParent(transform);
    }

    /// <summary>Takes back every copy of every template, dropping the destroyed ones.</summary>
    public void ReleaseAll()
    {
        releasing.Clear();
        releasing.AddRange(pools.Values);
        foreach (var list in releasing)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].IsDestroyed) list.RemoveAt(i--);
                else ReleaseObject(list[i]);
            }
        }

        releasing.Clear();
    }

    private List<GameObject> CopiesOf(Template template)
    {
        var key = template.GetInstanceID();
        if (pools.TryGetValue(key, out var list)) return list;
        list = new List<GameObject>();
        pools[key] = list;
        return list;
    }

    private static void Place(GameObject copy, Vector3 position, float rotation)
    {
        copy.transform.position = new Vector3(position.X, position.Y, 0f);
        copy.transform.rotation = rotation;
    }
}
