/*
 * Ties each task kind to its class name and to a factory, in one table that is searched in both
 * directions. Make goes from a kind to a new record and serves the drawing code. TypeNameOf and
 * FromTypeName translate between a record and the type string kept in saves. The lookups walk the
 * rows in order and take the first match, so kinds and class names must each stay unique.
 */
using N = data.save.DailyTaskName;

namespace daily.tasks
{
    /// <summary>
    /// The closed table of task classes: a kind makes its record, and a saved "$type" maps back to a class only
    /// through this table, never by looking a type up by name.
    /// </summary>
    public static class DailyTaskKinds
    {
        /// <summary>
        /// Part of the saved format. It differs from the namespace these classes live in now, so it
        /// must not be changed to match that namespace, or existing saves would no longer be
        /// recognised.
        /// </summary>
        public const string TYPE_PREFIX = "ui.dialogs.dailyTaskDialog.dailyTask.";
        public const string TYPE_ASSEMBLY = "Assembly-CSharp";

        /// <summary>
        /// A new kind needs a row here, or Make returns null for it and it can't be named in a
        /// save. Kind and class names may differ, as with DailyTaskAds and DailyTaskViewAds. The
        /// class name comes from nameof, so renaming a class also changes the string written to
        /// saves, and older strings stop matching.
        /// </summary>
        private static readonly (N Kind, string ClassName, Func<DailyTask> Make)[] Table =
        {
            (N.DailyTaskGoal, nameof(DailyTaskGoal), static () => new DailyTaskGoal()),
            (N.DailyTaskUseSuperHit, nameof(DailyTaskUseSuperHit), static () => new DailyTaskUseSuperHit()),
            (N.DailyTaskUseFatality, nameof(DailyTaskUseFatality), static () => new DailyTaskUseFatality()),
            (N.DailyTaskWin, nameof(DailyTaskWin), static () => new DailyTaskWin()),
            (N.DailyTaskGameScore, nameof(DailyTaskGameScore), static () => new DailyTaskGameScore()),
            (N.DailyTaskAds, nameof(DailyTaskViewAds), static () => new DailyTaskViewAds()),
            (N.DailyTaskGetCoin, nameof(DailyTaskGetCoin), static () => new DailyTaskGetCoin()),
            (N.DailyTaskPlayCharacter, nameof(DailyTaskPlayCharacter), static () => new DailyTaskPlayCharacter()),
            (N.DailyTaskOpenBox, nameof(DailyTaskOpenBox), static () => new DailyTaskOpenBox()),
            (N.DailyTaskUpdateCharacter, nameof(DailyTaskUpdateCharacter), static () => new DailyTaskUpdateCharacter()),
            (N.DailyTaskGetCoinInMatch, nameof(DailyTaskGetCoinInMatch), static () => new DailyTaskGetCoinInMatch()),
            (N.DailyTaskWinCharacter, nameof(DailyTaskWinCharacter), static () => new DailyTaskWinCharacter()),
            (N.DailyTaskKnockout, nameof(DailyTaskKnockout), static () => new DailyTaskKnockout()),
            (N.DailyTaskKnockoutByCharacter, nameof(DailyTaskKnockoutByCharacter), static () => new DailyTaskKnockoutByCharacter()),
            (N.DailyTaskUseSpecificSuperHit, nameof(DailyTaskUseSpecificSuperHit), static () => new DailyTaskUseSpecificSuperHit()),
            (N.DalyTaskMeleeHit, nameof(DailyTaskMeleeHit), static () => new DailyTaskMeleeHit()),
            (N.DailyTaskGetPowerPoints, nameof(DailyTaskGetPowerPoints), static () => new DailyTaskGetPowerPoints()),
            (N.DailyTaskSpendCoins, nameof(DailyTaskSpendCoins), static () => new DailyTaskSpendCoins()),
            (N.DailyTaskNameOpenSmallPack, nameof(DailyTaskOpenSmallPack), static () => new DailyTaskOpenSmallPack()),
            (N.DailyTaskNameOpenRarePack, nameof(DailyTaskOpenRarePack), static () => new DailyTaskOpenRarePack()),
            (N.DailyTaskNameOpenChampionPack, nameof(DailyTaskOpenChampionPack), static () => new DailyTaskOpenChampionPack()),
            (N.DailyTaskNameGetTrophies, nameof(DailyTaskGetTrophies), static () => new DailyTaskGetTrophies()),
            (N.DailyTaskNameGetRespect, nameof(DailyTaskGetRespect), static () => new DailyTaskGetRespect()),
            (N.DailyTaskPlayWithBoss, nameof(DailyTaskPlayWithBoss), static () => new DailyTaskPlayWithBoss()),
            (N.DailyTaskChangePlayerName, nameof(DailyTaskChangePlayerName), static () => new DailyTaskChangePlayerName()),
            (N.DailyTaskWinBoss, nameof(DailyTaskWinBoss), static () => new DailyTaskWinBoss()),
            (N.DailyTaskWinMinion, nameof(DailyTaskWinMinion), static () => new DailyTaskWinMinion()),
            (N.DailyTaskKnockoutMinion, nameof(DailyTaskKnockoutMinion), static () => new DailyTaskKnockoutMinion()),
            (N.DailyTaskKnockoutBoss, nameof(DailyTaskKnockoutBoss), static () => new DailyTaskKnockoutBoss()),
            (N.DailyTaskGetCoinsFromTower, nameof(DailyTaskGetCoinsFromTower), static () => new DailyTaskGetCoinsFromTower()),
            (N.DailyTaskNamePlayCharacterInTower, nameof(DailyTaskPlayCharacterInTower), static () => new DailyTaskPlayCharacterInTower()),
            (N.DailyTaskNameWinCharacterInTower, nameof(DailyTaskWinCharacterInTower), static () => new DailyTaskWinCharacterInTower()),
            (N.DailyTaskNameMeleeHitInTower, nameof(DailyTaskMeleeHitInTower), static () => new DailyTaskMeleeHitInTower()),
        };

