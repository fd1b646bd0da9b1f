/*
 * Runs the game against a temporary save folder and checks that the main scene's estates are there
 * at the start and written to storage when the run ends.
 */
using Mall.Engine.Storage;
using Mall.Game.Estates;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Estates;

public sealed class EstateCompositionTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void The_main_scene_opens_its_estates_and_keeps_them_when_it_ends()
    {
        // The run has to be disposed before the folder is read, because the test expects the
        // estates to be saved by its end.
        using (var run = new GameRun(saves.Path))
        {
            var estates = run.Resolve<IEstatesFactory>();
            // The tutorial's estates come first; the rooms' follow them.
            Assert.Equal(["system_tutor_1", "system_tutor_2"], estates.AllEstates.Select(e => e.Key).Take(2));
            // The estate order never opens them: the tutorial buys them itself.
            Assert.All(estates.AllEstates.Take(2), e => Assert.Equal(State.NotAvailable, e.State));
            estates["system_tutor_1"].Buy();
        }

        // A fresh store on the same folder reads what was saved, not objects left over from the
        // run.
        var store = new KeyValueStore(saves.Path, NullLogger.Instance);
        Assert.Equal(State.Bought, store.Load<Estate>("system_tutor_1").State);
        Assert.True(store.HasKey("system_tutor_2"), "every estate is written, bought or not");
    }
}
