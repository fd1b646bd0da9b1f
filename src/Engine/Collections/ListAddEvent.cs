namespace Mall.Engine.Collections;

/// <summary>An element that joined a <see cref="ReactiveList{T}"/>, with the index it now has.</summary>
public readonly record struct ListAddEvent<T>(int Index, T Value);
