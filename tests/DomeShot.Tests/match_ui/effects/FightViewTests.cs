/*
 * Checks a fight through the draw list, as the player would see it, rather than through component
 * state. A punch is made with key input and its damage number is looked up by text over time; a
 * knocked-down or stunned bot is checked by comparing the average star position with the head bone
 * of the rig in use. Timings follow each other within a test, so changing one advance shifts the
 * later checks.
 */
using System.Numerics;
using DomeShot.Tests.Match;
using match;
using match_ui.effects.characters;
using platform.input;
using platform.render;

namespace DomeShot.Tests.MatchUi.Effects
{
    /// <summary>What the player sees of a fight in the frame's drawing: the damage number and the stars.</summary>
    public sealed class FightViewTests
    {
        private static DrawList Drawn(MatchFixture f) => RenderSystem.For(f.Host.Runtime).DrawList;

        /// <summary>
        /// Returns the first text command that matches exactly. On false, found is a default value
        /// and must not be used.
        /// </summary>
        private static bool TryFindText(MatchFixture f, string text, out DrawCommand found)
        {
            DrawList list = Drawn(f);
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Kind != DrawKind.Text || list[i].Text != text) continue;
                found = list[i];
                return true;
            }
            found = default;
            return false;
        }

        /// <summary>
        /// Gives one position per star sprite in the last drawn frame, or an empty list when no
        /// stars show.
        /// </summary>
        private static List<Vector2> Stars(MatchFixture f)
        {
            var at = new List<Vector2>();
            DrawList list = Drawn(f);
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Sprite && list[i].SpriteId == "fx/stun") at.Add(list[i].Position);
            return at;
        }

        // The middle of the drawn head: half a head up the head bone from the neck.
        private static Vector2 HeadCentre(platform.render.skeleton.SkeletonAnimation skeleton) =>
            Vector2.Transform(new Vector2(0f, 0.45f), skeleton.BoneToWorld(skeleton.FindBone(StarsOverHead.HeadBone)));

        /// <summary>
        /// Needs at least one point, since the sum is divided by the count; callers assert that the
        /// list is not empty first.
        /// </summary>
        private static Vector2 Mean(List<Vector2> points)
        {
            Vector2 sum = Vector2.Zero;
            foreach (Vector2 p in points) sum += p;
            return sum / points.Count;
        }

        /// <summary>
        /// Walks right up to the bot by holding D, for 600 steps at most, then taps K for a single
        /// step. The player is made immune first so that the bot's own hits cannot hurt him on the
        /// way.
        /// </summary>
        private static void PunchInReach(MatchFixture f)
        {
            f.Player.CombatController.Immune = true;
            f.Host.Input.SetKey(Key.D, true);
            f.Host.StepUntil(() => f.Player.CombatController.InMeleeRange, 600);
            f.Host.Input.SetKey(Key.D, false);
            f.Host.Input.SetKey(Key.K, true);
            f.Host.Step();
            f.Host.Input.SetKey(Key.K, false);
        }

        [Fact]
        public void A_punch_shows_its_number_above_the_bot_s_head_rising_and_fading_until_it_is_gone()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // Health has to be read before the punch, as the expected text is the difference.
            float before = f.Bot.CombatController.CurrentHealth;
            PunchInReach(f);
            // The loss is not rounded here, so the text matches a rounded number when the loss is
            // whole: 100 down to 92 gives "-8".
            string shown = "-" + (before - f.Bot.CombatController.CurrentHealth);

            f.Host.Step();
            Assert.True(TryFindText(f, shown, out DrawCommand first), "the number is drawn");
            Assert.Equal(DrawSpace.World, first.Space);
            Vector3 bot = f.Bot.Transform.Position;
            Assert.InRange(first.Position.X, bot.X - 1f, bot.X + 1f);
            Assert.True(first.Position.Y > bot.Y + 2f, "above the head");
            Assert.Equal(1f, first.Color.A, 3);
            Assert.True(first.FontSize >= 0.5f, "large enough to read at match zoom");

            // At 0.7 s the number must have risen by more than half a unit and be partly faded,
            // but not yet invisible.
            f.Host.Advance(0.7f);
            Assert.True(TryFindText(f, shown, out DrawCommand later), "still drawn");
            Assert.True(later.Position.Y > first.Position.Y + 0.5f, "it floats up");
            Assert.InRange(later.Color.A, 0.05f, 0.8f);

            // This brings the total to over 1.1 s, past the number's one-second life.
            f.Host.Advance(0.4f);
            Assert.False(TryFindText(f, shown, out _), "gone after its second");
        }

        [Fact]
        public void The_stars_are_drawn_over_the_head_of_the_lying_bot_and_over_the_standing_head_when_stunned()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var fall = f.Bot.GetComponent<FallAnimation>();
            f.Bot.CombatController.FatalDamage(false, 0f);
            // Down after the fall's 0.7 s, before the get-up.
            f.Host.Advance(1.0f);
            Assert.True(f.Bot.CombatController.IsKnockedDown);

            // While the bot lies down the head is measured on the custom skeleton; once it stands,
            // the main skeleton is used below.
            Vector2 head = HeadCentre(fall._customSkeleton);
            float feetY = f.Bot.Transform.Position.Y;
            // Makes sure the pose really is a lying one, under one unit above the feet; otherwise
            // the star check would prove little.
            Assert.True(head.Y < feetY + 1f, $"the head lies low ({head.Y} over feet at {feetY})");
            List<Vector2> lying = Stars(f);
            Assert.NotEmpty(lying);
            Assert.True(Vector2.Distance(Mean(lying), head) < 0.7f, $"the stars ring the head at {head}, not {Mean(lying)}");

            // About 3.6 s after the blow the bot is up again, and the stars must be gone before
            // the stun is tried.
            f.Host.Advance(2.6f);
            Assert.False(f.Bot.CombatController.IsKnockedDown);
            Assert.Empty(Stars(f));

            // Switches the stun stars on directly, so this part needs no stunning hit.
            fall.EnableStarsForStun(true);
            f.Host.Advance(0.5f);
            Vector2 standing = HeadCentre(fall._mainSkeleton);
            List<Vector2> stunned = Stars(f);
            Assert.NotEmpty(stunned);
            Vector2 ring = Mean(stunned);
            // Distance alone would also accept stars below the head, so the ring's centre must be
            // higher than it too.
            Assert.True(Vector2.Distance(ring, standing) < 0.9f && ring.Y > standing.Y, $"the stars ring the standing head at {standing}, not {ring}");
        }
    }
}
