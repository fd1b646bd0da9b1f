namespace Mall.Engine.UI;

/// <summary>
/// One step of drawing the interface, in order: a run of triangles of the vertex list or a
/// text run. Triangles are wound counter-clockwise as seen on screen.
/// </summary>
public readonly record struct UiDrawCommand(UiDrawKind Kind, int FirstVertex, int VertexCount, UiTextRun Text);
