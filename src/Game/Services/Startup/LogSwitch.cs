using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>The platform log goes off once the game has started, unless the host keeps it on (--log).</summary>
public static class LogSwitch
{
    /// <summary>Set by the host before the first scene when the log is wanted for the whole run.</summary>
    public static bool KeepOn { get; set; }

    public static void SwitchOffUnlessKept()
    {
        if (!KeepOn) Log.Enabled = false;
    }
}
