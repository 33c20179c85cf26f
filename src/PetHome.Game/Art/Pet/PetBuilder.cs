using PetHome.Engine;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Art.Pet;

/// <summary>Builds the pet: its object "Main" with the animator on set 0, the rig, its eight surfaces and the food bits.</summary>
public static class PetBuilder
{
    public const string Name = "Main";
    public const int LeafCount = 3;

    /// <summary>The tag of a food bit, which the teeth scene's suction tool picks up.</summary>
    public const string FoodBitTag = "Finish";

    private static readonly string[] MeshNames = ["Body", "Head", "EyeL", "EyeR", "Teeth", "Mouth", "Clothes", "Face"];
    private static readonly Color LeafColor = Palette.Game["outfit.leaf"];

    // A small leaf of greens, about a tooth long, pointing up and to the right.
    private static readonly Vector2[] LeafPoints =
    [
        new(-0.06f, -0.03f), new(-0.03f, 0.02f), new(0.02f, 0.045f), new(0.065f, 0.04f),
        new(0.04f, 0f), new(0f, -0.035f), new(-0.04f, -0.045f),
    ];

    public static PetParts Build(Transform? parent)
    {
        var root = new GameObject(Name, parent);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = PetAnimationSets.Home();
        var rig = root.AddComponent<PetRig>();
        rig.animator = animator;

        // The block of ice goes in front of hats and glasses, which hang just before the pet.
        var ice = new GameObject("IceFront", root.transform);
        ice.transform.localPosition = new Vector3(0f, 0f, -0.05f);
        ice.AddComponent<PetIceFront>().rig = rig;

        var meshes = new List<PetMesh>(MeshNames.Length);
        for (var i = 0; i < MeshNames.Length; i++)
        {
            // The head carries a second surface for the painted make-up.
            meshes.Add(new PetMesh(MeshNames[i], i == 1 ? 2 : 1) { layer = "Characters" });
        }

        rig.meshes = meshes;

        var leafs = new List<GameObject>(LeafCount);
        for (var i = 0; i < LeafCount; i++)
        {
            var leaf = new GameObject("Leafs" + i, root.transform);
            var shape = leaf.AddComponent<PolygonShape>();
            shape.points = LeafPoints;
            shape.fillColor = LeafColor;
            shape.outlineWidth = 4f;
            leaf.transform.localEulerAngles = new Vector3(0f, 0f, -50f + (i * 45f));
            leaf.tag = FoodBitTag;

            // Only the teeth scene's tool reaches for the bits: at home a tap on the mouth belongs to the head.
            var reach = leaf.AddComponent<CircleCollider2D>();
            reach.radius = 0.09f;
            reach.isTrigger = true;
            reach.enabled = false;
            leaf.SetActive(false);
            leafs.Add(leaf);
            rig.leafs.Add(shape);
        }

        return new PetParts(root, animator, rig, meshes, PetLooks.TexSets(), leafs);
    }
}
