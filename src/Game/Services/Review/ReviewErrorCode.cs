namespace MergeLegion.Game.Services;

/// <summary>Why a review request failed; <see cref="NoError"/> (0) when it did not.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    StoreNotFound = 1,
    ErrorRequestingFlow = 2,
}
