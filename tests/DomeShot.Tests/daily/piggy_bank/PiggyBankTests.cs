/*
 * Checks the piggy bank from its saved numbers up to its dialog: deposits, the level table, the
 * tutorial, openings by ad and by purchase, the countdowns, the developer buttons and its line in
 * the debriefing. The state under test sits in static stores (Preferences, GetData, the remote
 * config), so a test first builds its host, hub, store or scene and only then writes its starting
 * values. Tests through the hub hand those writes to the rig as a callback, which runs after the
 * host exists and before the hub opens and reads them. From there they tap a button, call the
 * controller or raise an event, run some frames, and compare gems, level, bank and saved flags.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.timers;
using daily;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Lobby;
using platform.engine;
using platform.storage;
using platform.ui;

namespace DomeShot.Tests.Daily.PiggyBank
{
    /// <summary>The hub with the piggy bank open (six matches, the store tutorial done) and its dialog made ahead.</summary>
    internal sealed class PiggyHubRig : IDisposable
    {
        public readonly LobbyHubRig Hub;

        /// <summary>
        /// The order counts: the hub rig comes first, the bubble dialog and the timer are set up
        /// before anything is shown, and the callback runs last before the hub opens. Its writes
        /// therefore win over the defaults here and are what the hub finds. With tutorialDone left
        /// true no tutorial flag is written, so the value left by the hub rig stands.
        /// </summary>
        public PiggyHubRig(bool tutorialDone = true, Action before = null)
        {
            Hub = new LobbyHubRig(played: 6);
            tutorial.TutorialBubbleDialog.Register();
            GlobalTimer.InitTime();
            if (!tutorialDone) Preferences.SetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK, 0);
            before?.Invoke();
            Hub.OpenAndSettle();
            Hub.Scene.Seconds(0.5f);
        }

        public TestHost Host => Hub.Scene.Host;
        public PiggyBankLobbyController Button => Hub.Lobby._piggyBankLobbyController;
        public int Gems => GetData.GetInt<BankData>(BankDataType.Gems);

        /// <summary>
        /// Looked up again on each read. A dialog that exists but is inactive, or is neither
        /// Showing nor Open, counts as none, so the copy made ahead does not pass for an opened
        /// one.
        /// </summary>
        public PiggyBankDialog Dialog =>
            GameObject.FindObjectOfType<PiggyBankDialog>() is { } d && d.GameObject.ActiveInHierarchy && d.State is DialogState.Showing or DialogState.Open ? d : null;

        /// <summary>
        /// Null while no dialog is on show, so a test has to open the dialog before it uses this.
        /// </summary>
        public PiggyBankController Controller => Dialog?._controller;

        /// <summary>
        /// Goes through the real hub button rather than the dialog manager, then runs 0.8 s so the
        /// dialog can reach Showing or Open. It fails on the spot if the tap did not lead there.
        /// </summary>
        public void OpenDialog()
        {
            Hub.Tap(Button._piggyBankButton);
            Hub.Scene.Seconds(0.8f);
            Assert.NotNull(Dialog);
        }

        public void Tap(Button b) => Hub.Tap(b);

        public void Dispose() => Hub.Dispose();
    }

    /// <summary>
    /// Tests of saved numbers alone run on a bare TestHost and call the data classes; those that
    /// need the button, the dialog or the timers build the whole hub through the rig.
    /// </summary>
    public sealed class PiggyBankTests
    {
        /// <summary>
        /// Replaces the whole gameplay config, not just the level table, so settings left out here
        /// fall back to their defaults. The order of the tuples matters, because the first one
        /// serves any level that has no row.
        /// </summary>
        private static void UseLevels(params (int level, int capacity, int ads)[] levels) =>
            RemoteConfigsSettings.gameplayConfig = new GameplayConfig
            {
                LobbyDialogsConfig = new LobbyDialogsConfig { MatchCountToOpenPiggyBank = 6 },
                PiggyBankLevelSetting = new PiggyBankLevelSetting
                {
                    BankLevels = levels.Select(l => new PiggyBankLevel { Level = l.level, CountCrystal = l.capacity, CountAdsShow = l.ads }).ToList(),
                },
            };

        /// <summary>
        /// Half of the capacity of 25 is 12.5, yet 12 already opens the bank and 11 does not, so
        /// the threshold works out as 12. A deposit of 30 is cut to 25 and the surplus is lost.
        /// </summary>
        [Theory]
        [InlineData(12, 12, true)]
        [InlineData(11, 11, false)]
        [InlineData(30, 25, true)]
        public void A_deposit_is_capped_by_the_capacity_and_half_of_it_opens_the_bank(int deposit, int stored, bool opens)
        {
            using var host = new TestHost();
            UseLevels((1, 25, 1));
            Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 1);
            // The deposit below travels as an event, so the listener has to be attached before it
            // is raised.
            PiggyBankData.AddListener();
            EventManager<int>.Invoke(PiggyBankEvents.DEPOSIT_BANK, deposit);
            Assert.Equal(stored, PiggyBankData.GetCurrentBank());
            Assert.Equal(opens, PiggyBankData.IsCanBreakPiggyBank());
        }

        /// <summary>
        /// The balance before the call decides whether a negative amount counts. From 0, a deposit
        /// of -3 leaves 0; from 1, the same deposit gives 1 - 3 = -2, with no floor at zero.
        /// </summary>
        [Fact]
        public void A_negative_deposit_is_ignored_on_an_empty_bank_and_applied_on_a_bank_holding_one()
        {
            using var host = new TestHost();
            UseLevels((1, 25, 1));
            Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 1);
            PiggyBankData.DepositMoney(-3);
            Assert.Equal(0, PiggyBankData.GetCurrentBank());
            PiggyBankData.DepositMoney(1);
            PiggyBankData.DepositMoney(-3);
            Assert.Equal(-2, PiggyBankData.GetCurrentBank());
        }

        /// <summary>
        /// Rows are matched by their level number: 2 finds the row with 60, while 7 matches nothing
        /// and gets the first row with its 25.
        /// </summary>
        [Fact]
        public void A_level_missing_from_the_table_uses_its_first_entry()
        {
            using var host = new TestHost();
            UseLevels((1, 25, 1), (2, 60, 2));
            Assert.Equal(25, PiggyBankLevelController.GetPiggyBankLevel(7).CountCrystal);
            Assert.Equal(60, PiggyBankLevelController.GetPiggyBankLevel(2).CountCrystal);
        }

        /// <summary>
        /// No table is set here, so the config that the host starts with is read. A missing level
        /// would come back as the first row, which is why the returned Level is compared with the
        /// one asked for. Level 6, one past the last, must have no deal.
        /// </summary>
        [Fact]
        public void The_shipped_table_has_five_levels_and_a_deal_for_each()
        {
            using var host = new TestHost();
            for (int level = 1; level <= PiggyBankController.PIGGY_BANK_LEVEL_MAX; level++)
            {
                Assert.Equal(level, PiggyBankLevelController.GetPiggyBankLevel(level).Level);
                Assert.NotNull(PiggyBankController.DealProductId(level));
            }
            Assert.Null(PiggyBankController.DealProductId(6));
        }

        [Fact]
        public void The_hub_button_shows_with_the_gate_and_opens_the_dialog_on_a_new_bank_of_ten()
        {
            using var rig = new PiggyHubRig();
            Assert.True(rig.Button.IsShown);
            Assert.Equal(1, PiggyBankData.GetCurrentLevel());
            Assert.Equal(10, PiggyBankData.GetCurrentBank());
            rig.OpenDialog();
            // The second call taps again with the dialog already up, and the dialog must still be
            // showing afterwards.
            rig.OpenDialog();
            Assert.NotNull(rig.Dialog);
            // A new bank holds 10 of the 20 that fit at level one, which is exactly half and so
            // enough to open it.
            Assert.Equal("10/20", rig.Dialog._controller._piggyBankVisual._progressBar._taskProgressText.Value);
        }

        [Fact]
        public void The_hub_button_stays_hidden_before_the_gate()
        {
            // The rig sets up six matches; the callback lowers them to five, one short of the
            // gate, before the hub opens and decides on the button.
            using var rig = new PiggyHubRig(before: () => GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 5));
            Assert.False(rig.Button.IsShown);
        }

        [Fact]
        public void The_tutorial_leads_from_the_hub_button_to_a_free_first_opening()
        {
            using var rig = new PiggyHubRig(tutorialDone: false);
            // The hand appears only after the first phrase has run its time, so the wait is that
            // duration plus half a second of slack.
            rig.Hub.Scene.Seconds(PiggyBankTutorialBase.FIRST_PHRASE_DURATION + 0.5f);
            var lobbyStage = rig.Hub.Lobby.GameObject.GetComponent<PiggyBankTutorialLobby>();
            Assert.Equal(1, Preferences.GetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK_ACTIVE));
            Assert.True(lobbyStage.IsHandShown);
            rig.OpenDialog();
            PiggyBankDialog dialog = rig.Dialog;
            var finalStage = dialog._tutorial;
            // The hint on show is identified by its localization key, built from the shared prefix
            // and the phrase's own key, so the test does not depend on a language.
            Assert.Equal(PiggyBankTutorialBase.LOCK_KEY + PiggyBankTutorialBase.SECOND_TEXT_KEY, finalStage.CurrentHint);
            // A tap skips the first hint at once, once the bubble takes taps.
            rig.Hub.Scene.Seconds(tutorial.TutorialBubbleDialog.TapBlockSeconds);
            rig.Tap(finalStage._skipButton);
            rig.Hub.Scene.Step(2);
            Assert.Equal(PiggyBankTutorialBase.LOCK_KEY + PiggyBankTutorialBase.END_TEXT_KEY, finalStage.CurrentHint);
            rig.Hub.Scene.Seconds(PiggyBankTutorialBase.SECOND_PHRASE_DURATION + 0.3f);
            Assert.True(finalStage.IsHandShown);
            // The free opening's button says it is free, with no ad mark or ad count on it.
            PiggyBankVisual visual = dialog._controller._piggyBankVisual;
            Text free = dialog._controller._adsButton.Transform.Find("Free").GameObject.GetComponent<Text>();
            Assert.True(free.GameObject.ActiveInHierarchy);
            Assert.Equal(platform.localization.Localization.Translate(PiggyBankViews.OPEN_FREE), free.Value);
            // Guards the comparison above: were the translation to return the key itself, both
            // sides would match although the player would see a raw key.
            Assert.NotEqual(PiggyBankViews.OPEN_FREE, free.Value);
            Assert.False(visual._iconAds.GameObject.ActiveInHierarchy);
            Assert.False(visual._leftToBreak.GameObject.ActiveInHierarchy);
            Assert.False(visual._break.GameObject.ActiveInHierarchy);
            int gems = rig.Gems;
            rig.Tap(dialog._controller._adsButton);
            rig.Hub.Scene.Seconds(0.2f);
            // The 10 stored gems are paid, the level goes from 1 to 2 and the bank is emptied
            // within 0.2 s of the tap, well before the breaking animation has played out. The same
            // opening marks the tutorial done, clears its active flag and saves the start of the
            // timed window.
            Assert.Equal(gems + 10, rig.Gems);
            Assert.Equal(10, dialog._controller._gemsReward.CountReward);
            Assert.Equal(2, PiggyBankData.GetCurrentLevel());
            Assert.Equal(0, PiggyBankData.GetCurrentBank());
            Assert.Equal(1, Preferences.GetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK));
            Assert.Equal(0, Preferences.GetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK_ACTIVE));
            Assert.True(Preferences.HasKey(nameof(PiggyBankTimer) + CountdownTimer.SUFFIX_TIMER_START));
            Assert.False(finalStage.IsHandShown);
            // Lets the opening animation finish; only then are taps and the back button expected
            // to work again.
            rig.Hub.Scene.Seconds(3.5f);
            Assert.True(dialog._controller.IsCanButtonTap);
            Assert.True(dialog.IsListenerBackButton);
            // Past the tutorial the ad button is the ad opening again (greyed now, as the emptied bank cannot open).
            Assert.False(free.GameObject.ActiveSelf);
            Assert.True(visual._iconAds.GameObject.ActiveSelf);
            Assert.True(visual._break.GameObject.ActiveSelf);
        }

        [Fact]
        public void Paused_during_the_tutorial_it_reads_as_not_started_and_is_restored_with_focus()
        {
            using var rig = new PiggyHubRig(tutorialDone: false);
            rig.Hub.Scene.Seconds(1f);
            var lobbyStage = rig.Hub.Lobby.GameObject.GetComponent<PiggyBankTutorialLobby>();
            Assert.Equal(1, Preferences.GetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK_ACTIVE));
            // The pause and focus callbacks are called by hand, in the order an app gets them.
            // While paused both flags are 0, so a game closed in the background leaves the save of
            // a tutorial that never began; focus sets the active flag back to 1.
            lobbyStage.OnApplicationPause(true);
            Assert.Equal(0, Preferences.GetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK_ACTIVE));
            Assert.Equal(0, Preferences.GetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK));
            lobbyStage.OnApplicationFocus(true);
            Assert.Equal(1, Preferences.GetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK_ACTIVE));
        }

        [Fact]
        public void Three_ads_at_level_three_pause_the_ad_button_twice_then_open_the_bank()
        {
            // Level three with 70 gems is full enough to open, no ad is counted yet, and the
            // possible flag at 1 lets the ad button show from the start.
            using var rig = new PiggyHubRig(before: () =>
            {
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 3);
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_DEPOSIT, 70);
                Preferences.SetInt(PiggyBankConst.BREAK_BANK_POSSIBLE, 1);
            });
            rig.OpenDialog();
            PiggyBankController controller = rig.Controller;
            PiggyBankElementController elements = controller._elementController;
            Assert.True(controller._adsButton.GameObject.ActiveSelf);
            int gems = rig.Gems;
            // The first two ads only count. Each clears the possible flag, swaps the ad button for
            // its grey twin and shows the restore countdown, while the purchase button stays
            // usable. No gems are paid until the third.
            for (int ad = 1; ad <= 2; ad++)
            {
                controller.AdsRewardCallback();
                rig.Hub.Scene.Step();
                Assert.Equal(0, Preferences.GetInt(PiggyBankConst.BREAK_BANK_POSSIBLE));
                Assert.False(controller._adsButton.GameObject.ActiveSelf);
                Assert.True(elements._breakButtonUnavailability[0].GameObject.ActiveSelf);
                Assert.True(controller._buyButton.GameObject.ActiveSelf);
                Assert.True(controller._piggyBankVisual._timerRestoreButton.GameObject.ActiveSelf);
                // Moving the clock past the 30 minute pause runs no frames by itself. The 1.2 s of
                // frames after it give the countdown the chance to notice that it has ended and
                // bring the button back.
                rig.Host.Clock.Advance(TimeSpan.FromMinutes(30) + TimeSpan.FromSeconds(2));
                rig.Hub.Scene.Seconds(1.2f);
                Assert.Equal(1, Preferences.GetInt(PiggyBankConst.BREAK_BANK_POSSIBLE));
                Assert.True(controller._adsButton.GameObject.ActiveSelf);
                Assert.Equal(gems, rig.Gems);
            }
            // The third ad reaches the level's count: all 70 gems are paid, the level becomes 4
            // and the ad counter returns to 0. The possible flag is 1 at once, so the new level
            // does not begin with a pause.
            controller.AdsRewardCallback();
            rig.Hub.Scene.Step();
            Assert.Equal(gems + 70, rig.Gems);
            Assert.Equal(4, PiggyBankData.GetCurrentLevel());
            Assert.Equal(0, PiggyBankData.GetCurrentBreak());
            Assert.Equal(1, Preferences.GetInt(PiggyBankConst.BREAK_BANK_POSSIBLE));
        }

        [Fact]
        public void Ads_already_past_a_lowered_count_open_the_bank_with_the_next_ad()
        {
            using var rig = new PiggyHubRig(before: () =>
            {
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 3);
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_DEPOSIT, 70);
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_LEFT_TO_BREAK, 3);
                Preferences.SetInt(PiggyBankConst.BREAK_BANK_POSSIBLE, 1);
            });
            rig.OpenDialog();
            // Three ads are already counted while the level now asks for two. A check for exact
            // equality could not be met any more, so a count that is reached or passed has to open
            // the bank.
            MatchConfigLevel(3).CountAdsShow = 2;
            int gems = rig.Gems;
            rig.Controller.AdsRewardCallback();
            Assert.Equal(gems + 70, rig.Gems);
            Assert.Equal(4, PiggyBankData.GetCurrentLevel());
        }

        [Fact]
        public void At_level_five_an_ad_opening_credits_the_gems_and_keeps_the_level_and_the_window()
        {
            using var rig = new PiggyHubRig(before: () =>
            {
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 5);
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_DEPOSIT, 200);
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_LEFT_TO_BREAK, 3);
                Preferences.SetInt(PiggyBankConst.BREAK_BANK_POSSIBLE, 1);
            });
            // The window is started by hand and its saved start kept as text. Five hours then
            // pass, so a restart by the opening would store a different start and fail the
            // comparison below.
            PiggyBankTimers.StartWindow();
            string windowStart = Preferences.GetString(nameof(PiggyBankTimer) + CountdownTimer.SUFFIX_TIMER_START);
            rig.Host.Clock.Advance(TimeSpan.FromHours(5));
            rig.OpenDialog();
            int gems = rig.Gems;
            rig.Controller.AdsRewardCallback();
            rig.Hub.Scene.Seconds(3.5f);
            Assert.Equal(gems + 200, rig.Gems);
            // Five is the last level, so the opening pays its 200 gems but has no next level to
            // move to.
            Assert.Equal(5, PiggyBankData.GetCurrentLevel());
            Assert.Equal(windowStart, Preferences.GetString(nameof(PiggyBankTimer) + CountdownTimer.SUFFIX_TIMER_START));
            Assert.False(rig.Controller._breakAnimation.IsRunning);
        }

        [Fact]
        public void A_bank_below_half_greys_both_openings_and_a_tap_on_one_shakes_it()
        {
            using var rig = new PiggyHubRig(before: () => Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 2));
            rig.OpenDialog();
            PiggyBankElementController elements = rig.Controller._elementController;
            Assert.False(rig.Controller._adsButton.GameObject.ActiveSelf);
            Assert.False(rig.Controller._buyButton.GameObject.ActiveSelf);
            // The grey buttons share their indexes with their shake animations: a tap on grey
            // button 1 must run animation 1 and add one to the tap count.
            rig.Tap(elements._breakButtonUnavailability[1]);
            rig.Hub.Scene.Step(2);
            Assert.Equal(1, elements.UnavailableTapsPlayed);
            Assert.True(elements._unavailability[1].IsRunning);
            int gems = rig.Gems;
            // Called directly, past the greyed buttons, to show that the controller itself refuses
            // a bank below half and pays nothing.
            rig.Controller.BreakPiggyBank(false);
            Assert.Equal(gems, rig.Gems);
        }

        [Fact]
        public void A_week_away_after_an_opening_empties_the_bank_once_and_starts_a_new_window_from_then()
        {
            using var rig = new PiggyHubRig(before: () =>
            {
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 2);
                PiggyBankTimers.StartWindow();
            });
            // The lobby is switched off while the clock jumps, so the end of the window is met
            // only when it comes back, as for a player who was away.
            rig.Hub.Lobby.GameObject.SetActive(false);
            Preferences.SetInt(PiggyBankConst.PIGGY_BANK_DEPOSIT, 40);
            Preferences.SetInt(PiggyBankConst.PIGGY_BANK_LEFT_TO_BREAK, 1);
            rig.Host.Clock.Advance(TimeSpan.FromDays(7));
            rig.Hub.Lobby.GameObject.SetActive(true);
            rig.Hub.Scene.Step(2);
            Assert.Equal(0, PiggyBankData.GetCurrentBank());
            Assert.Equal(0, PiggyBankData.GetCurrentBreak());
            Assert.Equal(2, PiggyBankData.GetCurrentLevel());
            Assert.True(PiggyBankTimer.Instantiate.IsRunning);
            // The new window must count from the return. Chained to the end of the old three-day
            // window, it would have only about two days left after a week; the 5 s of slack cover
            // the frames run since.
            Assert.InRange(PiggyBankTimer.Instantiate.RemainingSeconds, PiggyBankController.TIME_RESTORE - 5f, PiggyBankController.TIME_RESTORE);
            // Crystals won after that stay until the new window ends.
            PiggyBankData.DepositMoney(5);
            // Two more seconds of frames would bring out a second emptying; the 5 crystals must
            // survive them.
            rig.Hub.Scene.Seconds(2f);
            Assert.Equal(5, PiggyBankData.GetCurrentBank());
        }

        [Fact]
        public void An_opening_spills_crystals_out_of_the_bursting_bank_that_fly_up_then_fall_aside_and_vanish()
        {
            using var rig = new PiggyHubRig(before: () =>
            {
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 2);
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_DEPOSIT, 30);
            });
            rig.OpenDialog();
            // The crystals exist before the opening, hidden and with one common start height. That
            // height is the reference for the rise and the fall checked below.
            PiggyBankCrystalFall[] crystals = rig.Controller._breakAnimation._crystalFalls;
            Assert.Equal(PiggyBankAnimationValues.Current.CrystalCount, crystals.Length);
            Assert.All(crystals, c => Assert.False(c._crystal.GameObject.ActiveSelf));
            float startY = crystals[0]._startPoint.Y;
            Assert.All(crystals, c => Assert.Equal(startY, c._startPoint.Y));

            // The grant of a purchase opens the bank; its crystals come out only once it has shrunk away (1.9 s).
            EventManager.Invoke(PiggyBankEvents.BUY_PIGGY_BANK);
            // Times since the event: at 1.7 s the crystals are still hidden, at 2.4 s they are
            // above the start height, at 3.8 s below it, and at 4.3 s they are hidden and stopped.
            rig.Hub.Scene.Seconds(1.7f);
            Assert.All(crystals, c => Assert.False(c._crystal.GameObject.ActiveSelf));
            rig.Hub.Scene.Seconds(0.7f);
            Assert.All(crystals, c =>
            {
                Assert.True(c._crystal.GameObject.ActiveInHierarchy);
                Assert.True(c.IsRunning);
                Assert.True(c._crystal.LocalPosition.Y > startY, "A crystal flies up first.");
                Assert.InRange(c._crystal.LocalScale.X, 0.05f, 1f);
                Assert.True(c._image.Color.A > 0.9f);
            });
            rig.Hub.Scene.Seconds(1.4f);
            Assert.All(crystals, c => Assert.True(c._crystal.LocalPosition.Y < startY, "Then it falls below where it came out."));
            Assert.True(crystals.Select(c => c._crystal.LocalPosition.X).Distinct().Count() > 1, "Each crystal takes its own way aside.");
            rig.Hub.Scene.Seconds(0.5f);
            Assert.All(crystals, c =>
            {
                Assert.False(c._crystal.GameObject.ActiveSelf);
                Assert.False(c.IsRunning);
            });
        }

        // Both countdowns read as every countdown does: the three-day window in days and hours, the pause in minutes.
        [Theory]
        [InlineData(3 * 86400, "3d 0h")]
        [InlineData(5 * 3600 + 7 * 60 + 3, "5h 07m")]
        [InlineData(29 * 60 + 59, "29m 59s")]
        [InlineData(-4, "0m 00s")]
        public void The_timers_read_for_their_size(int seconds, string shown)
        {
            using var rig = new PiggyHubRig();
            // The two largest fitting units are shown and the rest is dropped: 18423 seconds are 5
            // h, 7 min and 3 s and read "5h 07m". Minutes after hours and seconds after minutes
            // take two digits, hours after days do not, and a negative time reads as zero.
            Assert.Equal(shown, PiggyBankTimer.Instantiate.Format(seconds));
            Assert.Equal(shown, PiggyBankTimerButton.Instantiate.Format(seconds));
        }

        private static PiggyBankLevel MatchConfigLevel(int level) => PiggyBankLevelController.GetPiggyBankLevel(level);
    }
}

namespace DomeShot.Tests.Daily.PiggyBank
{
    /// <summary>
    /// The saved switch alone is not enough: in a release build it is still 1, yet the panel stays
    /// hidden.
    /// </summary>
    public sealed class PiggyBankCheatTests
    {
        [Theory]
        [InlineData(false, 1, true)]
        [InlineData(false, 0, false)]
        [InlineData(true, 1, false)]
        public void The_developer_buttons_exist_only_in_a_test_build_that_switched_them_on(bool release, int switchedOn, bool shown)
        {
            using var rig = new PiggyHubRig(before: () => Preferences.SetInt(PiggyBankCheat.PIGGY_CHEAT_PANEL, switchedOn));
            // Set once the hub is built but before the dialog is opened, so the panel has to
            // follow the build state by the time it is on show.
            if (release) debug.ReleaseState.SetRelease();
            rig.OpenDialog();
            PiggyBankCheat cheat = rig.Dialog.GameObject.GetComponent<PiggyBankCheat>();
            Assert.Equal(shown, cheat._panel.ActiveSelf);
            int before = PiggyBankData.GetCurrentBank();
            // With the panel up, the half button adds 10, half of level one's 20. With it hidden,
            // the deposit method is called directly, so the refusal is shown to lie in the method
            // and not only in the missing button.
            if (cheat._panel.ActiveSelf) rig.Tap(cheat._addHalf);
            else cheat.Deposit(10);
            rig.Hub.Scene.Step();
            Assert.Equal(shown ? before + 10 : before, PiggyBankData.GetCurrentBank());
        }
    }
}

namespace DomeShot.Tests.Daily.PiggyBank
{
    public sealed class PiggyBankPurchaseTests
    {
        [Fact]
        public void The_purchase_button_buys_the_levels_deal_and_the_grant_opens_the_bank_once()
        {
            using var store = new Shop.StoreFixture();
            Preferences.SetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK, 1);
            Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 2);
            Preferences.SetInt(PiggyBankConst.PIGGY_BANK_DEPOSIT, 30);
            var controller = new GameObject("PiggyBank").AddComponent<PiggyBankController>();
            // There is no dialog here to allow taps, so the test does it; the controller stands
            // alone on a bare object.
            controller.IsCanButtonTap = true;
            int gems = store.Gems;

            // True asks for the purchase instead of the ad opening. The frames after it let the
            // store finish and raise the grant, and it is the grant that opens the bank.
            controller.BreakPiggyBank(true);
            store.Frames(6);

            Assert.Equal(gems + 30, store.Gems);
            Assert.Equal(3, PiggyBankData.GetCurrentLevel());
            Assert.Equal(0, PiggyBankData.GetCurrentBank());
            // One grant and exactly 30 more gems together show that the purchase did not pay
            // twice.
            Assert.Equal(1, store.Count(PiggyBankEvents.BUY_PIGGY_BANK));
            Assert.Equal(30, controller.LastCredited);
            Assert.True(Preferences.HasKey(nameof(PiggyBankTimer) + CountdownTimer.SUFFIX_TIMER_START));
        }

        [Fact]
        public void Below_half_the_purchase_button_buys_nothing()
        {
            using var store = new Shop.StoreFixture();
            Preferences.SetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK, 1);
            Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 2);
            // One gem short of the 30 that opens level two in the test above, so no purchase may
            // go through and nothing saved may change.
            Preferences.SetInt(PiggyBankConst.PIGGY_BANK_DEPOSIT, 29);
            var controller = new GameObject("PiggyBank").AddComponent<PiggyBankController>();
            controller.IsCanButtonTap = true;
            controller.BreakPiggyBank(true);
            store.Frames(6);
            Assert.Equal(0, store.Count(PiggyBankEvents.BUY_PIGGY_BANK));
            Assert.Equal(2, PiggyBankData.GetCurrentLevel());
            Assert.Equal(29, PiggyBankData.GetCurrentBank());
        }
    }
}

namespace DomeShot.Tests.Daily.PiggyBank
{
    public sealed class PiggyDebriefingLineTests
    {
        [Theory]
        [InlineData(6, true)]
        [InlineData(5, false)]
        public void The_debriefings_piggy_line_shows_only_while_the_bank_is_open(int played, bool shown)
        {
            using var scene = new Results.Debriefing.DebriefingScene(2, 0);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, played);
            // The store tutorial is marked done in both cases, which leaves the match count, 6 or
            // 5, as the only difference.
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            scene.ShowAndSettle();
            // The search includes inactive objects, as the handler has to be found also when its
            // line is hidden.
            PiggyDebriefingHandler line = scene.Dialog.GetComponentInChildren<PiggyDebriefingHandler>(true);
            Assert.Equal(shown, line.IsLineShown);
            // The other rows close up to make room for the line, and spread out again without it.
            float tokensRow = line._rewardRows[2].AnchoredPosition.Y;
            // Row 2 stands for the whole layout: its height must equal the entry with the same
            // index in one of the two position lists, chosen by whether the line shows.
            Assert.Equal(shown ? line._rowsAfterTutor[2] : line._rowsOnTutor[2], tokensRow);
        }
    }
}
