namespace MergeLegion.Engine.Physics;

/// <summary>
/// Moves bodies and reports trigger contacts in the fixed step. Any two colliders of which at least one
/// is a trigger report a contact, whether or not either has a body (the battlefield's boundaries and hit
/// zones need none); two solid colliders neither block nor report each other. When a pair starts to
/// overlap, OnTriggerEnter2D runs on the enabled components of both objects, first on the side that
/// joined the world earlier; it runs again only after the pair separated and overlaps anew. A collider
/// that is disabled or whose object is deactivated leaves the world and forgets its contacts.
/// Pairs whose layers are set to ignore each other never touch. Colliders are swept from left to right so
/// that only pairs whose boxes share some width are tested; new contacts are still reported in the order
/// of the colliders joining the world. Nothing is allocated per step.
/// </summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;

    private readonly uint[] ignoredLayers = new uint[LayerCount];
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<(int First, int Second)> started = new();
    private readonly List<(Collider2D First, Collider2D Second)> entered = new();
    private float[] lefts = new float[128];
    private int[] byLeft = new int[128];
    private HashSet<long> touching = new();
    private HashSet<long> touchingNow = new();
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
        colliders.Add(collider);
    }

    internal void Remove(Collider2D collider) => colliders.Remove(collider);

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
        var count = colliders.Count;
        if (lefts.Length < count)
        {
            lefts = new float[count * 2];
            byLeft = new int[count * 2];
        }

        for (var i = 0; i < count; i++)
        {
            colliders[i].Shape = colliders[i].ComputeWorldShape();
            colliders[i].Layer = colliders[i].gameObject.layer;
            lefts[i] = colliders[i].Shape.MinX;
            byLeft[i] = i;
        }

        Array.Sort(lefts, byLeft, 0, count);
        for (var k = 0; k < count; k++)
        {
            var right = colliders[byLeft[k]].Shape.MaxX;
            // Shapes further on start at or past this one's right edge: they cannot overlap it.
            for (var m = k + 1; m < count && lefts[m] < right; m++) Test(Math.Min(byLeft[k], byLeft[m]), Math.Max(byLeft[k], byLeft[m]));
        }

        // Contact callbacks may take colliders out of the list, so the pairs are held by their colliders.
        started.Sort();
        for (var i = 0; i < started.Count; i++) entered.Add((colliders[started[i].First], colliders[started[i].Second]));
        started.Clear();
        (touching, touchingNow) = (touchingNow, touching);
    }

    /// <summary>One pair, the collider that joined earlier first.</summary>
    private void Test(int first, int second)
    {
        var a = colliders[first];
        var b = colliders[second];
        if (!a.isTrigger && !b.isTrigger) return;
        if ((ignoredLayers[a.Layer] & (1u << b.Layer)) != 0) return;
        if (!a.Shape.Overlaps(b.Shape)) return;
        var key = PairKey(a.Serial, b.Serial);
        touchingNow.Add(key);
        if (!touching.Contains(key)) started.Add((first, second));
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
