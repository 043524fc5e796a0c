/*
 * Wires a complete paging set-up inside one Build call, then leaves tests to drive the manager and
 * advance time with Run or PressBack. Page events land in one shared list in the order they are
 * heard, so a test can compare whole sequences across pages. Disposing the scene disposes the
 * logged host under it.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.UI.Paging;

namespace Orvo.Framework.Tests.Paging;

/// <summary>A manager with pages A, B and C (sliding in from x = 100 and out to x = -100), a modal page M and a record of their switch events.</summary>
public sealed class PageScene : IDisposable
{
    public PageScene(PageTrackingMode mode = PageTrackingMode.AllSwitchings, Action<PageScene>? configure = null)
    {
        Logged.Build(() =>
        {
            var pagesParent = new SceneObject("pages").Transform;
            ModalParent = new SceneObject("modals").Transform;
            // A second child under the modal parent makes it possible to see whether a modal is
            // brought to the front.
            new SceneObject("modal sibling").Transform.SetParent(ModalParent);
            Manager = new SceneObject("manager").AddComponent<PageManager>();
            Manager.m_PagesParent = pagesParent;
            Manager.m_ModalPagesParent = ModalParent;
            Manager.m_TrackingMode = mode;
            A = MakePage<Page>("A", pagesParent);
            B = MakePage<Page>("B", pagesParent);
            C = MakePage<Page>("C", pagesParent);
            M = MakePage<ModalPage>("M", null);
            Manager.m_StartPage = A;
            // Runs last, so a test can override the values set above and use the pages while the
            // scene is still being built.
            configure?.Invoke(this);
        });
    }

    public LoggedHost Logged { get; } = new();
    public EngineHost Host => Logged.Host;
    /// <summary>
    /// Assigned inside the Build callback, which the compiler does not count as the constructor
    /// setting it, hence null! here and below.
    /// </summary>
    public PageManager Manager { get; private set; } = null!;
    public Transform ModalParent { get; private set; } = null!;
    public Page A { get; private set; } = null!;
    public Page B { get; private set; } = null!;
    public Page C { get; private set; } = null!;
    public ModalPage M { get; private set; } = null!;
    public List<string> Raised { get; } = new();

    /// <summary>Runs frames for the given seconds; a full animated switch takes a little over 2 s.</summary>
    public void Run(float seconds) => Host.RunFor(seconds, 1f / 60f);

    public void PressBack()
    {
        // The scripted tap needs a frame in which it is read, so a step follows.
        Host.Input.Script(frame => frame.Tap(Key.Escape));
        Host.Step(1f / 60f);
    }

    private T MakePage<T>(string name, Transform? parent) where T : BasePage, new()
    {
        var holder = new SceneObject(name);
        if (parent is not null) holder.Transform.SetParent(parent);
        var page = holder.AddComponent<T>();
        // A page that is not a Page is left without a manager.
        if (page is Page plain) plain.m_Manager = Manager;
        page.m_SwitchInStartPosition = new Vector2(100, 0);
        page.m_SwitchOutEndPosition = new Vector2(-100, 0);
        // Added ahead of the manager's own listeners, which decides the recorded order: the newest
        // listener is called first, so the manager reacts before the entry is written.
        page.OnSwitchInStart.AddListener(() => Raised.Add(name + " in start"));
        page.OnSwitchInEnd.AddListener(() => Raised.Add(name + " in end"));
        page.OnSwitchOutStart.AddListener(() => Raised.Add(name + " out start"));
        page.OnSwitchOutEnd.AddListener(() => Raised.Add(name + " out end"));
        return page;
    }

    public void Dispose() => Logged.Dispose();
}
