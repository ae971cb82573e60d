/*
 * Verifies that hiding the bot also hides its shadow, step dust, eye fire and charge aura, and
 * that they return afterwards. One test goes through the invisibility boost and its timer, the
 * other calls the character's hide methods directly. Fire is judged from the render system's draw
 * list, the rest from component state, so the tests step the host after a change before they read
 * the results.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;
using match.zones;
using match_ui.effects;
using platform.render;
using platform.render.skeleton;

namespace DomeShot.Tests.Boosts
{
    /// <summary>An invisible bot takes everything that shows where it stands with it: shadow, step dust, eye fire, charge aura.</summary>
    public sealed class InvisibleBotEffectsTests
    {
        /// <summary>
        /// Entries with an alpha of 0.01 or less are not counted, so fire that is still submitted
        /// but fully faded passes as hidden. The list reflects a rendered frame, which is why a
        /// step must come first.
        /// </summary>
        private static int FireDrawn()
        {
            DrawList list = RenderSystem.Current.DrawList;
            int n = 0;
            for (int i = 0; i < list.Count; i++)
                if (list[i].SpriteId == "fx/fire" && list[i].Color.A > 0.01f) n++;
            return n;
        }

        /// <summary>
        /// The true argument lets the search reach inactive objects too, so the dust can still be
        /// found while the bot is hidden.
        /// </summary>
        private static SkeletonAnimation Dust(BasicCharacter c) => c.GetComponentInChildren<CharacterDustAnimation>(true).SkeletonAnimation;

        [Fact]
        public void The_invisibility_boost_hides_the_bots_shadow_dust_and_burning_eyes_and_brings_them_back()
        {
            using var b = new BoostFixture();
            BasicCharacter bot = b.F.Bot;
            // Puts the bot into the state with burning eyes; without it there would be no fire to
            // hide and the later zero would prove nothing.
            EventManager<int>.Invoke(MagicSpellEvents.ON_BOOST_RESET, bot.GameObject.GetInstanceID());
            b.Host.Step(2);
            Assert.True(FireDrawn() > 0);
            ShadowController shadow = bot.GetComponentInChildren<ShadowController>();
            Assert.True(shadow.IsShown);
            Assert.True(Dust(bot).Enabled);

            var invisible = b.Attach<InvisiblePlayerBoost>(bot, SpellId.InvisiblePlayer, duration: 3);
            // As the invisible boss casts it: the fire is not put out, so only the hiding keeps it out of sight.
            invisible.SetDisableOverPower(false);
            Assert.True(invisible.ExecuteSpell());
            b.Host.Advance(1.5f);
            Assert.True(bot.IsInvisible);
            Assert.Equal(0, BoostFixture.Drawn(bot).count);
            Assert.Equal(0, FireDrawn());
            // The effect must stay active while not shown. That separates hiding the fire from
            // putting it out, and lets it return without being lit again.
            Assert.All(bot.GetComponentsInChildren<CharacterOverpoweredAnimation>(true), e => Assert.True(e.IsActive && !e.IsShown));
            Assert.False(shadow.IsShown);
            Assert.False(Dust(bot).Enabled);
            Assert.False(bot.GetComponentInChildren<SuperKickCooldownAura>(true).GameObject.ActiveSelf);

            // The total is now 5.5 s, past the boost's 3 s duration.
            b.Host.Advance(4f);
            Assert.False(bot.IsInvisible);
            Assert.True(FireDrawn() > 0);
            Assert.True(shadow.IsShown);
            Assert.True(Dust(bot).Enabled);
        }

        [Fact]
        public void Two_hides_in_a_row_leave_shadow_dust_and_fire_as_they_were_and_the_default_shows_them_all()
        {
            using var b = new BoostFixture();
            BasicCharacter bot = b.F.Bot;
            EventManager<int>.Invoke(MagicSpellEvents.ON_BOOST_RESET, bot.GameObject.GetInstanceID());
            b.Host.Step(2);
            ShadowController shadow = bot.GetComponentInChildren<ShadowController>();

            bot.HideOrShowPlayer(false);
            // The call works as a toggle even with the same argument: the second one undoes the
            // first, and the third one below hides the bot again. DefaultHideShowParam then shows
            // everything from that hidden state.
            bot.HideOrShowPlayer(false);
            b.Host.Step(2);
            Assert.True(shadow.IsShown);
            Assert.True(Dust(bot).Enabled);
            Assert.True(FireDrawn() > 0);

            bot.HideOrShowPlayer(false);
            b.Host.Step(2);
            Assert.Equal(0, FireDrawn());
            bot.DefaultHideShowParam();
            b.Host.Step(2);
            Assert.True(shadow.IsShown);
            Assert.True(Dust(bot).Enabled);
            Assert.True(FireDrawn() > 0);
            Assert.False(bot.IsInvisible);
        }
    }
}
