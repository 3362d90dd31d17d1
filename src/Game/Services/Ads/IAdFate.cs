namespace MergeLegion.Game.Services;

/// <summary>
/// Decides, in place of chance and of the player, whether a load fills and how a shown advertisement
/// ends. Tests plug one into the local ad network to script each advertisement's fate.
/// </summary>
public interface IAdFate
{
    bool Fills(AdFormat format);

    AdOutcome Decide(AdFormat format);
}
