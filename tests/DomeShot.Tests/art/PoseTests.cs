/*
 * Composes characters from their rigs and inspects the resulting pixels and part positions. One
 * test looks for figures cut off by the edge of the pose sheet cell, the other for arms or weapons
 * that hide the face while cheering. Both go through the whole character catalogue and draw with
 * the sprites painted once by the fixture.
 */
using DomeShot.Art.Characters;
using DomeShot.Art.Gallery;
using System.Numerics;
using DomeShot.Art;
using SkiaSharp;

namespace DomeShot.Tests.Art
{
    public sealed class PoseTests : IClassFixture<ArtFixture>
    {
        private readonly ArtFixture _art;

        public PoseTests(ArtFixture art)
        {
            _art = art;
        }

        /// <summary>
        /// Scans the outermost rows and columns. Alpha up to 8 of 255 is tolerated, so a faint
        /// antialiased rim does not count as a cut figure.
        /// </summary>
        private static bool TouchesEdge(SKBitmap b)
        {
            for (int x = 0; x < b.Width; x++)
                if (b.GetPixel(x, 0).Alpha > 8 || b.GetPixel(x, b.Height - 1).Alpha > 8) return true;
            for (int y = 0; y < b.Height; y++)
                if (b.GetPixel(0, y).Alpha > 8 || b.GetPixel(b.Width - 1, y).Alpha > 8) return true;
            return false;
        }

        [Fact]
        public void Every_frame_of_every_pose_sheet_stays_inside_its_cell()
        {
            // Failures are collected and reported together, so one run names each clipped
            // character, frame and skin.
            var clipped = new List<string>();
            foreach (var d in CharacterCatalog.All)
            {
                var rig = RigLibrary.For(d.Name);
                foreach (var f in GalleryWriter.PoseFrames(rig))
                {
                    using var image = RigComposer.Compose(rig, _art.Sprites, f.Clip, f.Time, 0.2f, f.Skin);
                    using var bitmap = SKBitmap.FromImage(image);
                    if (TouchesEdge(bitmap)) clipped.Add(d.Name + " " + f.Label + " " + f.Skin);
                }
            }

            Assert.True(clipped.Count == 0, "cut by the frame: " + string.Join(", ", clipped));
        }
    
        /// <summary>
        /// Used both for composing and for CanvasPoint. The two must agree, or the sampled
        /// rectangle would miss the face.
        /// </summary>
        private const float Scale = 0.3f;

        /// <summary>Moments of cheering: both hops of the win, the cast of a boost, the fists up at the end of the finishing move.</summary>
        public static TheoryData<string, float> Cheers => new()
        {
            { "win", 0f }, { "win", 0.25f }, { "win", 0.6f }, { "boost_cast", 0.8f }, { "finishing_move", 1.2f },
        };

        /// <summary>
        /// Checks the raised hand from the pose alone, then finds covered face pixels by comparing
        /// a full picture with one drawn without arms and weapon.
        /// </summary>
        [Theory]
        [MemberData(nameof(Cheers))]
        public void A_cheering_character_raises_its_hands_and_no_arm_or_weapon_covers_its_face(string clip, float time)
        {
            foreach (var d in CharacterCatalog.All)
            {
                var rig = RigLibrary.For(d.Name);
                string skin = "weapon_" + ArtIds.Snake(rig.DefaultWeapon);
                var pose = RigComposer.Pose(rig, clip, time, skin);
                var shoulder = pose.Single(p => p.Slot == "arm_front").World.Translation;
                // The weapon slot stands in for the hand's position. It is posed only with a
                // weapon skin, which is why the default weapon's skin is chosen above.
                var hand = pose.Single(p => p.Slot == "weapon").World.Translation;
                Assert.True(hand.Y > shoulder.Y + 0.1f, $"{d.Name} {clip} {time}: hand at {hand.Y:0.00} m, shoulder at {shoulder.Y:0.00} m");

                using var whole = RigComposer.Compose(rig, _art.Sprites, clip, time, Scale, skin);
                // Everything else is identical to the first picture, so a pixel that differs
                // between the two was changed by an arm or the weapon.
                using var armless = RigComposer.Compose(rig, _art.Sprites, clip, time, Scale, skin, include: p => !p.Slot.StartsWith("arm_") && p.Slot != "weapon");
                using var a = SKBitmap.FromImage(whole);
                using var b = SKBitmap.FromImage(armless);
                float r = new CharacterGeometry(d).HeadRadius;
                foreach (var part in new[] { "eyes", "mouth" })
                {
                    var centre = pose.Single(p => p.Slot == part).World.Translation;
                    // World y points up and canvas y points down, so the upper left corner adds to
                    // y and the lower right one subtracts. The rectangle is 0.6 head radii wide
                    // and 0.44 high.
                    var lo = RigComposer.CanvasPoint(centre + new Vector2(-0.3f * r, 0.22f * r), Scale);
                    var hi = RigComposer.CanvasPoint(centre + new Vector2(0.3f * r, -0.22f * r), Scale);
                    // The limit area / 50 is an integer division: 400 pixels allow 8 covered ones,
                    // and fewer than 50 allow none.
                    int covered = 0, area = 0;
                    for (int y = (int)lo.Y; y <= (int)hi.Y; y++)
                    for (int x = (int)lo.X; x <= (int)hi.X; x++)
                    {
                        area++;
                        if (a.GetPixel(x, y) != b.GetPixel(x, y)) covered++;
                    }

                    // A hand behind the head may tint a pixel of its soft rim; an arm across the face changes dozens.
                    Assert.True(covered <= area / 50, $"{d.Name} {clip} {time}: {covered} pixels of the {part} covered by an arm");
                }
            }
        }
    }
}
