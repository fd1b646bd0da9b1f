/*
 * Tests the hero as the whole game builds it, in a GameRun that saves into a temporary folder. The
 * constructor starts the run and finds the hero through its installer, and the tests read its
 * container, its room context and the debug overlay. Moving the hero means setting its position
 * and running a few frames, so that physics triggers can update the room. Key presses go through
 * the world's input, as a player's would.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Content.Scenes;
using Mall.Engine.Animation;
using Mall.Engine.Injection;
using Mall.Engine.Input;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Characters;
using Mall.Game.Characters.Services;
using Mall.Game.DevTools;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Characters;

/// <summary>The hero in the real game: its template, its own context and the room it stands in.</summary>
public sealed class HeroTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;
    private readonly Character hero;

    public HeroTests()
    {
        run = new GameRun(saves.Path);
        hero = run.Host.World.Scenes.FindFirst<HeroInstaller>()!.GetComponent<Character>()!;
    }

    public void Dispose()
    {
        // The run ends before its save folder is removed, since it was given that folder to write
        // to.
        run.Dispose();
        saves.Dispose();
    }

    private DiContainer HeroContainer => hero.GetComponent<GameObjectContext>()!.Container;

    /// <summary>
    /// Single also fails the test when two rooms share a name, so a lookup cannot quietly pick the
    /// wrong one.
    /// </summary>
    private Room Room(string name) => run.Host.World.Scenes.FindAll<Room>().Single(r => r.Name == name);

    private void StandAt(Vector3 position)
    {
        hero.Transform.Position = position;
        // The room follows from trigger events, so it is not up to date until some frames have
        // passed.
        run.Host.RunFrames(3);
    }

    [Fact]
    public void The_hero_is_a_player_body_in_its_everyday_outfit_with_named_bones_and_a_carry_point()
    {
        Assert.Equal(run.Host.World.Layers[HeroTemplate.PlayerLayer], hero.SceneObject.Layer);
        Assert.NotNull(hero.GetComponent<Body>());
        Assert.NotNull(hero.GetComponent<CapsuleCollider>());
        Assert.Same(hero.GetComponent<TriggerListener>(), HeroContainer.Resolve<ITriggerListener>());
        Assert.Same(hero.Context, HeroContainer.Resolve<CharacterContext>());
        Assert.Same(hero.Transform, HeroContainer.Resolve<Transform>());

        var main = hero.Transform.Find(HeroTemplate.MainOutfit)!.SceneObject.GetComponent<CharacterView>()!;
        var cleaner = hero.Transform.Find(HeroTemplate.CleanerOutfit)!.SceneObject;
        var view = Assert.IsType<HeroViewProvider>(HeroContainer.Resolve<ICharacterView>());
        Assert.Same(main, view.Current);
        Assert.True(main.SceneObject.ActiveSelf);
        Assert.False(cleaner.ActiveSelf);
        // Both outfits must offer the same bone names, because the carry point and the hands have
        // to work whichever one is worn.
        Assert.Equal(["root", "handR", "handL"], new[] { Bone.Root, Bone.RightHand, Bone.LeftHand }.Select(b => main.GetBone(b).SceneObject.Name));
        Assert.Equal(["root", "handR", "handL"], new[] { Bone.Root, Bone.RightHand, Bone.LeftHand }.Select(b => cleaner.GetComponent<CharacterView>()!.GetBone(b).SceneObject.Name));

        var carry = hero.Transform.Find(HeroTemplate.CarryPoint)!;
        var hands = carry.GetChild(0).SceneObject.GetComponent<HandsPile>()!;
        // The container, the hero and the carry point's first child must all lead to one pile, or
        // items could be added to one and looked for in another.
        Assert.Same(hands, HeroContainer.Resolve<HandsPile>());
        Assert.Same(hands, ((Hero)hero).HandsPile);
        Assert.Same(hero, run.Resolve<Hero>());
        Assert.False(((Hero)hero).vacuumCleaner.SceneObject.ActiveSelf);
        // The attacher moves the carry point during a frame, so its position can be compared with
        // the bone only after one has run.
        run.Host.RunFrames(1);
        Assert.True(Vector3.Distance(carry.Position, carry.SceneObject.GetComponent<BoneAttacher>()!.Bone!.Position) < 1e-4f);
        Assert.InRange(carry.Position.Y, 0.5f, 1.2f);
    }

    [Fact]
    public void The_hero_knows_the_room_it_stands_in_from_its_start_in_the_corridor()
    {
        Assert.Null(hero.Context.Room);
        var changes = new List<string>();
        // Subscribed while the hero is still in the corridor, so the first entry recorded is the
        // step into M1.
        hero.Context.RoomChanged += (current, previous) => changes.Add($"{current?.Name ?? "-"}<-{previous?.Name ?? "-"}");

        foreach (var name in new[] { "M1", "S2", "L1", "Stuff" })
        {
            // The hero stands 0.4 off the room's origin along z, still within the room's trigger.
            StandAt(Room(name).Transform.Position + new Vector3(0f, 0f, -0.4f));
            Assert.Same(Room(name), hero.Context.Room);
        }

        StandAt(MallLayout.HeroStart);
        Assert.Null(hero.Context.Room);
        // Jumping from room to room, the old room is left before the new one is entered.
        Assert.Equal(["M1<--", "-<-M1", "S2<--", "-<-S2", "L1<--", "-<-L1", "Stuff<--", "-<-Stuff"], changes);
    }

    [Fact]
    public void F4_shows_and_hides_the_room_the_hero_stands_in()
    {
        var overlay = run.Host.World.Scenes.FindFirst<RoomDebugOverlay>()!;
        var label = overlay.label;
        Assert.False(label.SceneObject.ActiveInHierarchy);

        Press(Key.F4);
        Assert.True(label.SceneObject.ActiveInHierarchy);
        Assert.Equal("Room: none", label.Value);

        // The overlay stays open during the move, so its text has to follow the hero without
        // another key press. The check stops at the bracket and leaves the rest of the label free.
        StandAt(Room("M3").Transform.Position);
        Assert.StartsWith("Room: M3 (", label.Value);

        Press(Key.F4);
        Assert.False(label.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so a second call counts as a new
    /// press and not as a key still held.
    /// </summary>
    private void Press(Key key)
    {
        var input = run.Host.World.Input.Next;
        input.SetKey(key, true);
        run.Host.RunFrames(1);
        input.SetKey(key, false);
        run.Host.RunFrames(1);
    }
}
