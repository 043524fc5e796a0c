using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Controllers;

namespace ORVO.Velmora.Game;

public partial class Crane
{
    private const float PreviewFade = 0.5f;
    private readonly ReloadTrip _reloadTrip;

    public Crane() => _reloadTrip = new ReloadTrip(this);

    /// <summary>Lets the carried piece drop onto the board below the hook and sends the crane for the next one; nothing unless a drop is allowed.</summary>
    public void Release()
    {
        if (m_CraneManager.IsAbsent() || !m_CraneManager!.canDrop) return;
        if (m_LevelController.IsPresent()) m_LevelController!.m_ButtonHand.SetLinkedActive(false);
        m_CraneManager.canDrop = false;
        m_TimerAudioSource?.Stop();
        m_Timer = 0f;
        m_IsPlayingCountDownSFX = false;
        FadePreview(0f);
        m_Shadow?.SetActive(false);
        if (m_ActiveArt.IsPresent()) DropActiveArt(m_ActiveArt!);
        Reload();
        OnRelease.Invoke();
    }

    private void DropActiveArt(SceneObject piece)
    {
        m_CraneManager!.InvokeRelease();
        var art = piece.GetComponent<Art>();
        art?.RestRotation();
        m_ReleaseAudioSource?.Play();
        piece.Transform.SetParent(null, keepWorld: true);
        // A miss still records where the piece was let go, so every later piece keeps being scored against its own home.
        var overBoard = CastGroundRay(out var hit);
        m_CraneManager.ArtsFinalPositions.Add(overBoard ? hit.Point : piece.Transform.Position);
        m_LevelController?.HandleProgressBar(m_CraneManager.CalculateResult());
        if (overBoard) piece.Transform.TweenPosition(hit.Point, m_ArtFallingTime).SetEase(Ease.OutBounce).SetRecyclable();
        art?.HideHintParticle();
        m_ActiveArt = null;
    }

    /// <summary>Starts the trip to the reload point unless one is under way.</summary>
    public void Reload()
    {
        if (m_IsReloading) return;
        m_IsReloading = true;
        SetSwingLimit(20f);
        RunRoutine(_reloadTrip.Begin());
    }

    // Out to the reload point, take the next piece, and back: one step function object kept by the crane, so a trip
    // per piece makes no state machine and (run without a handle) no routine holder either.
    private sealed class ReloadTrip(Crane crane) : IEnumerator<object?>
    {
        private const int Going = 1, Coming = 2, Done = 3;
        private int _stage;
        private float _t;
        private Vector3 _start;

        public ReloadTrip Begin()
        {
            _stage = 0;
            return this;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            switch (_stage)
            {
                case 0:
                    (_t, _start, _stage) = (0f, crane.Transform.Position, Going);
                    crane.PlayMotor();
                    goto case Going;
                case Going:
                    if (_t <= 1f) { Step(1f); return true; }
                    _stage = Done;
                    if (!crane.Arrived()) return false;
                    _stage = Coming;
                    goto case Coming;
                case Coming:
                    if (_t >= 0f) { Step(-1f); return true; }
                    _stage = Done;
                    crane.Returned();
                    return false;
                default:
                    return false;
            }
        }

        private void Step(float direction)
        {
            crane.PlaceBetween(_start, _t);
            _t += direction * crane.m_ReloadSpeed * DeltaTime;
        }

        public void Reset() => _stage = 0;

        public void Dispose() { }
    }

    // At the reload point: the level ends when no piece is left, else the crane takes the next one and sets off back.
    private bool Arrived()
    {
        if (Arts.Count == 0)
        {
            m_LevelController?.HandleEndLevelCondition(m_CraneManager?.CalculateResult() ?? 0f);
            return false;
        }
        TakeNextArt(Arts.Dequeue());
        m_MovementAudioSource?.Stop();
        ResetTimer();
        m_CraneManager?.InvokeReloaded();
        PlayMotor();
        return true;
    }

    private void Returned()
    {
        SetSwingLimit(m_CarrySwingLimit);
        m_IsReloading = false;
        if (m_CraneManager.IsPresent()) m_CraneManager!.canDrop = true;
        m_MovementAudioSource?.Stop();
    }

    private void PlaceBetween(Vector3 start, float t)
    {
        var reload = m_ReloadLocation.IsPresent() ? m_ReloadLocation!.Position : start;
        Transform.Position = Vector3.Lerp(start, reload, Math.Clamp(t, 0f, 1f));
    }

    private void SetSwingLimit(float degrees)
    {
        if (m_TipJoint.IsPresent()) m_TipJoint!.SwingLimit = new SwingLimit(degrees, 0f, 0f);
    }

    private void TakeNextArt(SceneObject piece)
    {
        m_ActiveArt = piece;
        if (m_ArtLocation.IsPresent())
        {
            piece.Transform.Position = m_ArtLocation!.Position;
            piece.Transform.SetParent(m_ArtLocation, keepWorld: true);
        }
        piece.SetActive(true);
        if (piece.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        var art = piece.GetComponent<Art>();
        if (art is null) return;
        art.SetMaterialPriority(m_DroppedCounter);
        m_DroppedCounter++;
        var image = art.GetArtImage();
        ShowPreview(image);
        ShowShadow(piece, image);
        art.ShowHintParticle();
    }

    private void ShowPreview(Texture? image)
    {
        if (m_PreviewImage.IsAbsent()) return;
        m_PreviewImage!.Texture = image;
        // The fitter takes the picture's true width-to-height ratio so tall and wide pieces keep their shape.
        if (image is not null && m_PreviewImage.GetComponent<AspectRatioFitter>() is { } fitter)
            fitter.AspectRatio = (float)image.Width / image.Height;
        FadePreview(1f);
    }

    private void FadePreview(float alpha)
    {
        var group = m_PreviewImage.IsPresent() ? m_PreviewImage!.Transform.Parent?.SceneObject.GetComponentInParent<CanvasGroup>() : null;
        group?.TweenAlpha(alpha, PreviewFade).SetRecyclable();
    }

    private void ShowShadow(SceneObject piece, Texture? image)
    {
        if (m_Shadow.IsAbsent()) return;
        m_Shadow!.SetActive(true);
        _shadowMaterial?.SetTexture(Material.MainTextureProperty, image);
        var shadow = m_Shadow.Transform;
        var (shadowParent, pieceParent) = (shadow.Parent, piece.Transform.Parent);
        shadow.SetParent(null, keepWorld: true);
        piece.Transform.SetParent(null, keepWorld: true);
        shadow.LocalScale = piece.Transform.LocalScale;
        shadow.SetParent(shadowParent, keepWorld: true);
        piece.Transform.SetParent(pieceParent, keepWorld: true);
    }
}
