using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.UI;

/// <summary>
/// Play without a mouse. The arrow keys and the d-pad move the focus to the nearest control in their
/// direction, Tab and the shoulder buttons step through the controls in reading order, Enter, Space and A
/// press the focused one, and the hot keys press their control from anywhere (<see cref="HotKey"/>). Focus
/// goes only where the pointer could press now, so an open panel keeps it; when its control goes away it
/// lands on the new screen's <see cref="FocusStart"/>. The ring shows while a key or a gamepad was used
/// last; the first press after the pointer only shows where focus is. The back key stays the
/// <see cref="BackKeyRouter"/>'s.
/// </summary>
public sealed class FocusRouter : Component
{
    /// <summary>How often the focused control is hit-tested again, so a panel that opens over it takes the focus.</summary>
    public const float ReachCheckSeconds = 0.1f;

    public static FocusRouter? instance;

    /// <summary>The ring is drawn just over the screen canvas of the control it surrounds, so a panel that opens above covers it too.</summary>
    public FocusRing? ring;

    /// <summary>The ring's order around a control on a world canvas (a board cell): over the board screen's controls, under its panels.</summary>
    public int worldRingOrder;

    /// <summary>The controls panel that the help key opens and closes.</summary>
    public GameObject? helpPanel;

    /// <summary>While set, focus moves only among the controls it accepts and only their hot keys answer (a carried troop stays over the board).</summary>
    public Predicate<IFocusable>? confine;

    private readonly FocusTargets targets = new();
    private readonly HeldRepeat repeat = new();
    private readonly Dictionary<object, IFocusable> lastInGroup = new();
    private readonly Func<object, IFocusable?> focusedLastIn;
    private IFocusable? cameFrom;
    private FocusDirection cameBy;

    /// <summary>Whether the ring was drawn in the last frame, where the player could see it.</summary>
    private bool shownLastFrame;
    private float sinceReachCheck;
    private bool shiftHeld;

    /// <summary>The control the keys and the gamepad act on; null when none is in reach.</summary>
    public IFocusable? focused { get; private set; }

    /// <summary>Whether the player sees the focus: a key or a gamepad was used last and focus is on a control.</summary>
    public bool Showing => PointerInput.lastDevice != InputDevice.Pointer && focused != null && FocusTargets.CanStay(focused, confine);

    public FocusRouter() => focusedLastIn = group => lastInGroup.GetValueOrDefault(group);

    protected override void Awake() => instance = this;

    /// <summary>The router belongs to its scene: none is left pointing at a scene that is gone.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (PointerInput.lastDevice == InputDevice.Pointer) repeat.ReleaseAll();
        foreach (var change in PointerInput.buttonEvents)
        {
            if (change.Device == InputDevice.Keyboard && change.Key == Key.LeftShift)
            {
                shiftHeld = change.Down;
                continue;
            }

            var action = InputBindings.ActionOf(change, shiftHeld);
            if (action == PlayerAction.None) continue;
            if (!change.Down)
            {
                repeat.Release(action);
                continue;
            }

            if (DirectionOf(action) != null) repeat.Press(action);
            Do(action);
        }

