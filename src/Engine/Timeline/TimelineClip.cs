using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Timeline;

/// <summary>
/// One stretch of a <see cref="TimelinePlayer"/>'s playback: its target object is active from
/// <see cref="Start"/> to <see cref="End"/> (seconds of playback) and inactive otherwise; with a
/// move set, the target glides from <see cref="From"/> to <see cref="To"/> (local positions) over the clip.
/// </summary>
public sealed record TimelineClip(SceneObject Target, float Start, float End)
{
    public Vector3? From { get; init; }

    public Vector3? To { get; init; }

    public float Duration => End - Start;

    internal void Evaluate(float time)
    {
        var inside = time >= Start && time < End;
        if (Target.ActiveSelf != inside) Target.SetActive(inside);
        if (!inside || From is not { } from || To is not { } to) return;
        var t = Duration <= 0 ? 1f : Math.Clamp((time - Start) / Duration, 0f, 1f);
        // Eased in and out, so a shot starts and settles without a jolt.
        var eased = t * t * (3f - 2f * t);
        Target.Transform.LocalPosition = Vector3.Lerp(from, to, eased);
    }
}
