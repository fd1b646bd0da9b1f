using System.Collections;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;

namespace Mall.Game.Items;

public sealed partial class ItemsPile
{
    /// <summary>
    /// One item in flight towards the pile: the flight's routine steps, made once and used again
    /// for later flights once their routine is over, so that a flight allocates nothing.
    /// </summary>
    public sealed class Slot : IEnumerator<object?>
    {
        private readonly ItemsPile pile;
        private readonly ItemFlight flight;
        private Routine routine;

        internal Slot(ItemsPile pile, ItemFlight flight)
        {
            this.pile = pile;
            this.flight = flight;
        }

        public PhysicItem Item { get; private set; } = null!;

        /// <summary>True while the flight has not ended.</summary>
        public bool IsTransition { get; private set; }

        public object? Current => null;

        object? IEnumerator.Current => Current;

        /// <summary>Counts the item as incoming and starts its flight; its first step runs at once.</summary>
        internal void Fly(PhysicItem item)
        {
            flight.Of(item, pile.view.Head);
            Item = item;
            IsTransition = true;
            pile.incomes.Add(this);
            var started = pile.StartRoutine(this);

            // A flight that landed on its first step has already given its slot back.
            if (IsTransition) routine = started;
        }

        /// <summary>Stops the flight where it is, without landing and without a report.</summary>
        internal void Stop()
        {
            IsTransition = false;
            routine.Stop();
        }

        public bool MoveNext()
        {
            if (!IsTransition) return false;
            if (!flight.BothAlive)
            {
                End(landed: false);
                return false;
            }

            if (!flight.Step()) return true;
            flight.Land();
            End(landed: true);
            return false;
        }

        // The routine's last call, however it ended: a flight cut off by the pile going inactive
        // lands at once (nobody sees it), one cut off by the pile going is lost. Only then is
        // the slot free for another flight.
        public void Dispose()
        {
            if (IsTransition)
            {
                var standing = pile.IsAlive() && flight.BothAlive;
                if (standing) flight.Land();
                End(standing);
            }

            routine = default;
            pile.spareSlots.Push(this);
        }

        public void Reset() => throw new NotSupportedException();

        private void End(bool landed)
        {
            IsTransition = false;
            pile.OnFlightEnded(this, landed);
        }
    }
}
