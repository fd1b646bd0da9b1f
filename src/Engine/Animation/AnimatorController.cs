namespace Mall.Engine.Animation;

/// <summary>
/// The state machine of an animator, built in code: layers of states with clips and
/// transitions. One controller can drive many animators; build it fully before they use it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerLayer> layers = [];

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    /// <summary>Adds a layer; the first is the base layer, always at full weight.</summary>
    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f)
    {
        var layer = new AnimatorControllerLayer(name, defaultWeight);
        layers.Add(layer);
        return layer;
    }

    /// <summary>The index of the layer with this name, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < layers.Count; i++)
            if (layers[i].Name == name) return i;
        return -1;
    }
}
