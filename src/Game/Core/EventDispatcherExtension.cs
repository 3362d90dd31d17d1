using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Core;

/// <summary>Shortcuts that let any component reach the scene's bus: <c>this.PostEvent(EventID.MergeEvent)</c>.</summary>
public static class EventDispatcherExtension
{
    /// <summary>Registers on the bus; the calling component is not recorded.</summary>
    public static void RegisterListener(this Component sender, EventID eventID, Action<Component?, object?> callback)
        => EventDispatcher.Instance.RegisterListener(eventID, callback);

    public static void PostEvent(this Component sender, EventID eventID, object? param)
        => EventDispatcher.Instance.PostEvent(eventID, sender, param);

    public static void PostEvent(this Component sender, EventID eventID)
        => EventDispatcher.Instance.PostEvent(eventID, sender, null);

    public static void RemoveListener(this Component sender, EventID eventID, Action<Component?, object?> callback)
        => EventDispatcher.Instance.RemoveListener(eventID, callback);

    /// <summary>Writes the text to the log; the component is not used.</summary>
    public static void hehe(this Component send, string s) => Log.Info(s);
}
