using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// The floating damage number: a small world canvas whose label rises one unit and fades out in 0.8 s.
/// The label moves inside the canvas, so every reuse starts from the hit point the number was placed at.
/// </summary>
public static class DamageNumberTemplate
{
    public const float Seconds = 0.8f;

    private const float RisePixels = 100f;
    private static readonly Vector2 Size = new(240f, 90f);

    public static Template Build() => new("DamageNumber", BuildCopy);

    private static GameObject BuildCopy(Transform? parent)
    {
        var canvas = UiFactory.WorldCanvas("DamageNumber", Size, Vector3.Zero, parent);
        var root = canvas.gameObject;
        root.SetActive(false);
        canvas.sortingOrder = BattleSorting.DamageNumbers;
        var label = UiFactory.WorldLabel("Number", canvas.transform, "-0", 64f);
        label.bold = true;
        var view = root.AddComponent<LoseHpView>();
        view.lift = new Vector3(0f, RisePixels, 0f);
        view.seconds = Seconds;
        view.fadeDelay = Seconds * 0.55f;
        view.fadeSeconds = Seconds * 0.45f;
        view.text = label;
        view.playerColor = UiStyle.DamageOnPlayer;
        view.enemyColor = UiStyle.DamageOnEnemy;
        root.SetActive(true);
        return root;
    }
}
