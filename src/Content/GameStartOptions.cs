using Mall.Engine.Storage;

namespace Mall.Content;

/// <summary>What the host hands the game at start-up: where its data lives and how it runs.</summary>
/// <param name="AssetsRoot">The folder holding balance/, settings/ and fonts/.</param>
/// <param name="SaveDirectory">Where the save store keeps its files; null for the user's data folder.</param>
/// <param name="DevMode">Development aids (debug keys, test scenes) are on.</param>
public sealed record GameStartOptions(string AssetsRoot, string? SaveDirectory, bool DevMode)
{
    /// <summary>The disk the save store writes to (tests and benchmarks watch or refuse its writes).</summary>
    public IFileSystem SaveFiles { get; init; } = new DiskFileSystem();
}
