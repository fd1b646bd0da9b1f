using System.Runtime.InteropServices;

namespace Mall.Engine.UI;

/// <summary>
/// The interface of a world turned into triangles and text runs in screen pixels, in drawing
/// order (the order the pointer is routed in, topmost last). A renderer calls <see cref="Build"/>
/// after the late update and draws <see cref="Commands"/>; the lists are reused between frames.
/// </summary>
public sealed class UiDrawList
{
    private readonly World world;
    private readonly List<UiNode> nodes = [];
    private readonly UiMeshBuilder mesh = new();

    private UiDrawList(World world) => this.world = world;

    // The lookup comes first because the factory captures the world, which would allocate on every call.
    public static UiDrawList Of(World world) => world.Services.Get<UiDrawList>() ?? Create(world);

    private static UiDrawList Create(World world) => world.Services.GetOrAdd(() => new UiDrawList(world));

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(mesh.Vertices);

    public ReadOnlySpan<UiDrawCommand> Commands => CollectionsMarshal.AsSpan(mesh.Commands);

    public void Build()
    {
        mesh.Clear();
        UiTreeWalker.Collect(world, nodes);
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var color = node.Graphic.DrawColor(node.Group);
            if (color.A <= 0) continue;
            switch (node.Graphic)
            {
                case Image image:
                    DrawImage(image, node.ScreenRect, color);
                    break;
                case Text text when text.Value.Length > 0:
                    mesh.AddText(new UiTextRun(
                        text.Value,
                        node.ScreenRect,
                        text.FontSize * node.PixelScale,
                        color,
                        text.HorizontalAlignment,
                        text.VerticalAlignment,
                        text.OutlineWidth * node.PixelScale,
                        text.OutlineColor with { A = text.OutlineColor.A * node.Group.Alpha },
                        null));
                    break;
            }
        }

        mesh.Finish();
    }

    private void DrawImage(Image image, Rect rect, Rendering.Color tint)
    {
        var filled = image.Type == ImageType.Filled;
        if (filled && image.FillAmount <= 0) return;
        var box = image.SpriteBox(rect);
        if (box.Width <= 0 || box.Height <= 0) return;
        if (filled && image.FillAmount < 1) mesh.ClipToFill(image, box);

        if (image.Sprite == null)
        {
            mesh.Quad(box.Min, new(box.XMax, box.Y), box.Max, new(box.X, box.YMax), tint);
        }
        else
        {
            var shapes = image.Sprite.Shapes;
            for (var i = 0; i < shapes.Count; i++) shapes[i].Emit(mesh, box, tint);
        }

        mesh.ClearClip();
    }
}
