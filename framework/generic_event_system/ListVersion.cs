using System.Runtime.CompilerServices;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>
/// The change counter a <see cref="List{T}"/> keeps for its enumerators: every Add, Insert, Remove, Clear, Sort or
/// indexer write moves it. Events read it to tell in one comparison whether their listener list changed, since a
/// derived event may edit that list directly.
/// </summary>
internal static class ListVersion<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Of(List<T> list);
}
