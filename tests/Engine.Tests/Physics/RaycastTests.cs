/*
 * Casts rays at a fixed row of boxes and checks which collider is reported, with what geometry,
 * and when nothing is. Most tests share Scene, whose boxes differ in layer and trigger flag, so a
 * change of mask, distance or trigger option picks out a different box. The slanted box test
 * builds its own scene. No test steps the host: queries have to see objects as they stand right
 * after they are created or changed.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Physics;

public class RaycastTests
{
    // Boxes straight ahead along +Z: near (Default), middle ("ArtBase"), far ("Ignore Raycast"), plus a trigger in front of all.
    private static EngineHost Scene()
    {
        // The caller owns the returned host and must dispose it. Seen from the origin, the front
        // faces are at 0.9 for the trigger, then 1.5, 3.5 and 5.5 for near, middle and far.
        var host = PhysicsKit.Host();
        PhysicsKit.Box("near", new Vector3(0, 0, 2), Vector3.One);
        PhysicsKit.Box("middle", new Vector3(0, 0, 4), Vector3.One, layer: LayerMask.NameToLayer("ArtBase"));
        PhysicsKit.Box("far", new Vector3(0, 0, 6), Vector3.One, layer: LayerMask.NameToLayer("Ignore Raycast"));
        PhysicsKit.Box("trigger", new Vector3(0, 0, 1), new Vector3(1, 1, 0.2f), trigger: true);
        return host;
    }

    /// <summary>
    /// Expected names follow from the front faces: a reach of 3 with the "ArtBase" mask stops short
    /// of middle at 3.5, so that row expects null, although near at 1.5 is within reach but masked
    /// out.
    /// </summary>
    public static TheoryData<string, float, string[], bool, string?> Cases => new()
    {
        // mask names (empty = default layers), max distance, include triggers, expected object
        { "default mask takes the nearest", 100f, [], false, "near" },
        { "mask by name skips other layers", 100f, ["ArtBase"], false, "middle" },
        { "default mask skips Ignore Raycast", 100f, ["Ignore Raycast"], false, "far" },
        { "two names", 100f, ["ArtBase", "Ignore Raycast"], false, "middle" },
        { "too short for the masked layer", 3f, ["ArtBase"], false, null },
        { "triggers only when asked", 100f, [], true, "trigger" },
        { "a mask of an unused layer hits nothing", 100f, ["NoSuchLayerHere"], false, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ray_casts_respect_layer_mask_distance_and_triggers(string because, float maxDistance, string[] layers, bool triggers, string? expected)
    {
        using var host = Scene();
        var mask = layers.Length == 0 ? LayerMask.DefaultRaycastLayers : LayerMask.GetMask(layers).Value;
        var hitSomething = host.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, maxDistance, mask, triggers);
        Assert.True(expected is not null == hitSomething, because);
        // The hit is read only when one is expected, as a miss leaves no object to name.
        if (expected is not null) Assert.Equal(expected, hit.SceneObject.Name);
    }

    [Fact]
    public void A_hit_reports_point_normal_distance_and_collider()
    {
        using var host = Scene();
        // The direction has length 5, yet the distance must come out as 3.5 in world units;
        // counted in multiples of the direction it would be 0.7. The near box also stands in the
        // way and is passed over by the mask.
        Assert.True(host.Physics.Raycast(new Ray(new Vector3(0.2f, 0.1f, 0), new Vector3(0, 0, 5)), out var hit, 10f, LayerMask.GetMask("ArtBase")));
        Assert.Equal("middle", hit.Collider.SceneObject.Name);
        Assert.Equal(3.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0.2f, 0.1f, 3.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_on_its_slanted_face()
    {
        using var host = PhysicsKit.Host();
        var box = PhysicsKit.Box("slab", new Vector3(0, -2, 0), Vector3.One);
        box.Transform.LocalScale = new Vector3(4, 1, 4);
        box.Transform.Rotation = MathUtil.Euler(0, 0, 45);
        Assert.True(host.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitY), out var hit));
        var up = Vector3.Transform(Vector3.UnitY, box.Transform.Rotation);
        Assert.True(Vector3.Distance(up, hit.Normal) < 1e-4f);
        // The slab is 1 thick and tilted by 45 degrees, so straight above its centre the face is
        // 0.5 / cos 45 = 0.707 up, and the ray travels 2 - 0.707 = 1.293.
        Assert.Equal(2f - 0.5f * MathF.Sqrt(2f), hit.Distance, 3);
    }

    [Fact]
    public void Degenerate_rays_and_rays_starting_inside_hit_nothing()
    {
        using var host = Scene();
        Assert.False(host.Physics.Raycast(new Ray(Vector3.Zero, Vector3.Zero), out _));
        Assert.False(host.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 0f));
        Assert.False(host.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, -1f));
        // The ray starts at the centre of the far box and ends 0.1 before its face, so only a test
        // that counts the inside as a hit would report something.
        Assert.False(host.Physics.Raycast(new Ray(new Vector3(0, 0, 6), -Vector3.UnitZ), out var inside, 0.4f, LayerMask.Everything));
        Assert.Null(inside.Collider);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_and_skips_disabled_colliders()
    {
        using var host = Scene();
        var all = host.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, LayerMask.Everything, includeTriggers: true);
        // The trigger was created last but is expected first, so the order has to come from
        // distance and not from creation.
        Assert.Equal(["trigger", "near", "middle", "far"], all.Select(h => h.SceneObject.Name));
        all[1].Collider.Enabled = false;
        all[2].SceneObject.SetActive(false);
        var rest = host.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, LayerMask.Everything);
        // Near has its collider disabled, middle its whole object inactive, and the trigger is
        // left out because this call does not ask for triggers.
        Assert.Equal(["far"], rest.Select(h => h.SceneObject.Name));
    }
}
