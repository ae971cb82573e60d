/*
 * Follows the start of the game from the intro through the menu to the training or the lobby, for
 * new and returning players. Each test builds its own BootHost, which boots the game on in-memory
 * preferences, and moves it on by stepping frames and tapping dialogs. PassFirstStart brings a
 * profile past the terms and the training, and Restart then boots again on the same preferences
 * and data folder, which is how a returning player is made. The checks read the scene, the shown
 * dialogs, the static loading state and the saved values.
 */
using configs.Constants;
using core.loader;
using core.startup;
using data.prefs;
using data.save;
using platform.engine;
using platform.render;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Core.Startup
{
    public class BootFlowTests
    {
        [Fact]
        public void The_intro_lowers_the_background_loading_priority_so_the_menu_loads_over_more_frames_behind_the_logo()
        {
            using var boot = new BootHost();
            Assert.Equal(BackgroundLoadingPriority.Normal, boot.Host.Runtime.Application.BackgroundLoadingPriority);
            // MenuLoad stays null until the intro has begun loading the menu, so this wait ends on
            // the frame in which the load and the lower priority are first visible.
            boot.FramesUntil(() => GameObject.FindObjectOfType<IntroLoader>()?.MenuLoad != null);
            Assert.Equal(BackgroundLoadingPriority.Low, boot.Host.Runtime.Application.BackgroundLoadingPriority);

            AsyncOperation menu = GameObject.FindObjectOfType<IntroLoader>().MenuLoad;
            int frames = 1; // the frame the intro started in moved the load on once
            // The cap ends the loop if the load stalls. It also bounds the check below: four times
            // AsyncLoadFrames has to be 100 or less for the count to reach it.
            while (menu.Progress < 0.9f && frames < 100)
            {
                boot.Frames(1);
                frames++;
            }
            // Low priority spreads the load over four times the usual frames: with an
            // AsyncLoadFrames of 10, progress would reach 0.9 on frame 40.
            Assert.Equal(4 * boot.Host.Runtime.Scenes.AsyncLoadFrames, frames);
            Assert.Equal(IntroScene.Name, boot.ActiveScene); // held until the logo has finished
        }

        [Fact]
        public void The_very_first_frame_draws_the_intro_and_not_an_empty_screen()
        {
            using var boot = new BootHost();
            boot.Frames(1);

            Assert.Equal(IntroScene.Name, boot.ActiveScene);
            DrawList list = boot.Host.Runtime.Get<DrawList>();
            bool backdrop = false;
            // The result is gathered over the whole list, because the sky may stand at any place
            // in the drawing order.
            for (int i = 0; i < list.Count; i++) backdrop |= list[i].SpriteId == "stadium/metro/sky";
            Assert.True(backdrop, "the intro's sky is not in the first frame's drawing");
        }

        [Fact]
        public void A_first_start_shows_the_logo_then_the_terms_and_loads_only_after_acceptance_into_the_training()
        {
            using var boot = new BootHost();
            // Half a second at sixty frames a second, which is still within the logo.
            boot.Frames(30);
            Assert.Equal(IntroScene.Name, boot.ActiveScene);

            boot.FramesUntil(() => boot.Shown<TermsOfUseDialog>() != null);
            Assert.Equal(MenuScene.Name, boot.ActiveScene);
            Assert.True(InitialManager.InitializedComplete);
            Assert.True(InitialManager.IsNewGame);
            Assert.False(InitialManager.IsNewVersion);
            Assert.Equal(boot.Host.Runtime.Application.Version, boot.Preferences.GetString(PreferenceKeyCatalogue.CoreServices.GAME_VERSION_CHECK));

            // Nothing loads while the terms wait for the player.
            boot.Frames(120);
            Assert.False(LoadDataSystem.AllAssetsLoaded);
            // The step count is still zero, so no critical loader has run behind the dialog, not
            // even one that failed.
            Assert.Equal(0f, LoadDataSystem.IsLoadedSteps);
            Assert.Equal(MenuScene.Name, boot.ActiveScene);

            boot.Tap(boot.Shown<TermsOfUseDialog>().MainButton);
            Assert.Equal(1, boot.Preferences.GetInt(PreferenceKeyCatalogue.UiFramework.TERMS_OF_USE_DIALOG));
            // A new profile has no training progress, so acceptance leads to the training scene
            // and not to the lobby.
            boot.FramesUntil(() => boot.ActiveScene == SceneNameConstants.GameScenes.TUTORIAL_SCENE);
            Assert.True(LoadDataSystem.AllAssetsLoaded);
            Assert.Equal(1f, SmoothSlider.NumValue);
            Assert.Null(boot.Shown<LobbyDialog>());
            Assert.Null(boot.Shown<TermsOfUseDialog>());
            Assert.Equal(300, GetData.GetInt<BankData>(BankDataType.Coins));
        }

        [Fact]
        public void A_returning_player_past_the_training_goes_straight_to_loading_and_the_lobby()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();

            // The new run keeps the accepted terms, the passed training and the coins, since
            // Restart reuses both the preferences and the data folder.
            boot.Restart();
            boot.FramesUntil(() => boot.ActiveScene == MenuScene.Name);
            Assert.Null(boot.Shown<TermsOfUseDialog>());
            boot.FramesUntil(() => boot.Shown<LobbyDialog>() != null);
            Assert.False(InitialManager.IsNewGame);
            Assert.Equal((int)TutorialState.TutorialCompleted, GetData.GetInt<TutorialData>(TutorialType.TotalProgress));
            // The same 300 coins as after a first start: granting them again on the second boot
            // would give 600.
            Assert.Equal(300, GetData.GetInt<BankData>(BankDataType.Coins));
            // The dialog warm-up also shows the lobby briefly during loading, so the wait above
            // may end on that one. Waiting for the game scene and checking again proves that the
            // lobby is there to stay.
            boot.FramesUntil(() => boot.ActiveScene == SceneNameConstants.GameScenes.GAME_SCENE);
            Assert.NotNull(boot.Shown<LobbyDialog>());
            Assert.Null(boot.Shown<TermsOfUseDialog>());
        }
    
        [Fact]
        public void The_start_up_reads_the_catalogue_once_for_the_game_the_configuration_and_the_saved_records()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.Restart();
            boot.FramesUntil(() => boot.Shown<LobbyDialog>() != null);

            data.catalogue.GameRewards catalogue = core.Game.Rewards;
            Assert.True(catalogue.IsInitialized);
            // Same compares references, so an equal catalogue read a second time would fail here.
            // The character count below is compared by value, as the configuration exposes only a
            // number.
            Assert.Same(catalogue, SavedDataSettings.Current.Catalogue);
            Assert.Same(catalogue.Characters, core.Game.ConfigStorage.Assets.CharactersCollection);
            Assert.Equal(catalogue.GetItemsCount(data.catalogue.RewardCollectionType.Character), data.remote.ConfigStorage.CharactersCount);
        }

        [Fact]
        public void A_returning_player_whose_terms_flag_is_missing_sees_the_terms_again_and_then_the_lobby()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            // Only the terms flag goes. The training stays passed in the saved data, which is why
            // acceptance leads to the game scene this time and not back to the training.
            boot.Preferences.DeleteKey(PreferenceKeyCatalogue.UiFramework.TERMS_OF_USE_DIALOG);

            boot.Restart();
            boot.FramesUntil(() => boot.Shown<TermsOfUseDialog>() != null);
            Assert.Null(boot.Shown<LobbyDialog>());
            // A further second of frames shows that loading waits for the player even when the
            // profile is an old one.
            boot.Frames(60);
            Assert.False(LoadDataSystem.AllAssetsLoaded);

            boot.Tap(boot.Shown<TermsOfUseDialog>().MainButton);
            boot.FramesUntil(() => boot.ActiveScene == SceneNameConstants.GameScenes.GAME_SCENE);
            Assert.NotNull(boot.Shown<LobbyDialog>());
        }

        [Fact]
        public void The_aggregate_save_is_written_on_pause_only_after_everything_has_loaded()
        {
            using var boot = new BootHost();
            boot.FramesUntil(() => InitialManager.InitializedComplete);
            // The pause comes after initialization but before the terms are accepted, when nothing
            // has loaded. The missing version key shows that no save was written from this
            // half-loaded state.
            boot.Host.Runtime.SetPaused(true);
            boot.Host.Runtime.SetPaused(false);
            Assert.False(boot.Preferences.HasKey(PreferenceKeyConstants.Data.LAST_APP_VERSION));

            boot.Tap(boot.Shown<TermsOfUseDialog>().MainButton);
            boot.FramesUntil(() => LoadDataSystem.AllAssetsLoaded);
            // Losing focus is the trigger this time, not a pause, and with everything loaded both
            // the version key and the save itself must be present.
            boot.Host.Runtime.SetFocus(false);
            Assert.Equal(boot.Host.Runtime.Application.Version, boot.Preferences.GetString(PreferenceKeyConstants.Data.LAST_APP_VERSION));
            Assert.True(boot.Preferences.HasKey(JsonToPrefsSerializer.SAVE));
        }

        [Fact]
        public void Play_in_the_lobby_raises_the_solo_match_start()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            int starts = 0;
            Action heard = () => starts++;
            // The listener is added once the lobby is open, so it counts only starts raised after
            // that point.
            core.eventsystem.EventManager.AddListener(GameModeEvents.SOLO_MODE, heard);

            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            Assert.Equal("300", lobby._coins.Value);
            Assert.Equal(PlayerNameStore.DefaultName, lobby._playerName.Value);
            boot.Tap(lobby.MainButton);
            // Play opens the opponent search first; the match starts when the search ends, four to six seconds on.
            Assert.NotNull(boot.Shown<bots.find_opponent.FindOpponentDialog>());
            Assert.Equal(0, starts);
            // 420 frames are seven seconds at sixty a second, one more than the longest search.
            // The wait ends on the frame of the first start, so the count below also catches a
            // start raised twice in that frame.
            boot.FramesUntil(() => starts > 0, 7 * 60);
            Assert.Equal(1, starts);
            Assert.Equal(1, lobby.PlayPresses);
        }
    }
}
