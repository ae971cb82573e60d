/*
 * Follows the fire in a character's eyes through a match, from a ready super kick to its
 * execution. Events drive it: ON_BOOST_RESET with a character's instance id lights that
 * character's eyes, ACCURATE_SHOT_SPELL_EXECUTE ends them, and FATALITY_START hides the fire. The
 * tests step the host after each change, then count the fire sprites in the drawn frame and read
 * IsShown and IsActive on the eyes. IsActive means the fire is owed; a drawn sprite means it can
 * be seen now.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using match_ui.effects;
using DomeShot.Tests.Match;
using static DomeShot.Tests.MatchUi.Effects.EffectsView;

namespace DomeShot.Tests.MatchUi.Effects
{
    public sealed class CharacterOverpoweredAnimationTests
    {
        private const string Fire = "fx/fire";

        private static MatchFixture Kicked()
        {
            var f = new MatchFixture();
            f.StartAndKickOff();
            return f;
        }

        [Fact]
        public void A_ready_super_kick_lights_only_its_own_characters_eyes_until_it_is_executed()
        {
            using MatchFixture f = Kicked();
            // The baseline is zero, so later counts come from the event alone.
            Assert.Equal(0, Drawn(f, Fire));

            // The event carries an instance id, and both characters' eyes are checked below to
            // prove that the id is compared.
            EventManager<int>.Invoke(MagicSpellEvents.ON_BOOST_RESET, Id(f.Bot));
            f.Host.Step(2);
            int botFire = Drawn(f, Fire);
            Assert.True(botFire > 0);
            Assert.All(Eyes(f.Bot), e => Assert.True(e.IsShown && e.IsActive));
            Assert.All(Eyes(f.Player), e => Assert.False(e.IsShown || e.IsActive));

            // Someone else's super kick leaves the fire alone; its own puts it out for good.
            EventManager<AccurateShotSpell>.Invoke(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, new AccurateShotSpell(f.Player));
            f.Host.Step(2);
            Assert.Equal(botFire, Drawn(f, Fire));
            EventManager<AccurateShotSpell>.Invoke(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, new AccurateShotSpell(f.Bot));
            f.Host.Step(2);
            Assert.Equal(0, Drawn(f, Fire));
            Assert.All(Eyes(f.Bot), e => Assert.False(e.IsActive));
        }

        [Fact]
        public void The_finishing_move_hides_the_fire_as_a_fall_does_and_it_comes_back_when_the_eyes_are_replayed()
        {
            using MatchFixture f = Kicked();
            EventManager<int>.Invoke(MagicSpellEvents.ON_BOOST_RESET, Id(f.Player));
            f.Host.Step(2);
            int burning = Drawn(f, Fire);
            Assert.True(burning > 0);

            // Hiding differs from ending: nothing is drawn, yet IsActive stays true, and that is
            // what lets PlayAnimation(true) bring the fire back.
            EventManager.Invoke(GameEvents.FATALITY_START);
            f.Host.Step(2);
            Assert.Equal(0, Drawn(f, Fire));
            Assert.All(Eyes(f.Player), e => Assert.True(e.IsActive));

            foreach (CharacterOverpoweredAnimation eye in Eyes(f.Player)) eye.PlayAnimation(true);
            f.Host.Step(2);
            // The same count as before shows that each hidden sprite returned and none was
            // doubled.
            Assert.Equal(burning, Drawn(f, Fire));
        }

        [Fact]
        public void A_fall_brings_back_only_a_fire_that_was_burning()
        {
            using MatchFixture f = Kicked();
            // No ON_BOOST_RESET came first, so the eyes are not active and a replay has nothing to
            // bring back.
            foreach (CharacterOverpoweredAnimation eye in Eyes(f.Player)) eye.PlayAnimation(true);
            f.Host.Step(2);
            Assert.Equal(0, Drawn(f, Fire));
        }

        [Fact]
        public void A_super_kick_ready_while_blocked_shows_no_fire_until_the_eyes_are_replayed()
        {
            using MatchFixture f = Kicked();
            // Blocking has to be set before the event: the eyes then become active without drawing
            // anything.
            f.Player.IsBlocked = true;
            EventManager<int>.Invoke(MagicSpellEvents.ON_BOOST_RESET, Id(f.Player));
            f.Host.Step(2);
            Assert.Equal(0, Drawn(f, Fire));
            Assert.All(Eyes(f.Player), e => Assert.True(e.IsActive));

            // The fire is asked for again by an explicit replay after the block is lifted; the
            // test does not expect unblocking alone to show it.
            f.Player.IsBlocked = false;
            foreach (CharacterOverpoweredAnimation eye in Eyes(f.Player)) eye.PlayAnimation(true);
            f.Host.Step(2);
            Assert.True(Drawn(f, Fire) > 0);
        }

        /// <summary>
        /// With false, the base order goes to the hidden one and any other order tried, such as 7,
        /// goes back to base. With true, a hidden fire returns to base.
        /// </summary>
        [Theory]
        [InlineData(CharacterOverpoweredAnimation.BASE_SORT_ORDER, false, CharacterOverpoweredAnimation.HIDE_SORT_ORDER)]
        [InlineData(CharacterOverpoweredAnimation.HIDE_SORT_ORDER, false, CharacterOverpoweredAnimation.BASE_SORT_ORDER)]
        [InlineData(7, false, CharacterOverpoweredAnimation.BASE_SORT_ORDER)]
        [InlineData(CharacterOverpoweredAnimation.HIDE_SORT_ORDER, true, CharacterOverpoweredAnimation.BASE_SORT_ORDER)]
        public void Toggling_the_fire_moves_it_behind_the_scene_and_back(int order, bool isActive, int expected)
        {
            using MatchFixture f = Kicked();
            CharacterOverpoweredAnimation eye = Eyes(f.Player)[0];
            var rig = eye.GameObject.GetComponent<platform.render.skeleton.SkeletonAnimation>();
            // The order is written straight to the rig because ToggleFire decides from the rig's
            // current value.
            rig.SortingOrder = order;
            eye.ToggleFire(isActive);
            Assert.Equal(expected, rig.SortingOrder);
        }
    }
}
