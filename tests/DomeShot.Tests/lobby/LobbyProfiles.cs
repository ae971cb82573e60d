using configs.Constants;
using core.eventsystem;
using data.save;
using platform.storage;

namespace DomeShot.Tests.Lobby
{
    /// <summary>Profile set-ups shared by the booted-game lobby tests.</summary>
    internal static class LobbyProfiles
    {
        /// <summary>A booted game in the lobby, its matches ending without the finishing move, the player past the daily gates.</summary>
        public static DomeShot.Tests.Core.Startup.BootHost BootPastTheDailyGates()
        {
            var boot = new DomeShot.Tests.Core.Startup.BootHost();
            boot.PassFirstStart();
            DomeShot.Tests.Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.UntilLobby();
            PastTheDailyGates();
            return boot;
        }

        /// <summary>A player past the daily features' gates (six matches, the store tutorial) with every lobby tour and popup behind them.</summary>
        public static void PastTheDailyGates()
        {
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            Daily.LoginRewards.LoginRewardRecords.TaskTourDone();
            Daily.LoginRewards.LoginRewardRecords.ClaimToday();
            Preferences.SetString(ui.dialogs.rateDialog.RateUsDate.KEY, "2001-01-01");
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK, 1);
            TakeWholeGloryRoad();
        }

        /// <summary>Ends the running match at once with this score.</summary>
        public static void EndMatchNow(int player, int enemy)
        {
            match.BaseGameManager m = match.BaseGameManager.Instance;
            m.PlayerScore = player;
            m.EnemyScore = enemy;
            EventManager.Invoke(GameEvents.UPDATE_MATCH_RESULT);
            m.SetRealTime(1);
        }

        /// <summary>From the lobby, plays a match that ends at once with this score and waits for its debriefing to take input.</summary>
        public static results.debriefing.DebriefingDialog PlayToDebriefing(DomeShot.Tests.Core.Startup.BootHost boot, int player, int enemy)
        {
            boot.Tap(boot.Shown<ui.dialogs.lobbyDialog.LobbyDialog>().MainButton);
            boot.FramesUntil(() => match.BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            boot.Frames(30);
            EndMatchNow(player, enemy);
            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            results.debriefing.DebriefingDialog debriefing = boot.Shown<results.debriefing.DebriefingDialog>();
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable && debriefing.MainButton.GameObject.ActiveInHierarchy, 10 * 60);
            return debriefing;
        }

        /// <summary>Every glory-road reward taken: a match pays only into the lobby's own bars and nothing opens the road.</summary>
        public static void TakeWholeGloryRoad()
        {
            for (int key = 0; key < gloryRoad.GloryRoadProgress.RewardsCount; key++) GetData.SetInt<CollectionsData>(CollectionType.RewardKey, key);
        }
    }
}
