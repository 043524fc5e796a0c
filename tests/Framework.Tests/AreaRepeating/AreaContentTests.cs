/*
 * Checks that a view area, a row of tiles and a distant object can be written wholly as JSON
 * content. The test registers a template and a link asset as resources, instantiates the template
 * and steps the host so that the components act on the camera's view. It then moves the camera and
 * compares where the tiles and the sun end up.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.AreaRepeating2D;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.AreaRepeating;

public class AreaContentTests
{
    /// <summary>
    /// The row finds the area through the SkyArea asset and the sun through a direct reference to
    /// the component, so both ways of wiring are loaded from content.
    /// </summary>
    private const string Sky = """
        { "objects": [
          { "id": "sky", "name": "Sky", "components": [] },
          { "id": "camera", "name": "Camera", "parent": "sky", "components": [
            { "type": "Camera", "fields": { "Orthographic": true, "OrthographicSize": 2.5 } },
            { "type": "CameraRectArea2D", "fields": { "m_Camera": { "ref": "camera#Camera" }, "m_AssetLink": { "asset": "SkyArea" } } } ] },
          { "id": "tiles", "name": "Tiles", "parent": "sky", "components": [] },
          { "id": "tile", "name": "Tile", "parent": "sky", "position": [0, 0, 10], "components": [
            { "type": "ObjectTile2D", "fields": { "m_HorizontalLength": 4 } } ] },
          { "id": "row", "name": "Row", "parent": "sky", "components": [
            { "type": "TileRepeater2D", "fields": {
              "m_FirstTile": { "ref": "tile#ObjectTile2D" }, "m_TilesParent": { "ref": "tiles" }, "m_RectArea": { "asset": "SkyArea" } } } ] },
          { "id": "sun", "name": "Sun", "parent": "sky", "position": [1, 1, 10], "components": [
            { "type": "InfiniteDistanceObject2D", "fields": { "m_RectArea": { "ref": "camera#CameraRectArea2D" } } } ] }
        ] }
        """;

    [Fact]
    public void ASkyWrittenAsContentTilesAndFollowsItsCamera()
    {
        using var env = new LoggedHost(("Resources/Templates/Sky.json", Sky), ("Resources/SkyArea.json", """{ "type": "RectArea2DAssetLink" }"""));
        env.Host.Rendering.SetScreenSize(1000, 500);
        var sky = env.Host.Assets.Load<Template>("Templates/Sky")!.Instantiate();
        env.Host.Step(0.02f);

        // Tiles has no children in the JSON, so those found here were put there by the repeater.
        // The view is 2 × 2.5 = 5 high and, at 1000 × 500, 10 wide; tiles 4 wide at -4, 0 and 4
        // cover -6 to 6.
        var tiles = sky.Transform.Find("Tiles")!;
        Assert.Empty(env.Errors);
        Assert.Equal([-4f, 0f, 4f], tiles.Children.Select(c => c.Position.X).Order());

        sky.Transform.Find("Camera")!.Position = new Vector3(20f, 0f, 0f);
        env.Host.Step(0.02f);
        env.Host.Step(0.02f);
        // The sun keeps its offset from the camera: 1 + 20 = 21.
        Assert.Equal(new Vector3(21f, 1f, 10f), sky.Transform.Find("Sun")!.Position);
        // The row jumped as a whole: its leftmost tile covers the view's left edge at 15 again.
        Assert.InRange(tiles.Children.Min(c => c.Position.X), 15f - 2f, 15f + 2f);
    }
}
