/*
 * Checks the report of FrameAllocations.AssertNone by allocating on purpose in a known place and
 * frame, then reading the message of the FailException. An Allocator component does the allocating
 * from Update, LateUpdate or a routine; for Place.Step the step lambda does it and only uses the
 * component to hold the array. The other tests cover what must not fail: a lone allocation when a
 * second window is allowed, a step that reports it does not count, and frames that allocate
 * nothing.
 */
using Mall.Engine.Scenes;
using Xunit.Sdk;

namespace Mall.Engine.Tests.Support;

/// <summary>The allocation check's report is all there is to go on when it fails on someone else's machine.</summary>
public sealed class FrameAllocationsTests
{
    private const int WarmUp = 10;
    private const int Measured = 60;
    /// <summary>
    /// Counted from the first measured frame, so with 10 warm-up frames it is world frame 47. The
    /// failure message gives both numbers.
    /// </summary>
    private const int AllocatingFrame = 37;

    // A byte[1000] takes 1,024 B on a 64-bit runtime: header, method table and length come first.
    private const string AllocatedBytes = "1,024 B";

    /// <summary>
    /// Pairs each place with the words the report must use for it. Step's text ends in "then "
    /// because the report goes on after it.
    /// </summary>
    public static TheoryData<Place, string> Places => new()
    {
        { Place.Update, "in Start and Update" },
        { Place.LateUpdate, "in LateUpdate" },
        { Place.Routine, "in routines, scheduled work and tweens" },
        { Place.Step, "in the step's own code and the frame's input, then " },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_failure_names_the_frame_its_bytes_and_the_part_of_the_frame(Place place, string part)
    {
        using var host = TestHost.Create(out var scene);
        var allocator = scene.Create("allocator").AddComponent(new Allocator(place, WarmUp + AllocatingFrame));

        // A single window is needed here, since a second one would forgive the lone allocation and
        // no exception would be thrown.
        var failure = Assert.Throws<FailException>(() => FrameAllocations.AssertNone(host.World, WarmUp, Measured, () =>
        {
            // The step runs before its frame begins, so it sees the previous frame's count.
            if (place == Place.Step && host.World.Time.FrameCount == WarmUp + AllocatingFrame - 1) allocator.Kept = new byte[1000];
            host.RunFrames(1);
        }, windows: 1));

        Assert.StartsWith($"{AllocatedBytes} allocated in 1 of {Measured} measured frames", failure.Message);
        Assert.Contains($"Frame {AllocatingFrame} (world frame {WarmUp + AllocatingFrame}): {AllocatedBytes}", failure.Message);
        Assert.Contains($"{AllocatedBytes} {part}", failure.Message);
    }

    [Fact]
    public void Allocations_in_every_frame_are_named_by_the_runtimes_samples()
    {
        using var host = TestHost.Create(out var scene);
        // A negative frame makes the allocator run in every frame. Each int[1000] takes 4,000 B of
        // elements and 24 B of overhead, and 200 × 4,024 B gives the 804,800 B expected below.
        scene.Create("allocator").AddComponent(new Allocator(Place.LateUpdate, frame: -1));

        // About 800 KB, so the runtime samples a few of the arrays.
        var failure = Assert.Throws<FailException>(() => FrameAllocations.AssertNone(host, WarmUp, 200));

        Assert.StartsWith("804,800 B allocated in 200 of 200 measured frames", failure.Message);
        Assert.Contains("System.Int32[] x", failure.Message);
    }

    /// <summary>
    /// A lone allocation fails with one window and passes with two, because the other window is
    /// clean. An allocator that runs in every frame (-1) dirties both windows, so it still fails.
    /// </summary>
    [Theory]
    [InlineData(AllocatingFrame, 1, true)]
    [InlineData(AllocatingFrame, 2, false)]
    [InlineData(-1, 2, true)]
    public void A_second_window_forgives_a_lone_allocation_but_never_a_leak(int frame, int windows, bool fails)
    {
        using var host = TestHost.Create(out var scene);
        scene.Create("allocator").AddComponent(new Allocator(Place.LateUpdate, frame < 0 ? -1 : WarmUp + frame));

        var check = () => FrameAllocations.AssertNone(host.World, WarmUp, Measured, () =>
        {
            host.RunFrames(1);
            return true;
        }, windows);

        if (fails) Assert.Throws<FailException>(check);
        else check();
    }

    [Fact]
    public void A_step_that_does_not_count_leaves_out_what_its_frame_allocated_and_another_step_is_measured()
    {
        using var host = TestHost.Create(out var scene);
        scene.Create("allocator").AddComponent(new Allocator(Place.LateUpdate, WarmUp + AllocatingFrame));
        var steps = 0;

        FrameAllocations.AssertNone(host.World, WarmUp, Measured, () =>
        {
            steps++;
            host.RunFrames(1);
            // False tells the check to leave this step out. That happens once, for world frame 47,
            // so 10 + 60 + 1 = 71 steps run.
            return host.World.Time.FrameCount != WarmUp + AllocatingFrame;
        });

        Assert.Equal(WarmUp + Measured + 1, steps);
    }

    [Fact]
    public void Frames_that_allocate_nothing_pass()
    {
        using var host = TestHost.Create(out _);
        FrameAllocations.AssertNone(host, WarmUp, Measured);
    }

    public enum Place
    {
        Update,
        LateUpdate,
        Routine,
        Step,
    }

    // Allocates in one place on one frame, or on every frame when frame is negative.
    private sealed class Allocator(Place place, long frame) : Component
    {
        /// <summary>
        /// Storing the array here lets it escape the method, so it has to be a real heap
        /// allocation.
        /// </summary>
        public object? Kept { get; set; }

        protected override void Start()
        {
            if (place == Place.Routine) StartRoutine(Steps());
        }

        protected override void Update() => AllocateIn(Place.Update);

        protected override void LateUpdate() => AllocateIn(Place.LateUpdate);

        private IEnumerator<object?> Steps()
        {
            while (true)
            {
                AllocateIn(Place.Routine);
                yield return null;
            }
        }

        private void AllocateIn(Place now)
        {
            // Each callback passes its own place and only the one under test gets past this line,
            // so the bytes can be charged to one part of the frame.
            if (now != place) return;
            if (frame < 0) Kept = new int[1000];
            else if (World.Time.FrameCount == frame) Kept = new byte[1000];
        }
    }
}
