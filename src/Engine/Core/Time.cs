namespace MergeLegion.Engine.Core;

/// <summary>Frame timing, set by the frame loop at the start of every frame.</summary>
public static class Time
{
    /// <summary>The longest frame the game simulates; longer real frames (a stall, a drag of the window) are cut to it.</summary>
    public const float maximumDeltaTime = 0.1f;

    public const float fixedDeltaTime = 0.02f;

    private static float scale = 1f;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Real seconds of this frame, not affected by the time scale.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public static float time { get; private set; }

    public static float unscaledTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public static float realtimeSinceStartup { get; private set; }

    public static int frameCount { get; private set; }

    /// <summary>How fast game time runs: 0 pauses it, 1 is normal.</summary>
    public static float timeScale
    {
        get => scale;
        set => scale = Math.Max(0f, value);
    }

    internal static void BeginFrame(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        var clamped = Math.Min(realDelta, maximumDeltaTime);
        unscaledDeltaTime = clamped;
        deltaTime = clamped * scale;
        time += deltaTime;
        unscaledTime += clamped;
        realtimeSinceStartup += realDelta;
        frameCount++;
    }

    internal static void Reset()
    {
        scale = 1f;
        deltaTime = unscaledDeltaTime = time = unscaledTime = realtimeSinceStartup = 0f;
        frameCount = 0;
    }
}
