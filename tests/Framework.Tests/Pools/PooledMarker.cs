/*
 * Carries one stored value by which tests recognise copies of a template.
 */
using Orvo.Engine;

namespace Orvo.Framework.Tests.Pools;

public sealed class PooledMarker : Behaviour
{
    [Stored] public int m_Value;
}
