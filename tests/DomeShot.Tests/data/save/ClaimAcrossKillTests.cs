using System.Text.Json;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.loader;
using daily;
using daily.loginRewards;
using daily.tasks;
using daily.wheel;
using data.configs;
using data.prefs;
using data.save;
using DomeShot.Tests.Core.Startup;
using DomeShot.Tests.Daily.LoginRewards;
using DomeShot.Tests.Lobby;
using platform.services;
using platform.storage;
using rewards;
using tower;
using tower.screens;
using ui.animation.WindowAnimation;
using ui.dialogs.lobbyDialog;
using ui.dialogs.rewardDialog;
using DailyRewardDialog = daily.loginRewards.DailyRewardDialog;
using TowerDialog = tower.screens.TowerDialog;

namespace DomeShot.Tests.Data.Save
{
    /// <summary>
    /// A reward with a record of its own, claimed in the booted game, then the game killed: the next start, on the
    /// same preferences and with no pause or quit save between, finds the reward credited or the claim still open.
    /// </summary>
    public sealed class ClaimAcrossKillTests
    {
        /// <summary>
        /// A claim: what it pays into, how much, how it is taken, and whether the next start still offers it, on the
        /// booted profile of its feature (by default one past the daily gates).
        /// </summary>
        private sealed record Claim(Func<int> Balance, int Amount, Action<BootHost> Arrange, Action<BootHost> Take, Func<bool> StillOpen,
            Func<BootHost> Boot = null);

        private static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);
        private static int Gems => GetData.GetInt<BankData>(BankDataType.Gems);
        private static int Tokens => GetData.Get<TokensData>().GetTokens(TokensDataType.Tokens);

