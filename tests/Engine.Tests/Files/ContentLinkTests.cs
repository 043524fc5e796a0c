/*
 * Checks that a scene file which is a symbolic link loads while its target lies inside the content
 * folder, and is refused once it leads outside. Each case builds a content folder, a sibling
 * folder outside it and a "hop" link between the two, then places the link under test. Loading
 * scene 0 in a host gives either the linked scene or a ContentException held by the operation.
 */
using Orvo.Engine.Tests.Core;
using Xunit;

namespace Orvo.Engine.Tests.Files;

public class ContentLinkTests
{
    // Each case replaces scenes/Linked.json (or the folder named) with a link; the target is given from the link's folder.
    [Theory]
    [InlineData("scenes/Linked.json", "../kept/Real.json", null)]
    [InlineData("scenes/Linked.json", "../scenes/../kept/./Real.json", null)]
    [InlineData("scenes/Linked.json", "../../outside/Real.json", "a link takes it outside the content folder")]
    [InlineData("scenes/Linked.json", "../kept/../../outside/Real.json", "a link takes it outside the content folder")]
    [InlineData("scenes/Linked.json", "../hop/Real.json", "a link takes it outside the content folder")]
    // ".." after a linked folder climbs from where the link leads (outside), not back along the text.
    [InlineData("scenes/Linked.json", "../hop/../content/kept/Real.json", null)]
    [InlineData("scenes/Linked.json", "../hop/../kept/Real.json", "a link takes it outside the content folder")]
    public void A_link_is_followed_while_it_stays_inside_the_content_folder(string link, string target, string? problem)
    {
        const string scene = """{ "objects": [ { "name": "Through the link" } ] }""";
        // The build list is written by hand so that scene 0 is "Linked"; StartHost leaves an
        // existing build.json alone.
        using var content = new TestContent(("kept/Real.json", scene), ("build.json", """{ "scenes": ["Linked"] }"""));
        var outside = Path.Combine(content.Root, "outside");
        Directory.CreateDirectory(outside);
        // The outside file is a valid scene too, so a refusal comes from where it lies and not
        // from what it holds.
        File.WriteAllText(Path.Combine(outside, "Real.json"), scene);
        // From scenes, "../hop/../content/kept/Real.json" goes to outside, up to the root, then
        // back into content and is allowed. "../hop/../kept/Real.json" ends in the root's own
        // "kept", outside the content folder.
        Directory.CreateSymbolicLink(Path.Combine(content.ContentRoot, "hop"), outside);
        // No scene file was written above, so the folder must be made before a link can be placed
        // in it.
        Directory.CreateDirectory(Path.Combine(content.ContentRoot, "scenes"));
        File.CreateSymbolicLink(Path.Combine(content.ContentRoot, link), target);
        using var host = content.StartHost();

        // The load finishes during the step that follows, and a failure is kept in op.Error
        // instead of being thrown here.
        var op = host.Scenes.LoadScene(0);
        host.Step(0.02f);

        if (problem is null) Assert.Equal("Through the link", host.Scenes.ActiveScene.RootObjects.Single().Name);
        else Assert.Contains(problem, Assert.IsType<ContentException>(op.Error).Problem);
    }
}
