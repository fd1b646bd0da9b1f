using System.Numerics;

namespace Mall.Engine.Splines;

/// <summary>
/// A line through control points, straight or smooth, open or closed, parameterised by arc
/// length: percent 0 is the first point, 1 the end (back at the first point when closed), and
/// equal steps of percent are equal distances along it. Built once from its points.
/// </summary>
public sealed class Spline
{
    // Enough chords per smooth segment that the table's length is within a small fraction of a percent.
    private const int StepsPerCurvedSegment = 24;

    private readonly Vector3[] points;
    private readonly SplineCurve curve;
    private readonly float[] sampleParameter;
    private readonly float[] sampleLength;
    private readonly Vector3[] samplePoint;

    public Spline(IEnumerable<Vector3> controlPoints, SplineType type = SplineType.CatmullRom, bool closed = false)
    {
        points = controlPoints.ToArray();
        if (points.Length == 0) throw new ArgumentException("A spline needs at least one control point.", nameof(controlPoints));
        Type = type;
        Closed = closed;
        curve = new SplineCurve(Distinct(points, closed), type, closed);
        var steps = type == SplineType.Linear ? 1 : StepsPerCurvedSegment;
        var count = (curve.SegmentCount * steps) + 1;
        sampleParameter = new float[count];
        sampleLength = new float[count];
        samplePoint = new Vector3[count];
        samplePoint[0] = points[0];
        for (var i = 1; i < count; i++)
        {
            sampleParameter[i] = (float)i / steps;
            samplePoint[i] = curve.Position(sampleParameter[i]);
            sampleLength[i] = sampleLength[i - 1] + Vector3.Distance(samplePoint[i - 1], samplePoint[i]);
        }

        Length = sampleLength[^1];
    }

    public IReadOnlyList<Vector3> Points => points;

    public SplineType Type { get; }

    public bool Closed { get; }

    /// <summary>Length in metres from percent 0 to 1.</summary>
    public float Length { get; }

    /// <summary>The point at <paramref name="percent"/> of the length (clamped to 0..1) and the direction there.</summary>
    public SplineSample Evaluate(float percent)
    {
        if (Length <= 0f) return new SplineSample(points[0], Vector3.UnitZ);
        var distance = Math.Clamp(float.IsNaN(percent) ? 0f : percent, 0f, 1f) * Length;
        var i = SampleBefore(distance);
        var span = sampleLength[i + 1] - sampleLength[i];
        var f = span > 0f ? Math.Clamp((distance - sampleLength[i]) / span, 0f, 1f) : 0f;
        var u = sampleParameter[i] + (f * (sampleParameter[i + 1] - sampleParameter[i]));
        return new SplineSample(curve.Position(u), Forward(u));
    }

    /// <summary>The percent of the spline's point nearest to <paramref name="point"/>.</summary>
    public float Project(Vector3 point)
    {
        if (Length <= 0f) return 0f;
        var best = float.MaxValue;
        var along = 0f;
        for (var i = 0; i + 1 < samplePoint.Length; i++)
        {
            var a = samplePoint[i];
            var chord = samplePoint[i + 1] - a;
            var chordSquared = chord.LengthSquared();
            var t = chordSquared > 0f ? Math.Clamp(Vector3.Dot(point - a, chord) / chordSquared, 0f, 1f) : 0f;
            var distance = Vector3.DistanceSquared(point, a + (chord * t));
            if (distance >= best) continue;
            best = distance;
            along = sampleLength[i] + (t * (sampleLength[i + 1] - sampleLength[i]));
        }

        return along / Length;
    }

    /// <summary>
    /// The points without repeats: a repeated point adds no way, and a smooth curve through it
    /// would double back.
    /// </summary>
    private static Vector3[] Distinct(Vector3[] points, bool closed)
    {
        var distinct = new List<Vector3>(points.Length) { points[0] };
        for (var i = 1; i < points.Length; i++)
            if (points[i] != distinct[^1]) distinct.Add(points[i]);
        if (closed && distinct.Count > 1 && distinct[^1] == distinct[0]) distinct.RemoveAt(distinct.Count - 1);
        return distinct.ToArray();
    }

    /// <summary>The last sample at or before the distance, one short of the end so that a chord follows it.</summary>
    private int SampleBefore(float distance)
    {
        int low = 0, high = sampleLength.Length - 2;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (sampleLength[middle] <= distance) low = middle;
            else high = middle - 1;
        }

        return low;
    }

    /// <summary>The curve's direction; +Z only where single precision loses it (points a hair apart).</summary>
    private Vector3 Forward(float u)
    {
        var tangent = curve.Tangent(u);
        return tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : Vector3.UnitZ;
    }
}
