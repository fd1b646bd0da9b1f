namespace Mall.TestSupport.Road;

/// <summary>The road stopped: a milestone was not reached.</summary>
public sealed class MilestoneMissedException(string message) : Exception(message);
