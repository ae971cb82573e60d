using System.Text.Json;
using System.Text.Json.Serialization;
using platform.engine;

namespace platform.render.skeleton
{
    /// <summary>
    /// A character rig as plain data: bones, slots (draw order = list order), skins and animation clips. It
    /// serialises to JSON, so rigs can live in data files or be built in code. Call <see cref="Prepare"/>
    /// after editing (it is called on first use) to rebuild the look-up tables.
    /// </summary>
    public sealed class SkeletonData
    {
        public const string DefaultSkinName = "default";

        private readonly Dictionary<string, int> boneIndex = new();
        private readonly Dictionary<string, int> slotIndex = new();
        private readonly Dictionary<string, SkinData> skinIndex = new();
        private readonly Dictionary<string, AnimationData> animationIndex = new();
        private bool prepared;

        public string Name { get; set; } = "skeleton";
        public List<BoneData> Bones { get; set; } = new();
        public List<SlotData> Slots { get; set; } = new();
        public List<SkinData> Skins { get; set; } = new();
        public List<AnimationData> Animations { get; set; } = new();

        /// <summary>Drawn size in metres per source pixel for attachments without a size; 0 uses the render system's.</summary>
        public float PixelsPerUnit { get; set; }

        [JsonIgnore]
        public SkinData DefaultSkin => FindSkin(DefaultSkinName);

        public BoneData AddBone(string name, string parent = null, float x = 0f, float y = 0f, float rotation = 0f, float length = 0f)
        {
            var b = new BoneData { Name = name, Parent = parent, X = x, Y = y, Rotation = rotation, Length = length };
            Bones.Add(b);
            prepared = false;
            return b;
        }

        public SlotData AddSlot(string name, string bone, string attachment = null)
        {
            var s = new SlotData { Name = name, Bone = bone, Attachment = attachment };
            Slots.Add(s);
            prepared = false;
            return s;
        }

        /// <summary>The skin of that name, made if missing.</summary>
        public SkinData AddSkin(string name)
        {
            SkinData s = FindSkinRaw(name);
            if (s != null) return s;
            s = new SkinData { Name = name };
            Skins.Add(s);
            prepared = false;
            return s;
        }

        public AnimationData AddAnimation(string name, float duration = 0f)
        {
            var a = new AnimationData { Name = name, Duration = duration };
            Animations.Add(a);
            prepared = false;
            return a;
        }

        public int FindBoneIndex(string name)
        {
            Prepare();
            return name != null && boneIndex.TryGetValue(name, out int i) ? i : -1;
        }

        public int FindSlotIndex(string name)
        {
            Prepare();
            return name != null && slotIndex.TryGetValue(name, out int i) ? i : -1;
        }

        public SkinData FindSkin(string name)
        {
            Prepare();
            return name != null && skinIndex.TryGetValue(name, out SkinData s) ? s : null;
        }

        public AnimationData FindAnimation(string name)
        {
            Prepare();
            return name != null && animationIndex.TryGetValue(name, out AnimationData a) ? a : null;
        }

        /// <summary>Rebuilds the name tables and resolves the clips' timelines; safe to call again after edits.</summary>
        public void Prepare(bool force = false)
        {
            if (prepared && !force) return;
            prepared = true;
            boneIndex.Clear();
            slotIndex.Clear();
            skinIndex.Clear();
            animationIndex.Clear();
            Bones ??= new();
            Slots ??= new();
            Skins ??= new();
            Animations ??= new();
            for (int i = 0; i < Bones.Count; i++)
                if (Bones[i]?.Name != null) boneIndex.TryAdd(Bones[i].Name, i);
            for (int i = 0; i < Slots.Count; i++)
                if (Slots[i]?.Name != null) slotIndex.TryAdd(Slots[i].Name, i);
            foreach (SkinData s in Skins)
                if (s?.Name != null) skinIndex.TryAdd(s.Name, s);
            foreach (AnimationData a in Animations)
            {
                if (a?.Name == null) continue;
                animationIndex.TryAdd(a.Name, a);
                a.Resolve(this);
            }
        }

        private SkinData FindSkinRaw(string name)
        {
            foreach (SkinData s in Skins)
                if (s.Name == name) return s;
            return null;
        }

        /// <summary>Bone indices of each bone's parent (-1 for roots); parents must come before children.</summary>
        internal int ParentIndex(int bone)
        {
            string parent = Bones[bone].Parent;
            if (string.IsNullOrEmpty(parent)) return -1;
            int p = boneIndex.TryGetValue(parent, out int i) ? i : -1;
            return p < bone ? p : -1;
        }

