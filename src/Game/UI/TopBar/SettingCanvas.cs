using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.UI;

/// <summary>
/// The settings screen: vibration, sound effects and music, each a button that flips its setting at
/// once. Child 0 of a button shows while its setting is on, child 1 while it is off. Switching the
/// music starts or stops it at once; the sound manager reads the other two at every effect.
/// </summary>
public sealed class SettingCanvas : Component
{
    public Button? vibBtn;
    public Button? soundBtn;
    public Button? musicBtn;

    /// <summary>Closes the screen (the cross in its corner).</summary>
    public Button? closeBtn;

    protected override void Awake()
    {
        Wire(vibBtn, StringDefine.Vibrate, 0, null);
        Wire(soundBtn, StringDefine.Sound, 1, null);
        Wire(musicBtn, StringDefine.Music, 1, ApplyMusic);
        closeBtn?.onClick.AddListener(Close);
    }

    /// <summary>Whether a setting reads as on (a missing key reads as its default).</summary>
    public static bool IsOn(string key, int defaultValue) => Prefs.GetInt(key, defaultValue) == 1;

    private void Close() => gameObject.SetActive(false);

    private static void Wire(Button? button, string key, int defaultValue, Action<bool>? switched)
    {
        if (button == null) return;
        ShowState(button, IsOn(key, defaultValue));
        button.onClick.AddListener(() =>
        {
            var on = !IsOn(key, defaultValue);
            ShowState(button, on);
            Prefs.SetInt(key, on ? 1 : 0);
            switched?.Invoke(on);
        });
    }

    /// <summary>Starts or stops the music at once when the player switches it.</summary>
    public static void ApplyMusic(bool on)
    {
        if (on) AudioManager.instance?.PlayMusic(true);
        else AudioManager.instance?.StopMusic();
    }

    private static void ShowState(Button button, bool on)
    {
        var transform = button.transform;
        if (transform.childCount < 2)
        {
            Log.Warning($"Settings: {button.name} needs an on look and an off look");
            return;
        }

        transform.GetChild(0).gameObject.SetActive(on);
        transform.GetChild(1).gameObject.SetActive(!on);
    }
}
