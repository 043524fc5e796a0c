namespace Orvo.Engine;

/// <summary>Screen capture without a screen: nothing is drawn, so the texture keeps its pixels; each read is recorded.</summary>
public sealed class HeadlessScreenCapture(ServiceCallLog log) : IScreenCapture
{
    public const string ServiceName = "ScreenCapture";

    public void ReadPixels(Texture target, Rect source, int x, int y) =>
        log.Record(ServiceName, nameof(ReadPixels), $"{source.X},{source.Y},{source.Width},{source.Height}", $"{target.Width}x{target.Height}", x, y);
}
