/*
 * Checks which kinds the draw puts in the ten slots, how goals become text and progress, and how
 * each kind passes through the stored list. The tests enter at different depths: a controller's
 * first start, the draw's config alone, or a single task built by hand. Hand-built tasks still
 * need a rig, because goals, counters and character names depend on the preferences and game data
 * it sets up. Assigning _finalStage directly bypasses SetFinalStage, whose result depends on the
 * first-day flag.
 */
using core;
using daily.tasks;
using data.catalogue;
using platform.localization;
using platform.storage;
using Xunit;
using N = data.save.DailyTaskName;

namespace DomeShot.Tests.Daily
{
    /// <summary>What the draw puts in the day's list, the saved form of every kind, goals and their wording.</summary>
    public sealed class DailyTaskListTests
    {
        /// <summary>
        /// The kinds counted as tower tasks below. A tower kind missing here would pass for an
        /// ordinary one and upset both the lead check and the tower count.
        /// </summary>
        private static readonly N[] TowerKinds =
        {
            N.DailyTaskPlayWithBoss, N.DailyTaskWinBoss, N.DailyTaskWinMinion, N.DailyTaskKnockoutMinion, N.DailyTaskKnockoutBoss,
            N.DailyTaskGetCoinsFromTower, N.DailyTaskNamePlayCharacterInTower, N.DailyTaskNameWinCharacterInTower, N.DailyTaskNameMeleeHitInTower,
        };

        // leagues open, name task available -> kinds expected in the first slots
        [Theory]
        [InlineData(false, true, "name")]
        [InlineData(false, false, "")]
        [InlineData(true, true, "name,tower,tower")]
        [InlineData(true, false, "tower,tower,tower")]
        public void The_list_holds_ten_distinct_kinds_led_by_the_name_task_and_tower_kinds(bool leagues, bool nameTask, string lead)
        {
            // The draw is random, so its rules are checked over twelve seeds, each with a fresh
            // rig.
            for (int seed = 1; seed <= 12; seed++)
            {
                using var rig = new DailyTaskRig(seed: seed);
                // Both switches must be set before StartController, which already draws the list.
                rig.LeaguesOpen = leagues;
                rig.NameTaskAvailable = nameTask;
                List<DailyTask> list = rig.StartController().GetListTask();

                Assert.Equal(10, list.Select(t => t.DailyTaskName).Distinct().Count());
                // Splitting an empty text gives one empty entry and not none, so the case without
                // a lead is handled apart.
                string[] expected = lead.Length == 0 ? Array.Empty<string>() : lead.Split(',');
                for (int i = 0; i < expected.Length; i++)
                {
                    if (expected[i] == "name") Assert.IsType<DailyTaskChangePlayerName>(list[i]);
                    else Assert.Contains(list[i].DailyTaskName, TowerKinds);
                }
                int towerCount = list.Count(t => TowerKinds.Contains(t.DailyTaskName));
                // The name task uses one of the three lead slots: with it two tower kinds remain,
                // without it three. The count covers the whole list, so it also shows that no
                // tower kind slips into the later slots.
                Assert.Equal(leagues ? 3 - expected.Count(e => e == "name") : 0, towerCount);
                // No character of the fresh profile can level up, and closed leagues earn no respect.
                Assert.DoesNotContain(list, t => t.DailyTaskName == N.DailyTaskUpdateCharacter);
                if (!leagues) Assert.DoesNotContain(list, t => t.DailyTaskName == N.DailyTaskNameGetRespect);
                // The slot decides the reward: the first six pay 10 and the last four 20, or 140
                // for the whole list.
                Assert.All(list.Take(6), t => Assert.Equal(10, t.CountReward));
                Assert.All(list.Skip(6), t => Assert.Equal(20, t.CountReward));
                Assert.All(list, t => Assert.False(string.IsNullOrWhiteSpace(t.TaskDescription)));
            }
        }

