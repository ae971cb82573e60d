using System.Numerics;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// Turns a character rig into the game's skeleton data, posing exactly as <see cref="RigComposer.Pose"/> does.
    /// Every slot's own picture is the attachment named after the slot, so a skin replaces it by that name (the kit, or
    /// a weapon on the "weapon" slot); a face slot also holds one attachment per expression, named after the
    /// expression, and the clips' face keys switch between them. Attachment sizes come from the sprites' own pixels
    /// per unit, pivots from the sprites' pivots (the joints).
    /// </summary>
    public static class RigToSkeleton
    {
        private static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

        public static SkeletonData Convert(CharacterRig rig, ISpriteCatalog sprites)
        {
            ArgumentNullException.ThrowIfNull(rig);
            var data = new SkeletonData { Name = rig.Name };
            var attachments = new AttachmentMaker(sprites, rig.Name);

            foreach (var bone in ParentsFirst(rig.Bones))
                data.AddBone(bone.Name, bone.Parent, bone.Position.X, bone.Position.Y, bone.Rotation);

            var faceSlots = FaceSlots(rig);
            var slots = InDrawOrder(rig.Slots);

            SkinData defaults = data.AddSkin(SkeletonData.DefaultSkinName);
            foreach (var slot in slots)
            {
                bool dressed = slot.Attachment != null || faceSlots.Contains(slot.Name) || SkinTouches(rig, slot.Name);
                data.AddSlot(slot.Name, slot.Bone, dressed && !slot.Hidden ? slot.Name : null);
                if (slot.Attachment != null) defaults.SetAttachment(slot.Name, slot.Name, attachments.Make(slot.Attachment, slot.Offset));
                foreach (var (expression, face) in rig.Faces)
                    if (face.TryGetValue(slot.Name, out string sprite) && sprite != null)
                        defaults.SetAttachment(slot.Name, expression, attachments.Make(sprite, slot.Offset));
            }

            foreach (var skin in rig.Skins)
            {
                SkinData target = data.AddSkin(skin.Name);
                foreach (var (slotName, sprite) in skin.Attachments)
                {
                    var slot = FindSlot(rig, slotName);
                    if (slot == null || sprite == null) continue;
                    // A skin wins over the face too: it covers every name the slot can show.
                    AttachmentData a = attachments.Make(sprite, slot.Offset);
                    target.SetAttachment(slotName, slotName, a);
                    if (!faceSlots.Contains(slotName)) continue;
                    foreach (var expression in rig.Faces.Keys) target.SetAttachment(slotName, expression, a);
                }
            }

            foreach (var clip in rig.Clips) data.Animations.Add(ConvertClip(rig, clip, faceSlots));
            data.Prepare(true);
            return data;
        }

        private static AnimationData ConvertClip(CharacterRig rig, RigClip clip, HashSet<string> faceSlots)
        {
            var a = new AnimationData { Name = clip.Name, Duration = clip.Duration, Loop = clip.Loop };
            if (clip.Tracks != null)
            {
                foreach (var (bone, keys) in clip.Tracks)
                {
                    if (keys == null || keys.Length == 0 || rig.Bone(bone) == null) continue;
                    bool moves = false, scales = false;
                    foreach (var k in keys)
                    {
                        moves |= k.X != 0f || k.Y != 0f;
                        scales |= k.ScaleX != 1f || k.ScaleY != 1f;
                    }

                    // The rig eases every key in and out; the runtime's EaseInOut is the same smoothstep.
                    foreach (var k in keys)
                    {
                        a.Rotate(bone, k.Time, k.Rotation, CurveType.EaseInOut);
                        if (moves) a.Translate(bone, k.Time, k.X, k.Y, CurveType.EaseInOut);
                        if (scales) a.Scale(bone, k.Time, k.ScaleX, k.ScaleY, CurveType.EaseInOut);
                    }
                }
            }

            if (faceSlots.Count > 0) AddFaceKeys(rig, clip, faceSlots, a);
            foreach (var m in ClipMoments.For(clip)) a.Event(m.Time, m.Name, s: m.Bone);
            return a;
        }

        /// <summary>
        /// Face keys for every face slot. The rig shows a clip's first expression from time zero and the neutral face in
        /// a clip without keys, so each clip sets the whole face at its start and no face lingers from the clip before.
        /// </summary>
        private static void AddFaceKeys(CharacterRig rig, RigClip clip, HashSet<string> faceSlots, AnimationData a)
        {
            if (clip.Face == null || clip.Face.Count == 0)
            {
                AddFace(rig, faceSlots, a, 0f, Expressions.Neutral);
                return;
            }

            for (int i = 0; i < clip.Face.Count; i++)
                AddFace(rig, faceSlots, a, i == 0 ? MathF.Min(0f, clip.Face[0].Time) : clip.Face[i].Time, clip.Face[i].Expression);
        }

        private static void AddFace(CharacterRig rig, HashSet<string> faceSlots, AnimationData a, float time, string expression)
        {
            rig.Faces.TryGetValue(expression ?? Expressions.Neutral, out var face);
            foreach (var slot in faceSlots)
            {
                // A face that leaves a slot out shows the slot's own picture; one that maps it to nothing hides it.
                string name = face != null && face.ContainsKey(slot) ? expression : slot;
                a.Attachment(slot, time, name);
            }
        }

        private static HashSet<string> FaceSlots(CharacterRig rig)
        {
            var set = new HashSet<string>(StringComparer.Ordinal);
            if (rig.Faces == null) return set;
            foreach (var face in rig.Faces.Values)
            foreach (var slot in face.Keys)
                if (FindSlot(rig, slot) != null) set.Add(slot);
            return set;
        }

        private static bool SkinTouches(CharacterRig rig, string slot)
        {
            foreach (var s in rig.Skins)
                if (s.Attachments.ContainsKey(slot)) return true;
            return false;
        }

        private static RigSlot FindSlot(CharacterRig rig, string name)
        {
            foreach (var s in rig.Slots)
                if (s.Name == name) return s;
            return null;
        }

        /// <summary>Slots by draw order; slots of the same order keep their list order, as in the rig's own pose.</summary>
        private static List<RigSlot> InDrawOrder(IReadOnlyList<RigSlot> slots)
        {
            var indexed = new List<(RigSlot Slot, int Index)>(slots.Count);
            for (int i = 0; i < slots.Count; i++) indexed.Add((slots[i], i));
            indexed.Sort((a, b) => a.Slot.Order != b.Slot.Order ? a.Slot.Order.CompareTo(b.Slot.Order) : a.Index.CompareTo(b.Index));
            var result = new List<RigSlot>(slots.Count);
            foreach (var s in indexed) result.Add(s.Slot);
            return result;
        }

        /// <summary>Bones with every parent before its children, as the runtime needs; a bone with no known parent goes last.</summary>
        private static List<RigBone> ParentsFirst(IReadOnlyList<RigBone> bones)
        {
            var placed = new HashSet<string>(StringComparer.Ordinal);
            var result = new List<RigBone>(bones.Count);
            bool progress = true;
            while (progress && result.Count < bones.Count)
            {
                progress = false;
                foreach (var b in bones)
                {
                    if (placed.Contains(b.Name) || (b.Parent != null && !placed.Contains(b.Parent))) continue;
                    placed.Add(b.Name);
                    result.Add(b);
                    progress = true;
                }
            }

            foreach (var b in bones)
            {
                if (placed.Contains(b.Name)) continue;
                EngineLog.Warning($"Rig '{b.Name}': parent '{b.Parent}' is unknown or circular.");
                result.Add(b);
            }

            return result;
        }

        /// <summary>Attachments at a sprite's natural size about its pivot; a sprite the catalogue does not know is logged once.</summary>
        private sealed class AttachmentMaker
        {
            private readonly ISpriteCatalog sprites;
            private readonly string rigName;
            private readonly HashSet<string> missing = new(StringComparer.Ordinal);

            public AttachmentMaker(ISpriteCatalog sprites, string rigName)
            {
                this.sprites = sprites;
                this.rigName = rigName;
            }

            public AttachmentData Make(string sprite, Vector2 offset)
            {
                var a = new AttachmentData { Sprite = sprite, X = offset.X, Y = offset.Y, PivotX = CentrePivot.X, PivotY = CentrePivot.Y };
                if (sprites != null && sprites.TryGetInfo(sprite, out SpriteInfo info) && info.Pixels.X > 0f && info.Pixels.Y > 0f)
                {
                    float ppu = info.PixelsPerUnit > 0f ? info.PixelsPerUnit : CharacterGeometry.Ppu;
                    a.Width = info.Pixels.X / ppu;
                    a.Height = info.Pixels.Y / ppu;
                    a.PivotX = info.Pivot.X;
                    a.PivotY = info.Pivot.Y;
                }
                else if (missing.Add(sprite))
                {
                    EngineLog.Warning($"Rig '{rigName}': no size for sprite '{sprite}'; it is drawn at its natural size about its centre.");
                }

                return a;
            }
        }
    }
}
