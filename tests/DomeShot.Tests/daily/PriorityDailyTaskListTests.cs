/*
 * Checks which kind a daily task list hands out when a task is drawn from it. Each test builds a
 * DailyTaskRig, which holds the switch for the name task, then a list component filled with known
 * kinds, and calls GetRandomTask. Draws are random, so rules about what may come up are tested by
 * repeating the draw, while lists of one kind need a single one. The priority list is also checked
 * against the first-creation flag in Preferences, which starting the controller turns off.
 */
using daily.tasks;
using data.catalogue;
using data.save;
using platform.engine;
using platform.storage;
using progression;
using Xunit;
using N = data.save.DailyTaskName;

namespace DomeShot.Tests.Daily
{
    /// <summary>Task lists drawn from a set list of kinds, and the one that puts the change-name task first on a first list.</summary>
    public sealed class PriorityDailyTaskListTests
    {
        /// <summary>
        /// Adds the component to a new GameObject and appends the kinds straight to its field, so a
        /// test controls the whole pool. With no kinds given the list stays empty, which the last
        /// test relies on.
        /// </summary>
        private static T List<T>(params N[] kinds) where T : DailyTaskList, new()
        {
            T list = new GameObject("Task list").AddComponent<T>();
            list._dailyTaskNames.AddRange(kinds);
            return list;
        }

        /// <summary>
        /// Gives the selected character exactly the points its next level still needs and adds that
        /// level's full coin price to the bank. Both are needed before the upgrade task can be
        /// drawn.
        /// </summary>
        private static void CanLevelUp()
        {
            PowerPoints points = PowerPoints.ForCharacter((CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            points.IncrementPoints(points.GetPowerPointsToStartNextLevel());
            GetData.IncrementInt<BankData>(BankDataType.Coins, points.GetCoinsByNextLevel());
        }

        // first creation ("IS_FIRST_CREATION": absent, 1 or 0), name task available -> the draw from a list of Win only
        [Theory]
        [InlineData(null, true, N.DailyTaskChangePlayerName)]
        [InlineData(1, true, N.DailyTaskChangePlayerName)]
        [InlineData(0, true, N.DailyTaskWin)]
        [InlineData(1, false, N.DailyTaskWin)]
        [InlineData(null, false, N.DailyTaskWin)]
        public void The_priority_list_gives_the_name_task_only_on_a_first_creation_while_it_is_available(int? firstCreation, bool nameTask, N expected)
        {
            using var rig = new DailyTaskRig();
            if (firstCreation is int flag) Preferences.SetInt(DailyTaskController.IS_FIRST_CREATION, flag);
            rig.NameTaskAvailable = nameTask;
            PriorityDailyTaskList list = List<PriorityDailyTaskList>(N.DailyTaskWin);
            // Twenty draws, since one could match by chance if the name task were merely mixed in
            // with the list's kinds.
            for (int i = 0; i < 20; i++) Assert.Equal(expected, list.GetRandomTask().DailyTaskName);
        }

        [Fact]
        public void After_the_day_s_list_is_made_the_priority_list_draws_from_its_kinds()
        {
            using var rig = new DailyTaskRig();
            rig.NameTaskAvailable = true;
            PriorityDailyTaskList list = List<PriorityDailyTaskList>(N.DailyTaskGameScore);
            Assert.IsType<DailyTaskChangePlayerName>(list.GetRandomTask());
            // Starting the controller makes the day's list and ends the first creation, so the
            // same list object answers differently before and after this call.
            rig.StartController();
            Assert.False(DailyTaskController.IsFirstCreation);
            Assert.IsType<DailyTaskGameScore>(list.GetRandomTask());
        }

        // a list's only kind -> what a draw gives
        [Theory]
        [InlineData(N.DailyTaskUseSuperHit, typeof(DailyTaskUseSuperHit))]
        [InlineData(N.DailyTaskAds, typeof(DailyTaskViewAds))]
        [InlineData(N.DailyTaskOpenBox, typeof(DailyTaskOpenBox))]
        // Kinds outside 1 to 9 and 24 give the goal task.
        [InlineData(N.DailyTaskGoal, typeof(DailyTaskGoal))]
        [InlineData(N.DailyTaskKnockout, typeof(DailyTaskGoal))]
        [InlineData(N.DailyTaskWinBoss, typeof(DailyTaskGoal))]
        public void A_list_entry_gives_its_kind_for_the_first_eight_and_the_goal_task_past_them(N kind, Type expected)
        {
            using var rig = new DailyTaskRig();
            Assert.IsType(expected, List<DailyTaskList>(kind).GetRandomTask());
        }

        [Fact]
        public void The_upgrade_and_name_entries_are_drawn_again_while_they_cannot_be_given()
        {
            using var rig = new DailyTaskRig();
            rig.NameTaskAvailable = false;
            DailyTaskList list = List<DailyTaskList>(N.DailyTaskUpdateCharacter, N.DailyTaskChangePlayerName, N.DailyTaskWin);
            var seen = new HashSet<N>();
            // With two of three kinds blocked, a single draw that failed to redraw would put a
            // second name in the set.
            for (int i = 0; i < 60; i++) seen.Add(list.GetRandomTask().DailyTaskName);
            Assert.Equal(new[] { N.DailyTaskWin }, seen);

            CanLevelUp();
            rig.NameTaskAvailable = true;
            // The set still holds Win from the first loop, so these draws have to add the two
            // newly allowed kinds.
            for (int i = 0; i < 120; i++) seen.Add(list.GetRandomTask().DailyTaskName);
            Assert.Equal(new[] { N.DailyTaskWin, N.DailyTaskUpdateCharacter, N.DailyTaskChangePlayerName }, seen.OrderBy(k => k));
        }

        [Fact]
        public void A_list_whose_kinds_cannot_be_given_or_an_empty_list_settles_for_the_goal_task_and_says_so()
        {
            using var rig = new DailyTaskRig();
            rig.NameTaskAvailable = false;
            Assert.IsType<DailyTaskGoal>(List<DailyTaskList>(N.DailyTaskUpdateCharacter, N.DailyTaskChangePlayerName).GetRandomTask());
            Assert.IsType<DailyTaskGoal>(List<DailyTaskList>().GetRandomTask());
            Assert.IsType<DailyTaskGoal>(List<PriorityDailyTaskList>().GetRandomTask());
            // The two fallbacks give the same goal task, so only the log tells a list of blocked
            // kinds from an empty one.
            string log = File.ReadAllText(Path.Combine(rig.Host.DataFolder, core.logging.LogOutput.FileName));
            Assert.Contains("DailyTaskList: no kind of the list can be given now; the goal task is drawn.", log);
            Assert.Contains("DailyTaskList: the list of kinds is empty; the goal task is drawn.", log);
        }
    }
}
