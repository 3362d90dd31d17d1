/*
 * Checks a button's clicks, refusals, focus and press animation through a simulated UI. OneButton
 * builds the scene the tests share: a rig, one button centred on `At` and a list that grows by one
 * per click. Tests then drive the pointer or call Submit, step frames and read back the list, the
 * button's scale or the commands drawn. FirstFillAlpha finds the button's face among those
 * commands by its colour.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 At = new(540f, 400f);

    private static (UiRig Rig, Button Button, List<int> Clicks) OneButton()
    {
        var rig = new UiRig();
        var button = WidgetFactory.Button("Buy", rig.Root, "Buy", Color.Hex("#37B24D"), Color.Hex("#2B8A3E"), Icons.Coin);
        // Anchored to the canvas's lower left corner, so the offset `At` is also the canvas point
        // that the tests click.
        button.Rect().SetAnchor(Vector2.Zero, new Vector2(400f, 150f), At);
        var clicks = new List<int>();
        button.onClick.AddListener(() => clicks.Add(1));
        rig.Step();
        return (rig, button, clicks);
    }

    [Fact]
    public void A_disabled_button_is_dimmed_to_70_percent_and_ignores_clicks()
    {
        var (rig, button, clicks) = OneButton();
        button.interactable = false;

        rig.Click(At);
        rig.Draw();

        Assert.Empty(clicks);
        Assert.Equal(Vector3.One, button.transform.localScale);
        var faceAlpha = FirstFillAlpha(rig.Drawn, Color.Hex("#37B24D"));
        // 70 percent of 255 is 178.5, so the range accepts rounding either way.
        Assert.InRange(faceAlpha, 178f, 179f);

        button.interactable = true;
        rig.Click(At);
        rig.Draw();
        Assert.Single(clicks);
        Assert.Equal(255f, FirstFillAlpha(rig.Drawn, Color.Hex("#37B24D")));
    }

    [Fact]
    public void A_click_on_a_disabled_button_is_reported_as_refused_so_the_game_can_say_why()
    {
        var (rig, button, clicks) = OneButton();
        var refused = 0;
        button.onClickRefused.AddListener(() => refused++);

        rig.Click(At);
        button.interactable = false;
        rig.Click(At);

        Assert.Single(clicks);
        Assert.Equal(1, refused);
    }

    [Fact]
    public void A_press_from_the_keys_clicks_with_the_same_press_in_and_a_disabled_button_says_why()
    {
        var (rig, button, clicks) = OneButton();
        var refused = 0;
        button.onClickRefused.AddListener(() => refused++);

        // Submit stands in for a key press: no pointer is involved, yet the click arrives and the
        // button shrinks within two frames, then settles in the next thirty.
        button.Submit();
        rig.Step(2);
        Assert.Single(clicks);
        Assert.True(button.transform.localScale.X < 0.99f, "the button presses in");
        rig.Step(30);
        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.False(button.isAnimating);

        button.interactable = false;
        button.Submit();
        // Hidden as well as disabled, the button must stay silent: the second Submit adds no
        // refusal, so the count remains 1.
        button.gameObject.SetActive(false);
        button.Submit();
        Assert.Single(clicks);
        Assert.Equal(1, refused);
    }

    /// <summary>
    /// After the case where everything holds, each row turns off one condition, showing that each
    /// alone is enough to keep focus away.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void Focus_lands_on_a_button_only_while_it_is_shown_takes_clicks_and_is_not_left_out(bool shown, bool interactable, bool focusable, bool canFocus)
    {
        var (_, button, _) = OneButton();
        button.gameObject.SetActive(shown);
        button.interactable = interactable;
        button.focusable = focusable;

        Assert.Equal(canFocus, button.CanFocus);
    }

    [Fact]
    public void A_group_that_is_not_interactable_disables_the_buttons_in_it()
    {
        var (rig, button, clicks) = OneButton();
        // The group sits on the canvas, above the button, whose own `interactable` is left alone.
        // IsInteractable therefore has to take the parents' groups into account.
        var group = rig.Canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;

        rig.Click(At);

        Assert.Empty(clicks);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void Pressing_scales_the_button_to_0_94_and_release_springs_it_back()
    {
        var (rig, button, clicks) = OneButton();
        rig.MoveTo(At);
        rig.Press();
        rig.Step(3);
        Assert.Equal(0.94f, button.transform.localScale.X, 3);

        rig.Release();
        // The overshoot lasts just a few frames, so the highest scale is gathered over all thirty;
        // the final scale alone would not show it.
        var peak = 0f;
        for (var i = 0; i < 30; i++)
        {
            peak = Math.Max(peak, button.transform.localScale.X);
            rig.Step();
        }

        Assert.True(peak > 1f, "springs past its size before settling");
        Assert.Equal(1f, button.transform.localScale.X, 4);
        Assert.False(button.isAnimating);
        Assert.Single(clicks);
    }

    /// <summary>
    /// Returns the alpha of the first fill whose red, green and blue match the face. Alpha is left
    /// out of the match because it is what the callers measure, and a missing face throws so that
    /// it cannot pass for a transparent one.
    /// </summary>
    private static float FirstFillAlpha(DrawList list, Color face)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i].Color;
            if (list[i].Kind == DrawCommandKind.Fill && c.R == face.R && c.G == face.G && c.B == face.B) return c.A;
        }

        throw new InvalidOperationException("face not drawn");
    }
}
