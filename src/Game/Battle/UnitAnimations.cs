using MergeLegion.Engine.Animation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The animations a unit's states play, found once in its skeleton data by the names its definition gives
/// (and again should the skeleton be built from other data), so the unit's look at what is playing every
/// frame compares animations instead of reading and comparing their names. Names are unique within the data.
/// </summary>
internal sealed class UnitAnimations
{
    private SkeletonData? data;

    public Clip Idle { get; private set; }

    public Clip Move { get; private set; }

    public Clip Die { get; private set; }

    public Clip Hold { get; private set; }

    private Clip attack;
    private Clip attack2;
    private Clip attack3;

    /// <summary>Finds the animations in <paramref name="source"/> unless they were found there last time.</summary>
    public void FindIn(SkeletonData source, UnitDefinition definition)
    {
        if (source == data) return;
        data = source;
        Idle = new Clip(source, definition.animIdle);
        Move = new Clip(source, definition.animMove);
        Die = new Clip(source, definition.dieAnim);
        Hold = new Clip(source, definition.animHold);
        attack = new Clip(source, definition.animAttack);
        attack2 = new Clip(source, definition.animAttack2);
        attack3 = new Clip(source, definition.animAttack3);
    }

    /// <summary>True for any of the three swings.</summary>
    public bool IsAttack(Animation? playing) => attack.Is(playing) || attack2.Is(playing) || attack3.Is(playing);

    /// <summary>The animation of a state by name, and the animation of that name when the data has it (a unit's data has all its animations before it plays).</summary>
    public readonly struct Clip(SkeletonData source, string name)
    {
        public string Name { get; } = name;

        public Animation? Found { get; } = source.FindAnimation(name);

        public bool Is(Animation? playing) => Found != null && playing == Found;
    }
}
