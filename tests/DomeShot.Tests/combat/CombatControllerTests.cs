/*
 * Puts kicks, punches, fire and direct damage into a running match and checks the health, tint,
 * damage numbers, events and score panel that follow. Game time moves only when a test steps or
 * advances the host, so an assertion sees the state right after the frames it asked for. Key
 * presses need a step before they count, while direct calls and invoked events are checked with no
 * frame in between. Where a test needs exact health, it first stops what else could change it, or
 * reads the health right before the hit.
 */
using combat;
using configs.Constants;
using core.eventsystem;
using core.pool;
using DomeShot.Tests.Match;
using match;
using match_ui;
using match_ui.effects;
using platform.engine;
using platform.input;

namespace DomeShot.Tests.Combat
{
    public sealed class CombatControllerTests
    {
        private static MatchFixture KickedOff()
        {
            var f = new MatchFixture();
            f.StartAndKickOff();
            return f;
        }

        private static BaseCombatController Bot(MatchFixture f) => f.Bot.CombatController;
        private static BaseCombatController Player(MatchFixture f) => f.Player.CombatController;

        /// <summary>Walks the player into the bot until the bot's head is in reach; the bot's hits do not land.</summary>
        private static void WalkIntoReach(MatchFixture f)
        {
            // Immune is still set when this helper returns, so the caller goes on with a player
            // that takes no damage.
            Player(f).Immune = true;
            f.Host.Input.SetKey(Key.D, true);
            // The limit ends the walk if reach is never gained; the assertion after the key
            // release then fails here rather than in a caller's health check.
            f.Host.StepUntil(() => Player(f).InMeleeRange, 600);
            f.Host.Input.SetKey(Key.D, false);
            Assert.True(Player(f).InMeleeRange, "the bot's head came into reach");
        }

        /// <summary>
        /// Holds the key for one step and releases it for a second, so the caller sees the match
        /// two steps after the press. Tests that must look at the very frame of the hit press the
        /// key themselves and step once.
        /// </summary>
        private static void PressKick(MatchFixture f)
        {
            f.Host.Input.SetKey(Key.K, true);
            f.Host.Step();
            f.Host.Input.SetKey(Key.K, false);
            f.Host.Step();
        }

        private static int ActiveDamageNumbers()
        {
            int n = 0;
            // The filter on the hierarchy keeps a number that exists but is switched off out of
            // the count.
            foreach (DamageParticle p in GameObject.FindObjectsOfType<DamageParticle>())
                if (p.GameObject.ActiveInHierarchy) n++;
            return n;
        }

        [Fact]
        public void A_hit_after_the_first_shows_its_number_and_red_flash_again_and_allocates_nothing_in_the_hit()
        {
            using MatchFixture f = KickedOff();
            // Only the hits here: no goal or punch in between.
            f.HoldBotOnceBuilt();
            f.HoldBall();
            BaseCombatController bot = Bot(f);
            // Three warm-up hits let whatever is created on first use exist before the measured
            // one. The 1.3 s gap outlasts a number, which the end of this test shows to be gone
            // 1.15 s after its hit.
            for (int i = 0; i < 3; i++)
            {
                bot.ReceiveDamage(1f);
                f.Host.Advance(1.3f);
            }
            Assert.Equal(0, ActiveDamageNumbers());
            Assert.Equal(Color.White, bot.CharacterColor);

            var before = ThreadAllocations.Start();
            bot.ReceiveDamage(1f);
            // The byte count is read before any assertion runs, so that only ReceiveDamage lies
            // inside the measured span.
            long allocated = before.Bytes;

            Assert.Equal(0L, allocated);
            Assert.Equal(1, ActiveDamageNumbers());
            Assert.Equal(new Color(1f, 0f, 0f, 1f), bot.CharacterColor);
            // The checkpoints add up from the hit: at 0.15 s the tint is white again, at 0.85 s
            // the number still shows, at 1.15 s it is gone.
            f.Host.Advance(0.15f);
            Assert.Equal(Color.White, bot.CharacterColor);
            f.Host.Advance(0.7f);
            Assert.Equal(1, ActiveDamageNumbers());
            f.Host.Advance(0.3f);
            Assert.Equal(0, ActiveDamageNumbers());
        }

