using System.Collections;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Core;

/// <summary>
/// The templates the pool fills at start and how many copies of each, in the order they were given;
/// written as a collection initializer in the scene: <c>new PrefAmount { { tankerPf, 20 } }</c>.
/// </summary>
public sealed class PrefAmount : IEnumerable<KeyValuePair<Template, int>>
{
    private readonly List<KeyValuePair<Template, int>> entries = new();

    public int Count => entries.Count;

    /// <summary>Sets the amount for a template; a template given again keeps its place and takes the new amount.</summary>
    public void Add(Template template, int amount)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Key != template) continue;
            entries[i] = new KeyValuePair<Template, int>(template, amount);
            return;
        }

        entries.Add(new KeyValuePair<Template, int>(template, amount));
    }

    public List<KeyValuePair<Template, int>>.Enumerator GetEnumerator() => entries.GetEnumerator();

    IEnumerator<KeyValuePair<Template, int>> IEnumerable<KeyValuePair<Template, int>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
