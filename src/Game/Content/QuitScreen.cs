using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// Builds the quit prompt the back key opens at the root of the game: a panel under a ribbon asking
/// "Quit the game?", a reassuring line, and the two answers, Yes and No. Above every other screen of
/// the game, below the advertisements.
/// </summary>
public static class QuitScreen
{
    public const int SortingOrder = 70;

    public const string Question = "Quit the game?";

    /// <summary>The scene's back key: the router that hands it to the topmost panel, and the prompt it opens at the root.</summary>
    public static BackKeyRouter BackKey()
    {
        var router = new GameObject(nameof(BackKeyRouter)).AddComponent<BackKeyRouter>();
        router.quitPrompt = Build();
        return router;
    }

    public static QuitPrompt Build()
    {
        var canvas = ScreenLayout.InactiveCanvas("QuitPrompt", SortingOrder);
        var root = canvas.transform;
        ScreenLayout.Backdrop(root);
        var prompt = canvas.gameObject.AddComponent<QuitPrompt>();

        var panel = ScreenLayout.Panel("Panel", root, 540f, 940f, 860f, 560f).transform;
        ScreenLayout.Ribbon("Title", root, Question, UiStyle.PlayerBlue, UiStyle.BlueShade, 540f, 1220f, 760f);
        var note = UiFactory.Label("Note", panel, "Your troops and coins are saved.", UiStyle.BodySize, UiStyle.Ink.WithAlpha(0.7f));
        ScreenLayout.Place(note, 430f, 330f, 760f, 70f);

        prompt.yesBtn = WidgetFactory.Button("Yes", panel, "Yes", UiStyle.EnemyRed, UiStyle.RedShade);
        ScreenLayout.Place(prompt.yesBtn, 225f, 140f, 330f, 140f);
        prompt.noBtn = WidgetFactory.Button("No", panel, "No", UiStyle.BuyGreen, UiStyle.BuyShade);
        prompt.noBtn.gameObject.AddComponent<FocusStart>();
        ScreenLayout.Place(prompt.noBtn, 635f, 140f, 330f, 140f);
        prompt.yesBtn.gameObject.AddComponent<ButtonSound>();
        prompt.noBtn.gameObject.AddComponent<ButtonSound>();
        BackKeyTarget.On(canvas.gameObject, prompt.noBtn);
        KeyBadges.BackChoice(prompt.noBtn);
        return prompt;
    }
}
