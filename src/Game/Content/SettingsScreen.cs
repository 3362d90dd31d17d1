/*
 * Puts the settings overlay together in code and returns its SettingCanvas with the button fields
 * filled in. Build makes the canvas, backdrop, panel and title, then calls Row for each setting,
 * and Row calls Look twice to draw the two faces of a switch. The canvas comes back inactive, so
 * the caller has to activate it to show the screen.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>Builds the settings screen: vibration, sound and music, each a row with an on/off switch, and a close cross.</summary>
public static class SettingsScreen
{
    public const int SortingOrder = 30;

    public static SettingCanvas Build()
    {
        var canvas = ScreenLayout.InactiveCanvas("SettingCanvas", SortingOrder);
        var root = canvas.transform;
        ScreenLayout.Backdrop(root);
        // Added while the canvas is inactive, so the component does not wake before the button
        // fields below are set.
        var settings = canvas.gameObject.AddComponent<SettingCanvas>();

        // The panel spans y 550 to 1370 (960 ± 410), so the ribbon centred at 1370 straddles its
        // top edge. Row heights are measured from the panel's corner, the title and close button
        // from the canvas's.
        var panel = ScreenLayout.Panel("Panel", root, 540f, 960f, 860f, 820f).transform;
        ScreenLayout.Ribbon("Title", root, "Settings", UiStyle.PlayerBlue, UiStyle.BlueShade, 540f, 1370f, 620f);
        settings.vibBtn = Row(panel, "Vibration", 560f);
        settings.vibBtn.gameObject.AddComponent<FocusStart>();
        settings.soundBtn = Row(panel, "Sound", 380f);
        settings.musicBtn = Row(panel, "Music", 200f);
        settings.closeBtn = WidgetFactory.IconButton("Close", root, Icons.Close, UiStyle.EnemyRed, UiStyle.RedShade);
        ScreenLayout.Place(settings.closeBtn, 930f, 1335f, 110f, 110f);
        BackKeyTarget.On(canvas.gameObject, settings.closeBtn);
        KeyBadges.BackChoice(settings.closeBtn);
        return settings;
    }

    /// <summary>A setting's row: its name and a switch button whose child 0 is the "on" look and child 1 the "off" look.</summary>
    private static Button Row(Transform panel, string name, float y)
    {
        var label = UiFactory.Label(name, panel, name, UiStyle.ButtonLabelSize, TextAlign.Left);
        ScreenLayout.Place(label, 290f, y, 420f, 90f);
        label.bold = true;

        // The clear image is the touch area: both tracks and their knobs turn raycastTarget off.
        var face = UiFactory.Image(name + "Switch", panel, Color.Clear);
        ScreenLayout.Place(face, 650f, y, 220f, 110f);
        var button = face.gameObject.AddComponent<Button>();
        Look(face.transform, "On", UiStyle.BuyGreen, UiStyle.BuyShade, "ON", knobRight: true);
        Look(face.transform, "Off", UiStyle.Grey, UiStyle.GreyShade, "OFF", knobRight: false);
        button.gameObject.AddComponent<ButtonSound>();
        return button;
    }

    private static void Look(Transform parent, string name, Color face, Color shade, string text, bool knobRight)
    {
        var track = UiFactory.Image(name, parent, face, ImageShape.RoundedRectangle);
        track.cornerRadius = 55f;
        track.shadeColor = shade;
        track.shadeHeight = 8f;
        track.outlineColor = UiStyle.Outline;
        track.outlineWidth = UiFactory.OutlineWidth;
        track.raycastTarget = false;
        var knob = UiFactory.Image("Knob", track.transform, Color.White, ImageShape.Circle);
        knob.outlineColor = UiStyle.Outline;
        knob.outlineWidth = 3f;
        knob.raycastTarget = false;
        // The two looks mirror each other. The knob's centre sits 56 in from its edge, so its 84
        // width leaves 14 free, and the label takes the opposite end.
        knob.Rect().SetAnchor(new Vector2(knobRight ? 1f : 0f, 0.5f), new Vector2(84f, 84f), new Vector2(knobRight ? -56f : 56f, 4f));
        var label = UiFactory.WorldLabel("Label", track.transform, text, UiStyle.SmallSize);
        label.Rect().SetAnchor(new Vector2(knobRight ? 0f : 1f, 0.5f), new Vector2(110f, 60f), new Vector2(knobRight ? 66f : -66f, 4f));
    }
}
