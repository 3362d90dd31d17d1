using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Content;
using MergeLegion.Game.Content.Sounds;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The sounds page: a button for every sound of the game, grouped as the game uses them, each played
/// through the audio manager so the player's settings apply. A lamp on each button glows while its
/// sound plays. The music panel holds the five tracks and the music and sound switches of the settings screen.
/// </summary>
internal static class UiGallerySounds
{
    private const float PanelWidth = 1020f;
    private const float Columns = 4f;
    private const float ColumnPitch = 245.3f;
    private const float ButtonWidth = 228f;
    private const float RowPitch = 150f;
    private const float Heading = 100f;
    private const float Gap = 20f;
    private const float CaptionSize = 28f;

    private static readonly Group[] Groups =
    [
        new("Board and menus", UiStyle.BuyGreen, UiStyle.BuyShade,
        [
            (AudioType.NormalBtn, "Button"), (AudioType.StartBtn, "Start"), (AudioType.Summon1, "Summon 1"), (AudioType.Summon2, "Summon 2"),
            (AudioType.Summon3, "Summon 3"), (AudioType.Merge, "Merge"), (AudioType.NewUnlock, "Unlock"),
        ]),
        new("Battle", UiStyle.EnemyRed, UiStyle.RedShade,
        [
            (AudioType.TankSwing1, "Swing 1"), (AudioType.TankSwing2, "Swing 2"), (AudioType.TankSwing3, "Swing 3"), (AudioType.Hit1, "Hit 1"),
            (AudioType.Hit2, "Hit 2"), (AudioType.RangeAcherShoot, "Arrow"), (AudioType.RangeMageShoot, "Spell"), (AudioType.MaleDie, "Male cry"),
            (AudioType.FemaleDie, "Female cry"), (AudioType.MonsterDie, "Monster"),
        ]),
        new("Stingers", UiStyle.StartOrange, UiStyle.StartShade,
        [
            (AudioType.Ready, "Ready"), (AudioType.ReadyBoss, "Boss"), (AudioType.Win, "Win"), (AudioType.Loose, "Lose"),
        ]),
    ];

    private static readonly (AudioType Type, string Label)[] Tracks =
    [
        (AudioType.Bg1, "Meadow"), (AudioType.Bg2, "March"), (AudioType.Bg3, "Anthem"), (AudioType.Bg4, "Chase"), (AudioType.Bg5, "Epic"),
    ];

    public static void Build(GallerySheet sheet)
    {
        var manager = AudioManagerFactory.GetOrCreate();
        var top = 1725f;
        top = Music(sheet, manager, top);
        foreach (var group in Groups)
        {
            var rows = (int)Math.Ceiling(group.Sounds.Length / Columns);
            var panel = Section(sheet, group.Title, rows, ref top);
            for (var i = 0; i < group.Sounds.Length; i++)
            {
                var (type, label) = group.Sounds[i];
                var button = SoundButton(panel, manager, type, label, group.Face, group.Shade, ColumnX(i % 4), RowY(rows, i / 4));
                button.onClick.AddListener(() => Played(sheet, StringDefine.Sound, type, label, () => manager.PlaySound(type)));
            }
        }
    }

    /// <summary>The tracks (one played at a time, while music is on), the two switches and a stop-all button.</summary>
    private static float Music(GallerySheet sheet, AudioManager manager, float top)
    {
        var panel = Section(sheet, "Music", 2, ref top);
        var pitch = (PanelWidth - 56f) / Tracks.Length;
        for (var i = 0; i < Tracks.Length; i++)
        {
            var (type, label) = Tracks[i];
            var button = SoundButton(panel, manager, type, label, UiStyle.PlayerBlue, UiStyle.BlueShade, 28f + pitch * (i + 0.5f), RowY(2, 0), pitch - 16f);
            button.onClick.AddListener(() => Played(sheet, StringDefine.Music, type, label, () => PlayTrack(manager, type)));
        }

        var y = RowY(2, 1) - 6f;
        Switch(sheet, panel, "Music", StringDefine.Music, ColumnX(0), y, SettingCanvas.ApplyMusic);
        Switch(sheet, panel, "Sound", StringDefine.Sound, ColumnX(1), y, null);
        var stop = WidgetFactory.Button("Stop all", panel, "Stop all", UiStyle.Grey, UiStyle.GreyShade, fontSize: UiStyle.BodySize);
        GallerySheet.Place(stop, (ColumnX(2) + ColumnX(3)) / 2f, y, ButtonWidth * 1.4f, 84f);
        stop.onClick.AddListener(() =>
        {
            manager.StopAll();
            sheet.Report("Every sound stopped");
        });
        return top;
    }

