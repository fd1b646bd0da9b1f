using System.Text.Json.Serialization;

namespace Mall.Engine.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per
/// second) the curve leaves the previous key towards it and leaves it towards the next.
/// </summary>
public struct Keyframe
{
    /// <summary>A key with flat tangents.</summary>
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    /// <summary>A key with the given tangents.</summary>
    [JsonConstructor]
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    /// <summary>Where the key sits on the curve's time axis.</summary>
    [JsonPropertyName("time")]
    public float Time { get; set; }

    /// <summary>The curve's value at <see cref="Time"/>.</summary>
    [JsonPropertyName("value")]
    public float Value { get; set; }

    /// <summary>Slope arriving at this key from the previous one.</summary>
    [JsonPropertyName("inTangent")]
    public float InTangent { get; set; }

    /// <summary>Slope leaving this key towards the next one.</summary>
    [JsonPropertyName("outTangent")]
    public float OutTangent { get; set; }
}
