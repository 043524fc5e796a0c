namespace Orvo.Engine;

/// <summary>Reads the pixels of the frame drawn last; call it at the end of a frame so every layer of that frame is in.</summary>
public interface IScreenCapture
{
    /// <summary>Copies the screen rectangle (pixels, origin bottom-left) into the texture with its bottom-left corner at (x, y) from the texture's bottom.</summary>
    void ReadPixels(Texture target, Rect source, int x, int y);

    /// <summary>A new RGB texture of the screen's size holding the whole screen.</summary>
    Texture Capture()
    {
        var texture = new Texture(Screen.Width, Screen.Height, TextureFormat.Rgb24) { Name = "Screen capture" };
        ReadPixels(texture, new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
        texture.Apply();
        return texture;
    }
}
