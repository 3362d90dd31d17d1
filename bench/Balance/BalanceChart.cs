/*
 * Draws percentile series over the attempts and saves them as a PNG, with the wide band added
 * first, then the narrow one and the median line.
 */
using ScottPlot;

namespace MergeLegion.Bench.Balance;

/// <summary>Stage against attempts: the 10th to 90th and 25th to 75th percentile bands, the median as a line.</summary>
public static class BalanceChart
{
    public static void Write(StageBands bands, int runs, string path)
    {
        var plot = new Plot();
        plot.Font.Set("DejaVu Sans");
        var attempts = Enumerable.Range(1, bands.Attempts).Select(a => (double)a).ToArray();
        var colour = new Color(37, 99, 235);
        // Series are picked by position, so the bands must have been built with five percentiles
        // in the order 10, 25, 50, 75, 90.
        AddBand(plot, attempts, bands.Series(0), bands.Series(4), colour.WithAlpha(0.18), "10th to 90th percentile");
        AddBand(plot, attempts, bands.Series(1), bands.Series(3), colour.WithAlpha(0.32), "25th to 75th percentile");
        var median = plot.Add.ScatterLine(attempts, bands.Series(2));
        median.Color = colour;
        median.LineWidth = 2.5f;
        median.LegendText = "median";

        plot.Title($"Stage reached by the bot: {runs} seeded runs of {bands.Attempts} attempts");
        plot.XLabel("attempts played");
        plot.YLabel("stage");
        plot.Axes.SetLimitsX(1, bands.Attempts);
        // Leaves headroom above the highest 90th percentile value: 30 gives 31.5, rounded up to
        // 32, plus 1 = 33.
        plot.Axes.SetLimitsY(0, Math.Ceiling(bands.Series(4).Max() * 1.05) + 1);
        plot.ShowLegend(Alignment.UpperLeft);
        // Making the path absolute first gives a bare file name a parent folder too.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        plot.SavePng(path, 1200, 700);
    }

    private static void AddBand(Plot plot, double[] xs, double[] low, double[] high, Color colour, string label)
    {
        var band = plot.Add.FillY(xs, low, high);
        band.FillColor = colour;
        band.LineWidth = 0;
        band.LegendText = label;
    }
}
