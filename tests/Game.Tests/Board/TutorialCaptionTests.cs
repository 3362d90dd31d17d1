using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Board;

/// <summary>Each pointing hand of the first-play overlay has a short caption beside it, and the first lost battle a line of advice.</summary>
public sealed class TutorialCaptionTests
{
    /// <summary>The texts of the captions on screen, in any order.</summary>
    private static string[] Captions(GameTut tut) => new[] { tut.caption1, tut.caption2, tut.caption3, tut.caption4, tut.lostLine }
        .Where(c => c!.activeInHierarchy)
        .Select(c => c!.GetComponentsInChildren<Text>().Single().text)
        .Order()
        .ToArray();

    [Fact]
    public void Every_step_of_the_lesson_says_what_to_do_beside_its_hand()
    {
        using var scene = new BoardScene(() => PlayerData.Coin = 5000);
        Assert.Equal([TutorialOverlay.StartCaption], Captions(scene.Tutorial!));

        Prefs.SetInt("TutStep1", 1);   // the first battle is lost
        scene.Reload();
        var tut = scene.Tutorial!;
        Assert.Equal(new[] { TutorialOverlay.MeleeCaption, TutorialOverlay.LostLine }.Order(), Captions(tut));

        scene.Click(tut.tutTankBtn!);
        Assert.Equal([TutorialOverlay.MergeCaption], Captions(tut));

        scene.Drag(5, 6);
        PlayerData.Stage = 2;
        scene.Reload();
        Assert.Equal([TutorialOverlay.RangedCaption], Captions(scene.Tutorial!));

        scene.Click(scene.Tutorial!.tutRangeBtn!);
        Assert.Empty(Captions(scene.Tutorial));
    }
}
