namespace MergeLegion.Game.Data;

/// <summary>
/// A troop as the stores and the catalogue see it: its class and its level. The combat unit is one, and so
/// is a slot's record, so a reward can hand out a troop without a unit to stand for it.
/// </summary>
public interface ITroop
{
    bool IsMelee { get; }

    int Level { get; set; }
}
