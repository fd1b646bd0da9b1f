namespace Mall.Game.Items;

public sealed partial class ItemsPile
{
    /// <summary>One item in flight towards the pile, with the handle that stops its flight.</summary>
    public sealed class Slot(PhysicItem item, Transition transition)
    {
        public PhysicItem Item { get; } = item;

        public Transition Transition { get; } = transition;

        /// <summary>True while the flight has not ended.</summary>
        public bool IsTransition => !Transition.IsEnded;
    }
}
