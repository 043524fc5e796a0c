namespace Orvo.Framework.ResourceCore.Initialization;

/// <summary>Which value a storable resource starts with.</summary>
public enum StartValueMode
{
    InitialValue = 0,
    CurrentValue = 1,
    SavedValue = 2,
}
