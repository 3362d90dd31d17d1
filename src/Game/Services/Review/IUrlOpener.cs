namespace MergeLegion.Game.Services;

/// <summary>Opens a web address with whatever the system uses for them.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
