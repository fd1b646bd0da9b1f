using Mall.Engine.Injection;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Injection;

/// <summary>A component that records its callbacks and its injection as "label.What" in a journal.</summary>
public sealed class Probe(Journal journal, string label) : Component
{
    public DiContainer? Injected { get; private set; }

    public int Injections { get; private set; }

    [Inject]
    public void Construct(DiContainer container)
    {
        Injected = container;
        Injections++;
        journal.Add($"{label}.Construct");
    }

    protected override void Awake() => journal.Add($"{label}.Awake");

    protected override void OnEnable() => journal.Add($"{label}.OnEnable");

    protected override void Start() => journal.Add($"{label}.Start");
}
