namespace MergeLegion.Engine.Core;

/// <summary>Run-wide settings the game asks of the host.</summary>
public static class Application
{
    private const int DefaultFrameRate = 60;

    /// <summary>The frame rate the host aims for; the later setting wins (start-up asks for 60).</summary>
    public static int targetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>True once the game asked to end; the host finishes the frame and runs the quit path.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Asks the host to end the run, as the player's own way out of the game.</summary>
    public static void Quit()
    {
        if (!quitRequested) Log.Info("Application: the game asks to quit");
        quitRequested = true;
    }

    internal static void Reset()
    {
        quitRequested = false;
        targetFrameRate = DefaultFrameRate;
    }
}
