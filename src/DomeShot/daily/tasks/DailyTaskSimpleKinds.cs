/*
 * Defines the daily tasks that need no subject, such as a character or booster, to be described.
 * Each class overrides DailyTaskName with its kind number and rebuilds _taskDescription from the
 * DailyTaskLocalization it is handed. Progress does not pass through the instances here: the
 * classes with a static SendTaskData hand their own kind and an amount to DailyTaskReport, which
 * raises the PHASE_TASK event. The sender and the DailyTaskName of a class must keep naming the
 * same kind, or the reported progress would carry a different kind from the task it is meant for.
 */
using core.eventsystem;
using configs.Constants;
using data.save;
using N = data.save.DailyTaskName;
using P = daily.tasks.DailyTaskLocalizationType;

// The kinds without a subject: each fixes its kind number and the wording of its description.
namespace daily.tasks
{
    /// <summary>
    /// Shared by the static SendTaskData methods below, so that they raise one event with one
    /// payload type and differ only in kind and amount.
    /// </summary>
    internal static class DailyTaskReport
    {
        /// <summary>
        /// The amount travels unchanged as a step of progress: Send(N.DailyTaskSpendCoins, 250)
        /// raises one event carrying 250, not 250 events.
        /// </summary>
        public static void Send(N kind, int amount) =>
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(kind, amount));
    }

    public sealed class DailyTaskGoal : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskGoal;
        /// <summary>
        /// The text is stored, not returned, and takes in _finalStage as it stands now; after a
        /// change of stage or language this has to run again before the description follows.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.GoalTask, P.Goal, _finalStage, true);
    }

    /// <summary>
    /// Has no sender of its own, so a caller that reports this kind must name
    /// N.DailyTaskUseSuperHit itself.
    /// </summary>
    public sealed class DailyTaskUseSuperHit : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskUseSuperHit;
        /// <summary>
        /// Two wording keys are combined, one for the action and one for the unit counted; P.Time
        /// is the unit that the fatality and ad tasks pass as well.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.UseSuperHitPart, P.Time, _finalStage, true);
    }

    public sealed class DailyTaskUseFatality : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskUseFatality;
        /// <summary>
        /// Differs from the super-hit wording only in the first key, so both must be kept in step
        /// if the shape of the call changes.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.UseFatalityPart, P.Time, _finalStage, true);
    }

    public sealed class DailyTaskWin : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskWin;
        /// <summary>
        /// Counts in P.Match, the same unit key as the game-score task.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.Win, P.Match, _finalStage, true);
    }

    public sealed class DailyTaskGameScore : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskGameScore;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.GameScore, P.Match, _finalStage, true);
    }

    public sealed class DailyTaskViewAds : DailyTask
    {
        public const string ADS_ICON = "ADS_ICON";
        /// <summary>
        /// The kind is DailyTaskAds although the class is called DailyTaskViewAds; code that
        /// matches kinds has to use the enum's name, not the class's.
        /// </summary>
        public override N DailyTaskName => N.DailyTaskAds;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.ViewAds, P.Time, _finalStage, true);
    }

    public sealed class DailyTaskGetCoin : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskGetCoin;
        /// <summary>
        /// P.Get is shared with the in-match coin task and the power-point task, so a change to
        /// that wording shows in those descriptions too.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.Get, P.Coin, _finalStage, true);
    }

    public sealed class DailyTaskOpenBox : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskOpenBox;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.OpenBox, P.Box, _finalStage, true);
    }

    /// <summary>
    /// A separate kind from DailyTaskGetCoin: progress reported under one kind does not carry the
    /// other's number, even though both descriptions start from P.Get.
    /// </summary>
    public sealed class DailyTaskGetCoinInMatch : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskGetCoinInMatch;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.Get, P.CoinByMatch, _finalStage, true);
    }

    public sealed class DailyTaskKnockout : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskKnockout;
        /// <summary>
        /// Passes one key and no _finalStage, so this call supplies no target number for the text.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.Knockout);
    }

    public sealed class DailyTaskMeleeHit : DailyTask
    {
        /// <summary>
        /// The enum member is spelt DalyTaskMeleeHit, and references have to follow that spelling
        /// to compile.
        /// </summary>
        public override N DailyTaskName => N.DalyTaskMeleeHit;
        /// <summary>
        /// Uses the overload with one key and the stage count, without a unit key, unlike the
        /// four-argument calls around it.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.MeleeHit, _finalStage);
    }

    public sealed class DailyTaskGetPowerPoints : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskGetPowerPoints;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.Get, P.GetPowerPoints, _finalStage, true);
        /// <summary>
        /// Reports the whole gain in one call: 15 points make one event with the amount 15.
        /// </summary>
        public static void SendTaskData(int pointsCount) => DailyTaskReport.Send(N.DailyTaskGetPowerPoints, pointsCount);
    }

    public sealed class DailyTaskSpendCoins : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskSpendCoins;
        /// <summary>
        /// The amount to spend is not passed on, so a change of _finalStage alone does not alter
        /// the arguments of this description.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.SpendCoins);
        /// <summary>
        /// Takes the coins spent as the amount; the sign is not changed on the way, so the caller
        /// decides whether a spend arrives as a positive number.
        /// </summary>
        public static void SendTaskData(int pointsCount) => DailyTaskReport.Send(N.DailyTaskSpendCoins, pointsCount);
    }

    public sealed class DailyTaskOpenSmallPack : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskNameOpenSmallPack;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.OpenSmallPack);
        /// <summary>
        /// Takes no count because one call stands for one opened pack: three packs need three
        /// calls, each adding an event with the amount 1.
        /// </summary>
        public static void SendTaskData() => DailyTaskReport.Send(N.DailyTaskNameOpenSmallPack, 1);
    }

    public sealed class DailyTaskOpenRarePack : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskNameOpenRarePack;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.OpenRarePack);
        /// <summary>
        /// Rare packs have their own kind, so this call reports nothing under the small or champion
        /// kinds.
        /// </summary>
        public static void SendTaskData() => DailyTaskReport.Send(N.DailyTaskNameOpenRarePack, 1);
    }

    public sealed class DailyTaskOpenChampionPack : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskNameOpenChampionPack;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.OpenChampionPack);
        /// <summary>
        /// Sends 1 as the other pack senders do; the caller chooses the right class for the pack,
        /// since no pack type is checked here.
        /// </summary>
        public static void SendTaskData() => DailyTaskReport.Send(N.DailyTaskNameOpenChampionPack, 1);
    }

    public sealed class DailyTaskGetTrophies : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskNameGetTrophies;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.GetTrophies);
        /// <summary>
        /// Carries the number of trophies as the step, so one win worth 8 is reported as 8 rather
        /// than as one win.
        /// </summary>
        public static void SendTaskData(int trophiesCount) => DailyTaskReport.Send(N.DailyTaskNameGetTrophies, trophiesCount);
    }

    public sealed class DailyTaskGetRespect : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskNameGetRespect;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.GetRespect);
        /// <summary>
        /// Passes rewardCount on as it is, which makes the progress follow the size of the reward
        /// and not how many rewards were given.
        /// </summary>
        public static void SendTaskData(int rewardCount) => DailyTaskReport.Send(N.DailyTaskNameGetRespect, rewardCount);
    }

    public sealed class DailyTaskPlayWithBoss : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskPlayWithBoss;
        /// <summary>
        /// Playing and winning against a boss are different kinds, so a won match that should
        /// advance both needs a report for each.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.PlayWithBoss);
    }

    public sealed class DailyTaskWinBoss : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskWinBoss;
        /// <summary>
        /// Fixed wording without the stage count, as with the other boss and minion kinds here.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.WinBoss);
    }

    public sealed class DailyTaskWinMinion : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskWinMinion;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.WinMinion);
    }

    /// <summary>
    /// Knockouts of minions, of bosses and the general DailyTaskKnockout have three different kind
    /// numbers; none of these classes forwards to another.
    /// </summary>
    public sealed class DailyTaskKnockoutMinion : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskKnockoutMinion;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.KnockoutMinion);
    }

    public sealed class DailyTaskKnockoutBoss : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskKnockoutBoss;
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.KnockoutBoss);
    }

    public sealed class DailyTaskGetCoinsFromTower : DailyTask
    {
        public override N DailyTaskName => N.DailyTaskGetCoinsFromTower;
        /// <summary>
        /// Its single key already names the source of the coins, so no unit key such as P.Coin is
        /// combined with it.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.GetCoinsFromTower);
    }

    public sealed class DailyTaskMeleeHitInTower : DailyTask
    {
        /// <summary>
        /// The enum member carries an extra "Name" that the class name lacks, so the kind cannot be
        /// derived from the class name.
        /// </summary>
        public override N DailyTaskName => N.DailyTaskNameMeleeHitInTower;
        /// <summary>
        /// The only description here that passes false as the last argument; copying the line from
        /// another kind would change that.
        /// </summary>
        public override void UpdateDescriptionTask(DailyTaskLocalization l) => _taskDescription = l.GetDescriptionTask(P.TakeHit, P.HitInCompany, _finalStage, false);
    }
}
