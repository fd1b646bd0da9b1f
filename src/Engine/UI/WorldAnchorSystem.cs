using Mall.Engine.Collections;

namespace Mall.Engine.UI;

/// <summary>Places every live <see cref="WorldAnchor"/> once per frame, after the camera has moved.</summary>
internal sealed class WorldAnchorSystem
{
    private readonly SlotList<WorldAnchor> anchors = new();

    public void Add(WorldAnchor anchor) => anchors.Add(anchor);

    public void Remove(WorldAnchor anchor) => anchors.Remove(anchor);

    public void Run()
    {
        for (var i = 0; i < anchors.Count; i++) anchors[i].Project();
    }
}
