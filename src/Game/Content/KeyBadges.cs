using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// The hints that name keys and gamepad buttons: a key is a white cap with a dark rim and a bottom edge,
/// a face button a coloured disc with its letter, the other pad buttons a dark pill. <see cref="Attach"/>
/// gives a control its hot key and the pair of hints over its top-left corner.
/// </summary>
public static class KeyBadges
{
    public const float Height = 64f;
    private const float CapDepth = 8f;
    private const float LabelSize = 34f;
    private const float Padding = 18f;

    /// <summary>Where a control's hints sit: over its top-left corner, a little inside.</summary>
    private static readonly Vector2 CornerInset = new(30f, -20f);

    /// <summary>Makes the action's first key and first gamepad button press the control, and shows them on it.</summary>
    public static DeviceBadges Attach(Component control, PlayerAction action)
    {
        control.gameObject.AddComponent<HotKey>().action = action;
        return CornerHints(control, action);
    }

    /// <summary>The action's hints over the control's top-left corner (for a control whose key the router handles itself).</summary>
    public static DeviceBadges CornerHints(Component control, PlayerAction action)
    {
        var hints = Hints(control.transform, action, new Vector2(0f, 1f), CornerInset);
        hints.control = (IFocusable)control;
        return hints;
    }

    /// <summary>The back key's hints (Escape, the gamepad's B) on the close or decline choice of a panel.</summary>
    public static DeviceBadges BackChoice(Button choice)
    {
        var hints = Hints(choice.transform, InputBindings.Name(Key.Escape), GamepadButton.FaceRight, new Vector2(0f, 1f), CornerInset);
        hints.control = choice;
        return hints;
    }

    /// <summary>The action's first key and gamepad button as hints under a parent, anchored at a point of it; one shows at a time.</summary>
    public static DeviceBadges Hints(Transform parent, PlayerAction action, Vector2 anchor, Vector2 offset)
    {
        var binding = InputBindings.Of(action);
        return Hints(parent, binding.Keys.Length > 0 ? binding.KeyName(binding.Keys[0]) : null, binding.Buttons.Length > 0 ? binding.Buttons[0] : null, anchor, offset);
    }

    private static DeviceBadges Hints(Transform parent, string? keyName, GamepadButton? button, Vector2 anchor, Vector2 offset)
    {
        var holder = UiFactory.NewRect("Hints", parent);
        holder.SetAnchor(anchor, Vector2.Zero, offset);
        var badges = holder.gameObject.AddComponent<DeviceBadges>();
        if (keyName != null) badges.keyboard = Keycap(holder, keyName).gameObject;
        if (button is { } b) badges.gamepad = PadButton(holder, b).gameObject;
        badges.keyboard?.SetActive(false);
        badges.gamepad?.SetActive(false);
        return badges;
    }

    /// <summary>A key's cap, as wide as its name needs, centred on the parent's anchor.</summary>
    public static Image Keycap(Transform parent, string name)
    {
        var cap = UiFactory.Image("Key " + name, parent, Color.White, ImageShape.RoundedRectangle);
        cap.cornerRadius = 14f;
        cap.shadeColor = Color.Hex("#C9CED8");
        cap.shadeHeight = CapDepth;
        cap.outlineColor = UiStyle.Outline;
        cap.outlineWidth = 4f;
        cap.shadowColor = UiFactory.Shadow;
        cap.shadowOffset = new Vector2(0f, -6f);
        cap.shadowSoftness = 10f;
        cap.raycastTarget = false;
        var label = UiFactory.Label("Label", cap.transform, name, LabelSize);
        label.bold = true;
        label.raycastTarget = false;
        label.Rect().Stretch(4f, CapDepth, 4f, 0f);
        var width = Math.Max(Height, label.preferredWidth + Padding * 2f);
        cap.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(width, Height), Vector2.Zero);
        return cap;
    }

    /// <summary>A gamepad button: the face buttons in their usual colours, the others as a dark pill.</summary>
    public static Image PadButton(Transform parent, GamepadButton button)
    {
        var name = InputBindings.Name(button);
        var face = FaceColour(button);
        var disc = UiFactory.Image("Pad " + name, parent, face ?? UiStyle.Ink, face == null ? ImageShape.RoundedRectangle : ImageShape.Circle);
        disc.cornerRadius = Height / 2f;
        disc.outlineColor = face == null ? Color.White.WithAlpha(0.85f) : UiStyle.Outline;
        disc.outlineWidth = 4f;
        disc.shadowColor = UiFactory.Shadow;
        disc.shadowOffset = new Vector2(0f, -6f);
        disc.shadowSoftness = 10f;
        disc.gloss = face != null;
        disc.raycastTarget = false;
        var label = UiFactory.WorldLabel("Label", disc.transform, name, LabelSize);
        label.bold = true;
        label.raycastTarget = false;
        var width = face == null ? Math.Max(Height, label.preferredWidth + Padding * 2f) : Height;
        disc.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(width, Height), Vector2.Zero);
        return disc;
    }

    private static Color? FaceColour(GamepadButton button) => button switch
    {
        GamepadButton.FaceDown => UiStyle.BuyGreen,
        GamepadButton.FaceRight => UiStyle.EnemyRed,
        GamepadButton.FaceLeft => UiStyle.PlayerBlue,
        GamepadButton.FaceUp => UiStyle.GoldShade,
        _ => null,
    };
}
