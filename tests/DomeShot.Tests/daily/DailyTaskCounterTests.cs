/*
 * Sends the same events the game raises during play, or changes balances that raise them, and
 * reads the counters kept under string keys. A key is the kind of task, in some cases followed by
 * a character or super kick name, and it reads -1 until something is counted. The last two tests
 * add a DailyTaskController, which draws the day's list and copies the counters into its tasks on
 * a refresh.
 */
using configs.Constants;
using core;
using core.eventsystem;
using daily.tasks;
using data.catalogue;
using data.save;
using match;
using platform.storage;
using Xunit;
using N = data.save.DailyTaskName;

namespace DomeShot.Tests.Daily
{
    /// <summary>The game's progress reports counted into the per-kind counters that the day's tasks read.</summary>
    public sealed class DailyTaskCounterTests
    {
        /// <summary>
        /// Takes the route the game itself uses, so the rig's listeners do the counting and not the
        /// test.
        /// </summary>
        private static void Report(N kind, int amount) =>
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(kind, amount));

        private static SkinSet Character(CharacterNames name) =>
            Game.Rewards.GetCollection<CharactersCollection>(RewardCollectionType.Character).GetCharacterSkinSet(name);

        [Fact]
        public void Nothing_counts_before_the_store_tutorial()
        {
            // The rig leaves the store tutorial open, which must stop all four routes used below:
            // phase reports, the character's own counter, a coin change and a match played.
            using var rig = new DailyTaskRig(storeDone: false);
            Game.CurrentSkinSet = Character(CharacterNames.Rookie);
            Report(N.DailyTaskGoal, 1);
            Report(N.DailyTaskKnockout, 1);
            GetData.Get<BankData>().IncrementIntData(BankDataType.Coins, 50);
            EventManager<CharacterNames>.Invoke(TaskEvents.PHASE_TASK_PLAY_CHARACTER, CharacterNames.Rookie);

            Assert.Equal(-1, rig.Counter("DailyTaskGoal"));
            Assert.Equal(-1, rig.Counter("DailyTaskKnockoutByCharacterRookie"));
            Assert.Equal(-1, rig.Counter("DailyTaskGetCoin"));
            Assert.Equal(-1, rig.Counter("DailyTaskPlayCharacterRookie"));
        }

        [Fact]
        public void A_knock_down_and_a_super_kick_count_for_the_character_played()
        {
            using var rig = new DailyTaskRig();
            SkinSet harly = Character(CharacterNames.Harly);
            // Set before the reports, since a knockout report carries no character and the
            // counter's name is taken from the current skin set.
            Game.CurrentSkinSet = harly;

            Report(N.DailyTaskKnockout, 1);
            Report(N.DailyTaskKnockout, 1);
            Report(N.DailyTaskUseSuperHit, 1);

            Assert.Equal(2, rig.Counter("DailyTaskKnockout"));
            // Each knockout report raises two counters, the general one and the one for the
            // character.
            Assert.Equal(2, rig.Counter("DailyTaskKnockoutByCharacterHarly"));
            Assert.Equal(1, rig.Counter("DailyTaskUseSuperHit"));
            // Without a name the key below would lose its ending and no longer show that this
            // character's kick was counted.
            Assert.False(string.IsNullOrEmpty(harly.UniqueSuperKick));
            Assert.Equal(1, rig.Counter("DailyTaskUseSpecificSuperHit" + harly.UniqueSuperKick));
        }

        /// <summary>
        /// The same two events go to other keys in the tower. The untouched column checks that a
        /// match is not counted under both.
        /// </summary>
        [Theory]
        [InlineData(true, "DailyTaskNamePlayCharacterInTowerRookie", "DailyTaskNameWinCharacterInTowerRookie", "DailyTaskPlayCharacterRookie")]
        [InlineData(false, "DailyTaskPlayCharacterRookie", "DailyTaskWinCharacterRookie", "DailyTaskNamePlayCharacterInTowerRookie")]
        public void Matches_with_a_character_count_apart_in_the_tower(bool tower, string played, string won, string untouched)
        {
            using var rig = new DailyTaskRig();
            // Has to be set before the events, because it decides which set of counters they
            // reach.
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, (tower) ? 1 : 0);
            EventManager<CharacterNames>.Invoke(TaskEvents.PHASE_TASK_PLAY_CHARACTER, CharacterNames.Rookie);
            EventManager<CharacterNames>.Invoke(TaskEvents.PHASE_TASK_WIN_CHARACTER, CharacterNames.Rookie);
            EventManager.Invoke(TaskEvents.PHASE_TASK_ADS);

