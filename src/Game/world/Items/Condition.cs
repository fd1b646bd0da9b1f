namespace Mall.Game.Items;

/// <summary>Chooses which item to take out of a pile.</summary>
public delegate bool Condition(PhysicItem item);
