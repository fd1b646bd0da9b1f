using Mall.Engine.Scenes;

namespace Mall.Game.InteractableEnvironment;

/// <summary>A place that needs servicing now and then, such as a dirty table.</summary>
public interface IServiceableEnvironment
{
    bool IsServiceNeed { get; }

    /// <summary>How far the current service has got, 0 to 1; a servicer resumes from it.</summary>
    float ServiceProgress { get; }

    Transform Transform { get; }

    void Service(float progress);

    /// <summary>The service is complete: the place is back to normal.</summary>
    void Fix();
}
