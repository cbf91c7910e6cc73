using System.Numerics;
using Hearth;

namespace Railguard;

/// <summary>Makes copies of templates under a parent and hands back the copy with one of its components.</summary>
public static class Creator
{
    /// <summary>A copy of <paramref name="template"/> at <paramref name="position"/>, no rotation, under <paramref name="parent"/>.</summary>
    public static (GameObject obj, T? component) Create<T>(Template template, Vector3 position, Transform? parent) where T : class
        => Create<T>(template, position, Quaternion.Identity, parent);

    /// <summary>A copy of <paramref name="template"/> at <paramref name="position"/> and <paramref name="rotation"/> under <paramref name="parent"/>.</summary>
    public static (GameObject obj, T? component) Create<T>(Template template, Vector3 position, Quaternion rotation, Transform? parent) where T : class
    {
        GameObject obj = EngineObject.Instantiate(template, position, rotation, parent);
        return (obj, obj.GetComponent<T>());
    }
}
