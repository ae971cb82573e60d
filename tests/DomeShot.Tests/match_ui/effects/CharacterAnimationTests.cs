/*
 * Covers the character animations in a match: falling, getting up, stun stars and the super kick
 * throw. Tests trigger them through FatalDamage or the animation components, advance the host to
 * just before or after an expected moment, and compare clips, colliders, layers and recorded
 * events. A character has a main and a custom skeleton, and the one on the characters sorting
 * layer is the one being shown. The times used here therefore pin down the length of the fall, the
 * get-up and the throw.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using DomeShot.Tests.Match;
using match.visuals;
using match_ui.effects.characters;
using LayerConstants = match.LayerConstants;
using TagConstants = match.TagConstants;

namespace DomeShot.Tests.MatchUi.Effects
{
    public class CharacterAnimationTests
    {
        /// <summary>
        /// Position is written back whole, so Y and Z are copied and X alone changes.
        /// </summary>
        private static void PutAt(global::match.BasicCharacter c, float x)
        {
            Vector3 p = c.Transform.Position;
            c.Transform.Position = new Vector3(x, p.Y, p.Z);
        }

        /// <summary>
        /// A fall slides 1.2 units, to the right with fall and to the left with fall_forward, but
        /// stops at x = 8.9 and x = -10.8. From 8.5 a full slide would reach 9.7, so it is cut to
        /// 0.4; from -10.5 it is cut to 0.3.
        /// </summary>
        [Theory]
        [InlineData(false, 0f, "fall", 1.2f)]
        [InlineData(true, 0f, "fall_forward", -1.2f)]
        [InlineData(false, 8.5f, "fall", 8.9f - 8.5f)]
        [InlineData(true, -10.5f, "fall_forward", -10.8f + 10.5f)]
        public void A_knock_down_plays_its_side_clip_and_slides_within_the_pitch(bool mirror, float startX, string clip, float slide)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // Held at its spawn: the bot running up to the centre would stop the sliding player at the kept distance.
            f.HoldBot();
            var fall = f.Player.GetComponent<FallAnimation>();
            PutAt(f.Player, startX);
            f.Record(GameEvents.ON_CHARACTER_FALL);
            f.Player.CombatController.FatalDamage(mirror, 0f);
            f.Host.Step();
            Assert.Equal(1, f.Count(GameEvents.ON_CHARACTER_FALL));
            Assert.Equal(clip, fall._customSkeleton.AnimationState.GetCurrent(0)?.Name);
            Assert.Equal(global::match.MatchScene.CharactersLayer, fall._customSkeleton.SortingLayerName);
            Assert.True(fall._starsParticleSystem.GameObject.ActiveInHierarchy, "stars over the fallen character");
            // Longer than the 0.7 s fall, so the slide is complete when it is measured.
            f.Host.Advance(0.75f);
            Assert.Equal(startX + slide, f.Player.Transform.LocalPosition.X, 2);
        }

        [Fact]
        public void A_goal_during_the_fall_stands_the_character_up_at_once_without_the_get_up()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var fall = f.Player.GetComponent<FallAnimation>();
            f.Record(GameEvents.ON_CHARACTER_UP);
            f.Player.CombatController.FatalDamage(false, 0f);
            f.Host.Advance(0.3f);
            // The goal comes 0.3 s into the 0.7 s fall, while the character is still going down.
            EventManager.Invoke(GameEvents.ON_GOAL);
            f.Host.Step();
            Assert.Equal("idle", fall._customSkeleton.AnimationState.GetCurrent(0)?.Name);
            Assert.False(fall._starsParticleSystem.GameObject.ActiveSelf);
            Assert.True(fall._characterCollider2D.Enabled);
            // Gives a get-up that was left scheduled time to raise its event; the count must stay
            // 0.
            f.Host.Advance(2f);
            Assert.Equal(0, f.Count(GameEvents.ON_CHARACTER_UP));
            Assert.Equal(global::match.MatchScene.CharactersLayer, fall._mainSkeleton.SortingLayerName);
        }

        /// <summary>
        /// The clip differs by character, but the up event comes in the same window for both: more
        /// than 0.75 s and at most 0.9 s after the get-up begins.
        /// </summary>
        [Theory]
        [InlineData(CharacterNames.Rookie, "get_up")]
        [InlineData(CharacterNames.Bruno, "backUp")]
        public void The_bot_gets_up_with_its_clip_timed_by_the_common_get_up_and_raises_only_the_up_event(CharacterNames name, string upClip)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // Chosen before the fall, since the character decides which get-up clip plays.
            f.Bot.SetCharacter(name);
            var fall = f.Bot.GetComponent<FallAnimation>();
            f.Record(GameEvents.ON_CHARACTER_FALL, GameEvents.ON_CHARACTER_UP);
            var chest = f.Bot.GameObject.Transform.Find(TagConstants.BodyPartTags.CHEST).GameObject;
            f.Bot.CombatController.FatalDamage(false, 0f);
            // The 0.7 s fall, then the lying time the fall adds.
            float lying = 0.7f + fall.GetAddDuration();
            // The first checks come 0.1 s before the lying time ends, the next ones 0.05 s after
            // it.
            f.Host.Advance(lying - 0.1f);
            Assert.True(fall._starsParticleSystem.GameObject.ActiveInHierarchy, "stars while it lies");
            Assert.False(fall._characterCollider2D.Enabled, "no body to hit while it lies");
            f.Host.Advance(0.15f);
            Assert.Equal(upClip, fall._customSkeleton.AnimationState.GetCurrent(0)?.Name);
            Assert.False(fall._starsParticleSystem.GameObject.ActiveSelf, "the stars go when it gets up");
            // While the body rises, its chest sits on a layer the ball ignores. It has to go back
            // to the PLAYER layer afterwards, or the ball would keep passing through it.
            Assert.Equal(UpAnimation.UpAnimationLayer, chest.Layer);
            Assert.True(global::platform.physics.Physics2D.GetIgnoreLayerCollision(LayerConstants.BALL, chest.Layer), "the ball passes a rising body");
            f.Host.Advance(0.7f);
            Assert.Equal(0, f.Count(GameEvents.ON_CHARACTER_UP));
            f.Host.Advance(0.15f);
            Assert.Equal(1, f.Count(GameEvents.ON_CHARACTER_UP));
            // The player's fall raises this event once, while the bot's raises none.
            Assert.Equal(0, f.Count(GameEvents.ON_CHARACTER_FALL));
            Assert.Equal(LayerConstants.Character.PLAYER, chest.Layer);
            Assert.Equal(global::match.MatchScene.CharactersLayer, fall._mainSkeleton.SortingLayerName);
            Assert.NotEqual(global::match.MatchScene.CharactersLayer, fall._customSkeleton.SortingLayerName);
        }

        /// <summary>
        /// Two calls to switch on and one to switch off must clear the stars, so the calls act as a
        /// plain flag and are not counted.
        /// </summary>
        [Fact]
        public void Stun_stars_show_over_a_stunned_character_and_go_when_it_is_free()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var fall = f.Player.GetComponent<FallAnimation>();
            var stars = fall._starsForStunParticleSystem;
            fall.EnableStarsForStun(true);
            fall.EnableStarsForStun(true);
            f.Host.Advance(0.5f);
            Assert.True(stars.GameObject.ActiveInHierarchy);
            Assert.True(stars.ParticleCount > 0, "the stars circle the head");
            fall.EnableStarsForStun(false);
            f.Host.Step();
            Assert.False(stars.GameObject.ActiveInHierarchy);
        }

        /// <summary>
        /// At speed 2 the kick comes at 0.7 s. For a character in the tweak list, the tweak of 0.2
        /// brings it forward by 0.2 / 2 = 0.1 s, to 0.6 s.
        /// </summary>
        [Theory]
        [InlineData(false, 0.7f)]
        [InlineData(true, 0.6f)]
        public void A_throw_at_double_speed_reaches_its_kick_moment_a_tweak_early(bool tweaked, float kickAt)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var handler = f.Player.GetComponent<CustomAnimationHandler>();
            var throwing = f.Player.GetComponent<SuperKickThrow>();
            handler._characterNamesList.Add(f.Player.CharacterName);
            // Cleared first, so the list names the player just in the tweaked case.
            throwing._characterNames.Clear();
            if (tweaked) throwing._characterNames.Add(f.Player.CharacterName);
            throwing._tweak = 0.2f;
            bool done = false;
            handler.PlaySuperKickAnimation(2f, () => done = true);
            // Looks 0.03 s before the kick and then 0.02 s after it, so both an early and a late
            // kick fail.
            f.Host.Advance(kickAt - 0.03f);
            Assert.False(done);
            Assert.False(throwing.IsActive());
            f.Host.Advance(0.05f);
            Assert.True(done && throwing.IsActive());
            if (tweaked) Assert.True(throwing.IsThrowing, "the tweak still runs after the kick");
            // The tweaked throw gets a further 0.2 s to finish before the main skeleton must be
            // showing again.
            f.Host.Advance((tweaked ? 0.2f : 0f) + 0.05f);
            Assert.False(throwing.IsThrowing);
            Assert.Equal(global::match.MatchScene.CharactersLayer, throwing._mainSkeleton.SortingLayerName);
        }

        /// <summary>
        /// The abort swaps the skeletons inside the event call, with no frame stepped, but leaves
        /// the pending kick alone, so code waiting on the callback still gets it.
        /// </summary>
        [Fact]
        public void An_abort_shows_the_main_skeleton_at_once_but_the_kick_still_comes()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var handler = f.Player.GetComponent<CustomAnimationHandler>();
            var throwing = f.Player.GetComponent<SuperKickThrow>();
            handler._characterNamesList.Add(f.Player.CharacterName);
            bool done = false;
            handler.PlaySuperKickAnimation(1f, () => done = true);
            f.Host.Advance(0.3f);
            Assert.Equal(global::match.MatchScene.CharactersLayer, throwing._customSkeleton.SortingLayerName);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            Assert.Equal(global::match.MatchScene.CharactersLayer, throwing._mainSkeleton.SortingLayerName);
            Assert.NotEqual(global::match.MatchScene.CharactersLayer, throwing._customSkeleton.SortingLayerName);
            // With the first 0.3 s this makes 1.5 s, just past twice the 0.7 s that the kick takes
            // at double speed.
            f.Host.Advance(1.2f);
            Assert.True(done && throwing.IsActive());
        }
    }
}
