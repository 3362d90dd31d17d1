using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content.Board;

/// <summary>
/// The first-play overlay: a dimmed background, a frosted veil over the top view, bobbing pointing
/// hands and tutorial copies of the start and purchase buttons laid exactly over the real ones. The
/// drag hand slides between the cell where the tutorial troop lands (slot 5) and the first troop's
/// cell (slot 6). Returned inactive; the caller switches it on.
/// </summary>
public static class TutorialOverlay
{
    public const int Order = 40;
    public const int TutorialTroopSlot = 5;
    public const int FirstTroopSlot = 6;

    public const string StartCaption = "Tap FIGHT";
    public const string MeleeCaption = "Buy a melee troop";
    public const string MergeCaption = "Drag onto its twin to merge";
    public const string RangedCaption = "Buy a ranged troop";
    public const string LostLine = "Lost? Buy more troops and merge them to win!";

    private const float HandSize = 190f;
    private const float CaptionHeight = 84f;
    private const float CaptionPadding = 34f;

    /// <summary>Canvas pixels per world unit with the camera on the player's side.</summary>
    private const float PixelsPerUnit = Viewport.ReferenceHeight / 2f / BattlefieldLayout.ViewHalfHeight;
    private static readonly Color Dim = Color.Hex("#1E1B2E", 0.58f);
    // One even wash: a top-to-bottom fade shows banding seams through the dim below it.
    private static readonly Color Veil = Color.Hex("#EAF4FF", 0.62f);

    public static GameObject Build(GameObject realBuyButtons, GameObject realStart, GameObject rightButtons)
    {
        var canvas = UiFactory.ScreenCanvas("Tutorial", Order);
        canvas.gameObject.SetActive(false);
        var root = canvas.transform;
        var dim = UiFactory.Image("Dim", root, Dim);
        var veil = UiFactory.Image("Top View Veil", root, Veil);
        veil.raycastTarget = false;
        // Down to the horizon, so its edge runs along the line where the field meets the far layers.
        var veilBottom = Viewport.ReferenceHeight / 2f + (BattlefieldLayout.HorizonY - BattlefieldLayout.CameraY) * PixelsPerUnit;
        BoardLook.Place(veil, Viewport.ReferenceWidth / 2f, (veilBottom + Viewport.ReferenceHeight) / 2f, Viewport.ReferenceWidth, Viewport.ReferenceHeight - veilBottom);

        var tut = canvas.gameObject.AddComponent<GameTut>();
        tut.tutBg = dim.gameObject;
        tut.topViewBlur = veil.gameObject;
        tut.rightBtns = rightButtons;
        tut.btns = realBuyButtons;
        tut.btnStart = realStart;
        tut.tutStartBtn = WidgetFactory.Button("Tut Start", root, BoardScreen.StartLabel, UiStyle.StartOrange, UiStyle.StartShade, Icons.Sword, 72f);
        BoardLook.Place(tut.tutStartBtn, BoardScreen.StartButtonAt.X, BoardScreen.StartButtonAt.Y, BoardScreen.StartButtonSize.X, BoardScreen.StartButtonSize.Y);
        tut.tutTankBtn = PurchaseButtons.TutorialCopy("Tut Melee", root, true, BoardScreen.MeleeButtonAt.X, BoardScreen.MeleeButtonAt.Y);
        tut.tutRangeBtn = PurchaseButtons.TutorialCopy("Tut Ranged", root, false, BoardScreen.RangedButtonAt.X, BoardScreen.RangedButtonAt.Y);
        KeyBadges.Attach(tut.tutStartBtn, PlayerAction.Fight);
        KeyBadges.Attach(tut.tutTankBtn, PlayerAction.BuyMelee);
        KeyBadges.Attach(tut.tutRangeBtn, PlayerAction.BuyRanged);

        tut.hand1 = PointingHand("Hand Start", root, BoardScreen.StartButtonAt + new Vector2(190f, 60f));
        tut.hand2 = PointingHand("Hand Melee", root, BoardScreen.MeleeButtonAt + new Vector2(110f, 50f));
        tut.hand4 = PointingHand("Hand Ranged", root, BoardScreen.RangedButtonAt + new Vector2(110f, 50f));
        tut.hand3FirstPos = Marker("Drag From", root, TutorialTroopSlot);
        tut.hand3EndPos = Marker("Drag To", root, FirstTroopSlot);
        tut.hand3 = DragHand(root, tut.hand3FirstPos.position);

        tut.caption1 = Caption("Caption Start", root, StartCaption, BoardScreen.StartButtonAt + new Vector2(-60f, 170f));
        // Under the purchase buttons, where the start button would be (it is hidden in these steps), clear of the hand.
        var underButton = new Vector2(0f, -(PurchaseButtons.Height / 2f + 70f));
        tut.caption2 = Caption("Caption Melee", root, MeleeCaption, BoardScreen.MeleeButtonAt + underButton);
        tut.caption3 = Caption("Caption Merge", root, MergeCaption, new Vector2(Viewport.ReferenceWidth / 2f, BoardScreen.MeleeButtonAt.Y));
        tut.caption4 = Caption("Caption Ranged", root, RangedCaption, BoardScreen.RangedButtonAt + underButton);
        tut.lostLine = Caption("Lost Line", root, LostLine, new Vector2(Viewport.ReferenceWidth / 2f, BoardScreen.MeleeButtonAt.Y + 300f));
        return canvas.gameObject;
    }

