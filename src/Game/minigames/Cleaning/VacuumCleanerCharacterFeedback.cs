using Mall.Engine.Animation;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Modificators;

namespace Mall.Game.Cleaning;

/// <summary>Slows its character while heavy trash hangs on the vacuum cleaner's nozzle: a speed factor by the pull's resistance.</summary>
public sealed class VacuumCleanerCharacterFeedback : Component, ISpeedModificator
{
    /// <summary>The speed factor by resistance.</summary>
    public AnimationCurve speedMultiplicator = AnimationCurve.Constant(0f, 1f, 1f);

    public VacuumCleaner vacuumCleaner = null!;
    public Character owner = null!;

    public ModificatorType Type => ModificatorType.Percentage;

    public bool IsActive => true;

    public float Value { get; private set; } = 1f;

    protected override void OnEnable()
    {
        Value = speedMultiplicator.Evaluate(vacuumCleaner.ResistanceFactor);
        owner.AddSpeedModificator(this);
    }

    protected override void OnDisable() => owner.RemoveSpeedModificator(this);

    protected override void LateUpdate() => Value = speedMultiplicator.Evaluate(vacuumCleaner.ResistanceFactor);
}
