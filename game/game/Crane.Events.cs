using Orvo.Framework.GenericEventSystem;

namespace ORVO.Velmora.Game;

public partial class Crane
{
    /// <summary>Raised in every frame in which the player moves the crane.</summary>
    public CustomEvent OnSteer = new();

    /// <summary>Raised when the crane lets its piece go, at the player's press or when the timer runs out.</summary>
    public CustomEvent OnRelease = new();

    /// <summary>Publishes 0: <see cref="OnSteer"/>, 1: <see cref="OnRelease"/>.</summary>
    public override void AddEvents(EventList list)
    {
        list.Add(OnSteer);
        list.Add(OnRelease);
    }
}
