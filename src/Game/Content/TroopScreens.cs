using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// The two screens that show troop cards: the collection of every level (opened from the top bar)
/// and the panel that presents a level reached for the first time.
/// </summary>
public static class TroopScreens
{
    public const int CollectionOrder = 30;

    /// <summary>Above the tutorial's hands, since the first merge of the tutorial brings it up.</summary>
    public const int NewTroopOrder = 45;

    /// <summary>The troop collection: a scrolling list of card rows in a panel, with a close button.</summary>
    public static CardCanvas Collection()
    {
        var screen = Overlay<CardCanvas>(CollectionOrder, 900f, 1010f, 1440f, out var panel);
        ScreenLayout.Ribbon("Title", screen.transform, "Your troops", UiStyle.PlayerBlue, UiStyle.BlueShade, 540f, 1620f, 700f);
        var scroll = WidgetFactory.ScrollView("List", panel, out var content);
        scroll.Rect().Stretch(20f, 200f, 20f, 110f);
        screen.scrollView = scroll;
        screen.scrollbar = scroll.verticalScrollbar;
        screen.container = content;
        screen.cardItemViewPf = GameTemplates.Card;
        var close = WidgetFactory.Button("Close", panel, "Close", UiStyle.BuyGreen, UiStyle.BuyShade, null, UiStyle.PriceSize);
        ScreenLayout.Place(close, 505f, 100f, 460f, 130f);
        close.onClick.AddListener(() => screen.gameObject.SetActive(false));
        BackKeyTarget.On(screen.gameObject, close);
        KeyBadges.BackChoice(close);
        return screen;
    }

    /// <summary>The new-troop panel: a ribbon, the troop's card and a button that closes it.</summary>
    public static NewCharCanvas NewTroop()
    {
        var screen = Overlay<NewCharCanvas>(NewTroopOrder, 960f, 1000f, 620f, out var panel);
        screen.panel = panel;
        // The ribbon rides on the panel, so the two spring in together.
        ScreenLayout.Ribbon("Title", panel, "New troop!", UiStyle.Gold, UiStyle.GoldShade, 500f, 620f, 680f);
        screen.cardItemView = CardTemplate.Build(panel, withGains: false);
        ScreenLayout.Place(screen.cardItemView, 500f, 330f, CardTemplate.Width, CardTemplate.Height);
        var ok = WidgetFactory.Button("Ok", panel, "Great!", UiStyle.BuyGreen, UiStyle.BuyShade, null, UiStyle.PriceSize);
        ScreenLayout.Place(ok, 500f, 100f, 440f, 130f);
        ok.onClick.AddListener(screen.Hide);
        BackKeyTarget.On(screen.gameObject, ok);
        KeyBadges.BackChoice(ok);
        return screen;
    }

    /// <summary>An inactive overlay named after its screen: the dimmed backdrop and a white panel centred at the given height.</summary>
    private static T Overlay<T>(int order, float panelY, float width, float height, out Transform panel) where T : Component, new()
    {
        var canvas = ScreenLayout.InactiveCanvas(typeof(T).Name, order);
        ScreenLayout.Backdrop(canvas.transform);
        var screen = canvas.gameObject.AddComponent<T>();
        panel = ScreenLayout.Panel("Panel", canvas.transform, 540f, panelY, width, height).transform;
        return screen;
    }
}
