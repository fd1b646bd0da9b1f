namespace Mall.Game.PlayerProgress;

/// <summary>A gain of experience waiting for its listeners' reactions before it counts.</summary>
public sealed class BufferedExp(int count, List<Task> tasks)
{
    public int Count { get; } = count;

    public List<Task> Tasks { get; } = tasks;
}
