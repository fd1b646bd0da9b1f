using Mall.Game.GameInfrastructure;

namespace Mall.Game.Tests.Interactors;

/// <summary>A state machine that only writes down the states it is asked for, with their payloads.</summary>
internal sealed class RecordingCompositor : IGameCompositor<MallSceneStates>
{
    public List<(MallSceneStates State, object? Payload)> Requests { get; } = [];

    public void SetState(MallSceneStates state, object? payload) => Requests.Add((state, payload));
}
