namespace Mall.Engine;

/// <summary>
/// Told when each phase of a frame starts and ends (the fixed-step phase once per step), for
/// diagnostics that measure a frame part by part: allocation checks, the bench.
/// </summary>
public interface IFramePhaseObserver
{
    void PhaseStarted(FramePhase phase);

    void PhaseEnded(FramePhase phase);
}
