/*
 * Turns the engine's lifecycle callbacks into lines of text that tests compare as one list. The
 * static Journal is shared by the recorders of all objects, so it also shows the order between
 * objects, and a test has to clear it before it begins.
 */
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Core;

/// <summary>Writes "object:Callback" into a shared journal for every lifecycle callback it receives.</summary>
public sealed class LifecycleRecorder : Component
{
    public static List<string> Journal { get; } = new();

    /// <summary>Runs once, inside the next Update of this component.</summary>
    public Action? DuringUpdate { get; set; }

    private void Write(string callback) => Journal.Add($"{name}:{callback}");

    protected internal override void Awake() => Write(nameof(Awake));

    protected internal override void OnEnable() => Write(nameof(OnEnable));

    protected internal override void Start() => Write(nameof(Start));

    protected internal override void FixedUpdate() => Write(nameof(FixedUpdate));

    protected internal override void Update()
    {
        // Written before the action runs, so whatever the action causes follows this line in the
        // journal.
        Write(nameof(Update));
        var action = DuringUpdate;
        // Cleared before the call, so the action can set a new one for the next frame.
        DuringUpdate = null;
        action?.Invoke();
    }

    protected internal override void LateUpdate() => Write(nameof(LateUpdate));

    protected internal override void OnDisable() => Write(nameof(OnDisable));

    protected internal override void OnDestroy() => Write(nameof(OnDestroy));
}
