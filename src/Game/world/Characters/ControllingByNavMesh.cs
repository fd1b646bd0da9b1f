using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;

namespace Mall.Game.Characters;

/// <summary>
/// The navigation mover that behaviour nodes talk to: it hands each destination to the
/// character's current agent and drives the walk animation. Every request's callback is called
/// at most once: swapping the agent re-issues the last destination, but a request that has
/// already been answered is not answered again.
/// </summary>
public sealed class ControllingByNavMesh : Component
{
    public const string NormalizedSpeed = "NormalizedSpeed";
    public const string Walking = "Walking";

    private readonly Action<bool> onAgentCompleted;
    private ICharacterView? characterView;
    private INavMeshAgent? agent;
    private Vector3 lastPoint;
    private Action<bool>? lastCallback;
    private bool hasRequest;

    public ControllingByNavMesh() => onAgentCompleted = OnAgentCompleted;

    /// <summary>The current agent; at wake-up the agent on the same object.</summary>
    public INavMeshAgent Agent => agent ?? throw new InvalidOperationException($"The mover on {Name} has no navigation agent.");

    [Inject]
    public void Construct(ICharacterView characterView) => this.characterView = characterView;

    /// <summary>Walks to <paramref name="point"/>; <paramref name="callback"/> hears true on arrival, false when the walk stops or can't start.</summary>
    public void SetDestination(Vector3 point, Action<bool>? callback)
    {
        lastPoint = point;
        lastCallback = callback;
        hasRequest = true;
        Agent.SetDestination(point, onAgentCompleted);
    }

    /// <summary>Makes <paramref name="newAgent"/> current and sends it after the last destination; the old agent is not told.</summary>
    public void SetNavMeshAgent(INavMeshAgent newAgent)
    {
        agent = newAgent;
        if (hasRequest) newAgent.SetDestination(lastPoint, onAgentCompleted);
    }

    public void Stop() => Agent.Stop();

    protected override void Awake() => agent ??= GetComponent<INavMeshAgent>();

    protected override void Update()
    {
        if (characterView == null || agent == null) return;
        var moving = agent.IsMoving;
        characterView.SetFloat(NormalizedSpeed, moving ? 0.5f : 0f);
        characterView.SetBool(Walking, moving);
    }

    private void OnAgentCompleted(bool reached)
    {
        var callback = lastCallback;
        lastCallback = null;
        callback?.Invoke(reached);
    }
}
