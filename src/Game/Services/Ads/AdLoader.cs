using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// Loading of one kind of advertisement: a load takes the format's delay, then fills with the format's
/// fill rate (or as the fate says); a load without fill tries again after the same delay.
/// </summary>
internal sealed class AdLoader
{
    private readonly AdFormat format;
    private readonly AdFormatSettings settings;
    private bool loading;
    private DateTime doneAt;

    public AdLoader(AdFormat format, AdFormatSettings settings)
    {
        this.format = format;
        this.settings = settings;
    }

    public bool IsLoaded { get; private set; }

    public void Load(DateTime now)
    {
        IsLoaded = false;
        loading = true;
        doneAt = now.AddSeconds(settings.LoadDelaySeconds);
    }

    /// <summary>Finishes a load whose delay is over.</summary>
    public void Advance(DateTime now, IAdFate? fate)
    {
        if (!loading || now < doneAt) return;
        if (Fills(format, settings, fate))
        {
            loading = false;
            IsLoaded = true;
            Log.Info($"Local ads: {format} loaded.");
            return;
        }

        doneAt = now.AddSeconds(settings.LoadDelaySeconds);
        Log.Info($"Local ads: no {format} to fill; trying again.");
    }

    /// <summary>Whether a finished load fills: as the fate says, else by chance at the fill rate.</summary>
    public static bool Fills(AdFormat format, AdFormatSettings settings, IAdFate? fate) =>
        fate?.Fills(format) ?? (settings.FillRate >= 1 || Rng.value < settings.FillRate);

    /// <summary>The loaded advertisement goes on screen; nothing is loaded until the next <see cref="Load"/>.</summary>
    public void Take() => IsLoaded = false;
}
