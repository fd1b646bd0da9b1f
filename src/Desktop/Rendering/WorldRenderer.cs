using Mall.Engine;
using Mall.Engine.Deformation;
using Mall.Engine.Effects;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;
using Raylib_cs;
using EngineColor = Mall.Engine.Rendering.Color;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Draws a world after its frame: walks the live render components once, sorts them into the
/// passes that draw them, and draws those through the main camera. Call between BeginDrawing
/// and EndDrawing. A new kind of render component gets its own pass and one case in
/// <see cref="Collect"/>.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private static readonly EngineColor NoCameraBackground = EngineColor.Hex("#9fd3f0");

    private readonly LitShader shader = new();
    private readonly PrimitivePass primitives = new();
    private readonly BlobShadowPass shadows = new();
    private readonly PaintMaskPass paint = new();
    private readonly RadialFillPass rings = new();
    private readonly WorldTextPass texts;
    private readonly SceneLightFinder lights = new();
    private readonly OcclusionFade fade = new();

    public WorldRenderer(string? fontPath) => texts = new WorldTextPass(fontPath);

    /// <summary>The game's font, for overlays drawn by the host.</summary>
    public Font Font => texts.Font;

    public RenderStats LastFrame { get; private set; }

    public void Render(World world)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var camera = Camera.Main(world);
        if (camera == null)
        {
            Raylib.ClearBackground(RaylibColors.From(NoCameraBackground));
            LastFrame = default;
            return;
        }

        DrawSky(camera.Background, width, height);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(ViewFrame.CameraFor(camera));
        var view = new ViewFrame(camera, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()), width, height);
        fade.Begin(world, camera.Transform.Position, Raylib.GetFrameTime());
        Collect(world, view);
        var lighting = SceneLighting.From(lights.Find(world));
        Rlgl.DrawRenderBatchActive();
        primitives.DrawOpaque(shader, view, lighting);
        paint.Draw(lighting);
        shadows.Draw();
        primitives.DrawSeeThrough(shader, view, lighting);
        // Over see-through floor plates too: the rings lie on them.
        rings.Draw();
        Raylib.EndMode3D();
        texts.Draw();
        LastFrame = new RenderStats(primitives.VisibleCount, primitives.VertexCount, shadows.VisibleCount, texts.VisibleCount);
    }

    private void Collect(World world, in ViewFrame view)
    {
        primitives.Begin();
        primitives.UseDeformables(DeformableRegistry.Of(world));
        shadows.Begin();
        paint.Begin();
        rings.Begin();
        texts.Begin();
        var items = RenderRegistry.Of(world).Items;
        for (var i = 0; i < items.Count; i++)
        {
            switch (items[i])
            {
                case MeshRenderer mesh: primitives.Add(mesh, view, fade); break;
                case ParticleSystem particles: primitives.AddParticles(particles, view); break;
                case PaintMask mask: paint.Add(mask, view); break;
                case BlobShadow shadow: shadows.Add(shadow, view); break;
                case RadialFill ring: rings.Add(ring, view); break;
                case WorldText text: texts.Add(text, view, fade); break;
            }
        }
    }

    /// <summary>The camera's background, paling towards the top of the screen like a hazy sky.</summary>
    private static void DrawSky(EngineColor background, int width, int height)
    {
        var bottom = RaylibColors.From(background);
        Raylib.ClearBackground(bottom);
        Raylib.DrawRectangleGradientV(0, 0, width, height, RaylibColors.From(EngineColor.Lerp(background, EngineColor.White, 0.45f)), bottom);
    }

    public void Dispose()
    {
        texts.Dispose();
        shadows.Dispose();
        paint.Dispose();
        primitives.Dispose();
        shader.Dispose();
    }
}
