using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// The round mark on the floor where the hero stands to serve: a ring round a pale disc with
/// a coin in the middle. It lies flat under the hero's feet, blocks no one and hides nothing.
/// </summary>
public static class ServeMark
{
    public const string Name = "ServeMark";

    public const float Diameter = 0.9f;

    private const float Thin = 0.01f;

    /// <summary>Lays the mark under <paramref name="point"/>, on the floor the point stands on.</summary>
    public static SceneObject Build(SceneObject point)
    {
        var mark = Kit.Group(point, Name);
        Kit.Unlit(Kit.Disc(mark, "Ring", new Vector3(0f, 0.02f, 0f), Diameter, Thin, Palette.ServeMarkRing));
        Kit.Unlit(Kit.Disc(mark, "Plate", new Vector3(0f, 0.025f, 0f), Diameter - 0.12f, Thin, Palette.ServeMarkPlate));
        Kit.Unlit(Kit.Disc(mark, "Coin", new Vector3(0f, 0.03f, 0f), 0.3f, Thin, Palette.ServeMarkIcon));
        Kit.Unlit(Kit.Disc(mark, "CoinFace", new Vector3(0f, 0.035f, 0f), 0.18f, Thin, Palette.SpotPrice));
        return mark;
    }
}
