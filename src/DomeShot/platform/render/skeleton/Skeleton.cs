using System.Numerics;
using platform.engine;

namespace platform.render.skeleton
{
    /// <summary>
    /// A bone of a live skeleton: its local pose (position, rotation in degrees, scale) and, after
    /// <see cref="Skeleton.UpdateWorldTransform"/>, its transform in the skeleton's space
    /// (world = [A B; C D] · local + (WorldX, WorldY)).
    /// </summary>
    public sealed class Bone
    {
        internal Bone(BoneData data, int index, Bone parent)
        {
            Data = data;
            Index = index;
            Parent = parent;
            SetToSetupPose();
        }

        public BoneData Data { get; }
        public string Name => Data.Name;
        public int Index { get; }
        public Bone Parent { get; }

        public float X, Y, Rotation, ScaleX, ScaleY;
        public float A { get; private set; } = 1f;
        public float B { get; private set; }
        public float C { get; private set; }
        public float D { get; private set; } = 1f;
        public float WorldX { get; private set; }
        public float WorldY { get; private set; }

        /// <summary>Angle of the bone's x axis in the skeleton's space, degrees.</summary>
        public float WorldRotationX => MathF.Atan2(C, A) * Mathf.Rad2Deg;
        public float WorldScaleX => MathF.Sqrt(A * A + C * C);
        public float WorldScaleY => MathF.Sqrt(B * B + D * D);
        public Vector2 WorldPosition => new(WorldX, WorldY);

        /// <summary>The bone's transform in the skeleton's space, in the engine's matrix layout.</summary>
        public Matrix3x2 Matrix => new(A, C, B, D, WorldX, WorldY);

        public Vector2 LocalToWorld(Vector2 local) => new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

        public void SetToSetupPose()
        {
            X = Data.X;
            Y = Data.Y;
            Rotation = Data.Rotation;
            ScaleX = Data.ScaleX;
            ScaleY = Data.ScaleY;
        }

        internal void UpdateWorld(float rootScaleX, float rootScaleY, float rootX, float rootY)
        {
            float r = Rotation * Mathf.Deg2Rad;
            float cos = MathF.Cos(r), sin = MathF.Sin(r);
            float la = cos * ScaleX, lb = -sin * ScaleY, lc = sin * ScaleX, ld = cos * ScaleY;
            if (Parent == null)
            {
                A = la * rootScaleX;
                B = lb * rootScaleX;
                C = lc * rootScaleY;
                D = ld * rootScaleY;
                WorldX = X * rootScaleX + rootX;
                WorldY = Y * rootScaleY + rootY;
                return;
            }
            Bone p = Parent;
            A = p.A * la + p.B * lc;
            B = p.A * lb + p.B * ld;
            C = p.C * la + p.D * lc;
            D = p.C * lb + p.D * ld;
            WorldX = p.A * X + p.B * Y + p.WorldX;
            WorldY = p.C * X + p.D * Y + p.WorldY;
        }
    }

    /// <summary>A slot of a live skeleton: its bone, the attachment shown (by name and resolved), its colour.</summary>
    public sealed class Slot
    {
        internal Slot(SlotData data, int index, Bone bone)
        {
            Data = data;
            Index = index;
            Bone = bone;
            Color = data.Color;
        }

        public SlotData Data { get; }
        public string Name => Data.Name;
        public int Index { get; }
        public Bone Bone { get; }
        public Color Color;

        public string AttachmentName { get; internal set; }
        public AttachmentData Attachment { get; internal set; }

        /// <summary>A sprite drawn instead of the attachment's own (a weapon swapped in code); null for none.</summary>
        public string SpriteOverride;
    }

    /// <summary>
    /// A live instance of a <see cref="SkeletonData"/>: the current pose of every bone and slot, the skin,
    /// and the draw order. <see cref="ScaleX"/> and <see cref="ScaleY"/> of -1 flip the whole rig.
    /// </summary>
    public sealed class Skeleton
    {
        private readonly int[] setupOrder;

