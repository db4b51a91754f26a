namespace Frostclimb.Engine;

/// <summary>A named recipe for an object tree; <see cref="GameObject.Instantiate(Template, Transform?)"/> builds it.</summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        Build = build;
    }

    /// <summary>The name the built root object gets.</summary>
    public string Name { get; }

    /// <summary>Fills the given root object: children, components and their fields.</summary>
    public Action<GameObject> Build { get; }

    public override string ToString() => Name;
}
