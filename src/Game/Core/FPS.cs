/*
 * Counts frames and seconds until the polling period is exceeded, then shows their quotient and
 * starts the next count.
 */
using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Core;

/// <summary>Shows the measured frame rate in a label, refreshed once per polling period.</summary>
public sealed class FPS : Component
{
    public Text? fpsTxt;

    public float pollingTime = 1.0f;

    public float time;

    public int frameCount;

    protected override void Awake()
    {
        Application.targetFrameRate = 300;
    }

    protected override void Update()
    {
        // Unscaled, so slowing or pausing game time does not distort the rate.
        time += Time.unscaledDeltaTime;
        frameCount++;
        if (time <= pollingTime) return;
        // Divides by the time really elapsed: 63 frames in 1.05 s give 60.
        var rate = (int)Math.Round(frameCount / time, MidpointRounding.ToEven);
        if (fpsTxt != null) fpsTxt.text = rate.ToString(CultureInfo.InvariantCulture);
        time -= pollingTime;
        frameCount = 0;
    }
}
