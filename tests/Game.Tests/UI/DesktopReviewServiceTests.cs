/*
 * Checks the desktop review service: its review request is finished at once with an error, and its
 * store page call passes on only http and https addresses. A recording opener stands in for the
 * browser, so nothing is launched.
 */
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.UI;

public class DesktopReviewServiceTests
{
    [Fact]
    public void The_desktop_has_no_review_flow()
    {
        var request = new DesktopReviewService(new RecordingOpener()).RequestReviewFlow();
        Assert.True(request.isDone);
        Assert.NotEqual(ReviewErrorCode.NoError, request.Error);
    }

    /// <summary>
    /// A null second value means the opener must not be called. The first row keeps "&amp;" and ";"
    /// as they are and escapes the spaces to %20, so the address arrives as a single Uri.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app?id=merge.legion&x=1;rm -rf ~", "https://store.example/app?id=merge.legion&x=1;rm%20-rf%20~")]
    [InlineData("http://store.example/merge", "http://store.example/merge")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("not an address", null)]
    [InlineData("", null)]
    public void Only_web_addresses_reach_the_opener_in_one_piece(string address, string? opened)
    {
        using var log = new LogCapture();
        var opener = new RecordingOpener();
        new DesktopReviewService(opener).OpenStorePage(address);
        Assert.Equal(opened == null ? [] : [opened], opener.Opened.Select(u => u.AbsoluteUri));
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address);
    }
}
