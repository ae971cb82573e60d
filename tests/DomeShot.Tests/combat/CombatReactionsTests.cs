/*
 * Checks what damage sets off beyond the health loss: an emoji, the burning eyes, and the respawn
 * of a fenix character. Each test starts its own match, acts on the bot's combat controller
 * directly, and then reads listeners or components. The emoji is checked straight after the hit,
 * while the fall and the respawn need game time to run out first.
 */
using combat;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using match_ui.controls;
using match_ui.effects;

namespace DomeShot.Tests.Combat
{
    /// <summary>What a fight makes the rest of the match show: the bot's emoji after a heavy hit, the burning eyes after a fall.</summary>
    public sealed class CombatReactionsTests
    {
        /// <summary>
        /// From full health, a hit for 55% of the maximum must send the emoji and one for 10% must
        /// not, so the limit lies somewhere between. Both shares leave the bot standing, which
        /// keeps a knock-down out of the test.
        /// </summary>
        [Theory]
        [InlineData(0.55f, true)]
        [InlineData(0.1f, false)]
        public void A_heavy_hit_on_the_bot_sends_its_over_damage_emoji(float share, bool sent)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var shown = new List<Emoji>();
            f.Listen<Emoji>(EmojiEvent.EMOJI_CLOD_SHOW_ENEMY, shown.Add);
            BaseCombatController bot = f.Bot.CombatController;
            // Taken from the panel's own setting, so the test holds whichever emoji is configured
            // there. The list is searched rather than counted, because other emojis may be shown
            // as well.
            Emoji overDamage = f.Manager._uiManager._scorePanel._botReactions.OverDamage._emojiForAction;

            bot.ReceiveDamage(bot.GetHealthByCharacter() * share);

            Assert.Equal(sent, shown.Contains(overDamage));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Burning_eyes_come_back_after_the_get_up_only_when_they_burned_before_the_fall(bool burning)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Host.Step(2);
            CharacterOverpoweredAnimation[] eyes = f.Bot.GameObject.GetComponentsInChildren<CharacterOverpoweredAnimation>();
            // Assert.All passes on an empty list, so without this line every check on the eyes
            // could succeed with no eyes found.
            Assert.NotEmpty(eyes);
            // The event carries the bot's instance id, and the next line confirms the starting
            // state for both rows before the fall.
            if (burning) EventManager<int>.Invoke(MagicSpellEvents.ON_BOOST_RESET, f.Bot.GameObject.GetInstanceID());
            Assert.All(eyes, e => Assert.Equal(burning, e.IsShown));

            BaseCombatController bot = f.Bot.CombatController;
            bot.FatalDamage(false, 0f);
            f.Host.Advance(1f);
            Assert.All(eyes, e => Assert.False(e.IsShown, "no fire while it lies"));
            // The length is in milliseconds and Advance takes seconds. With the second already
            // spent, the check comes one second after the full length has passed.
            f.Host.Advance(bot._deathLengthInMilliseconds / 1000f);

            Assert.False(f.Bot.IsBlocked, "the bot is up again");
            Assert.All(eyes, e => Assert.Equal(burning, e.IsShown));
        }

        [Fact]
        public void A_fenix_bot_at_zero_health_plays_no_fall_and_stands_at_its_spawn_with_full_health_half_a_second_later()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Host.Step(2);
            BaseCombatController bot = f.Bot.CombatController;
            bot.IsFenix = true;
            f.Bot.PlaceAt(new System.Numerics.Vector3(2f, 0.02f, 0f));
            var fall = f.Bot.GetComponent<match_ui.effects.characters.FallAnimation>();

            // One point more than the maximum takes the bot past zero even from full health.
            bot.ReceiveDamage(bot.GetHealthByCharacter() + 1f);
            Assert.False(fall.IsFalling, "no fall for a fenix");
            Assert.True(f.Bot.IsBlocked);
            f.Host.Advance(0.55f);

            Assert.False(f.Bot.IsBlocked);
            Assert.Equal(bot.GetHealthByCharacter(), bot.CurrentHealth);
            // Put back at its spawn (it may have taken a step since), far from where it went down.
            float spawn = f.Manager.RightSpawn.Position.X;
            Assert.InRange(f.Bot.Transform.Position.X, spawn - 0.4f, spawn + 0.4f);
        }
    }
}
