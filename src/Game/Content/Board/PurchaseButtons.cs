using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Content.Board;

/// <summary>
/// The purchase buttons. The buy face is green with the class icon and the price beside a coin; the
/// advertisement face, laid over it while the balance is short, is purple with a play sign and "FREE".
/// The tutorial's copies look the same and show the price of the troop they buy.
/// </summary>
public static class PurchaseButtons
{
    public const float Width = 440f;
    public const float Height = 180f;

    /// <summary>The height of the face above its shade band, where the content sits.</summary>
    private const float ShadeHeight = 12f;

    /// <summary>The content's vertical middle; the badge sits on it, the class name above, the price below.</summary>
    private const float Middle = (Height - ShadeHeight) / 2f;
    public const string FreeLabel = "FREE";

    public static ActionButton Build(string name, Transform parent, bool isMelee, float x, float y)
    {
        var button = Shell(name, parent, x, y, out var face);
        var action = face.gameObject.AddComponent<ActionButton>();
        action.isMelee = isMelee;
        action.curBtn = button;
        action.buyRect = BuyFace(face.transform, isMelee, out action.priceTxt);
        action.adRect = AdFace(face.transform, isMelee);
        return action;
    }

    /// <summary>A tutorial copy of a purchase button: the buy face only, with the price of the next troop of its class.</summary>
    public static Button TutorialCopy(string name, Transform parent, bool isMelee, float x, float y)
    {
        var button = Shell(name, parent, x, y, out var face);
        BuyFace(face.transform, isMelee, out var price);
        price.text = MyUtil.FormatNumber(StatUtil.GetPrice((isMelee ? PlayerData.BuyMeleeAmount : PlayerData.BuyRangeAmount) + 1));
        return button;
    }

    private static Button Shell(string name, Transform parent, float x, float y, out Image face)
    {
        face = BoardLook.Face(name, parent, UiStyle.BuyGreen, UiStyle.BuyShade);
        BoardLook.Place(face, x, y, Width, Height);
        return face.gameObject.AddComponent<Button>();
    }

    private static RectTransform BuyFace(Transform face, bool isMelee, out Text price)
    {
        var content = UiFactory.Rect("Buy Face", face).Stretch(0f, ShadeHeight, 0f, 0f);
        BadgeIcon(content, isMelee ? Icons.Sword : Icons.Bow, UiStyle.BuyShade);
        BoardLook.Label("Kind", content, isMelee ? "MELEE" : "RANGED", UiStyle.SmallSize).Rect()
            .SetAnchor(Vector2.Zero, new Vector2(250f, 44f), new Vector2(290f, Middle + 46f));
        BoardLook.Icon("Coin", content, Icons.Coin, 196f, Middle - 22f, 62f);
        price = BoardLook.Label("Price", content, "", UiStyle.PriceSize, TextAlign.Left);
        price.autoShrink = true;
        price.minFontSize = 28f;
        price.Rect().SetAnchor(Vector2.Zero, new Vector2(190f, 64f), new Vector2(330f, Middle - 22f));
        return content;
    }

    private static RectTransform AdFace(Transform face, bool isMelee)
    {
        var ad = BoardLook.Face("Ad Face", face, UiStyle.AdPurple, UiStyle.AdShade);
        ad.Rect().Stretch();
        ad.shadowColor = Color.Clear;
        var content = UiFactory.Rect("Content", ad.transform).Stretch(0f, ShadeHeight, 0f, 0f);
        BadgeIcon(content, isMelee ? Icons.Sword : Icons.Bow, UiStyle.AdShade);
        var play = UiFactory.Image("Play Badge", content, Color.White, ImageShape.Circle);
        BoardLook.Place(play, 300f, Middle + 8f, 92f, 92f);
        play.outlineColor = UiStyle.Outline;
        play.outlineWidth = 4f;
        play.raycastTarget = false;
        var sign = BoardLook.Icon("Play", play.transform, Icons.Play, 50f, 46f, 54f);
        sign.color = UiStyle.AdPurple;
        BoardLook.Label("Free", content, FreeLabel, UiStyle.SmallSize).Rect()
            .SetAnchor(Vector2.Zero, new Vector2(200f, 40f), new Vector2(300f, Middle - 60f));
        return ad.Rect();
    }

    /// <summary>The class icon on a darker round badge at the left of the face.</summary>
    private static void BadgeIcon(Transform parent, ISprite icon, Color badge)
    {
        var disc = UiFactory.Image("Class Badge", parent, badge, ImageShape.Circle);
        BoardLook.Place(disc, 96f, Middle, 140f, 140f);
        disc.raycastTarget = false;
        BoardLook.Icon("Class", disc.transform, icon, 70f, 70f, 112f);
    }
}
