using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Core;

/// <summary>
/// One frame of the game, in a fixed order: input, fixed steps (FixedUpdate and physics at 50 Hz),
/// Update, coroutines, skeletal animations, tweens, particles, sound playback, LateUpdate, pending destroys and the
/// scene load, then the preference batch committed in one transaction. Drawing is a separate step the host runs when it shows the frame.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>At most this many fixed steps per frame, so a slow frame cannot snowball.</summary>
    private const int MaxFixedStepsPerFrame = 5;

    private readonly SceneRenderer renderer = new();
    private float fixedAccumulator;

    /// <summary>The host fills this before each frame; per-frame events are cleared after the frame.</summary>
    public InputSnapshot Input { get; } = new();

    private static World World => SceneManager.World;

    /// <summary>Starts the engine afresh: no objects, no scenes, time at zero, no quit asked, the log on.</summary>
    public static void ResetEngine()
    {
        SceneManager.Reset();
        Time.Reset();
        Engine.Input.Input.Reset();
        Camera.ResetMain();
        Application.Reset();
        Log.Enabled = true;
    }

    public void RunFrame(float realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds);
        Engine.Input.Input.Apply(Input);
        Input.ClearFrameEvents();

        RunFixedSteps();

        World.RunPendingStarts();
        World.Update();
        World.Coroutines.Tick();
        World.Animation.Tick(Time.deltaTime);
        World.Tweens.Tick(Time.deltaTime, Time.unscaledDeltaTime);
        World.Particles.Tick(Time.deltaTime);
        AudioDevice.Tick(Time.unscaledDeltaTime);
        World.LateUpdate();

        World.FlushDestroys();
        SceneManager.ProcessPendingLoad();
        Prefs.CommitFrame();
    }

    public void Draw(DrawList list) => renderer.Build(World, list);

    /// <summary>The window lost (true) or regained (false) the focus.</summary>
    public void SetApplicationPaused(bool paused) => World.Broadcast(c => c.OnApplicationPause(paused));

    /// <summary>Quitting: every component hears it, the preferences are forced to disk and the sound device closes.</summary>
    public void Quit()
    {
        World.Broadcast(static c => c.OnApplicationQuit());
        Prefs.Close();
        AudioDevice.Backend.Dispose();
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        var steps = 0;
        while (fixedAccumulator >= Time.fixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            World.RunPendingStarts();
            World.FixedUpdate();
            World.Physics.Step(Time.fixedDeltaTime);
            fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
        }

        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0f;
    }
}
