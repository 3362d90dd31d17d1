/*
 * Checks that PlayVibrate shakes the camera only when the setting is on, and that the shake leaves
 * no trace in the camera's position. The constructor resets the engine and preferences and creates
 * a camera at Home along with a manager; each test then runs frames and compares the camera with
 * Home, or with where a moving camera should be. The shake component is not added here, so it has
 * to appear on the camera through PlayVibrate.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Audio;

public sealed class VibrationTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Home = new(2f, 3f, -10f);
    private readonly FrameLoop loop = new();
    private readonly Camera camera;
    private readonly AudioManager manager;

    public VibrationTests()
    {
        Prefs.Use(new MemoryPrefsBackend());
        FrameLoop.ResetEngine();
        // Fixes the game's random sequence, so that runs are repeatable.
        Rng.Seed(7);
        AudioManager.instance = null;
        camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = Home;
        manager = new GameObject("AudioManager").AddComponent<AudioManager>();
    }

    public void Dispose() => AudioManager.instance = null;

    [Fact]
    public void Vibration_is_off_until_the_player_turns_it_on_and_is_read_at_every_call()
    {
        manager.PlayVibrate();
        Assert.Equal(0f, LargestOffsetOver(0.3f));

        Prefs.SetInt(StringDefine.Vibrate, 1);
        manager.PlayVibrate();
        // The upper bound is the diagonal of 0.12 on each of two axes, about 0.17; the lower one
        // proves that the camera moved at all.
        Assert.InRange(LargestOffsetOver(0.3f), 0.01f, 0.12f * MathF.Sqrt(2f));

        Prefs.SetInt(StringDefine.Vibrate, 0);
        manager.PlayVibrate();
        // Exactly zero also requires that the previous shake ended within its 0.3 seconds and
        // returned the camera precisely to Home.
        Assert.Equal(0f, LargestOffsetOver(0.3f));
    }

    [Fact]
    public void The_shake_ends_after_a_moment_with_the_camera_back_where_it_was()
    {
        Prefs.SetInt(StringDefine.Vibrate, 1);
        manager.PlayVibrate();
        Step(0.1f);
        Assert.True(camera.GetComponent<CameraShake>()!.isShaking);

        Step(0.2f);

        Assert.False(camera.GetComponent<CameraShake>()!.isShaking);
        Assert.True(Vector3.Distance(Home, camera.transform.localPosition) < 1e-5f);
    }

    [Fact]
    public void A_camera_gliding_during_the_shake_arrives_where_it_would_have_without_it()
    {
        camera.gameObject.AddComponent<Glide>();
        Prefs.SetInt(StringDefine.Vibrate, 1);
        manager.PlayVibrate();

        Step(0.5f);

        // Half a second is 30 frames of 0.05, so x goes from 2 to 3.5. A shake that restored a
        // saved position at its end would wipe out the glide; it has to take back only its own
        // offset.
        var expected = Home + new Vector3(Glide.PerFrame * 30, 0f, 0f);
        Assert.True(Vector3.Distance(expected, camera.transform.localPosition) < 1e-4f);
    }

    /// <summary>
    /// Samples after every frame, since the offset at the end alone would miss a shake that is
    /// already over.
    /// </summary>
    private float LargestOffsetOver(float seconds)
    {
        var largest = 0f;
        for (var t = 0f; t < seconds; t += Frame)
        {
            loop.RunFrame(Frame);
            largest = Math.Max(largest, Vector3.Distance(Home, camera.transform.localPosition));
        }

        return largest;
    }

    private void Step(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) loop.RunFrame(Frame);
    }

    private sealed class Glide : Component
    {
        public const float PerFrame = 0.05f;

        protected override void Update() => transform.localPosition += new Vector3(PerFrame, 0f, 0f);
    }
}
