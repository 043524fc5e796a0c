namespace Velmora.App;

/// <summary>A replay as read: its header, and the reader standing at its first frame.</summary>
public sealed record ReplayContents(ReplayHeader Header, BinaryReader Frames);
