using System.Text.Json;

namespace Mall.Engine.Storage;

/// <summary>A value in the save file: its JSON and the name of the type it was written as.</summary>
internal readonly record struct StoredValue(string Type, JsonElement Value);
