/*
 * Carries the lobby from a finished match back to rest, and from rest into the next match.
 * ShowDebriefingAfterMatch opens the debriefing, waits for its IsAdsEnd, refreshes the lobby and
 * hands over to the glory-road step, which opens the road or raises ON_ANY_LOBBY_DIALOG_CLOSING to
 * move the dialog queue on. CheckTutorial starts at most one tutorial per call, in a fixed order.
 * The back key is released when a tutorial starts and armed again through SystemButtonQuit. The
 * routines can outlast the lobby, hence their IsDestroyed checks.
 */
using System.Collections;
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using data.configs;
using data.save;
using lobby;
using platform.engine;
using platform.storage;
using results.debriefing;
using ui.animation.WindowAnimation;

namespace ui.dialogs.lobbyDialog
{
    // The lobby's flows: after a match, Play and the gear, the tutorial check, the back key.
    public sealed partial class LobbyDialog
    {
        // ---- after a match ----

        public void ShowDebriefingAfterMatch()
        {
            S.Routines++;
            afterMatchRunning = true;
            // The lobby goes under the debriefing; the routine runs on the persistent runner so that it goes on.
            CoroutineHandler.StartRoutine(CheckDebriefingDialog());
        }

        private IEnumerator CheckDebriefingDialog()
        {
            // The steps are driven by hand so that afterMatchRunning is cleared here whichever
            // yield break ends them.
            IEnumerator steps = DebriefingSteps();
            while (steps.MoveNext()) yield return steps.Current;
            afterMatchRunning = false;
        }

        private IEnumerator DebriefingSteps()
        {
            // Read before the first yield: it is needed only after the debriefing, when that
            // match's manager may be gone.
            bool leftEarly = match.BaseGameManager.Instance?.IsMatchEarlyFinish == true;
            // The lobby is still inside its own opening; the debriefing goes over it on the next frame.
            yield return null;
            DebriefingDialog debriefing = DialogManager.Instance?.ShowDialogImmediately<DebriefingDialog>();
            if (debriefing == null)
            {
                // Each way out of this routine has to clear the busy flag itself, as the wrapper
                // resets only afterMatchRunning.
                IsLobbyDialogBusy = false;
                yield break;
            }
            DebriefingDialog = debriefing;
            ShowWindowAnimation.ShowDialog(debriefing, null);
            // Polled once a frame; a debriefing destroyed before it sets the flag would otherwise
            // keep this loop waiting forever.
            while (!debriefing.IsAdsEnd)
            {
                if (debriefing.IsDestroyed)
                {
                    IsLobbyDialogBusy = false;
                    yield break;
                }
                yield return null;
            }
            // The flag is used up here, so the same dialog shown again does not fall straight
            // through the wait.
            debriefing.IsAdsEnd = false;
            _animationController?.StartAnimation();
            yield return new WaitForSeconds(leftEarly ? AFTER_EARLY_LEAVE_WAIT : AFTER_REWARDS_WAIT);
            // Cleared before the IsDestroyed check, so the mark does not stay set when the lobby
            // has gone.
            results.win_streak.WinStreakLobby.DebriefingDue = false;
            if (IsDestroyed)
            {
                IsLobbyDialogBusy = false;
                yield break;
            }
            Refresh();
            SetUpWindowOnEnable(false);
            // Started as a routine of its own, so the busy flag falls without waiting for the
            // glory road.
            CoroutineHandler.StartRoutine(TryOpenGloryRoadRoutine(0f));
            IsLobbyDialogBusy = false;
            // Counts only sequences that reached the end; the early exits leave it behind
            // S.Routines.
            S.RoutinesDone++;
        }

        private IEnumerator TryOpenGloryRoadRoutine(float waitTime)
        {
            yield return GloryRoadDelay;
            if (waitTime > 0f) yield return new WaitForSeconds(waitTime);
            // QuitBlocked refuses the quit question while this button is visible, so hiding it
            // lifts that block.
            if (_skipButton != null) _skipButton.GameObject.SetActive(false);
            if (IsDestroyed) yield break;
            if (gloryRoad.GloryRoadButton.CanGetReward())
            {
                // Until the road has its screen the reward waits there, and the queue must not wait for a closing that never comes.
                if (DialogManager.Instance?.GetDialog(GLORY_ROAD_DIALOG) != null)
                {
                    // This path raises no closing event itself; the queue waits for the glory-road
                    // dialog to close.
                    gloryRoad.GloryRoadButton.ShowGloryRoadDialog(openReward: false, isDebriefing: true);
                    yield break;
                }
                CustomLog.Send("LobbyDialog: a glory-road reward is due but there is no glory-road dialog yet; the queue goes on.");
            }
            // CheckLeagueTutorial also starts the tutorial when it is due, so the win streak is
            // left for later only if the league took nothing. Without ShowDebriefing neither is
            // asked.
            if (ShowDebriefing && !CheckLeagueTutorial()) ShouldCheckWinStreak = true;
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }

