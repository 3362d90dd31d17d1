using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Core;

public sealed class TransformTests
{
    public TransformTests()
    {
        FrameLoop.ResetEngine();
    }

    public enum Change
    {
        MoveTop,
        ScaleTop,
        TurnMiddle,
        MoveLeaf,
        Reparent,
        SetWorldPosition,
    }

    /// <summary>A world position read before a change of the object or of one above it follows the change.</summary>
    [Theory]
    [InlineData(Change.MoveTop)]
    [InlineData(Change.ScaleTop)]
    [InlineData(Change.TurnMiddle)]
    [InlineData(Change.MoveLeaf)]
    [InlineData(Change.Reparent)]
    [InlineData(Change.SetWorldPosition)]
    public void World_positions_follow_changes_made_after_they_were_read(Change change)
    {
        var (top, middle, leaf) = Chain();
        var other = new GameObject("other").transform;
        other.localPosition = new Vector3(-4f, 2f, 0f);
        other.localRotation = 45f;
        _ = leaf.position;
        _ = leaf.worldToLocalMatrix;

        switch (change)
        {
            case Change.MoveTop: top.localPosition += new Vector3(3f, -1f, 0f); break;
            case Change.ScaleTop: top.localScale = new Vector3(2f, 0.5f, 1f); break;
            case Change.TurnMiddle: middle.localRotation = 30f; break;
            case Change.MoveLeaf: leaf.localPosition = new Vector3(0.25f, 4f, 0f); break;
            case Change.Reparent: middle.SetParent(other, worldPositionStays: false); break;
            case Change.SetWorldPosition: leaf.position = new Vector3(7f, 8f, 0f); break;
        }

        var expected = Vector2.Transform(new Vector2(leaf.localPosition.X, leaf.localPosition.Y), Composed(leaf.parent!));
        Assert.Equal(expected, new Vector2(leaf.position.X, leaf.position.Y), new NearComparer());
        Assert.Equal(new Vector2(leaf.localPosition.X, leaf.localPosition.Y), Vector2.Transform(expected, leaf.parent!.worldToLocalMatrix), new NearComparer());
    }

    public enum Between
    {
        Nothing,
        MoveLocally,
        MoveParent,
        TurnParent,
        ParentDepth,
        Reparent,
    }

    /// <summary>
    /// The same world position set twice, with a change between: the second lands exactly where a first
    /// setting would, so nothing kept from the first one outlives the change.
    /// </summary>
    [Theory]
    [InlineData(Between.Nothing)]
    [InlineData(Between.MoveLocally)]
    [InlineData(Between.MoveParent)]
    [InlineData(Between.TurnParent)]
    [InlineData(Between.ParentDepth)]
    [InlineData(Between.Reparent)]
    public void A_world_position_set_again_after_a_change_lands_as_a_first_setting_would(Between change)
    {
        var (top, middle, leaf) = Chain();
        var other = new GameObject("other").transform;
        other.localPosition = new Vector3(-4f, 2f, 0.5f);
        other.localRotation = 45f;
        var place = new Vector3(3.3f, -1.7f, 0.25f);
        leaf.position = place;

        switch (change)
        {
            case Between.MoveLocally: leaf.localPosition = new Vector3(0.25f, 4f, 1f); break;
            case Between.MoveParent: middle.localPosition += new Vector3(3f, -1f, 0f); break;
            case Between.TurnParent: top.localRotation = 30f; break;
            case Between.ParentDepth: middle.localPosition = middle.localPosition with { Z = 2f }; break;
            case Between.Reparent:
                // The new parent at the old one's depth, its matrix worked out as often: only the parent differs.
                other.localPosition = other.localPosition with { Z = middle.position.Z };
                while (other.WorldVersion < middle.WorldVersion) other.localRotation = other.localRotation;
                leaf.SetParent(other, worldPositionStays: false);
                break;
        }

        // The parent read again, as the frame's other readers do: what it keeps is fresh when the place is set.
        _ = leaf.parent!.position;
        _ = leaf.parent.localToWorldMatrix;
        leaf.position = place;
        var twin = new GameObject("twin", leaf.parent).transform;
        twin.position = place;

        Assert.Equal(twin.localPosition, leaf.localPosition);
        Assert.Equal(twin.position, leaf.position);
    }

