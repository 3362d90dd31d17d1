using MergeLegion.Engine.Core;
using MergeLegion.Game.Content;
using MergeLegion.Game.Galleries;

namespace MergeLegion.Game;

/// <summary>The game's entry for a host: registers its scenes and names the one to start with.</summary>
public static class GameApp
{
    public const string GameSceneName = "Game";

    private const string GalleryPrefix = "Gallery-";

    /// <summary>Registers the game scene and every gallery with the scene manager.</summary>
    public static void RegisterScenes()
    {
        SceneManager.Register(GameSceneName, GameScene.Build);
        foreach (var gallery in FindGalleries())
        {
            SceneManager.Register(GalleryPrefix + gallery.Name, gallery.Build);
        }
    }

    public static IReadOnlyList<string> GalleryNames => FindGalleries().Select(g => g.Name).ToList();

    /// <summary>The scene to start: the game, or the named gallery (null when there is no such gallery).</summary>
    public static string? StartScene(string? gallery)
    {
        if (gallery == null) return GameSceneName;
        return FindGalleries().Any(g => g.Name == gallery) ? GalleryPrefix + gallery : null;
    }

    private static IEnumerable<IGallery> FindGalleries() =>
        typeof(GameApp).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(IGallery).IsAssignableFrom(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => (IGallery)Activator.CreateInstance(t)!);
}
