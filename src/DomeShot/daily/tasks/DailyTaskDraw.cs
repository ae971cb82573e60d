/*
 * Draws daily tasks by kind from two sources, the configured tower kinds and the general kinds,
 * and keeps the kinds within one list distinct. GetNewTaskList fills a whole list, while
 * GetNewTask finds a replacement for a single task. Both pass their draws through Unused, which
 * checks them against a list of used kinds held in the config, so the state lives in the config
 * and not here. Either can yield less than asked: a short list, or null for a swap.
 */
using core.logging;
using data.save;
using platform.engine;
using progression;
using N = data.save.DailyTaskName;

namespace daily.tasks
{
    /// <summary>
    /// Chooses the kinds of the day's list and of a swap. Duplicates are drawn again a bounded number of times;
    /// then the first unused kind of the same pool is taken, so no configuration can hang the game.
    /// </summary>
    internal sealed class DailyTaskDraw
    {
        internal const int DefaultRedraws = 30;
        private readonly DailyTasksConfig c;

        public DailyTaskDraw(DailyTasksConfig config) => c = config;

        /// <summary>
        /// A configured value of zero or less falls back to 30, so redrawing can't be switched off
        /// through the config.
        /// </summary>
        private int MaxRedraws => c._maxRedraws > 0 ? c._maxRedraws : DefaultRedraws;

        public List<DailyTask> GetNewTaskList()
        {
            c._selectedTasks.Clear();
            var list = new List<DailyTask>();
            // The easy part goes first because GetTask counts the kinds already chosen. With
            // leagues open, two easy and two hard tasks, the first three slots ask for tower or
            // change-name tasks and the fourth for a general one.
            DrawPart(list, c._easyTaskCount, c._easyTaskReward, true);
            DrawPart(list, c._hardTaskCount, c._hardTaskReward, false);
            return list;
        }

        private void DrawPart(List<DailyTask> list, int count, int reward, bool isEasy)
        {
            for (int i = 0; i < count; i++)
            {
                DailyTask first = isEasy && i == 0 ? GetTaskChangePlayerName() : GetTask();
                // The second call matters when the tower kinds run out: it widens the search to
                // the general kinds before the slot is given up.
                DailyTask task = Unused(first, c._selectedTasks, GetTask, TaskPool) ?? Unused(null, c._selectedTasks, GetRandomTask, RandomPool);
                if (task == null)
                {
                    CustomLog.SendError("DailyTasksConfig: no unused task kind is left; the list ends short.");
                    // Ends this part only; after a short easy part GetNewTaskList still tries the
                    // hard one.
                    return;
                }
                task.SetRewardCount(reward);
                task.SetFinalStage(c.GetTaskFinalStage(task.DailyTaskName, isEasy));
                c._selectedTasks.Add(task.DailyTaskName);
                list.Add(task);
            }
        }

        public DailyTask GetNewTask(DailyTask oldTask, List<DailyTask> dailyTasks)
        {
            bool isTower = IsTowerKind(oldTask.DailyTaskName);
            Func<DailyTask> draw = isTower ? GetTowerTask : GetRandomTask;
            c._allTaskNames.Clear();
            foreach (DailyTask t in dailyTasks) c._allTaskNames.Add(t.DailyTaskName);
            // Unlike DrawPart there is no second pool here: a tower task is swapped only for a
            // tower task, and null is returned when none is free.
            DailyTask task = Unused(draw(), c._allTaskNames, draw, isTower ? TowerPool : RandomPool);
            if (task == null)
            {
                CustomLog.SendWarning($"DailyTasksConfig: no other kind is left to swap {oldTask.DailyTaskName}; the task stays.");
                return null;
            }
            c._selectedTasks.Add(task.DailyTaskName);
            task.SetRewardCount(oldTask.CountReward);
            // The reward carried over from the old task also tells its difficulty: when it equals
            // the easy reward, the new goal is an easy one.
            task.SetFinalStage(c.GetTaskFinalStage(task.DailyTaskName, oldTask.CountReward == c._easyTaskReward));
            return task;
        }

