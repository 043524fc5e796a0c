namespace Orvo.Engine;

/// <summary>Named bool, float, int and trigger parameters driving a small state table that blends poses of its object.</summary>
public partial class Animator : Behaviour
{
    private AnimatorParameterTable? _table;
    private float[] _values = [];
    private readonly HashSet<int> _warnedUnknown = new();
    private AnimatorController? _controller;

    /// <summary>The parameters, states and transitions; changing it starts again from the default state.</summary>
    [Stored]
    public AnimatorController? Controller
    {
        get => _controller;
        set { _controller = value; _prepared = false; }
    }

    // The values are made as the animator loads rather than in its first frame.
    protected internal override void OnCreate() => Prepare();

    /// <summary>A stable number for a parameter name (FNV-1a of its characters); the same name always gives the same number.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var ch in name) hash = (hash ^ ch) * 16777619;
            return hash;
        }
    }

    /// <summary>Sets a bool parameter by name.</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    /// <summary>Sets a bool parameter by its hash.</summary>
    public void SetBool(int hash, bool value) => Write(hash, value ? 1f : 0f, AnimatorParameterType.Bool);
    /// <summary>A bool parameter by name.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));
    /// <summary>A bool parameter by its hash.</summary>
    public bool GetBool(int hash) => Read(hash) != 0f;

    /// <summary>Sets a float parameter by name.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    /// <summary>Sets a float parameter by its hash.</summary>
    public void SetFloat(int hash, float value) => Write(hash, value, AnimatorParameterType.Float);
    /// <summary>A float parameter by name.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    /// <summary>A float parameter by its hash.</summary>
    public float GetFloat(int hash) => Read(hash);

    /// <summary>Sets an int parameter by name.</summary>
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    /// <summary>Sets an int parameter by its hash.</summary>
    public void SetInteger(int hash, int value) => Write(hash, value, AnimatorParameterType.Int);
    /// <summary>An int parameter by name.</summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    /// <summary>An int parameter by its hash.</summary>
    public int GetInteger(int hash) => (int)Read(hash);

    /// <summary>Sets a trigger; it stays set until a transition testing it is taken (or it is reset).</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    /// <summary>Sets a trigger by its hash.</summary>
    public void SetTrigger(int hash) => Write(hash, 1f, AnimatorParameterType.Trigger);
    /// <summary>Clears a trigger by name.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    /// <summary>Clears a trigger by its hash.</summary>
    public void ResetTrigger(int hash) => Write(hash, 0f, AnimatorParameterType.Trigger);

    /// <summary>True when a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(int hash) => Read(hash) != 0f;

    private void Write(int hash, float value, AnimatorParameterType type)
    {
        Prepare();
        if (!TryGetSlot(hash, out var slot)) { WarnUnknown(hash); return; }
        var declared = _table!.Parameters[slot].Type;
        var compatible = declared == type || (declared is AnimatorParameterType.Bool or AnimatorParameterType.Trigger
            && type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger);
        if (!compatible)
        {
            Log.Warning($"Animator '{SceneObject.Name}': parameter '{_table.Parameters[slot].Name}' is a {declared}, not a {type}.", this);
            return;
        }
        _values[slot] = value;
    }

    private float Read(int hash)
    {
        Prepare();
        if (TryGetSlot(hash, out var slot)) return _values[slot];
        WarnUnknown(hash);
        return 0f;
    }

    private bool TryGetSlot(int hash, out int slot)
    {
        slot = -1;
        return _table is not null && _table.TryGetSlot(hash, out slot);
    }

    private void WarnUnknown(int hash)
    {
        if (!_warnedUnknown.Add(hash)) return;
        Log.Warning($"Animator '{SceneObject.Name}' has no parameter with hash {hash}{(_controller is null ? " (it has no controller)" : "")}.", this);
    }
}
