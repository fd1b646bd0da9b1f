namespace Mall.Engine;

/// <summary>One named piece of work in a phase of the frame.</summary>
internal sealed record FrameSlot(string Name, Action<World> Run);
