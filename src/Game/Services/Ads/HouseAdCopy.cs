namespace MergeLegion.Game.Services;

/// <summary>What the house advertisements say about the game's own troops, one slogan per show in turn.</summary>
internal static class HouseAdCopy
{
    public const string Title = "MERGE LEGION";

    public const string BannerLine = "Merge troops, win battles!";

    private static readonly string[] Lines =
    {
        "Merge two Recruits\ninto a Footman!",
        "Swordsmen become Knights.\nKnights become legends!",
        "Archers, Fire Mages, Storm Callers:\ngrow your ranged army!",
        "Beat the boss at the end\nof every chapter!",
        "Spin the dial and multiply\nyour coins up to five times!",
    };

    public static string Line(int showNumber) => Lines[(showNumber % Lines.Length + Lines.Length) % Lines.Length];

    /// <summary>The caption under the countdown ring.</summary>
    public static string Caption(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Watch to the end for your reward",
        AdFormat.AppOpen => "Welcome back, commander!",
        _ => "Advertisement",
    };
}
