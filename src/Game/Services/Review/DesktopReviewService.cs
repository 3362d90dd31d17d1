using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// The desktop has no in-app review: every request fails, and the store page opens in the browser
/// instead. Only web addresses (http and https) are opened.
/// </summary>
public sealed class DesktopReviewService : IReviewService
{
    private readonly IUrlOpener opener;

    public DesktopReviewService(IUrlOpener opener) => this.opener = opener;

    public ReviewRequest RequestReviewFlow()
    {
        var request = new ReviewRequest();
        request.Fail(ReviewErrorCode.StoreNotFound);
        return request;
    }

    public ReviewLaunch LaunchReviewFlow(ReviewInfo info)
    {
        var launch = new ReviewLaunch();
        launch.Complete(false);
        return launch;
    }

    public void OpenStorePage(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"The store address \"{address}\" is not a web address; nothing opened");
            return;
        }

        opener.Open(uri);
    }
}
