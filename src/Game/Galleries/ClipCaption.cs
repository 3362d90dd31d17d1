using System.Globalization;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Galleries;

/// <summary>A sound button's caption: the sound's name and its clip's length, once a clip made in the background is there.</summary>
internal sealed class ClipCaption : Component
{
    private string type = "";
    private AudioClip? clip;
    private Text? text;

    public static void Attach(Text caption, string type, AudioClip? clip)
    {
        var label = caption.gameObject.AddComponent<ClipCaption>();
        label.type = type;
        label.clip = clip;
        label.text = caption;
        caption.text = $"{type} being made…";
        label.Update();
    }

    protected override void Update()
    {
        if (text == null || clip is { isLoaded: false }) return;
        text.text = $"{type} {(clip?.length ?? 0f).ToString("0.0#", CultureInfo.InvariantCulture)} s";
        enabled = false;
    }
}
