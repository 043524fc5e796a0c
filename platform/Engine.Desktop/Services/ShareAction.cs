namespace Orvo.Engine.Desktop;

/// <summary>The buttons of the share dialog, in the order they are shown.</summary>
internal enum ShareAction
{
    SaveToPictures,
    CopyText,
    OpenFolder,
    Cancel,
}
