namespace Mall.Engine.Tests.Support;

/// <summary>A frame system that writes its label into a shared log each time it runs.</summary>
public sealed class RecordingSystem(List<string> log, string label) : IFrameSystem
{
    public void Run(World world) => log.Add(label);
}