        var repeated = repeat.Tick(Time.unscaledDeltaTime);
        if (repeated != PlayerAction.None) Do(repeated);
        if (PointerInput.lastDevice == InputDevice.Pointer) return;
        sinceReachCheck += Time.unscaledDeltaTime;
        if (focused != null && FocusTargets.CanStay(focused, confine) && sinceReachCheck < ReachCheckSeconds) return;
        sinceReachCheck = 0f;
        KeepFocus();
    }

    protected override void LateUpdate()
    {
        shownLastFrame = Showing;
        if (ring == null) return;
        var rect = shownLastFrame ? FocusTargets.RectOf(focused!) : default;
        // A tap-anywhere area (the chest's) fills the screen: there is nothing to frame, its prompt names the key.
        var framed = shownLastFrame && (rect.Width < Viewport.ReferenceWidth * 0.9f || rect.Height < Viewport.ReferenceHeight * 0.9f);
        ring.gameObject.SetActive(framed);
        if (!framed) return;
        var control = (Component)focused!;
        var shape = control.GetComponent<Image>();
        var radius = shape?.shape == ImageShape.Circle ? Math.Min(rect.Width, rect.Height) / 2f : shape?.cornerRadius ?? 0f;
        ring.Surround(rect, radius, focused!.FocusGroup != null);
        if (ring.CanvasOf() is { } canvas) canvas.sortingOrder = control.CanvasOf() is { renderMode: RenderMode.ScreenSpace } under ? under.sortingOrder + 1 : worldRingOrder;
    }

    protected override void OnApplicationPause(bool paused)
    {
        repeat.ReleaseAll();
        shiftHeld = false;
    }

    /// <summary>Puts the focus on a control (the board's cursor on a cell), as a jump: stepping back does not return.</summary>
    public void Focus(IFocusable target) => Focus(target, null, default);

    /// <summary>Puts the focus on a control, remembering the one it came from and the way, so stepping straight back returns there.</summary>
    private void Focus(IFocusable target, IFocusable? from, FocusDirection by)
    {
        cameFrom = from;
        cameBy = by;
        focused = target;
        if (target.FocusGroup is { } group) lastInGroup[group] = target;
        target.OnFocus();
    }

    private void Do(PlayerAction action)
    {
        // A press acts on the control the player sees focused: the first one after the pointer, or one
        // that finds the focus gone elsewhere (a panel just opened), only shows where focus now is.
        var shown = focused;
        KeepFocus();
        var revealing = !shownLastFrame || focused != shown;
        if (DirectionOf(action) is { } direction)
        {
            if (!revealing) Move(direction);
            return;
        }

        switch (action)
        {
            case PlayerAction.Submit:
                if (!revealing) focused?.Submit();
                break;
            case PlayerAction.Next:
            case PlayerAction.Previous:
                if (!revealing) Step(action == PlayerAction.Next ? 1 : -1);
                break;
            case PlayerAction.Help:
                if (confine == null) ToggleHelp();
                break;
            default:
                PressHotKey(action);
                break;
        }
    }

    /// <summary>Focus stays where it is while that control can take it, else it goes to the screen's starting control.</summary>
    private void KeepFocus()
    {
        if (focused != null && FocusTargets.Accepts(focused, confine)) return;
        targets.Collect(confine);
        var start = targets.Default(focusedLastIn);
        if (start != null) Focus(start);
        else focused = null;
    }

    private void Move(FocusDirection direction)
    {
        if (focused == null) return;
        targets.Collect(confine);
        var from = FocusTargets.RectOf(focused);
        IFocusable? next = null;
        // Stepping straight back returns to the control focus came from, whatever lies nearer.
        if (cameFrom != null && direction == FocusSearch.Opposite(cameBy) && targets.Items.Contains(cameFrom)) next = cameFrom;
        else
        {
            var index = FocusSearch.Nearest(from, direction, targets.Rects);
            if (index >= 0) next = targets.Items[index];
        }

        if (next == null || next == focused)
        {
            if (direction is FocusDirection.Up or FocusDirection.Down) ScrollListInReach(direction == FocusDirection.Up ? 1f : -1f);
            return;
        }

        Focus(next, focused, direction);
    }

    /// <summary>Tab order: reading order, with a group's members (a board's cells) as one stop at the member focused last.</summary>
    private void Step(int by)
    {
        if (focused == null) return;
        targets.Collect(confine);
        var stops = new List<IFocusable>();
        var seen = new HashSet<object>();
        foreach (var i in FocusSearch.ReadingOrder(targets.Rects))
        {
            var item = targets.Items[i];
            if (item.FocusGroup is not { } group)
            {
                stops.Add(item);
                continue;
            }

            if (!seen.Add(group)) continue;
            stops.Add(lastInGroup.TryGetValue(group, out var last) && targets.Items.Contains(last) ? last : item);
        }

        if (stops.Count == 0) return;
        var at = stops.FindIndex(stop => stop == focused || (stop.FocusGroup != null && stop.FocusGroup == focused.FocusGroup));
        Focus(stops[((at < 0 ? 0 : at + by) % stops.Count + stops.Count) % stops.Count]);
    }

    /// <summary>With nowhere to go up or down, a list in reach scrolls instead (the troop collection).</summary>
    private static void ScrollListInReach(float steps)
    {
        foreach (var list in EngineObject.FindObjectsOfType<ScrollRect>())
        {
            if (!FocusTargets.IsReachable(list)) continue;
            list.Scroll(steps);
            return;
        }
    }

    private void PressHotKey(PlayerAction action)
    {
        foreach (var key in EngineObject.FindObjectsOfType<HotKey>())
        {
            if (key.action != action || key.Target is not { } target || !HotKeyReaches(target)) continue;
            target.Submit();
            return;
        }
    }

    /// <summary>Whether a hot key presses the control now: the pointer could press it, and a carried troop does not hold the keys back.</summary>
    public bool HotKeyReaches(IFocusable target) => FocusTargets.IsReachable((Component)target) && (confine == null || confine(target));

    /// <summary>Opens the controls panel, or closes it when it shows.</summary>
    public void ToggleHelp()
    {
        if (helpPanel == null) return;
        helpPanel.SetActive(!helpPanel.activeSelf);
    }

    private static FocusDirection? DirectionOf(PlayerAction action) => action switch
    {
        PlayerAction.Up => FocusDirection.Up,
        PlayerAction.Down => FocusDirection.Down,
        PlayerAction.Left => FocusDirection.Left,
        PlayerAction.Right => FocusDirection.Right,
        _ => null,
    };
}
