using System.Numerics;
using Orvo.Engine;

namespace ORVO.Velmora.Controllers;

/// <summary>Tilts the 3D joystick model with the on-screen stick and eases it back upright when the stick rests.</summary>
public class JoystickModelController : Behaviour
{
    // The engine's vector tolerance: vectors closer than this (squared) count as equal.
    private const float VectorTolerance = 9.99999944E-11f;

    public Joystick? m_FixedJoystick;
    public float m_JoystickMaxRotationX;
    public float m_JoystickMaxRotationZ;
    public AnimationCurve? m_CustomEase;
    [NotStored] public bool m_IsTweenOn;
    private Tween? m_BackToNormalTween;
    private readonly Action _backToNormalEnded;
    // The transform's version when it was last found upright at rest: unchanged since, it still is (no angles worked out each frame).
    private int _uprightAt = -1;

    // One callback, made with the controller, serves every return to rest.
    public JoystickModelController() => _backToNormalEnded = () => { m_IsTweenOn = false; m_BackToNormalTween = null; };

    protected override void OnFrame()
    {
        var h = m_FixedJoystick?.Horizontal ?? 0f;
        var v = m_FixedJoystick?.Vertical ?? 0f;
        if (h == 0f && v == 0f)
        {
            if (m_IsTweenOn || Transform.Version == _uprightAt) return;
            if (Transform.EulerAngles.LengthSquared() < VectorTolerance) { _uprightAt = Transform.Version; return; }
            // The handle is let go when the tween ends, so the service may reuse the tween.
            var tween = Transform.TweenLocalRotation(Quaternion.Identity, 0.2f).SetRecyclable();
            if (m_CustomEase is not null) tween.SetEase(m_CustomEase);
            tween.OnComplete(_backToNormalEnded);
            m_BackToNormalTween = tween;
            m_IsTweenOn = true;
            return;
        }
        m_BackToNormalTween?.Kill();
        m_BackToNormalTween = null;
        m_IsTweenOn = false;
        Transform.EulerAngles = new Vector3(v * m_JoystickMaxRotationX, 0f, -(h * m_JoystickMaxRotationZ));
    }
}
