using Mall.Engine.Animation;

namespace Mall.Content.Characters.Guests;

/// <summary>
/// The guests' animator: the humanoid controller (walking, the four hand-cargo bools on arm
/// layers 1 and 2, Idle, Sitting, Eating) with a "ShelfLooking" state for browsing shelves.
/// </summary>
public static class GuestAnimator
{
    public const string ShelfLooking = "ShelfLooking";

    public static AnimatorController Create()
    {
        var controller = HumanoidAnimatorController.Create();
        controller.Layers[HumanoidAnimatorController.BaseLayer].AddState(ShelfLooking, Browse());
        return controller;
    }

    /// <summary>Head turning slowly along a shelf, one hand raised towards it.</summary>
    private static Clip Browse() => new ProceduralClip(ShelfLooking, 3f, true, static (t, _, pose) =>
    {
        var look = 25f * MathF.Sin(MathF.Tau * t / 3f);
        pose.Set(RigPart.Head, 8f, look);
        pose.Set(RigPart.ArmR, -55f, roll: -8f);
        pose.Set(RigPart.HandR, -20f);
        pose.Set(RigPart.ArmL, 0f, roll: -4f);
    });
}
