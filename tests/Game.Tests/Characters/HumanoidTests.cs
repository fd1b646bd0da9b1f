/*
 * Checks the humanoid's clips and animator at two levels. The walk tests sample HumanoidClips.Walk
 * straight into a RigPose through the LegSwing helpers, with no scene or running clock. The other
 * tests build a person with HumanoidRigBuilder in a SceneFixture of their own and read state
 * names, bone transforms or renderers. Where they set parameters, triggers or states on the
 * animator, they run host frames before asserting, because the new pose and state are read only
 * after the animator has been stepped.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine;
using Mall.Engine.Animation;
using Mall.Engine.Rendering;
using Mall.Game.Tests.Support;

namespace Mall.Game.Tests.Characters;

public sealed class HumanoidTests
{
    [Fact]
    public void TheWalkSwingsTheLegsMoreAndFasterTheFasterThePersonGoes()
    {
        var walk = HumanoidClips.Walk();

        var still = LegSwing(walk, 0f);
        var slow = LegSwing(walk, 0.2f);
        var fast = LegSwing(walk, 1f);

        Assert.Equal(0f, still, 0.01f);
        Assert.True(slow > 1f, $"slow swing {slow}");
        // Speed grows fivefold from 0.2 to 1, but the swing need only grow by more than half, so
        // the stride may flatten out at high speed without failing here.
        Assert.True(fast > slow * 1.5f, $"fast {fast} vs slow {slow}");
        Assert.True(walk.TimeScale(Speed(1f)) > walk.TimeScale(Speed(0.2f)));
    }

    [Fact]
    public void TheWalkingBoolAloneWalksAtTheWalkingSpeed()
    {
        var walk = HumanoidClips.Walk();
        var p = new AnimatorParameters();
        p.SetBool("Walking", true);

        // NormalizedSpeed is never set in p, so the clip has to fall back on the bool and give the
        // same swing as a speed of 0.5.
        Assert.Equal(LegSwing(walk, 0.5f), LegSwing(walk, p), 0.01f);
    }

    [Fact]
    public void TheBuiltPersonHasEveryPartAndDrawsOnlyPrimitives()
    {
        using var fixture = new SceneFixture();
        var (host, scene) = (fixture.Host, fixture.Scene);
        var owner = scene.Create("guest");

        var animator = HumanoidRigBuilder.Build(owner, new HumanoidLook { HairStyle = HairStyle.Cap, Scale = 1.2f });

        var rig = animator.Rig!;
        foreach (var part in Enum.GetValues<RigPart>()) Assert.Equal(Rig.NameOf(part), rig[part].SceneObject.Name);
        Assert.Equal(4, animator.LayerCount);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        Assert.True(owner.GetComponentsInChildren<MeshRenderer>().Count >= 10);

        // Feet on the floor, head on top, about 1.06 x 1.2 tall.
        var top = owner.GetComponentsInChildren<MeshRenderer>().Max(r => r.Transform.Position.Y);
        // The position is the centre of the highest renderer, not its upper edge, so the range is
        // loose around 1.06 x 1.2 = 1.27.
        Assert.InRange(top, 1.1f, 1.4f);
    }

    [Fact]
    public void ThePersonWalksWhileMovingAndStandsStillInIdleAtZeroSpeed()
    {
        using var fixture = new SceneFixture();
        var (host, scene) = (fixture.Host, fixture.Scene);
        var animator = HumanoidRigBuilder.Build(scene.Create("hero"));
        var leg = animator.Rig![RigPart.LegL];
        // Read before any frame runs, so this is the leg as built; both the swing and the final
        // return to rest are measured against it.
        var rest = leg.LocalRotation;

        animator.SetFloat("NormalizedSpeed", 1f);
        var swing = 0f;
        // The leg passes through rest within each stride, so one reading could land near zero; the
        // widest angle over 60 frames does not depend on the phase.
        for (var i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            swing = MathF.Max(swing, Rotations.Angle(rest, leg.LocalRotation));
        }

        Assert.Equal("Walk", animator.GetCurrentStateInfo(0).Name);
        Assert.True(swing > 20f, $"leg swing {swing}");

        animator.SetFloat("NormalizedSpeed", 0f);
        // Half a second leaves time for the walk to fade out; the 0.01 tolerance below would catch
        // any swing left over in Idle.
        host.RunSeconds(0.5f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        Assert.True(Rotations.Angle(rest, leg.LocalRotation) < 0.01f, "the leg is back at rest");
    }

    [Theory]
    [InlineData("Cargo", RigPart.ArmL, RigPart.ArmR)]
    [InlineData("LeftHandCargo", RigPart.ArmL, null)]
    [InlineData("RightHandCargo", RigPart.ArmR, null)]
    [InlineData("RightLargeCargo", RigPart.ArmR, null)]
    public void CargoFlagsRaiseTheirArmsAndOnlyThose(string flag, RigPart raised, RigPart? alsoRaised)
    {
        using var fixture = new SceneFixture();
        var (host, scene) = (fixture.Host, fixture.Scene);
        var animator = HumanoidRigBuilder.Build(scene.Create("guest"));
        var rig = animator.Rig!;
        var body = rig[RigPart.Body];
        host.RunFrames(1);

        animator.SetBool(flag, true);
        // A large cargo flag is raised together with its hand flag: "RightLargeCargo" also sets
        // "RightHandCargo". The other flags do not end in "LargeCargo" and are set alone.
        if (flag.EndsWith("LargeCargo", StringComparison.Ordinal)) animator.SetBool(flag.Replace("Large", "Hand"), true);
        host.RunSeconds(0.5f);

        foreach (var arm in new[] { RigPart.ArmL, RigPart.ArmR })
        {
            // Hand and shoulder are both taken into the body's local space, so the way the person
            // faces or stands does not enter the difference in Z.
            var hand = body.InverseTransformPoint(rig[arm == RigPart.ArmL ? RigPart.HandL : RigPart.HandR].Position);
            var shoulder = body.InverseTransformPoint(rig[arm].Position);
            var forward = hand.Z - shoulder.Z;
            // When alsoRaised is null the second comparison is false, so just one arm is expected
            // up. The gap between 0.03 and 0.08 makes a half-raised arm fail on either branch.
            if (arm == raised || arm == alsoRaised) Assert.True(forward > 0.08f, $"{arm} hand only {forward} forward");
            else Assert.True(MathF.Abs(forward) < 0.03f, $"{arm} hand moved {forward} forward");
        }
    }

    [Fact]
    public void TheOutfitChangeTriggerWhirlsThenReturnsToIdle()
    {
        using var fixture = new SceneFixture();
        var (host, scene) = (fixture.Host, fixture.Scene);
        var animator = HumanoidRigBuilder.Build(scene.Create("hero"));
        host.RunFrames(1);

        animator.SetTrigger("ChangeOutfit");
        // Thirty frames land in the middle of the whirl, while the root is still lifted; the
        // further second must carry the state to its end without another call.
        host.RunFrames(30);
        Assert.Equal("ChangeOutfit", animator.GetCurrentStateInfo(0).Name);
        Assert.True(animator.Rig![RigPart.Root].LocalPosition.Y > 0.2f);

        host.RunSeconds(1f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
    }

    [Theory]
    [InlineData("Sitting")]
    [InlineData("Eating")]
    [InlineData("Cleaning")]
    [InlineData("Driving")]
    [InlineData("CleanerChangeOutfit")]
    public void PlayedStatesAreNotLeftBecauseThePersonMoves(string state)
    {
        using var fixture = new SceneFixture();
        var (host, scene) = (fixture.Host, fixture.Scene);
        var animator = HumanoidRigBuilder.Build(scene.Create("guest"));
        // The person is already moving when the state is played, so both walking parameters are
        // there to pull the animator away during the 20 frames.
        animator.SetFloat("NormalizedSpeed", 0.5f);
        animator.SetBool("Walking", true);

        animator.Play(state);
        host.RunFrames(20);

        Assert.Equal(state, animator.GetCurrentStateInfo(0).Name);
        // Back in Idle, one frame is enough to reach Walk. This shows that the parameters were
        // live all along and that the played state held against them.
        animator.Play("Idle");
        host.RunFrames(1);
        Assert.Equal("Walk", animator.GetCurrentStateInfo(0).Name);
    }

    private static AnimatorParameters Speed(float speed)
    {
        var p = new AnimatorParameters();
        p.SetFloat("NormalizedSpeed", speed);
        return p;
    }

    private static float LegSwing(Clip walk, float speed) => LegSwing(walk, Speed(speed));

    // The widest angle of the left leg over one cycle.
    private static float LegSwing(Clip walk, AnimatorParameters p)
    {
        var pose = new RigPose();
        var widest = 0f;
        // Steps through clip time in fortieths of its length, so the speed's effect on TimeScale
        // plays no part and only the size of the swing is measured.
        for (var t = 0f; t < walk.Length; t += walk.Length / 40f)
        {
            // Cleared before each sample so that the angle comes from this moment of the clip
            // alone, not from what an earlier sample left in the pose.
            pose.Clear();
            walk.Sample(t, p, pose);
            widest = MathF.Max(widest, Rotations.Angle(Quaternion.Identity, pose[RigPart.LegL].Rotation));
        }

        return widest;
    }
}
