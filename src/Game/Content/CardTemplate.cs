using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// A troop card as a row of the collection: the troop standing on the left, its name, hit points and attack
/// in the middle, the gains over the level below on the right, and a frosted cover for a locked level.
/// </summary>
public static class CardTemplate
{
    public const float Width = 940f;
    public const float Height = 250f;

    private static readonly Color Frost = Color.Hex("#E9ECF5", 0.62f);
    private static readonly Color Gain = Color.Hex("#37B24D");

    /// <summary>The card row of the collection, with the gains.</summary>
    public static Template Row() => new("Card", parent => Build(parent, withGains: true).gameObject);

    /// <summary>The card alone, as the new-troop panel shows it.</summary>
    public static CardItemView Build(Transform? parent, bool withGains)
    {
        var rect = UiFactory.NewRect("Card", parent);
        rect.gameObject.SetActive(false);
        rect.sizeDelta = new Vector2(Width, Height);
        var background = rect.gameObject.AddComponent<Image>();
        background.shape = ImageShape.RoundedRectangle;
        background.cornerRadius = UiFactory.PanelRadius;
        background.color = UiStyle.Panel;
        background.outlineColor = UiStyle.Outline;
        background.outlineWidth = UiFactory.OutlineWidth;
        background.shadowColor = UiFactory.Shadow;
        var card = rect.gameObject.AddComponent<CardItemView>();
        card.parent = background;

        var stage = UiFactory.Image("Stage", rect, UiStyle.PlayerBlueLight.WithAlpha(0.45f), ImageShape.RoundedRectangle);
        stage.raycastTarget = false;
        stage.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(210f, 210f), new Vector2(125f, 0f));
        card.skeletonGraphic = UiFactory.Rect("Troop", stage.transform).gameObject.AddComponent<SkeletonGraphic>();
        card.skeletonGraphic.pixelsPerUnit = 95f;

        card.nameTxt = Label("Name", rect, UiStyle.ButtonLabelSize, new Vector2(250f, 56f), 440f);
        Caption(rect, "HP", new Vector2(250f, -10f));
        Caption(rect, "ATK", new Vector2(250f, -68f));
        card.hpTxt = Label("Hp", rect, UiStyle.BodySize, new Vector2(360f, -10f), 330f);
        card.atkTxt = Label("Attack", rect, UiStyle.BodySize, new Vector2(360f, -68f), 330f);
        if (withGains)
        {
            card.moreHpTxt = Label("MoreHp", rect, UiStyle.SmallSize, new Vector2(720f, -10f), 190f, Gain);
            card.moreAtkTxt = Label("MoreAttack", rect, UiStyle.SmallSize, new Vector2(720f, -68f), 190f, Gain);
        }

        card.blurImg = UiFactory.Image("Blur", rect, Frost, ImageShape.RoundedRectangle);
        card.blurImg.cornerRadius = UiFactory.PanelRadius;
        card.blurImg.raycastTarget = false;
        // The lock sits on the troop's stage, clear of the name and the numbers.
        var lockIcon = UiFactory.Icon("Lock", card.blurImg.transform, Icons.Lock);
        lockIcon.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(125f, 0f));
        rect.gameObject.SetActive(true);
        return card;
    }

    /// <summary>A left-aligned label whose left edge sits at x from the card's left, y from its middle.</summary>
    private static Text Label(string name, RectTransform card, float size, Vector2 at, float width, Color? color = null)
    {
        var label = UiFactory.Label(name, card, "", size, color ?? UiStyle.Ink, TextAlign.Left);
        label.autoShrink = true;
        label.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(width, size * 1.3f), new Vector2(at.X + width / 2f, at.Y));
        return label;
    }

    private static void Caption(RectTransform card, string text, Vector2 at)
    {
        var caption = UiFactory.Label("Caption" + text, card, text, UiStyle.SmallSize, UiStyle.Grey, TextAlign.Left);
        caption.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(100f, 44f), new Vector2(at.X + 50f, at.Y));
    }
}
