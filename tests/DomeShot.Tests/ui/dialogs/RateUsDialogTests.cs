/*
 * Drives the rate-us flow from star taps through to the coins in the bank, using a headless dialog
 * scene. xUnit builds a new instance of the class for each test case, so the constructor registers
 * fresh data objects, remote settings and a reward list before a dialog opens. Those live in
 * static holders that the dialogs read, while progress between dialogs passes through Preferences
 * keys. A test opens a dialog, taps or changes focus, steps frames so that closing and follow-up
 * dialogs can run, then checks coins, stored keys and dialog states.
 */
using configs.Constants;
using core.Dialogs;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.services;
using platform.storage;
using platform.ui;
using rewards;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using ui.dialogs.rateDialog;
using ui.dialogs.rewardDialog;

namespace DomeShot.Tests.Ui.Dialogs
{
    /// <summary>The rate-us dialogs, the reward dialog they lead to, and the lobby's rate-us check, driven through taps and focus changes.</summary>
    public sealed class RateUsDialogTests : IDisposable
    {
        /// <summary>
        /// Differs from CoinReward on purpose of the checks: a balance that grew by 200 came from
        /// the simple dialog, one that grew by 300 from the reward list.
        /// </summary>
        private const int Gold = 200;
        private const int CoinReward = 300;
        private const int DaysToNext = 3;
        private const int MatchesToOpen = 10;

        /// <summary>
        /// Field initializers run before the constructor body, so the scene already exists when the
        /// data and settings are registered.
        /// </summary>
        private readonly DialogScene scene = new();
        private readonly BankData bank = new();
        private readonly PlayerData player = new();
        private readonly TempAwardsData awards = new();

        public RateUsDialogTests()
        {
            bank.InitializeDefaultData(null);
            player.InitializeDefaultData(null);
            awards.InitializeDefaultData(null);
            // The same instances stay in the fields, so a test can prepare the state through them
            // and read back what the dialogs changed.
            GetData.Initialize(new Dictionary<Type, global::data.save.Data>
            {
                [typeof(BankData)] = bank, [typeof(PlayerData)] = player, [typeof(TempAwardsData)] = awards,
            });
            // Replaces the whole static settings object, which also undoes the SimpleRateUsDialog
            // switch that the lobby test makes. The star cases 3 and 4 further down lie on either
            // side of the MinStartsValue of 4.
            RemoteConfigsSettings.gameplayConfig = new GameplayConfig
            {
                RateUsConfig = new RateUsConfig { GoldReward = Gold, MinStartsValue = 4 },
                LobbyDialogsConfig = new LobbyDialogsConfig { MatchCountToOpenRateUs = MatchesToOpen },
                PlayerSettings = new PlayerSettings { SimpleRateUsDialog = false },
            };
            // One reward by default, so taking the list adds exactly CoinReward. A test that needs
            // another count calls UseRewards again before it opens the dialog.
            UseRewards(1);
            RateDialogViews.Register();
        }

        public void Dispose() => scene.Dispose();

        private static LocalPlatformBridge Bridge => (LocalPlatformBridge)ServiceRegistry.Current.Bridge;
        private DialogManager M => scene.Manager;
        /// <summary>
        /// Read from the bank on each access, so a test must keep the earlier value in a local
        /// before the action it checks.
        /// </summary>
        private int Coins => bank.GetIntData(BankDataType.Coins);

        // A list of coin rewards, so that taking them shows in the bank.
        private static void UseRewards(int count)
        {
            // Each call swaps in a new holder instead of adding to the old one; with a count of 4
            // the list holds four entries of 300 coins each.
            var values = new RateUsValues { DaysToNextRateUs = DaysToNext };
            for (int i = 0; i < count; i++)
                values.Rewards.Add(new RateUsValues.RewardEntry { Type = RewardCollectionType.Currency, Index = 1, Amount = CoinReward, Icon = "icon/coin" });
            RateUsRewardsHolder.Use(new RateUsRewardsHolder(values));
        }

        /// <summary>
        /// The index counts from 0, so index 3 is the fourth star and gives a rating of 4.
        /// </summary>
        private void TapStar(StarsClickHandler stars, int index) => scene.Tap((RectTransform)stars._starButtons[index].Transform);

        private static string[] StarSprites(StarsClickHandler stars) => stars._stars.Select(s => s.SpriteId).ToArray();

