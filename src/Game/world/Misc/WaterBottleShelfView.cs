using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.InteractableEnvironment;

namespace Mall.Game.Misc;

/// <summary>A bottle's water level standing for a shelf's charges: its height scales between the two values.</summary>
public sealed class WaterBottleShelfView : Component
{
    public Shelf shelf = null!;
    public float minValue;
    public float maxValue = 1f;

    protected override void OnEnable()
    {
        shelf.Changed += UpdateView;
        UpdateView(shelf.Charges);
    }

    protected override void OnDisable() => shelf.Changed -= UpdateView;

    private void UpdateView(int charges)
    {
        // A shelf without capacity shows an empty bottle rather than a scale of not a number.
        var share = shelf.MaxCharges > 0 ? Math.Clamp(shelf.Charges / (float)shelf.MaxCharges, 0f, 1f) : 0f;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X, minValue + (maxValue - minValue) * share, scale.Z);
    }
}
