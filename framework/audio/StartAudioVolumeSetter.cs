using Orvo.Engine;

namespace Orvo.Framework.Audio;

/// <summary>Re-applies the master volume resource before the scene's first frame.</summary>
public sealed class StartAudioVolumeSetter : Behaviour
{
    [Stored] public AudioVolumeResource? m_VolumeReosource;

    protected override void OnFirstFrame()
    {
        if (m_VolumeReosource.IsPresent()) m_VolumeReosource!.SetValue(m_VolumeReosource.GetValue());
    }
}
