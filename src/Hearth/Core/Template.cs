using System;

namespace Hearth;

/// <summary>
/// A recipe for an object tree (what an editor would call a prefab). Instantiating it builds a fresh
/// tree with every field set, then activates it, so components see their configured fields on wake.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    /// <summary>Creates a template; <paramref name="build"/> fills in the new root object.</summary>
    public Template(string name, Action<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        this.build = build;
    }

    /// <summary>The name given to the root of every copy.</summary>
    public string Name { get; }

    internal void Build(GameObject root) => build(root);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
