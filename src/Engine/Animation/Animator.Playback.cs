namespace Mall.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Jumps at once to the state (no cross-fade) on <paramref name="layer"/>, or with -1 on
    /// the first layer that has it. An unknown state logs a warning and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (Find(stateName, layer, out var playback, out var state)) playback.Play(state, normalizedTime);
        else WarnMissing(stateName);
    }

    /// <summary><see cref="Play(string, int, float)"/> by the state's <see cref="StringToHash"/>.</summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f)
    {
        if (Find(stateHash, layer, out var playback, out var state)) playback.Play(state, normalizedTime);
        else WarnMissing($"#{stateHash}");
    }

    /// <summary>Cross-fades into the state over <paramref name="duration"/> seconds; layers as in <see cref="Play(string, int, float)"/>.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1)
    {
        if (Find(stateName, layer, out var playback, out var state)) playback.CrossFade(state, duration);
        else WarnMissing(stateName);
    }

    /// <summary>The layer's current state: during a cross-fade, the one being faded in.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        var current = Layer(layer).Current;
        if (current == null) return new AnimatorStateInfo(string.Empty, 0, 0f, 0f, false);
        var clip = current.State.Clip;
        return new AnimatorStateInfo(current.State.Name, current.State.NameHash, current.NormalizedTime, clip.Length, clip.Loop);
    }

    public bool IsInTransition(int layer) => Layer(layer).IsFading;

    /// <summary>The share of the layer's pose that the state has now (0 when it is not playing).</summary>
    public float GetStateWeight(int layer, string stateName) => Layer(layer).WeightOf(stateName);

    public void SetFloat(string name, float value) => Parameters.SetFloat(name, value);

    public void SetInteger(string name, int value) => Parameters.SetInteger(name, value);

    public void SetBool(string name, bool value) => Parameters.SetBool(name, value);

    public void SetTrigger(string name) => Parameters.SetTrigger(name);

    public void ResetTrigger(string name) => Parameters.ResetTrigger(name);

    public float GetFloat(string name) => Parameters.GetFloat(name);

    public int GetInteger(string name) => Parameters.GetInteger(name);

    public bool GetBool(string name) => Parameters.GetBool(name);

    // The key goes to static lookups, so playing a state captures nothing and allocates nothing.
    private bool Find(string name, int layer, out LayerPlayback playback, out AnimatorState state) =>
        Find(layer, name, static (l, n) => l.FindState(n), out playback, out state);

    private bool Find(int hash, int layer, out LayerPlayback playback, out AnimatorState state) =>
        Find(layer, hash, static (l, h) => l.FindState(h), out playback, out state);

    private bool Find<TKey>(int layer, TKey key, Func<AnimatorControllerLayer, TKey, AnimatorState?> lookup, out LayerPlayback playback, out AnimatorState state)
    {
        playback = null!;
        state = null!;
        if (layer >= 0)
        {
            playback = Layer(layer);
            var found = lookup(playback.Definition, key);
            if (found == null) return false;
            state = found;
            return true;
        }

        foreach (var candidate in layers)
        {
            var found = lookup(candidate.Definition, key);
            if (found == null) continue;
            playback = candidate;
            state = found;
            return true;
        }

        return false;
    }
}
