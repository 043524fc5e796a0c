/*
 * Components, assets and plain types that give engine tests something to load and observe.
 * CoreHolder gathers many kinds of member, including the enum, settings and shape types declared
 * beside it. CoreRecorder and CoreConfig write their hooks to static lists, which outlive any one
 * instance.
 */
using System.Numerics;

namespace Orvo.Engine.Tests.Core;

public enum CoreMood { Calm, Angry }

public class CoreSettings
{
    public int m_Count;
    /// <summary>
    /// Nothing in this class assigns it after the initializer, so another value has to be set from
    /// outside, past the private access.
    /// </summary>
    [Stored] private string _label = "none";
    public string Label => _label;
}

public abstract class CoreShape { public float m_Size; }
public sealed class CoreCircle : CoreShape { public float m_Radius; }
public sealed class CoreSquare : CoreShape { public int m_Corners = 4; }

/// <summary>A component with one stored member of every kind the content format knows.</summary>
public class CoreHolder : Behaviour
{
    public bool m_Flag;
    public int m_Count;
    public float m_Speed = 5f;
    public string m_Text = "";
    public CoreMood m_Mood;
    public Vector3 m_Offset;
    public Quaternion m_Turn = Quaternion.Identity;
    public Color m_Tint = Color.White;
    public List<int> m_Numbers = new();
    public string[] m_Names = Array.Empty<string>();
    public CoreSettings m_Settings = new();
    /// <summary>
    /// Declared as the abstract base, so a non-null value has to be a concrete subclass such as
    /// CoreCircle.
    /// </summary>
    public CoreShape? m_Shape;
    public SceneObject? m_Other;
    public Transform? m_OtherTransform;
    public CoreHolder? m_OtherHolder;
    public Asset? m_Asset;
    public IAlphaTarget? m_Fader;
    public CallList m_OnUse = new();
    [Stored] protected int HiddenCount { get; set; }
    /// <summary>
    /// Public like its neighbours, but marked to be left out of storage.
    /// </summary>
    [NotStored] public int m_Runtime;
    public int notStored;

    public int Hidden => HiddenCount;
    public int Uses { get; private set; }
    public string LastWord { get; private set; } = "";
    public void Use() => Uses++;
    public void Say(string word) => LastWord = word;
}

/// <summary>Records the order of its hooks into a shared list.</summary>
public class CoreRecorder : Behaviour
{
    /// <summary>
    /// Shared by all recorders and never cleared here, so entries from earlier use remain until a
    /// caller clears them.
    /// </summary>
    public static readonly List<string> Calls = new();
    public string m_Label = "";
    public CoreHolder? m_Seen;

    /// <summary>
    /// The entry captures the holder's text as it is during this hook; a later change to m_Text
    /// does not alter it.
    /// </summary>
    protected internal override void OnCreate() => Calls.Add($"{m_Label}.create(seen {FindObjectOfType<CoreHolder>(true)?.m_Text ?? "nothing"})");
    protected internal override void OnEnable() => Calls.Add($"{m_Label}.enable");
    protected internal override void OnFirstFrame() => Calls.Add($"{m_Label}.first");
    protected internal override void OnDisable() => Calls.Add($"{m_Label}.disable");
    protected internal override void OnDestroy() => Calls.Add($"{m_Label}.destroy");
}

/// <summary>A shared asset with stored values and a reference to another asset.</summary>
public class CoreConfig : Asset
{
    public static readonly List<string> Events = new();
    public int m_Level;
    public CoreConfig? m_Next;
    public Template? m_Spawn;

    protected internal override void OnEnable() => Events.Add($"{Name}.enable");
    protected internal override void OnDisable() => Events.Add($"{Name}.disable");
}

/// <summary>A generic component, named in content as "CoreBox&lt;int&gt;".</summary>
public class CoreBox<T> : Behaviour
{
    /// <summary>
    /// With an unconstrained T, CoreBox&lt;int&gt; has a plain int here, starting at 0 rather than
    /// null.
    /// </summary>
    public T? m_Value;
    public List<T> m_Values = new();
}

/// <summary>A component whose constructor fails.</summary>
public class CoreBroken : Behaviour
{
    /// <summary>
    /// Throws during construction, so no usable instance ever results.
    /// </summary>
    public CoreBroken() => throw new InvalidOperationException("no parts");
}
