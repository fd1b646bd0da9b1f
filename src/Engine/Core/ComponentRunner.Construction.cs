using Mall.Engine.Scenes;

namespace Mall.Engine;

internal sealed partial class ComponentRunner
{
    private readonly List<Component> deferred = [];
    private readonly List<Action> afterAwake = [];
    private int constructionDepth;
    private bool flushing;

    /// <summary>
    /// Opens a construction batch: components made inside it wake together when the outermost
    /// batch closes, then the after-awake callbacks run (injection), then they are enabled.
    /// </summary>
    public Construction BeginConstruction()
    {
        constructionDepth++;
        return new Construction(this);
    }

    private bool Deferring(Component c)
    {
        if (constructionDepth == 0 && !flushing) return false;
        deferred.Add(c);
        return true;
    }

    private void EndConstruction()
    {
        if (--constructionDepth > 0 || flushing) return;
        flushing = true;
        try
        {
            // Wake everything built in the batch, then run the after-awake callbacks; callbacks may
            // build more (new components, non-lazy instances), so repeat until both are used up.
            var awoken = 0;
            var called = 0;
            while (awoken < deferred.Count || called < afterAwake.Count)
            {
                for (; awoken < deferred.Count; awoken++) Wake(deferred[awoken]);
                for (; called < afterAwake.Count && awoken == deferred.Count; called++) afterAwake[called]();
            }
        }
        catch
        {
            // A failed callback (a missing binding) leaves its batch awake but not enabled; it must
            // not come alive later with some unrelated batch.
            deferred.Clear();
            throw;
        }
        finally
        {
            afterAwake.Clear();
            flushing = false;
        }

        var batch = deferred.ToArray();
        deferred.Clear();
        foreach (var c in batch) Refresh(c);
    }

    private void Wake(Component c)
    {
        if (c.Awoken || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        c.Awoken = true;
        Invoke(c, static x => x.InvokeAwake(), "Awake");
    }

    /// <summary>A construction batch; dispose it to wake and enable what it built.</summary>
    public readonly struct Construction : IDisposable
    {
        private readonly ComponentRunner runner;

        internal Construction(ComponentRunner runner) => this.runner = runner;

        /// <summary>Runs <paramref name="callback"/> after the batch's components woke and before they are enabled.</summary>
        public void AfterAwake(Action callback) => runner.afterAwake.Add(callback);

        public void Dispose() => runner.EndConstruction();
    }
}
