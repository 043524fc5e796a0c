/*
 * Checks the search for a template by a component on its root, which avoids building templates
 * that cannot match. The reader first answers from the file alone whether the root may hold the
 * component. FindTemplate then builds a candidate only when that answer is yes, and looks at the
 * real root to decide. IsLoaded shows which templates were left unbuilt.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class TemplateFindingTests
{
    private static TestContent Content() => new(
        ("Resources/Templates/Holder.json", """
        { "objects": [ { "id": "root", "components": [ { "type": "CoreHolder" } ] } ] }
        """),
        ("Resources/Templates/ChildOnly.json", """
        { "objects": [ { "id": "root" }, { "id": "child", "parent": "root", "components": [ { "type": "CoreRecorder" } ] } ] }
        """),
        ("Resources/Templates/Copy.json", """
        { "objects": [ { "template": "Templates/Holder", "id": "copy" } ] }
        """),
        ("Resources/SharedAssets/Cfg.json", """{ "type": "CoreConfig" }"""));

    /// <summary>
    /// A base type such as Behaviour matches, and a component on a child does not count. Copy takes
    /// its root from another template, so the answer is yes even for CoreRecorder, which it lacks:
    /// true means only that it may. A plain asset or a missing path gives false.
    /// </summary>
    public static TheoryData<string, Type, bool> Peeks => new()
    {
        { "Templates/Holder", typeof(CoreHolder), true },
        { "Templates/Holder", typeof(Behaviour), true },
        { "Templates/Holder", typeof(CoreRecorder), false },
        { "Templates/ChildOnly", typeof(CoreRecorder), false },
        { "Templates/Copy", typeof(CoreHolder), true },
        { "Templates/Copy", typeof(CoreRecorder), true },
        { "SharedAssets/Cfg", typeof(CoreHolder), false },
        { "Templates/Missing", typeof(CoreHolder), false },
    };

    [Theory]
    [MemberData(nameof(Peeks))]
    public void The_reader_tells_from_the_file_whether_a_template_root_may_hold_a_component(string path, Type component, bool mayHold)
    {
        using var content = Content();
        using var host = content.StartHost();
        Assert.Equal(mayHold, host.Assets.Reader!.TemplateRootMayHold(path, component));
        // Asking must not load the template, or the peek would save nothing.
        Assert.False(host.Assets.IsLoaded(path));
    }

    [Fact]
    public void Finding_a_template_builds_only_the_one_holding_the_component()
    {
        using var content = Content();
        using var host = content.StartHost();
        var found = host.Assets.FindTemplate("Templates", typeof(CoreHolder));
        // Holder's root has the component as well; the search ends with Copy, which gets it from
        // Holder.
        Assert.Equal("Templates/Copy", found!.ResourcePath);
        Assert.NotNull(found.GetComponent<CoreHolder>());
        Assert.False(host.Assets.IsLoaded("Templates/ChildOnly"));

        // The copied root may hold it, so that template is built to tell; the one whose root holds nothing is not.
        Assert.Null(host.Assets.FindTemplate("Templates", typeof(CoreRecorder)));
        Assert.False(host.Assets.IsLoaded("Templates/ChildOnly"));
    }
}
