/*
 * Checks the character rigs and the fan's rig as data, then as composed poses. The structural
 * tests follow the references between bones, slots, skins, faces and clips, so a misspelt name
 * fails here and not while drawing. The others sample clips or pose a rig at a chosen moment to
 * check loops, expressions, the kick and how distinct the characters look. Sprites and the sprite
 * library come from the shared fixture.
 */
using System.Security.Cryptography;
using DomeShot.Art;
using DomeShot.Art.Characters;
using SkiaSharp;

namespace DomeShot.Tests.Art
{
    public sealed class RigTests : IClassFixture<ArtFixture>
    {
        /// <summary>
        /// The order matters, since the catalogue is compared with this list element by element. A
        /// new character must be added at the same position in both.
        /// </summary>
        private static readonly string[] CharacterNames =
        {
            "Rookie", "Jolly", "Frank", "Buddy", "Beard", "NiceHair", "Bolder", "Tornado", "Nob", "Yarr", "Twilight", "Psycho",
            "Bro", "Barber", "Tramp", "BlackBeard", "Harly", "Smiley", "Freddy", "Witcher", "Sofi", "Bruno", "Leon", "MrFreeze",
        };

        private readonly ArtFixture _art;

        public RigTests(ArtFixture art)
        {
            _art = art;
        }

        /// <summary>
        /// The fan is not in the name list, so it is appended here for the structural checks.
        /// </summary>
        private static IEnumerable<CharacterRig> AllRigs() => CharacterNames.Select(RigLibrary.For).Append(RigLibrary.Fan);

        [Fact]
        public void The_catalogue_holds_the_24_characters_in_game_order()
        {
            Assert.Equal(CharacterNames, CharacterCatalog.All.Select(d => d.Name));
        }

        [Fact]
        public void Every_rig_is_whole_bones_slots_skins_faces_and_clips_point_at_things_that_exist()
        {
            foreach (var rig in AllRigs())
            {
                var bones = rig.Bones.Select(b => b.Name).ToHashSet();
                // The set drops duplicates, so equal counts prove that no two bones share a name.
                Assert.Equal(rig.Bones.Count, bones.Count);
                foreach (var b in rig.Bones)
                    Assert.True(b.Parent == null || bones.Contains(b.Parent), rig.Name + " bone " + b.Name);
                // Exactly one bone may lack a parent, which leaves a single root.
                Assert.Single(rig.Bones, b => b.Parent == null);
                var slots = rig.Slots.Select(s => s.Name).ToHashSet();
                foreach (var s in rig.Slots)
                {
                    Assert.Contains(s.Bone, bones);
                    // A null attachment is allowed and means that the slot starts empty.
                    if (s.Attachment != null) Assert.True(_art.Library.HasSprite(s.Attachment), rig.Name + " slot " + s.Name + " → " + s.Attachment);
                }

                // Comparing the orders with their sorted copy requires the slots to be listed by
                // ascending order. Equal values still pass.
                Assert.Equal(rig.Slots.Select(s => s.Order).OrderBy(o => o), rig.Slots.Select(s => s.Order));
                foreach (var skin in rig.Skins)
                foreach (var (slot, attachment) in skin.Attachments)
                {
                    Assert.Contains(slot, slots);
                    Assert.True(_art.Library.HasSprite(attachment), rig.Name + " skin " + skin.Name + " → " + attachment);
                }

                // A face may map a slot to null, which hides that part, but the slot itself must
                // exist.
                foreach (var face in rig.Faces.Values)
                foreach (var (slot, attachment) in face)
                {
                    Assert.Contains(slot, slots);
                    Assert.True(attachment == null || _art.Library.HasSprite(attachment), attachment);
                }

                foreach (var clip in rig.Clips)
                {
                    Assert.True(clip.Duration > 0f, clip.Name);
                    foreach (var (bone, keys) in clip.Tracks)
                    {
                        Assert.Contains(bone, bones);
                        // Pairs each key with its successor. Equal times are accepted, and a track
                        // with one key passes because it has no pairs.
                        Assert.True(keys.Zip(keys.Skip(1), (a, b) => a.Time <= b.Time).All(x => x), rig.Name + " " + clip.Name + " keys out of order on " + bone);
                        // The small margin absorbs float rounding. Indexing the last key also
                        // makes a track without keys fail.
                        Assert.True(keys[^1].Time <= clip.Duration + 1e-4f, rig.Name + " " + clip.Name + " key past the end on " + bone);
                    }
                }
            }
        }

