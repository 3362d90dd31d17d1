namespace MergeLegion.Engine.Core;

/// <summary>
/// An object template: a builder that makes new copies and one prototype copy that code may read and
/// change. The builder must create its root object under the parent it is given, before adding
/// components, so the prototype (kept under an inactive holder) never wakes up.
/// </summary>
public sealed class Template : EngineObject
{
    private readonly Func<Transform?, GameObject> build;
    private GameObject? prototypeCopy;

    public Template(string name, Func<Transform?, GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    /// <summary>The template's own copy: inactive, never in play, built on first use.</summary>
    public GameObject prototype
    {
        get
        {
            if (prototypeCopy == null || prototypeCopy.IsDestroyed) prototypeCopy = build(TemplateHolder.Transform);
            return prototypeCopy;
        }
    }

    public T? GetComponent<T>() where T : class => prototype.GetComponent<T>();

    /// <summary>A new copy, active, under the given parent (or at the root).</summary>
    public GameObject Instantiate(Transform? parent = null) => build(parent);

    public override string ToString() => name;
}
