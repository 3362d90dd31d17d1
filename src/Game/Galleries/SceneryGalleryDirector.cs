/*
 * Keeps one theme index that the scenery view, the title and the thumbnails follow. Setup receives
 * the view and the camera, builds a theme and a label for each scenery type and shows the first;
 * from then on Update handles the keys and the camera, and Draw paints the title and thumbnails
 * over the scene. Until Setup has run, Draw, Show and PlaceCamera return early.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Galleries;

/// <summary>Runs the scenery gallery: glides the camera, switches themes on keys 1 to 5, and shows thumbnails of the theme and the next.</summary>
public sealed class SceneryGalleryDirector : Component, IScreenDrawable
{
    /// <summary>Seconds for the camera to glide to the enemy's side and back.</summary>
    private const float GlidePeriod = 16f;

    /// <summary>
    /// A key's position here is its theme's index in SceneryFactory.AllTypes, so this array must
    /// not grow longer than that list, or a key would index past the themes.
    /// </summary>
    private static readonly Key[] ThemeKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5];

    private static readonly Color TextOutline = Color.Hex("#1E1B2E", 0.85f);
    private static readonly Color Highlight = Color.Hex("#FFC83D");

    private readonly SceneryTheme[] themes = new SceneryTheme[SceneryFactory.AllTypes.Length];
    private readonly string[] labels = new string[SceneryFactory.AllTypes.Length];
    private SceneryView? view;
    private Camera? camera;
    private float? heldCameraX;
    private int current;

    public int SortingOrder => 0;

    public void Setup(SceneryView sceneryView, Camera mainCamera, EnvironmentType first, float? cameraX)
    {
        view = sceneryView;
        camera = mainCamera;
        heldCameraX = cameraX;
        for (var i = 0; i < themes.Length; i++)
        {
            themes[i] = SceneryFactory.CreateTheme(SceneryFactory.AllTypes[i]);
            labels[i] = $"{i + 1}  {SceneryFactory.AllTypes[i]}";
        }

        // Needs the view and the themes filled in first. A type missing from the list gives -1,
        // which Show ignores, leaving the view's own theme in place.
        Show(Array.IndexOf(SceneryFactory.AllTypes, first));
        PlaceCamera();
    }

    protected override void Update()
    {
        for (var i = 0; i < ThemeKeys.Length; i++)
        {
            if (Input.GetKeyUp(ThemeKeys[i])) Show(i);
        }

        PlaceCamera();
    }

    /// <summary>The theme's name on top, and the thumbnails of this theme and the next one, as the top bar shows them.</summary>
    public void Draw(DrawList list)
    {
        if (view == null) return;
        list.Text(labels[current], new Vector2(Viewport.ReferenceWidth / 2f, 1830f), 64f, Color.White, TextAlign.Center, TextOutline, 6f);
        var now = new Rect(330f, 60f, 190f, 190f);
        var next = new Rect(560f, 60f, 190f, 190f);
        list.FillRoundedRect(new Rect(now.X - 10f, now.Y - 10f, now.Width + 20f, now.Height + 20f), 40f, Highlight);
        ThemePreview.Draw(list, themes[current], now, Time.unscaledTime);
        // The remainder wraps round, so the last theme is followed by the first.
        ThemePreview.Draw(list, themes[(current + 1) % themes.Length], next, Time.unscaledTime);
    }

    private void Show(int index)
    {
        if (view == null || index < 0) return;
        current = index;
        view.theme = themes[index];
        if (camera != null) camera.backgroundColor = themes[index].Palette.SkyBottom;
    }

    private void PlaceCamera()
    {
        if (camera == null) return;
        // A cosine wave that slows at both ends: 0 at time 0, 1 at 8 seconds and 0 again at 16.
        var glide = (1f - MathF.Cos(Time.unscaledTime * MathF.Tau / GlidePeriod)) / 2f;
        // A held x, even 0, replaces the glide altogether; only null lets the camera move.
        var x = heldCameraX ?? BattlefieldLayout.PlayerCameraX + (BattlefieldLayout.EnemyCameraX - BattlefieldLayout.PlayerCameraX) * glide;
        camera.transform.localPosition = new Vector3(x, BattlefieldLayout.CameraY, 0f);
    }
}
