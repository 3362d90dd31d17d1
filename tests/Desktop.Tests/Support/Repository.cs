namespace MergeLegion.Desktop.Tests.Support;

/// <summary>The checkout the tests were built from.</summary>
public static class Repository
{
    /// <summary>The folder above the tests that holds the solution.</summary>
    public static string Root
    {
        get
        {
            for (var at = new DirectoryInfo(AppContext.BaseDirectory); at != null; at = at.Parent)
            {
                if (File.Exists(Path.Combine(at.FullName, "MergeLegion.sln"))) return at.FullName;
            }

            throw new DirectoryNotFoundException("no MergeLegion.sln above " + AppContext.BaseDirectory);
        }
    }
}
