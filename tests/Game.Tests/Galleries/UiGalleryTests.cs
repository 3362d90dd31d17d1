/*
 * Runs the widget, motion and sound galleries in a headless engine and uses them as a player
 * would. Open must come first in each test: it builds a fresh fixture with silent audio and loads
 * the gallery as a scene. Click then moves, presses and releases the pointer over several frames,
 * and the outcome is read from the drawn texts, the status line, the lamps or the audio sources.
 * AudioManager.instance is static and outlives a fixture, so both Open and Dispose clear it.
 */
using System.Numerics;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Core;
using MergeLegion.Game.Galleries;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Galleries;

public sealed class UiGalleryTests : IDisposable
{
    /// <summary>
    /// Null until Open runs; Loop, Step and Click depend on it.
    /// </summary>
    private GameSceneFixture? run;

    private FrameLoop Loop => run!.Loop;

    public void Dispose()
    {
        AudioManager.instance = null;
        run?.Dispose();
    }

    [Fact]
    public void The_sheet_draws_every_section_and_a_click_shows_in_the_status_line()
    {
        Open(new UiGallery());
        var texts = DrawnTexts();
        foreach (var heading in new[] { "Buttons", "Toggles", "Sliders", "Scroll list", "Icons", "Type", "Palette", "Title 96", "Small print 32" })
        {
            Assert.Contains(heading, texts);
        }

        // The texts come from the draw list, so these lines check what reaches the screen: Recruit
        // 1 does, while Titan 30 and the motion page's Eases heading do not.
        Assert.Contains("Recruit 1", texts);
        Assert.DoesNotContain("Titan 30", texts);
        Assert.DoesNotContain("Eases", texts);

        // Takes the first Buy button that is interactable and at full scale, since a disabled one
        // would not answer the click.
        Click(EngineObject.FindObjectsOfType<Button>().First(b => b.name == "Buy" && b.interactable && b.transform.localScale == Vector3.One));
        Assert.Equal("Clicked Buy", Status());
    }

    [Theory]
    [InlineData(GalleryPage.Motion, "Eases", "Buttons")]
    [InlineData(GalleryPage.Sounds, "Stingers", "Eases")]
    [InlineData(GalleryPage.Widgets, "Palette", "Stingers")]
    public void A_tab_shows_its_page_alone(GalleryPage page, string shown, string hidden)
    {
        // The widgets case opens on the sounds page, so that clicking its tab really changes the
        // page.
        Open(page == GalleryPage.Widgets ? new UiSoundsGallery() : new UiGallery());
        Click(Tab(page));

        var texts = DrawnTexts();
        Assert.Contains(shown, texts);
        Assert.DoesNotContain(hidden, texts);
    }

    [Fact]
    public void Every_sound_has_one_button_that_plays_it_through_the_manager()
    {
        Open(new UiSoundsGallery());
        // Sound buttons carry the name of their enum value, which separates them from tabs and
        // other buttons. Comparing both sorted lists catches a missing sound as well as a doubled
        // one.
        var buttons = EngineObject.FindObjectsOfType<Button>().Where(b => Enum.TryParse<AudioType>(b.name, out _)).ToList();
        Assert.Equal(Enum.GetValues<AudioType>().OrderBy(t => t), buttons.Select(b => Enum.Parse<AudioType>(b.name)).OrderBy(t => t));

        Click(SoundButton(AudioType.Hit2));
        Assert.True(Source(AudioType.Hit2).isPlaying);
        Assert.True(Lamp(AudioType.Hit2).lit);
        Assert.False(Lamp(AudioType.Hit1).lit);
        Assert.Equal("Playing Hit 2 (Hit2)", Status());
    }

    [Fact]
    public void The_switches_follow_the_settings_rules_for_effects_and_music()
    {
        Open(new UiSoundsGallery());
        Click(SoundButton(AudioType.Bg3));
        Assert.True(Source(AudioType.Bg3).isPlaying);
        // Only one music track plays at a time, so starting Bg4 must stop Bg3.
        Click(SoundButton(AudioType.Bg4));
        Assert.False(Source(AudioType.Bg3).isPlaying);
        Assert.True(Source(AudioType.Bg4).isPlaying);

        Click(Switch("Music"));
        // The fallback is 1, so a 0 here proves that the switch wrote the setting.
        Assert.Equal(0, Prefs.GetInt(StringDefine.Music, 1));
        Assert.False(Source(AudioType.Bg4).isPlaying);
        // Music that is switched off must also stay silent when a new track is asked for, not just
        // stop the current one.
        Click(SoundButton(AudioType.Bg2));
        Assert.False(Source(AudioType.Bg2).isPlaying);

        Click(Switch("Sound"));
        Click(SoundButton(AudioType.Win));
        Assert.False(Source(AudioType.Win).isPlaying);
        Assert.Equal("Sound is off: Win stays silent", Status());
    }

