using System.Numerics;

namespace Mall.Game;

/// <summary>
/// Walks a character along the corners of a navigation path. A request ends with its callback:
/// true when the destination was reached, false when the walk was stopped or could not start.
/// </summary>
public interface INavMeshAgent
{
    void SetDestination(Vector3 destination, Action<bool>? onCompleted);

    void Stop();

    bool IsMoving { get; }

    void ResetPosition();
}
