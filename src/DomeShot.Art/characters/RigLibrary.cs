/*
 * Looks a character up by name and turns its design into a rig of bones, slots, clips, skins and
 * faces. A request goes through For, which builds the rig the first time and then hands out the
 * cached instance; the fan rig has its own lazy field outside that cache. The tables made in Build
 * refer to one another by string: slots name bones, while skins and faces name slots, so renaming
 * a bone or slot means changing every table that uses it.
 */
using System.Collections.Concurrent;
using System.Numerics;
using DomeShot.Art.Sprites;
using DomeShot.Art.Sprites.Character;

namespace DomeShot.Art.Characters
{
    /// <summary>Builds each character's rig from its design: bones at its joints, its part sprites on them, clips and skins.</summary>
    public static class RigLibrary
    {
        /// <summary>
        /// Keyed by the design's Name rather than the caller's text, so both spellings of a
        /// character share one entry. Entries are never removed, and callers share the instance.
        /// </summary>
        private static readonly ConcurrentDictionary<string, CharacterRig> Cache = new(StringComparer.Ordinal);

        /// <summary>The rig of a character by enum name ("MrFreeze") or id key ("mr_freeze"); null when unknown.</summary>
        public static CharacterRig For(string name)
        {
            var design = CharacterCatalog.Get(name);
            // Unknown names return before the cache is touched. Simultaneous first calls may each
            // run Build, but GetOrAdd gives them all the one stored rig, so Build must stay free
            // of side effects.
            return design == null ? null : Cache.GetOrAdd(design.Name, _ => Build(design));
        }

        /// <summary>The rig of the crowd's fans, one shared skeleton for every outfit.</summary>
        public static CharacterRig Fan => FanRig.Value;

        private static readonly Lazy<CharacterRig> FanRig = new(FanRigBuilder.Build);

        private static CharacterRig Build(CharacterDesign d)
        {
            var layout = new CharacterLayout(d);
            var g = layout.Geometry;
            string root = "char/" + d.Key + "/";
            // Positions are relative to the parent bone, so a foot rests at HipHeight minus
            // LegLength above the root. The hands alone carry a resting rotation, 60.
            var bones = new List<RigBone>
            {
                new("root", null, Vector2.Zero),
                new("hip", "root", new Vector2(0, g.HipHeight)),
                new("torso", "hip", Vector2.Zero),
                new("head", "torso", new Vector2(0.02f, g.TorsoLength)),
                new("arm_back", "torso", new Vector2(-0.03f, g.ShoulderHeight)),
                new("arm_front", "torso", new Vector2(0.03f, g.ShoulderHeight)),
                new("hand_back", "arm_back", new Vector2(0.08f, -g.ArmLength), 60f),
                new("hand_front", "arm_front", new Vector2(0.08f, -g.ArmLength), 60f),
                new("leg_back", "hip", new Vector2(-g.HipSpread, 0)),
                new("leg_front", "hip", new Vector2(g.HipSpread, 0)),
                new("foot_back", "leg_back", new Vector2(0, -g.LegLength)),
                new("foot_front", "leg_front", new Vector2(0, -g.LegLength)),
            };

            var slots = new List<RigSlot>();
            // Counts up as slots are added, so the sequence of the Add calls is the draw order,
            // back to front. A skipped optional slot leaves no gap: arm_back gets 1 with an aura
            // and 0 without.
            int order = 0;
            if (d.HasAura) slots.Add(new RigSlot("aura", "root", root + "aura", layout.AuraOffset, order++));
            slots.Add(new RigSlot("arm_back", "arm_back", root + "arm_back", Vector2.Zero, order++));
            slots.Add(new RigSlot("leg_back", "leg_back", root + "leg_back", Vector2.Zero, order++));
            slots.Add(new RigSlot("boot_back", "foot_back", root + "boot_back", Vector2.Zero, order++));
            slots.Add(new RigSlot("torso", "torso", root + "torso", Vector2.Zero, order++));
            slots.Add(new RigSlot("leg_front", "leg_front", root + "leg_front", Vector2.Zero, order++));
            slots.Add(new RigSlot("boot_front", "foot_front", root + "boot_front", Vector2.Zero, order++));
            // The arms go behind the head: the head is bigger than an arm is long, so a raised arm in front of it would cover the face.
            slots.Add(new RigSlot("arm_front", "arm_front", root + "arm_front", Vector2.Zero, order++));
            // The potion's veins glow over the chest and the front arm while its super stats last; shown by the effect, by the slot's name.
            slots.Add(new RigSlot(combat.effects.SuperStat.SLOT_NAME, "torso", SuperKickPainter.PotionVeins, new Vector2(0f, g.TorsoLength * 0.5f), order++, Hidden: true));
            // Has no picture of its own; a weapon skin fills it by the slot's name.
            slots.Add(new RigSlot("weapon", "hand_front", null, Vector2.Zero, order++));
            slots.Add(new RigSlot("head", "head", root + "head", Vector2.Zero, order++));
            slots.Add(new RigSlot("eyes", "head", root + "eyes/open", layout.FaceOffset(FaceLayout.Eyes), order++));
            // Shares the eyes' offset so the two stay aligned, and comes later so the pupils draw
            // on top.
            slots.Add(new RigSlot("pupils", "head", root + "pupils", layout.FaceOffset(FaceLayout.Eyes), order++));
            if (d.Eyewear != Eyewear.None && d.Eyewear != Eyewear.Goggles)
                slots.Add(new RigSlot("eyewear", "head", root + "eyewear", Vector2.Zero, order++));
            slots.Add(new RigSlot("mouth", "head", root + "mouth/neutral", layout.FaceOffset(FaceLayout.Mouth), order++));
            if (HairPainter.HasFront(d)) slots.Add(new RigSlot("hair", "head", root + "hair", Vector2.Zero, order++));
            slots.Add(new RigSlot("brows", "head", root + "brows/neutral", layout.FaceOffset(FaceLayout.Brows), order++));

            var skins = new List<RigSkin> { new("default", new Dictionary<string, string>()) };
            var alt = new Dictionary<string, string>();
            // Keys must equal slot names, because a skin replaces pictures by slot; slots outside
            // KitParts keep their own picture.
            foreach (var part in CharacterPainter.KitParts) alt[part] = root + "alt/" + part;
            skins.Add(new RigSkin("alt", alt));
            foreach (var w in WeaponPainter.Names)
                skins.Add(new RigSkin("weapon_" + ArtIds.Snake(w), new Dictionary<string, string> { ["weapon"] = ArtIds.Weapon(w) }));

            var faces = new Dictionary<string, IReadOnlyDictionary<string, string>>();
            foreach (var e in Expressions.All)
            {
                // A null for the pupils hides them. Leaving the key out would instead show the
                // slot's own picture, so the entry has to stay.
                faces[e] = new Dictionary<string, string>
                {
                    ["eyes"] = root + Expressions.EyesFor(e),
                    ["pupils"] = Expressions.PupilsVisible(e) ? root + "pupils" : null,
                    ["mouth"] = root + "mouth/" + e,
                    ["brows"] = root + "brows/" + e,
                };
            }

            // Clips are built from the same geometry as the bones, so both follow the character's
            // proportions.
            return new CharacterRig
            {
                Name = d.Name,
                Bones = bones,
                Slots = slots,
                Clips = ClipLibrary.Build(g),
                Skins = skins,
                Faces = faces,
                DefaultWeapon = d.Weapon,
            };
        }
    }
}
