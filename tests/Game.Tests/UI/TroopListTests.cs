/*
 * Opens the troop list from the top bar of a loaded scene and checks what the player sees there:
 * cards come from the pool, each troop stays inside its frame and padlocks cover no text. Open
 * presses the button and returns the card views, and CanvasRect brings their graphics into one
 * coordinate space for comparison.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

/// <summary>The troop list as the top bar opens it: every card whole, locked ones readable under their lock.</summary>
public sealed class TroopListTests : IDisposable
{
    /// <summary>
    /// Levels 1 and 2 are unlocked before the scene loads, so the list holds both open and locked
    /// cards. The test framework creates the class anew for each test, so no test inherits
    /// another's scene.
    /// </summary>
    private readonly GameSceneFixture game = new GameSceneFixture().Returning(3)
        .Prepare(() => PlayerData.UnlockTankLevels = new List<int> { 1, 2 }).Load();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Opening_the_list_takes_every_card_from_the_pool_without_making_one()
    {
        using var log = new LogCapture();

        Open();

        // The pool reports in the log when it runs out and has to make a copy, so the absence of
        // that message shows that enough cards were prepared.
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains("no free copy"));
    }

    [Fact]
    public void Every_troop_is_drawn_inside_its_stage_on_its_card()
    {
        var cards = Open();
        var graphics = SceneManager.World.AllComponents.OfType<Graphic>().ToList();
        // World objects share the draw list with the interface. Left enabled, their points would
        // be tested against the card's stage and fail.
        foreach (var world in SceneManager.World.AllComponents.OfType<IWorldDrawable>().OfType<Component>().ToList()) world.enabled = false;

        foreach (var card in cards)
        {
            // Only this card's troop draws, so every point in the list is the troop's.
            foreach (var graphic in graphics) graphic.enabled = graphic == card.skeletonGraphic;
            var list = new DrawList();
            game.Loop.Draw(list);
            var stage = CanvasRect(card.skeletonGraphic!.transform.parent!.gameObject.GetComponent<Image>()!);
            for (var i = 0; i < list.Count; i++)
            {
                // Tests the points actually drawn instead of the troop's layout rectangle, since a
                // skeleton can reach beyond its rectangle.
                foreach (var point in list.PointsOf(list[i]))
                {
                    Assert.True(stage.Contains(point), $"{card.nameTxt!.text}: {point} is outside its stage {stage}");
                }
            }
        }
    }

    [Fact]
    public void A_locked_cards_padlock_leaves_its_name_and_numbers_clear()
    {
        var locked = Open().Where(card => card.blurImg!.gameObject.activeInHierarchy).ToList();
        // Without this, a list with no locked cards would skip the loop and pass.
        Assert.NotEmpty(locked);

        foreach (var card in locked)
        {
            var padlock = CanvasRect(card.blurImg!.transform.Find("Lock")!.gameObject.GetComponent<Image>()!);
            foreach (var label in new Graphic[] { card.nameTxt!, card.hpTxt!, card.atkTxt! })
            {
                var area = CanvasRect(label);
                // The intersection is empty when either its width or its height is not positive,
                // so a padlock that merely touches a label's edge passes.
                Assert.True(padlock.Intersect(area).Width <= 0f || padlock.Intersect(area).Height <= 0f, $"{card.nameTxt!.text}: the padlock covers {label.gameObject.name}");
            }
        }
    }

    private List<CardItemView> Open()
    {
        game.Click(GameSceneFixture.Named<Button>("Cards"));
        // Gives the opened list frames to fill its container before the cards are read from it.
        game.Frames(2);
        return GameSceneFixture.Named<CardCanvas>("CardCanvas").container!.Children.Select(c => c.gameObject.GetComponent<CardItemView>()!).ToList();
    }

    private static Rect CanvasRect(Graphic graphic)
    {
        var rect = graphic.Rect();
        var matrix = rect.LocalToCanvasMatrix();
        // Transforming two opposite corners gives the full rectangle only while the matrix scales
        // and moves without rotating.
        return Rect.FromMinMax(Vector2.Transform(rect.rect.Min, matrix), Vector2.Transform(rect.rect.Max, matrix));
    }
}
