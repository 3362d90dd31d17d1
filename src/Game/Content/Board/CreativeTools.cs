using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Tools;

namespace MergeLegion.Game.Content.Board;

/// <summary>
/// The footage tools of the board screen: the keyboard bindings (A hides the interface, B the in-play
/// groups, J the troop-staging panel, L the stage panel, right Shift wipes the board, P starts the
/// battle, F3 shows the frame rate) with the troop-staging panel, a small card at the top with a melee
/// switch, the typed level (1 to 99) and an OK button, and the frame-rate label in the top left corner. Returned inactive with the panel hidden; the caller switches it on.
/// </summary>
public static class CreativeTools
{
    public const int Order = 60;
    public const string Hint = "type 1-99";

    public static WindowSupport Build(IEnumerable<GameObject> hideRects, IEnumerable<GameObject> hideInTutRects, GameObject? levelPanel)
    {
        var canvas = UiFactory.ScreenCanvas("Creative Tools", Order);
        canvas.gameObject.SetActive(false);
        var tools = canvas.gameObject.AddComponent<WindowSupport>();
        tools.hideRects.AddRange(hideRects);
        tools.hideInTutRects.AddRange(hideInTutRects);
        tools.levelPanel = levelPanel;
        tools.fakeCharPanel = StagingPanel(canvas.transform).gameObject;
        tools.fpsLabel = FrameRateLabel(canvas.transform);
        return tools;
    }

    /// <summary>
    /// The measured frame rate on a small dark pill in the sky at the top left, under the coin counter,
    /// hidden until F3 shows it (it wakes, and lifts the frame cap, the first time).
    /// </summary>
    private static GameObject FrameRateLabel(Transform parent)
    {
        var pill = ScreenLayout.Place(UiFactory.Panel("FPS", parent, UiStyle.Ink.WithAlpha(0.7f), 24f), 110f, 1590f, 150f, 64f);
        pill.raycastTarget = false;
        var label = UiFactory.Label("Rate", pill.transform, string.Empty, UiStyle.BodySize, Color.White);
        label.Rect().Stretch();
        label.bold = true;
        label.raycastTarget = false;
        var fps = pill.gameObject.AddComponent<FPS>();
        fps.fpsTxt = label;
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }

    /// <summary>The troop-staging panel: "Melee" with its switch, the level typed on the keyboard, OK.</summary>
    private static FakeCharacterPanel StagingPanel(Transform parent)
    {
        var panel = ScreenLayout.Panel("Staging Panel", parent, 540f, 1500f, 640f, 420f);
        var staging = panel.gameObject.AddComponent<FakeCharacterPanel>();
        ScreenLayout.Place(UiFactory.Label("Title", panel.transform, "Add a troop", UiStyle.PriceSize), 320f, 360f, 560f, 64f).bold = true;

        ScreenLayout.Place(UiFactory.Label("Melee", panel.transform, "Melee", UiStyle.BodySize, TextAlign.Left), 190f, 270f, 260f, 56f);
        staging.isTankerToggle = ScreenLayout.Place(WidgetFactory.Toggle("Melee Switch", panel.transform, true), 470f, 270f, 150f, 70f);

        var field = UiFactory.Image("Level Field", panel.transform, UiStyle.Ink.WithAlpha(0.08f), ImageShape.RoundedRectangle);
        ScreenLayout.Place(field, 220f, 150f, 300f, 100f);
        field.cornerRadius = 24f;
        field.raycastTarget = false;
        staging.levelTxt = UiFactory.Label("Level", field.transform, string.Empty, UiStyle.CoinCounterSize);
        staging.levelTxt.bold = true;
        var hint = UiFactory.Label("Hint", panel.transform, Hint, UiStyle.SmallSize, UiStyle.Grey);
        ScreenLayout.Place(hint, 220f, 70f, 300f, 40f);

        staging.okBtn = ScreenLayout.Place(WidgetFactory.Button("OK", panel.transform, "OK", UiStyle.BuyGreen, UiStyle.BuyShade), 490f, 130f, 200f, 130f);
        panel.gameObject.SetActive(false);
        return staging;
    }
}
