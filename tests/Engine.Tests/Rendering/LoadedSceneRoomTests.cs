/*
 * Loads a scene with a panel, a group of cubes and an effect that start inactive, then shows them
 * in play and measures what that costs. The lists are first built while those objects are hidden,
 * so room for them has to come from loading the scene and not from an earlier full draw. The scene
 * text is generated, with enough tiles and cubes to outgrow a list sized by what was visible.
 */
using Orvo.Engine.Tests.Core;
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

/// <summary>What a scene holds hidden when it loads (a panel, an effect) comes up in play without growing the UI draw list or taking particle storage.</summary>
public class LoadedSceneRoomTests
{
    // More of each than any list holds before it first grows.
    private const int Many = 40;

    [Fact]
    public void A_hidden_panel_and_effect_of_a_loaded_scene_are_drawn_and_played_later_without_allocating()
    {
        using var content = new TestContent(("scenes/Level.json", Level()));
        using var host = content.StartHost();
        host.Scenes.LoadSceneNow(0);
        host.Step(1f / 60);
        _ = host.Ui.DrawList;
        host.Rendering.BuildDrawList();
        // Activation happens before the counter is read, so its own cost is not part of the
        // measurement.
        foreach (var name in new[] { "Panel", "Shapes", "Sparks" }) Named(name).SetActive(true);
        var sparks = Named("Sparks").GetComponent<ParticleEffect>()!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Ui.BuildDrawList();
        sparks.Play(withChildren: false);
        // The mesh list is built after this reading, so the figure covers the UI list and the
        // start of the effect.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var shapes = host.Rendering.BuildDrawList().Meshes.Length;

        // The UI list has 41 entries, the 40 tiles and the Title image that was visible from the
        // start. The shapes are the 40 cubes, and the five particles are the burst.
        Assert.Equal((0L, Many + 1, Many, 5), (allocated, host.Ui.DrawList.Count, shapes, sparks.ParticleCount));
    }

    /// <summary>
    /// Inactive objects must be included, because the search runs before the object it finds is
    /// switched on.
    /// </summary>
    private static SceneObject Named(string name) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.SceneObject.Name == name).SceneObject;

    private static string Level()
    {
        var images = string.Join(",", Enumerable.Range(0, Many).Select(i =>
            $$"""{ "name": "Tile{{i}}", "parent": "panel", "components": [ { "type": "RectTransform", "fields": { "SizeDelta": [10, 10] } }, { "type": "Image" } ] }"""));
        var cubes = string.Join(",", Enumerable.Range(0, Many).Select(i =>
            $$"""{ "name": "Cube{{i}}", "parent": "shapes", "components": [ { "type": "MeshRenderer", "fields": { "Mesh": "Cube" } } ] }"""));
        // With two dollar signs, single braces are plain JSON and double ones insert a value.
        // PlayOnAwake is off so that activating Sparks does not emit its burst before the measured
        // Play.
        return $$"""
        {
          "objects": [
            { "name": "Camera", "position": [0, 0, -10], "components": [ { "type": "Camera" } ] },
            { "id": "canvas", "name": "Canvas", "components": [ { "type": "RectTransform" }, { "type": "Canvas" } ] },
            { "name": "Title", "parent": "canvas", "components": [ { "type": "RectTransform", "fields": { "SizeDelta": [100, 20] } }, { "type": "Image" } ] },
            { "id": "panel", "name": "Panel", "parent": "canvas", "active": false, "components": [ { "type": "RectTransform" } ] },
            {{images}},
            { "id": "shapes", "name": "Shapes", "active": false, "components": [] },
            {{cubes}},
            { "name": "Sparks", "active": false, "components": [ { "type": "ParticleEffect", "fields": { "PlayOnAwake": false, "BurstCount": 5, "MaxParticles": 64 } } ] }
          ]
        }
        """;
    }
}