    [Fact]
    public void The_sequence_controls_rewind_hold_and_play_it_live()
    {
        Open(new UiMotionGallery());
        // The parent's name is part of the search, so a Token elsewhere on the page is not picked
        // up.
        var token = EngineObject.FindObjectsOfType<Image>().Single(i => i.name == "Token" && i.transform.parent!.name == "Tweens");
        var progress = EngineObject.FindObjectsOfType<Image>().Single(i => i.name == "Progress");
        var firstFrame = token.transform.localPosition;
        Step(30);
        Assert.True(token.transform.localPosition.X > firstFrame.X + 100f);

        Click(Control("Rewind"));
        var start = token.transform.localPosition;
        Step(30);
        // Open has already run one frame, so the token had left its starting point when firstFrame
        // was taken, and a rewind must land left of it.
        Assert.True(start.X < firstFrame.X);
        // Thirty more frames without movement show that Rewind holds the sequence and does not
        // restart it.
        Assert.Equal(start, token.transform.localPosition);
        Assert.Equal(0f, progress.fillAmount);
        Assert.Equal("Rewind the sequence", Status());

        Click(Control("Play"));
        Step(20);
        var moving = token.transform.localPosition.X;
        Assert.True(moving > start.X + 100f);

        Click(Control("Restart"));
        // The click itself takes three frames, so the token is already moving again; it only has
        // to be behind where twenty frames of play had brought it.
        Assert.True(token.transform.localPosition.X < moving);
    }

    [Theory]
    [InlineData("ui", "Palette")]
    [InlineData("ui-motion", "Eases")]
    [InlineData("ui-sounds", "Stingers")]
    public void Each_gallery_name_opens_on_its_page(string name, string heading)
    {
        // Gives a running engine without a scene, so that the game's own registration supplies the
        // gallery under test.
        Open(null);
        GameApp.RegisterScenes();
        SceneManager.LoadSceneNow(GameApp.StartScene(name)!);
        Step(1);

        Assert.Contains(heading, DrawnTexts());
    }

    /// <summary>A fresh engine with in-memory settings and silent audio, showing the gallery (none: an empty scene).</summary>
    private void Open(UiGallery? gallery)
    {
        // A second call in the same test tears down the earlier engine first.
        run?.Dispose();
        run = new GameSceneFixture();
        // Replaced before the gallery is built, so that its sounds go to the silent backend and
        // not to a real device.
        AudioDevice.Backend = new SilentAudioBackend();
        AudioManager.instance = null;
        Screen.width = 1080;
        Screen.height = 1920;
        if (gallery == null) return;
        SceneManager.Register("ui", gallery.Build);
        SceneManager.LoadSceneNow("ui");
        Step(1);
    }

    private void Step(int frames)
    {
        run!.Frames(frames);
    }

    /// <summary>
    /// Aims at the middle of the widget, going from its local rect through the canvas to screen
    /// pixels. Move, press and release each get a frame of their own, because input is sampled per
    /// frame and a press released within one frame would go unseen.
    /// </summary>
    private void Click(Component widget)
    {
        var rect = widget.Rect();
        Loop.Input.PointerPosition = Viewport.CanvasToScreen(Vector2.Transform(rect.rect.Center, rect.LocalToCanvasMatrix()));
        Step(1);
        Loop.Input.PointerHeld = true;
        Step(1);
        Loop.Input.PointerHeld = false;
        Step(1);
    }

    /// <summary>
    /// Draws the current state into a new list and keeps the text commands in draw order; no frame
    /// is advanced.
    /// </summary>
    private List<string?> DrawnTexts()
    {
        var list = new DrawList();
        Loop.Draw(list);
        return Enumerable.Range(0, list.Count).Where(i => list[i].Kind == DrawCommandKind.Text).Select(i => list[i].Text).ToList();
    }

    /// <summary>
    /// Single makes the lookup strict: it throws when no text, or more than one, sits under a
    /// parent named Status.
    /// </summary>
    private static string Status() => EngineObject.FindObjectsOfType<Text>().Single(t => t.transform.parent!.name == "Status").text;

    private static Button Tab(GalleryPage page) => EngineObject.FindObjectsOfType<Button>().Single(b => b.name == page.ToString());

    private static Button SoundButton(AudioType type) => EngineObject.FindObjectsOfType<Button>().Single(b => b.name == type.ToString());

    private static Button Control(string label) => EngineObject.FindObjectsOfType<Button>().Single(b => b.name == label);

    private static Toggle Switch(string label) => EngineObject.FindObjectsOfType<Toggle>().Single(t => t.name == label);

    /// <summary>
    /// The lamp is found beneath its sound's button, so it needs the sounds page to be open.
    /// </summary>
    private static SoundLamp Lamp(AudioType type) => SoundButton(type).GetComponentInChildren<SoundLamp>()!;

    /// <summary>
    /// Needs a gallery that has set up the AudioManager, because Open leaves the instance null
    /// before building.
    /// </summary>
    private static AudioSource Source(AudioType type) => AudioManager.instance!.sounds.Single(s => s.audioType == type).source!;
}
