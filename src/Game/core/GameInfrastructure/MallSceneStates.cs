namespace Mall.Game.GameInfrastructure;

/// <summary>The modes of the main scene.</summary>
public enum MallSceneStates
{
    Walking = 0,
    Cleaning = 1,
    Building = 2,
    VendingFill = 3,
    Driving = 4,
    FirstCutScene = 5,
}
