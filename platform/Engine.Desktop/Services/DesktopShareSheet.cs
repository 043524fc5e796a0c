namespace Orvo.Engine.Desktop;

/// <summary>The desktop's share sheet: shows the in-game share dialog; its outcome reaches the callback when the player picks an action.</summary>
internal sealed class DesktopShareSheet(ShareDialog dialog) : IShareSheet
{
    public void Share(ShareRequest request, Action<ShareResult> onResult) => dialog.Open(request, onResult);
}
