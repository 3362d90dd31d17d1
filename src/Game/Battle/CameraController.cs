using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The battle camera: turns the request to start (<see cref="EventID.GamePrepare"/>) into the start itself
/// (<see cref="EventID.GameStart"/>) once its "ready" banner has played a pass, and glides sideways between
/// the player's side and the enemy's side when the board screen asks for it; during the battle it follows the fight.
/// </summary>
public sealed class CameraController : Component
{
    public const string ReadyAnimation = "ready";

    /// <summary>Closer than this (in x) counts as having reached a side.</summary>
    public const float NearDistance = 0.1f;

    private const float GlideRate = 5f;

    public static CameraController? instance;

    /// <summary>Marks the camera's x on the player's side.</summary>
    public Transform? minX;

    /// <summary>Marks the camera's x on the enemy's side.</summary>
    public Transform? maxX;

    public bool isMovingToEnemy;
    public bool isMovingToPlayer;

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
        this.RegisterListener(EventID.GamePrepare, GameStartEvent);
        if (ready == null) return;
        ReadyOverlay?.SetActive(false);
        ready.AnimationState.Complete += ReadyComplete;
    }

    protected override void Update()
    {
        var goal = GoalX();
        if (goal is not { } goalX) return;
        var position = transform.position;
        var target = new Vector3(goalX, position.Y, position.Z);
        if (Vector3.DistanceSquared(position, target) < 1e-10f) return;
        var f = Math.Clamp(GlideRate * Time.deltaTime, 0f, 1f);
        transform.position = position + (target - position) * f;
    }

    /// <summary>
    /// During the battle the camera keeps the fight in view: it glides to the middle of the living units,
    /// held between its two stops. Before it, the glide request of the board screen decides.
    /// </summary>
    private float? GoalX()
    {
        if (GameManager.instance is { IsPlay: true } && minX != null && maxX != null && FightCentreX() is { } fight)
        {
            return Math.Clamp(fight, minX.position.X, maxX.position.X);
        }

        return isMovingToEnemy ? maxX?.position.X : isMovingToPlayer ? minX?.position.X : null;
    }

    /// <summary>Halfway between the leftmost and the rightmost living unit; none when no unit stands.</summary>
    private static float? FightCentreX()
    {
        var left = float.PositiveInfinity;
        var right = float.NegativeInfinity;
        var all = SceneManager.World.ComponentsOf<Character>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Character unit || !World.IsLive(unit) || unit.IsDie()) continue;
            var x = unit.transform.position.X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }

        return left <= right ? (left + right) / 2f : null;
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
