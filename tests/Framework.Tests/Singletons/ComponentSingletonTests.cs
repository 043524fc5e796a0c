/*
 * Covers how ComponentSingleton settles on its one instance: registered by its creation hook,
 * found in the scene, copied from a template, or created from scratch. Scene objects are mostly
 * set up inside logged.Build, which lets a whole group of components exist before their creation
 * hooks run. The tests then read the static Instance and IsAlive members and check the logged
 * messages, which tell the ways apart.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Singletons;

public class ComponentSingletonTests
{
    [Fact]
    public void A_second_instance_in_the_scene_destroys_its_whole_object()
    {
        using var logged = new LoggedHost();
        SceneSingle first = null!, second = null!;
        Behaviour neighbour = null!;
        logged.Build(() =>
        {
            // Added first so that its hook registers first; the later component is then the
            // duplicate.
            first = new SceneObject("first").AddComponent<SceneSingle>();
            var other = new SceneObject("second");
            second = other.AddComponent<SceneSingle>();
            neighbour = other.AddComponent<AskingComponent>();
        });

        Assert.Same(first, SceneSingle.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        // The neighbour is no singleton, so its destruction proves that the whole scene object
        // goes and not just the duplicate component.
        Assert.True(neighbour.IsDestroyed);
        Assert.Contains(logged.Warnings, w => w.Message == "Singleton of type SceneSingle already exists. This second is redundant and will be destroyed");
        Assert.Equal(1, first.AwakeCount);
    }

    [Fact]
    public void Instance_read_before_its_own_creation_hook_finds_and_initialises_it_once()
    {
        using var logged = new LoggedHost();
        SceneSingle single = null!;
        logged.Build(() =>
        {
            // The asker is added before the singleton so that its hook runs first and reads
            // Instance while the singleton is still unregistered.
            new SceneObject("asker").AddComponent<AskingComponent>();
            single = new SceneObject("single").AddComponent<SceneSingle>();
        });

        Assert.Same(single, AskingComponent.Seen);
        // Being found early through Instance and then reaching its own hook must not initialise it
        // twice.
        Assert.Equal(1, single.AwakeCount);
        Assert.Empty(logged.Warnings);
    }

    [Fact]
    public void Without_scene_instance_or_template_one_is_created_and_survives_scene_loads()
    {
        using var logged = new LoggedHost();
        // IsAlive only reports; the search on the next line confirms that asking did not create an
        // instance.
        Assert.False(BareSingle.IsAlive);
        Assert.Null(EngineObject.FindObjectOfType<BareSingle>());

        var created = BareSingle.Instance;
        Assert.True(BareSingle.IsAlive);
        Assert.Equal("BareSingle", created.SceneObject.Name);
        Assert.Same(logged.Host.Scenes.PersistentScene, created.SceneObject.Scene);
        Assert.Contains(logged.Warnings, w => w.Message.Contains("created from scratch"));

        EngineObject.Destroy(created.SceneObject);
        Assert.False(BareSingle.IsAlive);
        Assert.Contains(logged.Logs.Entries, e => e.Message == "Singleton BareSingle was destroyed");
        // Reading Instance after the destruction makes a new object instead of returning the dead
        // one.
        Assert.NotSame(created, BareSingle.Instance);
    }

    [Fact]
    public void A_template_in_the_templates_folder_is_instantiated_with_its_values()
    {
        const string template = """
        { "objects": [ { "id": "t", "name": "Templated", "position": [1, 2, 3],
            "components": [ { "type": "Orvo.Framework.Tests.Singletons.TemplatedSingle", "fields": { "m_Level": 7 } } ] } ] }
        """;
        using var logged = new LoggedHost(("Resources/Templates/Templated.json", template));
        var single = TemplatedSingle.Instance;
        // Neither 7 nor the position below is a default value, so both must have come from the
        // template.
        Assert.Equal(7, single.m_Level);
        Assert.Equal(new Vector3(1, 2, 3), single.Transform.Position);
        Assert.Contains(logged.Logs.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("instantiated from a template"));
        Assert.DoesNotContain(logged.Warnings, w => w.Message.Contains("from scratch"));
    }

    [Fact]
    public void A_parented_singleton_moves_to_the_root_without_changing_its_world_placement()
    {
        using var logged = new LoggedHost();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        ParentedSingle single = null!;
        logged.Build(() =>
        {
            var child = new SceneObject("child");
            // Without keepWorld the child takes its local placement relative to the parent, so the
            // next line puts it at (5, 0, 0) + (0, 1, 0) = (5, 1, 0) in the world.
            child.Transform.SetParent(parent.Transform, keepWorld: false);
            child.Transform.LocalPosition = new Vector3(0, 1, 0);
            single = child.AddComponent<ParentedSingle>();
        });
        Assert.Null(single.Transform.Parent);
        // If the local position were kept when the parent is dropped, this would be (0, 1, 0).
        Assert.Equal(new Vector3(5, 1, 0), single.Transform.Position);
    }

    [Fact]
    public void A_class_with_its_own_creation_hook_registers_only_when_asked()
    {
        using var logged = new LoggedHost();
        OwnCreationSingle single = null!;
        logged.Build(() => single = new SceneObject("own").AddComponent<OwnCreationSingle>());
        // Check this before Instance is read, since that read finds the component and registers
        // it.
        Assert.False(OwnCreationSingle.IsAlive);
        Assert.Same(single, OwnCreationSingle.Instance);
    }
}
