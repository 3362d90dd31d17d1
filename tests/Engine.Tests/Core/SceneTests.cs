/*
 * Checks scene loading, the engine reset, the search for components by type, and the order of
 * children under a transform. The constructor resets the engine and registers a scene whose
 * builder creates one numbered board, so a name such as board2 tells which load made an object.
 * LoadSceneNow builds within the call, while LoadScene only takes effect at the end of the next
 * frame, which the tests run by hand. The later tests need no scene and build their objects
 * directly.
 */
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Core;

public sealed class SceneTests
{
    private readonly FrameLoop loop = new();
    private int builds;

    public SceneTests()
    {
        FrameLoop.ResetEngine();
        LifecycleRecorder.Journal.Clear();
        SceneManager.Register("Game", _ =>
        {
            builds++;
            new GameObject($"board{builds}").AddComponent<LifecycleRecorder>();
        });
    }

    [Fact]
    public void Reload_at_the_end_of_the_frame_keeps_only_the_survivors()
    {
        SceneManager.LoadSceneNow("Game");
        var board = EngineObject.FindObjectOfType<LifecycleRecorder>()!;
        var pool = new GameObject("pool");
        var pooled = new GameObject("copy", pool.transform);
        // Only the child is marked, yet the pool above it survives too, as the asserts below show.
        EngineObject.DontDestroyOnLoad(pooled);
        var plain = new GameObject("plain");

        SceneManager.LoadScene("Game");
        // The request alone destroys nothing; the old scene lives until the frame has run.
        Assert.False(board.IsDestroyed);
        loop.RunFrame(0.02f);

        Assert.True(board.IsDestroyed);
        Assert.True(plain.IsDestroyed);
        Assert.False(pool.IsDestroyed);
        Assert.False(pooled.IsDestroyed);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "board2" }, EngineObject.FindObjectsOfType<LifecycleRecorder>().Select(r => r.name));
        Assert.Contains("board1:OnDestroy", LifecycleRecorder.Journal);
    }

    [Fact]
    public void A_survivor_can_take_back_what_it_lent_to_the_scene_before_the_scene_goes()
    {
        SceneManager.LoadSceneNow("Game");
        var pool = new GameObject("pool");
        EngineObject.DontDestroyOnLoad(pool);
        var lent = new GameObject("copy", new GameObject("cell").transform);
        var seen = new List<string>();
        // Subscribed after the first load, so only the reload is seen. The handler runs while the
        // old objects are still whole, and moving the copy under the surviving pool is what saves
        // it.
        SceneManager.SceneUnloading += scene =>
        {
            seen.Add(scene.name + (lent.IsDestroyed ? " gone" : " whole"));
            lent.transform.SetParent(pool.transform);
        };

        SceneManager.LoadScene("Game");
        loop.RunFrame(0.02f);

        Assert.Equal(new[] { "Game whole" }, seen);
        Assert.False(lent.IsDestroyed);
        Assert.Same(pool.transform, lent.transform.parent);
    }

    [Fact]
    public void Resetting_the_engine_destroys_every_object_of_the_old_world()
    {
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var recorder = new GameObject("a").AddComponent<LifecycleRecorder>();

        // Unlike a scene load, the reset spares no marked survivors, and it destroys within the
        // call without waiting for a frame.
        FrameLoop.ResetEngine();

        Assert.True(keeper.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:OnDisable", "a:OnDestroy" }, LifecycleRecorder.Journal);
        Assert.Empty(SceneManager.World.AllComponents);
    }

    [Fact]
    public void FindObjectsOfType_lists_active_components_in_creation_order()
    {
        var second = new GameObject("root");
        var first = new GameObject("child", second.transform);
        // The child's component is added before the parent's, so the search must follow the
        // creation of components and not that of objects or the hierarchy.
        var a = first.AddComponent<LifecycleRecorder>();
        var b = second.AddComponent<LifecycleRecorder>();
        var hidden = new GameObject("hidden");
        hidden.AddComponent<LifecycleRecorder>();
        hidden.SetActive(false);
        var c = new GameObject("last").AddComponent<LifecycleRecorder>();
        // A disabled component on an active object is still found; one on an inactive object is
        // not.
        c.enabled = false;

        Assert.Equal(new[] { a, b, c }, EngineObject.FindObjectsOfType<LifecycleRecorder>());
        Assert.Same(a, EngineObject.FindObjectOfType<LifecycleRecorder>());
    }

    [Fact]
    public void The_search_by_type_follows_components_added_and_destroyed_after_the_first_search()
    {
        var a = new GameObject("a").AddComponent<LifecycleRecorder>();
        // This first search comes before the changes, so a result kept from it would turn out
        // stale below.
        Assert.Equal(new[] { a }, EngineObject.FindObjectsOfType<LifecycleRecorder>());

        var b = new GameObject("b").AddComponent<LifecycleRecorder>();
        var c = new GameObject("c").AddComponent<LifecycleRecorder>();
        EngineObject.Destroy(b.gameObject);
        loop.RunFrame(0.02f);

        Assert.Equal(new[] { a, c }, EngineObject.FindObjectsOfType<LifecycleRecorder>());
        Assert.Equal(new Component[] { a, c }, SceneManager.World.ComponentsOf<LifecycleRecorder>());
        // A search by the base type may also return other kinds of component, hence the filter;
        // the recorders among them must keep the same order.
        Assert.Equal(new Component[] { a, c }, SceneManager.World.ComponentsOf<Component>().OfType<LifecycleRecorder>());
    }

    [Theory]
    [InlineData(true, "a,c,d")]
    [InlineData(false, "a,d,c")]
    public void A_child_taken_out_keeps_the_siblings_order_unless_the_holder_keeps_none(bool keepsOrder, string expected)
    {
        var holder = new GameObject("holder");
        holder.transform.keepsChildOrder = keepsOrder;
        var children = new[] { "a", "b", "c", "d" }.Select(n => new GameObject(n, holder.transform)).ToList();
        var elsewhere = new GameObject("elsewhere");

        // Taking out b from a,b,c,d either shifts c and d up, or lets the last child d fill the
        // gap, which gives a,d,c.
        children[1].transform.SetParent(elsewhere.transform);

        Assert.Equal(expected, string.Join(",", holder.transform.Children.Select(c => c.name)));
        Assert.Same(elsewhere.transform, children[1].transform.parent);
    }
    /// <summary>
    /// Children taken out, put back and moved in a long run, under a holder that keeps their order and one that
    /// keeps none: each step leaves the siblings as the plain rule says (shift up, or the last fills the gap).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Children_taken_out_put_back_and_moved_in_a_long_run_follow_the_holders_rule(bool keepsOrder)
    {
        var holder = new GameObject("holder").transform;
        holder.keepsChildOrder = keepsOrder;
        var elsewhere = new GameObject("elsewhere").transform;
        var objects = "abcdefg".Select(n => new GameObject(n.ToString(), holder)).ToDictionary(o => o.name, o => o.transform);
        // A plain list that mirrors the expected order of the siblings and is changed in parallel
        // with the real children.
        var model = objects.Keys.ToList();
        // The sign gives the move and the letter the child: "-" takes it out, "+" puts it back at
        // the end and "0" makes it first. Without kept order, the first four steps lead from
        // abcdefg to agcdef, afcde, afcdeb and cafbde.
        string[] steps = ["-b", "-g", "+b", "0c", "-d", "-a", "-b", "+a", "-e", "+d", "-c", "+g", "-f", "-d"];

        void TakeOut(string name)
        {
            var at = model.IndexOf(name);
            if (keepsOrder)
            {
                model.RemoveAt(at);
                return;
            }

            // If the child is itself the last, it is copied onto itself and then removed, so no
            // special case is needed.
            model[at] = model[^1];
            model.RemoveAt(model.Count - 1);
        }

        foreach (var step in steps)
        {
            var child = objects[step[1..]];
            switch (step[0])
            {
                case '-':
                    child.SetParent(elsewhere);
                    TakeOut(child.name);
                    break;
                case '+':
                    child.SetParent(holder);
                    model.Add(child.name);
                    break;
                default:
                    // Leaving the old place follows the holder's rule, but the insertion at the
                    // front shifts the others back in either mode.
                    child.SetAsFirstSibling();
                    TakeOut(child.name);
                    model.Insert(0, child.name);
                    break;
            }

            // Compared after each step, so a failure points to the first move that went wrong.
            Assert.Equal(string.Join(",", model), string.Join(",", holder.Children.Select(c => c.name)));
        }
    }
}
