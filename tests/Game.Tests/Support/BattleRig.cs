using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Support;

/// <summary>
/// A bare battlefield for the rules of single units, on a fresh run of the game (<see cref="GameSceneFixture"/>:
/// seeded, its manual system clock moving with the frames): a catalogue of twelve levels per class on the
/// test skeletons, the pool, the effect manager and a match controller, the game's troop templates.
/// </summary>
internal sealed class BattleRig : IDisposable
{
    public const float Frame = GameSceneFixture.Frame;

    public static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0);

    private readonly LogCapture log = new();
    private readonly GameSceneFixture run;

    public BattleRig(int stage = 1, SkeletonData? unitSkeleton = null, Action<GameManager>? match = null)
    {
        run = new GameSceneFixture(seed: 7, start: Start);
        PlayerData.Stage = stage;
        UnitSkeleton = unitSkeleton ?? TestSkeletons.Unit();
        Bullet = ProjectileTemplates.Bullet(TestSkeletons.Projectile());
        Melee = TroopTemplates.Melee(UnitSkeleton);
        Ranged = TroopTemplates.Ranged(UnitSkeleton, Bullet);
        Data = Build<GameData>("GameData", data =>
        {
            for (var level = 1; level <= 12; level++)
            {
                data.charInfos.tankData[level] = new CharInfo(level, "Melee " + level, UnitSkeleton);
                data.charInfos.rangeData[level] = new CharInfo(level, "Ranged " + level, UnitSkeleton);
            }

            data.tankerPf = Melee;
            data.rangerPf = Ranged;
        });
        Pool = Build<ObjectPool>("ObjectPool", _ => { });
        Effects = Build<EffectManager>("Effects", _ => { });
        Match = Build("GameManager", match ?? (_ => { }));
    }

    public FrameLoop Loop => run.Loop;

    public ManualClock Clock => run.SystemClock;

    public SkeletonData UnitSkeleton { get; }

    public Template Melee { get; }

    public Template Ranged { get; }

    public Template Bullet { get; }

    public GameData Data { get; }

    public ObjectPool Pool { get; }

    public EffectManager Effects { get; }

    public GameManager Match { get; }

    public IReadOnlyList<string> Log => log.Messages.ToList();

    /// <summary>Every CharacterDie posted, in order.</summary>
    public List<Character> Deaths { get; } = new();

    public void Dispose()
    {
        log.Dispose();
        run.Dispose();
    }

    /// <summary>A unit taken from the pool and set up as the board or the formation would.</summary>
    public Character Spawn(EnemyType side, bool melee, int level, Vector2 at, int skinId = 0)
    {
        var go = Pool.GetGameObject(melee ? Melee : Ranged, new Vector3(at, 0f), 0f);
        var unit = go.GetComponent<Character>()!;
        unit.Init(side, level, skinId);
        return unit;
    }

    /// <summary>The match starts as the camera's banner would start it, and deaths are recorded.</summary>
    public void StartMatch()
    {
        Match.RegisterListener(EventID.CharacterDie, (_, unit) => Deaths.Add((Character)unit!));
        Match.PostEvent(EventID.GameStart);
    }

    /// <summary>Runs frames of 1/60 s for the given game time; the system clock moves with them.</summary>
    public void Step(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) Frames(1);
    }

    public void Frames(int count) => run.Frames(count);

    /// <summary>Steps until the condition holds (at most the given game time); true when it did.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 60f) => run.StepUntil(condition, maxSeconds);

    public static string Current(Character unit) => unit.anim!.AnimationState.GetCurrent(0)?.Animation.Name ?? "";

    /// <summary>A component filled in on an inactive object and then switched on, as the scene does.</summary>
    public static T Build<T>(string name, Action<T> fill) where T : Component, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        fill(component);
        go.SetActive(true);
        return component;
    }
}
