/*
 * Starts the game and checks that its listed tags and layers are declared in the world, and that a
 * misspelt name throws instead of quietly matching nothing.
 */
using Mall.Game.Characters;
using Mall.Game.Tests.Support;

namespace Mall.Game.Tests.Composition;

/// <summary>The game's world knows the game's tags and layers from the start, and nothing else.</summary>
public sealed class TagsAndLayersTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void The_started_game_knows_every_listed_name_and_a_misspelt_one_fails_naming_it()
    {
        using var run = new GameRun(saves.Path);
        var world = run.Host.World;
        var hero = world.Scenes.FindFirst<Hero>()!;

        // False is the expected answer for each tag, as the hero carries none of them; an
        // undeclared tag would throw instead.
        Assert.All(TagsAndLayers.Tags, tag => Assert.False(hero.SceneObject.CompareTag(tag)));
        Assert.All(TagsAndLayers.Layers, layer => Assert.True(world.Layers.IsDeclared(layer), layer));
        Assert.Equal(world.Layers[TagsAndLayers.PlayerLayer], hero.SceneObject.Layer);

        // Comparing a tag, building a layer mask and assigning a tag are tried separately, and
        // each message must quote the wrong name.
        Assert.Contains("\"Pilee\"", Assert.Throws<KeyNotFoundException>(() => hero.SceneObject.CompareTag("Pilee")).Message);
        Assert.Contains("\"Playr\"", Assert.Throws<KeyNotFoundException>(() => world.Layers.Mask("Playr")).Message);
        Assert.Contains("\"Pilee\"", Assert.Throws<KeyNotFoundException>(() => hero.SceneObject.Tag = "Pilee").Message);
    }
}