        /// <summary>
        /// Characters must carry each clip in ClipLibrary.Names, the alternative skin and a skin
        /// for their default weapon. The fan is left out because it has its own clips.
        /// </summary>
        [Fact]
        public void Every_character_has_all_the_poses_the_game_plays()
        {
            foreach (var name in CharacterNames)
            {
                var rig = RigLibrary.For(name);
                foreach (var clip in ClipLibrary.Names) Assert.NotNull(rig.Clip(clip));
                Assert.Contains(rig.Skins, s => s.Name == "alt");
                Assert.Contains(rig.Skins, s => s.Name == "weapon_" + ArtIds.Snake(rig.DefaultWeapon));
            }
        }

        [Fact]
        public void Looping_clips_end_where_they_start()
        {
            // Covers the looping clips of one rig, and in each clip the bones that have a track.
            foreach (var clip in RigLibrary.For("Rookie").Clips.Where(c => c.Loop))
            foreach (var bone in clip.Tracks.Keys)
            {
                var a = clip.Sample(bone, 0f);
                // Samples just before the end. At the full duration a looping sample could wrap to
                // time 0 and would then be compared with itself.
                var b = clip.Sample(bone, clip.Duration - 1e-4f);
                Assert.True(MathF.Abs(a.Rotation - b.Rotation) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.005f, clip.Name + " " + bone);
            }
        }

        /// <summary>
        /// Checks that the clip chooses the face while the skin chooses the weapon. A hidden part
        /// is absent from the pose list, not present with an empty attachment.
        /// </summary>
        [Fact]
        public void Expressions_switch_the_face_and_hide_pupils_when_eyes_shut()
        {
            var rig = RigLibrary.For("Sofi");
            var hurt = RigComposer.Pose(rig, "fall", 0.3f);
            Assert.DoesNotContain(hurt, p => p.Slot == "pupils");
            Assert.Contains(hurt, p => p.Attachment == "char/sofi/mouth/hurt");
            var win = RigComposer.Pose(rig, "win", 0.2f);
            Assert.Contains(win, p => p.Attachment == "char/sofi/mouth/happy");
            var weapon = RigComposer.Pose(rig, "idle", 0f, "weapon_bat");
            Assert.Contains(weapon, p => p.Slot == "weapon" && p.Attachment == "weapon/bat");
            // The same clip and time without a weapon skin must leave the weapon slot out.
            Assert.DoesNotContain(RigComposer.Pose(rig, "idle", 0f), p => p.Slot == "weapon");
        }

        /// <summary>
        /// Compares the boot's world position at 0.24 s into the kick with its idle position. It
        /// must be more than 0.3 further along x and more than 0.2 higher.
        /// </summary>
        [Fact]
        public void A_kick_swings_the_front_foot_forward_and_up()
        {
            var rig = RigLibrary.For("Rookie");
            var rest = RigComposer.Pose(rig, "idle", 0f).Single(p => p.Slot == "boot_front").World.Translation;
            var kick = RigComposer.Pose(rig, "kick", 0.24f).Single(p => p.Slot == "boot_front").World.Translation;
            Assert.True(kick.X > rest.X + 0.3f, $"boot x {rest.X} → {kick.X}");
            Assert.True(kick.Y > rest.Y + 0.2f, $"boot y {rest.Y} → {kick.Y}");
        }

        [Fact]
        public void No_two_characters_look_the_same_when_composed_in_idle()
        {
            var hashes = new HashSet<string>();
            foreach (var name in CharacterNames)
            {
                using var image = RigComposer.Compose(RigLibrary.For(name), _art.Sprites, "idle", 0f, 0.25f);
                using var bitmap = SKBitmap.FromImage(image);
                // Add returns false when the hash is already in the set, so a character with
                // exactly the same pixels as an earlier one fails. Characters that merely resemble
                // each other are left to the outline test.
                Assert.True(hashes.Add(Convert.ToHexString(SHA256.HashData(bitmap.Bytes))), name + " looks like another character");
            }
        }
    }
}
