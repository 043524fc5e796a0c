namespace Orvo.Engine;

/// <summary>Keeps a public <c>m_</c> field out of content and JSON (it is run-time state, not set in the editor).</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class NotStoredAttribute : Attribute;
