using configs.Constants;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.storage;
using platform.ui;
using tutorial;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Tutorial
{
    /// <summary>The coach bubble, the check mark and the tip as the player meets them.</summary>
    public class TutorialDialogsTests
    {
        [Fact]
        public void A_check_mark_shown_for_1500_ms_closes_itself_a_second_and_a_half_after_its_first_frame()
        {
            using var scene = new DialogScene();
            TutorialCheckDialog.Register();
            int appeared = 0;
            var subs = new Subscriptions().On(TutorialEvents.TUTORIAL_CHECK_DIALOG_APPEAR, () => appeared++);
            TutorialCheckDialog check = scene.Manager.ShowDialogImmediately<TutorialCheckDialog>(1500);
            scene.Step();
            scene.Seconds(1.4f);
            Assert.True(check.IsAlive() && check.GameObject.ActiveInHierarchy, "still up at 1.4 s");
            scene.Seconds(0.2f);
            subs.Clear();
            Assert.False(check.IsAlive() && check.GameObject.ActiveInHierarchy, "gone by 1.6 s");
            Assert.Equal(1, appeared);
        }

        [Fact]
        public void A_tip_shows_its_text_as_given_and_ignores_other_parameter_counts()
        {
            using var scene = new DialogScene();
            TutorialTipDialog.Register();
            TutorialTipDialog tip = scene.Manager.ShowDialogImmediately<TutorialTipDialog>("Lobby/LobbyDialog.Play");
            scene.Step();
            Assert.Equal("Lobby/LobbyDialog.Play", tip._text.Value);
            tip.ApplyParams(new object[] { "a", "b" });
            Assert.Equal("Lobby/LobbyDialog.Play", tip._text.Value);
        }

        // The dim layer belongs to the lobby's tutorials: over a match it would hide the pitch.
        [Theory]
        [InlineData(true, false, true)]
        [InlineData(true, true, false)]
        [InlineData(false, false, false)]
        public void The_bubble_dims_the_screen_only_over_the_lobby_of_a_player_with_ads(bool lobby, bool noAds, bool dimmed)
        {
            using var scene = new DialogScene();
            if (noAds) Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            TutorialBubbleDialog.Register();
            if (lobby)
            {
                LobbyDialog.Register();
                scene.Manager.ShowDialogImmediately<LobbyDialog>();
                scene.Step(2);
            }
            TutorialBubbleDialog bubble = scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>("Lobby/LobbyDialog.Play");
            scene.Step(2);
            Assert.Equal(dimmed, bubble._background.ActiveInHierarchy);
        }

#if !RELEASE_BUILD
        public enum TapOn { Coach, Text, Both }

        [Theory]
        [InlineData(4, false, TapOn.Coach, false)]
        [InlineData(5, false, TapOn.Coach, true)]
        [InlineData(5, true, TapOn.Coach, false)]
        [InlineData(5, false, TapOn.Text, true)]
        [InlineData(4, false, TapOn.Text, false)]
        // Taps that alternate between the figure and the bubble's text add up.
        [InlineData(5, false, TapOn.Both, true)]
        public void Five_taps_on_the_coach_or_his_text_skip_every_tutorial_in_a_test_build(int taps, bool release, TapOn on, bool skipped)
        {
            using var scene = new DialogScene();
            var saved = new Dictionary<Type, global::data.save.Data>
            {
                [typeof(TutorialData)] = new TutorialData(), [typeof(PlayerData)] = new PlayerData(), [typeof(TrophiesData)] = new TrophiesData(),
            };
            foreach (global::data.save.Data d in saved.Values) d.InitializeDefaultData(null);
            GetData.Initialize(saved);
            debug.ReleaseState.IsRelease = release;
            TutorialBubbleDialog.Register();
            int finished = 0;
            var subs = new Subscriptions().On(TutorialEvents.FINISH_TUTORIAL, () => finished++);
            TutorialBubbleDialog bubble = scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>("Lobby/LobbyDialog.Play");
            scene.Seconds(0.6f);
            Assert.NotNull(bubble._coachTextRect);
            for (int i = 0; i < taps; i++)
            {
                bool text = on == TapOn.Text || (on == TapOn.Both && i % 2 == 1);
                scene.Tap(text ? bubble._coachTextRect : bubble._coachRect);
                scene.Step(2);
            }
            subs.Clear();

            SettingTutorialSkip skip = SettingTutorialSkip.Current;
            Assert.Equal(skipped ? 1 : 0, finished);
            Assert.Equal(skipped ? skip.CountTotalProgress : 0, GetData.GetInt<TutorialData>(TutorialType.TotalProgress));
            Assert.Equal(skipped ? skip.CountStoreProgress : 0, GetData.GetInt<TutorialData>(TutorialType.Store));
            Assert.Equal(skipped ? 3 + skip.CountMatch : 0, GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches));
            Assert.Equal(skipped ? skip.CountTrophies : 0, GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies));
            Assert.Equal(skipped ? 2 : 0, Preferences.GetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP));
        }
