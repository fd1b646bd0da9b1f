namespace Mall.Desktop.Rendering;

/// <summary>What the last frame drew: shaded objects and their vertices, shadows and labels.</summary>
public readonly record struct RenderStats(int Objects, int Vertices, int Shadows, int Labels);
