/*
 * Checks who owns a material that is written inside a scene or template file. A small content set
 * is served to a real host, whose loaded scene holds one object with its own inline material and
 * two copies of a template with another. A renderer that already owns its material hands it out as
 * it is, while template copies get separate ones on first use of Material.
 */
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

public class EmbeddedMaterialTests
{
    [Fact]
    public void A_material_written_in_place_is_its_renderers_own_while_template_copies_each_copy_their_templates()
    {
        using var content = new Core.TestContent(
            ("Resources/Templates/Tile.json", """
            { "objects": [ { "id": "tile", "name": "Tile", "components": [
              { "type": "MeshRenderer", "fields": { "Mesh": "Quad", "SharedMaterial": { "type": "Material", "RenderQueue": 3000 } } } ] } ] }
            """),
            ("scenes/Level.json", """
            { "objects": [
              { "name": "Own", "components": [
                { "type": "MeshRenderer", "fields": { "Mesh": "Quad", "SharedMaterial": { "type": "Material", "RenderQueue": 3010 } } } ] },
              { "template": "Templates/Tile", "name": "A" },
              { "template": "Templates/Tile", "name": "B" }
            ] }
            """));
        using var host = content.StartHost();
        host.Scenes.LoadSceneNow(0);
        // Single throws when a name is missing or occurs twice, so a scene that loaded wrongly
        // fails here.
        MeshRenderer Renderer(string name) => host.Scenes.ActiveScene.RootObjects.Single(o => o.Name == name).GetComponent<MeshRenderer>()!;
        var (own, a, b) = (Renderer("Own"), Renderer("A"), Renderer("B"));
        var template = host.Assets.Load<Template>("Templates/Tile")!.Root.GetComponent<MeshRenderer>()!.SharedMaterial!;

        // No allocation and the same instance together show that reading Material made no copy.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var material = own.Material;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(own.SharedMaterial, material);

        a.Material.RenderQueue = 3001;
        b.Material.RenderQueue = 3002;
        // The copies hold 3001 and 3002 while the template keeps 3000, so neither write reached
        // the other copy or the template.
        Assert.Equal((3001, 3002, 3000), (a.SharedMaterial!.RenderQueue, b.SharedMaterial!.RenderQueue, template.RenderQueue));
    }
}
