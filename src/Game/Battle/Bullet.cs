using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A projectile: flies straight at its launch velocity, turned along its flight. When a hit zone of the
/// other side takes it, it sticks into that unit on an anchor bone, plays its short stuck animation and
/// goes back to the pool. One that hits nothing is taken back after 100 units or at a "Finish" boundary.
/// </summary>
public class Bullet : Component
{
    /// <summary>The tag of a projectile's collider.</summary>
    public const string Tag = "Bullet";

    /// <summary>The tag of the battlefield's boundaries.</summary>
    public const string FinishTag = "Finish";

    /// <summary>How far a projectile flies before it is taken back.</summary>
    public const float MaxDistance = 100f;

    public const string FlightAnimation = "1";
    public const string StuckAnimation = "2";


    public BigInteger damage;

    /// <summary>True once the projectile hit or was taken back; it deals no more damage.</summary>
    public bool isDie;

    /// <summary>The side of the unit that launched it.</summary>
    public EnemyType from;

    public SkeletonAnimation? anim;
    public Rigidbody2D? rb2D;

    /// <summary>Distance flown so far.</summary>
    public float s;

    public Vector3 firstPos;

    /// <summary>True while stuck in a unit.</summary>
    public bool hide;

    public Character? hitCharacter;
    public BodyPartType hitBodyPartType;

    /// <summary>The anchor bone it rides on; none until chosen.</summary>
    public string? targetTipName;

    /// <summary>The arrow anchor (1 to 3) it takes; 0 when it took none.</summary>
    public int bodyPartId;

    /// <summary>
    /// The physics layer it takes once stuck, one that meets the boundaries but no hit zone (whose contacts
    /// no longer matter to a spent projectile); none keeps its layer. A launch puts it back on a flying layer.
    /// </summary>
    public int? stuckLayer;

    /// <summary>
    /// The physics layers it flies on for each side, each meeting only the other side's hit zones; none keeps
    /// the layer it was made on.
    /// </summary>
    public SideLayers? flightLayers;

    // The bone it rides on, once found in the skeleton of the unit it hit.
    private Bone? anchor;

    // The layer it was made on.
    private int madeLayer;

    /// <summary>Only the end of the stuck animation matters: the anchor is freed and the projectile pooled.</summary>
    public virtual void AnimCompleteEvent(TrackEntry entry)
    {
        if (entry.Animation.Name != StuckAnimation || !hide) return;
        var unit = hitCharacter;
        if (unit != null && !unit.IsDie() && unit.gameObject.activeInHierarchy) unit.hittedArrows.Remove(bodyPartId);
        if (anim != null)
        {
            anim.Skeleton.SetToSetupPose();
            anim.AnimationState.ClearTracks();
        }

        Release();
    }

    /// <summary>Launches a projectile just taken from the pool, wearing the look of the launching unit's skin number.</summary>
    public virtual void Setup(EnemyType _from, Vector3 pos, Vector2 vel, BigInteger dmg, Character? target, Character fromChar)
    {
        hide = false;
        if (anim != null)
        {
            anim.Skeleton.SetSkin(SkinNames.TwoDigits(fromChar.skinId));
            anim.AnimationState.SetAnimation(0, FlightAnimation, true);
            anim.SortingOrder = 1;
        }

        from = _from;
        firstPos = pos;
        transform.position = pos;
        if (rb2D != null) rb2D.velocity = vel;
        damage = dmg;
        isDie = false;
        s = 0f;
        transform.rotation = MathF.Atan2(vel.Y, vel.X) * 180f / MathF.PI;
        if (rb2D != null) rb2D.bodyType = RigidbodyType2D.Dynamic;
        hitCharacter = null;
        targetTipName = null;
        hitBodyPartType = BodyPartType.None;
        bodyPartId = 0;
        anchor = null;
        gameObject.layer = flightLayers?.For(_from) ?? madeLayer;
    }

    /// <summary>Sticks into the unit: it stops, plays its stuck animation and is drawn behind the unit.</summary>
    public void HitPlayer(Character character, BodyPartType bodyPartType)
    {
        hitCharacter = character;
        isDie = true;
        hide = true;
        hitBodyPartType = bodyPartType;
        anchor = null;
        if (stuckLayer is { } layer) gameObject.layer = layer;
        if (rb2D != null)
        {
            rb2D.velocity = Vector2.Zero;
            rb2D.bodyType = RigidbodyType2D.Kinematic;
        }

        if (anim == null) return;
        anim.AnimationState.SetAnimation(0, StuckAnimation, false);
        anim.SortingOrder = -1;
    }

    /// <summary>Takes the projectile back without a hit.</summary>
    public void Die()
    {
        isDie = true;
        if (rb2D != null) rb2D.velocity = Vector2.Zero;
        Release();
    }

    protected override void Awake()
    {
        madeLayer = gameObject.layer;
        rb2D = GetComponent<Rigidbody2D>();
        if (anim == null) return;
        anim.Initialize();
        anim.AnimationState.Complete += AnimCompleteEvent;
    }

    protected override void Update()
    {
        if (!isDie)
        {
            var position = transform.position;
            s = Vector2.Distance(new Vector2(firstPos.X, firstPos.Y), new Vector2(position.X, position.Y));
            if (s < MaxDistance) return;
            Die();
            if (Log.Enabled) Log.Info("Destroy by s:" + s);
            return;
        }

        if (hide && hitCharacter != null) RideAnchor(hitCharacter);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(FinishTag)) Die();
    }

    /// <summary>Gives the projectile back to the pool (or just puts it away when there is none).</summary>
    protected void Release()
    {
        var pool = ObjectPool.Instance;
        if (pool != null) pool.ReleaseObject(gameObject);
        else gameObject.SetActive(false);
    }

    /// <summary>
    /// A head hit rides on the head; a body hit takes a free arrow anchor, or shares a random one when all
    /// three are taken, and rides on it.
    /// </summary>
    private void RideAnchor(Character unit)
    {
        var skeleton = unit.anim?.Skeleton;
        if (skeleton == null) return;
        if (anchor == null || anchor.Skeleton != skeleton) anchor = FindAnchor(unit, skeleton);
        if (anchor != null) transform.position = anchor.GetWorldPosition(unit.anim!.transform);
    }

    private Bone? FindAnchor(Character unit, Skeleton skeleton)
    {
        if (hitBodyPartType == BodyPartType.Head) return skeleton.FindBone(UnitRig.HeadTip);
        if (string.IsNullOrEmpty(targetTipName)) ChooseAnchor(unit.hittedArrows);
        return skeleton.FindBone(targetTipName!);
    }

    private void ChooseAnchor(List<int> taken)
    {
        bodyPartId = Rng.Cosmetic.Range(1, UnitRig.ArrowAnchors.Length + 1);
        if (taken.Count < UnitRig.ArrowAnchors.Length)
        {
            while (taken.Contains(bodyPartId)) bodyPartId = Rng.Cosmetic.Range(1, UnitRig.ArrowAnchors.Length + 1);
            taken.Add(bodyPartId);
        }

        targetTipName = UnitRig.ArrowAnchors[bodyPartId - 1];
    }
}
