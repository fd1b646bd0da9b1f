/*
 * Turns a fixed table of looks into skin prefabs, one per row in table order. Create adjusts each
 * look and wraps it in a template, whose Build makes the skin object, puts a humanoid rig on it
 * and adds the CharacterView that ties animator and bones together. A new row in the table is
 * enough to add a skin.
 */
using Mall.Engine.Animation;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;

namespace Mall.Content.Characters.Guests;

/// <summary>The looks a guest may wear: people built from the humanoid kit, each with its bones named for the game.</summary>
public static class GuestSkins
{
    private static readonly HumanoidLook[] Looks =
    [
        new() { Shirt = Color.Hex("#4f9de8"), Trousers = Color.Hex("#3b4a6b"), Hair = Color.Hex("#5a3a22"), HairStyle = HairStyle.Short },
        new() { Shirt = Color.Hex("#f25f8c"), Trousers = Color.Hex("#2d3142"), Hair = Color.Hex("#e0b15a"), HairStyle = HairStyle.Bun },
        new() { Shirt = Color.Hex("#7bc950"), Trousers = Color.Hex("#6b4f3a"), Hair = Color.Hex("#2b2b33"), HairStyle = HairStyle.Short, Girth = 1.15f },
        new() { Shirt = Color.Hex("#ffb347"), Trousers = Color.Hex("#35508a"), Cap = Color.Hex("#3fb6a8"), HairStyle = HairStyle.Cap },
        new() { Shirt = Color.Hex("#9b6bd6"), Trousers = Color.Hex("#444a59"), Hair = Color.Hex("#8a3b22"), HairStyle = HairStyle.Bun, Skin = Color.Hex("#c98e66") },
        new() { Shirt = Color.Hex("#f2f2f2"), Trousers = Color.Hex("#e84f4f"), Hair = Color.Hex("#3a2a1a"), HairStyle = HairStyle.Short, Skin = Color.Hex("#8d5a3b"), Scale = 0.9f },
    ];

    /// <summary>One template per look; they share one animator controller.</summary>
    public static IReadOnlyList<Prefab> Create()
    {
        var controller = GuestAnimator.Create();
        var skins = new Prefab[Looks.Length];
        for (var i = 0; i < Looks.Length; i++)
        {
            // The copy leaves the table unchanged, and the factor multiplies the row's own scale:
            // 0.9 in the last row becomes 0.99. Declared inside the loop, it gives each lambda
            // below its own look.
            var look = Looks[i] with { Scale = Looks[i].Scale * 1.1f, ShowEyes = false };
            // Names count from 1, so the first row becomes GuestSkin1.
            skins[i] = new Prefab($"GuestSkin{i + 1}", scene => Build(scene, look, controller));
        }

        return skins;
    }

    private static SceneObject Build(Scene scene, HumanoidLook look, AnimatorController controller)
    {
        var skin = scene.Create("Skin");
        var animator = HumanoidRigBuilder.Build(skin, look, controller);
        // The rig is read from the animator's own object and must be there, since the bones below
        // are taken from it.
        var rig = animator.SceneObject.GetComponent<Rig>()!;
        // The Bones initializer sets entries in the collection the view already holds; it doesn't
        // assign a new one.
        skin.AddComponent(new CharacterView
        {
            animator = animator,
            Bones =
            {
                [Bone.Root] = rig[RigPart.Root],
                [Bone.RightHand] = rig[RigPart.HandR],
                [Bone.LeftHand] = rig[RigPart.HandL],
            },
        });
        return skin;
    }
}
