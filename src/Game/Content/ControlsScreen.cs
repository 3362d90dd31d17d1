/*
 * Builds the focus router for play by keys or gamepad, with the two things it drives: the ring
 * that marks the focused item and the help panel. Build makes the ring on its own canvas, then the
 * panel, and hands both to the router. HelpPanel takes its content from Rows, which folds the
 * input bindings into display rows, so the table follows the bindings without a second list to
 * maintain. The panel's height comes from the number of rows, and Heading, Stripe, Caps and Dash
 * position their pieces in coordinates that start at the panel's bottom-left corner.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// Play without a mouse: the focus router with its ring, and the controls panel the help key opens, a
/// table of every action with its keys and gamepad buttons.
/// </summary>
public static class ControlsScreen
{
    /// <summary>Over the screens after a battle and the rating prompt, under the quit prompt.</summary>
    public const int SortingOrder = 65;

    /// <summary>The focus ring's order around a board cell, and the cursor tag's just over it: above the board screen, under its panels.</summary>
    public const int WorldRingOrder = BoardScreen.ScreenOrder + 1;

    public const string Title = "Controls";
    public const string MouseNote = "The mouse works as always.";

    private const float RowHeight = 78f;
    private const float PanelWidth = 1000f;
    private const float KeysX = 470f;
    private const float PadX = 790f;
    private const float CapGap = 10f;

    public static FocusRouter Build()
    {
        var ringCanvas = UiFactory.ScreenCanvas("Focus Ring", WorldRingOrder);
        var ring = UiFactory.NewRect("Ring", ringCanvas.transform).gameObject.AddComponent<FocusRing>();
        ring.color = UiStyle.Gold;
        ring.rimColor = UiStyle.Ink;
        ring.submitHints = KeyBadges.Hints(ring.transform, PlayerAction.Submit, Vector2.One, new Vector2(-40f, -4f)).gameObject;
        ring.gameObject.SetActive(false);

        var router = new GameObject(nameof(FocusRouter)).AddComponent<FocusRouter>();
        router.ring = ring;
        // The router gets the same order the ring's canvas was created with, so both have to keep
        // using the one constant.
        router.worldRingOrder = WorldRingOrder;
        router.helpPanel = HelpPanel().gameObject;
        return router;
    }

    /// <summary>
    /// The rows of the table: the bindings (the four moves as one, the d-pad once), with the back key and
    /// fullscreen, which the engine and the window own.
    /// </summary>
    public static List<(string Meaning, string[] Keys, GamepadButton[] Buttons)> Rows()
    {
        var rows = new List<(string Meaning, string[] Keys, GamepadButton[] Buttons)>();
        foreach (var binding in InputBindings.All)
        {
            var keys = binding.Keys.Select(binding.KeyName);
            // Only the last row is compared, so bindings that share a meaning must stand next to
            // each other in InputBindings.All; apart, they would give two rows with the same text.
            if (rows.Count > 0 && rows[^1].Meaning == binding.Meaning)
            {
                var last = rows[^1];
                // The row is a value tuple, so the merged copy has to be written back into the
                // list. Union drops repeated keys and keeps the order of first appearance;
                // DistinctBy goes by the displayed name, so different buttons that read the same
                // appear once.
                rows[^1] = (last.Meaning, [.. last.Keys.Union(keys)], [.. last.Buttons.Union(binding.Buttons).DistinctBy(InputBindings.Name)]);
                continue;
            }

            rows.Add((binding.Meaning, [.. keys], binding.Buttons));
            // The back row follows the submit row directly. It is added only when Submit starts a
            // row of its own, because a merged binding has already left through the continue
            // above.
            if (binding.Action == PlayerAction.Submit) rows.Add(("Back, put back, close", [InputBindings.Name(Key.Escape)], [GamepadButton.FaceRight]));
        }

        // The empty button list becomes a dash in the gamepad column.
        rows.Add(("Fullscreen", [InputBindings.Name(Key.F11)], []));
        return rows;
    }

    private static Canvas HelpPanel()
    {
        var canvas = ScreenLayout.InactiveCanvas("Controls", SortingOrder);
        var root = canvas.transform;
        ScreenLayout.Backdrop(root);
        var rows = Rows();
        // One extra row makes room for the headings. With 10 rows the table is 11 * 78 = 858 high
        // and the panel 1238.
        var tableHeight = (rows.Count + 1) * RowHeight;
        var height = tableHeight + 380f;
        var panel = ScreenLayout.Panel("Panel", root, 540f, 900f, PanelWidth, height).transform;
        ScreenLayout.Ribbon("Title", root, Title, UiStyle.PlayerBlue, UiStyle.BlueShade, 540f, 900f + height / 2f, 620f);

        // Rows count down from here, and the last one lands at y = 328 however many there are:
        // with 10 rows, 1238 - 130 - 780. That keeps it above the note at 215 and the close button
        // at 80, so a change to the 130 or the 380 moves the table against them.
        var top = height - 130f;
        Heading(panel, "Keys", KeysX, top);
        Heading(panel, "Gamepad", PadX, top);
        for (var i = 0; i < rows.Count; i++)
        {
            var y = top - (i + 1) * RowHeight;
            var (meaning, keys, buttons) = rows[i];
            // Added before the label and the caps so that it lies beneath them.
            if (i % 2 == 0) Stripe(panel, y);
            var label = UiFactory.Label("Action", panel, meaning, UiStyle.SmallSize + 2f, TextAlign.Left);
            label.autoShrink = true;
            // The position is the label's centre: left edge 40 plus half its width of 400. It ends
            // at 440, short of the keys column at 470.
            ScreenLayout.Place(label, 40f + 200f, y, 400f, RowHeight);
            Caps(keys.Length > 0 ? keys.Select(key => KeyBadges.Keycap(panel, key)) : [Dash(panel)], KeysX, y);
            Caps(buttons.Length > 0 ? buttons.Select(button => KeyBadges.PadButton(panel, button)) : [Dash(panel)], PadX, y);
        }

        var note = UiFactory.Label("Note", panel, MouseNote, UiStyle.SmallSize, UiStyle.Ink.WithAlpha(0.6f));
        ScreenLayout.Place(note, PanelWidth / 2f, 215f, 800f, 50f);
        var close = WidgetFactory.Button("Close", panel, "Close", UiStyle.BuyGreen, UiStyle.BuyShade, null, UiStyle.PriceSize);
        ScreenLayout.Place(close, PanelWidth / 2f, 80f, 420f, 120f);
        // Closing only deactivates the canvas, so the same panel can be shown again without being
        // rebuilt.
        close.onClick.AddListener(() => canvas.gameObject.SetActive(false));
        BackKeyTarget.On(canvas.gameObject, close);
        KeyBadges.BackChoice(close);
        return canvas;
    }

    private static void Heading(Transform panel, string text, float x, float y)
    {
        var label = UiFactory.Label(text, panel, text, UiStyle.SmallSize, UiStyle.Ink.WithAlpha(0.55f), TextAlign.Left);
        label.bold = true;
        // Half the width of 300 is added to x, which puts the left-aligned text on the same edge
        // as the first cap of its column.
        ScreenLayout.Place(label, x + 150f, y, 300f, RowHeight);
    }

    private static void Stripe(Transform panel, float y)
    {
        var stripe = UiFactory.Image("Stripe", panel, UiStyle.PlayerBlueLight.WithAlpha(0.18f), ImageShape.RoundedRectangle);
        stripe.cornerRadius = 18f;
        stripe.raycastTarget = false;
        // Six units less than a row, so neighbouring rows keep a small gap.
        ScreenLayout.Place(stripe, PanelWidth / 2f, y, PanelWidth - 40f, RowHeight - 6f);
    }

    /// <summary>A row of hints from a left edge, each as wide as it needs.</summary>
    private static void Caps(IEnumerable<Image> caps, float x, float y)
    {
        // Sequences made with Select are lazy: each cap is created as the loop reaches it, so
        // walking them a second time would build a second set.
        foreach (var cap in caps)
        {
            var width = cap.Rect().sizeDelta.X;
            // The cap is placed by its centre while x tracks the left edge. A cap 60 wide at x =
            // 470 is centred on 500, and the next one starts at 540.
            cap.Rect().SetAnchor(Vector2.Zero, cap.Rect().sizeDelta, new Vector2(x + width / 2f, y + 2f));
            x += width + CapGap;
        }
    }

    private static Image Dash(Transform panel)
    {
        var dash = UiFactory.Image("None", panel, UiStyle.Ink.WithAlpha(0.25f), ImageShape.RoundedRectangle);
        dash.cornerRadius = 4f;
        dash.raycastTarget = false;
        // Caps reads this size to place the dash, so it must be set before the image is returned.
        dash.Rect().sizeDelta = new Vector2(40f, 8f);
        return dash;
    }
}
