using System.Numerics;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// A character's skeleton in plain data, ready for a skeleton runtime. Units are metres, y up, the character faces
    /// right; angles are degrees, counter-clockwise positive (for limbs hanging down, positive swings them forward).
    /// </summary>
    public sealed class CharacterRig
    {
        public string Name { get; init; }
        public IReadOnlyList<RigBone> Bones { get; init; }

        /// <summary>Slots in draw order, back to front.</summary>
        public IReadOnlyList<RigSlot> Slots { get; init; }

        public IReadOnlyList<RigClip> Clips { get; init; }
        public IReadOnlyList<RigSkin> Skins { get; init; }

        /// <summary>Per expression, the face slots' attachments (a null attachment hides the slot).</summary>
        public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Faces { get; init; }

        /// <summary>The slot that holds a melee weapon.</summary>
        public string WeaponSlot { get; init; } = "weapon";

        /// <summary>This character's own weapon by its enum name.</summary>
        public string DefaultWeapon { get; init; }

        public RigClip Clip(string name)
        {
            foreach (var c in Clips)
                if (c.Name == name) return c;
            return null;
        }

        public RigBone Bone(string name)
        {
            foreach (var b in Bones)
                if (b.Name == name) return b;
            return null;
        }
    }

    /// <summary>A bone: its parent (null for the root) and its joint position in the parent's space at rest.</summary>
    public sealed record RigBone(string Name, string Parent, Vector2 Position, float Rotation = 0f);

    /// <summary>
    /// A slot: which sprite sits on which bone, where (offset of the sprite's pivot from the bone's joint) and in which
    /// order. Sprite pivots are the joints, so limbs have no offset; face parts sit at an offset on the head.
    /// A hidden slot shows nothing until the game sets its attachment (an effect's overlay).
    /// </summary>
    public sealed record RigSlot(string Name, string Bone, string Attachment, Vector2 Offset, int Order, bool Hidden = false);

    /// <summary>A skin: replacements of slot attachments by slot name (kit recolours, weapons).</summary>
    public sealed record RigSkin(string Name, IReadOnlyDictionary<string, string> Attachments);

    /// <summary>One key of a bone: rotation added to the rest rotation, offset added to the rest position, scale.</summary>
    public readonly record struct BoneKey(float Time, float Rotation, float X = 0f, float Y = 0f, float ScaleX = 1f, float ScaleY = 1f);

    /// <summary>One key of the face: which expression shows from this time on.</summary>
    public readonly record struct FaceKey(float Time, string Expression);

    public sealed class RigClip
    {
        public string Name { get; init; }
        public float Duration { get; init; }
        public bool Loop { get; init; }
        public IReadOnlyDictionary<string, BoneKey[]> Tracks { get; init; }
        public IReadOnlyList<FaceKey> Face { get; init; }

        /// <summary>The bone's key at a time: linear between keys, clamped (or wrapped when looping).</summary>
        public BoneKey Sample(string bone, float time)
        {
            if (Tracks == null || !Tracks.TryGetValue(bone, out var keys) || keys.Length == 0) return new BoneKey(time, 0f);
            if (Loop && Duration > 0f) time = ((time % Duration) + Duration) % Duration;
            if (time <= keys[0].Time) return keys[0];
            for (int i = 0; i < keys.Length - 1; i++)
            {
                var a = keys[i];
                var b = keys[i + 1];
                if (time <= b.Time)
                {
                    float t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
                    t = t * t * (3f - 2f * t);
                    return new BoneKey(time, a.Rotation + (b.Rotation - a.Rotation) * t, a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t,
                        a.ScaleX + (b.ScaleX - a.ScaleX) * t, a.ScaleY + (b.ScaleY - a.ScaleY) * t);
                }
            }

            return keys[^1];
        }

        public string ExpressionAt(float time)
        {
            if (Face == null || Face.Count == 0) return Expressions.Neutral;
            if (Loop && Duration > 0f) time = ((time % Duration) + Duration) % Duration;
            string current = Face[0].Expression;
            foreach (var k in Face)
                if (k.Time <= time) current = k.Expression;
            return current;
        }
    }

    /// <summary>The faces a character can pull, and which face sprites each uses.</summary>
    public static class Expressions
    {
        public const string Neutral = "neutral";
        public const string Angry = "angry";
        public const string Happy = "happy";
        public const string Hurt = "hurt";
        public const string Shout = "shout";

        public static readonly string[] All = { Neutral, Angry, Happy, Hurt, Shout };

        /// <summary>The eye sprite variant for an expression: happy squints, hurt squeezes shut, the others are open.</summary>
        public static string EyesFor(string expression) => expression switch
        {
            Happy => "eyes/happy",
            Hurt => "eyes/closed",
            _ => "eyes/open",
        };

        /// <summary>Whether the pupils show (they hide when the eyes are shut or squinting).</summary>
        public static bool PupilsVisible(string expression) => expression != Happy && expression != Hurt;
    }
}
