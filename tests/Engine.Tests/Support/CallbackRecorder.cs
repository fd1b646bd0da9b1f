using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Support;

/// <summary>
/// A component that writes "label.Callback" into a shared log for every lifecycle callback it
/// gets, and can run a test's action inside any of them.
/// </summary>
public class CallbackRecorder(List<string> log, string label) : Component
{
    private readonly Dictionary<string, Action> hooks = [];

    public string Label { get; } = label;

    /// <summary>Runs <paramref name="action"/> each time <paramref name="callback"/> is called, after it is logged.</summary>
    public CallbackRecorder When(string callback, Action action)
    {
        hooks[callback] = action;
        return this;
    }

    protected override void Awake() => Record(nameof(Awake));

    protected override void OnEnable() => Record(nameof(OnEnable));

    protected override void Start() => Record(nameof(Start));

    protected override void FixedUpdate() => Record(nameof(FixedUpdate));

    protected override void Update() => Record(nameof(Update));

    protected override void LateUpdate() => Record(nameof(LateUpdate));

    protected override void OnDisable() => Record(nameof(OnDisable));

    protected override void OnDestroy() => Record(nameof(OnDestroy));

    private void Record(string callback)
    {
        log.Add($"{Label}.{callback}");
        if (hooks.TryGetValue(callback, out var hook)) hook();
    }
}