        [Fact]
        public void Both_characters_kick_off_with_full_health_and_the_panel_shows_both_full()
        {
            using MatchFixture f = KickedOff();
            // Without this check the equalities below would also hold for characters whose maximum
            // and current health are both zero.
            Assert.True(Player(f).GetHealthByCharacter() > 0f);
            Assert.Equal(Player(f).GetHealthByCharacter(), Player(f).CurrentHealth);
            Assert.Equal(Bot(f).GetHealthByCharacter(), Bot(f).CurrentHealth);
            var sides = f.Manager._uiManager._scorePanel._scorePanelSideController;
            Assert.Equal(1f, sides._playerHealthBar.TopFill, 3);
            Assert.Equal(1f, sides._enmeyHealthBar.TopFill, 3);
        }

        [Fact]
        public void A_fire_zone_under_the_player_burns_ten_off_its_health_a_tick_with_a_red_flash_and_a_number()
        {
            using var z = new Match.Zones.ZoneFixture();
            // Only the fire may change the player's health here.
            z.Bot.CombatController._collider.GameObject.SetActive(false);
            // The regeneration rate is held both in the character's stats and in its standard
            // parameters, so both are zeroed; otherwise the exact sums of ten below could drift.
            z.Player.CharacterStats.HealthRegen = 0f;
            z.Player.CharacterParameters.GetStandardParameters().HealthRegen = 0f;
            z.PutPlayerAt(-6f);
            BaseCombatController player = z.Player.CombatController;
            float max = player.GetHealthByCharacter();
            z.Start(match.zones.ZoneEnum.Flame, OwnerEffect.Player, -6f);

            // Stopping at the first frame with lower health means exactly one tick has landed, so
            // the loss must be 10 and the flash and number are fresh.
            z.Host.StepUntil(() => player.CurrentHealth < max, 60);
            Assert.Equal(max - 10f, player.CurrentHealth, 3);
            Assert.Equal(new platform.engine.Color(1f, 0f, 0f, 1f), player.CharacterColor);
            DamageParticle number = GameObject.FindObjectsOfType<DamageParticle>().First(p => p.GameObject.ActiveInHierarchy);
            Assert.Equal("-10", number.Text.Value);
            match_ui.hud.HealthBar bar = z.Match.Manager._uiManager._scorePanel._scorePanelSideController._playerHealthBar;
            // The bar is given 0.3 s to slide to the new health, and is compared to two decimals
            // only.
            z.Host.Advance(0.3f);
            Assert.Equal((max - 10f) / max, bar.TopFill, 2);

            // This is 0.8 s after the first tick: the second has landed and a third has not, hence
            // a loss of exactly 20.
            z.Host.Advance(0.5f);
            Assert.Equal(max - 20f, player.CurrentHealth, 3);
        }

        [Fact]
        public void A_kick_with_the_bot_s_head_in_reach_punches_it_red_with_a_number_once_per_hit_and_the_panel_shows_its_health()
        {
            using MatchFixture f = KickedOff();
            f.HoldBot();
            var dealers = new List<int>();
            // The event carries the dealer's instance id; collecting the ids checks both who dealt
            // the hit and that it was raised once.
            f.Listen<int>(CombatEvents.DEAL_DAMAGE, dealers.Add);
            WalkIntoReach(f);
            // Health is read after the walk, right before the kick, so nothing that happened on
            // the way enters the difference.
            float before = Bot(f).CurrentHealth;
            float max = Bot(f).GetHealthByCharacter();

            f.Host.Input.SetKey(Key.K, true);
            f.Host.Step();
            f.Host.Input.SetKey(Key.K, false);

            // The expected loss goes through the same half-to-even rounding as the hit, and the
            // number's text is built from the rounded value too.
            float power = MathF.Round(Player(f).GetMeleePowerByCharacter(), MidpointRounding.ToEven);
            Assert.Equal(before - power, Bot(f).CurrentHealth, 3);
            Assert.Equal(new[] { f.Player.GameObject.GetInstanceID() }, dealers);
            Assert.Equal(new platform.engine.Color(1f, 0f, 0f, 1f), Bot(f).CharacterColor);
            Assert.Equal(1, ActiveDamageNumbers());
            DamageParticle number = GameObject.FindObjectsOfType<DamageParticle>().First(p => p.GameObject.ActiveInHierarchy);
            Assert.Equal("-" + power, number.Text.Value);
            match_ui.hud.HealthBar bar = f.Manager._uiManager._scorePanel._scorePanelSideController._enmeyHealthBar;

            f.Host.Advance(0.15f);
            Assert.Equal(platform.engine.Color.White, Bot(f).CharacterColor);
            // The bar has moved down from full to the bot's health, which may have regenerated a little since.
            f.Host.Advance(1f);
            // The upper bound of 0.99 proves the bar left full; the lower bound is the share left
            // right after the hit, with a small tolerance, since regeneration can only raise it.
            Assert.InRange(bar.TopFill, (before - power) / max - 0.001f, 0.99f);
            Assert.Equal(Bot(f).CurrentHealth / max, bar.TopFill, 2);
        }

