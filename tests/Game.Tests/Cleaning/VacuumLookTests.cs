using Mall.Engine.Deformation;
using Mall.Engine.Rendering;
using Mall.Game.Characters;
using Mall.Game.Cleaning;
using Mall.Game.Tests.Rooms;

namespace Mall.Game.Tests.Cleaning;

/// <summary>The deformers only show on a built mesh drawn on their own object; the shipped vacuum and trash must give them one.</summary>
public sealed class VacuumLookTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void The_hose_bag_and_every_piece_of_trash_are_built_meshes_where_their_deformers_work()
    {
        using var run = new GameRun(saves.Path);
        var vacuum = run.Resolve<Hero>().vacuumCleaner;

        var hose = Assert.IsType<Deformable>(vacuum.bendDeformer!.Owner);
        Assert.NotNull(hose.GetComponent<MeshRenderer>()?.Mesh);
        Assert.NotEmpty(vacuum.bagRenderer!.Mesh!.BlendShapes);

        var trash = run.Room("M1").SceneObject.GetComponentsInChildren<Trash>(includeInactive: true);
        Assert.NotEmpty(trash);
        Assert.All(trash, piece => Assert.NotNull(piece.GetComponent<MeshRenderer>()?.Mesh));
    }
}
