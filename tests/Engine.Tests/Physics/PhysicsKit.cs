/*
 * Builds hosts, boxes, bodies and hook logs so that physics tests can set up a scene in a few
 * lines. A test calls Host first, then Box, and chains Body and Record on the result; both add
 * their component to the object that already carries the collider, so the hooks logged are those
 * of that object.
 */
using System.Numerics;

namespace Orvo.Engine.Tests.Physics;

/// <summary>Hosts and small scenes of boxes for the physics and input tests.</summary>
internal static class PhysicsKit
{
    /// <summary>
    /// A fresh GUID in the path gives each host its own data directory, so tests running side by
    /// side don't share saved state.
    /// </summary>
    public static EngineHost Host() =>
        new(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-physics-tests", Guid.NewGuid().ToString("N")) });

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody Body(this Collider collider, bool kinematic = false)
    {
        var body = collider.SceneObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        return body;
    }

    public static Recorder Record(this Component component) => component.SceneObject.AddComponent<Recorder>();
}

/// <summary>Keeps every contact, trigger and press hook its object receives.</summary>
internal sealed class Recorder : Behaviour
{
    public readonly List<Collision> Contacts = new();
    public readonly List<Collision2D> Contacts2D = new();
    /// <summary>
    /// Holds "enter name" and "exit name" in order of arrival, so one sequence comparison checks
    /// both the kind and the order of events.
    /// </summary>
    public readonly List<string> Triggers = new();
    public int Presses;

    protected internal override void OnContactEnter(Collision collision) => Contacts.Add(collision);
    protected internal override void OnContactEnter2D(Collision2D collision) => Contacts2D.Add(collision);
    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add("enter " + other.SceneObject.Name);
    protected internal override void OnTriggerExit(Collider other) => Triggers.Add("exit " + other.SceneObject.Name);
    protected internal override void OnPress() => Presses++;
}
