using System.Numerics;

namespace Mall.Engine.Scenes;

public sealed partial class Transform
{
    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: a root of its scene). With
    /// <paramref name="keepWorld"/> the world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Can't parent {SceneObject.Name} under its own descendant {parent!.SceneObject.Name}.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        Detach();
        Parent = parent;
        if (parent == null) SceneObject.Scene.AddRoot(SceneObject);
        else
        {
            parent.children.Add(this);

            // No lambda here: its captured scene would cost an allocation on every reparenting.
            if (SceneObject.Scene != parent.SceneObject.Scene) MoveToScene(SceneObject, parent.SceneObject.Scene);
        }

        if (keepWorld)
        {
            localPosition = parent == null ? position : parent.InverseTransformPoint(position);
            localRotation = parent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            localScale = parent == null ? scale : SafeDivide(scale, parent.LossyScale);
        }

        dirty = false;
        MarkDirty();
        SceneObject.RefreshActiveInHierarchy();
        if (!SceneObject.IsDestroyed) InheritDestroyRequest(SceneObject, parent?.SceneObject.DestroyRequested ?? false);
    }

    private static void MoveToScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++) MoveToScene(children[i].SceneObject, scene);
    }

    // A destroyed object takes the children it has at the end of the frame: one moved out is
    // spared, one moved under it goes too.
    private static void InheritDestroyRequest(SceneObject obj, bool ancestorRequested)
    {
        var requested = obj.DestroyRequestedDirectly || ancestorRequested;
        if (obj.DestroyRequested == requested) return;
        obj.DestroyRequested = requested;
        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++) InheritDestroyRequest(children[i].SceneObject, requested);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.Scene.RootList.IndexOf(SceneObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent != null) Move(Parent.children, this, index);
        else Move(SceneObject.Scene.RootList, SceneObject, index);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.Name == name) return children[i];
        return null;
    }

    internal void Detach()
    {
        if (Parent != null) Parent.children.Remove(this);
        else SceneObject.Scene.RemoveRoot(SceneObject);
    }

    private static void Move<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
