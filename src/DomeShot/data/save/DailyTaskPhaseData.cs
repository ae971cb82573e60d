/*
 * Names the kinds of daily task and pairs one kind with an amount of progress, so that a single
 * event can report any of them. DailyTaskReports builds the pair and sends it; BankData, for
 * example, reports coins gained and coins spent this way.
 */
namespace data.save
{
    /// <summary>The kinds of daily task. The names also begin each kind's counter key in the preferences.</summary>
    public enum DailyTaskName
    {
        DailyTaskGoal = 0,
        DailyTaskUseSuperHit = 1,
        DailyTaskUseFatality = 2,
        DailyTaskWin = 3,
        DailyTaskGameScore = 4,
        DailyTaskAds = 5,
        DailyTaskGetCoin = 6,
        DailyTaskPlayCharacter = 7,
        DailyTaskOpenBox = 8,
        DailyTaskUpdateCharacter = 9,
        DailyTaskGetCoinInMatch = 10,
        DailyTaskWinCharacter = 11,
        DailyTaskKnockout = 12,
        DailyTaskKnockoutByCharacter = 13,
        DailyTaskUseSpecificSuperHit = 14,
        DalyTaskMeleeHit = 15,
        DailyTaskGetPowerPoints = 16,
        DailyTaskSpendCoins = 17,
        DailyTaskNameOpenSmallPack = 18,
        DailyTaskNameOpenRarePack = 19,
        DailyTaskNameOpenChampionPack = 20,
        DailyTaskNameGetTrophies = 21,
        DailyTaskNameGetRespect = 22,
        DailyTaskPlayWithBoss = 23,
        DailyTaskChangePlayerName = 24,
        DailyTaskWinBoss = 25,
        DailyTaskWinMinion = 26,
        DailyTaskKnockoutMinion = 27,
        DailyTaskKnockoutBoss = 28,
        DailyTaskGetCoinsFromTower = 29,
        DailyTaskNamePlayCharacterInTower = 30,
        DailyTaskNameWinCharacterInTower = 31,
        DailyTaskNameMeleeHitInTower = 32,
    }

    /// <summary>Progress of one kind of daily task by an amount, as "TaskEventsPHASE_TASK" carries it.</summary>
    public sealed class DailyTaskPhaseData
    {
        public DailyTaskName DailyTaskName;
        /// <summary>
        /// The amount of this one step, not a running total: gaining 50 coins sends 50. Spending 30
        /// sends a positive 30, because the kind already tells the direction.
        /// </summary>
        public int currentPhase;

        /// <summary>
        /// Leaves the fields at their defaults, which means DailyTaskGoal with an amount of 0,
        /// until the caller sets them.
        /// </summary>
        public DailyTaskPhaseData() { }

        public DailyTaskPhaseData(DailyTaskName dailyTaskName, int currentPhase)
        {
            DailyTaskName = dailyTaskName;
            this.currentPhase = currentPhase;
        }
    }
}
