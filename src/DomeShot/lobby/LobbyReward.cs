using System.Collections;
using core.logging;
using data.save;
using platform.engine;
using rewards;

namespace lobby
{
    /// <summary>
    /// The glory-road reward that became due while the player was away from the road: when the lobby opens without a
    /// debriefing and the trophies held reach a milestone not yet collected, the next key is granted here and the
    /// glory-road window opens to show it.
    /// </summary>
    public sealed class LobbyReward
    {
        private sealed class Shared { public int TotalTrophiesAmount; }
        private static Shared S => EngineRuntime.Current.GetOrCreate(static () => new Shared());

        /// <summary>The trophies at the first check of the lobby's reward object; the debriefing's road button shows it.</summary>
        public static int TotalTrophiesAmount { get => S.TotalTrophiesAmount; set => S.TotalTrophiesAmount = value; }

        private bool _trophiesAmountSet;

        /// <summary>True when the glory-road window takes the opening over (a reward was granted, or its tutorial is due).</summary>
        public bool CheckRewardIsCollected()
        {
            if (!GetData.IsInitialized) return false;
            if (gloryRoad.GloryRoadDialog.ShowTutorial()) return true;

            GloryRoadAwards awards = GloryRoadAwards.Current;
            int count = awards.Count();
            int collected = GetData.GetInt<CollectionsData>(CollectionType.RewardKey);
            int trophies = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            if (!_trophiesAmountSet)
            {
                TotalTrophiesAmount = trophies;
                _trophiesAmountSet = true;
            }

            int passed = 0;
            for (int key = 0; key < count; key++)
            {
                int milestone = GetCostAmountSafe(key);
                if (milestone < 0) return false;
                if (milestone > trophies) { passed = key; break; }
            }
            // Every milestone reached: the lobby grants nothing more, the road itself still can.
            if (passed - collected < 1) return false;

            int due = collected;
            awards.ObtainReward(due);
            CustomLog.Send($"Lobby: glory-road reward {due} is due at {trophies} trophies and was granted.");
            RaiseRank(passed - 1);
            return true;
        }

        /// <summary>
        /// Opens the road with its reward shown, at the end of the frame the lobby opened in. A build without the road's
        /// window goes on as after a plain opening (<paramref name="withoutRoad"/>); the reward is already granted.
        /// </summary>
        public IEnumerator CollectingRewardRoutine(Action withoutRoad = null)
        {
            yield return new WaitForEndOfFrame();
            if (core.Dialogs.DialogManager.Instance != null && core.Dialogs.DialogCatalog.TryGetByName(gloryRoad.GloryRoadButton.DIALOG_NAME, out _, out _))
            {
                gloryRoad.GloryRoadButton.ShowGloryRoadDialog(true, false);
                yield break;
            }
            CustomLog.Send("Lobby: no glory-road window to show the granted reward; the lobby goes on.");
            withoutRoad?.Invoke();
        }

        /// <summary>The trophy milestone of a road key; -1 (logged) when it cannot be read.</summary>
        public static int GetCostAmountSafe(int key)
        {
            try
            {
                return gloryRoad.GloryRoadProgress.Road.GloryRoadRewards[key].Milestone;
            }
            catch (Exception e)
            {
                CustomLog.SendWarning(e.Message);
                CustomLog.SendWarning("Resuming standard workflow");
                return -1;
            }
        }

        private static void RaiseRank(int key)
        {
            int rank = GetCostRankSafe(key);
            if (rank > GetData.GetInt<PlayerData>(PlayerDataType.Rank)) GetData.SetInt<PlayerData>(PlayerDataType.Rank, rank);
        }

        private static int GetCostRankSafe(int key)
        {
            var entries = gloryRoad.GloryRoadProgress.Road?.GloryRoadRewards;
            return entries != null && key >= 0 && key < entries.Count && entries[key] != null ? entries[key].Rank : 0;
        }
    }
}
