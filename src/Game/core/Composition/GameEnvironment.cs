using Mall.Engine.Assets;
using Mall.Engine.Storage;

namespace Mall.Game;

/// <summary>What the host hands the game: where its data and saves live and whether a developer runs it.</summary>
public sealed record GameEnvironment(AssetStore Assets, string SaveFolder, bool IsDevelopment)
{
    /// <summary>The disk the save store writes to.</summary>
    public IFileSystem SaveFiles { get; init; } = new DiskFileSystem();
}
