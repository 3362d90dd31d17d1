using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Services;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;
using static MergeLegion.Game.Tests.UI.Focus.FocusProbe;

namespace MergeLegion.Game.Tests.UI.Focus;

/// <summary>
/// Every panel and prompt of the game scene, open over the board: each of its buttons is reached by Tab
/// and by the d-pad, the ring stands around the focused button above the panel, and the focus stays in a
/// panel whose backdrop keeps the pointer in it too.
/// </summary>
public sealed class PanelFocusTests : IDisposable
{
    private readonly GameSceneFixture game = new GameSceneFixture().Returning(3).Board((5, 2, true));

    public PanelFocusTests()
    {
        // The level-select tool is a creative one; its panel is checked with the others.
        Config.creativeTools = true;
        // Advertisements that load at once and always fill, so one can be put on screen.
        LocalAdNetwork.Use(new LocalAdNetwork(AdsTestGame.Settings));
        game.Load();
    }

    public void Dispose()
    {
        Config.creativeTools = false;
        game.Dispose();
    }

    private static readonly FocusDirection[] Directions = [FocusDirection.Up, FocusDirection.Down, FocusDirection.Left, FocusDirection.Right];

    [Theory]
    [InlineData("SettingCanvas", true)]
    [InlineData("CardCanvas", true)]
    [InlineData("OfferPanel", true)]
    [InlineData("NewCharCanvas", true)]
    [InlineData("LevelSelect", false)] // the tool floats beside the top bar, which the pointer still reaches
    [InlineData("RatingCanvas", true)]
    [InlineData("QuitPrompt", true)]
    [InlineData("Controls", true)]
    [InlineData("GameOverCanvas", true)]
    [InlineData("Advertisement", true)]
    public void Every_button_of_a_panel_is_reached_by_tab_and_by_the_dpad_and_ringed_when_focused(string name, bool holdsFocus)
    {
        var panel = Open(name);
        var buttons = panel.GetComponentsInChildren<IFocusable>().Where(b => ((Component)b).gameObject.activeInHierarchy && b.CanFocus).ToHashSet();
        Assert.NotEmpty(buttons);
        game.TapKey(Key.Tab);
        game.Step(FocusRouter.ReachCheckSeconds);

        var byTab = new HashSet<IFocusable>();
        for (var start = Focused; byTab.Count == 0 || Focused != start; game.TapKey(Key.Tab))
        {
            Assert.True(byTab.Add(Focused!), $"Tab came back to {Name(Focused!)} before the start");
            AssertRinged(Focused!);
        }

        var byDpad = ReachedByDpad(Focused!);
        if (holdsFocus)
        {
            Assert.Equal(Names(buttons), Names(byTab));
            Assert.Equal(Names(buttons), Names(byDpad));
        }
        else
        {
            Assert.Subset(byTab, buttons);
            Assert.Subset(byDpad, buttons);
        }
    }

    /// <summary>Every control the d-pad leads to from the first, one step at a time from each control reached.</summary>
    private HashSet<IFocusable> ReachedByDpad(IFocusable first)
    {
        var reached = new HashSet<IFocusable> { first };
        var waiting = new Queue<IFocusable>(reached);
        while (waiting.TryDequeue(out var from))
        {
            foreach (var direction in Directions)
            {
                Router.Focus(from);
                game.TapPad(PadOf(direction));
                if (Focused is { } to && reached.Add(to)) waiting.Enqueue(to);
            }
        }

        return reached;
    }

    /// <summary>The ring shows around the control, over the canvas the control is drawn on.</summary>
    private static void AssertRinged(IFocusable control)
    {
        var ring = Router.ring!;
        Assert.True(ring.gameObject.activeInHierarchy, $"no ring on {Name(control)}");
        var around = ring.Rect().CanvasRect();
        var inside = FocusTargets.RectOf(control);
        Assert.True(around.X < inside.X && around.Y < inside.Y && around.XMax > inside.XMax && around.YMax > inside.YMax, $"the ring misses {Name(control)}");
        Assert.True(ring.CanvasOf()!.sortingOrder > ((Component)control).CanvasOf()!.sortingOrder, $"the ring is under {Name(control)}");
    }

    private GameObject Open(string name)
    {
        switch (name)
        {
            case "GameOverCanvas":
                GameSceneFixture.Match.ShowGameOver(true);
                // The dial turns a while before the decline choice shows.
                game.Step(4f);
                return GameSceneFixture.Named<GameOverCanvas>(name).gameObject;
            case "Advertisement":
                Assert.True(game.StepUntil(LocalAdNetwork.Instance.IsRewardedReady, 5f), "no advertisement loaded");
                AdsManager.Instance.ShowReward(() => { }, "FreeTank", 3);
                Assert.True(game.StepUntil(() => LocalAdNetwork.Instance.Current?.IsDisplayed == true, 5f), "no advertisement showed");
                return EngineObject.FindObjectOfType<LocalAdScreen>()!.card!;
            default:
                var panel = GameSceneFixture.Named<BackKeyTarget>(name).gameObject;
                panel.SetActive(true);
                game.Frames(1);
                return panel;
        }
    }

    private static string Name(IFocusable control) => ((Component)control).gameObject.name;

    private static IEnumerable<string> Names(IEnumerable<IFocusable> controls) => controls.Select(Name).Order();
}
