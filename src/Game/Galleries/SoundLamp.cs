using System.Numerics;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>A small lamp in a sound button's corner: dark while its source is quiet, glowing gold while it plays.</summary>
internal sealed class SoundLamp : Component
{
    private static readonly Color Quiet = UiStyle.Ink.WithAlpha(0.35f);

    private AudioSource? source;
    private Image? lamp;

    public static void Attach(Button button, AudioSource source)
    {
        var image = UiFactory.Image("Lamp", button.transform, Quiet, ImageShape.Circle);
        image.outlineColor = UiStyle.Outline;
        image.outlineWidth = 3f;
        image.raycastTarget = false;
        image.Rect().SetAnchor(Vector2.One, new Vector2(22f, 22f), new Vector2(-22f, -20f));
        (button.transform.Find("Content") as RectTransform)?.Stretch(24f, 12f, 40f, 0f);
        var light = image.gameObject.AddComponent<SoundLamp>();
        light.source = source;
        light.lamp = image;
    }

    /// <summary>True while the lamp's sound plays (the silent backend keeps time too, so this holds without a device).</summary>
    public bool lit => source is { IsDestroyed: false, isPlaying: true };

    protected override void Update()
    {
        if (lamp != null) lamp.color = lit ? UiStyle.Gold : Quiet;
    }
}
