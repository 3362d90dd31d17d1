using System.Numerics;
using BenchmarkDotNet.Attributes;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;

namespace MergeLegion.Bench.Physics;

/// <summary>
/// One frame with one fixed step over a battle-sized set of colliders: 32 units with two hit zones each
/// and 6 flying projectiles crossing them, so pairs keep starting and ending contact. Allocated bytes
/// per frame should read 0.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private readonly FrameLoop loop = new();
    private readonly List<Rigidbody2D> projectiles = new();

    [GlobalSetup]
    public void Setup()
    {
        FrameLoop.ResetEngine();
        for (var i = 0; i < 32; i++)
        {
            var unit = new GameObject("unit");
            unit.transform.localPosition = new Vector3(i % 8 * 1.5f, i / 8 * 2f, 0f);
            AddZone(unit, 0.6f);
            AddZone(unit, -0.3f);
        }

        for (var i = 0; i < 6; i++)
        {
            var projectile = new GameObject("projectile");
            projectile.tag = "Bullet";
            projectile.AddComponent<CircleCollider2D>().isTrigger = true;
            var body = projectile.AddComponent<Rigidbody2D>();
            body.velocity = new Vector2(30f, 0f);
            projectile.transform.localPosition = new Vector3(0f, i * 1.2f, 0f);
            projectiles.Add(body);
        }

        for (var i = 0; i < 100; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        loop.RunFrame(Time.fixedDeltaTime);
        for (var i = 0; i < projectiles.Count; i++)
        {
            var t = projectiles[i].transform;
            if (t.position.X > 12f) t.position = new Vector3(-1f, t.position.Y, 0f);
        }
    }

    private static void AddZone(GameObject unit, float y)
    {
        var zone = new GameObject("zone", unit.transform);
        zone.transform.localPosition = new Vector3(0f, y, 0f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.8f, 0.6f);
    }
}
