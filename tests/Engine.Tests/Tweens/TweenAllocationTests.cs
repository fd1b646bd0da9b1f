/*
 * Starts a mix of endless tweens, including a punch with a callback and a sequence with a jump,
 * and checks that 600 running frames allocate no managed memory on the calling thread.
 */
using System.Numerics;
using Mall.Engine.Tweens;

namespace Mall.Engine.Tests.Tweens;

public sealed class TweenAllocationTests
{
    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        using var host = TestHost.Create(out var scene);
        var runner = host.World.Tweens;
        var t = scene.Create("busy").Transform;
        var value = 0f;
        runner.Move(t, Vector3.One, 0.3f).SetLoops(-1, LoopType.Yoyo);
        runner.Rotate(t, Rotations.Yaw(90), 0.4f).SetLoops(-1);
        runner.PunchScale(t, new Vector3(0.2f), 0.5f).SetLoops(-1).OnUpdate(() => value += 1f);
        runner.CreateSequence()
            .Append(runner.To(() => value, v => value = v, 5f, 0.2f))
            .AppendCallback(() => value -= 1f)
            .Join(runner.Jump(t, Vector3.Zero, 1f, 2, 0.3f))
            .SetLoops(-1, LoopType.Yoyo);
        // These two seconds of warm-up absorb one-off allocations before the first reading. The
        // loops are endless, so no tween ends inside the measured window.
        host.RunFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
