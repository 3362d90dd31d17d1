/*
 * Parsing folds the arguments into an immutable options record: each table entry returns a changed
 * copy, which becomes the input of the next. Flags are looked up first, then options with a value,
 * and the first bad argument ends parsing with a failure. Rules that join several options are
 * checked only after the loop, so the order of arguments does not matter to them.
 */
using System.Globalization;

namespace MergeLegion.Desktop.CommandLine;

/// <summary>
/// Reads the command line into <see cref="DesktopOptions"/>. Values follow their option as the next
/// argument or after '=' (`--seed 7`, `--seed=7`); a later repeat of an option wins.
/// </summary>
internal static class OptionsParser
{
    /// <summary>
    /// Inclusive limit for each side: 16384 is accepted, 16385 is refused.
    /// </summary>
    private const int MaxWindowSide = 16384;

    private static readonly Dictionary<string, Func<DesktopOptions, DesktopOptions>> Flags = new(StringComparer.Ordinal)
    {
        ["--fullscreen"] = o => o with { Fullscreen = true },
        ["--mute"] = o => o with { Mute = true },
        ["--log"] = o => o with { Log = true },
        ["--headless"] = o => o with { Headless = true },
        ["--creative"] = o => o with { Creative = true },
    };

    /// <summary>
    /// An entry returns null to refuse its value, which Parse turns into an error. Paths are made
    /// absolute here, against the current folder at the time of parsing.
    /// </summary>
    private static readonly Dictionary<string, ValueOption> Valued = new(StringComparer.Ordinal)
    {
        ["--data-dir"] = new("DIR", "a folder", (o, v) => o with { DataDir = Path.GetFullPath(v) }),
        ["--seed"] = new("N", "a whole number", (o, v) => TryParseInt(v, out var n) ? o with { Seed = n } : null),
        ["--window"] = new("WxH", "a size like 540x960", (o, v) => TryParseSize(v) is { } size ? o with { Window = size } : null),
        ["--frames"] = new("N", "a whole number above 0", (o, v) => TryParseInt(v, out var n) && n > 0 ? o with { Frames = n } : null),
        ["--screenshot"] = new("FILE", "a file name ending in .png",
            (o, v) => v.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? o with { Screenshot = Path.GetFullPath(v) } : null),
        ["--gallery"] = new("NAME", "a gallery name", (o, v) => o with { Gallery = v }),
        ["--autoplay"] = new("N", "a whole number above 0", (o, v) => TryParseInt(v, out var n) && n > 0 ? o with { Autoplay = n } : null),
    };

    public static ParseResult Parse(IReadOnlyList<string> args, string defaultDataDir)
    {
        var options = new DesktopOptions { DataDir = defaultDataDir };
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            // Help wins only over what follows it: an error in an earlier argument has already
            // returned.
            if (argument is "--help" or "-h") return ParseResult.Help();

            // Only the first '=' splits, so `--gallery=a=b` gives the value "a=b". An argument
            // that starts with '=' is kept whole and ends as an unknown option.
            var equals = argument.IndexOf('=', StringComparison.Ordinal);
            var name = equals > 0 ? argument[..equals] : argument;
            var inlineValue = equals > 0 ? argument[(equals + 1)..] : null;

            if (Flags.TryGetValue(name, out var flag))
            {
                if (inlineValue != null) return ParseResult.Fail($"{name} takes no value");
                options = flag(options);
                continue;
            }

            if (!Valued.TryGetValue(name, out var valued)) return ParseResult.Fail($"Unknown option: {argument}");

            var value = inlineValue;
            // A following argument that starts with "--" is left as the next option, while a
            // single dash is accepted, so `--seed -5` gives -5. With `--seed=` the inline value is
            // empty, not null, so nothing is taken from the next argument and the check below
            // fails it.
            if (value == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            if (string.IsNullOrEmpty(value)) return ParseResult.Fail($"{name} needs a value: {name} {valued.Hint}");

            var next = valued.Apply(options, value);
            if (next == null) return ParseResult.Fail($"{name} expects {valued.Expected}, got \"{value}\"");
            options = next;
        }

        // Without a window to close, a headless run needs one of these to end it.
        if (options.Headless && options.Frames == null && options.Autoplay == null) return ParseResult.Fail("--headless needs --frames N or --autoplay N");
        if (options.Autoplay != null && options.Gallery != null) return ParseResult.Fail("--autoplay plays the game; leave out --gallery");
        if (options.Headless && options.Screenshot != null) return ParseResult.Fail("--screenshot needs a window; leave out --headless");
        return ParseResult.Run(options);
    }

    /// <summary>
    /// A sign is allowed, but spaces and separators are not; a number outside the int range, such
    /// as 3000000000, returns false.
    /// </summary>
    private static bool TryParseInt(string text, out int value)
        => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// "540x960" splits into 540 and 960. "540x960x2" has three parts, "+540x960" has a sign and
    /// "0x960" has a side below 1, so all three give null.
    /// </summary>
    private static WindowSize? TryParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)) return null;
        if (width < 1 || height < 1 || width > MaxWindowSide || height > MaxWindowSide) return null;
        return new WindowSize(width, height);
    }

    private sealed record ValueOption(string Hint, string Expected, Func<DesktopOptions, string, DesktopOptions?> Apply);
}
