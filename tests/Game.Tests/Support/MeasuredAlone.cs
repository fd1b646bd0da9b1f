namespace Mall.Game.Tests.Support;

/// <summary>
/// Tests that measure a long run of frames, run after the parallel ones and on their own: under
/// the load of the rest of the suite, a stray kilobyte now and then shows up in one of their
/// frames that a run on its own never shows.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