        // ---- JSON ----

        private static readonly JsonSerializerOptions Json = new()
        {
            WriteIndented = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            Converters = { new JsonStringEnumConverter(), new ColorJsonConverter() },
        };

        public string ToJson()
        {
            Prepare();
            return JsonSerializer.Serialize(this, Json);
        }

        /// <summary>Reads a rig from JSON; null (with a logged error) when the text is not a rig.</summary>
        public static SkeletonData FromJson(string json)
        {
            try
            {
                SkeletonData data = JsonSerializer.Deserialize<SkeletonData>(json, Json);
                if (data == null)
                {
                    EngineLog.Error("Skeleton data: empty document.");
                    return null;
                }
                data.Prepare(true);
                return data;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
            {
                EngineLog.Error($"Skeleton data could not be read: {e.Message}");
                return null;
            }
        }
    }

    public sealed class BoneData
    {
        public string Name { get; set; }
        public string Parent { get; set; }
        public float X { get; set; }
        public float Y { get; set; }
        public float Rotation { get; set; }
        public float ScaleX { get; set; } = 1f;
        public float ScaleY { get; set; } = 1f;
        public float Length { get; set; }
    }

    public sealed class SlotData
    {
        public string Name { get; set; }
        public string Bone { get; set; }

        /// <summary>The attachment shown in the setup pose, looked up in the skin; null shows nothing.</summary>
        public string Attachment { get; set; }

        public Color Color { get; set; } = Color.White;
    }

    /// <summary>A sprite placed on a slot's bone: offset, rotation and scale in the bone's space, size and pivot.</summary>
    public sealed class AttachmentData
    {
        /// <summary>Sprite id in the art registry; null uses the attachment's name.</summary>
        public string Sprite { get; set; }
        public float X { get; set; }
        public float Y { get; set; }
        public float Rotation { get; set; }
        public float ScaleX { get; set; } = 1f;
        public float ScaleY { get; set; } = 1f;

        /// <summary>Size in metres; zero takes the sprite's natural size.</summary>
        public float Width { get; set; }
        public float Height { get; set; }
        public float PivotX { get; set; } = 0.5f;
        public float PivotY { get; set; } = 0.5f;
    }

    /// <summary>
    /// A look: for each slot name, its attachments by name. A skin can take in another's entries, which is
    /// how skins are combined (a body, then a weapon over it).
    /// </summary>
    public sealed class SkinData
    {
        public string Name { get; set; }
        public Dictionary<string, Dictionary<string, AttachmentData>> Attachments { get; set; } = new();

        public SkinData() { }

        public SkinData(string name)
        {
            Name = name;
        }

        public SkinData SetAttachment(string slot, string name, AttachmentData attachment)
        {
            Attachments ??= new();
            if (!Attachments.TryGetValue(slot, out Dictionary<string, AttachmentData> map))
            {
                map = new Dictionary<string, AttachmentData>();
                Attachments[slot] = map;
            }
            map[name] = attachment;
            return this;
        }

        public AttachmentData GetAttachment(string slot, string name)
        {
            if (slot == null || name == null || Attachments == null) return null;
            return Attachments.TryGetValue(slot, out Dictionary<string, AttachmentData> map) && map != null &&
                   map.TryGetValue(name, out AttachmentData a) ? a : null;
        }

        /// <summary>Copies every entry of <paramref name="other"/> in, replacing entries of the same slot and name.</summary>
        public SkinData AddSkin(SkinData other)
        {
            if (other?.Attachments == null) return this;
            foreach (KeyValuePair<string, Dictionary<string, AttachmentData>> slot in other.Attachments)
            {
                if (slot.Value == null) continue;
                foreach (KeyValuePair<string, AttachmentData> a in slot.Value) SetAttachment(slot.Key, a.Key, a.Value);
            }
            return this;
        }
    }

    /// <summary>Converts colours to and from "#RRGGBBAA".</summary>
    public sealed class ColorJsonConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            string text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            if (reader.TokenType != JsonTokenType.String) reader.Skip();
            return Color.TryParseHex(text, out Color c) ? c : Color.White;
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        {
            static int B(float v) => (int)MathF.Round(Mathf.Clamp01(v) * 255f);
            writer.WriteStringValue($"#{B(value.R):X2}{B(value.G):X2}{B(value.B):X2}{B(value.A):X2}");
        }
    }
}