            Assert.Equal(1, rig.Counter(played));
            Assert.Equal(1, rig.Counter(won));
            Assert.Equal(-1, rig.Counter(untouched));
            Assert.Equal(1, rig.Counter("DailyTaskAds"));
        }

        [Fact]
        public void Coins_spent_count_by_their_amount_and_trophy_losses_are_no_progress()
        {
            using var rig = new DailyTaskRig();
            rig.Record(TaskEvents.UPDATE_TASK_VISUAL_FOR_ACTIVE_TASK_WINDOW);
            BankData bank = GetData.Get<BankData>();
            // The gain of 500 and the loss of 300 go to separate counters, so coins received stay
            // at 500 and do not drop to 200. The change of 0 moves neither.
            bank.IncrementIntData(BankDataType.Coins, 500);
            bank.IncrementIntData(BankDataType.Coins, -300);
            bank.IncrementIntData(BankDataType.Coins, 0);
            TrophiesData trophies = GetData.Get<TrophiesData>();
            trophies.IncrementIntData(TrophiesDataType.TotalTrophies, -5);
            // The loss leaves the counter unwritten, so the gain of 8 below counts in full and is
            // not reduced to 3.
            Assert.Equal(-1, rig.Counter("DailyTaskNameGetTrophies"));
            trophies.IncrementIntData(TrophiesDataType.TotalTrophies, 8);

            Assert.Equal(500, rig.Counter("DailyTaskGetCoin"));
            Assert.Equal(300, rig.Counter("DailyTaskSpendCoins"));
            Assert.Equal(8, rig.Counter("DailyTaskNameGetTrophies"));
            // Five balance changes were made in all, yet the window's update event was raised only
            // once.
            Assert.Equal(1, rig.Count(TaskEvents.UPDATE_TASK_VISUAL_FOR_ACTIVE_TASK_WINDOW));
        }

        [Fact]
        public void A_name_changed_before_the_draw_makes_the_name_task_claimable_and_never_drawn_again()
        {
            using var rig = new DailyTaskRig();
            // Set before the controller starts, as starting it draws the list.
            ui.dialogs.InputNameDialog.IsPlayerNameChanged = true;
            DailyTaskController c = rig.StartController();
            DailyTask name = c.GetListTask()[0];
            Assert.IsType<DailyTaskChangePlayerName>(name);

            // This refresh is what notices the changed name: it completes the task and takes it
            // out of later draws.
            c.UpdateTaskVisual();
            Assert.True(name.IsRewardComplete);
            Assert.False(DailyTaskChangePlayerName.IsAvailable);
            name.GetReward();
            Assert.Equal(10, DailyTaskData.TaskPoints);

            // A new draw, which must leave the name task out.
            c.ResetTask();
            Assert.DoesNotContain(c.GetListTask(), t => t is DailyTaskChangePlayerName);
        }

        [Fact]
        public void Progress_reported_during_the_day_shows_in_the_list_at_the_next_refresh()
        {
            using var rig = new DailyTaskRig();
            // Keeps the name task out of the draw, as it is completed by a name change and not by
            // reports.
            rig.NameTaskAvailable = false;
            DailyTaskController c = rig.StartController();
            // A task without a character has its kind alone as its key, so plain reports reach it.
            DailyTask task = c.GetListTask().First(t => t.LastName == null);
            // Two reports more than needed, to show below that progress stops at the final stage.
            for (int i = 0; i < task.FinalStage + 2; i++) Report(task.DailyTaskName, 1);
            // The reports have reached the counter but not the task, which changes only on the
            // refresh event.
            Assert.Equal(0, task.CurrentPhase);

            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);

            Assert.Equal(task.FinalStage, task.CurrentPhase);
            Assert.True(task.IsRewardComplete);
            // The counter itself is held at the final stage after the refresh, not just the
            // displayed phase.
            Assert.Equal(task.FinalStage, rig.Counter(DailyTaskCounters.Key(task.DailyTaskName)));
        }
    }
}