        [Fact]
        public void A_too_small_pool_ends_the_draw_with_unused_kinds_and_a_swap_keeps_the_old_task()
        {
            using var rig = new DailyTaskRig();
            rig.LeaguesOpen = true;
            rig.NameTaskAvailable = false;
            var config = DailyTasksConfig.LoadBuiltIn();
            // One tower kind has to serve three lead slots, so the draw soon runs out of fresh
            // kinds.
            config._towerTasks = new[] { N.DailyTaskWinBoss };
            config._taskInfos = config._taskInfos.Take(1).ToList(); // the random draw yields only the goal task
            // Caps the repeated draws, so a pool that yields only duplicates still comes to an
            // end.
            config._maxRedraws = 5;

            List<DailyTask> list = config.GetNewTaskList();

            // Ten distinct kinds from so small a pool means the remaining slots were filled with
            // kinds not yet in the list.
            Assert.Equal(10, list.Select(t => t.DailyTaskName).Distinct().Count());
            Assert.Equal(N.DailyTaskWinBoss, list[0].DailyTaskName);
            // Null means that no other kind was found, and the caller then keeps the task it has.
            Assert.Null(config.GetNewTask(list[0], list));
        }

        /// <summary>
        /// The rolls run from 0 to 99 and the result is an index among the open characters, the
        /// newest being the last. With three open, 26 still gives index 0 and 27 gives 1, which
        /// pins that border; 60 gives the newest, index 2, while 99 goes back to 0. With one open,
        /// the roll does not matter.
        /// </summary>
        [Theory]
        [InlineData(1, 0, 0)]
        [InlineData(1, 99, 0)]
        [InlineData(3, 99, 0)]
        [InlineData(3, 60, 2)]
        [InlineData(3, 26, 0)]
        [InlineData(3, 27, 1)]
        [InlineData(4, 0, 0)]
        [InlineData(4, 61, 3)]
        public void The_tower_character_draw_favours_the_newest_character(int open, int roll, int picked) =>
            Assert.Equal(picked, DailyTaskCharacters.PickWeightedIndex(open, roll));

        // goal -> English and Russian description of a goal task
        [Theory]
        [InlineData(1, "Score 1 goal", "Забей 1 гол")]
        [InlineData(2, "Score 2 goals", "Забей 2 гола")]
        [InlineData(5, "Score 5 goals", "Забей 5 голов")]
        [InlineData(11, "Score 11 goal", "Забей 11 гол")]
        [InlineData(12, "Score 12 goals", "Забей 12 гола")]
        [InlineData(21, "Score 21 goal", "Забей 21 гол")]
        [InlineData(22, "Score 22 goals", "Забей 22 гола")]
        [InlineData(25, "Score 25 goals", "Забей 25 голов")]
        public void Descriptions_take_the_number_form_of_the_goal(int goal, string english, string russian)
        {
            using var rig = new DailyTaskRig();
            var task = new DailyTaskGoal { _finalStage = goal };
            var words = new DailyTaskLocalization();
            Localization.CurrentLanguage = "English";
            task.CreateTask(words);
            Assert.Equal(english, task.TaskDescription);
            Localization.CurrentLanguage = "Russian";
            // The text is stored in the task when it is created, so a change of language shows
            // only after this call rewrites it.
            task.UpdateDescriptionTask(words);
            Assert.Equal(russian, task.TaskDescription);

            // Word order follows _langType in the words object and not CurrentLanguage: the
            // language was Russian before this line too, but only now does the number move to the
            // front.
            words._langType = "Russian";
            task.UpdateDescriptionTask(words);
            Assert.StartsWith($"{goal} Забей", task.TaskDescription);
        }

        /// <summary>
        /// Halving drops the fraction, so 7 becomes 3. A goal of 1 would become 0 and is kept at 1,
        /// while a goal of 0 stays 0.
        /// </summary>
        [Theory]
        [InlineData(7, 3)]
        [InlineData(2, 1)]
        [InlineData(1, 1)]
        [InlineData(0, 0)]
        public void The_first_day_halves_goals(int goal, int firstDay)
        {
            using var rig = new DailyTaskRig();
            var task = new DailyTaskWin();
            Preferences.SetInt(DailyTask.IS_FIRST_DAY_KEY, 1);
            task.SetFinalStage(goal);
            Assert.Equal(firstDay, task.FinalStage);
            // The flag is read at each SetFinalStage call, and the goal is worked out from the
            // argument, so the same task gets its full goal afterwards.
            Preferences.SetInt(DailyTask.IS_FIRST_DAY_KEY, 0);
            task.SetFinalStage(goal);
            Assert.Equal(goal, task.FinalStage);
        }

