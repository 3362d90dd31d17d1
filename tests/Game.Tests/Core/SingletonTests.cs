/*
 * Checks how a singleton is found, created and kept, with Service as the subject. Reading Instance
 * uses a component already in the scene or creates one, and either must survive Reload. The log is
 * compared line by line because the numbered lines show the path taken: 2 alone for a created
 * instance, 2 and 3 for one found, 1 for a surplus.
 */
using MergeLegion.Game.Tests.Support;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly FrameLoop loop = new();
    private readonly LogCapture log = new();

    public SingletonTests()
    {
        FrameLoop.ResetEngine();
        // The scene builds nothing, so whatever is alive after a reload has survived it and was
        // not made again.
        SceneManager.Register("Game", _ => { });
    }

    public void Dispose()
    {
        // The switch is static and one test turns it off; without this, later tests would miss the
        // long messages they compare.
        Service.debugThis = true;
        log.Dispose();
    }

    private void Reload()
    {
        SceneManager.LoadScene("Game");
        // LoadScene is followed by a frame so that the load is carried out before the caller looks
        // at the result.
        loop.RunFrame(0.02f);
    }

    [Fact]
    public void Without_one_in_the_scene_it_is_created_once_and_survives_reloads()
    {
        var service = Service.Instance;
        Assert.Same(service, Service.Instance);
        Reload();

        Assert.False(service.IsDestroyed);
        Assert.Same(service, Service.Instance);
        Assert.Equal("(singleton) Service", service.gameObject.name);
        Assert.Equal(
            new[] { "AAAAAAAAAAA 2", "[Singleton] An instance of Service is needed in the scene, so '(singleton) Service' was created to survive scene changes." },
            log.Messages);
    }

    [Fact]
    public void The_one_in_the_scene_is_used_and_kept_across_reloads()
    {
        var placed = new GameObject("ads").AddComponent<Service>();
        Assert.Same(placed, Service.Instance);
        Reload();
        Assert.False(placed.IsDestroyed);
        Assert.Equal(new[] { "AAAAAAAAAAA 2", "AAAAAAAAAAA 3", "[Singleton] Using instance already created: ads" }, log.Messages);
    }

    [Fact]
    public void Two_in_the_scene_are_reported_and_the_first_is_used()
    {
        var first = new GameObject("one").AddComponent<Service>();
        new GameObject("two").AddComponent<Service>();
        Assert.Same(first, Service.Instance);
        Assert.Equal(
            new[]
            {
                (LogLevel.Info, "AAAAAAAAAAA 1"),
                (LogLevel.Error, "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it."),
            },
            log.Lines);
    }

    [Fact]
    public void Without_debugThis_only_the_short_lines_are_written()
    {
        Service.debugThis = false;
        _ = Service.Instance;
        Assert.Equal(new[] { "AAAAAAAAAAA 2" }, log.Messages);
    }

    [Fact]
    public void A_destroyed_instance_is_looked_up_anew()
    {
        var created = Service.Instance;
        EngineObject.Destroy(created.gameObject);
        loop.RunFrame(0.02f);
        // Placed before Instance is read again, so the lookup has something to find. Getting this
        // one back shows that the destroyed instance counts as absent.
        var placed = new GameObject("next").AddComponent<Service>();
        Assert.Same(placed, Service.Instance);
    }
}
