using System.Numerics;
using Mall.Engine.Animation;
using Mall.Engine.Tweens;

namespace Mall.Content.Characters;

/// <summary>
/// The procedural clips of a low-poly person rigged like <see cref="HumanoidRigBuilder"/>'s:
/// arms and legs hang from shoulders and hips (negative pitch swings them forward), the body
/// stands up from the hips (positive pitch leans it forward). Offsets are in model units
/// (a person about 1.06 tall).
/// </summary>
public static class HumanoidClips
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Poses nothing: the empty state of an override layer.</summary>
    public static Clip Empty() => new ProceduralClip("Empty", 1f, true, static (_, _, _) => { });

    /// <summary>Standing and breathing: a slow bob of the body and head, arms relaxed.</summary>
    public static Clip Idle() => new ProceduralClip("Idle", 2.4f, true, static (t, _, pose) =>
    {
        var s = MathF.Sin(Tau * t / 2.4f);
        pose.Set(RigPart.Body, 1f * s, offset: new Vector3(0f, 0.008f * s, 0f));
        pose.Set(RigPart.Head, -1.5f * s);
        pose.Set(RigPart.ArmL, 0f, roll: -4f - (1.5f * s));
        pose.Set(RigPart.ArmR, 0f, roll: 4f + (1.5f * s));
    });

    /// <summary>
    /// Walking: legs and arms swing in opposite phase with a bob at each step. The speed in 0..1
    /// comes from <paramref name="speedParameter"/>; when it is 0 but the bool
    /// <paramref name="walkingParameter"/> is set, <paramref name="walkingSpeed"/> is used. The
    /// speed scales the swing (none at 0) and the step rate; the clip's time runs at the step
    /// rate, so a change of speed never breaks the stride.
    /// </summary>
    public static Clip Walk(string speedParameter = "NormalizedSpeed", string? walkingParameter = "Walking", float walkingSpeed = 0.5f)
    {
        float Speed(AnimatorParameters p)
        {
            var s = Math.Clamp(p.GetFloat(speedParameter), 0f, 1f);
            return s <= 0f && walkingParameter != null && p.GetBool(walkingParameter) ? walkingSpeed : s;
        }

        return new ProceduralClip("Walk", 0.9f, true, (t, p, pose) =>
        {
            var s = Speed(p);
            var a = s * (2f - s);
            var phase = Tau * t / 0.9f;
            var swing = MathF.Sin(phase);
            var lift = 0.5f + (0.5f * MathF.Cos(2f * phase));
            pose.Set(RigPart.Root, 0f, offset: new Vector3(0f, 0.05f * a * lift, 0f));
            pose.Set(RigPart.Body, 7f * a, -6f * a * swing);
            pose.Set(RigPart.Head, -4f * a);
            pose.Set(RigPart.LegL, -38f * a * swing);
            pose.Set(RigPart.LegR, 38f * a * swing);
            pose.Set(RigPart.ArmL, 32f * a * swing, roll: -5f);
            pose.Set(RigPart.ArmR, -32f * a * swing, roll: 5f);
        }, p => 0.5f + (0.9f * Speed(p)));
    }

    /// <summary>Both arms forward holding a stack: an arms-only clip for an override layer.</summary>
    public static Clip Carry() => new ProceduralClip("Carry", 1f, true, static (_, _, pose) =>
    {
        pose.Set(RigPart.ArmL, -75f, roll: 10f);
        pose.Set(RigPart.ArmR, -75f, roll: -10f);
        pose.Set(RigPart.HandL, -15f);
        pose.Set(RigPart.HandR, -15f);
    });

    /// <summary>Sitting: hips lowered by <paramref name="drop"/>, thighs forward, hands on the lap.</summary>
    public static Clip Sit(float drop = 0.1f) => new ProceduralClip("Sit", 3f, true, (t, _, pose) => Seated(t, drop, pose));

    /// <summary>Sitting and eating: the right hand goes to the mouth and back, again and again.</summary>
    public static Clip Eat(float drop = 0.1f) => new ProceduralClip("Eat", 1.6f, true, (t, _, pose) =>
    {
        Seated(t, drop, pose);
        var up = 0.5f - (0.5f * MathF.Cos(Tau * t / 1.6f));
        pose.Set(RigPart.ArmR, -40f - (110f * up), roll: -15f * up);
        pose.Set(RigPart.HandR, -40f * up);
        pose.Set(RigPart.Head, 5f * up);
    });

    /// <summary>Cleaning: arms forward pushing back and forth, body leaning in, a slight bob.</summary>
    public static Clip Clean() => new ProceduralClip("Clean", 0.8f, true, static (t, _, pose) =>
    {
        var phase = Tau * t / 0.8f;
        var push = 12f * MathF.Sin(phase);
        pose.Set(RigPart.Root, 0f, offset: new Vector3(0f, 0.015f * (0.5f + (0.5f * MathF.Cos(2f * phase))), 0f));
        pose.Set(RigPart.Body, 10f);
        pose.Set(RigPart.ArmL, -45f - push, roll: 8f);
        pose.Set(RigPart.ArmR, -45f - push, roll: -8f);
        pose.Set(RigPart.LegL, -8f);
        pose.Set(RigPart.LegR, 8f);
    });

    /// <summary>Driving: seated with both hands forward on the wheel, swaying a little.</summary>
    public static Clip Drive(float drop = 0.1f) => new ProceduralClip("Drive", 2f, true, (t, _, pose) =>
    {
        Seated(t, drop, pose);
        pose.Set(RigPart.Body, 0f, roll: 2f * MathF.Sin(Tau * t / 2f));
        pose.Set(RigPart.ArmL, -70f, roll: 12f);
        pose.Set(RigPart.ArmR, -70f, roll: -12f);
        pose.Set(RigPart.HandL, -20f);
        pose.Set(RigPart.HandR, -20f);
    });

    /// <summary>A one-shot whirl: a hop with two full turns and the arms flung out.</summary>
    public static Clip ChangeOutfit(float length = 1f) => new ProceduralClip("ChangeOutfit", length, false, (t, _, pose) =>
    {
        var u = Math.Clamp(t / length, 0f, 1f);
        var hop = MathF.Sin(MathF.PI * u);
        pose.Set(RigPart.Root, 0f, 720f * Easing.Evaluate(Ease.InOutSine, u), offset: new Vector3(0f, 0.35f * hop, 0f));
        pose.Set(RigPart.ArmL, 0f, roll: -20f - (100f * hop));
        pose.Set(RigPart.ArmR, 0f, roll: 20f + (100f * hop));
        pose.Set(RigPart.LegL, -20f * hop);
        pose.Set(RigPart.LegR, -20f * hop);
    });

    /// <summary>One arm holding something small a little forward (a guest's hand): an arm-only clip.</summary>
    public static Clip HandCargo(RigSide side) => new ProceduralClip(side + "HandCargo", 1.2f, true, (t, _, pose) =>
    {
        var sway = 2f * MathF.Sin(Tau * t / 1.2f);
        var (arm, hand, outward) = Arm(side);
        pose.Set(arm, -30f + sway, roll: 6f * outward);
        pose.Set(hand, -50f);
    });

    /// <summary>One arm hugging something big: an arm-only clip.</summary>
    public static Clip LargeCargo(RigSide side) => new ProceduralClip(side + "LargeCargo", 1f, true, (_, _, pose) =>
    {
        var (arm, hand, outward) = Arm(side);
        pose.Set(arm, -70f, roll: -18f * outward);
        pose.Set(hand, -30f);
    });

    private static (RigPart Arm, RigPart Hand, float Outward) Arm(RigSide side) =>
        side == RigSide.Left ? (RigPart.ArmL, RigPart.HandL, -1f) : (RigPart.ArmR, RigPart.HandR, 1f);

    private static void Seated(float t, float drop, RigPose pose)
    {
        var breath = MathF.Sin(Tau * t / 3f);
        pose.Set(RigPart.Root, 0f, offset: new Vector3(0f, -drop, 0f));
        pose.Set(RigPart.Body, 1f * breath);
        pose.Set(RigPart.LegL, -88f);
        pose.Set(RigPart.LegR, -88f);
        pose.Set(RigPart.ArmL, -25f, roll: 6f);
        pose.Set(RigPart.ArmR, -25f, roll: -6f);
    }
}
