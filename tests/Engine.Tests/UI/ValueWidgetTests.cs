/*
 * Drives a toggle and a slider with scripted pointer input and checks both their state and the
 * values their listeners receive. Each test places its widget at known canvas coordinates and runs
 * a frame before the first click or drag.
 */
using System.Numerics;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public class ValueWidgetTests
{
    [Fact]
    public void A_click_flips_a_toggle_once_and_tells_the_listeners()
    {
        var rig = new UiRig();
        var toggle = WidgetFactory.Toggle("Sound", rig.Root, isOn: true);
        toggle.Rect().SetAnchor(Vector2.Zero, new Vector2(160f, 90f), new Vector2(200f, 200f));
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        rig.Step();

        rig.Click(new Vector2(200f, 200f));
        Assert.Equal([false], seen);
        toggle.interactable = false;
        rig.Click(new Vector2(200f, 200f));
        // The list still holds the single earlier entry, so a disabled toggle neither flips nor
        // notifies.
        Assert.Equal([false], seen);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_within_its_range()
    {
        var rig = new UiRig();
        var slider = WidgetFactory.Slider("Volume", rig.Root, 5f, 0f, 10f);
        slider.wholeNumbers = true;
        slider.Rect().SetAnchor(Vector2.Zero, new Vector2(560f, 60f), new Vector2(540f, 300f));
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        rig.Step();

        rig.Drag(new Vector2(540f, 300f), new Vector2(540f + 125f, 300f));
        // If the travel were the full 560 width, 125 pixels would add only about 2.2 to the middle
        // value 5 and round to 7; reaching 8 needs a shorter travel.
        Assert.Equal(8f, slider.value);
        // The drag ends far left of the slider, so the value must be held at the minimum.
        rig.Drag(new Vector2(540f, 300f), new Vector2(0f, 300f));
        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, values[^1]);
    }
}
