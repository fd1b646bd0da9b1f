namespace Mall.Engine.Injection;

/// <summary>A service that its context ticks every frame, after components' Update.</summary>
public interface ITickable
{
    void Tick();
}
