using configs.Constants;
using core.Dialogs;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Ui;
using lobby;
using platform.engine;
using platform.storage;
using rewards;
using ui.dialogs.rateDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>
    /// The queue with the game's own answers: every feature not in the game yet answers "nothing due", so the rate-us
    /// offer is the first thing a pass can open, and a pass with nothing due ends with the flag set.
    /// </summary>
    public sealed class LobbyQueueRateUsTests : IDisposable
    {
        private const int MatchesToOpen = 10;

        private readonly DialogScene scene = new();
        private readonly PlayerData player = new();
        private readonly TutorialData tutorial = new();
        private readonly LobbyDialogController controller;

        public LobbyQueueRateUsTests()
        {
            var awards = new TempAwardsData();
            player.InitializeDefaultData(null);
            tutorial.InitializeDefaultData(null);
            awards.InitializeDefaultData(null);
            var bank = new BankData();
            bank.InitializeDefaultData(null);
            var boxes = new BoxData();
            boxes.InitializeDefaultData(null);
            GetData.Initialize(new Dictionary<Type, global::data.save.Data>
            {
                [typeof(PlayerData)] = player, [typeof(TutorialData)] = tutorial, [typeof(TempAwardsData)] = awards,
                [typeof(BankData)] = bank, [typeof(BoxData)] = boxes,
            });
            tutorial.SetIntData(TutorialType.Store, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, 1);
            // Past the daily gates: the task tour and today's login reward are behind the player.
            Daily.LoginRewards.LoginRewardRecords.TaskTourDone();
            Daily.LoginRewards.LoginRewardRecords.ClaimToday();
            tutorial.SetIntData(TutorialType.CharacterLevelUp, ui.dialogs.lobbyDialog.LobbyChecker.LEVEL_UP_COMPLETE);
            RemoteConfigsSettings.gameplayConfig = new GameplayConfig
            {
                RateUsConfig = new RateUsConfig { GoldReward = 100, MinStartsValue = 4 },
                LobbyDialogsConfig = new LobbyDialogsConfig { MatchCountToOpenRateUs = MatchesToOpen },
                PlayerSettings = new PlayerSettings { SimpleRateUsDialog = false },
            };
            RateUsRewardsHolder.Use(new RateUsRewardsHolder(new RateUsValues { DaysToNextRateUs = 3 }));
            RateDialogViews.Register();
            DialogPreloading.UseSource(static () => true);
            controller = new GameObject("LobbyDialog").AddComponent<LobbyDialogController>();
            scene.Step();
        }

        public void Dispose() => scene.Dispose();

        // The date below is the device-culture short date of another build; the culture-free reader cannot read it.
        [Theory]
        [InlineData(MatchesToOpen - 1, null, null)]
        [InlineData(MatchesToOpen, null, nameof(RateUsDialog))]
        [InlineData(MatchesToOpen, "31.12.2099", nameof(RateUsDialog))]
        [InlineData(MatchesToOpen, "2099-12-31", null)]
        [InlineData(MatchesToOpen + 1, "2001-01-01", nameof(RateUsDialog))]
        public void A_pass_offers_the_rating_from_exactly_its_match_count(int played, string storedDate, string expected)
        {
            player.SetIntData(PlayerDataType.PlayedMatches, played);
            if (storedDate != null) Preferences.SetString(RateUsDate.KEY, storedDate);

            controller.TryShowDialogs();
            scene.Step();

            Assert.Equal(expected ?? string.Empty, scene.Manager.LastShownItemName);
            // Opened or run to its end: either way the flag is up.
            Assert.True(controller.IsDialogsOpen);
        }

        [Fact]
        public void Before_the_store_tutorial_the_pass_opens_nothing_and_leaves_the_flag_down()
        {
            tutorial.SetIntData(TutorialType.Store, 0);
            player.SetIntData(PlayerDataType.PlayedMatches, MatchesToOpen);
            controller.TryShowDialogs();
            scene.Step();
            Assert.Equal(string.Empty, scene.Manager.LastShownItemName);
            Assert.False(controller.IsDialogsOpen);
        }
    }
}
