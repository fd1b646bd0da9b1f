namespace Mall.Game.Items;

public sealed partial class ItemsPile
{
    /// <summary>The handle of one flight into the pile.</summary>
    public sealed class Transition
    {
        private readonly CancellationTokenSource tokenSource = new();
        private bool released;

        /// <summary>Set once the flight has landed and its item has settled.</summary>
        public bool IsEnded { get; private set; }

        public CancellationToken Token => tokenSource.Token;

        /// <summary>Stops the flight, unless it has ended.</summary>
        public void Cancel()
        {
            if (IsEnded || released) return;
            released = true;
            tokenSource.Cancel();
            tokenSource.Dispose();
        }

        public void Complete()
        {
            IsEnded = true;
            if (released) return;
            released = true;
            tokenSource.Dispose();
        }
    }
}