        /// <summary>
        /// Takes the list from the current holder at the moment of the call, so UseRewards has to
        /// run first. Without the animation the cards can be checked at their final size and
        /// rotation.
        /// </summary>
        private RewardDialog ShowRewards(bool animate = false) =>
            M.ShowDialogImmediately<RewardDialog>(RateUsRewardsHolder.Current.GetRewardsList(), animate);

        /// <summary>
        /// One card still gets the width of two cells, while four cards get the width of four; the
        /// two cases cover the minimum and the growing width.
        /// </summary>
        [Theory]
        [InlineData(1, 2)]
        [InlineData(4, 4)]
        public void The_reward_panel_is_as_wide_as_its_cards_but_never_narrower_than_two(int rewards, int cells)
        {
            UseRewards(rewards);
            RewardDialog dialog = ShowRewards();
            // Each cell brings its own spacing and the side margin is added once, so four cards
            // need 4 * (cell + spacing) + margin.
            float width = (RewardDialogViews.CellSize.X + RewardDialogViews.CellSpacing) * cells + RewardPanel.SIDE_MARGIN;
            Assert.Equal(width, dialog._rewardPanel._panel.SizeDelta.X, 3);

            // The cards are made between 0.4 and 0.6 seconds after opening. The panel width above
            // is already right before any card exists, so it comes from the number of rewards and
            // not from the cards.
            scene.Seconds(0.4f);
            Assert.Empty(dialog.Cards);
            scene.Seconds(0.2f);
            // Shown without the pop-in: full size, no spin, after the first half second.
            Assert.Equal(rewards, dialog.Cards.Count);
            Assert.All(dialog.Cards, c => Assert.Equal(("x" + CoinReward, 1f, 0f), (c._amountText.Value, c.Transform.LocalScale.X, c.Transform.LocalRotation)));
        }

        [Fact]
        public void The_store_pages_own_focus_loss_does_not_take_the_reward_but_the_next_leave_does()
        {
            // Must be set before the dialog opens: it marks that the store page is about to take
            // the focus, which is the one focus loss that must not pay.
            Preferences.SetInt(RewardDialog.OPEN_URL, RewardDialog.STORE_PAGE_OPENING);
            RewardDialog dialog = ShowRewards();
            int before = Coins;

            // This first loss only moves the key on from STORE_PAGE_OPENING to STORE_PAGE_PASSED;
            // the coins stay as they were, also when the focus returns.
            scene.Host.Runtime.SetFocus(false);
            scene.Step();
            Assert.Equal((before, RewardDialog.STORE_PAGE_PASSED), (Coins, Preferences.GetInt(RewardDialog.OPEN_URL)));
            scene.Host.Runtime.SetFocus(true);
            scene.Step();
            Assert.Equal(before, Coins);

            // With the key at STORE_PAGE_PASSED, leaving counts as taking the reward: coins are
            // paid, the key goes back to 0, the reward is marked as taken and the dialog closes.
            scene.Host.Runtime.SetFocus(false);
            scene.Step(30);
            Assert.Equal(before + CoinReward, Coins);
            Assert.Equal(0, Preferences.GetInt(RewardDialog.OPEN_URL));
            Assert.Equal(RateUsRewardsHolder.REWARD_TAKEN, Preferences.GetInt(RewardDialog.GET_RATE_US_REWARD));
            Assert.Equal(DialogState.Closed, dialog.State);
            // A further leave after closing must not pay a second time.
            scene.Host.Runtime.SetFocus(true);
            scene.Host.Runtime.SetFocus(false);
            Assert.Equal(before + CoinReward, Coins);
        }

        [Fact]
        public void Tapping_the_dark_background_takes_the_reward_once_and_closes()
        {
            RewardDialog dialog = ShowRewards();
            int before = Coins;
            // Beside the window, on the dimmed screen.
            var corner = new System.Numerics.Vector2(30f, 30f);
            // Press and release fall in different frames, so the scene handles them as a real tap.
            // The 30 frames after it give the dialog time to close.
            scene.Press(0, corner);
            scene.Step();
            scene.Release(0, corner);
            scene.Step(30);
            Assert.Equal((before + CoinReward, DialogState.Closed), (Coins, dialog.State));
        }

