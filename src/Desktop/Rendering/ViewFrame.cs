using System.Numerics;
using Mall.Engine.Rendering;
using Raylib_cs;

namespace Mall.Desktop.Rendering;

/// <summary>One frame's view through the main camera, in Raylib's frame.</summary>
public readonly struct ViewFrame
{
    /// <param name="camera">The engine camera looked through.</param>
    /// <param name="viewProjection">The matrix Raylib draws with (read back after BeginMode3D, so both paths agree).</param>
    public ViewFrame(Camera camera, in Matrix4x4 viewProjection, int width, int height)
    {
        Eye = RaylibSpace.ToRaylib(camera.Transform.Position);
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
        FieldOfView = camera.FieldOfView;
        Near = camera.NearClip;
        ViewProjection = viewProjection;
        Frustum = new Frustum(viewProjection);
    }

    /// <summary>The Raylib camera looking through <paramref name="camera"/>.</summary>
    public static Camera3D CameraFor(Camera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        return new Camera3D
        {
            Position = RaylibSpace.ToRaylib(position),
            Target = RaylibSpace.ToRaylib(position + t.Forward),
            Up = RaylibSpace.ToRaylib(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    /// <summary>Raylib's view-projection (it maps column vectors: row i gives clip coordinate i).</summary>
    public Matrix4x4 ViewProjection { get; }

    public Frustum Frustum { get; }

    public Vector3 Eye { get; }

    public int Width { get; }

    public int Height { get; }

    public float FieldOfView { get; }

    public float Near { get; }

    /// <summary>Projects a point in the engine's frame to screen pixels (y down) and its distance along the view.</summary>
    public bool TryProject(Vector3 engineWorld, out Vector2 screen, out float depth)
    {
        var p = RaylibSpace.ToRaylib(engineWorld);
        var m = ViewProjection;
        var clipX = m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14;
        var clipY = m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24;
        depth = DepthOf(p);
        screen = default;
        if (depth < Near) return false;
        screen = new Vector2((clipX / depth * 0.5f + 0.5f) * Width, (0.5f - clipY / depth * 0.5f) * Height);
        return true;
    }

    /// <summary>Distance along the view of a point in Raylib's frame.</summary>
    public float DepthOf(Vector3 raylibPoint)
    {
        var m = ViewProjection;
        return m.M41 * raylibPoint.X + m.M42 * raylibPoint.Y + m.M43 * raylibPoint.Z + m.M44;
    }

    /// <summary>The value the depth buffer holds for a point in the engine's frame (0 at the near plane, 1 at the far one).</summary>
    public float DepthBufferValue(Vector3 engineWorld)
    {
        var p = RaylibSpace.ToRaylib(engineWorld);
        var m = ViewProjection;
        var clipZ = m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34;
        return Math.Clamp((clipZ / MathF.Max(DepthOf(p), Near) * 0.5f) + 0.5f, 0f, 1f);
    }

    /// <summary>Screen pixels covered by one world unit at <paramref name="depth"/>.</summary>
    public float PixelsPerUnit(float depth) => Height / (2f * MathF.Tan(FieldOfView * MathF.PI / 360f) * depth);
}
