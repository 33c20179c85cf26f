/*
 * Places an object in a tree and converts between its local space and the world. Only local values
 * are stored; matrices, world position and world angles are worked out on each read by walking up
 * the parents, so nothing is cached that could go stale. World setters convert back through the
 * current parent, which is why SetParent relinks first and restores the world values afterwards.
 * The child and root lists are kept in step with the parent field by World's Link and Unlink.
 */
namespace PetHome.Engine;

/// <summary>
/// Position, rotation (Euler degrees) and scale of an object relative to its parent, and the parent/child
/// order. World values are composed through the parents' matrices.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> childList = [];
    private Vector3 localPos;
    /// <summary>
    /// Must agree with the list that holds this transform: the parent's childList, or the scene's
    /// roots when null. SetParent keeps both in step, while SetParentRaw changes the field alone.
    /// </summary>
    private Transform? parentTransform;

    public Vector3 localEulerAngles;
    public Vector3 localScale = Vector3.One;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    /// <summary>
    /// RectTransform overrides this to derive the value from its anchors, so code here goes through
    /// the property and never reads localPos directly.
    /// </summary>
    public virtual Vector3 localPosition
    {
        get => localPos;
        set => localPos = value;
    }

    public IReadOnlyList<Transform> children => childList;

    public int childCount => childList.Count;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null)
            {
                t = t.parentTransform;
            }

            return t;
        }
    }

    public Quaternion localRotation
    {
        get => EulerToQuaternion(localEulerAngles);
        set => localEulerAngles = QuaternionToEuler(value);
    }

    /// <summary>Local-to-parent matrix (row vectors: scale, then rotation, then translation).</summary>
    public Matrix4x4 localMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 localToWorldMatrix => parentTransform is null ? localMatrix : localMatrix * parentTransform.localToWorldMatrix;

    /// <summary>
    /// A zero scale on this object or a parent leaves the matrix without an inverse. Identity is
    /// then returned, so points pass through unchanged instead of turning into NaN.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => parentTransform is null ? localPosition : Vector3.Transform(localPosition, parentTransform.localToWorldMatrix);
        set => localPosition = parentTransform is null ? value : Vector3.Transform(value, parentTransform.worldToLocalMatrix);
    }

    /// <summary>World rotation in Euler degrees. Exact for the rotations about z that a 2D game uses.</summary>
    public Vector3 eulerAngles
    {
        // Adds angles up the chain without wrapping them: a local z of 200 under a parent z of 200
        // reads as 400.
        get => parentTransform is null ? localEulerAngles : localEulerAngles + parentTransform.eulerAngles;
        set => localEulerAngles = parentTransform is null ? value : value - parentTransform.eulerAngles;
    }

    public Quaternion rotation
    {
        get => EulerToQuaternion(eulerAngles);
        set => eulerAngles = QuaternionToEuler(value);
    }

    /// <summary>World scale, ignoring the skew a rotated parent would add.</summary>
    public Vector3 lossyScale => parentTransform is null ? localScale : localScale * parentTransform.lossyScale;

    public Vector3 right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, localToWorldMatrix));

    public Vector3 up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, localToWorldMatrix));

    public Vector3 forward => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, localToWorldMatrix));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    public void Rotate(Vector3 eulers) => localEulerAngles += eulers;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform))
        {
            return;
        }

        // Walks up from the new parent. Meeting this transform there would close a loop, and the
        // walks to the root would never end.
        for (var p = newParent; p is not null; p = p.parentTransform)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"{name}: an object cannot become its own descendant.");
            }
        }

        // Read while the old parent is still linked, since these values are computed through it.
        var worldPos = position;
        var worldEuler = eulerAngles;
        var worldScale = lossyScale;
        var wasActive = gameObject.activeInHierarchy;

        // Unlink looks up the sibling list through the current parent, so it has to run before the
        // field changes.
        World.Unlink(this);
        parentTransform = newParent;
        World.Link(this, newParent, -1);

        if (worldPositionStays)
        {
            // The setters now convert through the new parent. A world x of 10 under an unrotated,
            // unscaled parent at x 4 becomes a local x of 6.
            position = worldPos;
            eulerAngles = worldEuler;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        // Moving under an inactive parent, or out from one, changes the effective state without
        // touching the object's own flag, so the tree is woken or put to sleep here.
        var nowActive = gameObject.activeInHierarchy;
        if (wasActive != nowActive)
        {
            World.HierarchyActiveChanged(gameObject, nowActive);
        }
    }

    public Transform GetChild(int index) => childList[index];

    public int GetSiblingIndex() => World.SiblingsOf(this).IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var siblings = World.SiblingsOf(this);
        // Removing first makes the index count the remaining siblings, and the clamp lets
        // int.MaxValue mean last: with three left, it inserts at 3.
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Looks at direct children, inactive ones included, and takes the first match. There
            // is no backtracking: if that child lacks the next name of the path, the result is
            // null even when a namesake has it.
            foreach (var c in t.childList)
            {
                if (c.gameObject.name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform itself, so an object counts as a child of itself.
        for (var t = this; t is not null; t = t.parentTransform)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public List<Transform>.Enumerator GetEnumerator() => childList.GetEnumerator();

    internal void SetParentRaw(Transform? p) => parentTransform = p;

    public static Quaternion EulerToQuaternion(Vector3 euler)
    {
        const float d = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(euler.Y * d, euler.X * d, euler.Z * d);
    }

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (roll about z, then pitch about x, then yaw about y).
        const float r = 180f / MathF.PI;
        var sinPitch = 2f * ((q.W * q.X) - (q.Y * q.Z));
        // Rounding can push the sine slightly past 1, where Asin gives NaN, so the pitch is pinned
        // to 90 degrees with its sign.
        var pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
        var roll = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        return new Vector3(pitch * r, yaw * r, roll * r);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world value is kept. Otherwise a world
    /// scale of 2 under a parent scale of 4 gives 0.5.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
