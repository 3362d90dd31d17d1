/*
 * Checks the notice that tells the player progress is not being stored, by loading the scene over
 * a preference store that can be told to refuse commits. The test fails a write, reads the notice,
 * then lets the store recover and waits for the retry.
 */
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

public sealed class SaveNoticeTests
{
    [Fact]
    public void The_notice_shows_while_changes_cannot_be_stored_and_goes_once_they_are()
    {
        using var game = new GameSceneFixture().Returning(2);
        var store = new RefusingBackend();
        Prefs.Use(store);
        game.Load();
        var notice = GameSceneFixture.Named<SaveNotice>("Save Notice");
        Assert.False(notice.strip!.activeSelf);

        store.Refusing = true;
        PlayerData.Coin = 40;
        game.Frames(2);
        Assert.True(notice.strip.activeSelf);
        Assert.Equal("Progress can't be saved: disk full", notice.label!.text);
        // The strip lies over the game, so none of its graphics may catch taps meant for what is
        // under it.
        Assert.All(notice.strip.GetComponentsInChildren<Engine.UI.Graphic>(), graphic => Assert.False(graphic.raycastTarget));

        store.Refusing = false;
        // Nothing new is written here. Stepping just past the retry interval is enough for the
        // refused coin value to be committed again.
        game.Step(Prefs.RetrySeconds + 0.1f);
        Assert.False(notice.strip.activeSelf);
        Assert.Equal("40", store.LoadAll()["PlayerData_Coin"].Text);
    }

    /// <summary>A store that refuses changes as a full disk does, until told otherwise.</summary>
    private sealed class RefusingBackend : IPrefsBackend
    {
        private readonly MemoryPrefsBackend store = new();

        public bool Refusing { get; set; }

        public string? Problem => null;

        public Dictionary<string, PrefValue> LoadAll() => store.LoadAll();

        public void Commit(PrefsBatch batch, bool durable)
        {
            // Thrown before the inner store is touched, so a refused batch leaves no trace and the
            // stored "40" can only come from a later commit.
            if (Refusing) throw new StoreUnavailableException("disk full");
            store.Commit(batch, durable);
        }

        public void KeepCopy(bool atQuit)
        {
        }

        public void Close()
        {
        }
    }
}
