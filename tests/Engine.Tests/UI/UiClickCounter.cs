namespace Orvo.Engine.Tests.UI;

/// <summary>Adds up the amounts its click list passes in.</summary>
public sealed class UiClickCounter : Behaviour
{
    public float Total { get; private set; }

    public void Add(float amount) => Total += amount;
}
