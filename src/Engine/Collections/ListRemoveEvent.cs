namespace Mall.Engine.Collections;

/// <summary>An element that left a <see cref="ReactiveList{T}"/>, with the index it had.</summary>
public readonly record struct ListRemoveEvent<T>(int Index, T Value);
