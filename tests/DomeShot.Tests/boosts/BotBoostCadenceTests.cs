/*
 * Checks when a bot's boost decks arm, using a simulated match clock. Start builds a running match
 * with one hand-made deck in the bot's spell controller, and the tests then advance time and read
 * the deck's Armed flag and the controller's IsTracking. Waits are bracketed: one assertion just
 * before the expected wake and one just after, both shifted by the difficulty's Prolong. The
 * caller owns the returned fixture and disposes it.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts
{
    public class BotBoostCadenceTests
    {
        /// <summary>
        /// The deck is registered before the countdown ends, so its first wait is measured from the
        /// countdown's finish. TestBoost is removed from _activeBoosts before AddInDeck puts the
        /// test's own deck in under that type. The step limit of 400 keeps a countdown that never
        /// finishes from looping forever.
        /// </summary>
        private static (MatchFixture f, MagicSpellControllerEnemy ctrl, TestDeck deck) Start()
        {
            MatchFixture f = SpellFixture.Create(5);
            f.Record(MagicSpellEvents.SUPER_KICK_ACTIVATE, GameEvents.GAME_COUNTDOWN_FINISH);
            f.StartMatch();
            f.Host.Advance(1f);
            var ctrl = (MagicSpellControllerEnemy)f.Bot.MagicSpellController;
            var deck = new TestDeck(f.Bot, f.Bot.GameObject.AddComponent<TestBoost>());
            deck.Spell.InitProperties(new MagicSpellModel { spellId = data.catalogue.SpellId.BigBall });
            ctrl._activeBoosts.Remove(typeof(TestBoost));
            ctrl.AddInDeck(typeof(TestBoost), deck);
            f.Host.StepUntil(() => f.Count(GameEvents.GAME_COUNTDOWN_FINISH) > 0, 400);
            // The cadence is the subject: a goal from the bot's play would pause the cooldown and move the wake.
            f.HoldBot();
            return (f, ctrl, deck);
        }

        /// <summary>
        /// The extra whole seconds of the bot's own difficulty row before its decks wake. They are counted on the
        /// shared whole-second tick, so the first of them may come early: the wake falls within the last second.
        /// </summary>
        private static float Prolong => bots.BotDifficultiesHandler.CurrentSettings.BoosterCooldownProlong;

        /// <summary>
        /// Hits are raised as bare damage events carrying the hitter's id, all at the start of the
        /// wait. With three bot hits the wake is 12 s, so the deck must sleep at 10.9 s and be
        /// armed at 12.2 s, plus Prolong; three player hits leave it at 15 s.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 15f)]
        [InlineData(3, 0, 12f)]
        [InlineData(0, 3, 15f)]
        public void The_decks_wake_after_15_s_less_one_for_each_hit_the_bot_lands(int botHits, int playerHits, float wake)
        {
            var (f, ctrl, deck) = Start();
            using (f)
            {
                // The player's own super-kick charge raises the same event with the player's id; only the bot's counts here.
                int botId = f.Bot.GameObject.GetInstanceID(), botWakes = 0;
                f.Listen<int>(MagicSpellEvents.SUPER_KICK_ACTIVATE, id => { if (id == botId) botWakes++; });
                for (int i = 0; i < botHits; i++) EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Bot.GameObject.GetInstanceID());
                for (int i = 0; i < playerHits; i++) EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Player.GameObject.GetInstanceID());
                f.Host.Advance(wake + Prolong - 1.1f);
                Assert.False(deck.Armed);
                f.Host.Advance(1.3f);
                Assert.True(deck.Armed);
                Assert.True(ctrl.IsTracking);
                Assert.Equal(1, botWakes);
            }
        }

        /// <summary>
        /// Time counted is 5 s before the goal and 8.5 s after the resume, 13.5 s in all, so the
        /// deck still sleeps; 2 s more passes 15 s. Had the 5 s between goal and resume counted,
        /// the total would be 18.5 s and the first assertion would fail.
        /// </summary>
        [Fact]
        public void The_repeat_cooldown_stands_still_after_a_goal()
        {
            var (f, _, deck) = Start();
            using (f)
            {
                f.Host.Advance(5f);
                EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
                f.Host.Advance(5f);
                EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
                f.Host.Advance(8.5f + Prolong);
                Assert.False(deck.Armed);
                f.Host.Advance(2f);
                Assert.True(deck.Armed);
            }
        }

        [Fact]
        public void A_fired_boost_sends_the_decks_to_sleep_retires_its_own_and_wakes_the_rest_six_seconds_later()
        {
            var (f, ctrl, deck) = Start();
            using (f)
            {
                var other = new TestDeck(f.Bot, f.Bot.GameObject.AddComponent<OtherBoost>());
                ctrl.AddInDeck(typeof(OtherBoost), other);
                f.Host.Advance(15.5f + Prolong);
                Assert.True(other.Armed);
                ctrl.SwitchBoost(true);

                deck.ExecuteBoost();
                Assert.False(other.Armed);
                Assert.False(ctrl.IsTracking);
                // Retirement of the fired deck is checked after 1.1 s, not at once. The remaining
                // deck is then sampled at 5.9 s and 6.2 s after the shot, either side of the
                // six-second sleep.
                f.Host.Advance(1.1f);
                Assert.False(ctrl.IsBotHasSpecificBoostDeck<TestBoost>());
                Assert.True(ctrl.IsBotHasSpecificBoostDeck<OtherBoost>());
                f.Host.Advance(4.8f);
                Assert.False(other.Armed);
                f.Host.Advance(0.3f);
                Assert.True(other.Armed);
                Assert.True(ctrl.IsTracking);
            }
        }
    }
}
