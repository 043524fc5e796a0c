/*
 * An abstract base with two subclasses, giving CoreHolder.m_Shape polymorphic values to hold.
 */
namespace Orvo.Engine.Tests.Core;

public abstract class CoreShape { public float m_Size; }
public sealed class CoreCircle : CoreShape { public float m_Radius; }
public sealed class CoreSquare : CoreShape { public int m_Corners = 4; }
