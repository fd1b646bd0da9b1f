using Mall.Engine.Physics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Physics;

/// <summary>Writes "label.Enter(other)" and "label.Exit(other)" into a shared log for every trigger callback.</summary>
public sealed class TriggerLog(List<string> log, string label) : Component
{
    public Action<Collider>? OnEnter { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        log.Add($"{label}.Enter({other.Name})");
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => log.Add($"{label}.Exit({other.Name})");
}