        [Fact]
        public void Stars_light_up_to_the_tapped_one_and_the_rate_button_unlocks_at_the_first_tap()
        {
            RateUsDialog dialog = M.ShowDialogImmediately<RateUsDialog>();
            StarsClickHandler stars = dialog._stars;
            Assert.Equal(StarsClickHandler.NO_STARS, stars.ReceivedStars);
            Assert.False(stars._rateButton.Interactable);
            Assert.True(stars._lockedImage.ActiveSelf);
            // A tap on the rate button while no star is chosen must change nothing: the dialog
            // stays open, no coins arrive and the offer is not marked as granted.
            int coins = Coins;
            scene.Tap((RectTransform)dialog.MainButton.Transform);
            Assert.Equal((DialogState.Open, coins, false), (dialog.State, Coins, awards.IsRateUsGranted()));

            TapStar(stars, 3);
            Assert.False(stars._missClickButton.GameObject.ActiveSelf);
            Assert.Equal(4, stars.ReceivedStars);
            Assert.True(stars._rateButton.Interactable);
            Assert.False(stars._lockedImage.ActiveSelf);
            string on = StarsClickHandler.STAR_ON, off = StarsClickHandler.STAR_OFF;
            Assert.Equal(new[] { on, on, on, on, off }, StarSprites(stars));

            // Tapping the same star again keeps the rating; it does not switch the star off.
            TapStar(stars, 3);
            Assert.Equal(4, stars.ReceivedStars);
            Assert.Equal(new[] { on, on, on, on, off }, StarSprites(stars));

            // A lower star takes the rating down from 4 to 2 and puts out the stars above it.
            TapStar(stars, 1);
            Assert.Equal(2, stars.ReceivedStars);
            Assert.Equal(new[] { on, on, off, off, off }, StarSprites(stars));
        }

        [Theory]
        [InlineData(3, false)]
        [InlineData(4, true)]
        public void Only_more_than_three_stars_open_the_store_page_and_either_way_the_reward_dialog_follows(int starsGiven, bool storePage)
        {
            RateUsDialog dialog = M.ShowDialogImmediately<RateUsDialog>();
            scene.Step();
            // The preview shows one card because the default list holds one reward.
            Assert.Single(dialog.PreviewCards);
            TapStar(dialog._stars, starsGiven - 1);
            scene.Tap((RectTransform)dialog.MainButton.Transform);
            // Enough frames for this dialog to close and for the reward dialog to open after it.
            scene.Step(40);

            // With 4 stars the store address is opened once and both keys become 1; with 3 stars
            // nothing is opened and both keep 0. A reward state of 1 is the one for which the
            // lobby check below shows the reward dialog again.
            Assert.Equal(storePage ? new[] { global::ui.dialogs.DialogLinks.BuiltIn.StoreUrl } : Array.Empty<string>(), Bridge.OpenedUrls);
            Assert.Equal(storePage ? 1 : 0, Preferences.GetInt(RewardDialog.OPEN_URL));
            Assert.Equal(storePage ? 1 : 0, Preferences.GetInt(RewardDialog.GET_RATE_US_REWARD));
            Assert.True(awards.IsRateUsGranted());
            Assert.Equal(DialogState.Closed, dialog.State);
            RewardDialog rewards = Assert.IsType<RewardDialog>(M.GetDialog(nameof(RewardDialog)));
            Assert.Equal(DialogState.Open, rewards.State);
            Assert.False(rewards._animate);
        }

        [Fact]
        public void The_simple_dialog_pays_its_coins_for_a_single_star_without_the_store_page()
        {
            SimpleRateUsDialog dialog = M.ShowDialogImmediately<SimpleRateUsDialog>();
            int before = Coins;
            // Even one star is enough here: the 200 coins go straight to the bank, with no reward
            // dialog and no store page.
            TapStar(dialog._stars, 0);
            Assert.Equal("+" + Gold, dialog._stars._coinsValueText.Value);
            scene.Tap((RectTransform)dialog.MainButton.Transform);
            scene.Step(30);
            Assert.Equal(before + Gold, Coins);
            Assert.Empty(Bridge.OpenedUrls);
            Assert.True(awards.IsRateUsGranted());
            Assert.Equal(DialogState.Closed, dialog.State);
        }