    /// <summary>A short caption on a dark pill, readable over the dimmed board, centred at a point.</summary>
    private static GameObject Caption(string name, Transform parent, string text, Vector2 at)
    {
        var label = UiFactory.WorldLabel("Text", parent, text, UiStyle.BodySize);
        label.bold = true;
        label.raycastTarget = false;
        var width = label.preferredWidth + CaptionPadding * 2f;
        var pill = UiFactory.Image(name, parent, UiStyle.Ink.WithAlpha(0.82f), ImageShape.RoundedRectangle);
        pill.raycastTarget = false;
        pill.cornerRadius = CaptionHeight / 2f;
        pill.outlineColor = Color.White.WithAlpha(0.85f);
        pill.outlineWidth = 3f;
        BoardLook.Place(pill, at.X, at.Y, Math.Min(width, Viewport.ReferenceWidth - 40f), CaptionHeight);
        label.transform.SetParent(pill.transform, false);
        label.Rect().Stretch(CaptionPadding, 0f, CaptionPadding, 0f);
        label.autoShrink = true;
        return pill.gameObject;
    }

    /// <summary>A hand that points down at a button from above-right, bobbing towards it.</summary>
    private static GameObject PointingHand(string name, Transform parent, Vector2 fingerTip)
    {
        var hand = Hand(name, parent, fingerTip);
        hand.transform.localRotation = 155f;
        var bob = hand.gameObject.AddComponent<TweenAnimation>();
        bob.kind = TweenAnimationKind.LocalMove;
        bob.relative = true;
        bob.endValue = new Vector3(18f, 36f, 0f);
        bob.duration = 0.45f;
        bob.ease = Ease.InOutSine;
        bob.loops = -1;
        bob.loopType = LoopType.Yoyo;
        return hand.gameObject;
    }

    private static GameObject DragHand(Transform parent, Vector3 fingerTip) => Hand("Hand Drag", parent, new Vector2(fingerTip.X, fingerTip.Y)).gameObject;

    /// <summary>The hand icon with its pivot on the fingertip, so placing it places the tip.</summary>
    private static Image Hand(string name, Transform parent, Vector2 fingerTip)
    {
        var hand = UiFactory.Icon(name, parent, Icons.Hand);
        hand.Rect().pivot = new Vector2(0.41f, 0.95f);
        hand.Rect().SetAnchor(Vector2.Zero, new Vector2(HandSize, HandSize), fingerTip);
        return hand;
    }

    /// <summary>An empty mark at the screen point of a player cell, with the camera on the player's side.</summary>
    private static RectTransform Marker(string name, Transform parent, int slot)
    {
        var world = BattlefieldLayout.CellCenter(BattlefieldLayout.PlayerBoardOrigin, slot % BattlefieldLayout.BoardColumns,
            BattlefieldLayout.BoardRows - 1 - slot / BattlefieldLayout.BoardColumns);
        var onScreen = (world - new Vector2(BattlefieldLayout.PlayerCameraX, BattlefieldLayout.CameraY)) * PixelsPerUnit
            + new Vector2(Viewport.ReferenceWidth, Viewport.ReferenceHeight) / 2f;
        var marker = UiFactory.NewRect(name, parent);
        marker.SetAnchor(Vector2.Zero, Vector2.Zero, onScreen);
        return marker;
    }
}
