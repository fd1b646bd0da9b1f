using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Desktop.Rendering;

/// <summary>This frame's light in Raylib's frame: where the sun shines towards, its colour and the ambient colour.</summary>
public readonly record struct SceneLighting(Vector3 Direction, Vector3 Light, Vector3 Ambient)
{
    /// <summary>A soft light from above and behind the viewer, for scenes without a <see cref="SceneLight"/>.</summary>
    public static readonly SceneLighting Default = new(Vector3.Normalize(new Vector3(0.3f, -1f, -0.5f)), Vector3.One, new Vector3(0.6f));

    public static SceneLighting From(SceneLight? light)
    {
        if (light == null || !light.IsActiveAndEnabled) return Default;
        return new SceneLighting(Vector3.Normalize(RaylibSpace.ToRaylib(light.Direction)), Rgb(light.Color), Rgb(light.Ambient));
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
