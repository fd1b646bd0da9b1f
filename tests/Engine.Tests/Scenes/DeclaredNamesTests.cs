/*
 * Checks the tags and layers declared to a world: which names are accepted, which numbers layers
 * get and what an unknown name does. The tests declare names on a fresh host, then use them
 * through scene objects, colliders or the layer table. An unknown name must throw
 * KeyNotFoundException in comparisons as well as in assignments, so a false result means that the
 * name exists but is not the object's tag.
 */
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Scenes;

/// <summary>Tags and layers are names a world is told about up front; any other name is a typo and fails loudly.</summary>
public sealed class DeclaredNamesTests
{
    public static TheoryData<string, string> Misspellings => new()
    {
        { "compare a tag", "Pilee" },
        { "compare a collider's tag", "Pilee" },
        { "set a tag", "Pilee" },
        { "look up a layer", "Dirtt" },
        { "mask layers", "Dirtt" },
    };

    [Theory]
    [MemberData(nameof(Misspellings))]
    public void A_name_nobody_declared_throws_naming_it(string use, string name)
    {
        using var host = TestHost.Create(out var scene);
        host.World.Tags.Declare("Pile");
        host.World.Layers.Declare("Dirt");
        var zone = scene.Create("zone").AddComponent(new BoxCollider { IsTrigger = true });
        // A valid tag is set first so that the last assertion can show that a failed assignment
        // leaves it as it was.
        zone.SceneObject.Tag = "Pile";

        // Each use is wrapped in a delegate so that it throws inside Assert.Throws. The last arm
        // mixes a known layer with the unknown one, because one good name must not hide a bad one.
        Action act = use switch
        {
            "compare a tag" => () => zone.SceneObject.CompareTag(name),
            "compare a collider's tag" => () => zone.CompareTag(name),
            "set a tag" => () => zone.SceneObject.Tag = name,
            "look up a layer" => () => _ = host.World.Layers[name],
            _ => () => host.World.Layers.Mask(Layers.Default, name),
        };

        var error = Assert.Throws<KeyNotFoundException>(act);
        Assert.Contains($"\"{name}\"", error.Message);
        Assert.Equal("Pile", zone.SceneObject.Tag);
    }

    [Fact]
    public void Declared_tags_compare_by_exact_name_and_the_engines_own_are_always_there()
    {
        using var host = TestHost.Create(out var scene);
        host.World.Tags.Declare("Pile", "Room");
        var obj = scene.Create("zone");

        // A new object carries the engine's Untagged name without anyone having declared or set
        // it.
        Assert.True(obj.CompareTag(Tags.Untagged));
        obj.Tag = "Pile";
        Assert.True(obj.CompareTag("Pile"));
        Assert.False(obj.CompareTag("Room"));
        Assert.False(obj.CompareTag(Tags.MainCamera));
        // Case counts, so this is an undeclared name and throws, whereas the declared Room above
        // just compares as false.
        Assert.Throws<KeyNotFoundException>(() => obj.CompareTag("pile"));
        obj.Tag = Tags.MainCamera;
        Assert.True(obj.CompareTag(Tags.MainCamera));
    }

    [Fact]
    public void Layers_take_indices_in_declaration_order_and_a_name_declared_again_keeps_its_own()
    {
        using var host = TestHost.Create(out _);
        var layers = host.World.Layers;

        layers.Declare("Player", "Dirt");
        // Dirt keeps index 2 and uses up no new one, so Wall gets 3.
        layers.Declare("Dirt", "Wall");

        Assert.Equal([Layers.Default, "Player", "Dirt", "Wall"], layers.Names);
        Assert.Equal((0, 1, 2, 3), (layers[Layers.Default], layers["Player"], layers["Dirt"], layers["Wall"]));
        // A mask sets the bit at each layer's index: 1 for Player and 3 for Wall give 2 + 8 = 10.
        Assert.Equal(0b1010, layers.Mask("Player", "Wall"));
        Assert.Equal("Dirt", layers.NameOf(2));
    }

    [Fact]
    public void No_more_than_thirty_two_layers_can_be_declared()
    {
        using var host = TestHost.Create(out _);
        var layers = host.World.Layers;
        // Together with the built-in default layer these 31 names fill the 32 places.
        layers.Declare(Enumerable.Range(1, 31).Select(i => $"L{i}"));

        // L1 is declared already and needs no place, so the error has to name the second entry.
        var error = Assert.Throws<InvalidOperationException>(() => layers.Declare("L1", "One too many"));

        Assert.Contains("\"One too many\"", error.Message);
        Assert.Equal(32, layers.Names.Count);
    }

    [Fact]
    public void Each_world_knows_only_what_was_declared_to_it()
    {
        // Both worlds are alive at once, so names kept in shared static state would leak from the
        // first to the second and the lookups below would not throw.
        using var first = TestHost.Create(out var firstScene);
        using var second = TestHost.Create(out var secondScene);
        first.World.Tags.Declare("Pile");
        first.World.Layers.Declare("Dirt");

        firstScene.Create("zone").Tag = "Pile";

        Assert.Throws<KeyNotFoundException>(() => secondScene.Create("zone").Tag = "Pile");
        Assert.Throws<KeyNotFoundException>(() => second.World.Layers["Dirt"]);
    }
}
