namespace Orvo.Framework;

/// <summary>Something that can be switched on and off.</summary>
public interface IActivatable
{
    /// <summary>Whether it is on.</summary>
    bool IsActivated { get; }

    /// <summary>Switches it on or off.</summary>
    void Activate(bool isActivated);
}
