/*
 * Sends requests to a real guest's mover and logs each callback with its request name and frame,
 * so tests can check both the result and the number of answers. The constructor spawns a guest
 * with a graph holding just a start node, which leaves walking to the tests. Each test then sets a
 * destination, runs frames and compares the log with the guest's position and the agent's state.
 * Two tests replace the simple agent with a cart agent, which means disabling the old one, adding
 * the new one and handing it to the mover.
 */
using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Hosting;
using Mall.Game.Characters;
using Mall.Game.Misc;

namespace Mall.Game.Tests.Guests;

/// <summary>The navigation agents and the mover on a real guest: arrivals, failures and one answer per request.</summary>
public sealed class NavAgentTests : IDisposable
{
    /// <summary>Behind the strip of area 1, which guests may not cross.</summary>
    private static readonly Vector3 Unreachable = new(12f, 0f, 0f);

    private readonly GuestScene scene = new();
    private readonly Guest guest;
    private readonly ControllingByNavMesh mover;
    private readonly List<(string Request, bool Reached, long Frame)> answers = [];

    public NavAgentTests()
    {
        var g = new GraphBuilder("Idle");
        g.Add<GraphStart>();
        guest = scene.Spawn(g.Build(), Vector3.Zero);
        mover = guest.GetComponent<ControllingByNavMesh>()!;
        scene.Host.RunFrames(1);
    }

    public void Dispose() => scene.Dispose();

    private long Frame => scene.Host.World.Time.FrameCount;

    /// <summary>
    /// Binds the request's name into the callback, since the mover passes back just the bool; the
    /// frame is read when the answer comes, not when the request is made.
    /// </summary>
    private Action<bool> Answer(string request) => reached => answers.Add((request, reached, Frame));

    [Fact]
    public void A_destination_off_the_mesh_is_snapped_onto_it_and_the_walk_ends_standing_there_with_true()
    {
        // The target floats 2 units above the floor, so the expected end point is the same x and z
        // at height 0.
        mover.SetDestination(new Vector3(2f, 2f, 3f), Answer("a"));
        Assert.True(scene.Host.RunUntil(() => answers.Count > 0, 600));

        Assert.Equal(("a", true), (answers[0].Request, answers[0].Reached));
        // Within a corner's reach of the snapped point, on the floor.
        Assert.InRange(Vector3.Distance(new Vector3(2f, 0f, 3f), guest.Transform.Position), 0f, 0.1f);
        Assert.Equal(0f, guest.Transform.Position.Y);
        Assert.False(mover.Agent.IsMoving);
    }

    [Fact]
    public void A_move_without_a_complete_path_stops_at_once_drops_the_walk_under_way_and_answers_false_a_frame_later()
    {
        mover.SetDestination(new Vector3(0f, 0f, 6f), Answer("walking"));
        scene.Host.RunFrames(10);
        var view = guest.GetComponentInChildren<CharacterView>()!;
        Assert.True(view.animator.Parameters.GetBool(ControllingByNavMesh.Walking));

        // Taken before the request so that the answer can be pinned to exactly one frame later.
        var asked = Frame;
        mover.SetDestination(Unreachable, Answer("unreachable"));
        Assert.False(mover.Agent.IsMoving);
        // Still empty right after the call: the agent has stopped already, but the callback must
        // not run inside SetDestination.
        Assert.Empty(answers);
        scene.Host.RunFrames(3);

        // Comparing the whole list also proves that the dropped "walking" request got no answer of
        // its own.
        Assert.Equal([("unreachable", false, asked + 1)], answers);
        Assert.False(view.animator.Parameters.GetBool(ControllingByNavMesh.Walking));
        Assert.Equal(0f, view.animator.Parameters.GetFloat(ControllingByNavMesh.NormalizedSpeed));
    }

    [Fact]
    public void A_new_destination_replaces_the_walk_and_only_its_callback_is_ever_called()
    {
        mover.SetDestination(new Vector3(0f, 0f, 5f), Answer("first"));
        scene.Host.RunFrames(20);
        mover.SetDestination(new Vector3(-3f, 0f, 0f), Answer("second"));
        // Long enough for the second walk to end and for a leftover answer to the first request to
        // show up.
        scene.Host.RunFrames(300);

        Assert.Equal(["second"], answers.Select(a => a.Request));
    }

    [Fact]
    public void A_step_longer_than_the_way_left_stops_exactly_on_the_corner()
    {
        // At speed 120 the one unit to go takes 1/120 s, so a longer frame would carry the guest
        // past the corner if the step were not cut short.
        guest.GetComponent<SimpleNavMeshAgent>()!.Speed = 120f;
        mover.SetDestination(new Vector3(0f, 0f, 1f), Answer("a"));
        scene.Host.RunFrames(2);

        Assert.Equal(new Vector3(0f, 0f, 1f), guest.Transform.Position);
        scene.Host.RunFrames(1);
        Assert.Equal([("a", true)], answers.Select(a => (a.Request, a.Reached)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Swapping_the_agent_sends_the_new_one_after_the_last_destination_but_answers_each_request_once(bool completedFirst)
    {
        var target = new Vector3(0f, 0f, 4f);
        mover.SetDestination(target, Answer("a"));
        // After 300 frames the 4 unit walk has been answered, after 20 it is still under way; the
        // single entry expected below must hold in both cases.
        scene.Host.RunFrames(completedFirst ? 300 : 20);
        var simple = guest.GetComponent<SimpleNavMeshAgent>()!;
        // Both agents stay on the guest as components, so the old one is switched off before the
        // mover gets the new one.
        simple.Enabled = false;
        var cart = guest.SceneObject.AddComponent(new CartNavMeshAgent { Speed = simple.Speed });
        mover.SetNavMeshAgent(cart);
        scene.Host.RunFrames(300);

        Assert.Equal([("a", true)], answers.Select(a => (a.Request, a.Reached)));
        Assert.True(Vector3.Distance(target, guest.Transform.Position) < 0.1f);
    }

    [Fact]
    public void The_cart_agent_at_a_low_frame_rate_never_overshoots_a_corner()
    {
        guest.GetComponent<SimpleNavMeshAgent>()!.Enabled = false;
        var cart = guest.SceneObject.AddComponent(new CartNavMeshAgent { Speed = 6f });
        mover.SetNavMeshAgent(cart);
        scene.Host.RunFrames(1);
        mover.SetDestination(new Vector3(0f, 0f, 1.2f), Answer("a"));
        var farthest = 0f;
        for (var i = 0; i < 10 && answers.Count == 0; i++)
        {
            // Sets the frame length directly: at speed 6 half a second covers up to 3 units, well
            // beyond the corner at 1.2.
            scene.Host.World.Frame(0.5f);
            // Keeps the maximum over the frames, because an agent that overshot and came back
            // would pass a check of the end position.
            farthest = MathF.Max(farthest, guest.Transform.Position.Z);
        }

        Assert.Equal([("a", true)], answers.Select(a => (a.Request, a.Reached)));
        Assert.True(farthest <= 1.2f + 1e-4f, $"The cart went to z {farthest}.");
    }

    [Fact]
    public void Stopping_ends_the_walk_and_answers_false()
    {
        mover.SetDestination(new Vector3(0f, 0f, 6f), Answer("a"));
        scene.Host.RunFrames(5);
        mover.Stop();
        // The extra frames give a second answer time to appear, so the one entry below means the
        // stop was answered once.
        scene.Host.RunFrames(60);

        Assert.Equal([("a", false)], answers.Select(a => (a.Request, a.Reached)));
        Assert.False(mover.Agent.IsMoving);
    }
}