#endif

        // However many ways the banner is announced (the show, the first frame, the set-up event), the bubble moves down once.
        [Theory]
        [InlineData(true, false)]
        [InlineData(false, true)]
        [InlineData(true, true)]
        public void A_banner_lowers_the_bubble_by_its_height_once_and_a_hide_puts_it_back(bool bannerBeforeShow, bool eventWhileShown)
        {
            using var scene = new DialogScene();
            TutorialBubbleDialog.Register();
            services.ads.InGameBannerController.IsBannerActive = bannerBeforeShow;
            float banner = services.ads.MaxBannerDataHolder.RealSizeBanner;
            Assert.True(banner > 0f);
            TutorialBubbleDialog bubble = scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>("Lobby/Tutorial.SuperKick");
            float made = bubble._initPosition.Y;
            scene.Step(2);
            if (eventWhileShown)
            {
                EventManager.Invoke(BackButtonEvents.SETUP_BANNER_ACTIVE);
                EventManager.Invoke(BackButtonEvents.SETUP_BANNER_ACTIVE);
                scene.Step();
            }
            Assert.Equal(made - banner, bubble.Transform.LocalPosition.Y, 3);
            Assert.True(bubble._isBannerCalculated);

            // Put away as the dialog manager does once a hide completes.
            bubble.GameObject.SetActive(false);
            Assert.Equal(made, bubble.Transform.LocalPosition.Y, 3);
            Assert.False(bubble._isBannerCalculated);
        }

        [Fact]
        public void For_its_first_0_55_s_the_bubble_swallows_taps_and_keeps_the_back_key_disarmed()
        {
            using var scene = new DialogScene();
            TutorialBubbleDialog.Register();
            RectTransform under = scene.MakeLauncher(new System.Numerics.Vector2(1700f, 900f), new System.Numerics.Vector2(200f, 120f));
            int presses = 0, backs = 0;
            Button button = under.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => presses++);
            ui.dialogs.SystemBackButton.EnableButton();

            scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>("Lobby/Tutorial.SuperKick");
            ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(() => backs++);
            scene.Step();
            Assert.False(ui.dialogs.SystemBackButton.IsArmed, "disarmed at the end of its first frame");
            scene.Tap(under);
            ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(() => backs++);
            scene.Seconds(0.55f);
            Assert.Equal(0, presses);
            Assert.False(ui.dialogs.SystemBackButton.IsArmed, "disarmed again when the guard ends");

            ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(() => backs++);
            scene.Tap(under);
            scene.PressBack();
            Assert.Equal(1, presses);
            Assert.Equal(1, backs);
        }

        [Fact]
        public void Given_a_second_parameter_the_coach_and_his_bubble_go_up_to_the_second_anchor_after_0_2_s()
        {
            using var scene = new DialogScene();
            TutorialBubbleDialog.Register();
            TutorialBubbleDialog bubble = scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>(false, "Lobby/Tutorial.SuperKick", true);
            scene.Step();
            Assert.False(bubble._coach.ActiveInHierarchy);
            scene.Seconds(0.25f);
            Assert.True(bubble._coach.ActiveInHierarchy);
            Assert.Same(bubble._combatTutorialTransform, bubble._coach.Transform.Parent);
            Assert.True(bubble._coach.Transform.Position.Y > bubble._coachStartTransform.Position.Y);

            bubble.ApplyParams(new object[] { "Lobby/Tutorial.Store" });
            Assert.Same(bubble._coachStartTransform, bubble._coach.Transform.Parent);
            bubble.ApplyParams(new object[] { "a", "b", "c" });
            Assert.Equal(platform.localization.Localization.Translate("Lobby/Tutorial.Store"), bubble.FullText);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_bubble_shown_again_while_up_says_the_new_line_where_it_stands(bool upTheScreen)
        {
            using var scene = new DialogScene();
            TutorialBubbleDialog.Register();
            object[] Line(string term) => upTheScreen ? new object[] { term, true } : new object[] { term };
            TutorialBubbleDialog bubble = scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>(false, Line("Lobby/Tutorial.SuperKick"));
            scene.Seconds(1f);
            Transform anchor = bubble._coach.Transform.Parent;

            TutorialBubbleDialog again = scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>(false, Line("Lobby/Tutorial.Store"));
            scene.Seconds(1f);
            Assert.Same(bubble, again);
            Assert.Equal(platform.localization.Localization.Translate("Lobby/Tutorial.Store"), bubble.FullText);
            Assert.Same(anchor, bubble._coach.Transform.Parent);
            Assert.True(bubble._coach.ActiveInHierarchy);
        }

        [Fact]
        public void The_fixed_coach_bubble_never_dims_and_shows_its_close_button_again_when_hidden()
        {
            using var scene = new DialogScene();
            TutorialBubbleDialog.Register();
            LobbyDialog.Register();
            scene.Manager.ShowDialogImmediately<LobbyDialog>();
            scene.Step(2);
            TutorialNoAdaptBubbleDialog bubble = scene.Manager.ShowDialogImmediately<TutorialNoAdaptBubbleDialog>(false, "Lobby/Tutorial.Store");
            bubble.SetCoachPosition(new System.Numerics.Vector3(40f, 50f, 0f));
            bubble.DisableCloseButton();
            scene.Step(2);
            Assert.False(bubble._background.ActiveInHierarchy);
            Assert.Equal(new System.Numerics.Vector3(40f, 50f, 0f), bubble._coach.Transform.LocalPosition);
            Assert.False(bubble._tapArea.GameObject.ActiveSelf);

            bubble.CloseDialog();
            scene.Seconds(0.5f);
            Assert.True(bubble.IsDestroyed || bubble._tapArea.GameObject.ActiveSelf);
        }

        [Fact]
        public void The_intro_has_the_coach_greet_and_a_tap_starts_the_training_once()
        {
            using var scene = new DialogScene();
            new SavedData().Initialize();
            Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 1);
            TutorialBubbleDialog.Register();
            int solo = 0, banner = 0;
            var subs = new Subscriptions().On(GameModeEvents.SOLO_MODE, () => solo++).On(BackButtonEvents.SETUP_BANNER_ACTIVE, () => banner++);
            TutorialDialog intro = scene.Manager.ShowDialogImmediately<TutorialDialog>();
            scene.Step(2);
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP));
            Assert.Equal(platform.localization.Localization.Translate(tutorial.coach.CoachValues.Current.IntroText), intro.TypeWriter.Story);
            Assert.NotEqual(tutorial.coach.CoachValues.Current.IntroText, intro.TypeWriter.Story);

            scene.Seconds(0.5f);
            scene.Tap((RectTransform)intro._tapArea.Transform);
            scene.Tap((RectTransform)intro._tapArea.Transform);
            scene.Seconds(0.5f);
            subs.Clear();
            Assert.Equal(1, solo);
            Assert.Equal(1, banner);
            Assert.False(intro.IsAlive() && intro.GameObject.ActiveInHierarchy);
            // Both funnel points were reported: marking them again says they were already there.
            Assert.True(GetData.Get<TutorialData>().SetTutorialAnalytics((int)TutorialCompletedStep.Start, true));
            Assert.True(GetData.Get<TutorialData>().SetTutorialAnalytics((int)TutorialCompletedStep.TapOnIntroductionScreen, true));
        }
    }
}
