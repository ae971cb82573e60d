/*
 * Drives the lobby's guided steps through a dialog scene and checks where the mask, the hand, the
 * coach's bubble and the lifted button stand before and after a tap. Rig shows the lobby over
 * fresh saved data, adds the controls a step needs and records presses and events; a test then
 * starts a step with Begin, presses with Tap and reads the outcome through the small query
 * members. The win streak test goes through WinStreakRig instead. Saved data, the back key and the
 * running flag are reached through static members, so the order inside Rig's constructor matters.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Results.WinStreak;
using DomeShot.Tests.Ui;
using lobby;
using platform.engine;
using platform.storage;
using platform.ui;
using tutorial;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Lobby
{
    public sealed class TutorialLobbyTests
    {
        /// <summary>What the coach says for a hint; a hint without a text of its own fails.</summary>
        private static string Said(string hint)
        {
            // The check treats a translation equal to its key as missing, so a later comparison
            // with the bubble cannot pass on two untranslated keys.
            string text = platform.localization.Localization.Translate(hint);
            Assert.NotEqual(hint, text);
            return text;
        }

        /// <summary>
        /// The lobby with a fresh saved game, the coach bubble registered and the controls the steps point at
        /// that the lobby does not build itself yet (store, character, carousel arrow and select, league label).
        /// </summary>
        private sealed class Rig : IDisposable
        {
            public readonly DialogScene Scene = new();
            public readonly LobbyDialog Lobby;
            public readonly TutorialLobby Tour;
            public readonly Button Store, Character, Arrow, Select;
            public readonly leagues.LeaguesLabel Label;
            public readonly Dictionary<Button, int> Presses = new();
            public readonly List<string> Heard = new();
            private readonly Subscriptions subs = new();

            /// <summary>
            /// Progress is stored before the lobby is shown, because the lobby acts on it while
            /// opening: with CombatAvailable the Play step is already running when the constructor
            /// returns, while the default leaves it to the test to start a step with Begin.
            /// </summary>
            public Rig(int progress = (int)core.startup.TutorialState.TutorialCompleted)
            {
                new SavedData().Initialize();
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, progress);
                TutorialBubbleDialog.Register();
                LobbyDialog.Register();
                SystemBackButton.EnableButton();
                // Armed before the lobby opens, so a due step has a live back key to disarm; if it
                // failed to, PressBack would put "quit" into Heard.
                SystemBackButton.ListenSystemBackButtonClick(() => Heard.Add("quit"));
                Lobby = Scene.Manager.ShowDialogImmediately<LobbyDialog>();
                Scene.Step(2);
                Tour = Lobby._winStreak._tutorial;
                RectTransform window = (RectTransform)Lobby.MainButton.Transform.Parent;
                // Store and Select share x -420, but their centres are 200 apart against a height
                // of 100, so a tap aimed at one cannot land on the other.
                Store = Control(window, "Store", new Vector2(-420f, -200f));
                Character = Control(window, "Character", new Vector2(420f, -200f));
                Arrow = Control(window, "RightArrow", new Vector2(420f, 0f));
                Select = Control(window, "Select", new Vector2(-420f, 0f));
                Button labelButton = Control(window, "LeagueLabel", new Vector2(0f, 280f));
                Label = labelButton.GameObject.AddComponent<leagues.LeaguesLabel>();
                Tour._storeButton = Store;
                Tour._characterButton = Character;
                Tour._skinRightArrow = Arrow;
                Tour._selectSkinButton = Select;
                Tour._leaguesLabel = Label;
                subs.On(DailyRewardEvents.SET_NEW_GAME_DAILY_REWARD, () => Heard.Add(DailyRewardEvents.SET_NEW_GAME_DAILY_REWARD));
            }

            private Button Control(RectTransform parent, string name, Vector2 at)
            {
                RectTransform rect = DialogViews.Element(name, parent, at, new Vector2(160f, 100f));
                rect.GameObject.AddComponent<Image>();
                Button button = rect.GameObject.AddComponent<Button>();
                // The count starts at zero so a test can read a button that was never pressed. The
                // listener below is the button's own action, separate from the handler a step
                // adds, so the count shows whether that action still ran.
                Presses[button] = 0;
                button.OnClick.AddListener(() => Presses[button]++);
                return button;
            }

            public Button Play => Lobby.MainButton;

            /// <summary>The lobby's common start of a step: the back key disarmed, the component enabled, the step run.</summary>
            public void Begin(Action<TutorialLobby> step)
            {
                // With the key disarmed here, a false IsArmed after Begin means that the step did
                // not arm it again; the disarming by the lobby itself is checked in the test that
                // opens with the combat training due.
                SystemBackButton.StopListenSystemBackButtonClick();
                Tour.Enabled = true;
                step(Tour);
                Scene.Step();
            }

            /// <summary>A tap once the coach's bubble has stopped swallowing taps.</summary>
            public void Tap(Button button)
            {
                // The wait matters for taps that should do nothing as well: once it is over, an
                // unchanged count is down to the mask or to a locked or hidden button, not to the
                // bubble.
                Scene.Seconds(TutorialBubbleDialog.TapBlockSeconds + 0.1f);
                Scene.Tap((RectTransform)button.Transform);
                Scene.Step();
            }

            /// <summary>
            /// A step makes the hand a child of its target and switches it off at the end, so the
            /// parent alone does not prove that it is shown. No hand yet gives false.
            /// </summary>
            public bool HandOn(Button button) => Tour.Hand is { } hand && hand.ActiveInHierarchy && hand.Transform.Parent == button.Transform;
            public bool Lifted(Button button) => button.Transform.Parent == Tour.Mask.LiftParent;
            /// <summary>
            /// Measured within the button the hand hangs from, so the expected offsets do not
            /// depend on where that button stands. Hand must exist by then.
            /// </summary>
            public Vector2 HandAt => ((RectTransform)Tour.Hand.Transform).AnchoredPosition;

            /// <summary>
            /// Gives null when the dialog is absent or in a state other than Showing or Open, so a
            /// bubble that is closing already counts as gone.
            /// </summary>
            public string Bubble => Scene.Manager.GetDialog(nameof(TutorialBubbleDialog)) is TutorialBubbleDialog { State: DialogState.Showing or DialogState.Open } b
                ? b.FullText
                : null;

            public static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);
            /// <summary>
            /// Asks through SetTutorialAnalytics itself, whose true result the tests take as proof
            /// that the step was reported; they call it once the step has ended.
            /// </summary>
            public static bool Reported(TutorialCompletedStep step) => GetData.Get<TutorialData>().SetTutorialAnalytics((int)step, true);

            public void Dispose()
            {
                subs.Clear();
                Scene.Dispose();
            }
        }

        // The coach's bubble stands up the screen, clear of the lifted Play button and of the hand on it.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_coach_bubble_of_the_play_steps_stands_clear_of_play_and_the_hand(bool firstBoost)
        {
            using var rig = new Rig();
            rig.Begin(firstBoost ? t => t.StartFirstBoostTutorial() : t => t.StartCombatTutorial());
            // The coach takes its place after CoachMoveDelay, so measuring earlier would judge the
            // wrong position.
            rig.Scene.Seconds(TutorialBubbleDialog.CoachMoveDelay + 0.1f);
            var bubble = (TutorialBubbleDialog)rig.Scene.Manager.GetDialog(nameof(TutorialBubbleDialog));
            // Layout has to run before WindowRect is read, or the rectangles could still be those
            // from before the move.
            platform.ui.UiSystem.Current.UpdateLayout();
            Rect coach = ((RectTransform)bubble._coach.Transform).WindowRect;
            Rect figure = bubble._coachRect.WindowRect;
            // A hidden bubble could pass the overlap checks without proving anything, so it must
            // be active first.
            Assert.True(bubble._coach.ActiveInHierarchy);
            foreach (Rect target in new[] { ((RectTransform)rig.Play.Transform).WindowRect, ((RectTransform)rig.Tour.Hand.Transform).WindowRect })
            {
                Assert.False(coach.Overlaps(target), $"bubble {coach} over {target}");
                Assert.False(figure.Overlaps(target), $"coach {figure} over {target}");
            }
        }

        /// <summary>
        /// The third value follows from the second: with the training scene not yet active Play
        /// starts locked, and with the scene already loaded, as in the last case, it can be pressed
        /// at once.
        /// </summary>
        [Theory]
        [InlineData(false, false, true)]
        [InlineData(true, false, true)]
        [InlineData(true, true, false)]
        public void Play_stays_shut_until_the_training_scene_is_active_then_the_tap_leads_on(bool firstBoost, bool sceneAlready, bool locked)
        {
            using var rig = new Rig();
            rig.Scene.Host.Runtime.Scenes.Register(TutorialLobby.TRAINING_SCENE, _ => { });
            if (sceneAlready) SceneManager.LoadScene(TutorialLobby.TRAINING_SCENE);
            rig.Scene.Step();
            rig.Begin(firstBoost ? t => t.StartFirstBoostTutorial() : t => t.StartCombatTutorial());

            Assert.True(TutorialLobby.IsLobbyTutorialActivate);
            Assert.False(SystemBackButton.IsArmed);
            Assert.True(rig.Lifted(rig.Play));
            Assert.True(rig.HandOn(rig.Play));
            Assert.Equal(new Vector2(-130f, 26f), rig.HandAt);
            Assert.Equal(180f, rig.Tour.Hand.Transform.LocalEulerAngles.Y);
            Assert.Equal(Said(firstBoost ? LobbyTutorialValues.Current.BoostHint : LobbyTutorialValues.Current.SuperKickHint), rig.Bubble);
            Assert.Equal(!locked, rig.Play.Interactable);

            if (locked)
            {
                // The refused tap leaves the step where it was: no press is counted and the hand
                // stays. Loading the scene alone then unlocks Play, without a further tap.
                rig.Tap(rig.Play);
                Assert.Equal(0, rig.Lobby.PlayPresses);
                Assert.True(rig.HandOn(rig.Play));
                SceneManager.LoadScene(TutorialLobby.TRAINING_SCENE);
                rig.Scene.Seconds(0.1f);
                Assert.True(rig.Play.Interactable);
            }

            // The mask shuts out everything but Play.
            rig.Tap(rig.Store);
            Assert.Equal(0, rig.Presses[rig.Store]);

            // Play hangs under the mask now, so its home is read from Store, which was created
            // beside it and is not lifted by this step.
            Transform window = rig.Store.Transform.Parent;
            rig.Tap(rig.Play);
            Assert.Equal(1, rig.Lobby.PlayPresses);
            Assert.Same(window, rig.Play.Transform.Parent);
            Assert.False(rig.Tour.Mask.IsShown);
            Assert.False(rig.Tour.Hand.ActiveSelf);
        }

        [Fact]
        public void A_lobby_opened_with_the_combat_training_due_points_at_Play_with_the_back_key_disarmed()
        {
            using var rig = new Rig((int)core.startup.TutorialState.CombatAvailable);
            Assert.True(TutorialLobby.IsLobbyTutorialActivate);
            Assert.False(SystemBackButton.IsArmed);
            Assert.True(rig.Lifted(rig.Play));
            Assert.True(rig.HandOn(rig.Play));
            Assert.True(rig.Tour.Mask.IsShown);
            Assert.False(rig.Play.Interactable);
            Assert.Equal(Said(LobbyTutorialValues.Current.SuperKickHint), rig.Bubble);
            rig.Scene.PressBack();
            Assert.DoesNotContain("quit", rig.Heard);
            Assert.True(rig.HandOn(rig.Play));
        }

        [Fact]
        public void The_store_step_pays_25_coins_on_its_first_run_only()
        {
            using var rig = new Rig();
            int coins = Rig.Coins;
            Transform parent = rig.Store.Transform.Parent;
            // The step runs in full both times, but the balance after the second run must equal
            // the one after the first: coins + COINS_FOR_BOOSTER_TUTOR, not twice the bonus. The
            // daily reward event does fire on both runs, hence the count of 2 below.
            for (int run = 0; run < 2; run++)
            {
                rig.Begin(t => t.StartStoreTutorial());
                Assert.Equal(Said(LobbyTutorialValues.Current.StoreHint), rig.Bubble);
                Assert.True(rig.HandOn(rig.Store));
                Assert.Equal(new Vector2(95f, 40f), rig.HandAt);
                rig.Tap(rig.Store);
                Assert.Equal(run + 1, rig.Presses[rig.Store]);
                Assert.Same(parent, rig.Store.Transform.Parent);
                Assert.False(TutorialLobby.IsLobbyTutorialActivate);
                rig.Scene.Seconds(0.5f);
                Assert.Null(rig.Bubble);
                Assert.Equal(coins + TutorialLobby.COINS_FOR_BOOSTER_TUTOR, Rig.Coins);
            }
            Assert.Equal(1, Preferences.GetInt(TutorialLobby.STORE_TUTOR_WAS_STARTED));
            Assert.Equal(2, rig.Heard.Count(h => h == DailyRewardEvents.SET_NEW_GAME_DAILY_REWARD));
            Assert.True(Rig.Reported(TutorialCompletedStep.BoostersButtonClick));
        }

        [Fact]
        public void The_level_up_step_points_a_mirrored_hand_at_the_character_button_and_lets_its_own_action_run()
        {
            using var rig = new Rig();
            rig.Begin(t => t.StartTutorialUpgrade());
            Assert.False(SystemBackButton.IsArmed);
            Assert.Equal(Said(LobbyTutorialValues.Current.UpgradeHint), rig.Bubble);
            Assert.True(rig.Lifted(rig.Character));
            Assert.True(rig.HandOn(rig.Character));
            Assert.Equal(new Vector2(-80f, -20f), rig.HandAt);
            // Turned by -90 degrees and flipped by the Y scale of -1, the hand is a mirror image
            // and not merely a rotated one, so both values are needed to pin its pose.
            Assert.Equal(-90f, rig.Tour.Hand.Transform.LocalRotation);
            Assert.Equal(new Vector3(1f, -1f, 1f), rig.Tour.Hand.Transform.LocalScale);

            rig.Tap(rig.Character);
            Assert.Equal(1, rig.Presses[rig.Character]);
            Assert.False(rig.Lifted(rig.Character));
            Assert.False(TutorialLobby.IsLobbyTutorialActivate);
            Assert.True(Rig.Reported(TutorialCompletedStep.TutorialLevelUpTapCharacter));
            // The button carries no tutorial handler any more: a second press is the button's own only.
            rig.Tap(rig.Character);
            Assert.Equal(2, rig.Presses[rig.Character]);
            // The remaining listener is the counter added in Control; a leftover handler of the
            // step would make it 2.
            Assert.Equal(1, rig.Character.OnClick.ListenerCount);
        }

        [Fact]
        public void The_league_step_ends_on_the_label_and_never_starts_again()
        {
            using var rig = new Rig();
            // The step comes once the debriefing has opened the leagues, which makes the label pressable.
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1);
            global::core.eventsystem.EventManager.Invoke(LeaguesEvents.OPEN_LEAGUES);
            Transform parent = rig.Label.Transform.Parent;
            rig.Begin(t => t.StartLeagueLeaderBoardTutorial());
            Assert.True(rig.Tour.Mask.IsShown);
            Assert.Equal(Said(LobbyTutorialValues.Current.LeagueLabelHint), rig.Bubble);
            Assert.Same(rig.Label.Transform, rig.Tour.Hand.Transform.Parent);

            rig.Tap(rig.Label._button);
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Lobby.LEAGUE_LEADERBOARD_TUTOR));
            Assert.Same(parent, rig.Label.Transform.Parent);
            // The label returns as the first child of its parent, so its position among the
            // siblings is checked besides the parent.
            Assert.Equal(0, rig.Label.Transform.GetSiblingIndex());
            Assert.False(rig.Tour.Mask.IsShown);
            Assert.False(TutorialLobby.IsLobbyTutorialActivate);
            Assert.True(Rig.Reported(TutorialCompletedStep.LeagueTutorialInLobby));
        }

        // The carousel gets its swipe back from the step only when the step took it: a swipe someone else
        // switched off stays off.
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_character_step_leads_from_the_button_over_the_arrow_to_select(bool selectorAtStart)
        {
            using var rig = new Rig();
            var selector = rig.Lobby.GameObject.AddComponent<progression.SkinSelector>();
            // With true the step finds the selector and switches the swipe off itself; with false
            // the test has switched it off and the step starts without a selector.
            if (selectorAtStart) rig.Tour._skinSelector = selector;
            else selector.DisableSwipeInTutorial();
            GetData.SetInt<TutorialData>(TutorialType.Character, 1);

            rig.Begin(t => t.StartSkinTutorial());
            rig.Tour._skinSelector = selector;
            Assert.False(selector.SwipeEnabled);
            // In the true case the step has unbound Select from the selector, giving false; in the
            // false case it had no selector to unbind, so the binding stays true. After the arrow
            // tap both cases are bound.
            Assert.Equal(!selectorAtStart, selector.SelectButtonBound);
            Assert.False(rig.Select.GameObject.ActiveSelf);
            Assert.Equal(Said(LobbyTutorialValues.Current.SkinHint), rig.Bubble);
            Assert.True(rig.HandOn(rig.Character));
            Assert.Equal(new Vector2(225f, 80f), rig.HandAt);

            rig.Tap(rig.Character);
            Assert.False(rig.Character.GameObject.ActiveSelf);
            Assert.True(rig.HandOn(rig.Arrow));
            Assert.Equal(new Vector2(45f, 45f), rig.HandAt);
            // Select stays hidden until the arrow has been tapped, so jumping ahead presses
            // nothing.
            rig.Tap(rig.Select);
            Assert.Equal(0, rig.Presses[rig.Select]);

            rig.Tap(rig.Arrow);
            Assert.Equal(1, rig.Presses[rig.Arrow]);
            Assert.True(rig.Select.GameObject.ActiveSelf);
            Assert.True(rig.HandOn(rig.Select));
            Assert.True(selector.SelectButtonBound);

            rig.Tap(rig.Select);
            Assert.Equal(1, rig.Presses[rig.Select]);
            Assert.Equal(selectorAtStart, selector.SwipeEnabled);
            Assert.True(rig.Character.GameObject.ActiveSelf);
            Assert.Equal(0, GetData.GetInt<TutorialData>(TutorialType.Character));
            Assert.Equal(2, Preferences.GetInt(PreferenceKeyCatalogue.Lobby.TUTORIAL_PLAY_BUTTON_TAP));
            Assert.False(TutorialLobby.IsLobbyTutorialActivate);
            Assert.All(new[] { rig.Character, rig.Arrow, rig.Select }, b => Assert.False(rig.Lifted(b)));
        }

        [Fact]
        public void A_step_cut_short_by_the_lobby_hiding_ends_with_the_bubble_and_the_running_flag()
        {
            using var rig = new Rig();
            rig.Begin(t => t.StartStoreTutorial());
            Assert.True(TutorialLobby.IsLobbyTutorialActivate);
            // Hiding the object ends the step without a tap. Showing it again below must not
            // resume it, which is why the flag is checked a second time.
            rig.Lobby.GameObject.SetActive(false);
            rig.Scene.Seconds(0.5f);
            Assert.False(TutorialLobby.IsLobbyTutorialActivate);
            Assert.Null(rig.Bubble);
            rig.Lobby.GameObject.SetActive(true);
            rig.Scene.Step();
            Assert.False(TutorialLobby.IsLobbyTutorialActivate);
        }

        [Fact]
        public void The_win_streak_step_ends_on_the_bar_with_the_window_open_and_the_lobby_told_not_to_check_again()
        {
            using var rig = new WinStreakRig(tutorialDone: false, played: 3);
            TutorialLobby tour = rig.LobbyTour;
            Transform barParent = rig.Bar.Transform.Parent;
            Assert.True(rig.ReturnFrom(MatchStatus.Win));
            Assert.True(tour.WinStreakTutorialActive);
            Assert.True(tour.Mask.IsShown);
            Assert.Same(tour.Mask.LiftParent, rig.Bar.Transform.Parent);
            Assert.Same(rig.Bar.Transform, tour.Hand.Transform.Parent);
            Assert.Equal(new Vector2(100f, 95f), ((RectTransform)tour.Hand.Transform).AnchoredPosition);

            // Opening the window from the bar is what ends the step: the bar goes back to its old
            // parent, the mask goes away, and ShouldCheckWinStreak is false from then on.
            rig.OpenFromBar();
            Assert.True(rig.DialogOpen);
            Assert.False(tour.WinStreakTutorialActive);
            Assert.False(rig.Lobby.ShouldCheckWinStreak);
            Assert.Same(barParent, rig.Bar.Transform.Parent);
            Assert.False(tour.Mask.IsShown);
            Assert.True(GetData.Get<TutorialData>().SetTutorialAnalytics((int)TutorialCompletedStep.StartWinstreakTutorial, true));
        }
    }
}
