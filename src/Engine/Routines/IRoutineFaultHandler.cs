namespace Mall.Engine.Routines;

/// <summary>Hears of a routine's failing step instead of the world's log (a graph node ends its graph).</summary>
internal interface IRoutineFaultHandler
{
    void RoutineFailed(Exception e);
}
