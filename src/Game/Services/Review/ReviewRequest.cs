namespace MergeLegion.Game.Services;

/// <summary>A review request in progress; a routine waits for <see cref="isDone"/>.</summary>
public sealed class ReviewRequest
{
    public bool isDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>Set when the request completed without error.</summary>
    public ReviewInfo? Result { get; private set; }

    public void Complete(ReviewInfo info)
    {
        Result = info;
        Error = ReviewErrorCode.NoError;
        isDone = true;
    }

    public void Fail(ReviewErrorCode error)
    {
        Error = error == ReviewErrorCode.NoError ? ReviewErrorCode.ErrorRequestingFlow : error;
        isDone = true;
    }
}
