/*
 * Reads README.md from the repository root and fails, listing the culprits, when a name in
 * GameApp.GalleryNames does not appear there in backticks, in the same letter case.
 */
using MergeLegion.Desktop.Tests.Support;
using MergeLegion.Game;

namespace MergeLegion.Desktop.Tests.CommandLine;

public class GalleryOptionTests
{
    [Fact]
    public void The_readme_names_every_gallery_the_option_starts()
    {
        var readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md"));

        var missing = GameApp.GalleryNames.Where(name => !readme.Contains($"`{name}`", StringComparison.Ordinal)).ToList();

        Assert.True(missing.Count == 0, $"README.md does not name these galleries: {string.Join(", ", missing)}");
    }
}
