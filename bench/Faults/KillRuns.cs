namespace MergeLegion.Bench.Faults;

/// <summary>
/// The game killed at random moments while the bot plays, then started again: the store must stay whole,
/// and the stage must never go back, nor miss a won stage whose reward was waiting when the kill came.
/// </summary>
internal static class KillRuns
{
    private const int ShortestMs = 300;
    private const int LongestMs = 4000;

    public static void Chain(string dataDir, int seed, int kills, FaultTally tally)
    {
        var random = new Random(seed);
        var reached = 1;
        for (var k = 0; k < kills; k++)
        {
            var what = $"kill {seed}.{k}";
            var play = GameRun.Start(dataDir, TimeSpan.FromMilliseconds(random.Next(ShortestMs, LongestMs)),
                "--headless", "--autoplay", "200", "--seed", (seed * 31 + k).ToString(System.Globalization.CultureInfo.InvariantCulture));
            tally.Run(what, play);
            if (!File.Exists(StoreProbe.StorePath(dataDir))) continue;
            if (!StoreProbe.IsIntact(dataDir))
            {
                tally.CorruptStore(what, "the store fails its integrity check after the kill");
                return;
            }

            var stage = StoreProbe.Stage(dataDir);
            var waiting = StoreProbe.PendingWin(dataDir) == stage || StoreProbe.WonAt(dataDir, stage);
            if (waiting) tally.KillBeforeClaim();
            var due = waiting ? stage + 1 : stage;
            var restart = GameRun.Start(dataDir, null, "--headless", "--frames", "5");
            tally.Run(what + " restart", restart);
            var after = StoreProbe.Stage(dataDir);
            if (after < Math.Max(due, reached)) tally.LostStage(what, $"stage {after} after the restart, {Math.Max(due, reached)} was reached");
            if (FaultCampaign.DamagedCount(dataDir) > 0) tally.CorruptStore(what, "the store was moved aside as damaged");
            reached = Math.Max(reached, after);
        }
    }
}
