/*
 * Checks that alpha reaches everything a faded panel and its label draw. Both have an alpha of 0.5
 * and lie under a group of 0.5, so each drawn colour may keep at most a quarter: 255 × 0.25 =
 * 63.75, hence the limit of 64.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public class FadeTests
{
    [Fact]
    public void Fading_a_graphic_or_its_group_fades_its_outline_and_shadow_too()
    {
        var rig = new UiRig();
        var panel = UiFactory.Panel("Panel", rig.Root, Color.White);
        panel.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(400f, 300f), Vector2.Zero);
        var label = UiFactory.WorldLabel("Label", panel.transform, "Hello", 48f);
        panel.alpha = 0.5f;
        label.alpha = 0.5f;
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        rig.Draw();

        for (var i = 0; i < rig.Drawn.Count; i++)
        {
            var command = rig.Drawn[i];
            if (command.Kind == DrawCommandKind.Layer) continue;
            Assert.True(command.Color.A <= 64, $"command {i} ({command.Kind}) keeps alpha {command.Color.A}");
            if (command.Kind == DrawCommandKind.Text) Assert.True(command.OutlineColor.A <= 64);
        }

        // Makes sure an outline was among the commands drawn; without one, the loop would have
        // passed without testing it.
        Assert.Contains(Enumerable.Range(0, rig.Drawn.Count), i => rig.Drawn[i].Kind == DrawCommandKind.Stroke);
    }
}
