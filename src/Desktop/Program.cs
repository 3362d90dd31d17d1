/*
 * Parses the command line, then prints help, reports a usage error or runs the game, whose result
 * becomes the process's exit code.
 */
using MergeLegion.Desktop.CommandLine;
using MergeLegion.Desktop.Hosting;

namespace MergeLegion.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionsParser.Parse(args, DataFolder.PlatformDefault());
        if (parsed.HelpRequested)
        {
            Console.Out.Write(Usage.Text);
            return ExitCode.Success;
        }

        // Checked after help, because null options here count as a failed parse.
        if (parsed.Options == null)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.Write(Usage.Text);
            return ExitCode.Usage;
        }

        return GameHost.Run(parsed.Options);
    }
}
