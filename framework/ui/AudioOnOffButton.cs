using Orvo.Engine;
using Orvo.Framework.Audio;
using Orvo.Framework.UI.ActionsAndEvents;

namespace Orvo.Framework.UI;

/// <summary>A sound on/off button: each click mutes or unmutes its volume resource (the master volume, or the group the resource drives) and saves it.</summary>
public class AudioOnOffButton : Behaviour
{
    public AudioVolumeResource? m_VolumeResource;
    public BaseButtonEvent? m_ButtonEvent;

    protected override void OnEnable() => m_ButtonEvent!.OnClick.AddListener(OnClick);

    protected override void OnDisable() => m_ButtonEvent?.OnClick.RemoveListener(OnClick);

    /// <summary>Applies the stored volume (and its on/off event) before the first frame.</summary>
    protected override void OnFirstFrame() => m_VolumeResource!.SetValue(m_VolumeResource.GetValue());

    private void OnClick()
    {
        m_VolumeResource!.ToggleOnOff();
        m_VolumeResource.Save();
    }
}
