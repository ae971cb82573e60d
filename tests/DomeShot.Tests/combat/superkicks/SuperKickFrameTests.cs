using combat.superkicks;
using configs.Constants;
using core;
using core.eventsystem;
using daily.tasks;
using data.save;
using DomeShot.Tests.Match;
using platform.engine;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The super-kick frame in real matches: bans, the activation order, the player's charge and the bot's cooldown.</summary>
    public class SuperKickFrameTests
    {
        /// <summary>Records what listeners see of its activation, in order.</summary>
        private sealed class RecordingKick : UniqueSuperKick
        {
            public readonly List<string> Seen = new();
            public override void DisableBeforeActivate() => Seen.Add("rivals cleared");
            public override void Activate(bool isPlayer)
            {
                base.Activate(isPlayer);
                Seen.Add("effect");
            }
        }

        private static (MatchFixture f, RecordingKick kick) Kickoff(int winStreak = 0, int playedMatches = 0)
        {
            // The saved progress is in place before the scene wakes, as it is when a match is entered from the lobby.
            var f = new MatchFixture(beforeScene: _ =>
            {
                MatchFixture.GiveSkinSets(data.catalogue.CharacterNames.Rookie, data.catalogue.CharacterNames.Bruno);
                GetData.SetInt<PlayerData>(PlayerDataType.WinStrike, winStreak);
                GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, playedMatches);
            });
            var kick = new RecordingKick();
            // Every character's asset is the recording one, whoever plays.
            foreach (data.catalogue.SkinSet set in Game.Rewards.GetCollection<data.catalogue.CharactersCollection>(data.catalogue.RewardCollectionType.Character).SkinSets)
                SuperKickAssets.Set(set.UniqueSuperKick, kick);
            f.Listen(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER, () => kick.Seen.Add("cooldown player"));
            f.Listen(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY, () => kick.Seen.Add("cooldown enemy"));
            f.StartAndKickOff();
            return (f, kick);
        }

        private static RepeatingBoostButton Button => GameObject.FindObjectOfType<RepeatingBoostButton>();
        private static UniqueSuperKickController Controller => GameObject.FindObjectOfType<UniqueSuperKickController>();
        private static BotSuperKickController BotCooldown => GameObject.FindObjectOfType<BotSuperKickController>();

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
                foreach (string e in sequence) EventManager.Invoke(e);
                Assert.Equal(cantUse, Controller.IsCantUseSuperKick);
                Assert.Equal(fall, Controller.IsFall);
                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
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
                f.Host.Step(2);
                Assert.False(Button.IsOnCoolDown); // a streak of 5 makes the first charge instant
                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
                Assert.Equal(new[] { "rivals cleared", "cooldown player", "effect" }, kick.Seen);
                Assert.True(Button.IsOnCoolDown);
                Assert.Single(tasks, t => t.DailyTaskName == DailyTaskName.DailyTaskUseSuperHit);
                Assert.Equal(1, f.Manager.UsedSuperKicksCount);
            }
        }

        [Fact]
        public void A_press_during_a_ban_fires_nothing_and_counts_nothing()
        {
            (MatchFixture f, RecordingKick kick) = Kickoff(winStreak: 5);
            using (f)
            {
                var tasks = new List<DailyTaskPhaseData>();
                f.Listen<DailyTaskPhaseData>(TaskEvents.PHASE_TASK, tasks.Add);
                f.Host.Step(2);
                EventManager.Invoke(GameEvents.ON_CHARACTER_FALL);
                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
                Assert.Empty(kick.Seen);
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
                kick.SetBlockSpell(true);
                EventManager.Invoke(PlayerControlEvents.BOOST_USED);
                Assert.False(Button.IsOnCoolDown);
                Assert.Equal(0, f.Manager.UsedSuperKicksCount);
            }
        }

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

        [Fact]
        public void Punches_shorten_the_charge_also_while_a_goal_pauses_it_and_it_completes_only_after_play_resumes()
        {
            (MatchFixture f, RecordingKick _) = Kickoff();
            using (f)
            {
                int id = f.Player.GameObject.GetInstanceID();
                var resets = new List<int>();
                f.Listen<int>(MagicSpellEvents.ON_BOOST_RESET, resets.Add);
                float before = Button.SecondsLeft;
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, id);
                Assert.Equal(before - 1f, Button.SecondsLeft, 2);
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Bot.GameObject.GetInstanceID());
                Assert.Equal(before - 1f, Button.SecondsLeft, 2);

                EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
                for (int i = 0; i < 20; i++) EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, id);
                f.Host.Advance(1f);
                Assert.True(Button.IsOnCoolDown);
                Assert.Empty(resets);
                EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
                f.Host.Step(2);
                Assert.False(Button.IsOnCoolDown);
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
                float left = Button.SecondsLeft;
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Player.GameObject.GetInstanceID());
                EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
                f.Host.Advance(1f);
                Assert.Equal(left, Button.SecondsLeft, 3);
                EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_PLAYER_SILENCE, false);
                f.Host.Advance(1f);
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
                if (SavedDataSettings.Gameplay.GameDifficulty.MatchesUntilOpponentReceiveSpecialAbility > 0)
                    Assert.DoesNotContain("cooldown enemy", lockedKick.Seen);
            }

            (MatchFixture f, RecordingKick kick) = Kickoff(playedMatches: 1000);
            using (f)
            {
                EventManager.Invoke(GameEvents.UNIQUE_SPELL_USE_AI);
                Assert.Equal(new[] { "rivals cleared", "cooldown enemy", "effect" }, kick.Seen);
                Assert.True(BotCooldown.IsOnCoolDownBot);
                for (int i = 0; i < 5; i++) EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Bot.GameObject.GetInstanceID());
                Assert.Equal(8f, BotCooldown.MainSecondsLeft, 1);
                kick.Seen.Clear();
                EventManager.Invoke(GameEvents.UNIQUE_SPELL_USE_AI);
                Assert.Empty(kick.Seen);
                f.Host.Advance(8.1f);
                Assert.True(BotCooldown.IsOnCoolDownBot && BotCooldown.IsProlonging);
                f.Host.Advance(2.1f);
                Assert.False(BotCooldown.IsOnCoolDownBot);
            }
        }

        [Fact]
        public void A_banned_bot_request_is_dropped_without_a_cooldown()
        {
            (MatchFixture f, RecordingKick kick) = Kickoff(playedMatches: 1000);
            using (f)
            {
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
            Assert.Null(GameObject.FindObjectOfType<TestTempBoost>() is { } placed && placed.GameObject != go ? placed : null);
            global::debug.ReleaseState.SetRelease();
            Assert.Null(TestTempBoost.Create(new GameObject("Release"), data.catalogue.SpellId.AccurateShot, null, null));
        }
    }
}