        private static readonly Dictionary<string, Claim> Claims = new()
        {
            // Day 2 of the first week pays 20 tokens.
            ["login reward Take"] = new(() => Tokens, 20,
                _ => LoginRewardRig.SaveWeek(1, "rcddddd"),
                TakeLoginReward,
                () => new DailyRewardData().LoadData().dailyRewardPanelData[1].DailyRewardStatus == (int)DailyRewardStatus.Current),
            ["wheel free spin, killed after its prize"] = new(() => Coins, 300,
                _ => Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 1),
                boot => SpinForFree(boot, untilPaid: true),
                FreeSpinLeft),
            ["wheel free spin, killed while it turns"] = new(() => Coins, 300,
                _ => Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 1),
                boot => SpinForFree(boot, untilPaid: false),
                FreeSpinLeft),
            // 45 points pass the 40-point milestone of 150 coins.
            ["daily task milestone"] = new(() => Coins, 150,
                _ => DailyTaskData.TaskPoints = 45,
                OpenTaskWindow,
                () => DailyTaskData.TaskPoints >= 40 && !JsonSerializer.Deserialize<List<int>>(Preferences.GetString(DailyTaskData.REWARD_DATA_SAVE, "[]")).Contains(40)),
            // A new bank holds 10 of its 20 crystals, enough to open with its one ad.
            ["piggy bank opened by its ad"] = new(() => Gems, 10,
                _ => { },
                BreakPiggyBankWithAd,
                () => PiggyBankData.GetCurrentBank() == 10 && PiggyBankData.GetCurrentLevel() == 1),
            // Rated well: the reward dialog pays 300 coins (with gems and boosters).
            ["rate-us reward"] = new(() => Coins, 300,
                _ =>
                {
                    GetData.Get<TempAwardsData>().Rated();
                    Preferences.SetInt(PreferenceKeyCatalogue.Rewards.GET_RATE_US_REWARD, LobbyRateUs.REWARD_WAITING);
                },
                TakeRateUsReward,
                () => Preferences.GetInt(PreferenceKeyCatalogue.Rewards.GET_RATE_US_REWARD) == LobbyRateUs.REWARD_WAITING),
            // The first tower beaten by its last boss match: its reward holds 300 coins and a box.
            ["tower reward"] = new(() => Coins, 300,
                WinTheFirstTower,
                TakeTowerReward,
                () => TowerData.GetDataPhase(LeaguesType.Study) == FirstTowerComplete,
                () => DomeShot.Tests.Tower.TowerScreensBootTests.Lobby()),
            // A first-tower guard beaten in a match the game was closed in before the tower screen took the win: the
            // next start pays the guard's 50 coins while it loads.
            ["tower guard win paid at the start"] = new(() => Coins, 50,
                _ =>
                {
                    TowerData.SaveData(0, LeaguesType.Study);
                    Prefs.Write(TowerData.CURRENT_TOWER_MATCH, LeaguesType.Study.ToString());
                    Prefs.Write(TowerData.IS_WIN_LAST_MATCH, 1);
                    Prefs.Write(TowerRewardChecker.IS_REWARD_RECEIVED, 0);
                },
                StartAgain,
                () => TowerData.IsWinLast && Preferences.GetInt(TowerRewardChecker.IS_REWARD_RECEIVED) != 1,
                () => DomeShot.Tests.Tower.TowerScreensBootTests.Lobby()),
            // January's season, past by March, at level 2 with its first free reward taken: the finish pays the second, 160 coins.
            ["season finish pay-out"] = new(() => Coins, 160,
                _ =>
                {
                    SeasonPassData.SeasonWasStarted = true;
                    SeasonPassData.CurrentSeasonId = "12026";
                    GetData.SetInt<SeasonPassData>(data.catalogue.SeasonPassDataType.RespectPoints, 15 + 18);
                    GetData.Get<SeasonPassData>().SetReceivedReward(SeasonPassType.Free, 0);
                },
                FinishTheSeason,
                () => SeasonPassData.SeasonWasStarted && !GetData.Get<SeasonPassData>().CheckReceivedReward(SeasonPassType.Free, 1)),
        };

        public static TheoryData<string> ClaimNames => new(Claims.Keys);

        [Theory]
        [MemberData(nameof(ClaimNames))]
        public void A_reward_claimed_just_before_a_kill_is_credited_or_still_open_at_the_next_start(string name)
        {
            Claim claim = Claims[name];
            using BootHost boot = claim.Boot?.Invoke() ?? LobbyProfiles.BootPastTheDailyGates();
            claim.Arrange(boot);
            // The profile as the last pause left it: everything before the claim is on the disk.
            boot.Host.Runtime.SetFocus(false);
            boot.Host.Runtime.SetFocus(true);
            boot.Frames();
            int before = claim.Balance();
            Assert.True(claim.StillOpen(), $"{name}: nothing is there to claim.");

            claim.Take(boot);
            bool paidNow = claim.Balance() == before + claim.Amount;
            Assert.True(paidNow || claim.StillOpen(), $"{name}: the claim neither paid nor stayed open in its own run.");

            // Killed: no pause, focus or quit save; the game starts again at once and reads what is on the disk.
            StartAgain(boot);

            int after = claim.Balance();
            Assert.True(after == before + claim.Amount || (after == before && claim.StillOpen()),
                $"{name}: {before} before the claim, {after} after the restart, and the claim is {(claim.StillOpen() ? "open" : "taken")}.");
        }

        /// <summary>A new run on the same preferences at the clock the last one stopped, loaded as far as the game scene.</summary>
        private static void StartAgain(BootHost boot)
        {
            DateTime stoppedAt = boot.Host.Clock.UtcNow;
            boot.Restart(h => h.Clock.Set(stoppedAt));
            boot.FramesUntil(() => LoadDataSystem.AllAssetsLoaded && boot.ActiveScene == SceneNameConstants.GameScenes.GAME_SCENE, 30 * 60);
        }

        private static void TakeLoginReward(BootHost boot)
        {
            var dialog = (DailyRewardDialog)DialogManager.Instance.ShowDialogImmediately(DailyRewardDialog.DIALOG_NAME);
            boot.FramesUntil(() => dialog.State == DialogState.Open && dialog._buttons.GETReward.GameObject.ActiveInHierarchy, 5 * 60);
            boot.Tap(dialog._buttons.GETReward);
            Assert.False(dialog._buttons.GETReward.GameObject.ActiveSelf);
        }

        private static bool FreeSpinLeft() => Preferences.GetInt(WheelFortuneConst.ADS_SPIN_POSSIBLE) == 1;

        private static void SpinForFree(BootHost boot, bool untilPaid)
        {
            WheelFortuneDialog dialog = DialogManager.Instance.ShowDialogImmediately<WheelFortuneDialog>();
            ShowWindowAnimation.ShowDialog(dialog, null);
            WheelFortuneSwitcher switcher = dialog._wheelFortuneSwitcher;
            WheelFortuneData wheel = switcher.Active == WheelFortuneType.Tournament ? switcher._tournamentData : switcher._standartData;
            boot.FramesUntil(() => dialog.State == DialogState.Open && !wheel.WheelObj.GetComponent<WheelFortuneAnimationShow>().IsPlaying && dialog.IsPossibleClose, 10 * 60);
            wheel.WheelFortune.IsCheat = true;
            wheel.WheelFortune.SetFixedReward(DailyTaskRewardType.Coin);
            WheelFortuneButtonHandler handler = dialog.GameObject.GetComponentInChildren<WheelFortuneButtonHandler>(true);
            SpinButton shown = Assert.Single(handler._spinButtonSwitcher._spinButtons, b => b.GameObject.ActiveInHierarchy);
            Assert.Equal(SpinButtonType.Ads, shown.GetSpinButtonType());

            boot.Tap(shown.GetSpinButton());
            var ads = (LocalAdsService)ServiceRegistry.Current.Ads;
            Assert.True(ads.IsShowing);
            ads.CompleteCurrentAd(true);
            boot.Frames(2);
            Assert.True(wheel.WheelFortune.IsSpinning);
            if (untilPaid) boot.FramesUntil(() => !wheel.WheelFortune.IsSpinning, 15 * 60);
            else boot.Frames(60);
        }

        private static void OpenTaskWindow(BootHost boot)
        {
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            DailyTaskLobbyButton button = lobby.GameObject.GetComponent<DailyTaskLobbyButton>();
            // The gates opened after the hub came up: its task button shows at the next task refresh the game raises.
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            boot.Frames();
            Assert.True(button.IsShown);
            boot.Tap(button._button);
            boot.FramesUntil(() => DailyTaskData.ReceivedMilestones.Contains(40), 5 * 60);
        }

        private static void FinishTheSeason(BootHost boot)
        {
            DialogManager.Instance.ShowDialogImmediately<gloryRoad.seasonPass.FinishSeasonDialog>();
            boot.Frames(30);
            Assert.False(SeasonPassData.SeasonWasStarted);
        }

        private static void TakeRateUsReward(BootHost boot)
        {
            RewardDialog dialog = DialogManager.Instance.ShowDialogImmediately<RewardDialog>(RateUsRewardsHolder.Current.GetRewardsList(), false);
            boot.FramesUntil(() => dialog.State == DialogState.Open && dialog.MainButton.Interactable, 5 * 60);
            boot.Tap(dialog.MainButton);
            Assert.Equal(1, dialog.TimesTaken);
        }

        private static int FirstTowerComplete
        {
            get
            {
                global::tower.Tower first = TowerDistributorData.Current.GetTowerInLeague(LeaguesType.Study);
                return first.CountGuards + first.Boss.CountHealth;
            }
        }

        private static void WinTheFirstTower(BootHost boot)
        {
            TowerDialog screen = DomeShot.Tests.Tower.TowerScreensBootTests.AfterMatch(boot, LeaguesType.Study, FirstTowerComplete - 1, won: true);
            boot.FramesUntil(() => screen._towerReward.IsHaveReward && !screen._towerReward._itemPanelsController.IsAnimationPlay(), 10 * 60);
        }

        private static void TakeTowerReward(BootHost boot)
        {
            TowerDialog screen = boot.Shown<TowerDialog>();
            boot.Tap(screen._towerUIController._startMatchButton);
            // The coins land with their panel.
            boot.Frames(30);
        }

        private static void BreakPiggyBankWithAd(BootHost boot)
        {
            PiggyBankDialog dialog = DialogManager.Instance.ShowDialogImmediately<PiggyBankDialog>();
            ShowWindowAnimation.ShowDialog(dialog, null);
            // The rewarded ad of the sandbox loads a moment after the start.
            boot.FramesUntil(() => dialog.State == DialogState.Open && dialog._controller.IsCanButtonTap && core.sdk.AdsHandler.Reward.IsReady, 5 * 60);
            boot.Tap(dialog._controller._adsButton);
            var ads = (LocalAdsService)ServiceRegistry.Current.Ads;
            boot.FramesUntil(() => ads.IsShowing, 5 * 60);
            ads.CompleteCurrentAd(true);
            boot.Frames(2);
        }
    }
}
