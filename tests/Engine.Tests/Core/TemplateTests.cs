/*
 * Checks that a template keeps its prototype out of play and hands out separate, live copies. The
 * constructor resets the engine and clears the shared journal before each test, then wraps a
 * builder that makes a "unit" at (1, 2, 0) carrying a recorder; the tests read the journal to see
 * which lifecycle calls ran.
 */
using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Core;

public sealed class TemplateTests
{
    private readonly Template template;

    public TemplateTests()
    {
        FrameLoop.ResetEngine();
        LifecycleRecorder.Journal.Clear();
        template = new Template("unit", parent =>
        {
            var go = new GameObject("unit", parent);
            go.transform.localPosition = new Vector3(1f, 2f, 0f);
            go.AddComponent<LifecycleRecorder>();
            return go;
        });
    }

    [Fact]
    public void The_prototype_never_wakes_and_is_not_in_play()
    {
        var prototype = template.prototype;
        // Both the move and the frame could wake an object in play; the empty journal below shows
        // that neither does.
        prototype.transform.localPosition = new Vector3(9f, 9f, 0f);
        new FrameLoop().RunFrame(0.02f);

        Assert.Same(prototype, template.prototype);
        Assert.False(prototype.activeInHierarchy);
        Assert.NotNull(template.GetComponent<LifecycleRecorder>());
        Assert.Empty(LifecycleRecorder.Journal);
        Assert.Empty(EngineObject.FindObjectsOfType<LifecycleRecorder>());
    }

    [Fact]
    public void Copies_are_fresh_active_objects_under_the_given_parent()
    {
        // This move must not leak into the copies: the first one is still expected at the
        // builder's (1, 2, 0).
        template.prototype.transform.localPosition = new Vector3(9f, 9f, 0f);
        var parent = new GameObject("pool");

        var first = EngineObject.Instantiate(template, parent.transform);
        var second = template.Instantiate();

        Assert.NotSame(first, second);
        Assert.Same(parent.transform, first.transform.parent);
        Assert.Null(second.transform.parent);
        Assert.True(first.activeInHierarchy);
        Assert.Equal(new Vector3(1f, 2f, 0f), first.transform.localPosition);
        Assert.Equal(new[] { "unit:Awake", "unit:OnEnable", "unit:Awake", "unit:OnEnable" }, LifecycleRecorder.Journal);
    }
}
