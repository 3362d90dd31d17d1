namespace MergeLegion.Game.Battle;

#pragma warning disable IDE1006, CS8981 // the authored troop data names this kind in lower case

/// <summary>Which death cry a unit gives; the values are stored and must not change.</summary>
public enum sex
{
    male = 0,
    female = 1,
    monster = 2,
}
