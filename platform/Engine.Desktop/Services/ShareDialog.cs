/*
 * Holds one share request from Open until Finish. A non-null _request is what makes the dialog
 * open: Open sets it and loads the preview, HandleInput calls Choose, and Choose either ends in
 * Finish or sets _status and leaves the dialog up for another try. The preview is a GPU texture,
 * so it has to be loaded and released while the window exists.
 */
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>The in-game share dialog: the image, subject, text and link, with Save to pictures folder, Copy text and link, Open folder and Cancel.</summary>
internal sealed partial class ShareDialog(Logger log, FontCache fonts) : IDisposable
{
    private ShareRequest? _request;
    private Action<ShareResult>? _onResult;
    private Texture2D _image;
    /// <summary>
    /// True only while _image holds a loaded texture; it guards both drawing and unloading.
    /// </summary>
    private bool _hasImage;
    private string _status = "";
    private int _focus;
    private bool _showFocus;

    /// <summary>True while the dialog is shown; the game gets no input meanwhile.</summary>
    public bool IsOpen => _request is not null;

    public void Open(ShareRequest request, Action<ShareResult> onResult)
    {
        // The request being replaced still gets its answer, NotShared, before the new one takes
        // its place.
        if (IsOpen) Finish(new ShareResult(ShareStatus.NotShared, ""));
        _request = request;
        _onResult = onResult;
        log.Info($"Share dialog opened: {DescribeButtons(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())}.");
        _status = "";
        _focus = 0;
        // The preview is the first listed file that exists; with none, the dialog opens without an
        // image.
        var file = request.Files.FirstOrDefault(File.Exists);
        if (file is null) return;
        _image = Raylib.LoadTexture(file);
        _hasImage = Raylib.IsTextureValid(_image);
        if (_hasImage) Raylib.SetTextureFilter(_image, TextureFilter.Bilinear);
    }

    /// <summary>Runs the action the player picked.</summary>
    private void Choose(ShareAction action)
    {
        var request = _request!;
        // Looked up again for each action, since the files on disk may have changed since Open.
        var file = request.Files.FirstOrDefault(File.Exists);
        switch (action)
        {
            case ShareAction.SaveToPictures when file is not null:
                try
                {
                    var saved = ShareActions.SaveToPictures(file, DateTime.Now);
                    log.Info($"Shared picture saved to {saved}.");
                    Finish(new ShareResult(ShareStatus.Shared, "pictures", $"Saved to {ShareActions.ForDisplay(saved)}"));
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // The dialog stays open with the reason shown, so the player can retry or pick
                    // another action.
                    _status = ShareActions.SaveFailure(ShareActions.PicturesFolder(), ex);
                    log.Error($"Could not save the shared picture to {ShareActions.PicturesFolder()}: {ex.Message}");
                }
                break;
            case ShareAction.SaveToPictures:
                _status = "There is no picture to save.";
                break;
            case ShareAction.CopyText:
                Raylib.SetClipboardText(string.IsNullOrEmpty(request.Url) ? request.Text : $"{request.Text}\n{request.Url}");
                Finish(new ShareResult(ShareStatus.Shared, "clipboard"));
                break;
            case ShareAction.OpenFolder:
                var folder = file is null ? null : Path.GetDirectoryName(Path.GetFullPath(file));
                if (folder is not null && ShareActions.OpenFolder(folder)) Finish(new ShareResult(ShareStatus.Shared, "folder"));
                else _status = "No file manager could open the folder.";
                break;
            default:
                Finish(new ShareResult(ShareStatus.NotShared, ""));
                break;
        }
    }

    private void Finish(ShareResult result)
    {
        log.Info($"Share dialog closed: {result.Status}{(result.ChosenTarget.Length > 0 ? $" ({result.ChosenTarget})" : "")}.");
        var callback = _onResult;
        // Cleared before the callback runs, so a callback that calls Open finds the dialog closed,
        // and its new request and image are not wiped afterwards.
        _request = null;
        _onResult = null;
        ReleaseImage();
        // An exception from the callback is logged here and does not reach the caller.
        try { callback?.Invoke(result); }
        catch (Exception ex) { log.Exception(ex); }
    }

    private void ReleaseImage()
    {
        if (!_hasImage) return;
        Raylib.UnloadTexture(_image);
        _hasImage = false;
    }

    public void Dispose() => ReleaseImage();
}
