/*
 * Runs the after-match debriefing through the dialog manager, pointer and key input, the local ad
 * service and the saved data. DebriefingScene plays the part of the game: its constructor builds a
 * match, configures ads, sets the score and saves the result, and Show then puts the dialog up.
 * The tests tap buttons, step frames and compare the texts on the reward rows with the balances
 * read back from GetData. Much of this state is static (saved data, ad configuration, log sink),
 * so settings that affect a showing are made between the constructor and Show. Disposing the scene
 * fails the test if an error was logged on the way.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Match;
using match;
using platform.engine;
using platform.input;
using platform.services;
using platform.ui;
using results.debriefing;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Results.Debriefing
{
    /// <summary>A match on the pitch whose result is saved, and the debriefing shown over it by the dialog manager.</summary>
    internal sealed class DebriefingScene : IDisposable
    {
        public readonly MatchFixture Match;
        /// <summary>
        /// Null until Show has run; Offers, Row, Shown and DebriefingOpen all go through it.
        /// </summary>
        public DebriefingDialog Dialog;
        /// <summary>
        /// Filled by the log sink set in the constructor and checked in Dispose.
        /// </summary>
        private readonly List<string> errors = new();

        /// <summary>
        /// The arguments decide what is fixed before the first showing: tokenPool becomes
        /// TotalTokens, interstitials turns on both the general and the debriefing switch, and
        /// leftEarly abandons the match before its score is set.
        /// </summary>
        public DebriefingScene(int playerGoals, int opponentGoals, int tokenPool = 50, bool interstitials = false, bool gloryRoadDone = true,
            bool gloryRoad = false, bool leftEarly = false)
        {
            // Dialogs are registered in the fixture's callback, after the manager has been
            // created, so that they are known to it by the time something asks for them by type.
            Match = new MatchFixture(gloryRoadDone, beforeScene: _ =>
            {
                DialogManager.Create();
                DebriefingDialog.Register();
                LobbyDialog.Register();
                if (gloryRoad)
                {
                    global::gloryRoad.GloryRoadViews.Register();
                    global::gloryRoad.GloryRoadRewardDialogViews.Register();
                }
                Ui.TestDialogs.Register();
            });
            core.Game.ConfigStorage = ConfigStorage.Create();
            // The storage fills while frames are stepped, so the setup waits here for the rank
            // table; the rank bar test also reads it straight from the storage.
            Match.Host.StepUntil(() => core.Game.ConfigStorage.CharacterRankConfig != null);
            // The buttons' pop-in makes them clickable only once the loading pipeline has finished, as in the game.
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            // Errors are only collected here, and other levels are dropped. The failure is raised
            // in Dispose, with all the messages together, rather than in the middle of a frame.
            EngineLog.Sink = (level, message) =>
            {
                if (level == EngineLog.Level.Error) errors.Add(message);
            };
            // The flags for win, draw, loss and second match all stay on, so the interstitials
            // argument is the one switch that differs between scenes.
            RemoteConfigsSettings.AdvertisementConfig = new AdvertisementConfig
            {
                Interstitials = new Interstitials
                {
                    DebriefingScoreAds = interstitials, Enabled = interstitials, SecondMatchInterstitial = true,
                    AfterWinInterstitial = true, AfterDrawInterstitial = true, AfterLoseInterstitial = true,
                },
                InterstitialRewards = new InterstitialRewards
                {
                    MaxTokensOnWinRewardsPerDay = 2, MaxTokensOnLoseRewardsPerDay = 2,
                    RewardsOnWon = new DebriefingAdsRewards { Coins = 20, Tokens = 5 },
                    RewardsOnLose = new DebriefingAdsRewards { Coins = 8, Tokens = 3 },
                },
            };
            // The ad network comes up as the ads loader brings it up.
            services.ads.AdsSdkStarter.Create();
            // The event goes out after the starter has been created, so that the starter is there
            // to receive it.
            EventManager.Invoke(AdsEvents.InitAds);
            // Ads are shown only while the connection probe says the game is online.
            GoOnline();
            // The game starts polling the back key at the lobby's first showing.
            ui.dialogs.SystemBackButton.EnableButton();
            // TotalTokens is the pool that grants are drawn from, while Tokens is what the player
            // holds. The pool is set before the match result is saved.
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, tokenPool);
            Match.Host.Step();
            BaseGameManager m = Match.Manager;
            if (leftEarly)
            {
                // The player walks out of a running match by the back key's leave.
                Match.StartAndKickOff();
                // The match has to be running before it can be left, hence the kick-off first. One
                // of the tests confirms through IsMatchEarlyFinish that these two events mark the
                // match as abandoned.
                EventManager.Invoke(GameEvents.ON_MATCH_FINISH_EARLY);
                EventManager.Invoke(BackButtonEvents.MATCH_END_EVENT);
            }
            // Both scores are in place before the event that updates the result; sent earlier, it
            // would work from the old score.
            m.PlayerScore = playerGoals;
            m.EnemyScore = opponentGoals;
            EventManager.Invoke(GameEvents.UPDATE_MATCH_RESULT);
            // The balances are taken on both sides of the save. CoinsAfterMatch therefore holds
            // whatever the save paid but no doubling, and the tests measure the offers against it.
            CoinsBeforeMatch = Coins;
            TrophiesBeforeMatch = TotalTrophies;
            // The whistle, as the match ends: the match is counted, and its result saved once the glory-road tutorial is done.
            match.flow.PlayedMatchCount.CountAtWhistle();
            m.TrySaveMathDataAfterMatch();
            CoinsAfterMatch = Coins;
        }

        /// <summary>
        /// Steps frames until the connection probe reports the game online. The component is added
        /// while its object is inactive, so it is switched on only when complete, and the check is
        /// then started by hand with a callback that does nothing.
        /// </summary>
        private void GoOnline()
        {
            var go = new GameObject("Internet");
            go.SetActive(false);
            var watch = go.AddComponent<core.connectivity.AppInternetConnection>();
            go.SetActive(true);
            watch.CheckConnection(() => { });
            Match.Host.StepUntil(() => core.connectivity.AppInternetConnection.Connected);
        }

        /// <summary>
        /// The cast gives the tests what they steer ads with, such as CompleteCurrentAd, and throws
        /// if another ad service is registered.
        /// </summary>
        public LocalAdsService Ads => (LocalAdsService)ServiceRegistry.Current.Ads;
        public DialogManager Manager => DialogManager.Instance;
        public int CoinsBeforeMatch { get; }
        public int TrophiesBeforeMatch { get; }
        public int CoinsAfterMatch { get; }
        public static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);
        /// <summary>
        /// Counts only the trophies of the character now selected through CharacterIndex, unlike
        /// TotalTrophies, which is read from a separate record.
        /// </summary>
        public static int RankTrophies => GetData.Get<RankData>().GetRankDataBy(
            (data.catalogue.CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex), RankDataType.Trophies);
        public static int TotalTrophies => GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);

        /// <summary>
        /// Inactive children are searched too, so the controller is found while its panel is hidden
        /// or the dialog is closed.
        /// </summary>
        public DebriefingRewardAdsController Offers => Dialog.GetComponentInChildren<DebriefingRewardAdsController>(true);
        /// <summary>
        /// Single makes a missing or doubled row for a reward type an immediate failure instead of
        /// reading the wrong one.
        /// </summary>
        public DebriefingRewardItem Row(RewardType type) => Offers._rewardItems.Single(r => r.Type == type);
        public string Shown(RewardType type) => Row(type)._rewardValueText.Value;
        /// <summary>
        /// True from the moment the lobby starts to show, not only once it is open; a lobby that
        /// was not created gives null and so false.
        /// </summary>
        public bool LobbyOpen => Manager.GetDialog(nameof(LobbyDialog)) is { State: DialogState.Showing or DialogState.Open };
        /// <summary>
        /// Looks at the object and not at the dialog's state, so it stays true while another dialog
        /// lies over a debriefing that is still active.
        /// </summary>
        public bool DebriefingOpen => Dialog.GameObject.ActiveInHierarchy;

        /// <summary>
        /// Steps a single frame, so the dialog may still be in its opening phase on return; tests
        /// that need it open wait for DialogState.Open. It may be called again after a close to
        /// test a further showing.
        /// </summary>
        public DebriefingScene Show()
        {
            Dialog = Manager.ShowDialogImmediately<DebriefingDialog>();
            Match.Host.Step();
            return this;
        }

        /// <summary>Shows the debriefing and waits until its rows have counted and its buttons have popped in.</summary>
        public DebriefingScene ShowAndSettle()
        {
            Show();
            // The wait is built from the configured panel and skip times plus 1.5 seconds of
            // margin, so it follows those values when they are tuned.
            Seconds(DebriefingValues.Current.FirstPanelSeconds + DebriefingValues.Current.SkipOfferedSeconds + 1.5f);
            return this;
        }

        /// <summary>
        /// Rounds up to whole frames so that at least the asked time passes: a span of 2.3 frames
        /// steps 3.
        /// </summary>
        public void Seconds(float s) => Match.Host.Step((int)MathF.Ceiling(s / TestHost.FrameSeconds));

        /// <summary>
        /// Only sets the pointer's state; the button hears of it in the next stepped frame. Used
        /// without Release, it keeps the button held.
        /// </summary>
        public void Press(Button b) => Match.Host.Input.SetPointer(0, Centre(b), true);
        public void Release(Button b) => Match.Host.Input.SetPointer(0, Centre(b), false);

        /// <summary>
        /// A frame is stepped between press and release, because the release would otherwise
        /// overwrite the press before a frame had seen it.
        /// </summary>
        public void Tap(Button b)
        {
            Press(b);
            Match.Host.Step();
            Release(b);
            Match.Host.Step();
        }

        /// <summary>
        /// As with a tap, the key is held for one whole frame so that both its going down and its
        /// coming up are seen.
        /// </summary>
        public void PressBack()
        {
            Match.Host.Input.SetKey(Key.Escape, true);
            Match.Host.Step();
            Match.Host.Input.SetKey(Key.Escape, false);
            Match.Host.Step();
        }

        /// <summary>Plays the rewarded ad on the screen to its end.</summary>
        public void WatchAd()
        {
            // Checked first, so that an offer that brought up no ad fails with this message and
            // not later on a wrong balance.
            Assert.True(Ads.IsShowing, "no ad is on the screen");
            Ads.CompleteCurrentAd(true);
            Match.Host.Step();
        }

        /// <summary>
        /// The layout is brought up to date first; otherwise the rectangle could be from before the
        /// latest change and the tap would land beside the button.
        /// </summary>
        private static System.Numerics.Vector2 Centre(Button b)
        {
            UiSystem.Current.UpdateLayout();
            return ((RectTransform)b.Transform).WindowRect.Center;
        }

        /// <summary>
        /// The match is torn down before the check, so errors logged during the teardown can still
        /// count. The assertion runs at the end of each using scope, so a test whose own checks all
        /// hold still fails on a logged error.
        /// </summary>
        public void Dispose()
        {
            Match.Dispose();
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
    }

    public sealed class DebriefingDialogTests
    {
        /// <summary>
        /// The match's own coins are already in CoinsAfterMatch, so doubling adds them just once
        /// more: for a match that paid 12, the row goes from +12 to +24 while the balance rises by
        /// 12.
        /// </summary>
        [Fact]
        public void The_left_ad_doubles_the_coins_and_trophies_it_shows_and_pays_them_into_the_saved_data()
        {
            using var s = new DebriefingScene(2, 1).ShowAndSettle();
            // The amounts are read before the tap, so the expectations rest on what the match
            // itself gave.
            int coins = DebriefingProgressBarAnimation.CoinsRewardInfo.RewardByMatch;
            int trophies = DebriefingProgressBarAnimation.MatchRewardInfo.TrophiesMatchInfo.RewardByMatch;
            // Taken after the rows have settled, so the difference at the end is the ad's doing
            // alone.
            int trophiesBefore = DebriefingScene.TotalTrophies;
            Assert.True(coins > 0 && trophies > 0);
            Assert.Equal("+" + coins, s.Shown(RewardType.Coins));

            s.Tap(s.Offers._leftButton);
            s.WatchAd();
            // The rows count up to their new amount over some frames; their texts are compared
            // only after that.
            s.Seconds(2f);

            Assert.Equal("+" + 2 * coins, s.Shown(RewardType.Coins));
            Assert.Equal("+" + 2 * trophies, s.Shown(RewardType.Trophies));
            Assert.Equal(s.CoinsAfterMatch + coins, DebriefingScene.Coins);
            Assert.Equal(trophiesBefore + trophies, DebriefingScene.TotalTrophies);
            Assert.False(s.Offers._leftButton.Interactable);
            Assert.True(s.Offers._leftTakeText.ActiveSelf);
        }

        /// <summary>
        /// Both cases are a 0:0 draw. Played to the whistle it pays coins and brings the offers;
        /// abandoned, it pays none and both doubling buttons stay hidden.
        /// </summary>
        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void The_x2_offers_come_only_for_a_match_that_paid_something_to_double(bool leftEarly, bool offered)
        {
            using var s = new DebriefingScene(0, 0, leftEarly: leftEarly).ShowAndSettle();
            Assert.Equal(leftEarly, s.Match.Manager.IsMatchEarlyFinish);
            // An abandoned match may leave no reward info at all, which counts here as nothing
            // paid.
            int paid = DebriefingProgressBarAnimation.CoinsRewardInfo?.RewardByMatch ?? 0;
            Assert.Equal(offered, paid > 0);
            // Showing the debriefing moves no coins: the balance is still the one taken after the
            // save.
            Assert.Equal(s.CoinsAfterMatch, DebriefingScene.Coins);

            Assert.Equal(offered, s.Offers._leftButton.GameObject.ActiveInHierarchy);
            Assert.Equal(offered, s.Offers._middleButton.GameObject.ActiveInHierarchy);
            if (!offered)
            {
                // Nothing to press, and nothing changes for a press where the offer would have been.
                s.Tap(s.Offers._middleButton);
                s.Seconds(1f);
                Assert.False(s.Offers.MiddleDoublingPaid);
                Assert.Equal(s.CoinsAfterMatch, DebriefingScene.Coins);
                return;
            }
            s.Tap(s.Offers._middleButton);
            s.Seconds(2f);
            Assert.True(s.Offers.MiddleDoublingPaid);
            Assert.Equal(s.CoinsAfterMatch + paid, DebriefingScene.Coins);
        }

        // Each case with and without the banner, whose strip moves and shrinks the window.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void While_the_skip_button_is_offered_it_covers_neither_the_hint_nor_another_button(bool banner)
        {
            // A loss, whose debriefing shows the hint line.
            using var s = new DebriefingScene(1, 2);
            if (banner)
            {
                // The scene is built but not yet shown, so these settings count for this showing.
                // Six played matches clear the unlock at three, and the tutorial step is set as
                // another condition of the banner.
                RemoteConfigsSettings.AdvertisementConfig.TopScreenBanner = new TopScreenBanner { Enabled = true, MatchesToUnlock = 3 };
                GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
                platform.storage.Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
            }
            s.Show();
            var switcher = s.Dialog.GetComponentInChildren<DebriefingSwitchAnimation>(true);
            s.Match.Host.StepUntil(() => switcher._skipButton.GameObject.ActiveInHierarchy, 10 * 60);
            // The skip button has only just become active; the extra half second lets the window
            // come to rest before positions are measured.
            s.Seconds(0.5f);
            Assert.Equal(banner, s.Dialog._bannerController.BackgroundShown);
            UiSystem.Current.UpdateLayout();

            platform.engine.Rect skip = ((RectTransform)switcher._skipButton.Transform).WindowRect;
            Text hint = s.Dialog._endMatchInfo._hintText;
            // An empty hint would make the overlap check below pass without proving anything.
            Assert.False(string.IsNullOrEmpty(hint.Value));
            Assert.False(skip.Overlaps(hint.RectTransform.WindowRect), $"skip {skip} over the hint {hint.RectTransform.WindowRect}");
            // The button's name goes into the message, so a failure tells which of the four is
            // covered.
            foreach (Button other in new[] { s.Dialog.MainButton, s.Dialog._playButton, s.Dialog._gloryRoadButton, s.Offers._rightButton })
                Assert.False(skip.Overlaps(((RectTransform)other.Transform).WindowRect), other.GameObject.Name);
            // The banner's strip covers the window's top: nothing of the window reaches under it.
            if (banner)
            {
                var strip = (RectTransform)s.Dialog._bannerController._background.Transform;
                // The title's parent is measured, since the ribbon reaches further than the
                // letters on it.
                var title = (RectTransform)s.Dialog._endMatchInfo._titleText.Transform.Parent;
                Assert.False(strip.WindowRect.Overlaps(title.WindowRect), $"strip {strip.WindowRect} over the ribbon {title.WindowRect}");
            }
        }

        /// <summary>
        /// Buying away the ads mid-showing must not make the window jump: the top line takes the
        /// place the banner leaves, and the window's offset stays as it was. Only the next showing
        /// returns to offset 0 and scale 1.
        /// </summary>
        [Fact]
        public void An_offer_bought_over_the_debriefing_leaves_its_top_line_in_the_banners_place_for_that_showing()
        {
            using var s = new DebriefingScene(2, 1);
            RemoteConfigsSettings.AdvertisementConfig.TopScreenBanner = new TopScreenBanner { Enabled = true, MatchesToUnlock = 3 };
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            platform.storage.Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
            s.ShowAndSettle();
            var topLine = s.Dialog.GetComponent<DebriefingTopLine>();
            // The node two levels above the exit button is the one moved for the banner, so its
            // anchored position tells how far the window has been shifted.
            var content = (RectTransform)s.Dialog.MainButton.Transform.Parent.Parent;
            Assert.True(s.Ads.IsBannerVisible);
            // Banner and top line exclude each other: the line may appear only after the banner
            // has gone.
            Assert.False(topLine.IsShown);
            float underBanner = content.AnchoredPosition.Y;
            Assert.True(underBanner < 0f);

            // The purchase flow: the banner goes before the flag is set, then the offer is announced.
            services.ads.AdsBanner.HideBanner();
            shop.InAppLoader.IsNoAdsBought = true;
            EventManager.Invoke(OfferDialogEvents.ON_BUY_OFFER);
            s.Seconds(0.5f);
            Assert.False(s.Ads.IsBannerVisible);
            Assert.True(topLine.IsShown);
            Assert.Equal(underBanner, content.AnchoredPosition.Y, 2);

            // The next showing has neither banner nor line: the window stands in the middle at its full size.
            s.Tap(s.Dialog.MainButton);
            // Gives the closing time to finish, so that the next call is a new showing and not a
            // continuation of this one.
            s.Seconds(1.5f);
            s.ShowAndSettle();
            Assert.False(topLine.IsShown);
            Assert.Equal(0f, content.AnchoredPosition.Y, 2);
            Assert.Equal(1f, content.LocalScale.X, 3);
        }

        // A lost rank match can take trophies: the ad doubles the coins and leaves the loss as it is.
        [Fact]
        public void An_amount_of_zero_or_less_is_not_doubled()
        {
            using var s = new DebriefingScene(0, 2).ShowAndSettle();
            // The loss of 3 is written by hand into both the reward info and the row, so the case
            // does not depend on what the rank table takes for a defeat.
            DebriefingProgressBarAnimation.MatchRewardInfo.TrophiesMatchInfo.RewardByMatch = -3;
            s.Row(RewardType.Trophies).AnimatedProgressUpdate(-3);
            int trophiesBefore = DebriefingScene.TotalTrophies;
            int coins = DebriefingProgressBarAnimation.CoinsRewardInfo.RewardByMatch;

            s.Tap(s.Offers._leftButton);
            s.WatchAd();
            s.Seconds(2f);

            // Doubling the loss would show -6 and lower the saved total; the coins in the same
            // offer must still double.
            Assert.Equal("-3", s.Shown(RewardType.Trophies));
            Assert.Equal(trophiesBefore, DebriefingScene.TotalTrophies);
            Assert.Equal("+" + 2 * coins, s.Shown(RewardType.Coins));
        }

        /// <summary>
        /// Three attempts are made, and one payment must result: for 15 coins the row ends at +30
        /// and the balance 15 higher.
        /// </summary>
        [Fact]
        public void The_free_doubling_pays_once_and_its_button_goes_off()
        {
            using var s = new DebriefingScene(3, 0).ShowAndSettle();
            int coins = DebriefingProgressBarAnimation.CoinsRewardInfo.RewardByMatch;
            Button middle = s.Offers._middleButton;

            s.Tap(middle);
            s.Tap(middle);
            // Called directly, past the button, so the handler itself has to refuse a second
            // payment; a disabled button alone would not pass.
            s.Offers.OnMiddleButton();
            s.Seconds(2f);

            Assert.False(middle.Interactable);
            Assert.Equal(s.CoinsAfterMatch + coins, DebriefingScene.Coins);
            Assert.Equal("+" + 2 * coins, s.Shown(RewardType.Coins));
        }

        // A match grants no tokens itself: the row shows the last grant (4). The free doubling puts 4 into the pool
        // (1 + 4) and grants a win's 10 from it, so only the 5 it holds move.
        [Fact]
        public void The_doubled_tokens_never_exceed_what_the_pool_holds()
        {
            using var s = new DebriefingScene(1, 0, tokenPool: 1);
            // Set after the constructor has saved the match and before the show, from which the
            // row takes its +4.
            s.Match.Manager.OldMatchData.TokensAddedAfterMatch = 4;
            int held = GetData.GetInt<TokensData>(TokensDataType.Tokens);
            s.ShowAndSettle();
            Assert.Equal("+4", s.Shown(RewardType.Tokens));

            s.Tap(s.Offers._middleButton);
            s.Seconds(2f);

            // The win's grant of 10 is cut to the pool's 1 + 4 = 5, which leaves the pool at
            // exactly 0.
            Assert.Equal(held + 5, GetData.GetInt<TokensData>(TokensDataType.Tokens));
            Assert.Equal(0, GetData.GetInt<TokensData>(TokensDataType.TotalTokens));
        }

        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void Leaving_shows_the_interstitial_only_when_no_debriefing_ad_was_watched(bool watchAd, bool interstitial)
        {
            using var s = new DebriefingScene(2, 0, interstitials: true);
            // A player past the first matches, whom the result rules alone decide for.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 3);
            // Loaded before the exit is pressed, so in the case without a watched ad there is one
            // ready to show.
            s.Ads.LoadInterstitial(DebriefingDialog.INTERSTITIAL_PLACEMENT);
            s.ShowAndSettle();
            if (watchAd)
            {
                s.Tap(s.Offers._leftButton);
                s.WatchAd();
                s.Seconds(2f);
            }

            s.Tap(s.Dialog.MainButton);

            Assert.Equal(interstitial, s.Ads.IsShowing && s.Ads.CurrentAd.Format == AdFormat.Interstitial);
            if (interstitial)
            {
                // The lobby waits for the ad: it must not be open while the interstitial is up,
                // and opens in the frame after the ad ends.
                Assert.False(s.LobbyOpen);
                s.Ads.CompleteCurrentAd(true);
                s.Match.Host.Step();
            }
            Assert.True(s.LobbyOpen);
            // Holds on both ways out, with an interstitial or without one, since leaving must
            // finish the ad step in either case.
            Assert.True(s.Dialog.IsAdsEnd);
        }

        /// <summary>
        /// The first two cases lie on either side of the one-second limit. The third is well past
        /// it, so only the league tutorial can be what holds the key back.
        /// </summary>
        [Theory]
        [InlineData(0.5f, false, false)]
        [InlineData(1.2f, false, true)]
        [InlineData(3f, true, false)]
        public void The_back_key_leaves_from_a_second_after_the_show_and_not_during_the_league_tutorial(float after, bool leagueTutorial, bool leaves)
        {
            using var s = new DebriefingScene(1, 1);
            leagues.LeagueDebriefingTutorial.IsTutorialEnabled = leagueTutorial;
            s.Show();
            // The time is counted from the open state, so the opening does not eat into the 0.5
            // and 1.2 seconds.
            s.Match.Host.StepUntil(() => s.Dialog.State == DialogState.Open);

            s.Seconds(after);
            s.PressBack();
            s.Match.Host.Step(2);

            Assert.Equal(!leaves, s.DebriefingOpen);
            Assert.Equal(leaves, s.LobbyOpen);
        }

        [Fact]
        public void While_one_button_is_held_the_others_cannot_be_pressed()
        {
            using var s = new DebriefingScene(2, 1).ShowAndSettle();
            Button play = s.Dialog._playButton, exit = s.Dialog.MainButton, middle = s.Offers._middleButton;
            Assert.True(play.Interactable && exit.Interactable && middle.Interactable);

            // Pressed without a release, so the button stays held across the step; the others must
            // be off by the next frame while the held one stays usable.
            s.Press(play);
            s.Match.Host.Step();
            Assert.True(play.Interactable);
            Assert.False(exit.Interactable || middle.Interactable);

            s.Release(play);
            s.Match.Host.Step();
            Assert.True(exit.Interactable && middle.Interactable);
        }

        // The accrual switches input off while it works; the end of the show switches it on, whichever ran first.
        [Fact]
        public void Input_comes_on_when_the_show_finishes_after_the_accrual_and_again_after_a_dialog_over_it()
        {
            // Shown without settling, so that the input switch is checked as soon as the dialog
            // reports open.
            using var s = new DebriefingScene(2, 1).Show();
            s.Match.Host.StepUntil(() => s.Dialog.State == DialogState.Open);
            Assert.True(s.Dialog.InputEnable);
            // Kept to show that covering and uncovering the debriefing does not pay the match's
            // trophies a second time.
            int trophies = DebriefingScene.TotalTrophies, rank = DebriefingScene.RankTrophies;

            s.Manager.ShowDialogImmediately<Ui.DialogA>();
            s.Seconds(0.5f);
            s.Manager.GetDialog(nameof(Ui.DialogA)).Close();
            // Both conditions are needed: the dialog must be back in its open state and its object
            // active again.
            s.Match.Host.StepUntil(() => s.Dialog.State == DialogState.Open && s.DebriefingOpen);
            s.Seconds(0.5f);

            Assert.True(s.Dialog.InputEnable);
            Assert.Equal(trophies, DebriefingScene.TotalTrophies);
            Assert.Equal(rank, DebriefingScene.RankTrophies);
        }

        [Fact]
        public void A_fixed_opponent_rank_shows_that_rank_and_its_trophies()
        {
            using var s = new DebriefingScene(2, 1);
            // The game makes the debriefing while it loads, so it hears the fixed rank before any match ends.
            s.Show();
            // The first showing is only there to set up the dialog's listeners; it is closed and
            // given a second to go before the match is saved again.
            s.Dialog.Close();
            s.Seconds(1f);
            s.Match.Manager.TrySaveMathDataAfterMatch();
            // Sent while the dialog is closed and before the second show, which then has to use
            // rank 5 and 3 trophies instead of a drawn opponent.
            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_ENEMY_RANK, true);
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_ENEMY_RANK, 5);
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_ENEMY_TROPHIES, 3);
            s.Show();
            s.Seconds(0.5f);

            var progress = s.Dialog.GetComponentInChildren<DebriefingProgressBarAnimation>();
            // There is a bar for each side; Single also fails if the opponent's is missing or
            // inactive.
            RankBarAnimation opponent = s.Dialog.GetComponentsInChildren<RankBarAnimation>().Single(b => !b._isPlayer);
            Assert.Equal(5, opponent.ShownRank);
            Assert.Equal(progression.RankSprite.Shipped.For(5), opponent._rankIcon.SpriteId);
            // The fixed 3 trophies come on top of the model's own figure for the rank and do not
            // replace it.
            Assert.Equal(progress.EnemyRankModel.NumberOfTrophiesInCurrentRank() + 3, progress.EnemyRankBefore.AllTrophies);
        }

        // A player past the banner's gates and the road's tutorial, with no road reward reached: the road opens for looking.
        private static DebriefingScene GloryRoadLooker(bool lobbyTutorialDue)
        {
            // The road's dialogs are registered only with this flag, and the road button needs
            // them to have something to open.
            var s = new DebriefingScene(1, 2, gloryRoad: true);
            RemoteConfigsSettings.AdvertisementConfig.TopScreenBanner = new TopScreenBanner { Enabled = true, MatchesToUnlock = 3 };
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            GetData.SetInt<TutorialData>(TutorialType.GloryRoad, 1);
            // The level-up tutorial, when not yet run, is a lobby tutorial still to come.
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, lobbyTutorialDue
                ? ui.dialogs.lobbyDialog.LobbyChecker.LEVEL_UP_NOT_STARTED
                : ui.dialogs.lobbyDialog.LobbyChecker.LEVEL_UP_COMPLETE);
            platform.storage.Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
            s.ShowAndSettle();
            // Short of the first milestone, whatever the match paid.
            GetData.SetInt<TrophiesData>(TrophiesDataType.ToNextReward, gloryRoad.GloryRoadProgress.TotalTrophies + 10);
            // The next reward was just set 10 trophies above the current total, so none can be
            // collected. The caller owns the scene and must dispose it.
            return s;
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_glory_road_button_opens_the_road_over_the_debriefing_without_banner_and_its_close_comes_back(bool lobbyTutorialDue)
        {
            using DebriefingScene s = GloryRoadLooker(lobbyTutorialDue);
            Assert.True(s.Ads.IsBannerVisible);
            Assert.True(s.Dialog._bannerController.BackgroundShown);
            Button road = s.Dialog._gloryRoadButton;
            Assert.True(road.GameObject.ActiveInHierarchy && road.Interactable);
            // With a reward waiting, the road would not be opened just for looking, so this is
            // checked before the tap.
            Assert.False(gloryRoad.GloryRoadButton.CanGetReward());

            s.Tap(road);
            s.Seconds(1.5f);
            var window = s.Manager.FindShown<gloryRoad.GloryRoadDialog>();
            Assert.NotNull(window);
            Assert.True(window._openedInDebriefing);
            Assert.False(window._isRewardOpening);
            Assert.Same(window, s.Manager.LastOpenDialog);
            Assert.True(s.Dialog.IsGloryRoadOpen);
            // The debriefing stays up under the road, for the player to come back to.
            Assert.True(s.DebriefingOpen);
            Assert.False(s.LobbyOpen);
            Assert.False(s.Ads.IsBannerVisible);
            Assert.False(s.Dialog._bannerController.BackgroundShown);

            // Closing the road must return to the debriefing that stayed beneath it, not go on to
            // the lobby.
            s.Tap(window.closeButton);
            s.Seconds(1.5f);
            Assert.Null(s.Manager.FindShown<gloryRoad.GloryRoadDialog>());
            Assert.True(s.DebriefingOpen);
            Assert.False(s.LobbyOpen);
            Assert.False(s.Dialog.IsGloryRoadOpen);
            results.end_window.TutorialEndWindow tutorial = s.Dialog._tutorialEndWindow;
            // The hand appears only when a lobby tutorial is still due; a hand that was not
            // created counts as not shown.
            Assert.Equal(lobbyTutorialDue, tutorial.IsRunning);
            Assert.Equal(lobbyTutorialDue, tutorial.Hand != null && tutorial.Hand.ActiveInHierarchy);
            // The strip comes back, and with no tutorial to lead to, the banner over it.
            Assert.True(s.Dialog._bannerController.BackgroundShown);
            if (!lobbyTutorialDue) Assert.True(s.Ads.IsBannerVisible);

            // The exit leads to the lobby either way, and the lobby hears that the way back is done.
            s.Tap(s.Dialog.MainButton);
            // Gives the debriefing time to close and the lobby time to appear; leaving also has to
            // stop the tutorial if it was running.
            s.Seconds(1.5f);
            Assert.False(s.DebriefingOpen);
            Assert.True(s.LobbyOpen);
            Assert.True(s.Dialog.IsAdsEnd);
            Assert.False(tutorial.IsRunning);
        }

        [Fact]
        public void Back_from_the_glory_road_with_a_lobby_tutorial_the_hand_and_mask_lead_to_exit_which_closes_and_resets()
        {
            using var s = new DebriefingScene(2, 1).ShowAndSettle();
            // The level-up tutorial not yet run is a lobby tutorial still to come.
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, ui.dialogs.lobbyDialog.LobbyChecker.LEVEL_UP_NOT_STARTED);
            results.end_window.TutorialEndWindow tutorial = s.Dialog._tutorialEndWindow;

            // Stands for the road's closing: the event is raised directly, as this scene registers
            // no glory road dialogs.
            EventManager<bool>.Invoke(GloryRoadEvents.ON_DISABLE, true);
            s.Seconds(0.5f);

            Assert.True(tutorial.IsRunning);
            Assert.NotNull(tutorial.Mask);
            Assert.True(tutorial.Hand.ActiveInHierarchy);
            // While the hand leads to the exit button, the back key must not close the debriefing;
            // only the button does.
            s.PressBack();
            Assert.True(s.DebriefingOpen);

            s.Tap(s.Dialog.MainButton);
            s.Seconds(1f);

            Assert.False(s.DebriefingOpen);
            Assert.Null(tutorial.Mask);
            Assert.False(tutorial.IsRunning);
            // Closing also clears the rows for the next showing. The text can still be read
            // because the row is looked up among inactive children.
            Assert.Equal("0", s.Shown(RewardType.Coins));
        }
    
        // Rank 1 spans 0-20 trophies, rank 2 20-50; a win at rank 1 or 2 gives 12, a loss at rank 2 takes 2.
        [Theory]
        [InlineData(2, 1, 25, 2, "5/30", "17/30")]
        [InlineData(2, 1, 17, 1, "17/20", "9/30")]
        public void The_first_panel_replays_the_matchs_rank_trophies_on_the_players_bar_before_the_rewards_come(
            int goals, int against, int trophies, int rankBefore, string countBefore, string countAfter)
        {
            // With 25 trophies at rank 2 the bar shows 25 - 20 = 5 of 50 - 20 = 30, and a win's 12
            // make it 17/30. With 17 at rank 1 the win leads to 29, which is rank 2 with 9/30.
            using var s = new DebriefingScene(goals, against);
            // Made while the game loads, as the warm-up does, so its views are up when the figures come.
            s.Show();
            s.Dialog.Close();
            s.Seconds(1f);
            match.MatchFlow.RequestLobby(afterMatch: true);
            var character = (data.catalogue.CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            // Written after the constructor has saved its match, so the bar starts from these
            // figures whatever that save did. Trophies and rank are separate entries and have to
            // agree with each other.
            GetData.Get<RankData>().SetRankDataBy(character, RankDataType.Trophies, trophies);
            GetData.Get<RankData>().SetRankDataBy(character, RankDataType.Rank, rankBefore);
            s.Show();

            var bar = s.Dialog.GetComponentInChildren<progression.rank.SkinRankAnimation>(true);
            RankBarAnimation badge = s.Dialog.GetComponentsInChildren<RankBarAnimation>(true).Single(b => b._isPlayer);
            RectTransform fill = (RectTransform)bar._skinRankVisual._progressBar.Transform;
            Text count = bar._skinRankVisual._trophiesInCurrentRank;
            // Read right after the show, when the match's trophies are already in the saved data,
            // while the bar still shows the count from before them. The bar replays a change that
            // has been made.
            int rankAfter = new progression.Rank(GetData.Get<RankData>(), core.Game.ConfigStorage.CharacterRankConfig).GetRank();
            Assert.Equal(countBefore, count.Value);
            float widthBefore = fill.SizeDelta.X;

            var seen = new List<string> { count.Value };
            float panel = DebriefingValues.Current.FirstPanelSeconds;
            // Stops 0.1 seconds short of the panel's end, so the checks below still see the first
            // panel. Each new text is noted once, which keeps the order in which the counts
            // appeared.
            for (float t = 0f; t < panel - 0.1f; t += TestHost.FrameSeconds)
            {
                s.Match.Host.Step();
                if (seen[^1] != count.Value) seen.Add(count.Value);
            }
            // Still on the first panel, the badge up, and the bar has arrived.
            Assert.True(badge.Transform.LocalScale.X > 0.9f);
            Assert.Equal(countAfter, count.Value);
            // More than the first and last text must have appeared, so a bar that jumps straight
            // to its end fails.
            Assert.True(seen.Count > 2, string.Join(" ", seen));
            Assert.Equal(bar._skinRankVisual._rankSprite.For(rankAfter), badge._rankIcon.SpriteId);
            // Within one rank the fill's width can be compared, and it must grow for a win. On a
            // rank-up the bar starts over, so the texts are checked instead: 19/20 is followed
            // directly by 0/30, with no 20/20 between.
            if (rankAfter == rankBefore) Assert.Equal(goals > against, fill.SizeDelta.X > widthBefore);
            else Assert.Equal(new[] { "19/20", "0/30" }, seen.SkipWhile(c => c != "19/20").Take(2));
        }
}
}
