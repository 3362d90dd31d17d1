/*
 * Checks where the engine's UI layout puts rectangles, in canvas pixels with y pointing up. Each
 * test builds a new UiRig, hangs its rectangles under the same fixed panel and compares corners,
 * positions or sizes with numbers worked out by hand. Where a test resizes the panel or relies on
 * a layout group, it runs a frame with Step before reading the result.
 */
using System.Numerics;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>A 1000 × 600 parent whose lower-left corner sits at canvas (40, 100).</summary>
    private static RectTransform Parent(UiRig rig)
    {
        var parent = UiFactory.NewRect("Panel", rig.Root);
        parent.anchorMin = parent.anchorMax = Vector2.Zero;
        parent.pivot = Vector2.Zero;
        parent.sizeDelta = new Vector2(1000f, 600f);
        parent.anchoredPosition = new Vector2(40f, 100f);
        return parent;
    }

    /// <summary>
    /// The anchors pick a part of the panel, which spans x 40 to 1040 and y 100 to 700; sizeDelta
    /// is added to that part's size. For "stretched less 20" the part is the whole panel, so the
    /// child is 960 by 560 and centred: 60 to 1020 and 120 to 680.
    /// </summary>
    [Theory]
    [InlineData("centred", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200f, 100f, 0f, 0f, 440f, 350f, 640f, 450f)]
    [InlineData("bottom-left pivot", 0f, 0f, 0f, 0f, 0f, 0f, 200f, 100f, 10f, 20f, 50f, 120f, 250f, 220f)]
    [InlineData("top-right", 1f, 1f, 1f, 1f, 1f, 1f, 200f, 100f, -10f, -10f, 830f, 590f, 1030f, 690f)]
    [InlineData("stretched less 20", 0f, 0f, 1f, 1f, 0.5f, 0.5f, -40f, -40f, 0f, 0f, 60f, 120f, 1020f, 680f)]
    [InlineData("top strip", 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 80f, 0f, 0f, 40f, 620f, 1040f, 700f)]
    [InlineData("right half", 0.5f, 0f, 1f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 540f, 100f, 1040f, 700f)]
    public void Anchors_pivot_size_and_position_place_the_rectangle_in_its_parent(string why,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float posX, float posY, float left, float bottom, float right, float top)
    {
        var rig = new UiRig();
        var child = UiFactory.NewRect(why, Parent(rig));
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.pivot = new Vector2(pivotX, pivotY);
        child.sizeDelta = new Vector2(sizeX, sizeY);
        child.anchoredPosition = new Vector2(posX, posY);

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, so these two fix the whole
        // rectangle.
        Assert.Equal(new Vector2(left, bottom), new Vector2(corners[0].X, corners[0].Y));
        Assert.Equal(new Vector2(right, top), new Vector2(corners[2].X, corners[2].Y));
    }

    [Fact]
    public void Children_follow_a_resized_parent_and_a_moved_transform_moves_the_anchored_position()
    {
        var rig = new UiRig();
        var parent = Parent(rig);
        var child = UiFactory.NewRect("Badge", parent);
        child.SetAnchor(Vector2.One, new Vector2(50f, 50f), new Vector2(-25f, -25f));

        parent.sizeDelta = new Vector2(500f, 300f);
        rig.Step();
        // The panel's upper right corner is now at (540, 400), and the badge keeps its offset of
        // -25 from it.
        Assert.Equal(new Vector3(40f + 475f, 100f + 275f, 0f), child.position);

        child.position = new Vector3(300f, 200f, 0f);
        // Writing position has to rewrite the anchored offset: 300 - 540 and 200 - 400. The frame
        // after it shows that layout keeps the new place.
        Assert.Equal(new Vector2(-240f, -200f), child.anchoredPosition);
        rig.Step();
        Assert.Equal(new Vector3(300f, 200f, 0f), child.position);
    }

    [Fact]
    public void A_vertical_layout_stacks_rows_from_the_top_and_fits_its_height()
    {
        var rig = new UiRig();
        var list = UiFactory.NewRect("List", Parent(rig));
        list.SetLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 10f;
        layout.paddingTop = 20f;
        layout.paddingLeft = 30f;
        for (var i = 0; i < 3; i++) UiFactory.NewRect("Row" + i, list).sizeDelta = new Vector2(0f, 100f + i * 50f);
        // The hidden row, 150 high, must add neither its height nor a gap, which leaves rows of
        // 100 and 200 with one spacing of 10.
        list.GetChild(1).gameObject.SetActive(false);
        rig.Step();

        Assert.Equal(20f + 100f + 10f + 200f, list.rect.Height);
        var third = (RectTransform)list.GetChild(2);
        Span<Vector3> corners = stackalloc Vector3[4];
        third.GetWorldCorners(corners);
        // Corner 1 is the upper left. The 130 is padding 20, first row 100 and gap 10; the left
        // padding of 30 moves x from 40 to 70 and narrows the row to 970.
        Assert.Equal(new Vector3(70f, 700f - 130f, 0f), corners[1]);
        Assert.Equal(970f, third.rect.Width);
    }
}
