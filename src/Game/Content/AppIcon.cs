using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// The game's icon as interface parts: a raised rounded sky tile, a gold medal, and two
/// swords crossed over it, the merge of two troops into a stronger one. The window's and the desktop
/// entry's picture is a capture of it (`--gallery icon`).
/// </summary>
public static class AppIcon
{
    private static readonly Color Sky = Color.Hex("#5DB2FF");
    private static readonly Color SkyShade = Color.Hex("#2F80ED");

    public static Image Build(Transform parent, float x, float y, float size)
    {
        var tile = UiFactory.Image("App Icon", parent, Sky, ImageShape.RoundedRectangle);
        tile.shadeColor = SkyShade;
        tile.shadeHeight = size * 0.07f;
        tile.gloss = true;
        tile.cornerRadius = size * 0.22f;
        tile.outlineColor = UiStyle.Ink;
        tile.outlineWidth = size * 0.03f;
        tile.raycastTarget = false;
        ScreenLayout.Place(tile, x, y, size, size);

        var medal = UiFactory.Image("Medal", tile.transform, UiStyle.Gold, ImageShape.Circle);
        medal.shadeColor = UiStyle.GoldShade;
        medal.shadeHeight = size * 0.04f;
        medal.outlineColor = UiStyle.Ink;
        medal.outlineWidth = size * 0.025f;
        medal.raycastTarget = false;
        medal.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(size * 0.56f, size * 0.56f), new Vector2(0f, size * 0.04f));

        for (var side = -1; side <= 1; side += 2)
        {
            var sword = UiFactory.Icon(side < 0 ? "Left Sword" : "Right Sword", tile.transform, Icons.Sword);
            sword.raycastTarget = false;
            sword.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(size * 0.66f, size * 0.66f), new Vector2(0f, size * 0.02f));
            sword.transform.localScale = new Vector3(side, 1f, 1f);
        }

        return tile;
    }
}
