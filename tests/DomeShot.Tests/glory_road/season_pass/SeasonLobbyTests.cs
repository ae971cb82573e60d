/*
 * Checks the parts of a season that the player meets outside its window: the lobby button with its
 * progress bar and dot, the countdown, the dialog that starts a season, and the reward rows
 * shipped with the game. Each scene test builds a SeasonFixture, puts points, dates or claimed
 * rewards into it, and then steps its scene or raises a lobby event so that the views read the new
 * state. The last test reads the shipped assets directly before it uses a fixture.
 */
using System.Numerics;
using core.timers;
using data.catalogue;
using data.configs;
using data.save;
using gloryRoad;
using gloryRoad.seasonPass;
using platform.engine;
using platform.localization;
using platform.ui;

namespace DomeShot.Tests.GloryRoad.SeasonPass
{
    /// <summary>The lobby's season button, the season timer, the start dialog and the shipped season rows.</summary>
    public sealed class SeasonLobbyTests
    {
        /// <summary>
        /// Width of the full bar; the widths expected below are fractions of it.
        /// </summary>
        private const float BarWidth = 300f;

        /// <summary>
        /// Builds the button by hand from bare objects and returns it still inactive. The caller
        /// sets up the points and activates it, so the first thing the button shows comes from that
        /// data.
        /// </summary>
        private static SeasonPassLobbyButton LobbyButton(SeasonFixture f, out RectTransform bar, out Text text, out GameObject dot)
        {
            var root = (RectTransform)RectTransform.CreateObject("SeasonButton", f.Manager.Transform).Transform;
            // Kept inactive while the parts are assigned, because an active object could start the
            // component before its bar, text and dot are set.
            root.GameObject.SetActive(false);
            bar = (RectTransform)RectTransform.CreateObject("Bar", root).Transform;
            bar.SizeDelta = new Vector2(BarWidth, 40f);
            text = RectTransform.CreateObject("Text", root).AddComponent<Text>();
            dot = RectTransform.CreateObject("Dot", root);
            SeasonPassLobbyButton button = root.GameObject.AddComponent<SeasonPassLobbyButton>();
            button._progressBar = bar;
            button._progressText = text;
            button._notificator = dot;
            button._durationForOnePoint = 0.05f;
            return button;
        }

        /// <summary>
        /// The default levels need 100 and then 150 points. Going from 90 to 120 therefore
        /// completes the first level with 10 points and leaves 20 of 150 in the second.
        /// </summary>
        [Fact]
        public void After_a_match_the_bar_fills_through_the_level_it_completes_into_the_next()
        {
            using var f = new SeasonFixture();
            f.Season.SetIntData(SeasonPassDataType.OldPoints, 90);
            f.Points = 120;
            SeasonPassLobbyButton button = LobbyButton(f, out RectTransform bar, out Text text, out _);
            button.GameObject.SetActive(true);
            f.Scene.Step();
            // Before UpdateVisual the button still shows the old points: 90 of 100, which is 270
            // of the 300 units of width.
            Assert.Equal("90/100", text.Value);
            Assert.Equal(BarWidth * 0.9f, bar.SizeDelta.X, 1);

            button.UpdateVisual();
            var texts = new List<string>();
            var widths = new List<float>();
            for (int i = 0; i < 180; i++)
            {
                f.Scene.Step();
                // A text is noted when it changes, so the list gives the order of the readings
                // without repeats, while the widths are kept for every step.
                if (texts.Count == 0 || texts[^1] != text.Value) texts.Add(text.Value);
                widths.Add(bar.SizeDelta.X);
            }

            // IndexOf gives -1 for a reading that never came up, so the check below fails both on
            // a missing reading and on a wrong order.
            int full = texts.IndexOf("100/100");
            int empty = texts.IndexOf("0/150");
            Assert.True(full >= 0 && empty > full, string.Join(", ", texts));
            Assert.Equal("20/150", texts[^1]);
            // The bar has to be seen full and then empty; a bar that slid straight from 270 to 40
            // would pass the final checks but fail these two.
            Assert.Contains(widths, w => Math.Abs(w - BarWidth) < 0.5f);
            Assert.Contains(0f, widths);
            // 20 of 150 points on a bar of 300 is 40.
            Assert.Equal(40f, bar.SizeDelta.X, 1);
            // The old points have caught up with the new ones, so the same gain is not left to be
            // animated again.
            Assert.Equal(120, f.Season.GetIntData(SeasonPassDataType.OldPoints));
        }

