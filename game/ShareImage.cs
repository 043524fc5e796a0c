using Orvo.Engine;
using ORVO.Velmora.Game.UI;

/// <summary>Shares a picture of the finished frame through the share sheet, with a subject, a message and the store link.</summary>
public class ShareImage : Behaviour
{
    /// <summary>The one screenshot file in the cache folder; each share replaces it.</summary>
    public const string FileName = "shared img.png";

    public string m_Subject = "Check out This Awesome Game!";
    public string m_Content = "Check out This Awesome Game!\n \"Velmora is\" is ready on GooglePlay.";
    public string m_URL = "https://play.google.com/store/apps/details?id=com.orvo.velmora";

    /// <summary>Takes the screenshot at the end of this frame and opens the share sheet with it.</summary>
    public void OnClickShare() => StartRoutine(Share());

    private IEnumerator<object?> Share()
    {
        yield return WaitEndOfFrame.Instance;
        var services = EngineHost.Current.Services;
        var screen = new Texture(Screen.Width, Screen.Height, TextureFormat.Rgb24) { Name = "Shared screenshot" };
        services.ScreenCapture.ReadPixels(screen, new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
        screen.Apply();
        var path = Path.Combine(services.EnsureCacheDirectory(), FileName);
        try
        {
            AtomicFile.Write(path, screen.EncodeToPng());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Opening the sheet now would share an older screenshot or none at all.
            Log.Error($"The screenshot could not be written to {path}: {ex.Message}", this);
            yield break;
        }
        finally
        {
            Destroy(screen);
        }
        var request = new ShareRequest().AddFile(path);
        request.Subject = m_Subject;
        request.Text = m_Content;
        request.Url = m_URL;
        services.ShareSheet.Share(request, result =>
        {
            Log.Info("Share result: " + result.Status + ", selected app: " + result.ChosenTarget, this);
            if (result.Message.Length > 0) ToastDisplay.Show(result.Message);
        });
    }
}
