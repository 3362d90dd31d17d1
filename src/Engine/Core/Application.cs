namespace MergeLegion.Engine.Core;

/// <summary>Run-wide settings the game asks of the host.</summary>
public static class Application
{
    /// <summary>The frame rate the host aims for; the later setting wins (start-up asks for 60).</summary>
    public static int targetFrameRate { get; set; } = 60;
}
