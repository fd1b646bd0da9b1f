/*
 * Checks that RiggedModel.Animate finds a model's parts by the names Rig.NameOf gives them, puts a
 * Rig on the model, and returns an animator whose controller poses those parts once frames run.
 */
using System.Numerics;
using Mall.Engine.Animation;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Animation;

public sealed class RiggedModelTests
{
    [Fact]
    public void A_model_is_rigged_by_its_parts_names_and_posed_by_the_controller()
    {
        using var host = TestHost.Create(out var scene);
        var model = scene.Create("model");
        var root = scene.Create(Rig.NameOf(RigPart.Root), model);
        var arm = scene.Create(Rig.NameOf(RigPart.ArmL), root);
        // The offset is not zero, so the last assert can tell that a clip turning the arm leaves
        // its position alone.
        arm.Transform.LocalPosition = new Vector3(-0.2f, 0.5f, 0f);
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Raise", AnimatorFixture.ArmClip("raise", -60f));

        var animator = RiggedModel.Animate(model, controller);
        host.RunFrames(2);

        var rig = model.GetComponent<Rig>()!;
        Assert.Same(rig, animator.Rig);
        Assert.Same(controller, animator.Controller);
        Assert.Same(arm.Transform, rig[RigPart.ArmL]);
        // No head was created under the model, and Get answers null for such a part.
        Assert.Null(rig.Get(RigPart.Head));
        Assert.Equal(-60f, AnimatorFixture.PitchOf(arm.Transform.LocalRotation), 0.1f);
        Approx.Equal(new Vector3(-0.2f, 0.5f, 0f), arm.Transform.LocalPosition);
    }
}
