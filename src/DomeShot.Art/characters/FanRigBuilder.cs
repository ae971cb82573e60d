/*
 * Builds the data for a crowd fan as one rig, fresh on each call and holding no state. Bones,
 * slots, skins and clips refer to each other only through strings: a slot names its bone, a skin
 * maps slot names to sprite ids, and a clip's tracks are keyed by bone name, so a rename has to be
 * made in all of them. Outfit, legs and head are separate skins, which lets them be combined
 * without a skin for every combination. RigComposer skips a sprite id it cannot find, so a
 * mistyped id shows up as a missing body part, not an error.
 */
using System.Numerics;
using DomeShot.Art.Sprites;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// The crowd's fan skeleton (facing the pitch): body, head, two arms and legs, with skins for every outfit and head,
    /// a calm idle, an aggressive idle and two joy clips.
    /// </summary>
    public static class FanRigBuilder
    {
        /// <summary>
        /// Shorthand for a key: time on the clip's scale, rotation in degrees (positive turns
        /// counter-clockwise with y up), then an offset added to the bone's rest position. Scale is
        /// left to the defaults of BoneKey.
        /// </summary>
        private static BoneKey K(float t, float rot, float x = 0f, float y = 0f) => new(t, rot, x, y);

        public static CharacterRig Build()
        {
            // Positions are relative to the parent, so the head rests at 0.86 + 0.84 = 1.70 above
            // the root and the arms at 1.62. The legs hang from the root and not the body: a body
            // key moves head and arms while the legs stay planted, and only a root key lifts the
            // whole fan.
            var bones = new List<RigBone>
            {
                new("root", null, Vector2.Zero),
                new("legs", "root", new Vector2(0, 0.9f)),
                new("body", "root", new Vector2(0, 0.86f)),
                new("head", "body", new Vector2(0, 0.84f)),
                new("arm_left", "body", new Vector2(-0.42f, 0.76f)),
                new("arm_right", "body", new Vector2(0.42f, 0.76f)),
            };
            // The slots' default look takes the first outfit, so Sets must not be empty. Gender,
            // skin and head number are literals below and have to stay among the painted variants.
            var first = FanPainter.Sets[0];
            var slots = new List<RigSlot>
            {
                new("legs", "legs", "fan/legs/" + first.Name, Vector2.Zero, 0),
                new("arm_left", "arm_left", "fan/arm/" + first.Name + "_white", Vector2.Zero, 1),
                new("arm_right", "arm_right", "fan/arm/" + first.Name + "_white", Vector2.Zero, 2),
                new("body", "body", "fan/body/" + first.Name + "_male", Vector2.Zero, 3),
                new("head", "head", "fan/head/male_white_0", Vector2.Zero, 4),
            };

            var skins = new List<RigSkin>();
            foreach (var set in FanPainter.Sets)
            foreach (var gender in FanPainter.Genders)
            foreach (var skin in FanPainter.SkinKinds)
            {
                // Arms change together with the body because sleeves follow the outfit and hands
                // the skin. Gender is absent from the arm ids, so both genders of an outfit share
                // them.
                skins.Add(new RigSkin("body/" + set.Name + "_" + gender + "_" + skin, new Dictionary<string, string>
                {
                    ["body"] = "fan/body/" + set.Name + "_" + gender,
                    ["arm_left"] = "fan/arm/" + set.Name + "_" + skin,
                    ["arm_right"] = "fan/arm/" + set.Name + "_" + skin,
                }));
            }

            foreach (var set in FanPainter.Sets)
                skins.Add(new RigSkin("legs/" + set.Name, new Dictionary<string, string> { ["legs"] = "fan/legs/" + set.Name }));
            foreach (var gender in FanPainter.Genders)
            foreach (var skin in FanPainter.SkinKinds)
            for (int n = 0; n < FanPainter.HeadsPerKind; n++)
            {
                string head = gender + "_" + skin + "_" + n;
                // The head skin is independent of the body skin; whoever picks the two must use
                // the same gender and skin for them to match.
                skins.Add(new RigSkin("head/" + head, new Dictionary<string, string> { ["head"] = "fan/head/" + head }));
            }

            // Each clip loops, so the last key of a moving track sits at Duration and repeats the
            // first; changing one without the other makes the fan jump at the wrap.
            var clips = new List<RigClip>
            {
                new()
                {
                    Name = "idle", Duration = 1.6f, Loop = true,
                    Tracks = new Dictionary<string, BoneKey[]>
                    {
                        ["body"] = new[] { K(0, 0), K(0.8f, 0, 0, -0.02f), K(1.6f, 0) },
                        ["head"] = new[] { K(0, -3), K(0.8f, 3), K(1.6f, -3) },
                        ["arm_left"] = new[] { K(0, -6) },
                        ["arm_right"] = new[] { K(0, 6) },
                    },
                },
                new()
                {
                    Name = "idle_aggressive", Duration = 0.8f, Loop = true,
                    Tracks = new Dictionary<string, BoneKey[]>
                    {
                        ["body"] = new[] { K(0, 0), K(0.2f, 0, 0, 0.04f), K(0.4f, 0), K(0.6f, 0, 0, 0.04f), K(0.8f, 0) },
                        ["arm_left"] = new[] { K(0, -150), K(0.2f, -120), K(0.4f, -150), K(0.6f, -120), K(0.8f, -150) },
                        ["arm_right"] = new[] { K(0, 20), K(0.4f, 35), K(0.8f, 20) },
                        ["head"] = new[] { K(0, 4), K(0.4f, -4), K(0.8f, 4) },
                    },
                },
                new()
                {
                    Name = "joy_0", Duration = 0.6f, Loop = true,
                    Tracks = new Dictionary<string, BoneKey[]>
                    {
                        ["root"] = new[] { K(0, 0), K(0.3f, 0, 0, 0.18f), K(0.6f, 0) },
                        ["arm_left"] = new[] { K(0, -165), K(0.3f, -150), K(0.6f, -165) },
                        ["arm_right"] = new[] { K(0, 165), K(0.3f, 150), K(0.6f, 165) },
                    },
                },
                new()
                {
                    Name = "joy_1", Duration = 0.8f, Loop = true,
                    Tracks = new Dictionary<string, BoneKey[]>
                    {
                        ["body"] = new[] { K(0, -6), K(0.4f, 6), K(0.8f, -6) },
                        ["arm_left"] = new[] { K(0, -120), K(0.4f, -170), K(0.8f, -120) },
                        ["arm_right"] = new[] { K(0, 170), K(0.4f, 120), K(0.8f, 170) },
                        ["head"] = new[] { K(0, 6), K(0.4f, -6), K(0.8f, 6) },
                    },
                },
            };

            // Fans have no face sprites, yet Faces must be an empty dictionary and not null, since
            // RigComposer looks up the expression without a null check.
            return new CharacterRig
            {
                Name = "Fan",
                Bones = bones,
                Slots = slots,
                Clips = clips,
                Skins = skins,
                Faces = new Dictionary<string, IReadOnlyDictionary<string, string>>(),
            };
        }
    }
}
