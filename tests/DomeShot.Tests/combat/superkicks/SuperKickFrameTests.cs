/*
 * Plays super kicks through kicked-off matches and checks who may fire, in what order the steps
 * come and how long each side then waits. Kickoff writes the saved progress, builds the scene,
 * puts one RecordingKick behind the characters' assets and only then starts the match. The tests
 * raise game events through the static EventManager, let frames pass on the fixture's host, and
 * read the button, the ban controller or the bot's cooldown. The recording kick and two cooldown
 * listeners write into one shared list, so a single comparison shows the order across them. The
 * fixture belongs to the test, which disposes it.
 */
using combat;
using combat.superkicks;
using configs.Constants;
using core;
using core.eventsystem;
using daily.tasks;
using data.save;
using DomeShot.Tests.Match;
using boosts;
using platform.engine;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The super-kick frame in real matches: bans, the activation order, the player's charge and the bot's cooldown.</summary>
    public class SuperKickFrameTests
    {
        /// <summary>Records what listeners see of its activation, in order.</summary>
        private sealed class RecordingKick : UniqueSuperKick
        {
            /// <summary>
            /// Both sides fire the same instance, so "effect" alone does not tell who struck; only
            /// the cooldown entries name a side. A test that looks for a second strike has to clear
            /// the list first.
            /// </summary>
            public readonly List<string> Seen = new();
            public override void DisableBeforeActivate() => Seen.Add("rivals cleared");
            public override void Activate(bool isPlayer)
            {
                // The base runs before the entry is added, so an event it raises synchronously is
                // listed ahead of "effect".
                base.Activate(isPlayer);
                Seen.Add("effect");
            }
        }

        /// <summary>
        /// Returns the running match together with the kick that both sides share. The beforeStart
        /// callback runs after the scene is built but before the start, so a listener added there
        /// also hears events raised during kick-off, which one added by the caller afterwards would
        /// miss.
        /// </summary>
        private static (MatchFixture f, RecordingKick kick) Kickoff(int winStreak = 0, int playedMatches = 0, bool tower = false,
            bool training = false, Action<MatchFixture> beforeStart = null)
        {
            // The saved progress is in place before the scene wakes, as it is when a match is entered from the lobby.
            var f = new MatchFixture(sceneName: training ? MagicSpellController.TUTORIAL_SCENE : null, beforeScene: _ =>
            {
                MatchFixture.GiveSkinSets(data.catalogue.CharacterNames.Rookie, data.catalogue.CharacterNames.Bruno);
                GetData.SetInt<PlayerData>(PlayerDataType.WinStrike, winStreak);
                GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, playedMatches);
                if (training) GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 0);
                // Written for ordinary matches too, as 0, so the result does not depend on a value
                // stored earlier.
                platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, (tower) ? 1 : 0);
            });
            var kick = new RecordingKick();
            // Every character's asset is the recording one, whoever plays.
            foreach (data.catalogue.SkinSet set in Game.Rewards.GetCollection<data.catalogue.CharactersCollection>(data.catalogue.RewardCollectionType.Character).SkinSets)
                SuperKickAssets.Set(set.UniqueSuperKick, kick);
            // These listeners write into the kick's own list; with separate lists the order of
            // cooldown and effect could not be compared.
            f.Listen(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER, () => kick.Seen.Add("cooldown player"));
            f.Listen(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY, () => kick.Seen.Add("cooldown enemy"));
            beforeStart?.Invoke(f);
            f.StartAndKickOff();
            return (f, kick);
        }

        /// <summary>
        /// These three properties search the scene again at each read, so no reference outlives the
        /// fixture it came from.
        /// </summary>
        private static RepeatingBoostButton Button => GameObject.FindObjectOfType<RepeatingBoostButton>();
        private static UniqueSuperKickController Controller => GameObject.FindObjectOfType<UniqueSuperKickController>();
        private static BotSuperKickController BotCooldown => GameObject.FindObjectOfType<BotSuperKickController>();

        /// <summary>
        /// A row holds the events in order, then the expected IsCantUseSuperKick and IsFall. The
        /// goal and the end-of-match warning behave as a flip of the first flag, not as a plain
        /// set: the warning alone gives true, warning then goal gives false, and one more warning
        /// gives true again. A goal also clears a fall, and the match end clears both flags.
        /// </summary>
        public static IEnumerable<object[]> BanSequences() => new[]
        {
            new object[] { new[] { GameEvents.FEW_SECOND_BEFORE_END_MATCH }, true, false },
            new object[] { new[] { GameEvents.ON_GOAL }, true, false },
            new object[] { new[] { GameEvents.ON_GOAL, GameEvents.INVERT_BAN_SUPER_KICK }, false, false },
            new object[] { new[] { GameEvents.FEW_SECOND_BEFORE_END_MATCH, GameEvents.ON_GOAL }, false, false },
            new object[] { new[] { GameEvents.FEW_SECOND_BEFORE_END_MATCH, GameEvents.ON_GOAL, GameEvents.FEW_SECOND_BEFORE_END_MATCH }, true, false },
            new object[] { new[] { GameEvents.ON_CHARACTER_FALL }, false, true },
            new object[] { new[] { GameEvents.ON_CHARACTER_FALL, GameEvents.ON_CHARACTER_UP }, false, false },
            new object[] { new[] { GameEvents.ON_CHARACTER_FALL, GameEvents.ON_GOAL }, true, false },
            new object[] { new[] { GameEvents.ON_CHARACTER_FALL, GameEvents.FEW_SECOND_BEFORE_END_MATCH, BackButtonEvents.MATCH_END_EVENT }, false, false },
        };

        [Theory]
        [MemberData(nameof(BanSequences))]
        public void Ban_events_set_the_flags(string[] sequence, bool cantUse, bool fall)
        {
            (MatchFixture f, RecordingKick kick) = Kickoff();
            using (f)
            {
                // The flags are read straight after the events with no frame in between, so the
                // handlers must work synchronously.
                foreach (string e in sequence) EventManager.Invoke(e);
                Assert.Equal(cantUse, Controller.IsCantUseSuperKick);
                Assert.Equal(fall, Controller.IsFall);
                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
                // Rows that end without a ban assert nothing about the strike, because with the
                // default streak of 0 the first charge is still running.
                if (cantUse || fall) Assert.DoesNotContain("effect", kick.Seen);
            }
        }

        [Fact]
        public void A_press_clears_rivals_then_starts_the_charge_then_strikes_and_counts_once()
        {
            (MatchFixture f, RecordingKick kick) = Kickoff(winStreak: 5);
            using (f)
            {
                var tasks = new List<DailyTaskPhaseData>();
                f.Listen<DailyTaskPhaseData>(TaskEvents.PHASE_TASK, tasks.Add);
                // Two frames pass before the button is read, so the match has begun updating it.
                f.Host.Step(2);
                Assert.False(Button.IsOnCoolDown); // a streak of 5 makes the first charge instant
                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
                // The whole list is compared, so a second strike or a cooldown on the bot's side
                // would fail here as well as a wrong order.
                Assert.Equal(new[] { "rivals cleared", "cooldown player", "effect" }, kick.Seen);
                Assert.True(Button.IsOnCoolDown);
                // The listener collects reports of all daily tasks, so the check filters by name
                // and demands exactly one match.
                Assert.Single(tasks, t => t.DailyTaskName == DailyTaskName.DailyTaskUseSuperHit);
                Assert.Equal(1, f.Manager.UsedSuperKicksCount);
            }
        }

        [Fact]
        public void A_press_during_a_ban_fires_nothing_and_counts_nothing()
        {
            (MatchFixture f, RecordingKick kick) = Kickoff(winStreak: 5);
            // A streak of 5 leaves the button ready, so the fall is what stops the press, not an
            // unfinished charge.
            using (f)
            {
                var tasks = new List<DailyTaskPhaseData>();
                f.Listen<DailyTaskPhaseData>(TaskEvents.PHASE_TASK, tasks.Add);
                f.Host.Step(2);
                EventManager.Invoke(GameEvents.ON_CHARACTER_FALL);
                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
                Assert.Empty(kick.Seen);
                // The refused press must not spend the charge: the button stays ready for use
                // after the ban.
                Assert.False(Button.IsOnCoolDown);
                Assert.DoesNotContain(tasks, t => t.DailyTaskName == DailyTaskName.DailyTaskUseSuperHit);
                Assert.Equal(0, f.Manager.UsedSuperKicksCount);
            }
        }

        [Fact]
        public void A_blocked_asset_neither_charges_nor_counts()
        {
            (MatchFixture f, RecordingKick kick) = Kickoff(winStreak: 5);
            using (f)
            {
                f.Host.Step(2);
                // The block sits on the shared kick, so it would stop the bot too. The button
                // itself is ready, which leaves the asset as the only reason for the refusal.
                kick.SetBlockSpell(true);
                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
                Assert.False(Button.IsOnCoolDown);
                Assert.Equal(0, f.Manager.UsedSuperKicksCount);
            }
        }

        /// <summary>
        /// The base charge is 13.5 s. Streaks 0 and 2 keep it, and from 3 it is three quarters,
        /// 13.5 × 0.75 = 10.125 s. At 5 the length is the same as at 3, but the button starts
        /// ready, so length and readiness are checked separately.
        /// </summary>
        [Theory]
        [InlineData(0, 13.5f, true)]
        [InlineData(2, 13.5f, true)]
        [InlineData(3, 13.5f * 0.75f, true)]
        [InlineData(5, 13.5f * 0.75f, false)]
        public void The_win_streak_sets_the_first_charge(int streak, float cooldown, bool charging)
        {
            (MatchFixture f, RecordingKick _) = Kickoff(winStreak: streak);
            using (f)
            {
                f.Host.Step(2);
                Assert.Equal(cooldown, Button.SpellCoolDown, 3);
                Assert.Equal(charging, Button.IsOnCoolDown);
            }
        }

        [Theory]
        [InlineData(0)]
        [InlineData(3)]
        [InlineData(5)]
        public void A_tower_match_charges_for_the_base_time_whatever_the_win_streak(int streak)
        {
            // Counts how often the player's win-streak bonus is announced. The listener goes in
            // through beforeStart, so an announcement made during kick-off is counted too.
            int streakStats = 0;
            (MatchFixture f, RecordingKick _) = Kickoff(winStreak: streak, tower: true, beforeStart: m =>
                m.Listen<EffectName>(BuffEvents.ACTIVATE_WIN_STREAK_SUPER_STATS + "Player", _ => streakStats++));
            using (f)
            {
                // A hit by the player shortens the charge and a goal pauses it, so bot and ball
                // are held to leave time as the only influence.
                f.HoldBotOnceBuilt();
                f.HoldBall();
                f.Host.Step(2);
                Assert.Equal(0, streakStats);
                Assert.True(Button.IsOnCoolDown);
                Assert.Equal(Button.BasicSpellTime, Button.SpellCoolDown, 3);
                // Only two frames have passed, so the time left must lie just under the full base
                // time; half a second is allowance.
                Assert.InRange(Button.SecondsLeft, Button.BasicSpellTime - 0.5f, Button.BasicSpellTime);

                // The extra 0.1 s covers rounding to whole frames.
                f.Host.Advance(Button.BasicSpellTime + 0.1f);
                Assert.False(Button.IsOnCoolDown);
                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
                Assert.True(Button.IsOnCoolDown);
                // The charge after a press has the base length as well. No frame has passed since
                // the press, so the range is tighter than the first one.
                Assert.InRange(Button.SecondsLeft, Button.BasicSpellTime - 0.1f, Button.BasicSpellTime);
            }
        }

        [Fact]
        public void In_the_training_the_charge_of_1500_stands_still_and_five_punches_of_300_fill_it()
        {
            (MatchFixture f, RecordingKick kick) = Kickoff(training: true);
            using (f)
            {
                f.HoldBot();
                f.Host.Step(2);
                // In the training the charge is used up by damage and not by seconds: 1500 is
                // reached by five hits of 300.
                Assert.Equal(1500f, Button.SpellCoolDown);
                Assert.False(Button.IsOnCoolDown); // the training starts with the super kick ready

                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
                Assert.Contains("effect", kick.Seen);
                Assert.True(Button.IsOnCoolDown);
                f.Host.Advance(10f);
                // Ten seconds have passed and nothing is gone, so time alone does not fill the
                // training charge.
                Assert.Equal(1500f, Button.SecondsLeft, 1);
                // The image shows the part still missing: 1 right after use, 0 when ready.
                Assert.Equal(1f, Button._cooldownImage.FillAmount, 3);

                int player = f.Player.GameObject.GetInstanceID();
                // The event carries the id of the one who hits. This bot hit must not count: with
                // it the four player hits would give 1500 − 5 × 300 = 0, where 300 is expected
                // below.
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Bot.GameObject.GetInstanceID());
                for (int hit = 1; hit <= 4; hit++) EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, player);
                f.Host.Step(2);
                Assert.Equal(300f, Button.SecondsLeft, 1);
                Assert.True(Button.IsOnCoolDown);
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, player);
                // The fifth player hit takes the last 300, and the button turns ready within two
                // frames.
                f.Host.Step(2);
                Assert.False(Button.IsOnCoolDown);
                Assert.Equal(0f, Button._cooldownImage.FillAmount);
            }
        }

        [Fact]
        public void Punches_shorten_the_charge_also_while_a_goal_pauses_it_and_it_completes_only_after_play_resumes()
        {
            (MatchFixture f, RecordingKick _) = Kickoff();
            using (f)
            {
                int id = f.Player.GameObject.GetInstanceID();
                var resets = new List<int>();
                f.Listen<int>(MagicSpellEvents.ON_BOOST_RESET, resets.Add);
                // With a streak of 0 the match starts with the charge running, so there is time
                // for the hits to take off.
                float before = Button.SecondsLeft;
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, id);
                // A hit by the player takes exactly one second. It is read before a frame passes,
                // so no running time mixes in.
                Assert.Equal(before - 1f, Button.SecondsLeft, 2);
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Bot.GameObject.GetInstanceID());
                // The hit carried the bot's id, so the player's charge must not move.
                Assert.Equal(before - 1f, Button.SecondsLeft, 2);

                EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
                // Twenty hits at one second each exceed the 13.5 s charge, so nothing but the
                // pause can hold back its completion.
                for (int i = 0; i < 20; i++) EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, id);
                f.Host.Advance(1f);
                Assert.True(Button.IsOnCoolDown);
                // The reset event must wait along with the button, otherwise listeners would take
                // the kick as ready during the goal pause.
                Assert.Empty(resets);
                EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
                f.Host.Step(2);
                Assert.False(Button.IsOnCoolDown);
                // The reset event names the player by the same instance id that the hits use.
                Assert.Contains(id, resets);
            }
        }

        [Fact]
        public void Silence_pauses_the_charge_resume_after_goal_keeps_it_paused_and_unsilencing_resumes_it()
        {
            (MatchFixture f, RecordingKick _) = Kickoff();
            using (f)
            {
                EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_PLAYER_SILENCE, true);
                // Read once the silence is on, so this value must stay unchanged until it is
                // lifted.
                float left = Button.SecondsLeft;
                // Unlike during a goal pause, a hit by the player takes nothing off while
                // silenced; the comparison below covers the hit, the resume event and the second
                // that passes.
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Player.GameObject.GetInstanceID());
                EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
                f.Host.Advance(1f);
                Assert.Equal(left, Button.SecondsLeft, 3);
                EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_PLAYER_SILENCE, false);
                f.Host.Advance(1f);
                // A full second should be gone; the 0.1 s of slack allows for frame steps.
                Assert.True(Button.SecondsLeft < left - 0.9f);
            }
        }

        [Fact]
        public void The_bot_fires_only_once_unlocked_then_cools_for_13_plus_2_seconds_shortened_by_its_hits()
        {
            (MatchFixture locked, RecordingKick lockedKick) = Kickoff(playedMatches: 0);
            using (locked)
            {
                EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY, true);
                EventManager.Invoke(GameEvents.UNIQUE_SPELL_USE_AI);
                // With a threshold of 0 the bot would be unlocked from its first match, so the
                // check applies only when the setting asks for played matches.
                if (SavedDataSettings.Gameplay.GameDifficulty.MatchesUntilOpponentReceiveSpecialAbility > 0)
                    Assert.DoesNotContain("cooldown enemy", lockedKick.Seen);
            }

            (MatchFixture f, RecordingKick kick) = Kickoff(playedMatches: 1000);
            using (f)
            {
                EventManager.Invoke(GameEvents.UNIQUE_SPELL_USE_AI);
                // The bot goes through the same three steps as the player, with its own cooldown
                // event in the middle.
                Assert.Equal(new[] { "rivals cleared", "cooldown enemy", "effect" }, kick.Seen);
                Assert.True(BotCooldown.IsOnCoolDownBot);
                // Only these hits may shorten the cooldown, and no goal may pause it.
                f.HoldBot();
                f.HoldBall();
                for (int i = 0; i < 5; i++) EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Bot.GameObject.GetInstanceID());
                // Five hits at one second each bring the main part from 13 to 8 seconds.
                Assert.Equal(8f, BotCooldown.MainSecondsLeft, 1);
                kick.Seen.Clear();
                EventManager.Invoke(GameEvents.UNIQUE_SPELL_USE_AI);
                // A request during the cooldown is dropped entirely: not even the clearing of
                // rivals is recorded.
                Assert.Empty(kick.Seen);
                f.Host.Advance(8.1f);
                // The 8 seconds left are over and the second stage of 2 seconds runs. The bot
                // still counts as cooling, so both flags must be true at once; 2.1 s later the
                // cooldown ends.
                Assert.True(BotCooldown.IsOnCoolDownBot && BotCooldown.IsProlonging);
                f.Host.Advance(2.1f);
                Assert.False(BotCooldown.IsOnCoolDownBot);
            }
        }

        /// <summary>
        /// The threshold is inclusive: one match short keeps the bot locked, while exactly enough
        /// unlocks it.
        /// </summary>
        [Theory]
        [InlineData(-1, false)]
        [InlineData(0, true)]
        [InlineData(5, true)]
        public void The_bots_super_kick_unlocks_once_the_player_has_played_enough_matches(int playedOverThreshold, bool fires)
        {
            int threshold = SavedDataSettings.Gameplay.GameDifficulty.MatchesUntilOpponentReceiveSpecialAbility;
            // The first row plays threshold − 1 matches, which would be negative if the setting
            // were 0.
            Assert.True(threshold > 0, "the bot's super kick must wait for some played matches");
            (MatchFixture f, RecordingKick kick) = Kickoff(playedMatches: threshold + playedOverThreshold);
            using (f)
            {
                // Allowing it from outside does not unlock it early.
                EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY, true);
                EventManager.Invoke(GameEvents.UNIQUE_SPELL_USE_AI);
                Assert.Equal(fires, kick.Seen.Contains("effect"));
                Assert.Equal(fires, BotCooldown.IsOnCoolDownBot);
            }
        }

        [Theory]
        [InlineData(1000, true)]
        [InlineData(0, false)]
        public void The_bots_deck_asks_for_the_super_kick_in_play_and_an_unlocked_bot_fires_it(int playedMatches, bool fires)
        {
            (MatchFixture f, RecordingKick kick) = Kickoff(playedMatches: playedMatches);
            using (f)
            {
                // Counts what the deck asks for, whether or not the bot may fire, so a locked bot
                // can be told from a deck that never asked.
                int requests = 0;
                f.Listen(GameEvents.UNIQUE_SPELL_USE_AI, () => requests++);
                var decks = (MagicSpellControllerEnemy)f.Bot.MagicSpellController;
                // The ball's creation gives the bot its accurate-shot deck once the lobby has woken the spell
                // controllers; the headless match has no lobby, so the deck is handed over here.
                decks.SetupBasicSpell(MagicSpellController.ACCURATE_SHOT_COOLDOWN);
                Assert.True(decks.IsBotHasSpecificBoostDeck<AccurateShot>());
                // No goal while the decks wait to be armed: a goal holds their wait back.
                f.HoldBotOnceBuilt();
                f.Host.StepUntil(() => decks.IsTracking, 60 * 40);
                // Waiting can also end at the limit of 2400 frames, so this confirms that the
                // decks really are armed before the ball is placed.
                Assert.True(decks.IsTracking);

                // The ball has got behind the player, low: the accurate-shot deck's own reason to ask.
                f.Player.Transform.Position = new System.Numerics.Vector3(-5f, 0.02f, 0f);
                // The player stands at −5 and faces right, so −8.5 is behind it; zero velocity
                // lets the ball simply drop there.
                f.Throw(new System.Numerics.Vector2(-8.5f, 1f), System.Numerics.Vector2.Zero);
                f.Host.StepUntil(() => requests > 0, 10);
                // The request must come for the locked bot too; only what follows from it differs
                // between the rows.
                Assert.True(requests > 0);
                Assert.Equal(fires, kick.Seen.Contains("effect"));
                if (fires) Assert.Equal(new[] { "rivals cleared", "cooldown enemy", "effect" }, kick.Seen);
                Assert.Equal(fires, BotCooldown.IsOnCoolDownBot);
            }
        }

        [Fact]
        public void A_banned_bot_request_is_dropped_without_a_cooldown()
        {
            (MatchFixture f, RecordingKick kick) = Kickoff(playedMatches: 1000);
            using (f)
            {
                // The bot is unlocked by its 1000 matches, so the refusal comes from the fall,
                // which bans both sides.
                EventManager.Invoke(GameEvents.ON_CHARACTER_FALL);
                EventManager.Invoke(GameEvents.UNIQUE_SPELL_USE_AI);
                Assert.Empty(kick.Seen);
                Assert.False(BotCooldown.IsOnCoolDownBot);
            }
        }

        [Fact]
        public void The_booster_test_widget_exists_only_in_test_builds()
        {
            using var f = new MatchFixture();
            var go = new GameObject("Test boost");
            Assert.NotNull(TestTempBoost.Create(go, data.catalogue.SpellId.AccurateShot, null, null));
            // Passes when the search finds no widget or finds the one just made on go; only a
            // widget on another object gives a non-null value and fails.
            Assert.Null(GameObject.FindObjectOfType<TestTempBoost>() is { } placed && placed.GameObject != go ? placed : null);
            // Has to come after the first Create, which needs the test-build state to return a
            // widget.
            global::debug.ReleaseState.SetRelease();
            Assert.Null(TestTempBoost.Create(new GameObject("Release"), data.catalogue.SpellId.AccurateShot, null, null));
        }
    }
}
