/*
 * Builds content whose nesting stops at a limit of 200 or goes one past it, once with parent
 * chains and once with templates that refer to one another. Each test loads scene 0, steps one
 * frame and reads the outcome from the load operation: no error and a complete scene, or a
 * ContentException naming file, JSON path and chain. A failed load is recorded on the operation
 * and not thrown out of the step.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class NestingLimitTests
{
    /// <summary>
    /// A chain of count objects is count - 1 parents deep: 201 objects put c200 at depth 200, which
    /// loads, and 202 put c201 at 201, which fails.
    /// </summary>
    [Theory]
    [InlineData(201, false, false)]
    [InlineData(202, false, true)]
    [InlineData(202, true, true)]
    [InlineData(20_000, true, true)]
    public void Objects_parented_up_to_the_limit_load_and_one_deeper_is_a_content_error_in_any_file_order(int count, bool childrenFirst, bool tooDeep)
    {
        var objects = Enumerable.Range(0, count).Select(i => i == 0 ? """{ "id": "c0", "name": "c0" }""" : $$"""{ "id": "c{{i}}", "name": "c{{i}}", "parent": "c{{i - 1}}" }""");
        // Reversed, each object stands before the parent it names, so depth cannot be counted
        // while reading from top to bottom.
        if (childrenFirst) objects = objects.Reverse();
        using var content = new TestContent(("scenes/Deep.json", $$"""{ "objects": [ {{string.Join(", ", objects)}} ] }"""));
        using var host = content.StartHost();

        var op = host.Scenes.LoadScene(0);
        host.Step(0.02f);

        if (!tooDeep)
        {
            Assert.Null(op.Error);
            // The count includes the root's own Transform, so it equals the number of objects in
            // the file.
            Assert.Equal(count, host.Scenes.ActiveScene.RootObjects.Single().GetComponentsInChildren<Transform>(includeInactive: true).Count);
            return;
        }
        var error = Assert.IsType<ContentException>(op.Error);
        Assert.Equal("content/scenes/Deep.json", error.File);
        Assert.EndsWith(".parent", error.JsonPath);
        Assert.StartsWith("objects are parented more than 200 deep: c0 > c1 > c2 > ...", error.Problem);
        Assert.Empty(host.Scenes.ActiveScene.RootObjects);
    }

    [Theory]
    [InlineData(200, false)]
    [InlineData(201, true)]
    public void Templates_read_inside_one_another_up_to_the_limit_load_and_one_deeper_is_a_content_error(int depth, bool tooDeep)
    {
        // With depth 201, N199 refers to N200, the 201st template in the chain, so the error is
        // placed at the reference inside N199.
        var files = Enumerable.Range(0, depth).Select(i => ($"Resources/Templates/N{i}.json", i < depth - 1
            ? $$"""{ "objects": [ { "template": "Templates/N{{i + 1}}" } ] }"""
            : """{ "objects": [ { "name": "Leaf" } ] }"""));
        using var content = new TestContent([("scenes/Top.json", """{ "objects": [ { "template": "Templates/N0" } ] }"""), .. files]);
        using var host = content.StartHost();

        var op = host.Scenes.LoadScene(0);
        host.Step(0.02f);

        if (!tooDeep)
        {
            Assert.Null(op.Error);
            Assert.Equal("Leaf", host.Scenes.ActiveScene.RootObjects.Single().Name);
            return;
        }
        var error = Assert.IsType<ContentException>(op.Error);
        Assert.Equal(("content/Resources/Templates/N199.json", "$.objects[0].template"), (error.File, error.JsonPath));
        // The chain has 201 names, N0 to N200: three shown first, 195 counted and three shown
        // last.
        Assert.Equal("templates and assets are read inside one another more than 200 deep: Templates/N0 > Templates/N1 > Templates/N2 > ... (195 more) > Templates/N198 > Templates/N199 > Templates/N200", error.Problem);
    }
}
