/*
 * Exercises the object pool from its first fill through handing out, taking back and dropping
 * copies to its survival of a scene load. Tests build a pool with MakePool and look straight into
 * its lists, which are keyed by the template's instance id. A copy stays listed while it is in
 * use; being inactive under the pool's transform is what marks it as free. Copies carry a
 * Clearable, whose counters show whether a release cleared them or a move woke them. Destroying a
 * copy takes effect in a frame, so tests run the loop before they look.
 */
using MergeLegion.Game.Tests.Support;
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Core;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly FrameLoop loop = new();
    private readonly LogCapture log = new();
    private readonly Template unit = MakeTemplate("unit");
    private readonly Template arrow = MakeTemplate("arrow");

    public ObjectPoolTests()
    {
        FrameLoop.ResetEngine();
    }

    public void Dispose() => log.Dispose();

    /// <summary>
    /// The template holds a factory, so each copy is a newly built object under the parent handed
    /// in, with a Clearable of its own.
    /// </summary>
    private static Template MakeTemplate(string name) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Clearable>();
        return go;
    });

    /// <summary>Builds the pool the way the scene does: fields set on an inactive object, then activated.</summary>
    private static ObjectPool MakePool(PrefAmount? prefAmount = null, Transform? parent = null)
    {
        var go = new GameObject("ObjectPool", parent);
        // On an active object AddComponent would wake the pool at once, before prefAmount is set,
        // and it would start without its fill.
        go.SetActive(false);
        var pool = go.AddComponent<ObjectPool>();
        pool.prefAmount = prefAmount;
        go.SetActive(true);
        return pool;
    }

    /// <summary>
    /// Hands out the pool's own list, which changes as the pool works; a test that needs the
    /// earlier state has to copy it first.
    /// </summary>
    private List<GameObject> Copies(ObjectPool pool, Template template) => pool.pools[template.GetInstanceID()];

    [Fact]
    public void At_creation_the_pool_becomes_a_lasting_root_and_fills_itself()
    {
        var holder = new GameObject("Systems");
        // Unit is listed twice: the later amount replaces the earlier one, giving 2 copies and not
        // 3 or 5, while its key keeps the first place. The parent is passed to show that the pool
        // detaches itself from it.
        var pool = MakePool(new PrefAmount { { unit, 3 }, { arrow, 2 }, { unit, 2 } }, holder.transform);

        Assert.Same(pool, ObjectPool.Instance);
        Assert.Null(pool.transform.parent);
        Assert.Equal(pool.GetInstanceID(), pool.instanceId);
        Assert.Equal(new[] { unit.GetInstanceID(), arrow.GetInstanceID() }, pool.pools.Keys);
        Assert.Equal(2, Copies(pool, unit).Count);
        Assert.All(Copies(pool, unit).Concat(Copies(pool, arrow)), copy =>
        {
            Assert.False(copy.activeSelf);
            Assert.Same(pool.transform, copy.transform.parent);
        });
        Assert.Contains("ObjectPool init", log.Messages);

        // The loaded scene builds a pool of its own, which has to give way to the lasting one. Two
        // frames leave time for both the load and the removal of the surplus pool.
        SceneManager.Register("Game", _ => MakePool());
        SceneManager.LoadScene("Game");
        loop.RunFrame(0.02f);
        loop.RunFrame(0.02f);
        Assert.False(pool.IsDestroyed);
        Assert.Same(pool, ObjectPool.Instance);
        Assert.Equal(new[] { pool }, EngineObject.FindObjectsOfType<ObjectPool>());
    }

    [Fact]
    public void CreateGameObject_fills_a_template_once()
    {
        var pool = MakePool();
        var first = pool.CreateGameObject(unit, 2);
        Assert.Same(Copies(pool, unit)[0], first);
        // A template that already has copies is not topped up: the call returns null and the count
        // stays at 2, whatever amount is asked for.
        Assert.Null(pool.CreateGameObject(unit, 5));
        Assert.Equal(2, Copies(pool, unit).Count);
        // An amount of 0 still creates the list, but there is no first copy to return.
        Assert.Null(pool.CreateGameObject(arrow, 0));
        Assert.Empty(Copies(pool, arrow));
    }

    [Fact]
    public void A_template_never_filled_gets_its_list_and_a_first_copy()
    {
        var pool = MakePool();
        var copy = pool.GetGameObject(arrow, new Vector3(1f, 2f, 0f), 0f);
        // A template missing from the fill is reported as an error, yet the caller still gets a
        // usable, active copy.
        Assert.Equal(new[] { copy }, Copies(pool, arrow));
        Assert.True(copy.activeInHierarchy);
        Assert.Same(pool.transform, copy.transform.parent);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("arrow"));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, -4f, 5f)]
    [InlineData(-1.5f, 2f, -7f)]
    public void Copies_are_placed_at_the_position_with_z_zero_and_the_rotation(float x, float y, float z)
    {
        var pool = MakePool(new PrefAmount { { unit, 1 } });
        // The pool holds one copy, so the first call reuses it and the second has to build
        // another; both paths must place their copy alike.
        foreach (var copy in new[] { pool.GetGameObject(unit, new Vector3(x, y, z), 30f), pool.GetGameObject(unit, new Vector3(x, y, z), 30f) })
        {
            Assert.Equal(new Vector3(x, y, 0f), copy.transform.position);
            Assert.Equal(30f, copy.transform.rotation, 4);
        }
    }

    [Fact]
    public void After_ReleaseAll_every_copy_is_free_and_reused_in_list_order()
    {
        var pool = MakePool(new PrefAmount { { unit, 2 }, { arrow, 1 } });
        // The first two units come from the fill; the third has to be created because both are in
        // use.
        var taken = new[] { pool.GetGameObject(unit, Vector3.Zero, 0f), pool.GetGameObject(unit, Vector3.Zero, 0f), pool.GetGameObject(unit, Vector3.Zero, 0f) };
        var flying = pool.GetGameObject(arrow, Vector3.Zero, 0f);
        // Moved out from under the pool to show that ReleaseAll goes by its lists and not by its
        // child objects.
        taken[0].transform.SetParent(null);

        pool.ReleaseAll();

        Assert.All(Copies(pool, unit).Append(flying), copy =>
        {
            Assert.False(copy.activeSelf);
            Assert.Same(pool.transform, copy.transform.parent);
        });
        Assert.Equal(taken, new[] { pool.GetGameObject(unit, Vector3.Zero, 0f), pool.GetGameObject(unit, Vector3.Zero, 0f), pool.GetGameObject(unit, Vector3.Zero, 0f) });
    }

    [Fact]
    public void Copies_destroyed_from_outside_are_dropped_without_skipping_the_next()
    {
        var pool = MakePool(new PrefAmount { { unit, 4 } });
        var copies = Copies(pool, unit).ToArray();
        // The two destroyed entries are neighbours on purpose: removing index 0 shifts the next
        // one into its place, and a scan that then stepped forward would miss it.
        EngineObject.Destroy(copies[0]);
        EngineObject.Destroy(copies[1]);
        loop.RunFrame(0.02f);

        Assert.Same(copies[2], pool.GetGameObject(unit, Vector3.Zero, 0f));
        Assert.Equal(new[] { copies[2], copies[3] }, Copies(pool, unit));

        // The returned object is the first of the three copies and so one of the two destroyed
        // below; the survivor must be a different one.
        var more = pool.CreateGameObject(arrow, 3)!;
        EngineObject.Destroy(Copies(pool, arrow)[0]);
        EngineObject.Destroy(Copies(pool, arrow)[1]);
        loop.RunFrame(0.02f);
        // No copy is taken in between, so it is ReleaseAll itself that has to drop the destroyed
        // entries.
        pool.ReleaseAll();
        Assert.Single(Copies(pool, arrow));
        Assert.NotSame(more, Copies(pool, arrow)[0]);
    }

    [Fact]
    public void Releasing_clears_an_active_unit_only()
    {
        var pool = MakePool(new PrefAmount { { unit, 2 } });
        var inPlay = pool.GetGameObject(unit, Vector3.Zero, 0f);
        pool.ReleaseObject(inPlay);
        // The copy is inactive after the first release, so neither this call nor ReleaseAll may
        // clear it again. Its neighbour was never handed out and stays at 0.
        pool.ReleaseObject(inPlay);
        pool.ReleaseAll();
        Assert.Equal(1, inPlay.GetComponent<Clearable>()!.Clears);
        Assert.Equal(0, Copies(pool, unit)[1].GetComponent<Clearable>()!.Clears);
    }

    [Fact]
    public void An_object_that_never_came_from_the_pool_is_adopted_but_not_listed_and_does_not_wake()
    {
        var pool = MakePool(new PrefAmount { { unit, 1 } });
        // The inactive parent keeps the stranger asleep although its own flag is still on.
        // ReleaseObject must switch it off before moving it under the active pool, or Awake would
        // run and the probe would count 1.
        var hidden = new GameObject("hidden panel");
        hidden.SetActive(false);
        var stranger = new GameObject("stranger", hidden.transform);
        stranger.transform.position = new Vector3(4f, 5f, 0f);
        var probe = stranger.AddComponent<Clearable>();

        pool.ReleaseObject(stranger);

        Assert.Same(pool.transform, stranger.transform.parent);
        Assert.False(stranger.activeSelf);
        Assert.Equal(new Vector3(4f, 5f, 0f), stranger.transform.position);
        Assert.Equal(0, probe.Awakes);
        Assert.DoesNotContain(stranger, pool.pools.Values.SelectMany(list => list));
    }

    [Fact]
    public void The_pool_refuses_to_take_back_its_own_object()
    {
        var pool = MakePool();
        pool.ReleaseObject(pool.gameObject);
        // Releasing its own object would switch the pool off, so the call leaves it active and
        // just writes a warning.
        Assert.True(pool.gameObject.activeSelf);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
