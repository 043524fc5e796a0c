using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>Loads, or first saves, a chosen set of storable resources in one go or spread over frames.</summary>
public partial class ResourceLoader : Behaviour, IMultipleEventHandler
{
    public const int ResourcesId = 0;

    [Stored] public int m_ResourceLoadPerFrame = 100;
    [Stored] public EngineObject[]? m_Resources;
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>Loads every listed resource that has an entry; initialises and saves the others.</summary>
    public void LoadDeterminedResources()
    {
        if (m_Resources is null) return;
        foreach (var element in m_Resources) LoadOrFirstSave(element);
    }

    /// <summary>The same pass as a routine: one element in the first frame, then batches of <see cref="m_ResourceLoadPerFrame"/>.</summary>
    public IEnumerator<object?> LoadDeterminedResourcesAsync()
    {
        if (m_Resources is null) yield break;
        // A batch size below one would never let a frame pass; one element per frame is the nearest sensible reading.
        var batch = Math.Max(1, m_ResourceLoadPerFrame);
        var count = 0;
        foreach (var element in m_Resources)
        {
            LoadOrFirstSave(element);
            if (count % batch == 0) yield return null;
            count++;
        }
    }

    private static void LoadOrFirstSave(EngineObject element)
    {
        // An empty slot or an element of another kind stops the pass with the cast or null-reference error.
        var resource = (IStorableResource)element;
        if (!resource.IsStored)
        {
            resource.Initialize();
            resource.Save();
        }
        else resource.Load();
    }

    /// <summary>Publishes the pass, saving a custom storable and loading one.</summary>
    public void AddActions(ActionList list)
    {
        list.Add(new CustomAction(LoadDeterminedResources));
        list.Add(new CustomAction<ICustomStorable>(SaveStorable));
        list.Add(new CustomAction<ICustomStorable>(LoadStorable));
    }

    public void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;
    public void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);

    public static string GetInvalidKeySaveMessage(IStorageData data) => string.Format(StorableResource.InvalidKeySaveMessage, data);
    public static string GetInvalidKeyLoadMessage(IStorageData data) => string.Format(StorableResource.InvalidKeyLoadMessage, data);
}
