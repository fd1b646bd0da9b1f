using System.Globalization;
using Mall.Engine.Effects;
using Mall.Engine.Scenes;
using Mall.Engine.UI;

namespace Mall.Game.UI;

/// <summary>
/// The gauge of the cleaning mode: how much of the room's dirt is gone, then how much of the bag
/// has been emptied. Only one of its two gauges shows at a time. Values are fractions, not clamped:
/// the image's fill clamps, the percent text does not.
/// </summary>
public sealed class CleaningBar : Component
{
    public Image fill = null!;
    public Image backpackFill = null!;
    public Text percentText = null!;
    public Text backpackPercentText = null!;

    /// <summary>The floor gauge and the bag gauge, switched between as the stages change.</summary>
    public SceneObject vacuumGauge = null!;
    public SceneObject backpackGauge = null!;

    /// <summary>Played as the bag gauge comes in.</summary>
    public ParticleSystem? particles;

    // The hundred and one texts a gauge shows, made once, so that a frame's update allocates nothing.
    private static readonly string[] Percents = [.. Enumerable.Range(0, 201).Select(i => string.Format(CultureInfo.InvariantCulture, "{0}%", i))];

    public float Value
    {
        get => fill.FillAmount;
        set => RenderProgress(value);
    }

    public float BackpackValue
    {
        get => backpackFill.FillAmount;
        set => RenderBackpackProgress(value);
    }

    public void RenderProgress(float value) => Render(fill, percentText, value);

    public void RenderBackpackProgress(float value) => Render(backpackFill, backpackPercentText, value);

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void ChangeToBackPack()
    {
        particles?.Play();
        vacuumGauge.SetActive(false);
        backpackGauge.SetActive(true);
    }

    public void ChangeToVacuum()
    {
        backpackGauge.SetActive(false);
        vacuumGauge.SetActive(true);
    }

    /// <summary>The text of a gauge at <paramref name="value"/>: its percent truncated toward zero.</summary>
    public static string PercentText(float value)
    {
        var percent = (int)(value * 100f);
        return (uint)percent < (uint)Percents.Length ? Percents[percent] : string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
    }

    private static void Render(Image image, Text text, float value)
    {
        image.FillAmount = value;
        text.Value = PercentText(value);
    }
}
