using Mall.Engine.Scenes;

namespace Mall.Engine.Animation;

/// <summary>
/// Makes a built model procedurally animated: a <see cref="Rig"/> bound by name to the parts
/// under it (see <see cref="Rig.NameOf"/>) and an <see cref="Animator"/> that poses it with a
/// controller. Content builds the model's parts; this wires them to the animation system.
/// </summary>
public static class RiggedModel
{
    public static Animator Animate(SceneObject model, AnimatorController controller)
    {
        model.AddComponent<Rig>().BindByName();
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
