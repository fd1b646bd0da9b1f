using System.Numerics;
using Mall.Engine.Tweens;
using Mall.Game.Cleaning;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Empties the vacuum cleaner's bag into a bin, one unit a step: a full bag takes the config's
/// unloading time, a partly filled one its share of it. Standing at a bin with an empty bag, or
/// with no vacuum cleaner out, does nothing.
/// </summary>
public sealed class GarbageInteractor(Garbage target, VacuumCleaner? vacuumCleaner) : Interactor<Garbage>(target)
{
    public const float ViewResetTime = 0.25f;

    private readonly Garbage garbage = target;
    private float timer;
    private float timeStep;
    private bool unloading;
    private bool visualsOn;

    public override void OnStart()
    {
        if (vacuumCleaner == null) return;
        var load = vacuumCleaner.GetCurrentCount();
        timer = 0f;
        if (load < 1) return;
        unloading = true;
        visualsOn = true;
        garbage.TrashParticles?.Play();
        if (garbage.Attacher != null) garbage.Attacher.Target = vacuumCleaner.Transform;
        garbage.StartBouncing();
        garbage.OnDeactivate += OnStop;
        var capacity = vacuumCleaner.Config.MaxVacuumCapacity;
        var share = capacity > 0 ? Math.Clamp((float)load / capacity, 0f, 1f) : 1f;
        timeStep = vacuumCleaner.Config.UnloadingTime * share / load;
    }

    public override void OnUpdate()
    {
        if (vacuumCleaner == null || !unloading) return;
        timer += garbage.World.Time.DeltaTime;
        if (timer < timeStep) return;
        timer = 0f;
        if (vacuumCleaner.GetCurrentCount() <= 0)
        {
            StopVisuals();
            return;
        }

        vacuumCleaner.ClearVacuum(garbage.View.Position);
    }

    public override void OnStop()
    {
        if (vacuumCleaner == null) return;
        garbage.OnDeactivate -= OnStop;
        vacuumCleaner.ExitUnloading();
        StopVisuals();
    }

    private void StopVisuals()
    {
        if (!visualsOn) return;
        visualsOn = false;
        garbage.KillBounce();
        garbage.World.Tweens.Scale(garbage.View, Vector3.One, ViewResetTime).SetTarget(garbage.View.SceneObject);
        garbage.TrashParticles?.Stop();
        if (garbage.Attacher != null) garbage.Attacher.Target = null;
    }
}
