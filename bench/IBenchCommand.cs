namespace MergeLegion.Bench;

/// <summary>
/// A whole-game figure measured by a small timed command (`dotnet run -c Release --project bench -- NAME`).
/// Its last printed line is the figure. Commands are found by reflection, so adding one touches no other file.
/// </summary>
public interface IBenchCommand
{
    string Name { get; }

    int Run(string[] args);
}