        [Fact]
        public void Every_kind_reads_back_from_the_saved_list_as_itself()
        {
            using var rig = new DailyTaskRig();
            var words = new DailyTaskLocalization();
            var tasks = new List<DailyTask>();
            // Walks the enum itself, so a new kind joins the test without an edit here; only the
            // expected count of 33 below has to be raised.
            foreach (N kind in Enum.GetValues<N>())
            {
                DailyTask task = DailyTaskKinds.Make(kind);
                // Goal 7, reward 20 and phase 3 all differ, so a value read into the wrong field
                // would show.
                task.SetFinalStage(7);
                task.SetRewardCount(20);
                task.CreateTask(words);
                task.SetCurrentPhase(3);
                tasks.Add(task);
            }
            // One task gets another status, so a reader that fell back to a single status for the
            // whole list would fail.
            tasks[2]._dailyTaskStatus = DailyTaskStatus.RewardReceived;

            string saved = DailyTaskData.Write(tasks);
            List<DailyTask> read = DailyTaskData.Read(saved);

            Assert.Equal(33, read.Count);
            for (int i = 0; i < tasks.Count; i++)
            {
                Assert.IsType(tasks[i].GetType(), read[i]);
                Assert.Equal(tasks[i].DailyTaskName, read[i].GetName());
                Assert.Equal(tasks[i].GetStatus(), read[i].GetStatus());
                Assert.Equal((3, 7, 20), (read[i].CurrentPhase, read[i].FinalStage, read[i].CountReward));
                Assert.Equal(tasks[i].LastName, read[i].LastName);
                Assert.Equal(tasks[i].GetCharIndex(), read[i].GetCharIndex());
            }
            // Writing the read list again must give the same text, which also covers saved fields
            // not compared above.
            Assert.Equal(saved, DailyTaskData.Write(read));
            // The type name is part of the saved format and differs from the daily.tasks namespace
            // in use. Changing the written prefix would turn stored lists into lists of unknown
            // types, which are thrown away and drawn anew.
            Assert.Contains("\"$type\": \"ui.dialogs.dailyTaskDialog.dailyTask.DailyTaskGoal, Assembly-CSharp\"", saved);
            Assert.Contains("DailyTaskUseSpecificSuperHit", saved);
        }

        [Fact]
        public void A_counter_past_the_goal_is_clamped_written_back_and_completes_the_task()
        {
            using var rig = new DailyTaskRig();
            var task = new DailyTaskWin { _finalStage = 10 };
            task.CreateTask(new DailyTaskLocalization());
            // Without a stored counter the phase is 0 and the task stays unfulfilled.
            task.UpdatePhaseTask();
            Assert.Equal((0, DailyTaskStatus.Unfulfilled), (task.CurrentPhase, task.GetStatus()));

            // 12 against a goal of 10: the phase stops at 10, the task completes, and the stored
            // counter itself is set back to 10.
            Preferences.SetInt("DailyTaskWin", 12);
            task.UpdatePhaseTask();
            Assert.Equal((10, DailyTaskStatus.Completed), (task.CurrentPhase, task.GetStatus()));
            Assert.Equal(10, rig.Counter("DailyTaskWin"));

            // Progress made after completion is clamped in the same way, and the reward can still
            // be taken.
            Preferences.SetInt("DailyTaskWin", 30);
            task.UpdatePhaseTask();
            Assert.Equal(10, task.CurrentPhase);
            task.GetReward();
            Assert.Equal(DailyTaskStatus.RewardReceived, task.GetStatus());
        }

        [Fact]
        public void A_character_task_names_an_open_character_and_starts_its_own_counter_at_zero()
        {
            using var rig = new DailyTaskRig();
            // A leftover from an earlier task; the key is the kind's name followed by the
            // character's.
            Preferences.SetInt("DailyTaskWinCharacterRookie", 4);
            var task = new DailyTaskWinCharacter { _finalStage = 2 };
            task.CreateTask(new DailyTaskLocalization());
            Assert.Equal("Rookie", task.LastName);
            Assert.Equal(0, task.GetCharIndex());
            // CreateTask drops the old counter. Had the 4 stayed, this task with its goal of 2
            // would be complete at its first update.
            Assert.False(Preferences.HasKey("DailyTaskWinCharacterRookie"));
            Assert.Equal("Win a match as Rookie", task.TaskDescription);
        }
    }
}
