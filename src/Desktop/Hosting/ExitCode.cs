namespace MergeLegion.Desktop.Hosting;

/// <summary>What the process returns to the shell.</summary>
internal static class ExitCode
{
    public const int Success = 0;

    /// <summary>Something at run time went wrong: no display, a folder or file that cannot be written.</summary>
    public const int Failure = 1;

    /// <summary>The command line asked for something that does not exist.</summary>
    public const int Usage = 2;
}
