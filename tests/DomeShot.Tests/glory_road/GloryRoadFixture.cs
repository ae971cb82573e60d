using configs.Constants;
using core.Dialogs;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Services.Ads;
using gloryRoad;
using platform.engine;
using platform.storage;
using rewards;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>
    /// A dialog layer with the glory road's windows, a road of eight coin rewards (milestones 10, 20 ... 80, coins
    /// 100 × (key + 1), rank points 1, 2, 3 at keys 2, 4, 6) and a player past the road's tutorial.
    /// </summary>
    internal sealed class GloryRoadFixture : IDisposable
    {
        public const int Slots = 8;

        public readonly TrophiesData Trophies = new();
        public readonly CollectionsData Collections = new();
        public readonly GloryRoadData Road = new();
        public readonly TutorialData Tutorial = new();
        public readonly PlayerData Player = new();
        public readonly BankData Bank = new();

        public GloryRoadFixture()
        {
            Ads = new AdsFixture();
            var all = new global::data.save.Data[] { Trophies, Collections, Road, Tutorial, Player, Bank };
            var map = new Dictionary<Type, global::data.save.Data>();
            foreach (global::data.save.Data d in all)
            {
                d.InitializeDefaultData(null);
                map[d.GetType()] = d;
            }
            GetData.Initialize(map);
            var config = new GloryRoadRewardsConfig { GloryRoadRewards = new List<GloryRoadReward>() };
            for (int key = 0; key < Slots; key++)
                config.GloryRoadRewards.Add(new GloryRoadReward
                {
                    CollectionType = "Currency", ItemType = "GoldCoins", Amount = Coins(key), Milestone = Milestone(key),
                    Rank = key / 2, League = "Iron", LeagueNumber = "I",
                });
            RemoteConfigsSettings.GloryRoadRewardsConfig = config;
            SavedDataSettings.Current = new RoadSettings(config);
            RemoteConfigsSettings.AdvertisementConfig.Interstitials.GloryRoadAds = false;
            GloryRoadAwards.Use(new GloryRoadAwards(static () => GloryRoadProgress.Road));
            GloryRoadViews.Register();
            GloryRoadRewardDialogViews.Register();
            Tutorial.SetIntData(TutorialType.TotalProgress, 3);
            Tutorial.SetIntData(TutorialType.GloryRoad, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.GloryRoad.TUTORIAL_AWARD_RECEIVED, (int)GloryRoadAwardReceived.GloryRoadTutorialWillPass);
            Preferences.SetInt(PreferenceKeyCatalogue.GloryRoad.TUTORIAL_AWARD_WAS_OPENED, 1);
        }

        public AdsFixture Ads { get; }
        public Ui.DialogScene Scene => Ads.Scene;
        public DialogManager Manager => Scene.Manager;

        public static int Milestone(int key) => 10 * (key + 1);
        public static int Coins(int key) => 100 * (key + 1);

        public int Total => Trophies.GetIntData(TrophiesDataType.TotalTrophies);
        public int CoinsInBank => Bank.GetIntData(BankDataType.Coins);
        public int Rank => Player.GetIntData(PlayerDataType.Rank);

        /// <summary>The obtained road keys in the order they were obtained.</summary>
        public List<int> ObtainedKeys
        {
            get
            {
                var save = new Save();
                Collections.SaveData(save);
                return save.CollectionsData.RewardKey.ToList();
            }
        }

        /// <summary>A player who already took the first <paramref name="taken"/> rewards and saw them on the road.</summary>
        public void Took(int taken, int extraTrophies = 5)
        {
            for (int key = 0; key < taken; key++) Collections.SetIntData(CollectionType.RewardKey, key);
            Trophies.IncrementIntData(TrophiesDataType.TotalTrophies, (taken == 0 ? 0 : Milestone(taken - 1)) + extraTrophies);
            Trophies.NullifyRewardedTrophies();
            Road.UpdateRewardCount();
            // As the road pass that took them left it: the slot in progress is stored.
            GloryRoadProgress.StoreSlotInProgress(Total);
        }

        /// <summary>A match that brings the given trophies, as the results screen records them.</summary>
        public void Match(int trophies) => Trophies.IncrementIntData(TrophiesDataType.TotalTrophies, trophies);

        public GloryRoadDialog Window => GameObject.FindObjectOfType<GloryRoadDialog>();

        public GloryRoadRewardDialog OpenRewardDialog =>
            GameObject.FindObjectOfType<GloryRoadRewardDialog>() is { } d && d.GameObject.ActiveInHierarchy && d.State == DialogState.Open ? d : null;

        /// <summary>The road key the open reward dialog shows, read from the coins on its card.</summary>
        public int ShownKey(GloryRoadRewardDialog dialog) =>
            dialog.RewardVisual is BaseGrRewardVisualSprite v && v.GetReward() is { } r ? r.Amount / 100 - 1 : -1;

        /// <summary>Opens the road as the lobby and the end-of-match window do, then dismisses every reward dialog it shows; returns their keys.</summary>
        public List<int> OpenRoadAndCollect(bool openReward = false, bool fromMatchEnd = true, Action<GloryRoadRewardDialog> beforeTap = null)
        {
            GloryRoadButton.ShowGloryRoadDialog(openReward, fromMatchEnd);
            var shown = new List<int>();
            for (int guard = 0; guard < 10; guard++)
            {
                int waited = 0;
                while (OpenRewardDialog == null && waited++ < 60 * 6) Scene.Step();
                GloryRoadRewardDialog dialog = OpenRewardDialog;
                if (dialog == null) break;
                shown.Add(ShownKey(dialog));
                beforeTap?.Invoke(dialog);
                TapMain(dialog);
                Scene.Step();
                if (Ads.InterstitialOnScreen) Ads.WatchToEnd();
                while (dialog.State is not (DialogState.Closed or DialogState.Hidden) && waited++ < 60 * 6) Scene.Step();
            }
            return shown;
        }

        /// <summary>Taps the reward dialog's main button once it takes taps (it waits a moment after showing).</summary>
        public void TapMain(GloryRoadRewardDialog dialog)
        {
            WaitFor(() => dialog.MainButton.Interactable);
            Scene.Tap((platform.ui.RectTransform)dialog.MainButton.Transform);
        }

        /// <summary>Steps frames until the condition holds, at most six seconds.</summary>
        public void WaitFor(Func<bool> condition)
        {
            for (int i = 0; i < 60 * 6 && !condition(); i++) Scene.Step();
            Assert.True(condition(), "waited six seconds in vain");
        }

        public GloryRoadRewardPrefab Slot(int key) => GloryRoadRewards.Current[key];

        public void Dispose() => Ads.Dispose();

        private sealed class RoadSettings : ISavedDataSettings
        {
            private readonly BuiltInSavedDataSettings builtIn = new();
            public RoadSettings(GloryRoadRewardsConfig road) => GloryRoad = road;
            public GameplayConfig Gameplay => builtIn.Gameplay;
            public GloryRoadRewardsConfig GloryRoad { get; }
            public LeaguesConfig Leagues => builtIn.Leagues;
            public RareDataConfig Rarity => builtIn.Rarity;
            public GameRewards Catalogue => builtIn.Catalogue;
            public bool RemoteConfigsLoaded => true;
        }
    }
}
