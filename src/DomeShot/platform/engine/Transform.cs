/*
 * Keeps the placement tree of a scene: each node stores local values, and world values are worked
 * out from them and the chain of parents. Setters write local state and call MarkDirty, which
 * flags the node and its subtree; WorldMatrix rebuilds on the next read, pulling its parent's
 * matrix first. World setters such as Position and Rotation convert through the parent back into
 * local values, so nothing but the cached matrix is held in world space. Depth z stays outside the
 * 2D matrix and is summed up the chain. SetParent and RemoveFromParent keep Parent and the
 * parent's child list in step.
 */
using System.Numerics;

namespace platform.engine
{
    /// <summary>
    /// Position, rotation and scale of an object relative to its parent. The game is 2D: the world matrix is a
    /// 2D affine built from x and y, the rotation about z and the scale; a rotation of 180 degrees about y (or x)
    /// mirrors the object horizontally (or vertically), which is how characters face the other way.
    /// </summary>
    public class Transform : Component
    {
        /// <summary>
        /// Sibling order lives here; Find depends on it when names repeat.
        /// </summary>
        private readonly List<Transform> children = new();
        private Vector3 localPosition;
        private Vector3 localEulerAngles;
        private Vector3 localScale = Vector3.One;
        /// <summary>
        /// Cached result of WorldMatrix, valid only while worldDirty is false, so code in this
        /// class should read the property and not the field.
        /// </summary>
        private Matrix3x2 worldMatrix = Matrix3x2.Identity;
        private bool worldDirty = true;

        public Transform Parent { get; private set; }
        public int ChildCount => children.Count;
        public Transform Root => Parent == null ? this : Parent.Root;

        public Vector3 LocalPosition
        {
            get => localPosition;
            set { localPosition = value; MarkDirty(); }
        }

        /// <summary>Local Euler angles in degrees (z is the 2D rotation; y or x of 180 mirror).</summary>
        public Vector3 LocalEulerAngles
        {
            get => localEulerAngles;
            set { localEulerAngles = value; MarkDirty(); }
        }

        public Vector3 LocalScale
        {
            get => localScale;
            set { localScale = value; MarkDirty(); }
        }

        /// <summary>Local rotation about z in degrees.</summary>
        public float LocalRotation
        {
            get => localEulerAngles.Z;
            set { localEulerAngles.Z = value; MarkDirty(); }
        }

        /// <summary>
        /// The setter takes x and y through the parent's inverse matrix, while z is only offset by
        /// the parent's depth, with no scale applied. Under an unrotated, unscaled parent at (10,
        /// 0, 3), setting (12, 5, 5) stores (2, 5, 2).
        /// </summary>
        public Vector3 Position
        {
            get
            {
                Matrix3x2 m = WorldMatrix;
                return new Vector3(m.M31, m.M32, WorldZ);
            }
            set
            {
                Vector2 local = Parent == null ? value.XY() : Parent.InverseTransformPoint(value.XY());
                float z = Parent == null ? value.Z : value.Z - Parent.WorldZ;
                localPosition = new Vector3(local, z);
                MarkDirty();
            }
        }

        /// <summary>World rotation about z in degrees, as seen on screen.</summary>
        public float Rotation
        {
            get
            {
                Matrix3x2 m = WorldMatrix;
                // M11 and M12 are where the local x axis lands in the world, so their angle
                // includes the rotations of the parents.
                float angle = MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
                return IsMirroredInWorld ? -angle : angle;
            }
            set
            {
                float parentRotation = Parent?.Rotation ?? 0f;
                bool parentMirrored = Parent?.IsMirroredInWorld ?? false;
                // Angles run the other way inside a mirrored parent, hence the swapped
                // subtraction. Without a mirror, a parent at 30 and a wanted 50 store 20.
                float local = parentMirrored ? parentRotation - value : value - parentRotation;
                localEulerAngles.Z = local;
                MarkDirty();
            }
        }

