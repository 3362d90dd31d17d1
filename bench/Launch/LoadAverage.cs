namespace MergeLegion.Bench.Launch;

/// <summary>The machine's load average over 1, 5 and 15 minutes, printed beside each run: the machine is shared.</summary>
internal static class LoadAverage
{
    public static string Read()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "unknown";
        }
    }
}
