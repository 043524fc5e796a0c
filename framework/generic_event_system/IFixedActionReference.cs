namespace Orvo.Framework.GenericEventSystem;

/// <summary>Marks a listener entry whose callable is fixed when it is made, so an event may keep it beside the entry.</summary>
internal interface IFixedActionReference;