        /// <summary>Euler angles in world space: x and y mirrors accumulate, z is <see cref="Rotation"/>.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                // A flip across x comes from a half turn about y, so mx feeds the Y component and
                // my feeds X. Both come out as exactly 0 or 180, whatever angle was stored.
                bool mx = IsFlippedX(this), my = IsFlippedY(this);
                return new Vector3(my ? 180f : 0f, mx ? 180f : 0f, Mathf.Repeat(Rotation, 360f));
            }
            set
            {
                Vector3 parentEuler = Parent?.EulerAngles ?? Vector3.Zero;
                // Taking off the parent's mirror leaves what this node must add: under a parent at
                // 180, a wanted 0 gives -180, which wraps to 180, and the two half turns cancel.
                float y = Mathf.Repeat(value.Y - parentEuler.Y, 360f);
                float x = Mathf.Repeat(value.X - parentEuler.X, 360f);
                localEulerAngles = new Vector3(x, y, localEulerAngles.Z);
                MarkDirty();
                // Replaces z alone, so the x and y stored just above remain.
                Rotation = value.Z;
            }
        }

        /// <summary>
        /// Component-wise product up the chain: a scale of 2 under a parent of 3 gives 6. Rotations
        /// between the levels are ignored, and so are mirrors made with Euler angles.
        /// </summary>
        public Vector3 LossyScale
        {
            get
            {
                Vector3 s = localScale;
                for (Transform p = Parent; p != null; p = p.Parent)
                    s = new Vector3(s.X * p.localScale.X, s.Y * p.localScale.Y, s.Z * p.localScale.Z);
                return s;
            }
        }

        public Matrix3x2 WorldMatrix
        {
            get
            {
                if (worldDirty)
                {
                    Matrix3x2 local = LocalMatrix();
                    // System.Numerics uses row vectors, so the local matrix stands on the left and
                    // is applied first. Reading the parent's property also refreshes any stale
                    // ancestor.
                    worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
                    worldDirty = false;
                }
                return worldMatrix;
            }
        }

        /// <summary>True when the object is mirrored an odd number of times up the hierarchy.</summary>
        public bool IsMirroredInWorld
        {
            get
            {
                Matrix3x2 m = WorldMatrix;
                // The determinant is negative when the handedness is reversed. A negative scale on
                // one axis therefore counts as a mirror too, and a zero scale gives 0, which
                // counts as not mirrored.
                return m.M11 * m.M22 - m.M12 * m.M21 < 0f;
            }
        }

        public Vector2 Right => TransformDirection(Vector2.UnitX).Normalized();
        public Vector2 Up => TransformDirection(Vector2.UnitY).Normalized();

        private float WorldZ => Parent == null ? localPosition.Z : localPosition.Z + Parent.WorldZ;

        /// <summary>
        /// Factors apply from left to right: scale, rotation, mirror, then translation. The mirror
        /// therefore acts on the already rotated shape, and the position is affected by neither
        /// scale nor mirror of this node.
        /// </summary>
        private Matrix3x2 LocalMatrix()
        {
            float sx = localScale.X, sy = localScale.Y;
            float mirrorX = IsHalfTurn(localEulerAngles.Y) ? -1f : 1f;
            float mirrorY = IsHalfTurn(localEulerAngles.X) ? -1f : 1f;
            return Matrix3x2.CreateScale(sx, sy)
                   * Matrix3x2.CreateRotation(localEulerAngles.Z * Mathf.Deg2Rad)
                   * Matrix3x2.CreateScale(mirrorX, mirrorY)
                   * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        }

        /// <summary>
        /// Reduces a turn about x or y to a yes or no, since a 2D matrix has no room for partial
        /// turns. -180 wraps to 180 and counts; 90 and 270 themselves do not.
        /// </summary>
        private static bool IsHalfTurn(float degrees)
        {
            float d = Mathf.Repeat(degrees, 360f);
            return d > 90f && d < 270f;
        }

        private static bool IsFlippedX(Transform t)
        {
            bool flipped = false;
            // Exclusive or makes pairs cancel: a half turn on both the object and its parent
            // leaves it unflipped.
            for (Transform p = t; p != null; p = p.Parent) flipped ^= IsHalfTurn(p.localEulerAngles.Y);
            return flipped;
        }

        private static bool IsFlippedY(Transform t)
        {
            bool flipped = false;
            for (Transform p = t; p != null; p = p.Parent) flipped ^= IsHalfTurn(p.localEulerAngles.X);
            return flipped;
        }

        /// <summary>
        /// Must run after a change to a local value or to Parent, otherwise reads return the old
        /// matrix.
        /// </summary>
        private void MarkDirty()
        {
            // The shortcut is for leaves only; a node with children passes the mark on even when
            // it is dirty itself.
            if (worldDirty && children.Count == 0) return;
            worldDirty = true;
            for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
        }

        public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);
        /// <summary>
        /// Leaves out translation but keeps scale, so the result is not unit length in general;
        /// Right and Up normalize it.
        /// </summary>
        public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, WorldMatrix);

        public Vector2 InverseTransformPoint(Vector2 world)
        {
            // A matrix flattened by a zero scale has no inverse; the world point then comes back
            // unchanged.
            return Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inv) ? Vector2.Transform(world, inv) : world;
        }

        public Vector2 InverseTransformDirection(Vector2 world)
        {
            return Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inv) ? Vector2.TransformNormal(world, inv) : world;
        }

        public void Translate(Vector2 delta)
        {
            // Goes through Position, so the delta is measured along world axes and not along the
            // object's own.
            Position += delta.ToVector3();
        }

        public void Rotate(float degrees)
        {
            LocalRotation += degrees;
        }

        public Transform GetChild(int index) => children[index];

        /// <summary>
        /// A live view of the list: reparenting or reordering children while enumerating it makes
        /// the enumerator throw.
        /// </summary>
        public IReadOnlyList<Transform> Children => children;

        public int GetSiblingIndex() => Parent == null ? 0 : Parent.children.IndexOf(this);

        public void SetSiblingIndex(int index)
        {
            if (Parent == null) return;
            Parent.children.Remove(this);
            // Clamped after the removal, so the upper bound means append. Of three siblings two
            // remain, and int.MaxValue becomes 2, the last place.
            Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        }

        public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
        public void SetAsFirstSibling() => SetSiblingIndex(0);

        /// <summary>Finds a descendant by name or by a slash-separated path ("Arm/Hand").</summary>
        public Transform Find(string path)
        {
            Transform current = this;
            foreach (string part in path.Split('/'))
            {
                Transform next = null;
                // Looks at direct children only, so a deeper object needs its full path. The first
                // match wins with no going back: if the first of two "Arm" children lacks "Hand",
                // "Arm/Hand" gives null.
                for (int i = 0; i < current.children.Count; i++)
                {
                    if (current.children[i].GameObject.Name == part)
                    {
                        next = current.children[i];
                        break;
                    }
                }
                if (next == null) return null;
                current = next;
            }
            return current;
        }

        /// <summary>
        /// An object counts as a child of itself, which lets SetParent refuse parenting an object
        /// to itself as well as to a descendant.
        /// </summary>
        public bool IsChildOf(Transform other)
        {
            for (Transform p = this; p != null; p = p.Parent)
                if (p == other) return true;
            return false;
        }

        public void SetParent(Transform parent, bool worldPositionStays = true)
        {
            if (parent == Parent) return;
            if (parent != null && parent.IsChildOf(this))
                throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");

            // World values have to be read before Parent changes, because the getters walk the
            // current chain.
            Vector3 worldPosition = Position;
            Vector3 worldEuler = EulerAngles;
            Vector3 worldScale = LossyScale;

            GameObject.DetachFromScene();
            Parent?.children.Remove(this);
            Parent = parent;
            parent?.children.Add(this);
            // Only a root is attached to a scene directly, falling back to the active scene when
            // the object has none.
            if (parent == null) GameObject.AttachToScene(GameObject.Scene ?? SceneManager.ActiveSceneOrNull);

            if (worldPositionStays)
            {
                if (parent != null)
                {
                    Vector3 ps = parent.LossyScale;
                    // A world scale of 6 under a parent scaled by 3 becomes a local 2.
                    localScale = new Vector3(SafeDivide(worldScale.X, ps.X), SafeDivide(worldScale.Y, ps.Y), SafeDivide(worldScale.Z, ps.Z));
                }
                else
                {
                    localScale = worldScale;
                }
                MarkDirty();
                EulerAngles = worldEuler;
                Position = worldPosition;
            }
            // Needed when worldPositionStays is false: local values are kept, but the world matrix
            // now depends on another parent.
            MarkDirty();
            GameObject.OnParentChanged();
        }

        /// <summary>
        /// Unlinks only; unlike SetParent it neither changes scene attachment nor calls
        /// OnParentChanged.
        /// </summary>
        internal void RemoveFromParent()
        {
            Parent?.children.Remove(this);
            Parent = null;
        }

        /// <summary>
        /// A parent axis scaled to zero would give infinity or NaN; the undivided value is kept
        /// instead.
        /// </summary>
        private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;
    }
}
