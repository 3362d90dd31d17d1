namespace MergeLegion.Game.Core;

/// <summary>Names of the preference keys of the player's settings and tutorial progress; each value is its name.</summary>
public static class StringDefine
{
    /// <summary>Int: 1 sound effects on (also when absent), 0 off.</summary>
    public const string Sound = nameof(Sound);

    /// <summary>Int: 1 music on (also when absent), 0 off.</summary>
    public const string Music = nameof(Music);

    /// <summary>Int: 1 vibration on, 0 off (also when absent).</summary>
    public const string Vibrate = nameof(Vibrate);

    /// <summary>Int: 1 once the rating prompt was shown, 0 before (also when absent).</summary>
    public const string ShowRating = nameof(ShowRating);

    /// <summary>
    /// Int, first-stage tutorial progress (0 when absent): 1 lost a battle on stage 1, 2 tapped the tutorial's
    /// melee button, 3 that troop landed on the board, 4 first merge done.
    /// </summary>
    public const string TutStep1 = nameof(TutStep1);

    /// <summary>Int: 1 once the second-stage tutorial is done, 0 before (also when absent).</summary>
    public const string TutStep2 = nameof(TutStep2);

    /// <summary>Names of the remote configuration keys; each value is its name.</summary>
    public static class RemoteConfig
    {
        public const string ShowOpenAd = nameof(ShowOpenAd);

        public const string OpenAdId = nameof(OpenAdId);

        public const string TimeBetweenShowIntersAd = nameof(TimeBetweenShowIntersAd);

        public const string LevelShowRate = nameof(LevelShowRate);
    }
}
