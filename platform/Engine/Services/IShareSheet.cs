namespace Orvo.Engine;

/// <summary>The sheet that shares files and texts with other apps; the outcome arrives later on the main thread.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request, Action<ShareResult> onResult);
}
