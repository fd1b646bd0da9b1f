using Mall.Engine.Collections;
using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the <see cref="Rig"/> of its object: parameters by
/// name, states with transitions and cross-fades, and layers with weights. The world's
/// <see cref="AnimationSystem"/> evaluates it once a frame, after scheduled work, while it is
/// live. It keeps its states and parameters while its object is inactive, so hiding and
/// showing a character does not restart its animation.
/// </summary>
public sealed partial class Animator : Component, ISlotted
{
    private readonly RigPose scratch = new();
    private readonly RigPose layerPose = new();
    private readonly RigPose finalPose = new();
    private AnimatorController? controller;
    private LayerPlayback[] layers = [];
    private Rig? rig;

    internal int RegistryIndex { get; set; } = -1;

    int ISlotted.RegistryIndex { get => RegistryIndex; set => RegistryIndex = value; }

    /// <summary>Setting a controller starts every layer in its default state at its default weight.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            layers = value == null ? [] : [.. value.Layers.Select(l => new LayerPlayback(l))];
        }
    }

    /// <summary>The rig posed; the <see cref="Animation.Rig"/> on the same object unless set.</summary>
    public Rig? Rig
    {
        get => rig ??= GetComponent<Rig>();
        set => rig = value;
    }

    /// <summary>Multiplies the time of every layer (0 freezes the animation).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorParameters Parameters { get; } = new();

    public int LayerCount => layers.Length;

    /// <summary>The pose given to the rig at the last evaluation.</summary>
    public RigPose Pose => finalPose;

    /// <summary>A stable hash of a state name, the one <see cref="Play(int, int, float)"/> takes.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: the same value in every run, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    public int GetLayerIndex(string name) => controller?.GetLayerIndex(name) ?? -1;

    public float GetLayerWeight(int layer) => Layer(layer).Weight;

    /// <summary>Sets a layer's weight, clamped to 0..1; the base layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight) => Layer(layer).Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>Evaluates now: fires due transitions, advances time by <paramref name="deltaTime"/> and poses the rig.</summary>
    public void Evaluate(float deltaTime)
    {
        if (layers.Length == 0) return;
        deltaTime *= Speed;
        finalPose.SetRest();
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            layer.Advance(deltaTime, Parameters);
            var weight = i == 0 ? 1f : layer.Weight;
            if (weight <= 0f) continue;
            layer.Sample(Parameters, scratch, layerPose);
            finalPose.Overlay(layerPose, weight);
        }

        Rig?.Apply(finalPose);
    }

    protected override void OnEnable() => World.Animation.Add(this);

    protected override void OnDisable() => World.Animation.Remove(this);

    private LayerPlayback Layer(int index)
    {
        if ((uint)index >= (uint)layers.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Animator on {Name} has {layers.Length} layers.");
        return layers[index];
    }

    private void WarnMissing(string what) =>
        World.Log.LogWarning("Animator on {Object} has no state {State}; it keeps playing what it was.", Name, what);
}
