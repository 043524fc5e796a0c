using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Singletons;

/// <summary>A component of which a scene holds one instance, found, instantiated from a template or created on first use.</summary>
public abstract class ComponentSingleton<T> : EventableBehaviour where T : ComponentSingleton<T>
{
    /// <summary>The resources sub-folder holding singleton templates.</summary>
    public const string TemplatesPath = "Templates";

    private static T? m_Instance;

    [Stored] protected bool m_DontDestroyOnLoad = true;

    private bool m_IsInitialized;

    /// <summary>The registered instance; finds, instantiates or creates and initialises one when there is none.</summary>
    public static T Instance
    {
        get
        {
            if (m_Instance.IsAbsent())
            {
                m_Instance = EngineObject.FindObjectOfType<T>();
                if (m_Instance.IsAbsent()) m_Instance = CreateSingleton();
                m_Instance!.InitializeSingleton();
            }
            return m_Instance!;
        }
    }

    /// <summary>True when an instance is registered and not destroyed; never finds or creates one.</summary>
    public static bool IsAlive => m_Instance.IsPresent();

    private static T CreateSingleton()
    {
        // Only the template holding the component is built: the folder holds every singleton's template and more.
        if (EngineHost.Current.Assets.FindTemplate(TemplatesPath, typeof(T)) is { } template)
        {
            var placement = template.Root.Transform;
            var copy = template.Instantiate(placement.Position, placement.Rotation);
            Log.Info($"The singleton was instantiated from a template in the resources folder \"{TemplatesPath}\".");
            return copy.GetComponent<T>()!;
        }
        var created = (T)new SceneObject(typeof(T).Name).AddComponent(typeof(T));
        Log.Warning("The singleton was not instantiated from a template but created from scratch, so its variables may not have the desired values.",
            created);
        return created;
    }

    /// <summary>Registers this component when none is registered; a second one destroys its whole scene object.</summary>
    protected override void OnCreate()
    {
        if (m_Instance.IsAbsent())
        {
            m_Instance = (T)this;
            InitializeSingleton();
        }
        else if (!ReferenceEquals(m_Instance, this))
        {
            Log.Warning($"Singleton of type {typeof(T).Name} already exists. This {SceneObject.Name} is redundant and will be destroyed", this);
            Destroy(SceneObject);
        }
    }

    private void InitializeSingleton()
    {
        if (m_IsInitialized) return;
        m_IsInitialized = true;
        if (m_DontDestroyOnLoad)
        {
            Transform.SetParent(null, keepWorld: true);
            DontDestroyOnLoad(SceneObject);
        }
        AwakeInitialize();
    }

    /// <summary>One-time set-up, called once per instance at the end of its initialisation.</summary>
    protected virtual void AwakeInitialize() { }

    /// <summary>Notifies the going-away listeners, then gives up the registration if this is the registered instance.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Log.Info($"Singleton {SceneObject.Name} was destroyed", this);
        if (ReferenceEquals(m_Instance, this)) m_Instance = null;
    }
}
