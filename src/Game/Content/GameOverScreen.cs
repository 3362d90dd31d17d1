/*
 * Assembles the game-over canvas and stores each part that changes or is pressed on a
 * GameOverCanvas component, which the scene then hands to the match flow. Build goes from the
 * backdrop up to the confetti, using Punch for the reward's tween and Celebration for the
 * particles. It attaches no click handlers and starts neither the tween nor the effect. Ribbons
 * are placed in screen coordinates, while the panel's children count from its bottom-left corner,
 * so x = 470 is the middle of its 940 width.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content.Effects;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// Builds the game-over screen: the win or lose ribbon over a white panel, the reward line, the dial
/// with its arrow, the live multiplied reward, the claim button (a rewarded advertisement) and the
/// "No, thanks" button that takes the base reward.
/// </summary>
public static class GameOverScreen
{
    /// <summary>
    /// Above the coin offer (30) and below the rating prompt (60) and the quit prompt (70).
    /// </summary>
    public const int SortingOrder = 50;

    private const float DialSize = 600f;
    /// <summary>
    /// At this height the dial spans 780 ± 300, that is 480 to 1080, between the multiplied pill's
    /// top at 440 and the reward row's bottom at 1100. Changing it or DialSize has to respect those
    /// 40 and 20 units of room.
    /// </summary>
    private const float DialY = 780f;

    public static GameOverCanvas Build()
    {
        var canvas = ScreenLayout.InactiveCanvas("GameOverCanvas", SortingOrder);
        var root = canvas.transform;
        ScreenLayout.Backdrop(root);
        var screen = canvas.gameObject.AddComponent<GameOverCanvas>();

        var panel = ScreenLayout.Panel("Panel", root, 540f, 900f, 940f, 1360f).transform;
        // Both ribbons sit on the same spot, centred on the panel's top edge (900 + 1360 / 2 =
        // 1580), so only one should be active at a time.
        screen.winLb = ScreenLayout.Ribbon("Win", root, "VICTORY!", UiStyle.Gold, UiStyle.GoldShade, 540f, 1580f, 760f).Rect();
        screen.loseLb = ScreenLayout.Ribbon("Lose", root, "DEFEAT", UiStyle.EnemyRed, UiStyle.RedShade, 540f, 1580f, 680f).Rect();

        var earned = UiFactory.Label("Earned", panel, "You earned", UiStyle.BodySize, UiStyle.Ink.WithAlpha(0.7f));
        ScreenLayout.Place(earned, 470f, 1220f, 600f, 50f);
        var rewardRow = ScreenLayout.Place(UiFactory.Rect("Reward", panel), 470f, 1145f, 360f, 90f);
        screen.rewardCoinTxt = ScreenLayout.CoinAmount(rewardRow, "Base", 72f, UiStyle.Ink, outlined: false);
        screen.rewardCoinTween = Punch(screen.rewardCoinTxt.gameObject);

        var dial = UiFactory.Rect("Dial", panel).gameObject.AddComponent<SpinDialGraphic>();
        ScreenLayout.Place(dial, 470f, DialY, DialSize, DialSize);
        var arrow = UiFactory.Rect("Arrow", panel).gameObject.AddComponent<DialArrowGraphic>();
        // Same centre and size as the dial, so turning the arrow's rectangle sweeps it around the
        // dial's middle.
        ScreenLayout.Place(arrow, 470f, DialY, DialSize, DialSize);
        screen.spinArrow = arrow.Rect();
        screen.dial = dial;

        var pill = UiFactory.Image("Multiplied", panel, UiStyle.Gold, ImageShape.RoundedRectangle);
        pill.cornerRadius = 48f;
        pill.shadeColor = UiStyle.GoldShade;
        pill.shadeHeight = 10f;
        pill.outlineColor = UiStyle.Outline;
        pill.outlineWidth = UiFactory.OutlineWidth;
        pill.raycastTarget = false;
        ScreenLayout.Place(pill, 470f, 385f, 420f, 110f);
        // The bottom inset of 10 equals the pill's shade height, which centres the amount on the
        // face above the shaded edge.
        var pillRow = UiFactory.Rect("Row", pill.transform).Stretch(30f, 10f, 30f, 0f);
        screen.rewardCoinXxxTxt = ScreenLayout.CoinAmount(pillRow, "Live", 64f, UiStyle.Ink, outlined: true);

        screen.claimBtn = WidgetFactory.Button("Claim", panel, "Claim", UiStyle.AdPurple, UiStyle.AdShade, Icons.Play);
        screen.claimBtn.gameObject.AddComponent<FocusStart>();
        ScreenLayout.Place(screen.claimBtn, 470f, 220f, 600f, 150f);
        screen.noThanksBtn = ScreenLayout.TextButton("NoThanks", panel, "No, thanks", UiStyle.BodySize);
        ScreenLayout.Place(screen.noThanksBtn, 470f, 75f, 420f, 90f);
        // Back takes the same path as "No, thanks", so it never starts the advertisement.
        BackKeyTarget.On(canvas.gameObject, screen.noThanksBtn);
        KeyBadges.BackChoice(screen.noThanksBtn);
        // Comes last so that the confetti is a later child of the root than the panel and ribbons,
        // and draws over them.
        screen.particleSystem = Celebration(root);
        return screen;
    }

    /// <summary>Confetti over the whole screen after a win, drawn above the panel.</summary>
    private static ParticleSystem Celebration(Transform root)
    {
        var effect = UiFactory.Rect(WinEffect.Name, root);
        var system = effect.gameObject.AddComponent<ParticleSystem>();
        WinEffect.Configure(system);
        var confetti = effect.gameObject.AddComponent<ParticleGraphic>();
        // Turns the effect's world units into canvas units: the cannons at x = ±4.6 land 506 from
        // the effect's origin, and the shower at y = 9.5 starts 1045 above it.
        confetti.pixelsPerUnit = 110f;
        confetti.particleSystem = system;
        effect.gameObject.SetActive(false);
        return system;
    }

    /// <summary>The punch of the claimed reward: up to 1.3 and back, once per restart.</summary>
    private static TweenAnimation Punch(GameObject target)
    {
        var tween = target.AddComponent<TweenAnimation>();
        tween.kind = TweenAnimationKind.Scale;
        tween.endValue = new Vector3(1.3f, 1.3f, 1f);
        tween.duration = 0.16f;
        // One loop goes up and the second comes back, 2 × 0.16 = 0.32 seconds in all; an odd count
        // would leave the text enlarged.
        tween.loops = 2;
        tween.loopType = LoopType.Yoyo;
        tween.ease = Ease.OutQuad;
        tween.autoPlay = false;
        return tween;
    }
}
