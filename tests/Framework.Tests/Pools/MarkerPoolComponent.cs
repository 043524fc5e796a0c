/*
 * Binds the generic pool component to PooledMarker; its behaviour is inherited.
 */
using Orvo.Framework.Collections;

namespace Orvo.Framework.Tests.Pools;

public sealed class MarkerPoolComponent : ComponentPoolComponent<PooledMarker> { }