        [Fact]
        public void Closing_postpones_the_offer_by_an_iso_date_that_is_read_back_in_any_culture()
        {
            var culture = System.Globalization.CultureInfo.CurrentCulture;
            try
            {
                // Russian and US English write dates differently, so a date saved in the culture's
                // own format would not survive the switch below.
                System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ru-RU");
                // Done before the dialog opens, because the test closes it with the back button
                // and not with a tap.
                SystemBackButton.Init();
                core.eventsystem.EventManager<bool>.Invoke(configs.Constants.LobbyEvents.ON_ENABLE, false);
                RateUsDialog dialog = M.ShowDialogImmediately<RateUsDialog>();
                scene.PressBack();
                scene.Step(30);
                Assert.Equal(DialogState.Closed, dialog.State);
                Assert.Equal(scene.Host.Clock.Now.Date.AddDays(DaysToNext).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture),
                    Preferences.GetString(RateUsDate.KEY));
                Assert.Equal(1, Preferences.GetInt(RateUsDialog.RATE_US_DIALOG_CLOSED));
                Assert.False(awards.IsRateUsGranted());

                System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");
                Assert.Equal(scene.Host.Clock.Now.Date.AddDays(DaysToNext), RateUsDate.Stored());
                Assert.False(RateUsDate.EnoughTimeHasPassed());
                // The stored day itself already counts as due: a date three days ahead is refused
                // today and accepted once the clock has moved exactly three days.
                scene.Host.Clock.Advance(TimeSpan.FromDays(DaysToNext));
                Assert.True(RateUsDate.EnoughTimeHasPassed());
            }
            finally
            {
                // The culture belongs to the running thread, so it is put back even when an
                // assertion fails; otherwise later tests could run under another culture.
                System.Globalization.CultureInfo.CurrentCulture = culture;
            }
        }

        /// <summary>
        /// The second value is a real date far in the future, but not in ISO form. Had it been
        /// accepted, the offer would not be due, so this case shows that other formats are refused.
        /// </summary>
        [Theory]
        [InlineData("not a date")]
        [InlineData("12/31/2099")]
        [InlineData("")]
        public void An_unreadable_rate_us_date_counts_as_due(string stored)
        {
            Preferences.SetString(RateUsDate.KEY, stored);
            Assert.Null(RateUsDate.Stored());
            Assert.True(RateUsDate.EnoughTimeHasPassed());
        }

        [Theory]
        [InlineData("http://domeshot.example/download")]
        [InlineData("file:///etc/passwd")]
        [InlineData("javascript:alert(1)")]
        [InlineData("")]
        public void Only_an_https_store_address_goes_to_the_browser(string url)
        {
            // A refusal shows twice: Open returns false and the bridge records no address. The
            // last line checks the game's own address, which does not depend on the case.
            Assert.False(StorePage.Open(url));
            Assert.Empty(Bridge.OpenedUrls);
            Assert.StartsWith("https://", StorePage.Address);
        }

        // played, granted, GET_RATE_US_REWARD, date offset in days (null: none), simple -> dialog expected
        [Theory]
        [InlineData(MatchesToOpen - 1, false, 0, null, false, null)]
        [InlineData(MatchesToOpen, false, 0, null, false, nameof(RateUsDialog))]
        [InlineData(MatchesToOpen, false, 0, null, true, nameof(SimpleRateUsDialog))]
        [InlineData(MatchesToOpen, false, 0, 1, true, null)]
        [InlineData(MatchesToOpen, false, 0, 0, true, nameof(SimpleRateUsDialog))]
        [InlineData(MatchesToOpen, true, 1, null, false, nameof(RewardDialog))]
        [InlineData(MatchesToOpen, true, 2, null, false, null)]
        [InlineData(MatchesToOpen, true, 0, null, false, null)]
        public void The_lobby_check_opens_the_dialog_that_is_due(int played, bool granted, int rewardState, int? dueInDays, bool simple, string expected)
        {
            // 9 matches are one short of the limit and open nothing; 10 are enough.
            player.SetIntData(PlayerDataType.PlayedMatches, played);
            // Once granted, only the reward state decides: 1 brings back the reward dialog, while
            // 0 and 2 open nothing.
            if (granted) awards.Rated();
            Preferences.SetInt(RewardDialog.GET_RATE_US_REWARD, rewardState);
            // Without an offset no date is written, and a missing date counts as due. An offset of
            // 0 is due today, 1 still has to wait.
            if (dueInDays is int days)
                Preferences.SetString(RateUsDate.KEY, scene.Host.Clock.Now.Date.AddDays(days).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
            RemoteConfigsSettings.gameplayConfig.PlayerSettings.SimpleRateUsDialog = simple;

            bool opened = LobbyRateUs.ShowRateUsDialog();
            scene.Step();

            Assert.Equal(expected != null, opened);
            // Gives null when no dialog is shown, which matches the null in the cases that expect
            // none.
            string shown = M.ShownItems.Select(d => d.Dialog?.Name).LastOrDefault();
            Assert.Equal(expected, shown);
        }
    }
}
