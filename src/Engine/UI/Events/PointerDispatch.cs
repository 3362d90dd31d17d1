using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

/// <summary>Delivers one pointer event to the handlers of an object, or to the first object up the hierarchy that has one.</summary>
internal static class PointerDispatch
{
    /// <summary>Calls every enabled handler of type T on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !target.activeInHierarchy) return false;
        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.isActiveAndEnabled) continue;
            call(handler, data);
            handled = true;
        }

        return handled;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
        {
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        }

        return null;
    }

    /// <summary>Bubbles the event up from the object to the first handler; returns the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.activeInHierarchy) return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].isActiveAndEnabled) return true;
        }

        return false;
    }
}
