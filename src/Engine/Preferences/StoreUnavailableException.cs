namespace MergeLegion.Engine.Preferences;

/// <summary>The store file is still out of reach; <see cref="Problem"/> says why in the player's words.</summary>
public sealed class StoreUnavailableException : Exception
{
    public StoreUnavailableException(string problem)
        : base(problem)
    {
        Problem = problem;
    }

    public string Problem { get; }
}
