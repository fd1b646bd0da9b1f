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
            // Awake everything built in the batch, including components added by those Awakes.
            for (var i = 0; i < deferred.Count; i++)
            {
                var c = deferred[i];
                if (c.Awoken || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) continue;
                c.Awoken = true;
                Invoke(c, static x => x.InvokeAwake(), "Awake");
            }

            for (var i = 0; i < afterAwake.Count; i++) afterAwake[i]();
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
