using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content.Effects;
using MergeLegion.Game.Content.Skeletons;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// Builds the chest reveal over a dimmed board: the "Rewards!" ribbon, the chest, the burst of light
/// and confetti it opens with, the troop card and the coin card that take turns in the middle, the
/// pulsing "Tap to continue" and the full-screen button behind that prompt.
/// </summary>
public static class ChestScreen
{
    public const int SortingOrder = 45;

    private const float CentreX = 540f;
    private const float CentreY = 930f;
    private const float CardWidth = 640f;
    private const float CardHeight = 760f;

    private static readonly Color RayGold = Color.Hex("#FFE58A", 0.2f);

    public static ChestCanvas Build()
    {
        var canvas = ScreenLayout.InactiveCanvas("ChestCanvas", SortingOrder);
        var root = canvas.transform;
        ScreenLayout.Backdrop(root, 0.74f);
        var screen = canvas.gameObject.AddComponent<ChestCanvas>();
        // Tapping moves the rewards on; the back key has nothing to close, and keeps off the board beneath.
        BackKeyTarget.On(canvas.gameObject, null);
        screen.chestOpenEffect = OpenEffect(root);
        ScreenLayout.Ribbon("Title", root, "Rewards!", UiStyle.Gold, UiStyle.GoldShade, CentreX, 1560f, 640f);
        var chest = UiFactory.Rect("Chest", root).gameObject.AddComponent<SkeletonGraphic>();
        ScreenLayout.Place(chest, CentreX, CentreY, 900f, 900f);
        chest.skeletonData = ChestSkeleton.Data;
        chest.pixelsPerUnit = 220f;
        chest.origin = new Vector2(0.5f, 0.22f);
        screen.chestAnim = chest;

        screen.charRect = TroopCard(root, screen);
        screen.coinRect = CoinCard(root, screen);
        // The burst flies over the card that comes out of the chest.
        var burst = ScreenLayout.Place(UiFactory.NewRect("Burst", root), CentreX, CentreY - 120f, 10f, 10f).gameObject.AddComponent<ParticleGraphic>();
        burst.pixelsPerUnit = 120f;
        burst.particleSystem = screen.chestOpenEffect;

        var prompt = UiFactory.WorldLabel("Continue", root, "Tap to continue", UiStyle.BodySize + 8f);
        prompt.bold = true;
        ScreenLayout.Place(prompt, CentreX, 360f, 700f, 80f);
        Pulse(prompt);
        screen.continueTxt = prompt.Rect();
        // Played from the keys or a gamepad, the press that taps is named before the prompt.
        KeyBadges.Hints(prompt.transform, PlayerAction.Submit, new Vector2(0.5f, 0.5f), new Vector2(-prompt.preferredWidth / 2f - 70f, 0f));

        var tapArea = UiFactory.Image("Tap", root, Color.Clear);
        screen.globalBtn = tapArea.gameObject.AddComponent<Button>();
        screen.globalBtn.onClick.AddListener(screen.Touch);
        return screen;
    }

    /// <summary>The burst of the chest with the turning rays behind the reward; they replay when the chest opens.</summary>
    private static ParticleSystem OpenEffect(Transform root)
    {
        var effect = ScreenLayout.Place(UiFactory.NewRect(ChestOpenEffect.Name, root), CentreX, CentreY, 1800f, 1800f);
        var system = effect.gameObject.AddComponent<ParticleSystem>();
        ChestOpenEffect.Configure(system);
        // The turning sunburst gives the light here; the burst's own rays would fly over the card.
        foreach (var emitter in system.Emitters)
        {
            if (emitter.look == ParticleShape.Ray) emitter.bursts.Clear();
        }

        var rays = UiFactory.Rect("Rays", effect).gameObject.AddComponent<SunburstGraphic>();
        rays.color = RayGold;
        var spin = rays.gameObject.AddComponent<TweenAnimation>();
        spin.kind = TweenAnimationKind.Rotate;
        spin.endValueFloat = -360f;
        spin.duration = 14f;
        spin.ease = Ease.Linear;
        spin.loops = -1;
        spin.relative = true;
        rays.transform.localScale = new Vector3(0.3f, 0.3f, 1f);
        var grow = rays.gameObject.AddComponent<TweenAnimation>();
        grow.kind = TweenAnimationKind.Scale;
        grow.endValue = Vector3.One;
        grow.duration = 0.45f;
        grow.ease = Ease.OutBack;
        return system;
    }

