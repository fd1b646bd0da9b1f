namespace Mall.Engine.Injection;

/// <summary>A service that its context ticks every frame, after components' LateUpdate.</summary>
public interface ILateTickable
{
    void LateTick();
}
