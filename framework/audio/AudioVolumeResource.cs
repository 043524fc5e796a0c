using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.Audio;

/// <summary>The persistent master volume: every set applies it to the master volume and says whether sound is now on or off.</summary>
public class AudioVolumeResource : FloatResource
{
    /// <summary>
    /// When set, the volume goes to this output route (music, effects) instead of the master volume, so two
    /// resources can hold two volumes the player sets apart.
    /// </summary>
    [Stored] public AudioMixerGroup? m_MixerGroup;

    /// <summary>Raised on every set to a value other than 0.</summary>
    public CustomEvent OnTurnOnVolume = new();

    /// <summary>Raised on every set to exactly 0.</summary>
    public CustomEvent OnTurnOffVolume = new();

    public void TurnOn() => SetValue(1f);

    public void TurnOff() => SetValue(0f);

    /// <summary>Sets 1 when the volume it applies to (the master volume, or its group's) is now 0, otherwise 0.</summary>
    public void ToggleOnOff() => SetValue(AppliedVolume == 0f ? 1f : 0f);

    /// <summary>The volume this resource drives as it is now: its group's, or the master volume.</summary>
    public float AppliedVolume => m_MixerGroup.IsPresent() ? m_MixerGroup!.Volume : EngineHost.Current.Audio.MasterVolume;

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
        if (m_MixerGroup.IsPresent()) m_MixerGroup!.Volume = Math.Clamp(value, 0f, 1f);
        else EngineHost.Current.Audio.MasterVolume = value;
        if (value == 0f) OnTurnOffVolume.Invoke();
        else OnTurnOnVolume.Invoke();
    }
}