        private DailyTask Unused(DailyTask first, List<N> used, Func<DailyTask> draw, Func<IEnumerable<N>> pool)
        {
            DailyTask task = first ?? draw();
            for (int tries = 0; task != null && used.Contains(task.DailyTaskName); tries++)
            {
                // With a limit of 30, the first draw and 30 redraws may all be duplicates before
                // the random search stops and the pool is walked in order.
                if (tries >= MaxRedraws)
                {
                    task = null;
                    break;
                }
                task = draw();
            }
            if (task != null) return task;
            foreach (N kind in pool())
                if (!used.Contains(kind)) return DailyTaskKinds.Make(kind);
            return null;
        }

        private bool LeaguesOpen => LeaguesData.IsLeaguesOpen;

        /// <summary>
        /// Counts of 0, 1 and 2 give tower tasks while leagues are open. A change-name task in the
        /// first slot is counted too, which leaves two tower slots.
        /// </summary>
        private DailyTask GetTask() => LeaguesOpen && c._selectedTasks.Count <= 2 ? GetTowerTask() : GetRandomTask();

        private IEnumerable<N> TaskPool() => LeaguesOpen && c._selectedTasks.Count <= 2 ? TowerPool() : RandomPool();

        private DailyTask GetTaskChangePlayerName() =>
            DailyTaskChangePlayerName.IsAvailable ? new DailyTaskChangePlayerName() : LeaguesOpen ? GetTowerTask() : GetRandomTask();

        private DailyTask GetRandomTask()
        {
            // Only the number of infos is used, as the exclusive upper bound of the index. With
            // none, Math.Max keeps the range at the single index 0.
            int count = c._taskInfos?.Count ?? 0;
            for (int tries = 0; tries <= MaxRedraws; tries++)
            {
                DailyTask task = GetTaskByName(GameRandom.Range(0, Math.Max(count, 1)));
                if (task != null) return task;
            }
            // Reached when each draw gave null; thanks to it callers always get a task from here.
            return new DailyTaskGoal();
        }

        // Null asks for a new draw: the upgrade task needs a character that can level up, the respect task open leagues.
        private DailyTask GetTaskByName(int nameIndex) => nameIndex switch
        {
            (int)N.DailyTaskUpdateCharacter => CanLevelUp() ? new DailyTaskUpdateCharacter() : null,
            (int)N.DailyTaskNameGetRespect => LeaguesOpen ? new DailyTaskGetRespect() : null,
            >= 1 and <= 21 => DailyTaskKinds.Make((N)nameIndex),
            _ => new DailyTaskGoal(),
        };

        /// <summary>
        /// Repeats the two conditions of GetTaskByName, so the ordered search can't hand out a kind
        /// that the random draw would refuse. Keep both in step.
        /// </summary>
        private IEnumerable<N> RandomPool()
        {
            for (int v = 0; v <= (int)N.DailyTaskNameGetRespect; v++)
            {
                if (v == (int)N.DailyTaskUpdateCharacter && !CanLevelUp()) continue;
                if (v == (int)N.DailyTaskNameGetRespect && !LeaguesOpen) continue;
                yield return (N)v;
            }
        }

        private DailyTask GetTowerTask()
        {
            N[] tower = c._towerTasks;
            if (tower == null || tower.Length == 0) return new DailyTaskPlayWithBoss();
            return TowerRecord(tower[GameRandom.Range(0, tower.Length)]);
        }

        private static DailyTask TowerRecord(N kind) =>
            kind >= N.DailyTaskWinBoss && kind <= N.DailyTaskNameMeleeHitInTower ? DailyTaskKinds.Make(kind) : new DailyTaskPlayWithBoss();

        private IEnumerable<N> TowerPool()
        {
            if (c._towerTasks == null) yield break;
            // Yields the kind of the record that would really be made. A configured kind outside
            // the tower range becomes the play-with-boss task, and the check for used kinds must
            // see that kind.
            foreach (N kind in c._towerTasks) yield return TowerRecord(kind).DailyTaskName;
        }

        private bool IsTowerKind(N kind) => c._towerTasks != null && Array.IndexOf(c._towerTasks, kind) >= 0;

        internal static bool CanLevelUp()
        {
            // Answers false before any save data is read, so no upgrade task is given until the
            // data is ready.
            if (!GetData.IsInitialized) return false;
            int character = GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            var levelUp = new LevelPowerUp(PowerPoints.ForCharacter((data.catalogue.CharacterNames)character));
            return levelUp.GetNumberOfCharacterWhatCanLevelUp(GetData.GetInt<BankData>(BankDataType.Coins)) > 0;
        }
    }
}
