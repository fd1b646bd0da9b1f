using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// Walks every root canvas, lowest sort order first, depth-first with parents before children
/// and earlier siblings before later ones: the order graphics are drawn in, so the last one
/// containing a point is the topmost. Inactive and destroyed objects, disabled components and
/// elements hidden by their world anchor are left out with everything below them. Layout
/// groups arrange their children on the way down.
/// </summary>
internal static class UiTreeWalker
{
    public static void Collect(World world, List<UiNode> nodes)
    {
        nodes.Clear();
        var canvases = CanvasRegistry.Of(world).Sorted();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRootCanvas) continue;
            var frame = canvas.Frame;
            Visit(canvas.SceneObject, frame, GroupState.Default, nodes, isCanvas: true);
        }
    }

    private static void Visit(SceneObject obj, in UiFrame parent, GroupState group, List<UiNode> nodes, bool isCanvas)
    {
        if (!obj.ActiveInHierarchy || !obj.IsAlive()) return;
        RectTransform? rect = null;
        VerticalLayoutGroup? layout = null;
        var hasGraphic = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r: rect ??= r; break;
                case CanvasGroup { Enabled: true } g when !g.IsDestroyed: group = group.Apply(g); break;
                case VerticalLayoutGroup { IsActiveAndEnabled: true } l: layout ??= l; break;
                case Graphic: hasGraphic = true; break;
            }
        }

        if (rect is { Culled: true }) return;
        var frame = isCanvas || rect == null ? parent : rect.Resolve(parent);
        layout?.Arrange(frame);

        if (hasGraphic)
        {
            var screen = frame.ScreenRect;
            var pixelScale = frame.CanvasScale * MathF.Abs(frame.Space.Scale.Y);
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { IsActiveAndEnabled: true } graphic) nodes.Add(new UiNode(graphic, screen, pixelScale, group));
        }

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Visit(children[i].SceneObject, frame, group, nodes, isCanvas: false);
    }
}