    /// <summary>Depth adds up through every parent, whatever the turns and scales above, both ways.</summary>
    [Fact]
    public void World_depth_is_the_sum_of_the_depths_above()
    {
        var (top, middle, leaf) = Chain();
        top.localPosition = top.localPosition with { Z = 0.1f };
        middle.localPosition = middle.localPosition with { Z = 0.7f };
        leaf.localPosition = leaf.localPosition with { Z = -0.3f };

        Assert.Equal(-0.3f + (0.7f + 0.1f), leaf.position.Z);
        Assert.Equal(0.7f + 0.1f, middle.position.Z);

        leaf.position = leaf.position with { Z = 2f };
        Assert.Equal(2f - (0.7f + 0.1f), leaf.localPosition.Z);
    }

    /// <summary>A kept world position follows a depth change above it, which moves no matrix.</summary>
    [Fact]
    public void World_depth_read_before_a_parent_changes_depth_follows_it()
    {
        var (top, _, leaf) = Chain();
        var before = leaf.position;

        top.localPosition = top.localPosition with { Z = 5f };

        Assert.Equal(before.Z + 5f, leaf.position.Z);
        Assert.Equal(new Vector2(before.X, before.Y), new Vector2(leaf.position.X, leaf.position.Y));
    }

    /// <summary>A depth change above leaves the matrices below standing; a move that follows, unread between, still reaches them.</summary>
    [Fact]
    public void A_move_after_a_depth_change_above_reaches_the_matrices_below()
    {
        var (top, middle, leaf) = Chain();
        _ = leaf.position;
        _ = middle.localToWorldMatrix;

        top.localPosition = top.localPosition with { Z = 2f };
        top.localPosition += new Vector3(3f, -1f, 0f);

        Assert.Equal(Composed(middle), middle.localToWorldMatrix);
        var expected = Vector2.Transform(new Vector2(leaf.localPosition.X, leaf.localPosition.Y), Composed(middle));
        Assert.Equal(expected, new Vector2(leaf.position.X, leaf.position.Y), new NearComparer());
    }

    /// <summary>Whether an object is active under its parents, read before a change above it, follows the change.</summary>
    [Fact]
    public void Active_in_hierarchy_read_before_a_change_above_follows_it()
    {
        var (top, middle, leaf) = Chain();
        var elsewhere = new GameObject("elsewhere");
        elsewhere.SetActive(false);
        Assert.True(leaf.gameObject.activeInHierarchy);

        top.gameObject.SetActive(false);
        Assert.False(leaf.gameObject.activeInHierarchy);
        top.gameObject.SetActive(true);
        Assert.True(leaf.gameObject.activeInHierarchy);

        middle.SetParent(elsewhere.transform);
        Assert.False(leaf.gameObject.activeInHierarchy);
        middle.SetParent(top);
        Assert.True(leaf.gameObject.activeInHierarchy);

        EngineObject.Destroy(middle.gameObject);
        new FrameLoop().RunFrame(Time.fixedDeltaTime);
        Assert.False(leaf.gameObject.activeInHierarchy);
    }

    /// <summary>Local to world worked out from the local values alone, nothing kept.</summary>
    private static Matrix3x2 Composed(Transform t)
    {
        var local = Matrix3x2.CreateScale(t.localScale.X, t.localScale.Y) * Matrix3x2.CreateRotation(t.localRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(t.localPosition.X, t.localPosition.Y);
        return t.parent == null ? local : local * Composed(t.parent);
    }

    private static (Transform Top, Transform Middle, Transform Leaf) Chain()
    {
        var top = new GameObject("top").transform;
        top.localPosition = new Vector3(1f, 2f, 0f);
        var middle = new GameObject("middle", top).transform;
        middle.localPosition = new Vector3(0.5f, -1f, 0f);
        middle.localRotation = 90f;
        var leaf = new GameObject("leaf", middle).transform;
        leaf.localPosition = new Vector3(2f, 0f, 0f);
        return (top, middle, leaf);
    }

    private sealed class NearComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
