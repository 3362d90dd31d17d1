/*
 * Lazily creates one inactive root whose transform Template.prototype passes to its builder as
 * parent.
 */
namespace MergeLegion.Engine.Core;

/// <summary>The inactive, scene-surviving object under which template prototypes are kept.</summary>
internal static class TemplateHolder
{
    private static GameObject? holder;

    public static Transform Transform
    {
        get
        {
            // SceneManager.Reset swaps the World, so a holder registered in the previous one is
            // replaced.
            if (holder == null || holder.IsDestroyed || !ReferenceEquals(holderWorld, SceneManager.World))
            {
                holder = new GameObject("(templates)");
                // Inactive before anything is parented here, so AddComponent skips Activate on
                // prototypes.
                holder.SetActive(false);
                EngineObject.DontDestroyOnLoad(holder);
                holderWorld = SceneManager.World;
            }

            return holder.transform;
        }
    }

    private static World? holderWorld;
}