        public static int Count => Table.Length;

        /// <summary>A fresh record of the kind, not yet created; null for a value outside the table.</summary>
        public static DailyTask Make(N kind)
        {
            // Only the matching row's factory runs, and each call builds a separate record, so
            // tasks never share state through the table.
            foreach (var row in Table) if (row.Kind == kind) return row.Make();
            return null;
        }

        /// <summary>
        /// Goes by the record's DailyTaskName and not by its runtime type. The kind DailyTaskAds
        /// gives "ui.dialogs.dailyTaskDialog.dailyTask.DailyTaskViewAds, Assembly-CSharp". A kind
        /// without a row gives null, which the caller must handle.
        /// </summary>
        public static string TypeNameOf(DailyTask task)
        {
            foreach (var row in Table) if (row.Kind == task.DailyTaskName) return $"{TYPE_PREFIX}{row.ClassName}, {TYPE_ASSEMBLY}";
            return null;
        }

        /// <summary>The record a saved "$type" names, or null when the class is not one of ours.</summary>
        public static DailyTask FromTypeName(string typeName)
        {
            if (string.IsNullOrEmpty(typeName)) return null;
            int comma = typeName.IndexOf(',');
            // Cuts off the assembly part, which is not compared with TYPE_ASSEMBLY; a name without
            // a comma is taken whole.
            string name = (comma < 0 ? typeName : typeName[..comma]).Trim();
            // The comparison is ordinal, so it is case-sensitive and doesn't depend on the
            // player's culture.
            if (!name.StartsWith(TYPE_PREFIX, StringComparison.Ordinal)) return null;
            name = name[TYPE_PREFIX.Length..];
            // The whole remainder must equal a class name.
            // "ui.dialogs.dailyTaskDialog.dailyTask.DailyTaskWin, Assembly-CSharp" is cut to
            // "DailyTaskWin" and makes a new DailyTaskWin, while a further namespace level before
            // the name finds no row. The record is fresh and carries none of the saved progress.
            foreach (var row in Table) if (row.ClassName == name) return row.Make();
            return null;
        }
    }
}
