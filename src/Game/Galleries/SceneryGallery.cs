using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The scenery themes full-screen with the camera gliding between the two boards. Keys 1 to 5 switch
/// the theme. For screenshots, MERGE_LEGION_THEME picks the first theme (Earth, Fire, Light, Water or
/// Dark) and MERGE_LEGION_CAMERA_X holds the camera at an x instead of gliding.
/// </summary>
public sealed class SceneryGallery : IGallery
{
    public const string ThemeVariable = "MERGE_LEGION_THEME";
    public const string CameraXVariable = "MERGE_LEGION_CAMERA_X";

    public string Name => "scenery";

    public void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        var view = SceneryFactory.CreateView(EnvironmentType.Earth);
        var director = cameraObject.AddComponent<SceneryGalleryDirector>();
        director.Setup(view, camera, StartTheme(), HeldCameraX());
    }

    private static EnvironmentType StartTheme()
    {
        var text = Environment.GetEnvironmentVariable(ThemeVariable);
        if (string.IsNullOrEmpty(text)) return EnvironmentType.Earth;
        if (Enum.TryParse<EnvironmentType>(text, ignoreCase: true, out var type) && Enum.IsDefined(type)) return type;
        Log.Warning($"Scenery gallery: unknown theme {text}, showing Earth");
        return EnvironmentType.Earth;
    }

    private static float? HeldCameraX()
    {
        var text = Environment.GetEnvironmentVariable(CameraXVariable);
        if (string.IsNullOrEmpty(text)) return null;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x)) return x;
        Log.Warning($"Scenery gallery: camera x {text} is not a number, gliding instead");
        return null;
    }
}
