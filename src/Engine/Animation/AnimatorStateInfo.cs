namespace Mall.Engine.Animation;

/// <summary>
/// What a layer is playing: its current state (during a cross-fade, the state being faded in)
/// and how far it has played. <see cref="NormalizedTime"/> counts plays: 2.5 is half-way through
/// the third loop; a clip that does not loop goes past 1 while it holds its last pose.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
