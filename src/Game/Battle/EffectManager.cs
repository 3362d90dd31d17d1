using System.Numerics;
using System.Runtime.InteropServices;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Battle;

/// <summary>
/// Places the pooled effects of the battlefield: particle bursts (hit, merge, summon), floating damage
/// numbers and a boss's decorations. Particle effects go back to the pool as soon as they have stopped.
/// </summary>
public sealed class EffectManager : Component
{
    /// <summary>The effect manager of the current scene, set when it wakes.</summary>
    public static EffectManager? instance;

    public EffectPrefab effectPrefabs = new();

    /// <summary>The floating damage number (carries an <see cref="IDamageNumber"/>).</summary>
    public Template? hpPf;

    public Template? bossEffectPf;

    public Template? bossAuraEffectPf;

    /// <summary>Effects in play, returned to the pool when they stop (or forgotten when something else put them away).</summary>
    public List<ParticleSystem> particles = new();

    // The numbers this manager placed that may still be rising, and the places they show now; room for a
    // pile-on from the start, so no hit in play grows them.
    private readonly List<(GameObject Copy, IDamageNumber View)> rising = new(NumbersCapacity);
    private readonly List<Rect> airborne = new(NumbersCapacity);
    private const int NumbersCapacity = 128;

    /// <summary>
    /// The most damage numbers in the air at once: in a crowd past that the oldest one still rising gives
    /// way to the newest hit, so a fight of any size plays with the copies the pool made at start.
    /// </summary>
    public const int MostNumbersInTheAir = 64;

    /// <summary>The most particle effects playing at once before an effect with no free copy is left out rather than made in play.</summary>
    public const int MostEffectsAtOnce = 32;

    /// <summary>
    /// An effect of the type placed at the position; none when the type has no template, the scene no pool,
    /// or the fight already shows <see cref="MostEffectsAtOnce"/> effects and none of this type is free.
    /// </summary>
    public ParticleSystem? GenEffect(EffectType effectType, Vector3 position)
    {
        var pool = ObjectPool.Instance;
        if (pool == null || !effectPrefabs.TryGetValue(effectType, out var template)) return null;
        var copy = pool.TakeFree(template, position, 0f);
        if (copy == null)
        {
            if (particles.Count >= MostEffectsAtOnce) return null;
            copy = pool.GetGameObject(template, position, 0f);
        }

        copy.transform.position = position;
        var system = copy.GetComponent<ParticleSystem>();
        if (system != null) particles.Add(system);
        return system;
    }

    /// <summary>A damage number at the position, riding along with <paramref name="tf"/>.</summary>
    public void GenHpEffect(Transform tf, Vector3 position, BigInteger vl, bool isPlayer)
    {
        var pool = ObjectPool.Instance;
        if (pool == null || hpPf == null) return;
        var copy = pool.TakeFree(hpPf, position, 0f);
        if (copy == null)
        {
            MakeRoomForNumber();
            copy = pool.GetGameObject(hpPf, position, 0f);
        }

        copy.transform.SetParent(tf);
        var view = copy.GetComponent<IDamageNumber>();
        if (view == null) return;
        view.Show(vl, isPlayer);
        // Spread out from every number still in the air, on this unit or a neighbour, so a crowd of hits
        // stays readable ("-8" beside "8" would read "-88").
        TakeAirborne(copy, view);
        var hit = new Vector2(position.X, position.Y);
        var offset = DamageSpread.Offset(hit, new Vector2(view.Area.Width, view.Area.Height), CollectionsMarshal.AsSpan(airborne));
        copy.transform.position = position + new Vector3(offset, 0f);
    }

    /// <summary>With <see cref="MostNumbersInTheAir"/> rising already, the oldest ends now and its copy is free for the next.</summary>
    private void MakeRoomForNumber()
    {
        var inTheAir = 0;
        IDamageNumber? oldest = null;
        for (var i = 0; i < rising.Count; i++)
        {
            if (!rising[i].Copy.activeInHierarchy) continue;
            oldest ??= rising[i].View;
            inTheAir++;
        }

        if (inTheAir >= MostNumbersInTheAir) oldest!.End();
    }

    /// <summary>
    /// Gathers where the other rising numbers show into <see cref="airborne"/>, forgets the ones back in the
    /// pool (or gone with their unit) and remembers the number just placed.
    /// </summary>
    private void TakeAirborne(GameObject copy, IDamageNumber view)
    {
        airborne.Clear();
        var kept = 0;
        for (var i = 0; i < rising.Count; i++)
        {
            var number = rising[i];
            if (number.Copy == copy || !number.Copy.activeInHierarchy) continue;
            rising[kept++] = number;
            airborne.Add(number.View.Area);
        }

        rising.RemoveRange(kept, rising.Count - kept);
        rising.Add((copy, view));
    }

    /// <summary>Hangs the boss effect and the aura on the unit; they stay until the pool takes everything back.</summary>
    public void GenBossEffect(Transform tf)
    {
        var pool = ObjectPool.Instance;
        if (pool == null) return;
        if (bossEffectPf != null)
        {
            var effect = pool.GetGameObject(bossEffectPf, tf.position, 0f);
            effect.transform.SetParent(tf);
            effect.transform.localPosition += new Vector3(0.1f, -0.7f, 0f);
            Log.Info("zzzz:" + effect.transform.position);
        }

        if (bossAuraEffectPf == null) return;
        pool.GetGameObject(bossAuraEffectPf, tf.position, 0f).transform.SetParent(tf);
    }

    /// <summary>Room for the effects of a busy fight, so the list does not grow (and make garbage) mid-battle.</summary>
    private const int ParticlesCapacity = 64;

    protected override void Awake()
    {
        instance = this;
        particles = new List<ParticleSystem>(ParticlesCapacity);
    }

    protected override void Update()
    {
        // One pass that keeps the running effects in order and releases the rest in list order, so a
        // frame with many finished bursts does not shift the list once per burst; the effects before the
        // first released one stay where they are, unwritten.
        var pool = ObjectPool.Instance;
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var system = particles[i];
            var inPlay = !system.IsDestroyed && system.gameObject.activeInHierarchy;
            if (inPlay && !system.isStopped)
            {
                if (kept != i) particles[kept] = system;
                kept++;
                continue;
            }

            if (inPlay && pool != null) pool.ReleaseObject(system.gameObject);
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }
}
