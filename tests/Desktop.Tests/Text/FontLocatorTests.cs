/*
 * Runs FontLocator.Find over small folder trees made for each test. Place puts a dummy file under
 * the name the locator looks for and returns its path, which the tests compare with the result.
 */
using MergeLegion.Desktop.Text;

namespace MergeLegion.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so each test gets its own root and Dispose removes it
    /// afterwards.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("merge-legion-fonts-").FullName;

    [Fact]
    public void Finds_the_typeface_in_a_sub_folder_of_a_font_folder()
    {
        var font = Place("share/fonts/truetype/dejavu");

        // The first folder does not exist, so the search has to pass over it instead of throwing.
        Assert.Equal(font, FontLocator.Find([Path.Combine(root, "missing"), Path.Combine(root, "share")]));
    }

    [Fact]
    public void The_first_folder_holding_it_wins()
    {
        var first = Place("first");
        Place("second");

        Assert.Equal(first, FontLocator.Find([Path.Combine(root, "first"), Path.Combine(root, "second")]));
    }

    [Fact]
    public void No_copy_means_null()
    {
        Directory.CreateDirectory(Path.Combine(root, "empty"));
        // A sibling typeface under another file name must not be taken as a substitute.
        File.WriteAllText(Path.Combine(root, "empty", "DejaVuSans.ttf"), "not the bold one");

        Assert.Null(FontLocator.Find([Path.Combine(root, "empty")]));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Place(string folder)
    {
        var directory = Path.Combine(root, folder);
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FontLocator.FileName);
        // The content is no real font, so these tests hold only while the search goes by file name
        // without parsing the file.
        File.WriteAllText(path, "font");
        return path;
    }
}
