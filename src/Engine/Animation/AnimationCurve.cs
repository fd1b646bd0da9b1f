using System.Text.Json.Serialization;

namespace Mall.Engine.Animation;

/// <summary>
/// A float over time made of keys joined by cubic Hermite segments. Before the first key and
/// after the last the curve holds their values; one key is a constant and no keys give 0.
/// Reads from settings JSON as <c>{"keys":[{"time":0,"value":0,"inTangent":0,"outTangent":1}]}</c>.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;
    private readonly IReadOnlyList<Keyframe> readOnlyKeys;

    /// <summary>A curve through the given keys, in any order (they are sorted by time).</summary>
    public AnimationCurve(params Keyframe[] keys)
        : this((IReadOnlyList<Keyframe>?)keys)
    {
    }

    /// <summary>A curve through the given keys; null is the same as no keys.</summary>
    [JsonConstructor]
    public AnimationCurve(IReadOnlyList<Keyframe>? keys)
    {
        // Stable sort, so keys authored at the same time keep their order (a step in the curve).
        this.keys = keys is null ? [] : [.. keys.OrderBy(k => k.Time)];
        readOnlyKeys = Array.AsReadOnly(this.keys);
    }

    /// <summary>The keys, sorted by time.</summary>
    [JsonPropertyName("keys")]
    public IReadOnlyList<Keyframe> Keys => readOnlyKeys;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>A curve from (t0, v0) to (t1, v1) that starts and ends with zero slope.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The value <paramref name="value"/> from t0 to t1 (and, being clamped, everywhere).</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        // The negated comparison also sends NaN to the first key instead of through the maths.
        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }

        var last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        var next = FirstKeyAfter(time);
        var from = keys[next - 1];
        var to = keys[next];
        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;

        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * from.Value) + (h10 * span * from.OutTangent) + (h01 * to.Value) + (h11 * span * to.InTangent);
    }

    // Index of the first key strictly later than time; the caller keeps time inside (first, last).
    private int FirstKeyAfter(float time)
    {
        int low = 1, high = keys.Length - 1;
        while (low < high)
        {
            var mid = (low + high) >> 1;
            if (keys[mid].Time > time)
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        return low;
    }
}
