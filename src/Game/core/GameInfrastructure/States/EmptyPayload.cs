namespace Mall.Game.GameInfrastructure.States;

/// <summary>The payload of states that need nothing.</summary>
public readonly struct EmptyPayload;