    private static RectTransform TroopCard(Transform root, ChestCanvas screen)
    {
        var card = Card("TroopCard", root, "New troop!", UiStyle.PlayerBlue, UiStyle.BlueShade);
        var stage = UiFactory.Image("Stage", card.transform, UiStyle.PlayerBlueLight.WithAlpha(0.45f), ImageShape.Circle);
        stage.raycastTarget = false;
        ScreenLayout.Place(stage, CardWidth / 2f, 410f, 440f, 440f);
        var troop = UiFactory.Rect("Troop", stage.transform).gameObject.AddComponent<SkeletonGraphic>();
        troop.pixelsPerUnit = 170f;
        troop.origin = new Vector2(0.5f, 0.16f);
        screen.charAnim = troop;

        screen.charTxt = UiFactory.Label("Caption", card.transform, "Lvl.1", UiStyle.ButtonLabelSize, UiStyle.Ink);
        screen.charTxt.bold = true;
        screen.charTxt.autoShrink = true;
        ScreenLayout.Place(screen.charTxt, CardWidth / 2f, 130f, CardWidth - 80f, 80f);
        var note = UiFactory.Label("Note", card.transform, "joins your board", UiStyle.SmallSize, UiStyle.Ink.WithAlpha(0.55f));
        ScreenLayout.Place(note, CardWidth / 2f, 70f, CardWidth - 80f, 44f);
        return card.Rect();
    }

    private static RectTransform CoinCard(Transform root, ChestCanvas screen)
    {
        var card = Card("CoinCard", root, "Coins!", UiStyle.Gold, UiStyle.GoldShade);
        var glow = UiFactory.Image("Glow", card.transform, UiStyle.Gold.WithAlpha(0.25f), ImageShape.Circle);
        glow.raycastTarget = false;
        ScreenLayout.Place(glow, CardWidth / 2f, 420f, 440f, 440f);
        Vector3[] heap = { new(-110f, -60f, 150f), new(110f, -60f, 150f), new(0f, -40f, 170f), new(-60f, 60f, 150f), new(65f, 70f, 140f), new(0f, 150f, 130f) };
        foreach (var coin in heap)
        {
            var icon = UiFactory.Icon("Coin", card.transform, Icons.Coin);
            ScreenLayout.Place(icon, CardWidth / 2f + coin.X, 400f + coin.Y, coin.Z, coin.Z);
        }

        screen.coinTxt = UiFactory.WorldLabel("Amount", card.transform, "+0", 104f);
        screen.coinTxt.bold = true;
        screen.coinTxt.color = UiStyle.Gold;
        screen.coinTxt.autoShrink = true;
        ScreenLayout.Place(screen.coinTxt, CardWidth / 2f, 110f, CardWidth - 60f, 130f);
        return card.Rect();
    }

    /// <summary>A white card in the middle of the screen with a coloured tab on top naming what it holds.</summary>
    private static Image Card(string name, Transform root, string title, Color face, Color shade)
    {
        var card = ScreenLayout.Panel(name, root, CentreX, CentreY, CardWidth, CardHeight);
        card.raycastTarget = false;
        var tab = UiFactory.Image("Tab", card.transform, face, ImageShape.RoundedRectangle);
        tab.cornerRadius = 34f;
        tab.shadeColor = shade;
        tab.shadeHeight = 10f;
        tab.outlineColor = UiStyle.Outline;
        tab.outlineWidth = UiFactory.OutlineWidth;
        tab.raycastTarget = false;
        ScreenLayout.Place(tab, CardWidth / 2f, CardHeight, 420f, 100f);
        var label = UiFactory.WorldLabel("Title", tab.transform, title, UiStyle.ButtonLabelSize);
        label.bold = true;
        label.Rect().Stretch(20f, 10f, 20f, 0f);
        return card;
    }

    /// <summary>The prompt breathes between full and faint while it waits.</summary>
    private static void Pulse(Text prompt)
    {
        var pulse = prompt.gameObject.AddComponent<TweenAnimation>();
        pulse.kind = TweenAnimationKind.Fade;
        pulse.endValueFloat = 0.35f;
        pulse.duration = 0.7f;
        pulse.ease = Ease.InOutSine;
        pulse.loops = -1;
        pulse.loopType = LoopType.Yoyo;
    }
}
