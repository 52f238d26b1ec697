/*
 * Places an object in a tree of parents and keeps its local position, rotation and scale, from
 * which the world values are derived. Local setters mark this transform and its descendants dirty,
 * and the world matrix is rebuilt only when read, pulling the parent's matrix up the chain. World
 * setters convert to local values and go through the local setters. Reparenting also has to keep
 * the children lists, the scene's root list and the activation state in step.
 */
using System.Numerics;

namespace Zibbies.Engine;

/// <summary>
/// Position (with depth), rotation and scale of an object relative to its parent.
/// Screen convention: x right, y up, z away from the viewer; a positive z rotation turns counter-clockwise.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    /// <summary>
    /// Kept beside the quaternion because a quaternion cannot tell 370 degrees from 10; both
    /// rotation setters update the pair together.
    /// </summary>
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Raised after any change of this transform or an ancestor (used by colliders and UI).</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // The angles are derived anew here, so winding set earlier through LocalEulerAngles is
            // lost.
            localRotation = Quaternion.Normalize(value);
            localEuler = MathUtil.ToEulerDegrees(localRotation);
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees (z, then x, then y). The value set is kept, so tweens can wind past 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            localRotation = MathUtil.FromEulerDegrees(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// Vectors are rows, so factors apply left to right: with scale 2 and position (5,0,0), the
    /// point (1,0,0) becomes (2,0,0) and then (7,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (dirty)
            {
                localToWorld = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                dirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// A matrix with a zero scale has no inverse; the identity then returns points unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // With an unrotated, unscaled parent at (10,0,0), setting (12,0,0) stores the local
        // position (2,0,0).
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        // The getter applies the local rotation first and the parent's second, so the setter
        // appends the parent's inverse to cancel it.
        set => LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        // A root returns its kept angles, winding included, while a child's are computed from the
        // world quaternion.
        get => Parent == null ? localEuler : MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            var scale = localScale;
            // Multiplies per axis and ignores rotation, so it is exact only while no rotated
            // object sits under a non-uniform scale.
            for (var p = Parent; p != null; p = p.Parent) scale *= p.localScale;
            return scale;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Applies rotation and scale but no translation; TransformDirection applies rotation alone and
    /// so keeps the length.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public void Translate(Vector3 delta) => LocalPosition += delta;

    public void SetPositionXY(float x, float y) => Position = new Vector3(x, y, Position.Z);

    public int SiblingIndex
    {
        get => Parent != null ? Parent.children.IndexOf(this) : GameObject.Scene.IndexOfRoot(GameObject);
        set
        {
            if (Parent != null)
            {
                Parent.children.Remove(this);
                // The clamp runs after the removal: with four children, int.MaxValue becomes 3,
                // the end of the shortened list.
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            }
            else
            {
                GameObject.Scene.MoveRoot(GameObject, value);
            }
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// A transform counts as a child of itself, which SetParent relies on to refuse parenting to
    /// itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Only direct children are tested for each part, so a bare name does not reach
            // grandchildren; FindDeep does.
            current = current.children.FirstOrDefault(c => c.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>
    /// Searches depth first: a child's whole subtree comes before its next sibling, and this
    /// transform's own name is not tested.
    /// </summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent) return;
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        // World values are computed through Parent, so they must be read before the link changes.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        if (Parent != null) Parent.children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);
        Parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            if (newParent.GameObject.Scene != GameObject.Scene) MoveToScene(newParent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        // The cached matrices still include the old parent, and without worldPositionStays no
        // setter below would invalidate them.
        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 gives a local scale of 3.
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }
        GameObject.Runtime.Lifecycle.RefreshActivation(GameObject);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world value is kept instead of becoming
    /// infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>
    /// Cuts only the link to the parent; the children keep theirs, and the scene's root list is
    /// left alone.
    /// </summary>
    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal void MoveToScene(Scenes.Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    /// <summary>
    /// Recurses even when already dirty, because Version must rise for each change, whether or not
    /// the matrix was read in between.
    /// </summary>
    private void MarkDirty()
    {
        dirty = true;
        Version++;
        foreach (var child in children) child.MarkDirty();
    }
}
