/*
 * Builds a clean room in a full game run, with or without its appear animation, and searches the
 * room's object tree for the bubble shortly after the start and again three seconds later.
 */
using Mall.Engine.Scenes;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;

namespace Mall.Game.Tests.Cleaning;

/// <summary>The bubble of light over a clean room's build area is a burst of its popping in, and nothing a room built clean keeps.</summary>
public sealed class CleanRoomBubbleTests : IDisposable
{
    /// <summary>
    /// Disposed after the test method's own run has ended, so the save folder outlasts the game
    /// that uses it.
    /// </summary>
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_clean_room_shows_the_bubble_only_while_it_pops_in(bool popsIn, bool bubbleAtFirst)
    {
        using var run = new GameRun(saves.Path);
        run.Build("M1", RoomContentType.Clean);
        var clean = Assert.IsType<CleanRoom>(run.Room("M1").CurrentContentObject);
        if (popsIn) clean.ShowAppearAnimation();

        run.Host.RunFrames(2);
        Assert.Equal(bubbleAtFirst, HasBubble(clean));

        run.Host.RunSeconds(3f);
        Assert.False(HasBubble(clean));
        // The plants must outlive the bubble, so clearing it away may not take the room's
        // furnishings along.
        Assert.Equal(4, Descendants(clean.Transform).Count(t => t.SceneObject.Name == "Plant"));
    }

    /// <summary>
    /// A matching name is not enough: an object that is still in the tree but no longer alive does
    /// not count as a bubble.
    /// </summary>
    private static bool HasBubble(CleanRoom clean) =>
        Descendants(clean.Transform).Any(t => t.SceneObject.Name == CleanRoom.SphereName && t.SceneObject.IsAlive());

    /// <summary>
    /// Walks depth first and lazily, leaving out the node itself, so the tree must not change
    /// during the enumeration.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
