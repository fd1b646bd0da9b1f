using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;

namespace Mall.Desktop.Rendering;

/// <summary>
/// How see-through each occluder is drawn this frame: one that hides a sight target fades out
/// over a moment and comes back the same way once it no longer does, so a sign board the hero
/// walks under never blinks.
/// </summary>
public sealed class OcclusionFade
{
    /// <summary>The opacity left to an occluder while it hides a target: enough to still read its shape.</summary>
    public const float HiddenAlpha = 0.18f;

    private const float FadeSeconds = 0.15f;

    private readonly Dictionary<RenderComponent, Level> levels = [];
    private readonly List<RenderComponent> forgotten = [];
    private float step;
    private long frame;
    private Vector3 eye;

    /// <summary>What must stay in sight this frame.</summary>
    public IReadOnlyList<SightTarget> Targets { get; private set; } = [];

    /// <param name="eye">The camera's position in the engine's frame.</param>
    public void Begin(World world, Vector3 eye, float deltaTime)
    {
        Targets = SightTarget.All(world);
        this.eye = eye;
        step = deltaTime / FadeSeconds;
        frame++;
        // Occluders not drawn last frame (culled, switched off, destroyed) start afresh when they come back.
        foreach (var (component, level) in levels)
            if (level.Frame < frame - 1) forgotten.Add(component);
        foreach (var component in forgotten) levels.Remove(component);
        forgotten.Clear();
    }

    /// <summary>The opacity factor for a shape; only occluders ever fade.</summary>
    public float Alpha(MeshRenderer renderer)
    {
        if (!renderer.Occluder) return 1f;
        var hides = false;
        for (var i = 0; i < Targets.Count && !hides; i++) hides = SightLines.Hides(renderer, eye, Targets[i]);
        return Alpha(renderer, hides);
    }

    /// <summary>The opacity factor for <paramref name="occluder"/>, which <paramref name="hides"/> a target now or not.</summary>
    public float Alpha(RenderComponent occluder, bool hides)
    {
        var had = levels.TryGetValue(occluder, out var level);
        if (!had && !hides) return 1f;
        var amount = Math.Clamp(level.Amount + (hides ? step : -step), 0f, 1f);
        if (amount <= 0f) levels.Remove(occluder);
        else levels[occluder] = new Level(amount, frame);
        return 1f - (amount * (1f - HiddenAlpha));
    }

    private readonly record struct Level(float Amount, long Frame);
}