        /// <summary>After a tower match the tower dialog opens on the league the match was played in.</summary>
        public void OpenTower()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null || IsDestroyed) return;
            // Touches are blocked before the dialog is created. Only the failure branch lifts the
            // block here; after a successful opening it is still up when this method returns.
            manager.AdsRaycastBlocker?.BlockRaycast();
            LeaguesType league = ReadTowerLeague();
            BaseDialog tower = manager.ShowDialogImmediately(TOWER_DIALOG, league, true, true);
            if (tower == null)
            {
                CustomLog.SendWarning("LobbyDialog: there is no tower dialog yet; the lobby stays as it is.");
                manager.AdsRaycastBlocker?.UnBlockRaycast();
                return;
            }
            ShowWindowAnimation.ShowDialog(tower, null);
        }

        /// <summary>
        /// The league of the last tower match, by its member name only: a number or an unknown name would pick a
        /// league nobody played, so it falls back to the league the player is in.
        /// </summary>
        public static LeaguesType ReadTowerLeague()
        {
            string saved = Preferences.GetString(PreferenceKeyCatalogue.Tower.CURRENT_TOWER_MATCH, string.Empty);
            // The parse is case-sensitive: "Study" gives that league, while "study" falls through
            // to the current one.
            if (IsLeagueName(saved) && Enum.TryParse(saved, false, out LeaguesType league) && Enum.IsDefined(league)) return league;
            LeaguesType current = CurrentLeague();
            CustomLog.SendWarning($"LobbyDialog: \"{saved}\" names no league; the tower opens on {current}.");
            return current;
        }

        /// <summary>
        /// Enum.TryParse also accepts numbers such as "2" and comma-separated lists, so anything
        /// but ASCII letters is refused first. A league member with a digit or underscore in its
        /// name would be refused as well.
        /// </summary>
        private static bool IsLeagueName(string text)
        {
            if (string.IsNullOrEmpty(text)) return false;
            foreach (char c in text)
                if (!char.IsAsciiLetter(c)) return false;
            return true;
        }

        private static LeaguesType CurrentLeague()
        {
            // Before the data is initialized the value is 0; a number that matches no member
            // becomes Study.
            int value = GetData.IsInitialized ? GetData.GetInt<LeaguesData>(LeaguesDataType.CurrentLeague) : 0;
            return Enum.IsDefined((LeaguesType)value) ? (LeaguesType)value : LeaguesType.Study;
        }

        // ---- Play and the gear ----

        public override void OnMainButtonClick()
        {
            if (shop.StoreAndBoostSelectionWindow.IsStoreOpening) return;
            PlayClickSound();
            DisableBanners();
            // Has to come before OnPlayButton, which opens the opponent search; otherwise the
            // search would open with the tower flag and the tower's bot difficulty still in place.
            ResetTower();
            EventManager.Invoke(LobbyEvents.DISABLE_BUTTON_FOCUS);
            OnPlayButton();
        }

        private void OnPlayButton()
        {
            PlayPresses++;
            // A missing key or 0 reports the first tap and stores 3; 2 becomes 3 without a report;
            // 1 and 3 stay as they are.
            bool known = Preferences.HasKey(TUTORIAL_PLAY_BUTTON_TAP);
            int tap = Preferences.GetInt(TUTORIAL_PLAY_BUTTON_TAP, 0);
            if (!known || tap == 0)
            {
                services.analytics.TutorialAnalytics.SetAnalyticPoint(SUPER_KICK_TUTORIAL_PLAY_BUTTON_TAP);
                Preferences.SetInt(TUTORIAL_PLAY_BUTTON_TAP, 3);
            }
            else if (tap == 2)
            {
                Preferences.SetInt(TUTORIAL_PLAY_BUTTON_TAP, 3);
            }
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 1);
            EventManager.Invoke(GameEvents.PLAY_BUTTON_CLICKED);
            DialogManager.Instance?.ShowDialogImmediately<bots.find_opponent.FindOpponentDialog>();
            // The base call is needed because this class's own OnCloseButtonClick opens the
            // settings instead of closing the lobby.
            base.OnCloseButtonClick();
        }

        /// <summary>A match from the lobby is a normal one: the tower state is cleared and the bot difficulty it kept is put back.</summary>
        public static void ResetTower()
        {
            EventManager.Invoke(TowerEvent.EXIT_MATCH);
            EventManager<match_ui.hud.GameType>.Invoke(SpeechEvents.ON_MATCH_BEGIN, match_ui.hud.GameType.NormalMatch);
            Preferences.SetInt(PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 0);
            const string saved = PreferenceKeyCatalogue.Tower.BOT_DIFFICULTIES_SAVE;
            // The key exists only while a difficulty waits to be put back. Deleting it after the
            // restore keeps a later Play from overwriting a newer difficulty with the old one.
            if (!Preferences.HasKey(saved)) return;
            Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.DIFFICULTY, Preferences.GetInt(saved));
            Preferences.DeleteKey(saved);
        }

        /// <summary>The gear: the settings fly out of it.</summary>
        public override void OnCloseButtonClick()
        {
            if (shop.StoreAndBoostSelectionWindow.IsStoreOpening) return;
            if (lobby.settings.LobbySettingsDialog.OpenFrom(closeButton?.Transform) != null) return;
            CustomLog.SendWarning("LobbyDialog: the settings dialog could not be opened.");
            // Without a settings screen the back key is armed instead, if SystemButtonQuit's own
            // checks allow it.
            SystemButtonQuit();
        }

        public void OpenSetting() => OnCloseButtonClick();

        public void BaseClose() => base.OnCloseButtonClick();

        // ---- tutorials ----

        public void CheckTutorial()
        {
            if (IsDestroyed || !GetData.IsInitialized) return;
            var progress = (core.startup.TutorialState)GetData.GetInt<TutorialData>(TutorialType.TotalProgress);
            // Level-up goes before the other tutorials. A saved -1 (not started) or 2 (complete)
            // passes on; 0 or 1 stops here and leads to the cutscene.
            if (LobbyChecker.IsLevelUpCharacter() && !LobbyChecker.IsLevelUpCharacterComplete())
            {
                // Set before the delay so that SystemButtonQuit cannot arm the back key in the gap
                // before the cutscene opens.
                _isCutscenePlaying = true;
                CoroutineHandler.CallActionWithDelay(Time.DeltaTime, showTutorCutscene);
                return;
            }
            if (progress == core.startup.TutorialState.CombatAvailable)
            {
                RunTutorialScene(true);
                ChooseTutorial(static t => t.StartCombatTutorial());
                return;
            }
            // A first boost still due is closed without being played: after -1 and 1 are written,
            // CanStartFirstBoostTutorial and CanStartStoreTutorial both answer false.
            if (GetData.GetInt<TutorialData>(TutorialType.Booster) == 2)
            {
                GetData.SetInt<TutorialData>(TutorialType.Booster, -1);
                GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            }
            if (!CheckLeagueTutorial()) CheckWinStreakTutorialStreak();
        }

        /// <summary>
        /// With false the tutorial scene loads unconditionally. With true it loads only outside the
        /// menu scene and when the reload preference is 1, which is then set to 0 so that the
        /// reload happens once.
        /// </summary>
        public static void RunTutorialScene(bool checkAvailable)
        {
            if (!checkAvailable)
            {
                SceneManager.LoadScene(GAME_TUTORIAL_SCENE);
                return;
            }
            const string reload = PreferenceKeyCatalogue.Lobby.RELOAD_TUTORIAL_SCENE;
            if (SceneManager.ActiveScene?.Name == MENU_SCENE || Preferences.GetInt(reload) != 1) return;
            SceneManager.LoadScene(GAME_TUTORIAL_SCENE, LoadSceneMode.Single);
            Preferences.SetInt(reload, 0);
        }

        /// <summary>
        /// Releases the back key first, so that it cannot raise the quit question over the
        /// tutorial, then enables the component before calling its step.
        /// </summary>
        private void ChooseTutorial(Action<TutorialLobby> tutorialToStart)
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            if (_tutorialLobby == null) return;
            _tutorialLobby.Enabled = true;
            tutorialToStart(_tutorialLobby);
        }

        public bool CheckLeagueTutorial()
        {
            if (!LobbyChecker.CanStartLeagueTutorial()) return false;
            ChooseTutorial(static t => t.StartLeagueLeaderBoardTutorial());
            // True means the tutorial was due, and callers then leave the win streak alone.
            return true;
        }

        private void CheckWinStreakTutorialStreak()
        {
            if (_lobbyDialogController != null && _lobbyDialogController.IsFinishLeagueDialogOpen) return;
            if (!LobbyChecker.IsWinStreakTutorialActive()) return;
            results.win_streak.WinStreakController controller = _winStreak?._controller;
            if (controller == null) return;
            // The controller decides through startTutorial; until it says yes, the back key and
            // the saved streak stay untouched.
            controller.SetUpWindow(out bool startTutorial, false);
            if (!startTutorial) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            // Written before the tutorial starts, so that it runs on a streak of 2 whatever the
            // player really has.
            GetData.Get<PlayerData>().SetWinStrikeSynchronously(2);
            ChooseTutorial(static t => t.StartWinStrikeTutorial());
        }

        /// <summary>True when it opened the streak-loss window or started the win-streak tutorial.</summary>
        public bool CheckWinStreak(bool isAfterDebriefing) => _winStreak != null && _winStreak.CheckWinStreak(isAfterDebriefing);

        private void ShowTutorCutscene()
        {
            // Lowered before the IsDestroyed check, so the flag is cleared on every path.
            _isCutscenePlaying = false;
            if (IsDestroyed) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            // The level-up step is passed along as a delegate for the cutscene; with no dialog to
            // take it, the step is called directly below.
            BaseDialog cutscene = DialogManager.Instance?.ShowDialogImmediately(CUTSCENE_DIALOG, chooseTutorialAfterCutscene, new CutsceneKey(CutscenePlace.Tutorial, 0));
            if (cutscene != null) return;
            // No cutscene screen yet: straight on to the level-up step.
            CustomLog.SendWarning("LobbyDialog: there is no cutscene dialog yet; the level-up step starts at once.");
            ChooseTutorialAfterCutscene();
        }

        private void ChooseTutorialAfterCutscene()
        {
            EnableCanvasGroupInteractable();
            ChooseTutorial(static t => t.StartTutorialUpgrade());
        }

        // ---- the back key ----

        /// <summary>Arms the back key with the quit question, unless the lobby is not ready to let the player go.</summary>
        public void SystemButtonQuit()
        {
            if (IsDestroyed) return;
            int played = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
            // A running queue holds the key back only from PLAYED_MATCHES_TO_WAIT_FOR_QUEUE
            // matches on and with no lobby tutorial active. Uninitialized data counts as 0
            // matches.
            bool queueRunning = _lobbyDialogController != null && !_lobbyDialogController.IsDialogsOpen;
            if (queueRunning && played >= PLAYED_MATCHES_TO_WAIT_FOR_QUEUE && !TutorialLobby.IsLobbyTutorialActivate) return;
            if (IsActiveTask() || _isCutscenePlaying) return;
            SystemBackButton.ListenSystemBackButtonClick(quitApplication);
        }

        public void SystemButtonQuitStop() => SystemBackButton.StopListenSystemBackButtonClick();

        private void QuitApplication()
        {
            // Asked again at the press, because a dialog may have opened since the key was armed.
            if (QuitBlocked()) return;
            _leavingPanel?.ActivatePanel(quitApplication);
        }

        /// <summary>The quit question waits while the after-match sequence or another dialog is up.</summary>
        public bool QuitBlocked()
        {
            if (_skipButton != null && _skipButton.GameObject.ActiveSelf) return true;
            if (_dialogStateHandler != null && !_dialogStateHandler.IsOtherDialogsClosed(this)) return true;
            // The reference is kept after the debriefing closes, so both its destruction and its
            // enabled state are tested.
            return DebriefingDialog != null && !DebriefingDialog.IsDestroyed && DebriefingDialog.IsEnabled;
        }

        // ---- scene wiring ----

        public platform.ui.Button GetPlayButton() => MainButton;
        public platform.ui.Button GetStoreButton() => _lobbyEventsHandler?.GetStoreButton();
        public bool IsActiveBoxOnLobby() => _boxInLobby != null && _boxInLobby.ActiveInHierarchy;
        public bool IsActiveTask() => _taskWindow != null && _taskWindow.ActiveInHierarchy;

        public void EnableCanvasGroupInteractable()
        {
            if (CanvasGroup != null) CanvasGroup.Interactable = true;
        }

        public void DisableInput() => InputEnable = false;

        public void OnOfferBuy()
        {
            // Input comes back only while a new skin waits: a saved value of 5 enables it, -1
            // (none) and 0 (complete) do not.
            if (LobbyChecker.HaveNewSkin() && !LobbyChecker.IsSkinTutorialComplete()) InputEnable = true;
        }

        // ---- the banner's backdrop (skipped when the lobby has no banner controller) ----

        public void EnableBanner() => _findOpponentBannerController?.EnableBannerBackground();
        public void EnableBannerInTop() { }
        public void EnableOnlyBanner() => _findOpponentBannerController?.EnableBannerBackground();

        public void DisableBanners() => _findOpponentBannerController?._background?.SetActive(false);
        public void OnBoxInfoButton() => DisableBanners();
        public void GloryRoadOnEnable() => DisableBanners();
    }
}