        [Fact]
        public void A_swing_into_the_bot_s_shield_is_spent_without_damage_and_the_kick_goes_on()
        {
            using MatchFixture f = KickedOff();
            WalkIntoReach(f);
            // UseByEnemy puts the shield on the bot's side, so it is the player's swing that meets
            // it.
            EventManager<ShieldItemParams>.Invoke(SuperPunchEvents.SHIELD_SUPER_KICK_PLAYER_ACTIVE, new ShieldItemParams { UseByEnemy = true, IsShieldActive = true });
            // Read after the walk, so the drop by one below belongs to this swing alone. A blocked
            // swing still uses up a hit and counts for the daily task, but raises no deal event.
            int hits = Player(f).HitCount;
            int deals = 0, tasks = 0;
            f.Listen<int>(CombatEvents.DEAL_DAMAGE, _ => deals++);
            // The phase event names its task, so other tasks are filtered out and only melee hits
            // are counted.
            f.Listen<data.save.DailyTaskPhaseData>(TaskEvents.PHASE_TASK, d => { if (d.DailyTaskName == data.save.DailyTaskName.DalyTaskMeleeHit) tasks++; });
            float before = Bot(f).CurrentHealth;

            f.Host.Input.SetKey(Key.K, true);
            f.Host.Step();
            f.Host.Input.SetKey(Key.K, false);

            Assert.Equal(before, Bot(f).CurrentHealth);
            Assert.Equal(hits - 1, Player(f).HitCount);
            Assert.Equal(1, tasks);
            Assert.Equal(0, deals);
            Assert.True(f.Player.IsShot, "the kick is played as well");
        }

        /// <summary>
        /// The two rows together rule out other roundings: halves away from zero would turn 12.5
        /// into 13, and cutting off the fraction would turn 13.5 into 13.
        /// </summary>
        [Theory]
        [InlineData(12.5f, 12f)]
        [InlineData(13.5f, 14f)]
        public void A_melee_power_rounds_to_the_nearest_whole_number_halves_to_even(float power, float dealt)
        {
            using MatchFixture f = KickedOff();
            WalkIntoReach(f);
            f.Player.CharacterStats.MeleeCombatPower = power;
            float before = Bot(f).CurrentHealth;
            PressKick(f);
            Assert.Equal(before - dealt, Bot(f).CurrentHealth, 3);
        }

        [Fact]
        public void The_bot_s_punch_raises_the_deal_event_once_and_the_melee_event_once()
        {
            using MatchFixture f = KickedOff();
            int deals = 0, melee = 0;
            // Only deals by the bot count. The player is not made immune here, because the punch
            // has to cost it health.
            f.Listen<int>(CombatEvents.DEAL_DAMAGE, id => { if (id == f.Bot.GameObject.GetInstanceID()) deals++; });
            f.Listen<BasicCharacter>(CombatEvents.ON_MELEE, _ => melee++);
            // The player keeps walking at the bot: it may go over him and play the ball first, but it comes to blows.
            f.Host.Input.SetKey(Key.D, true);
            // Stepping stops at the bot's first deal, so a count of one shows that the event was
            // not raised twice within that step.
            f.Host.StepUntil(() => deals > 0, 60 * 30);
            f.Host.Input.SetKey(Key.D, false);
            Assert.Equal(1, deals);
            Assert.Equal(1, melee);
            Assert.True(Player(f).CurrentHealth < Player(f).GetHealthByCharacter());
        }

        /// <summary>
        /// A boost press swallows just the one tap that follows it. No frame runs between the
        /// events, so the animator has no chance to use up the trigger before it is read.
        /// </summary>
        [Fact]
        public void A_tap_after_a_boost_press_starts_no_ranged_attack_and_the_next_tap_does()
        {
            using MatchFixture f = KickedOff();
            platform.render.animation.Animator animator = f.Player.CharacterAnimator.Animator;
            EventManager.Invoke(ClassEvents.BOOST_BUTTON_CLICKED);
            EventManager.Invoke(InputInteractionsEvents.PLAYER_TOUCH_EVENT);
            Assert.False(animator.GetBool(AnimationConstants.Trigger.RangeCombat), "the tap pressed the boost");
            EventManager.Invoke(InputInteractionsEvents.PLAYER_TOUCH_EVENT);
            Assert.True(animator.GetBool(AnimationConstants.Trigger.RangeCombat), "the next tap is a ranged attack");
        }
    }
}
