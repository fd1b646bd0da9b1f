using Mall.Engine.Tasks;

namespace Mall.Engine;

// The ambient world serves the frame waits (Frames.*) and the few game singletons that have no
// world of their own to ask; everything else is handed its world.
public sealed partial class World
{
    [ThreadStatic] private static World? current;

    private SynchronizationContext? contextBefore;
    private bool madeCurrent;

    /// <summary>The world whose frame (or host) runs on this thread; the ambient world of <see cref="Frames"/>.</summary>
    public static World? Current => current;

    /// <summary>Makes this world the ambient one of the calling thread until the scope is disposed.</summary>
    public AmbientScope Enter() => new(this);

    /// <summary>
    /// Makes this world the ambient one of the calling thread for good, continuations included
    /// (hosts do this, so code awaited outside a frame still resumes on the loop).
    /// </summary>
    public void MakeCurrent()
    {
        var installed = System.Threading.SynchronizationContext.Current;
        if (installed != SynchronizationContext) contextBefore = installed;
        madeCurrent = true;
        current = this;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
    }

    /// <summary>
    /// Undoes <see cref="MakeCurrent"/>: the synchronization context that was installed before
    /// comes back, skipping worlds that have left meanwhile (so hosts may be disposed in any
    /// order); a world whose context that is becomes the ambient one again, else none is.
    /// </summary>
    public void LeaveCurrent()
    {
        madeCurrent = false;
        var restored = System.Threading.SynchronizationContext.Current == SynchronizationContext ? ContextToRestore() : System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(restored);
        if (current == this) current = (restored as WorldSynchronizationContext)?.Owner;
    }

    private SynchronizationContext? ContextToRestore() =>
        contextBefore is WorldSynchronizationContext { Owner: { madeCurrent: false } left } ? left.ContextToRestore() : contextBefore;

    /// <summary>Restores the previous ambient world and synchronization context when disposed.</summary>
    public readonly struct AmbientScope : IDisposable
    {
        private readonly World? previous;
        private readonly SynchronizationContext? previousContext;

        internal AmbientScope(World world)
        {
            previous = current;
            previousContext = System.Threading.SynchronizationContext.Current;
            current = world;
            System.Threading.SynchronizationContext.SetSynchronizationContext(world.SynchronizationContext);
        }

        public void Dispose()
        {
            current = previous;
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }
}
