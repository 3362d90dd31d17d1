using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The battle camera: turns the request to start (<see cref="EventID.GamePrepare"/>) into the start itself
/// (<see cref="EventID.GameStart"/>) once its "ready" banner has played a pass, and glides sideways between
/// the player's side and the enemy's side when the board screen asks for it. The request to start stops any
/// glide; from the battle's first frame the camera frames the fight: it stands at the middle of the living
/// units with a view just wide enough for both whole armies, and glides and closes in as the armies thin
/// out. What rides with the camera (the banners) keeps its size on screen.
/// </summary>
public sealed class CameraController : Component
{
    public const string ReadyAnimation = "ready";

    /// <summary>Closer than this (in x) counts as having reached a side.</summary>
    public const float NearDistance = 0.1f;

    private const float GlideRate = 5f;

    private readonly List<(Transform Child, Vector3 Position, Vector3 Scale)> riders = new();
    private Camera? view;
    private float baseViewHalfHeight;

    public static CameraController? instance;

    /// <summary>Marks the camera's x on the player's side.</summary>
    public Transform? minX;

    /// <summary>Marks the camera's x on the enemy's side.</summary>
    public Transform? maxX;

    public bool isMovingToEnemy;
    public bool isMovingToPlayer;

    /// <summary>The widest view the fight may take (half its height in world units); at most this far out.</summary>
    public float battleViewHalfHeight;

    /// <summary>Room left beyond the outermost units, in world units, for their weapons and bars.</summary>
    public float fightMargin = 1f;

    /// <summary>The "ready" banner; its parent is the ready overlay.</summary>
    public SkeletonAnimation? ready;

    public void MoveToEnemyTeam()
    {
        isMovingToEnemy = true;
        isMovingToPlayer = false;
    }

    public void MoveToPlayerTeam()
    {
        isMovingToEnemy = false;
        isMovingToPlayer = true;
    }

    public bool IsNearestEnemyTeam() => maxX != null && MathF.Abs(transform.position.X - maxX.position.X) <= NearDistance;

    public bool IsNearestPlayerTeam() => minX != null && MathF.Abs(transform.position.X - minX.position.X) <= NearDistance;

    protected override void Awake()
    {
        instance = this;
        view = GetComponent<Camera>();
        baseViewHalfHeight = view?.orthographicSize ?? 0f;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            riders.Add((child, child.localPosition, child.localScale));
        }

        this.RegisterListener(EventID.GamePrepare, GameStartEvent);
        this.RegisterListener(EventID.GameStart, (_, _) => FrameFight(1f));
        if (ready == null) return;
        ReadyOverlay?.SetActive(false);
        ready.AnimationState.Complete += ReadyComplete;
    }

    protected override void Update()
    {
        if (GameManager.instance is { IsPlay: true })
        {
            FrameFight(Math.Clamp(GlideRate * Time.deltaTime, 0f, 1f));
            return;
        }

        var goal = GoalX();
        if (goal is not { } goalX) return;
        var position = transform.position;
        var target = new Vector3(goalX, position.Y, position.Z);
        if (Vector3.DistanceSquared(position, target) < 1e-10f) return;
        var f = Math.Clamp(GlideRate * Time.deltaTime, 0f, 1f);
        transform.position = position + (target - position) * f;
    }

    /// <summary>Where the board screen's glide request sends the camera; none without one.</summary>
    private float? GoalX() => isMovingToEnemy ? maxX?.position.X : isMovingToPlayer ? minX?.position.X : null;

    /// <summary>
    /// Moves the share <paramref name="f"/> of the way to the framing of the living units: their middle,
    /// held between the two stops, and a view just wide enough for both ends plus the margin.
    /// </summary>
    private void FrameFight(float f)
    {
        if (FightSpan() is not { } span || minX == null || maxX == null) return;
        var position = transform.position;
        var goalX = Math.Clamp((span.Left + span.Right) / 2f, minX.position.X, maxX.position.X);
        transform.position = position with { X = position.X + (goalX - position.X) * f };
        if (view == null || battleViewHalfHeight <= 0f) return;
        // Both ends must be in view from wherever the camera stands, so the wider side decides.
        var reach = MathF.Max(goalX - span.Left, span.Right - goalX) + fightMargin;
        var goalSize = Math.Clamp(reach * Viewport.ReferenceHeight / Viewport.ReferenceWidth, baseViewHalfHeight, battleViewHalfHeight);
        view.orthographicSize += (goalSize - view.orthographicSize) * f;
        var zoom = view.orthographicSize / baseViewHalfHeight;
        foreach (var (child, at, scale) in riders)
        {
            child.localPosition = at * zoom;
            child.localScale = scale * zoom;
        }
    }

    /// <summary>The leftmost and the rightmost living unit's x; none when no unit stands.</summary>
    private static (float Left, float Right)? FightSpan()
    {
        var left = float.PositiveInfinity;
        var right = float.NegativeInfinity;
        foreach (var unit in UnitRoster.Units())
        {
            var x = unit.Transform.position.X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }

        return left <= right ? (left, right) : null;
    }

    private GameObject? ReadyOverlay => ready?.transform.parent?.gameObject;

    /// <summary>Stops any glide, shows the banner and plays the start sound of the stage.</summary>
    private void GameStartEvent(Component? sender, object? param)
    {
        isMovingToEnemy = false;
        isMovingToPlayer = false;
        if (ready != null)
        {
            ReadyOverlay?.SetActive(true);
            ready.AnimationState.SetAnimation(0, ReadyAnimation, true);
        }

        AudioManager.instance?.PlaySound(MyUtil.IsBossLevel(PlayerData.Stage) ? AudioType.ReadyBoss : AudioType.Ready);
    }

    /// <summary>The banner's first pass starts the match.</summary>
    private void ReadyComplete(TrackEntry entry)
    {
        if (entry.Animation.Name != ReadyAnimation) return;
        ReadyOverlay?.SetActive(false);
        this.PostEvent(EventID.GameStart);
    }
}
