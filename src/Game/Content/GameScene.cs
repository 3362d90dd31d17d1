using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Content.Sounds;

namespace MergeLegion.Game.Content;

/// <summary>Composes the game scene: the objects, their components and their authored settings.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        StartupServices.Build();
        AudioManagerFactory.GetOrCreate();

        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#7EC8F0");

        new GameObject("Title Card").AddComponent<TitleCard>();
    }
}