    /// <summary>A switch bound to a setting the way the settings screen binds it.</summary>
    private static void Switch(GallerySheet sheet, Transform panel, string label, string key, float x, float y, Action<bool>? switched)
    {
        GallerySheet.Place(UiFactory.Label(label, panel, label, UiStyle.BodySize, TextAlign.Left), x - 40f, y, 140f, 56f);
        var toggle = WidgetFactory.Toggle(label, panel, SettingCanvas.IsOn(key, 1));
        GallerySheet.Place(toggle, x + 70f, y, 104f, 58f);
        toggle.onValueChanged.AddListener(on =>
        {
            Prefs.SetInt(key, on ? 1 : 0);
            switched?.Invoke(on);
            sheet.Report($"{label} {(on ? "on" : "off")}");
        });
    }

    private static Button SoundButton(Transform panel, AudioManager manager, AudioType type, string label, Color face, Color shade, float x, float y, float width = ButtonWidth)
    {
        var button = WidgetFactory.Button(type.ToString(), panel, label, face, shade, fontSize: UiStyle.SmallSize);
        GallerySheet.Place(button, x, y, width, 84f);
        var source = Source(manager, type);
        if (source != null) SoundLamp.Attach(button, source);
        var caption = GallerySheet.Caption(panel, type.ToString(), x, y - 66f, width);
        caption.fontSize = CaptionSize;
        caption.autoShrink = true;
        ClipCaption.Attach(caption, type.ToString(), source?.clip);
        return button;
    }

    /// <summary>Plays and tells what was played, or which setting kept it silent.</summary>
    private static void Played(GallerySheet sheet, string setting, AudioType type, string label, Action play)
    {
        play();
        var on = SettingCanvas.IsOn(setting, 1);
        sheet.Report(on ? $"Playing {label} ({type})" : $"{setting} is off: {label} stays silent");
    }

    /// <summary>One track at a time, and only while music is on (the manager itself leaves other tracks playing).</summary>
    private static void PlayTrack(AudioManager manager, AudioType type)
    {
        if (!SettingCanvas.IsOn(StringDefine.Music, 1)) return;
        manager.StopMusic();
        manager.Play(type);
    }

    private static AudioSource? Source(AudioManager manager, AudioType type)
    {
        foreach (var sound in manager.sounds)
        {
            if (sound.audioType == type) return sound.source;
        }

        return null;
    }

    /// <summary>A white panel sized for its rows, stacked below the previous one.</summary>
    private static Transform Section(GallerySheet sheet, string title, int rows, ref float top)
    {
        var height = Heading + rows * RowPitch + 10f;
        top -= height;
        var panel = sheet.Section(title, 30f, top, PanelWidth, height);
        top -= Gap;
        return panel;
    }

    private static float ColumnX(int column) => 28f + ButtonWidth / 2f + column * ColumnPitch;

    /// <summary>The centre of a button row, counted from the top row of a panel of <paramref name="rows"/> rows.</summary>
    private static float RowY(int rows, int row) => 10f + (rows - row - 1) * RowPitch + 86f;

    private sealed record Group(string Title, Color Face, Color Shade, (AudioType Type, string Label)[] Sounds);
}
