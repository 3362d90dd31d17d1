using System.Numerics;

namespace MergeLegion.Engine.Physics;

/// <summary>
/// Moves bodies and reports trigger contacts in the fixed step. Any two colliders of which at least one
/// is a trigger report a contact, whether or not either has a body (the battlefield's boundaries and hit
/// zones need none); two solid colliders neither block nor report each other. When a pair starts to
/// overlap, OnTriggerEnter2D runs on the enabled components of both objects, first on the side that
/// joined the world earlier; it runs again only after the pair separated and overlaps anew. A collider
/// that is disabled or whose object is deactivated leaves the world and forgets its contacts.
/// Pairs whose layers are set to ignore each other never touch. Colliders are swept from left to right so
/// that only pairs whose boxes share some width are tested, and only layer against layer where the two
/// meet: a crowd of hit zones that ignore each other costs one pass over the crowd, not a pass over every
/// pair in it. Layers that can meet none of the layers present in a step (hit zones while no shot flies)
/// are left out of that step altogether, their colliders not even looked at. New contacts are still
/// reported in the order of the colliders joining the world. Nothing is allocated per step.
/// </summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;

    /// <summary>New contacts in the order their colliders joined the world: by the earlier one of each pair, then by the later.</summary>
    private static readonly Comparison<(Collider2D First, Collider2D Second)> ByJoining = (a, b) =>
        a.First.Serial != b.First.Serial ? a.First.Serial.CompareTo(b.First.Serial) : a.Second.Serial.CompareTo(b.Second.Serial);

    private readonly uint[] ignoredLayers = new uint[LayerCount];
    private readonly List<Rigidbody2D> bodies = new();
    private readonly LayerRoster roster = new();
    // Sized for a full battle from the start, so the first battles do not grow it in play.
    private readonly List<(Collider2D First, Collider2D Second)> entered = new(64);
    private HashSet<long> touching = new(256);
    private HashSet<long> touchingNow = new(256);
    private int nextSerial;

    /// <summary>Keeps colliders of the two layers from touching (or lets them touch again); the order of the layers does not matter.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (ignore)
        {
            ignoredLayers[layer1] |= 1u << layer2;
            ignoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            ignoredLayers[layer1] &= ~(1u << layer2);
            ignoredLayers[layer2] &= ~(1u << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => (ignoredLayers[layer1] & (1u << layer2)) != 0;

    internal void Add(Rigidbody2D body) => bodies.Add(body);

    internal void Remove(Rigidbody2D body) => bodies.Remove(body);

    internal void Add(Collider2D collider)
    {
        collider.Serial = ++nextSerial;
        roster.Add(collider, collider.gameObject.layer);
    }

    internal void Remove(Collider2D collider) => roster.Remove(collider);

    /// <summary>The collider's object changed layer: the collider takes part in the contact passes of its new layer.</summary>
    internal void Relayer(Collider2D collider, int layer)
    {
        roster.Remove(collider);
        roster.Add(collider, layer);
    }

    internal void Step(float deltaTime)
    {
        for (var i = 0; i < bodies.Count; i++) bodies[i].Integrate(deltaTime);
        FindContacts();
        ReportEntered();
    }

    private void FindContacts()
    {
        entered.Clear();
        touchingNow.Clear();
        var meeting = MeetingLayers();
        for (var rest = meeting; rest != 0; rest &= rest - 1) roster.On(BitOperations.TrailingZeroCount(rest)).Refresh();
        for (var rest = meeting; rest != 0; rest &= rest - 1)
        {
            var first = BitOperations.TrailingZeroCount(rest);
            for (var others = rest & ~ignoredLayers[first]; others != 0; others &= others - 1)
            {
                var second = BitOperations.TrailingZeroCount(others);
                if (first == second) SweepWithin(roster.On(first));
                else SweepBetween(roster.On(first), roster.On(second));
            }
        }

        entered.Sort(ByJoining);
        (touching, touchingNow) = (touchingNow, touching);
    }

    /// <summary>
    /// The layers present that can meet one present (their own included): only their colliders take part in
    /// the step, since no other pair can touch.
    /// </summary>
    private uint MeetingLayers()
    {
        var present = roster.Present;
        var meeting = 0u;
        for (var rest = present; rest != 0; rest &= rest - 1)
        {
            var layer = BitOperations.TrailingZeroCount(rest);
            if ((present & ~ignoredLayers[layer]) != 0) meeting |= 1u << layer;
        }

        return meeting;
    }

    /// <summary>Every pair of one layer's colliders whose boxes share some width and some height.</summary>
    private void SweepWithin(LayerColliders list)
    {
        for (var k = 0; k < list.Count; k++)
        {
            ref readonly var a = ref list.BoxAt(k);
            for (var m = k + 1; m < list.Count; m++)
            {
                ref readonly var b = ref list.BoxAt(m);
                // Shapes further on start at or past this one's right edge: they cannot overlap it.
                if (b.Min.X >= a.Max.X) break;
                if (a.SharesHeight(b)) Consider(list[k], list[m]);
            }
        }
    }

    /// <summary>
    /// Every pair across two layers whose boxes share some width and some height: first the pairs whose second
    /// shape starts at or after the first's left edge, then those whose first shape starts strictly after the second's.
    /// </summary>
    private void SweepBetween(LayerColliders firsts, LayerColliders seconds)
    {
        var from = 0;
        for (var k = 0; k < firsts.Count; k++)
        {
            ref readonly var a = ref firsts.BoxAt(k);
            while (from < seconds.Count && seconds.BoxAt(from).Min.X < a.Min.X) from++;
            // The rest start further right still: no second shape is left for them.
            if (from == seconds.Count) break;
            for (var m = from; m < seconds.Count && seconds.BoxAt(m).Min.X < a.Max.X; m++)
            {
                if (a.SharesHeight(seconds.BoxAt(m))) Consider(firsts[k], seconds[m]);
            }
        }

        from = 0;
        for (var k = 0; k < seconds.Count; k++)
        {
            ref readonly var b = ref seconds.BoxAt(k);
            while (from < firsts.Count && firsts.BoxAt(from).Min.X <= b.Min.X) from++;
            if (from == firsts.Count) break;
            for (var m = from; m < firsts.Count && firsts.BoxAt(m).Min.X < b.Max.X; m++)
            {
                if (b.SharesHeight(firsts.BoxAt(m))) Consider(firsts[m], seconds[k]);
            }
        }
    }

    /// <summary>A pair meets when at least one of the two is a trigger.</summary>
    private void Consider(Collider2D a, Collider2D b)
    {
        if (!a.isTrigger && !b.isTrigger) return;
        if (a.Serial < b.Serial) Test(a, b);
        else Test(b, a);
    }

    /// <summary>One pair that may touch, the collider that joined earlier first.</summary>
    private void Test(Collider2D first, Collider2D second)
    {
        if (!first.Shape.Overlaps(second.Shape)) return;
        var key = PairKey(first.Serial, second.Serial);
        touchingNow.Add(key);
        if (!touching.Contains(key)) entered.Add((first, second));
    }

    private void ReportEntered()
    {
        for (var i = 0; i < entered.Count; i++)
        {
            var (first, second) = entered[i];
            if (!IsLive(first) || !IsLive(second)) continue;
            Notify(first, second);
            if (IsLive(first) && IsLive(second)) Notify(second, first);
        }

        entered.Clear();
    }

    private static void Notify(Collider2D self, Collider2D other)
    {
        var components = self.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].isActiveAndEnabled) components[i].OnTriggerEnter2D(other);
        }
    }

    private static bool IsLive(Collider2D collider) => !collider.IsDestroyed && collider.isActiveAndEnabled;

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
