namespace MergeLegion.Engine.Physics;

/// <summary>
/// Moves bodies and reports trigger contacts in the fixed step. Any two colliders of which at least one
/// is a trigger report a contact, whether or not either has a body (the battlefield's boundaries and hit
/// zones need none); two solid colliders neither block nor report each other. When a pair starts to
/// overlap, OnTriggerEnter2D runs on the enabled components of both objects, first on the side that
/// joined the world earlier; it runs again only after the pair separated and overlaps anew. A collider
/// that is disabled or whose object is deactivated leaves the world and forgets its contacts.
/// Pairs whose layers are set to ignore each other never touch. A plain pass over all pairs: the battles
/// hold about a hundred colliders. Nothing is allocated per step.
/// </summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;

    private readonly uint[] ignoredLayers = new uint[LayerCount];
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<(Collider2D First, Collider2D Second)> entered = new();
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
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].Shape = colliders[i].ComputeWorldShape();
            colliders[i].Layer = colliders[i].gameObject.layer;
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            var ignored = ignoredLayers[a.Layer];
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if ((ignored & (1u << b.Layer)) != 0) continue;
                if (!a.Shape.Overlaps(b.Shape)) continue;
                var key = PairKey(a.Serial, b.Serial);
                touchingNow.Add(key);
                if (!touching.Contains(key)) entered.Add((a, b));
            }
        }

        (touching, touchingNow) = (touchingNow, touching);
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
