/*
 * Fills two panels of the widgets page with working samples. `ToggleRow` and `Slider` both turn a
 * row number into a height, place a label there and build the widget beside it. Toggles are wired
 * to the sheet's report inside `ToggleRow`, while `Slider` hands its slider back so that `Build`
 * can add a listener or switch off input.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>The gallery's toggles (switches and checkboxes, on, off and disabled) and sliders (a handle, hit-point bars, disabled).</summary>
internal static class UiGalleryControls
{
    public static void Build(GallerySheet sheet)
    {
        var toggles = sheet.Section("Toggles", 30f, 910f, 500f, 330f);
        ToggleRow(sheet, toggles, "Sound", 0, ToggleStyle.Switch, interactable: true);
        ToggleRow(sheet, toggles, "Vibrate", 1, ToggleStyle.Checkbox, interactable: true);
        ToggleRow(sheet, toggles, "Locked", 2, ToggleStyle.Switch, interactable: false);

        var sliders = sheet.Section("Sliders", 550f, 910f, 500f, 330f);
        var volume = Slider(sliders, "Volume", 0, 0.6f, UiStyle.BuyGreen, handle: true);
        // The slider's value is a fraction, so 0.6 is reported as "Volume 60%".
        volume.onValueChanged.AddListener(v => sheet.Report($"Volume {v * 100f:0}%"));
        // The hit-point bars only display a value, so they are taken out of touch handling.
        Slider(sliders, "Troop", 1, 0.8f, UiStyle.PlayerBlue, handle: false).raycastTarget = false;
        Slider(sliders, "Enemy", 2, 0.35f, UiStyle.EnemyRed, handle: false).raycastTarget = false;
        Slider(sliders, "Off", 3, 0.45f, UiStyle.BuyGreen, handle: true).interactable = false;
    }

    /// <summary>A label and the same toggle twice, on and off (the locked row: a switch and a checkbox, both disabled).</summary>
    private static void ToggleRow(GallerySheet sheet, Transform panel, string label, int row, ToggleStyle style, bool interactable)
    {
        // Rows step down by 76 from the first: 200, 124, 48.
        var y = 200f - row * 76f;
        GallerySheet.Place(UiFactory.Label(label, panel, label, UiStyle.BodySize, TextAlign.Left), 120f, y, 190f, 56f);
        for (var column = 0; column < 2; column++)
        {
            // The locked row ignores `style` and casts the column number to the enum instead, so
            // it relies on the two styles having the values 0 and 1.
            var columnStyle = interactable ? style : (ToggleStyle)column;
            // Column 0 starts on and column 1 off, except in the locked row, where both start on.
            var toggle = WidgetFactory.Toggle(label, panel, isOn: column == 0 || !interactable, columnStyle);
            var width = columnStyle == ToggleStyle.Switch ? 104f : 58f;
            GallerySheet.Place(toggle, 310f + column * 120f, y, width, 58f);
            toggle.onValueChanged.AddListener(value => sheet.Report($"{label} {(value ? "on" : "off")}"));
            toggle.interactable = interactable;
        }
    }

    private static Slider Slider(Transform panel, string label, int row, float value, Color fill, bool handle)
    {
        // Four rows step down by 60: 214, 154, 94, 34.
        var y = 214f - row * 60f;
        GallerySheet.Caption(panel, label, 100f, y, 150f, TextAlign.Left);
        var slider = WidgetFactory.Slider(label, panel, value);
        slider.fillColor = fill;
        slider.showHandle = handle;
        if (!handle) slider.trackThickness = 0.7f;
        GallerySheet.Place(slider, 330f, y, 300f, handle ? 52f : 40f);
        return slider;
    }
}