        /// <summary>
        /// The dot depends on three things: the level is reached, its reward is not yet received,
        /// and its row is open to the player. The steps below change one of them at a time.
        /// </summary>
        [Fact]
        public void The_dot_shows_while_a_reached_reward_waits()
        {
            using var f = new SeasonFixture();
            f.Rows((SeasonFixture.CoinsOf(5), SeasonFixture.GemsOf(1)), (SeasonFixture.CoinsOf(5), SeasonFixture.GemsOf(1)));
            // 100 points complete the first level and leave the second one unreached, so its
            // rewards cannot light the dot.
            f.Points = 100;
            SeasonPassLobbyButton button = LobbyButton(f, out _, out _, out GameObject dot);
            button.GameObject.SetActive(true);
            Assert.True(dot.ActiveSelf);

            // With the free reward taken, the gems of the same level are still there, but the paid
            // row is not bought and they do not count.
            f.Season.SetReceivedReward(SeasonPassType.Free, 0);
            core.eventsystem.EventManager.Invoke(configs.Constants.LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            Assert.False(dot.ActiveSelf);

            // Buying the row makes those gems claimable, and the dot returns without any new
            // points.
            SeasonPassManager.IsPaidBought = true;
            core.eventsystem.EventManager.Invoke(configs.Constants.LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            Assert.True(dot.ActiveSelf);
        }

        [Theory]
        [InlineData("English", "3d 4h")]
        [InlineData("Russian", "3д 4ч")]
        public void The_season_timer_reads_days_and_hours_in_the_language(string language, string shown)
        {
            using var f = new SeasonFixture();
            Localization.CurrentLanguage = language;
            f.At(25, 20);
            // Steps back 3 days, 4 hours, 5 minutes and 6 seconds from hour 20 of day 25. The
            // timer shows days and hours and drops the rest.
            f.Host.Clock.Advance(-new TimeSpan(3, 4, 5, 6));
            var go = RectTransform.CreateObject("Timer", f.Manager.Transform);
            go.SetActive(false);
            Text text = go.AddComponent<Text>();
            SeasonPassTimer timer = go.AddComponent<SeasonPassTimer>();
            timer._timerText = text;
            timer._timerLocalization = go.AddComponent<LocalizationTimer>();
            go.SetActive(true);

            Assert.Equal(shown, text.Value);
            // Two seconds later 3 days, 4 hours, 5 minutes and 4 seconds remain, so the text must
            // not change.
            f.RunSeconds(2);
            Assert.Equal(shown, text.Value);
        }

        /// <summary>
        /// The match played just before the season starts counts towards it: a win brings 10 points
        /// into the new season, a draw none.
        /// </summary>
        [Theory]
        [InlineData(MatchStatus.Win, 10)]
        [InlineData(MatchStatus.Draw, 0)]
        public void A_first_season_counts_the_won_match_that_opened_it(MatchStatus last, int points)
        {
            using var f = new SeasonFixture();
            f.Eligible();
            f.At(10, 12);
            SeasonPassManager.CheckSeasonState();
            // The match result has to be in the history before the season starts, since that is
            // when its points are given.
            f.Matches.SetLastMatchHistory(last);
            f.Tutorial.SetIntData(TutorialType.Store, 1);

            Assert.True(SeasonPassQueue.TryStartNewSeason());
            f.Scene.Step(40);

            Assert.NotNull(f.Open<StartSeasonDialog>());
            Assert.True(SeasonPassData.SeasonWasStarted);
            Assert.Equal("32026", SeasonPassData.CurrentSeasonId);
            Assert.Equal(points, f.Points);
        }

        [Fact]
        public void Shipped_season_rows_hold_only_kinds_a_claim_hands_out_and_another_kind_is_reported()
        {
            var shipped = ConfigAssets.Load<SeasonPassRemoteConfig>("SeasonPassRemoteConfig");
            // Rewards name their kind as text, so each one must first parse to a known kind and
            // then be a kind that a claim can hand out. The message names the row that fails.
            foreach (BaseReward r in shipped.FreeRewards.Concat(shipped.PaidRewards))
            {
                Assert.True(r.TryGetCollectionType(out RewardCollectionType type));
                Assert.True(SeasonPassAwards.IsGrantedKind(type), $"{r.CollectionType} {r.ItemType}");
            }
            var ladder = ConfigAssets.Load<SeasonPassConfig>(SeasonPassConfig.PATH);
            Assert.Equal(30, ladder._pointsLevel.Length);
            // One free reward for each level threshold; a shorter row would leave a level with
            // nothing to claim.
            Assert.Equal(ladder._pointsLevel.Length, shipped.FreeRewards.Count);

            using var f = new SeasonFixture();
            // Booster is a kind that a claim does not grant. Building the rows reports it as a
            // warning that names the kind.
            f.Rows((new BaseReward { CollectionType = "Booster", ItemType = "BigBall", Amount = 1 }, SeasonFixture.GemsOf(1)));
            Assert.Contains(f.Warnings, w => w.Contains("Booster", StringComparison.Ordinal));
        }
    }
}
