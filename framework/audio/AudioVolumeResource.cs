using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.Audio;

/// <summary>The persistent master volume: every set applies it to the master volume and says whether sound is now on or off.</summary>
public class AudioVolumeResource : FloatResource
{
    /// <summary>Raised on every set to a value other than 0.</summary>
    public CustomEvent OnTurnOnVolume = new();

    /// <summary>Raised on every set to exactly 0.</summary>
    public CustomEvent OnTurnOffVolume = new();

    public void TurnOn() => SetValue(1f);

    public void TurnOff() => SetValue(0f);

    /// <summary>Sets 1 when the master volume is now 0, otherwise 0.</summary>
    public void ToggleOnOff() => SetValue(EngineHost.Current.Audio.MasterVolume == 0f ? 1f : 0f);

    protected override void SetValueInternal(float value)
    {
        base.SetValueInternal(value);
        Apply(value);
    }

    /// <summary>Loads or writes the stored value as a storable resource does, then applies the value.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Apply(GetValue());
    }

    /// <summary>Publishes the value-change event, then turn-on and turn-off.</summary>
    public override void AddEvents(EventList list)
    {
        base.AddEvents(list);
        list.Add(OnTurnOnVolume);
        list.Add(OnTurnOffVolume);
    }

    /// <summary>Publishes save, load and set, then turn on, turn off and toggle.</summary>
    public override void AddActions(ActionList list)
    {
        base.AddActions(list);
        list.Add(new CustomAction(TurnOn));
        list.Add(new CustomAction(TurnOff));
        list.Add(new CustomAction(ToggleOnOff));
    }

    private void Apply(float value)
    {
        EngineHost.Current.Audio.MasterVolume = value;
        if (value == 0f) OnTurnOffVolume.Invoke();
        else OnTurnOnVolume.Invoke();
    }
}
