using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Spawning;

/// <summary>Spawns on a timed schedule of stages that repeats a number of times (or for ever).</summary>
public abstract class StagingSpawner<T> : Spawner<T> where T : Component, IPoolable<T>
{
    public SpawnStage[] m_Stages = [];

    /// <summary>How many times the whole schedule runs; -1 runs it for ever.</summary>
    public int m_StageLoops = 1;

    protected int m_CurrentStage;
    protected Sequence? m_StageSequence;

    /// <summary>Raised when every loop of the schedule is done.</summary>
    public CustomEvent OnCompleteLoops = new();

    /// <summary>Raised at the end of every loop of the schedule.</summary>
    public CustomEvent OnCompleteEachLoop = new();

    // The schedule is built with the spawner, paused, so the first burst of a scene builds nothing either.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_Spawnables.Length == 0 || m_Stages.Length == 0) return;
        m_StageSequence = CreateSequence();
        m_StageSequence.Pause();
    }

    /// <summary>Publishes spawn, all loops complete, each loop complete.</summary>
    public override void AddEvents(EventList list)
    {
        base.AddEvents(list);
        list.Add(OnCompleteLoops);
        list.Add(OnCompleteEachLoop);
    }

    /// <summary>Plays the schedule again from the first stage, built on first use; nothing without templates or stages.</summary>
    public override void RestartSpawning()
    {
        if (m_Spawnables.Length == 0 || m_Stages.Length == 0) return;
        m_CurrentStage = 0;
        // Kept after it completes, so a burst played again builds nothing; a schedule stopped or killed is built anew.
        if (m_StageSequence is { IsActive: true })
        {
            m_StageSequence.Restart();
            return;
        }
        m_StageSequence = CreateSequence();
        m_StageSequence.Play();
    }

    public override void StopSpawning()
    {
        m_StageSequence?.Kill();
        m_StageSequence = null;
    }

    /// <summary>Resumes the schedule, or starts one when there is none; a completed schedule stays complete.</summary>
    public override void PlaySpawning()
    {
        if (m_StageSequence is null) RestartSpawning();
        else m_StageSequence.Play();
    }

    public override void PauseSpawning() => m_StageSequence?.Pause();

    /// <summary>Spawns the current stage and moves on to the next, wrapping round.</summary>
    public void SpawnObject()
    {
        Spawn(m_Stages[m_CurrentStage].m_SpawnInfo);
        m_CurrentStage = (m_CurrentStage + 1) % m_Stages.Length;
    }

    protected override void OnDestroy()
    {
        StopSpawning();
        base.OnDestroy();
    }

    private Sequence CreateSequence()
    {
        var sequence = EngineHost.Current.Tweens.Sequence();
        foreach (var stage in m_Stages) sequence.AppendCallback(SpawnObject).AppendInterval(stage.m_IdleTime);
        // Only stopping kills it, and that lets go of the handle: the service may reuse it then.
        sequence.SetEase(Ease.Linear).SetLoops(m_StageLoops).SetAutoKill(false).SetRecyclable()
            .OnStepComplete(OnCompleteEachLoop.Invoke).OnComplete(OnCompleteLoops.Invoke);
        return sequence;
    }
}