        public Skeleton(SkeletonData data)
        {
            Data = data ?? throw new ArgumentNullException(nameof(data));
            data.Prepare();
            Bones = new Bone[data.Bones.Count];
            for (int i = 0; i < Bones.Length; i++)
            {
                int parent = data.ParentIndex(i);
                if (!string.IsNullOrEmpty(data.Bones[i].Parent) && parent < 0)
                    EngineLog.Warning($"Skeleton '{data.Name}': bone '{data.Bones[i].Name}' has no earlier parent '{data.Bones[i].Parent}'.");
                Bones[i] = new Bone(data.Bones[i], i, parent >= 0 ? Bones[parent] : null);
            }
            Slots = new Slot[data.Slots.Count];
            setupOrder = new int[Slots.Length];
            for (int i = 0; i < Slots.Length; i++)
            {
                int b = data.FindBoneIndex(data.Slots[i].Bone);
                if (b < 0)
                {
                    EngineLog.Warning($"Skeleton '{data.Name}': slot '{data.Slots[i].Name}' has no bone '{data.Slots[i].Bone}'.");
                    b = 0;
                }
                Slots[i] = new Slot(data.Slots[i], i, Bones.Length > 0 ? Bones[b] : null);
                setupOrder[i] = i;
            }
            DrawOrder = new Slot[Slots.Length];
            Skin = null;
            SetToSetupPose();
            UpdateWorldTransform();
        }

        public SkeletonData Data { get; }
        public Bone[] Bones { get; }
        public Slot[] Slots { get; }

        /// <summary>Slots in the order they are drawn (first drawn first).</summary>
        public Slot[] DrawOrder { get; }

        public SkinData Skin { get; private set; }
        public float ScaleX = 1f;
        public float ScaleY = 1f;
        public float X, Y;

        public Bone RootBone => Bones.Length > 0 ? Bones[0] : null;

        public Bone FindBone(string name)
        {
            int i = Data.FindBoneIndex(name);
            return i >= 0 ? Bones[i] : null;
        }

        public Slot FindSlot(string name)
        {
            int i = Data.FindSlotIndex(name);
            return i >= 0 ? Slots[i] : null;
        }

        public void SetToSetupPose()
        {
            SetBonesToSetupPose();
            SetSlotsToSetupPose();
        }

        public void SetBonesToSetupPose()
        {
            for (int i = 0; i < Bones.Length; i++) Bones[i].SetToSetupPose();
        }

        public void SetSlotsToSetupPose()
        {
            SetDrawOrder(setupOrder);
            for (int i = 0; i < Slots.Length; i++)
            {
                Slots[i].Color = Slots[i].Data.Color;
                Slots[i].SpriteOverride = null;
                SetAttachment(i, Slots[i].Data.Attachment);
            }
        }

        /// <summary>Wears a skin: every slot's current attachment is looked up again in it (then in the default skin).</summary>
        public void SetSkin(SkinData skin)
        {
            Skin = skin;
            for (int i = 0; i < Slots.Length; i++) Slots[i].Attachment = GetAttachment(i, Slots[i].AttachmentName);
        }

        /// <summary>False (and nothing changes) when the data has no skin of that name.</summary>
        public bool SetSkin(string skinName)
        {
            SkinData skin = Data.FindSkin(skinName);
            if (skin == null) return false;
            SetSkin(skin);
            return true;
        }

        /// <summary>The attachment of a slot by name: from the skin worn, else the default skin.</summary>
        public AttachmentData GetAttachment(int slot, string attachmentName)
        {
            if (attachmentName == null || (uint)slot >= (uint)Slots.Length) return null;
            string slotName = Slots[slot].Data.Name;
            return Skin?.GetAttachment(slotName, attachmentName) ?? Data.DefaultSkin?.GetAttachment(slotName, attachmentName);
        }

        /// <summary>Shows an attachment on a slot (null hides it); false when the slot is unknown.</summary>
        public bool SetAttachment(string slotName, string attachmentName)
        {
            int i = Data.FindSlotIndex(slotName);
            if (i < 0) return false;
            SetAttachment(i, attachmentName);
            return true;
        }

        public void SetAttachment(int slot, string attachmentName)
        {
            Slot s = Slots[slot];
            if (s.AttachmentName == attachmentName && s.Attachment != null) return;
            s.AttachmentName = attachmentName;
            s.Attachment = GetAttachment(slot, attachmentName);
        }

        internal void ResetDrawOrder() => SetDrawOrder(setupOrder);

        internal void SetDrawOrder(int[] order)
        {
            int n = Math.Min(order.Length, DrawOrder.Length);
            for (int i = 0; i < n; i++) DrawOrder[i] = Slots[order[i]];
        }

        public void UpdateWorldTransform()
        {
            for (int i = 0; i < Bones.Length; i++) Bones[i].UpdateWorld(ScaleX, ScaleY, X, Y);
        }
    }
}
