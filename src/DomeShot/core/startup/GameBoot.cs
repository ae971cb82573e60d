using core.logging;
using debug;
using platform.engine;
using platform.input;
using platform.services;
using platform.storage;
using ui.dialogs.lobbyDialog;

namespace core.startup
{
    /// <summary>
    /// Brings a fresh run up — preferences, logger, build flavour, outside services — and registers the scenes and
    /// dialogs of the start-up. The host calls it once, after the window and the art exist.
    /// </summary>
    public static class GameBoot
    {
        public const string FirstScene = IntroScene.Name;

        public static void Install(EngineRuntime runtime, ServicesMode services)
        {
            DataFolder folder = DataFolder.Current;
            Preferences.Use(runtime, new JsonFilePreferencesStore(folder, runtime: runtime));
            ServiceRegistry registry = ServiceRegistry.Install(runtime, new ServiceRegistry(runtime, services, ServiceSettingsFor(runtime, folder), folder));
            registry.Processes = new SystemProcessRunner();
            InstallGame(runtime);
        }

        /// <summary>The simulated-offline key is a tester's tool: a release run gets none.</summary>
        /// <summary>A release run also never reads the data folder's probe and lookup addresses.</summary>
        internal static ServiceSettings ServiceSettingsFor(EngineRuntime runtime, DataFolder folder = null)
        {
            if (ReleaseVersionCheckHandler.IsReleaseRun(ReleaseVersionCheck.BuiltIn, runtime.Application))
                return new ServiceSettings { OfflineToggleKey = Key.None };
            var settings = new ServiceSettings();
            return folder != null && folder.Exists(ServiceSettings.AddressesFileName)
                ? settings.WithAddresses(folder.ReadAllText(ServiceSettings.AddressesFileName))
                : settings;
        }

        /// <summary>The game's part, for a run whose preferences and services are already in place (the test host).</summary>
        public static void InstallGame(EngineRuntime runtime)
        {
            runtime.MakeCurrent();
            // The build flavour first: the logger decides by it what of the lines said so far it files.
            ReleaseVersionCheckHandler.Create();
            CustomLog.Install(runtime);
            StoredDataNotice.Create();
            LobbyDialog.Register();
            progression.card.CharacterDialog.Register();
            bots.find_opponent.FindOpponentViews.Register();
            lobby.settings.LobbySettingsDialog.Register();
            tutorial.TutorialBubbleDialog.Register();
            tower.cutscenes.CutsceneDialog.Register();
            gloryRoad.GloryRoadViews.Register();
            gloryRoad.GloryRoadRewardDialogViews.Register();
            daily.wheel.WheelFortuneViews.Register();
            daily.loginRewards.DailyRewardDialogViews.Register();
            gloryRoad.seasonPass.SeasonPassViews.Register();
            leagues.views.LeaguesDialogViews.Register();
            shop.offers.OfferDialogViews.Register();
            shop.noads.NoAdsDialog.Register();
            shop.dialog.ShopDialog.Register();
            shop.booststore.StoreAndBoostSelectionWindow.Register();
            tower.screens.TowerViews.Register();
            runtime.Scenes.Register(IntroScene.Name, IntroScene.Build);
            runtime.Scenes.Register(MenuScene.Name, MenuScene.Build);
            tutorial.TutorialDialog.Register();
            tutorial.training.TrainingScene.Register(runtime);
            match.MatchScene.Register(runtime);
            services.analytics.CustomMatchEvents.Install();
            services.analytics.AnalyticsSaveReporter.Install();
            // The coach of the training's finishing move stands up the screen, clear of the button he speaks of.
            match.flow.MatchModes.Tutorial ??= services.analytics.TutorialAnalytics.Hook(term => tutorial.TutorialBubbleDialog.Say(term, true));
            match.flow.MatchModes.Tower ??= new tower.TowerMatchHook();
            leagues.tournament.TournamentMatchHook.Install();
            // The attribution markers count against the fetched ads record once the remote configuration has applied it.
            core.sdk.AttributionLoader.AdvertisementConfigSource = static () => data.remote.RemoteConfigsSettings.AdvertisementConfig;
            LobbySceneFallback.RegisterUnlessPresent(runtime);
        }

        public static void Start(EngineRuntime runtime)
        {
            // The configuration is parsed behind the logo; the loaders after it take the records ready-made.
            data.configs.ConfigPreload preload = data.configs.ConfigPreload.Start(runtime, StartupConfigs.Files(), StartupConfigs.Contracts());
            // The saved copies of the configuration are laid over those defaults behind the logo too.
            data.remote.SavedConfigReadAhead.Start(runtime, preload, StartupConfigs.SavedRecords(), StartupConfigs.SavedDocuments());
            platform.localization.Localization.LoadAhead(runtime);
            runtime.Scenes.LoadFirstScene(FirstScene);
        }
    }
}
