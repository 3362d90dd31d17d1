using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// Tells the player while the progress cannot be saved ("Progress can't be saved: disk full"). The game
/// goes on meanwhile, so the strip never takes a touch; it goes away as soon as the store takes the
/// changes again.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string Prefix = "Progress can't be saved: ";

    /// <summary>The strip shown while there is a problem; this component sits above it and keeps watching.</summary>
    public GameObject? strip;

    public Text? label;

    private string? shown;

    protected override void Awake() => strip?.SetActive(false);

    protected override void LateUpdate()
    {
        var problem = Prefs.SaveProblem;
        if (ReferenceEquals(problem, shown)) return;
        shown = problem;
        strip?.SetActive(problem != null);
        if (problem != null && label != null) label.text = Prefix + problem;
    }
}
