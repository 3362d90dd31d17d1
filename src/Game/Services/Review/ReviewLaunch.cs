namespace MergeLegion.Game.Services;

/// <summary>A launched review flow; a routine waits for <see cref="isDone"/>, then reads whether it succeeded.</summary>
public sealed class ReviewLaunch
{
    public bool isDone { get; private set; }

    public bool IsSuccessful { get; private set; }

    public void Complete(bool successful)
    {
        IsSuccessful = successful;
        isDone = true;
    }
}
