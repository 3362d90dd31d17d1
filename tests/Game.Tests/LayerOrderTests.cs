using System.Text.RegularExpressions;

namespace MergeLegion.Game.Tests;

/// <summary>
/// The folders of the game are layers in one order, lowest first. A folder names only the folders below
/// it: a lower one that needs a higher one offers an interface or posts an event, and the higher one
/// answers. Folders of one rank are peers and name neither each other. The files at the root (the
/// game's entry) sit on top. A folder is named by a using of any kind, a fully or partly qualified name,
/// or, for the root, one of its type names.
/// </summary>
public sealed partial class LayerOrderTests
{
    /// <summary>
    /// Lowest first. The stores lie under everything that plays; sound under the services that pause it;
    /// the services under the match that calls them; the units under the boards that hold them; the
    /// screens over the boards; the creative tools over the screens they hide; the scene composition over
    /// every component it wires; the galleries and the bot, which build or drive whole scenes, on top.
    /// </summary>
    public static readonly string[][] Layers =
    [
        ["Core"], ["Economy"], ["Data"], ["Audio"], ["Services"], ["Battle"], ["Board"], ["UI"], ["Tools"], ["Content"],
        ["Galleries", "Autoplay"], [Root],
    ];

    private const string Root = "";

    [Fact]
    public void No_folder_names_a_folder_above_it_or_beside_it()
    {
        var wrong = Scan(SourceFiles())
            .Where(edge => Rank(edge.To) >= Rank(edge.From))
            .Select(edge => $"{edge.File}:{edge.Line} ({Shown(edge.From)}) names {Shown(edge.To)}")
            .ToList();

        Assert.True(wrong.Count == 0, "upward or sideways edges:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void Every_folder_has_its_place_in_the_order()
    {
        var folders = Directory.GetDirectories(GameSource()).Select(path => Path.GetFileName(path)).Where(name => name is not ("bin" or "obj"));

        Assert.DoesNotContain(folders, folder => Rank(folder) < 0);
    }

    [Fact]
    public void Every_file_is_in_the_namespace_of_its_folder()
    {
        var misplaced = SourceFiles()
            .Where(file => !Regex.IsMatch(file.Text, $@"^namespace MergeLegion\.Game{(file.Folder == Root ? "" : @"\." + file.Folder)}(\.\w+)*;", RegexOptions.Multiline))
            .Select(file => file.Path);

        Assert.Empty(misplaced);
    }

    [Theory]
    [InlineData("using MergeLegion.Game.UI;", "UI")]
    [InlineData("using static MergeLegion.Game.UI.SpinDial;", "UI")]
    [InlineData("using Dial = MergeLegion.Game.UI.SpinDial;", "UI")]
    [InlineData("global using MergeLegion.Game.Content.Troops;", "Content")]
    [InlineData("var x = MergeLegion.Game.Tools.LevelFake.instance;", "Tools")]
    [InlineData("var tag = Battle.Bullet.Tag;", "Battle")]
    [InlineData("SceneManager.LoadScene(GameApp.GameSceneName);", Root)]
    [InlineData("var data = skeleton.Data.FindBone(\"hp_tip\");", null)]
    [InlineData("// the UI.Chest screen opens here", null)]
    [InlineData("/// <see cref=\"MergeLegion.Game.UI.SpinDial\"/>", null)]
    [InlineData("Log.Info(\"MergeLegion.Game.UI.SpinDial\");", null)]
    public void The_scan_sees_every_way_of_naming_a_folder_and_nothing_else(string line, string? named)
    {
        var entry = new SourceFile("GameApp.cs", Root, "namespace MergeLegion.Game;\n\npublic static class GameApp\n{\n}\n");
        var probe = new SourceFile("Data/Probe.cs", "Data", "namespace MergeLegion.Game.Data;\n" + line + "\n");

        var edges = Scan([entry, probe]).Select(edge => edge.To).ToList();

        Assert.Equal(named == null ? [] : [named], edges);
    }

    private static int Rank(string folder) => Array.FindIndex(Layers, rank => rank.Contains(folder));

    private static string Shown(string folder) => folder == Root ? "the root" : folder;

    /// <summary>Every edge from a file to another folder, with the line it is on.</summary>
    private static IEnumerable<(string File, int Line, string From, string To)> Scan(IEnumerable<SourceFile> files)
    {
        var all = files.ToList();
        var rootTypes = all.Where(file => file.Folder == Root).SelectMany(file => DeclaredTypes().Matches(file.Text).Select(m => m.Groups[1].Value)).ToHashSet();
        var folders = Layers.SelectMany(rank => rank).Where(folder => folder != Root).ToList();
        var partlyQualified = new Regex($@"(?<![\w.])({string.Join("|", folders)})\.[A-Z]");
        foreach (var file in all)
        {
            var lines = Code(file.Text).Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i];
                if (line.TrimStart().StartsWith("namespace ", StringComparison.Ordinal)) continue;
                var named = new HashSet<string>();
                foreach (Match m in Qualified().Matches(line)) named.Add(m.Groups[1].Value);
                foreach (Match m in partlyQualified.Matches(line)) named.Add(m.Groups[1].Value);
                if (file.Folder != Root && rootTypes.Any(type => Regex.IsMatch(line, $@"(?<![\w.]){type}\b"))) named.Add(Root);
                foreach (var to in named.Where(to => to != file.Folder)) yield return (file.Path, i + 1, file.Folder, to);
            }
        }
    }

    /// <summary>The code of a file with its comments and the contents of its text literals blanked out.</summary>
    private static string Code(string text) => CommentsAndLiterals().Replace(text, m => m.Value.StartsWith('"') ? "\"\"" : m.Value.StartsWith("/*", StringComparison.Ordinal) ? new string('\n', m.Value.Count(c => c == '\n')) : "");

    private static IEnumerable<SourceFile> SourceFiles()
    {
        var root = GameSource();
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            var slash = relative.IndexOf('/');
            yield return new SourceFile(relative, slash < 0 ? Root : relative[..slash], File.ReadAllText(path));
        }
    }

    private static string GameSource()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at != null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "MergeLegion.sln"))) return Path.Combine(at.FullName, "src", "Game");
        }

        throw new DirectoryNotFoundException("no MergeLegion.sln above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"MergeLegion\.Game\.(\w+)")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"^(?:public |internal )?(?:sealed |static |abstract |partial )*(?:class|struct|interface|enum|record) (\w+)", RegexOptions.Multiline)]
    private static partial Regex DeclaredTypes();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'", RegexOptions.Singleline)]
    private static partial Regex CommentsAndLiterals();

    private sealed record SourceFile(string Path, string Folder, string Text);
}
