using BenchmarkDotNet.Running;

namespace MergeLegion.Bench;

/// <summary>
/// `bench -- NAME` runs the timed command of that name; anything else goes to BenchmarkDotNet
/// (for example `bench -- --filter '*Format*'`).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0)
        {
            var command = FindCommand(args[0]);
            if (command != null) return command.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    private static IBenchCommand? FindCommand(string name)
    {
        foreach (var type in typeof(Program).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(IBenchCommand).IsAssignableFrom(type)) continue;
            var command = (IBenchCommand)Activator.CreateInstance(type)!;
            if (string.Equals(command.Name, name, StringComparison.OrdinalIgnoreCase)) return command;
        }

        return null;
    }
}
