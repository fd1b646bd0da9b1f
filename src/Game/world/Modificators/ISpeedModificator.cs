namespace Mall.Game.Modificators;

/// <summary>Changes a character's speed while it is in the character's list.</summary>
public interface ISpeedModificator
{
    ModificatorType Type { get; }

    bool IsActive { get; }

    float Value { get; }
}
