namespace Mall.Engine;

/// <summary>A piece of the engine that runs once per frame (or fixed step) in a <see cref="FramePhase"/>.</summary>
public interface IFrameSystem
{
    void Run(World world);
}
