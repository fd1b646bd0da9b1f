namespace Mall.Engine.UI;

/// <summary>What a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>A run of triangles from the vertex list, three vertices each.</summary>
    Triangles,

    /// <summary>One text run with the game's font.</summary>
    Text,
}
