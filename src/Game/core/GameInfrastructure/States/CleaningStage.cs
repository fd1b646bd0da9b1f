namespace Mall.Game.GameInfrastructure.States;

/// <summary>How far the cleaning of a room has come: the floor, then the bag, then done.</summary>
public enum CleaningStage
{
    Cleaning = 0,
    FirstStage = 1,
    Complete = 2,
}
