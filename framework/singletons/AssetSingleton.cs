using Orvo.Engine;

namespace Orvo.Framework.Singletons;

/// <summary>A shared asset of which one instance is loaded from the resources folder on first use, or made in memory.</summary>
public abstract class AssetSingleton<T, K> : BaseAssetSingleton
    where T : AssetSingleton<T, K>
    where K : AssetPathPlugin, new()
{
    /// <summary>The resources sub-folder that holds singleton assets.</summary>
    public const string BasePath = "SharedAssets";

    private static T? m_Instance;
    private static BehaviourProxy? m_Proxy;

    private bool m_IsAlive = true;

    protected AssetSingleton() => Destroyed += _ => OnEngineDestroyed();

    /// <summary>The loaded instance, loading or creating it first; null only when it could not be made.</summary>
    /// <remarks>
    /// A disabled instance (unloaded, or left over from a host that shut down) is not handed out: it no longer hears
    /// its host, so the next access loads a fresh one, with a fresh proxy.
    /// </remarks>
    public static T? Instance
    {
        get
        {
            if (m_Instance.IsAbsent() || !m_Instance!.m_IsAlive) m_Instance = LoadSingleton();
            return m_Instance;
        }
    }

    /// <summary>True when an instance is loaded and has not been disabled; never loads.</summary>
    public static bool IsAlive => m_Instance.IsPresent() && m_Instance!.m_IsAlive;

    /// <summary>The proxy component forwarding per-frame calls, made on first read.</summary>
    public static BehaviourProxy? Proxy
    {
        get
        {
            MakeProxy();
            return m_Proxy;
        }
    }

    protected override void Initialize() { }

    /// <summary>Called after the engine disabled the asset.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Called after the engine destroyed the asset.</summary>
    protected virtual void OnDestroyed() { }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ReferenceEquals(m_Instance, this)) m_IsAlive = false;
        OnDisabled();
    }

    private void OnEngineDestroyed()
    {
        if (ReferenceEquals(m_Instance, this)) m_IsAlive = false;
        OnDestroyed();
    }

    private static T? LoadSingleton()
    {
        var path = new K().Path;
        var assets = EngineHost.Current.Assets;
        var instance = assets.Load<T>(path) ?? assets.Load<T>(BasePath + "/" + path) ?? assets.LoadAll<T>(BasePath).FirstOrDefault();
        if (instance is null) instance = CreateInMemory(path);
        if (instance is null) return null;
        if (!ReferenceEquals(instance, m_Instance) && m_Proxy.IsPresent()) EngineObject.Destroy(m_Proxy!.SceneObject);
        m_Proxy = null;
        m_Instance = instance;
        if (instance.m_UseProxy) MakeProxy();
        instance.RunInitialize();
        return instance;
    }

    private static T? CreateInMemory(string path)
    {
        try
        {
            var created = (T)Asset.Create(typeof(T));
            Log.Warning($"The singleton asset {typeof(T).FullName} was not found in the resources folder and was created at run time, which is not persistent.",
                created);
            return created;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Log.Error($"There is no asset file at \"{path}\" for the manager of type {typeof(T).FullName}; the class will not be loaded.");
            return null;
        }
    }

    private static void MakeProxy()
    {
        if (m_Proxy.IsPresent() || m_Instance.IsAbsent()) return;
        var holder = new SceneObject(m_Instance!.Name + "_Proxy");
        holder.SetActive(false);
        m_Proxy = holder.AddComponent<BehaviourProxy>();
        m_Proxy.m_Parent = m_Instance;
        holder.HideFlags = HideFlags.HideAndDontSave;
        EngineObject.DontDestroyOnLoad(holder);
        // Activated only now, so the proxy's creation call already reaches its parent.
        holder.SetActive(true);
    }
}
