/*
 * A component whose public fields span scalars, structs, lists, object and asset references, an
 * interface and a call list, while Use and Say leave traces that can be read afterwards.
 */
using System.Numerics;

namespace Orvo.Engine.Tests.Core;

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
    public CoreShape? m_Shape;
    public SceneObject? m_Other;
    public Transform? m_OtherTransform;
    public CoreHolder? m_OtherHolder;
    public Asset? m_Asset;
    public IAlphaTarget? m_Fader;
    public CallList m_OnUse = new();
    /// <summary>
    /// Protected, so outside code reads it through Hidden; the attribute marks it as stored
    /// although it is not a public field.
    /// </summary>
    [Stored] protected int HiddenCount { get; set; }
    [NotStored] public int m_Runtime;
    public int notStored;

    public int Hidden => HiddenCount;
    public int Uses { get; private set; }
    public string LastWord { get; private set; } = "";
    /// <summary>
    /// Each call adds one to Uses, so repeated calls can be counted.
    /// </summary>
    public void Use() => Uses++;
    public void Say(string word) => LastWord = word;
}
