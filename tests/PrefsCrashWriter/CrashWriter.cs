using System.Globalization;
using MergeLegion.Engine.Preferences;

namespace MergeLegion.PrefsCrashWriter;

/// <summary>
/// Writes frames into the preference store in the given data directory until it is killed. Every
/// frame sets the same keys to the frame number and commits; the line "stored N" follows each commit.
/// </summary>
public static class CrashWriter
{
    public const int KeysPerFrame = 6;
    public const string TextKey = "frame text";

    public static string IntKey(int index) => "frame key " + index.ToString(CultureInfo.InvariantCulture);

    public static int Main(string[] args)
    {
        Prefs.Use(new SqlitePrefsBackend(args[0]));
        var keys = Enumerable.Range(0, KeysPerFrame).Select(IntKey).ToArray();
        for (var frame = Prefs.GetInt(keys[0]) + 1; ; frame++)
        {
            foreach (var key in keys) Prefs.SetInt(key, frame);
            Prefs.SetString(TextKey, frame.ToString(CultureInfo.InvariantCulture));
            Prefs.CommitFrame();
            Console.WriteLine($"stored {frame}");
        }
    }
}
