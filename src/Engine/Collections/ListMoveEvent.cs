namespace Mall.Engine.Collections;

/// <summary>An element that changed place in a <see cref="ReactiveList{T}"/>: its old and its new index.</summary>
public readonly record struct ListMoveEvent<T>(int OldIndex, int NewIndex, T Value);
