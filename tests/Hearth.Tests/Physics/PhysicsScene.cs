/*
 * Gives a physics test its own engine over a new folder, both made in the constructor and given up
 * in Dispose. Sphere and Box put volumes into that engine, each with a ContactRecorder on the same
 * object. After Step has run some frames, Log reads back what a volume's recorder holds.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Hearth.Physics;

namespace Hearth.Tests.Physics;

/// <summary>A headless engine with helpers to place contact volumes and record what they are told.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly string folder;

    public PhysicsScene()
    {
        folder = Hearth.Testing.HeadlessEngine.NewFolder("physics");
        Engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false });
    }

    public Engine Engine { get; }

    public PhysicsWorld World => PhysicsWorld.Of(Engine);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = true, string tag = "Untagged")
    {
        GameObject go = new(Engine, name) { tag = tag };
        go.transform.position = position;
        SphereCollider c = go.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        go.AddComponent<ContactRecorder>();
        return c;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        GameObject go = new(Engine, name);
        go.transform.position = position;
        BoxCollider c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        go.AddComponent<ContactRecorder>();
        return c;
    }

    /// <summary>
    /// The null-forgiving operator relies on the recorder that Sphere and Box add; a component on
    /// an object without one makes this throw.
    /// </summary>
    public static List<string> Log(Component c) => c.GetComponent<ContactRecorder>()!.Events;

    public void Dispose()
    {
        // The engine goes before the folder its paths lie under. An IOException from the delete is
        // swallowed, so a leftover folder does not fail a test.
        Engine.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
