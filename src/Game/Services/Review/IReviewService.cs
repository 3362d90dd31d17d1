namespace MergeLegion.Game.Services;

/// <summary>
/// The platform's in-app review: ask for a review flow, launch it with what the request returned, and
/// open an address in the store application when there is no flow to show.
/// </summary>
public interface IReviewService
{
    ReviewRequest RequestReviewFlow();

    ReviewLaunch LaunchReviewFlow(ReviewInfo info);

    void OpenStorePage(string address);
}
