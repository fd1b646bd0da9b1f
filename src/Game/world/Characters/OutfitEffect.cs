using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;

namespace Mall.Game.Characters;

/// <summary>
/// A short effect built of the shaded parts under this object, for the hero's outfit change: on
/// <see cref="Play"/> every part starts again where it was authored, drifts outwards from the
/// centre (and up) while it shrinks away, and the whole turns about the up axis. A whirl turns a
/// lot and spreads little; a puff spreads fast and hardly turns.
/// </summary>
public sealed class OutfitEffect : Component
{
    public float duration = 0.5f;

    /// <summary>How far each part drifts away from the centre, horizontally.</summary>
    public float spread = 0.5f;

    /// <summary>How far each part rises.</summary>
    public float rise;

    /// <summary>Whole turns about the up axis over the effect.</summary>
    public float turns;

    private readonly List<Tween> running = [];
    private (Transform Part, Vector3 Position, Vector3 Scale)[]? parts;

    public bool IsPlaying => running.Exists(t => t.IsActive);

    public void Play()
    {
        foreach (var tween in running) tween.Kill();
        running.Clear();
        parts ??= [.. Enumerable.Range(0, Transform.ChildCount).Select(i => Transform.GetChild(i)).Select(p => (p, p.LocalPosition, p.LocalScale))];

        var tweens = World.Tweens;
        foreach (var (part, position, scale) in parts)
        {
            part.LocalPosition = position;
            part.LocalScale = scale;
            var outwards = new Vector3(position.X, 0f, position.Z);
            if (outwards.LengthSquared() > 1e-8f) outwards = Vector3.Normalize(outwards);
            running.Add(tweens.LocalMove(part, position + outwards * spread + Vector3.UnitY * rise, duration).SetEase(Ease.OutCubic));
            running.Add(tweens.Scale(part, Vector3.Zero, duration).SetEase(Ease.InQuad));
        }

        if (turns != 0f) running.Add(tweens.RotateBy(Transform, new Vector3(0f, 360f * turns, 0f), duration).SetEase(Ease.Linear));
    }
}
