using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.ResourceCore;
using Orvo.Framework.ResourceCore.Initialization;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A resource asset that persists its value in stored settings under its key, loading when enabled and saving when disabled.</summary>
public abstract partial class StorableResource : BaseResource, IStorableResource, IMultipleEventHandler
{
    internal const string InvalidKeySaveMessage = "The local key of {0} is empty or null! It's value won't be saved.";
    internal const string InvalidKeyLoadMessage = "The local key of {0} is empty or null! It's value won't be loaded.";

    [Stored] public NeverUnloadFlag m_NeverUnload;
    [Stored] public UniqueID m_Key = UniqueID.NewID();
    [Stored] public ResourceInitializeOptions m_InitializeOptions = new(StartValueMode.InitialValue);
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>True when the stored settings hold an entry under the key.</summary>
    public virtual bool IsStored => !string.IsNullOrEmpty(StorageId) && Settings.HasKey(StorageId);

    /// <summary>The key text.</summary>
    public virtual string StorageId => m_Key.m_ID;

    private static StoredSettings Settings => EngineHost.Current.Settings;

    /// <summary>Applies the never-unload flag; subclasses call it first, then initialise their value.</summary>
    public override void Initialize() => m_NeverUnload.Initialize(this);

    /// <summary>Initialises, loads a stored value or writes the start value, as the options ask.</summary>
    protected override void OnEnable()
    {
        Initialize();
        if (m_InitializeOptions.InitialCanLoad(IsStored)) Load();
        if (m_InitializeOptions.InitialCanSave(IsStored)) Save();
        m_NeverUnload.Initialize(this);
    }

    /// <summary>Tells the destroy listeners, then saves when auto-saving.</summary>
    protected override void OnDisable()
    {
        m_OnDestroy?.Invoke(this);
        if (m_InitializeOptions.m_AutoSave) Save();
    }

    public abstract void Save();
    public abstract void Load();

    /// <summary>Publishes <see cref="Save"/> and <see cref="Load"/>.</summary>
    public virtual void AddActions(ActionList list)
    {
        list.Add(new CustomAction(Save));
        list.Add(new CustomAction(Load));
    }

    public void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;
    public void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    public override int GetHashCode() => StorageId?.GetHashCode(StringComparison.Ordinal) ?? 0;

    /// <summary>Reports that the value is not saved because the key is empty.</summary>
    public void LogInvalidKeySaveMessage() => Log.Error(string.Format(InvalidKeySaveMessage, this), this);
    /// <summary>Reports that the value is not loaded because the key is empty.</summary>
    public void LogInvalidKeyLoadMessage() => Log.Error(string.Format(InvalidKeyLoadMessage, this), this);
}
