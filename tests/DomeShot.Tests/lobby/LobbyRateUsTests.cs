using System.Numerics;
using data.remote;
using data.save;
using DomeShot.Tests.Core.Startup;
using gloryRoad;
using match;
using results.win_streak;
using ui.dialogs.lobbyDialog;
using ui.dialogs.rateDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The real game: the match that reaches the played-match gate brings the rate-us offer up in the lobby.</summary>
    public class LobbyRateUsTests
    {
        [Fact]
        public void The_match_that_reaches_the_gate_ends_in_the_lobby_with_the_rate_us_offer()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            int gate = RemoteConfigsSettings.gameplayConfig.LobbyDialogsConfig.MatchCountToOpenRateUs;
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, gate - 1);
            // The lobby's queue offers nothing of its own before the store tutorial is done.
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            Daily.LoginRewards.LoginRewardRecords.TaskTourDone();
            Daily.LoginRewards.LoginRewardRecords.ClaimToday();
            // A date long past stands for an offer put away earlier.
            platform.storage.Preferences.SetString(RateUsDate.KEY, "2001-01-01");
            // The streak's tour is behind this player: the road's closing checks the lobby's tutorials before the queue.
            platform.storage.Preferences.SetInt(WinStreakController.WINS_TRIKE_TUTOR, 1);
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, 1);

            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 110 * 60);
            Assert.Null(boot.Shown<SimpleRateUsDialog>());
            boot.Frames(70);
            boot.Tap(boot.Shown<results.debriefing.DebriefingDialog>().MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            Assert.Equal(gate, GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches));

            // The offer waits for the lobby's after-match routine (the interstitial, the rewards' flight and its
            // pause), then for the glory road: the won match reached its first reward.
            int done = LobbyDialog.AfterMatchRoutinesDone;
            Assert.Null(boot.Shown<SimpleRateUsDialog>());
            boot.FramesUntil(() => LobbyDialog.AfterMatchRoutinesDone > done, 30 * 60);
            Assert.Null(boot.Shown<SimpleRateUsDialog>());
            boot.FramesUntil(() => boot.Shown<GloryRoadDialog>() != null, (int)(LobbyDialog.GLORY_ROAD_WAIT * 60) + 30);
            PutTheRoadAway(boot);
            boot.Frames(10);
            SimpleRateUsDialog offer = boot.Shown<SimpleRateUsDialog>();
            Assert.NotNull(offer);
            Assert.True(offer.GameObject.ActiveInHierarchy);
        }

        /// <summary>As a player: the reward taken, the road's tutorial tapped through, the road closed.</summary>
        private static void PutTheRoadAway(BootHost boot)
        {
            GloryRoadDialog road = boot.Shown<GloryRoadDialog>();
            boot.FramesUntil(() => boot.Shown<GloryRoadRewardDialog>() is { } d && d.MainButton.Interactable, 10 * 60);
            Assert.Null(boot.Shown<SimpleRateUsDialog>());
            for (int guard = 0; guard < 20 && boot.Shown<GloryRoadRewardDialog>() is { } reward; guard++)
            {
                if (reward.MainButton.Interactable) boot.Tap(reward.MainButton);
                else boot.Frames(10);
            }
            boot.FramesUntil(() => TutorialGloryRoad.IsOpen, 5 * 60);
            Vector2 anywhere = new(640f, 360f);
            for (int guard = 0; guard < 40 && TutorialGloryRoad.IsOpen; guard++)
            {
                Assert.Null(boot.Shown<SimpleRateUsDialog>());
                boot.Host.Input.SetPointer(0, anywhere, true);
                boot.Frames();
                boot.Host.Input.SetPointer(0, anywhere, false);
                boot.Frames(70);
            }
            Assert.True(GloryRoadDialog.TutorialCompleted);
            Assert.Null(boot.Shown<SimpleRateUsDialog>());
            boot.Tap(road.closeButton);
            boot.FramesUntil(() => boot.Shown<GloryRoadDialog>() == null, 2 * 60);
        }

        // Both are due after this loss: the rating comes up first and the streak's offer waits under it until it is put away.
        [Fact]
        public void A_lost_streak_at_the_rate_us_gate_waits_behind_the_offer_and_opens_when_the_offer_is_put_away()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            int gate = RemoteConfigsSettings.gameplayConfig.LobbyDialogsConfig.MatchCountToOpenRateUs;
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, gate - 1);
            // Past the store tutorial (before it the queue offers nothing of its own), the whole glory road taken.
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            Daily.LoginRewards.LoginRewardRecords.TaskTourDone();
            Daily.LoginRewards.LoginRewardRecords.ClaimToday();
            LobbyProfiles.TakeWholeGloryRoad();
            platform.storage.Preferences.SetString(RateUsDate.KEY, "2001-01-01");
            platform.storage.Preferences.SetInt(WinStreakController.WINS_TRIKE_TUTOR, 1);
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, 1);
            GetData.Get<PlayerData>().SetWinStrikeSynchronously(3);
            GetData.SetInt<ViewData>(ViewDataType.WinStrike, 3);
            GetData.Get<MatchData>().SetLastMatchesHistory(new List<MatchStatus>
                { MatchStatus.Win, MatchStatus.Win, MatchStatus.Win, MatchStatus.Empty, MatchStatus.Empty });

            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            boot.Frames(30);
            BaseGameManager m = BaseGameManager.Instance;
            m.PlayerScore = 0;
            m.EnemyScore = 2;
            core.eventsystem.EventManager.Invoke(configs.Constants.GameEvents.UPDATE_MATCH_RESULT);
            m.SetRealTime(1);
            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            results.debriefing.DebriefingDialog debriefing = boot.Shown<results.debriefing.DebriefingDialog>();
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable && debriefing.MainButton.GameObject.ActiveInHierarchy, 10 * 60);
            int done = LobbyDialog.AfterMatchRoutinesDone;
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => LobbyDialog.AfterMatchRoutinesDone > done, 30 * 60);
            Assert.Null(boot.Shown<SimpleRateUsDialog>());
            // The glory-road check hands over to the queue after its pause.
            boot.Frames((int)(LobbyDialog.GLORY_ROAD_WAIT * 60) + 2);

            SimpleRateUsDialog offer = boot.Shown<SimpleRateUsDialog>();
            Assert.NotNull(offer);
            Assert.Null(boot.Shown<WinStreakDialog>());

            boot.Tap(offer.closeButton);
            boot.FramesUntil(() => boot.Shown<WinStreakDialog>() != null, 60);
            WinStreakDialog streak = boot.Shown<WinStreakDialog>();
            Assert.Equal(WinStreakWindowState.AfterLose, streak.WinStreakWindowState);
            Assert.Null(boot.Shown<SimpleRateUsDialog>());
        }
    }
}
