namespace Mall.Engine.Rendering;

/// <summary>The host's drawing, run in the render phase of each frame (after late tick, before end-of-frame teardown).</summary>
public interface IFrameRenderer
{
    void Render(World world);
}
