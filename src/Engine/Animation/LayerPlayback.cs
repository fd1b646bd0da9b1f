namespace Mall.Engine.Animation;

/// <summary>
/// The running state of one animator layer: the playing states, the last of which is current,
/// and the cross-fade that brings it in while the others fade out. The weights always sum to 1.
/// </summary>
internal sealed class LayerPlayback
{
    private readonly List<StatePlayback> playing = new(3);

    // Entries that stopped playing, reused by the next state played: a walk that starts and
    // stops all day long then allocates nothing.
    private readonly List<StatePlayback> spare = new(3);
    private float fadeDuration;
    private float fadeElapsed;

    public LayerPlayback(AnimatorControllerLayer definition)
    {
        Definition = definition;
        Weight = definition.DefaultWeight;
        if (definition.DefaultState == null) return;

        // Entries for a cross-fade, and one into a third state on top of it, made with the
        // animator: its first fades, in play, then allocate nothing either.
        for (var i = 0; i < spare.Capacity - 1; i++) spare.Add(new StatePlayback(definition.DefaultState));
        Play(definition.DefaultState, 0f);
    }

    public AnimatorControllerLayer Definition { get; }

    public float Weight { get; set; }

    public StatePlayback? Current => playing.Count > 0 ? playing[^1] : null;

    public bool IsFading { get; private set; }

    public IReadOnlyList<StatePlayback> Playing => playing;

    public void Play(AnimatorState state, float normalizedTime)
    {
        RetireAllBut(null);
        var entry = Take(state);
        entry.Time = normalizedTime * state.Clip.Length;
        entry.Weight = 1f;
        entry.StartWeight = 1f;
        playing.Add(entry);
        IsFading = false;
    }

    public void CrossFade(AnimatorState state, float duration)
    {
        if (duration <= 0f)
        {
            Play(state, 0f);
            return;
        }

        for (var i = 0; i < playing.Count; i++) playing[i].StartWeight = playing[i].Weight;

        // A state still fading out is picked up where it is, so a walk resumed mid-fade keeps its
        // stride; a one-shot clip starts over.
        var index = -1;
        for (var i = 0; i < playing.Count; i++)
            if (playing[i].State == state) index = i;
        StatePlayback entry;
        if (index >= 0)
        {
            entry = playing[index];
            playing.RemoveAt(index);
            if (!state.Clip.Loop) entry.Time = 0f;
        }
        else
        {
            entry = Take(state);
        }

        playing.Add(entry);
        fadeDuration = duration;
        fadeElapsed = 0f;
        IsFading = true;
    }

    /// <summary>Fires at most one transition, then advances clip times and the cross-fade.</summary>
    public void Advance(float deltaTime, AnimatorParameters parameters)
    {
        var current = Current;
        if (current == null) return;
        var transition = FindTransition(current, parameters);
        if (transition != null)
        {
            transition.ConsumeTriggers(parameters);
            CrossFade(transition.Destination, transition.Duration);
        }

        for (var i = 0; i < playing.Count; i++)
        {
            var p = playing[i];
            p.Time += deltaTime * p.State.Speed * p.State.Clip.TimeScale(parameters);
        }

        if (!IsFading) return;
        fadeElapsed += deltaTime;
        var progress = fadeElapsed >= fadeDuration ? 1f : fadeElapsed / fadeDuration;
        if (progress >= 1f)
        {
            var last = playing[^1];
            RetireAllBut(last);
            playing.Add(last);
            last.Weight = 1f;
            IsFading = false;
            return;
        }

        var target = playing[^1];
        for (var i = 0; i < playing.Count - 1; i++) playing[i].Weight = playing[i].StartWeight * (1f - progress);
        target.Weight = target.StartWeight + ((1f - target.StartWeight) * progress);
    }

    /// <summary>The layer's pose: the weighted mix of its playing states' clips.</summary>
    public void Sample(AnimatorParameters parameters, RigPose scratch, RigPose result)
    {
        if (playing.Count == 1)
        {
            result.Clear();
            var only = playing[0];
            only.State.Clip.Sample(only.SampleTime, parameters, result);
            return;
        }

        result.BeginSum();
        for (var i = 0; i < playing.Count; i++)
        {
            var p = playing[i];
            if (p.Weight <= 0f) continue;
            scratch.Clear();
            p.State.Clip.Sample(p.SampleTime, parameters, scratch);
            result.AddWeighted(scratch, p.Weight);
        }

        result.EndSum();
    }

    public float WeightOf(string stateName)
    {
        var sum = 0f;
        for (var i = 0; i < playing.Count; i++)
            if (playing[i].State.Name == stateName) sum += playing[i].Weight;
        return sum;
    }

    private StatePlayback Take(AnimatorState state)
    {
        if (spare.Count == 0) return new StatePlayback(state);
        var entry = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        entry.Reuse(state);
        return entry;
    }

    /// <summary>Empties the playing list, keeping every entry but <paramref name="keep"/> for reuse.</summary>
    private void RetireAllBut(StatePlayback? keep)
    {
        for (var i = 0; i < playing.Count; i++)
            if (!ReferenceEquals(playing[i], keep)) spare.Add(playing[i]);
        playing.Clear();
    }

    private AnimatorTransition? FindTransition(StatePlayback current, AnimatorParameters parameters)
    {
        var any = Definition.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == current.State && !t.CanTransitionToSelf) continue;
            if (t.CanFire(parameters, current.NormalizedTime)) return t;
        }

        var own = current.State.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (own[i].CanFire(parameters, current.NormalizedTime)) return own[i];
        return null;
    }
}
