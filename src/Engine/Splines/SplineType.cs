namespace Mall.Engine.Splines;

/// <summary>How a <see cref="Spline"/> runs between its control points.</summary>
public enum SplineType
{
    /// <summary>Straight lines from point to point.</summary>
    Linear,

    /// <summary>A smooth curve through every point (centripetal Catmull-Rom: no loops where points bunch up).</summary>
    CatmullRom,
}
