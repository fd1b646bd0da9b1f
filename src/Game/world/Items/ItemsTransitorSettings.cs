using Mall.Engine.Animation;

namespace Mall.Game.Items;

/// <summary>How items fly between holders (settings asset).</summary>
public sealed class ItemsTransitorSettings
{
    /// <summary>The length of a flight in scaled seconds.</summary>
    public float maxTime = 0.8f;

    /// <summary>Maps the elapsed share of a flight to the parameter along its arc: the flight's acceleration.</summary>
    public AnimationCurve timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Kept for the designers' reference; flights last <see cref="maxTime"/> whatever the distance.</summary>
    public float speed = 10f;
}
