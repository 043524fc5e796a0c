using Orvo.Framework.GlobalMessagingSystem;

namespace ORVO.Velmora.Game.UI;

/// <summary>A short line shown to the player for a moment: "Chapter 2 unlocked!".</summary>
public class ToastMessage(string text) : BaseMessage
{
    public string Text { get; } = text;
}
