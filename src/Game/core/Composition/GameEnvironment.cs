using Mall.Engine.Assets;

namespace Mall.Game;

/// <summary>What the host hands the game: where its data and saves live and whether a developer runs it.</summary>
public sealed record GameEnvironment(AssetStore Assets, string SaveFolder, bool IsDevelopment);
