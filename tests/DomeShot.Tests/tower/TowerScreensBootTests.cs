/*
 * Boots the real game and drives its tower windows by taps and frame steps, checking both the
 * widgets and the saved progress. The state shared by the flows is a phase number per league: it
 * counts guards beaten, then boss lives taken, then one more once the tower reward is collected.
 * Lobby prepares a host, and AfterMatch writes a phase and a match result into the saves, so the
 * tower screen plays the outcome without a match being fought. The second class reaches the same
 * screen from the leagues window, with a board whose rank is fixed by the test. There the host is
 * set up by hand, so the story and tutorial flags must be written before the tower button is
 * tapped.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.input;
using platform.storage;
using tower;
using tower.screens;

namespace DomeShot.Tests.Tower
{
    /// <summary>The real game at its lobby: the tower button, the selection window's cards and the tower screen's flows.</summary>
    public class TowerScreensBootTests
    {
        /// <summary>
        /// Frames are counted at 60 to the second, so waits such as 6 * Second read as game time.
        /// </summary>
        private const int Second = 60;

        /// <summary>
        /// The callback runs last, so a test can overwrite the flags set here, and it still runs
        /// ahead of any window the test opens.
        /// </summary>
        internal static BootHost Lobby(Action before = null)
        {
            var boot = new BootHost();
            boot.PassFirstStart();
            // With exactly one match played and this flag unset, the lobby would owe the player
            // its tower tutorial.
            TowerTutorialInLobby.CampaignTutorialWasFinished = true;
            // The first tower's phrases have tests of their own.
            Preferences.SetInt(TowerTutorial.TOWER_TUTORIAL_PHRASE_SHOWED, 99);
            StoriesSeen();
            before?.Invoke();
            return boot;
        }

        /// <summary>Every tower's opening story behind the player: the story has tests of its own.</summary>
        internal static void StoriesSeen()
        {
            // A story's place is the league's number plus one, so the league numbered 2 is marked
            // at place 3. Casting the league without the shift would mark another tower's story.
            foreach (LeaguesType league in Enum.GetValues<LeaguesType>())
                GetData.Get<CutsceneData>().AddShowedCutscene(new CutsceneKey((CutscenePlace)((int)league + 1), TowerDialog.CUTSCENE_INDEX));
        }

        /// <summary>
        /// Read afresh on each use, so a test keeps the earlier balance in a local before the step
        /// that pays out.
        /// </summary>
        private static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);

        /// <summary>
        /// The full name is needed because a bare Tower inside this namespace means
        /// DomeShot.Tests.Tower itself.
        /// </summary>
        private static global::tower.Tower TowerOf(LeaguesType league) => TowerDistributorData.Current.GetTowerInLeague(league);

        /// <summary>
        /// Goes through the lobby's own button and returns only once the window is fully open, so
        /// callers can tap its cards at once.
        /// </summary>
        private static DirtyDozenDialog OpenSelection(BootHost boot)
        {
            var button = GameObject.FindObjectOfType<lobby.LobbyChampingButtonController>();
            Assert.NotNull(button);
            boot.Tap(button._button);
            // While no window is shown the left side is null, which is not equal to Open, so the
            // wait simply goes on.
            boot.FramesUntil(() => boot.Shown<DirtyDozenDialog>()?.State == DialogState.Open);
            return boot.Shown<DirtyDozenDialog>();
        }

        /// <summary>The tower screen opened by the lobby straight after a tower match, with the result already recorded.</summary>
        internal static TowerDialog AfterMatch(BootHost boot, LeaguesType league, int phase, bool won)
        {
            // This is the phase the match was played at. The win or loss is applied later by the
            // screen: phase 0 with a win is saved here as 0 and becomes 1 there.
            TowerData.SaveData(phase, league);
            // The match flag, the league name and the result have to be stored before OpenTower,
            // because the screen that it brings up acts on them.
            Preferences.SetInt(TowerData.IS_MATCH_IS_TOWER, 1);
            Preferences.SetString(TowerData.CURRENT_TOWER_MATCH, league.ToString());
            Preferences.SetInt(won ? TowerData.IS_WIN_LAST_MATCH : TowerData.IS_LOSE_LAST_MATCH, 1);
            GameObject.FindObjectOfType<ui.dialogs.lobbyDialog.LobbyDialog>().OpenTower();
            // Waits for the screen to exist, not for its result animation to end, so callers step
            // several more seconds before checking.
            boot.FramesUntil(() => boot.Shown<TowerDialog>() != null);
            return boot.Shown<TowerDialog>();
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_selection_window_shows_a_card_per_tower_open_after_a_beaten_tower_and_locked_after_an_unbeaten_one(bool rewardTaken)
        {
            // The first tower is beaten, its reward waiting or taken; the second is open; the rest are locked.
            using BootHost boot = Lobby(() =>
            {
                global::tower.Tower first = TowerOf(LeaguesType.Study);
                // Study has one guard and a boss of three lives, so 1 + 3 = 4 means beaten with
                // the reward waiting, and 5 means the reward was taken.
                TowerData.SaveData(first.CountGuards + first.Boss.CountHealth + (rewardTaken ? 1 : 0), LeaguesType.Study);
            });
            DirtyDozenDialog window = OpenSelection(boot);
            IReadOnlyList<DirtyDozenShower> cards = window.Controller.Cards;

            Assert.Equal(TowerDistributorData.Current.GetCountTower, cards.Count);
            // The line above follows the configuration; this one pins the number, so adding or
            // removing a tower has to be acknowledged here.
            Assert.Equal(11, cards.Count);
            Assert.False(cards[0].IsLock);
            // A reward still waiting keeps the tower enterable.
            Assert.Equal(!rewardTaken, cards[0].OpenTowerButton.GameObject.ActiveSelf);
            // The info object takes the button's place: of the two, one is active and the other
            // hidden in both cases.
            Assert.Equal(rewardTaken, cards[0]._infoObj.ActiveSelf);
            Assert.False(cards[1].IsLock);
            Assert.True(cards[1].OpenTowerButton.GameObject.ActiveInHierarchy);
            // The arrow after a beaten tower is green even while its reward still waits.
            Assert.True(cards[0]._arrowController.GreenShown);
            // Cards 0 and 1 are the beaten and the open tower, so the locked ones start at index
            // 2.
            for (int i = 2; i < cards.Count; i++)
            {
                Assert.True(cards[i].IsLock);
                Assert.True(cards[i]._skinAvatarTower.IsLock);
                // The locked boss is its own skeleton, dimmed to grey.
                Assert.Equal(TowerOf(cards[i].LeaguesType).Boss.OpponentName.ToString(), cards[i]._skinAvatarTower.ShownCharacter);
                Assert.Equal(SkinAvatarTower.LockedTint, cards[i]._skinAvatarTower.Graphic.Color);
                Assert.True(cards[i]._dirtyDozenCardController.IsClosed);
            }
            // The second tower is open but unbeaten, so the arrow leading on from it is red. The
            // last card has no tower after it and shows neither colour.
            Assert.True(cards[1]._arrowController.RedShown);
            Assert.False(cards[^1]._arrowController.RedShown || cards[^1]._arrowController.GreenShown);
            // Only active elements are counted, so a spare one left visible fails the test just as
            // a missing one does.
            Assert.Equal(TowerOf(cards[1].LeaguesType).RewardTower.Count, cards[1]._rewardElements.Count(r => r.GameObject.ActiveSelf));
        }

        [Fact]
        public void An_open_card_opens_its_tower_screen_and_closing_it_brings_the_selection_window_back()
        {
            using BootHost boot = Lobby();
            DirtyDozenDialog window = OpenSelection(boot);
            boot.Tap(window.Controller.GetTowerCard(0).OpenTowerButton);
            boot.FramesUntil(() => boot.Shown<TowerDialog>()?.State == DialogState.Open);
            TowerDialog screen = boot.Shown<TowerDialog>();
            boot.Frames(Second);

            global::tower.Tower tower = TowerOf(LeaguesType.Study);
            TowerAnimationController cards = screen._towerUIController._towerAnimationController;
            // No phase was saved for this tower, so the first guard is the current opponent.
            Assert.Equal(tower.Guards[0].OpponentName, cards.CurrentOpponent.Opponent.OpponentName);
            // One guard: the next card is the boss, greyed.
            Assert.True(cards.NextOpponentBoss.GameObject.ActiveSelf);
            Assert.Equal(tower.Boss.OpponentName, cards.NextOpponentBoss.Opponent.OpponentName);
            Assert.True(cards.NextOpponentBoss._skinOpponent.IsLock);
            Assert.True(screen._towerUIController._startMatchButton.Interactable);
            Assert.True(screen.CloseButton.Interactable);
            Assert.True(screen._towerReward._minionRewardItem.GameObject.ActiveSelf);

            boot.Tap(screen.CloseButton);
            boot.FramesUntil(() => boot.Shown<DirtyDozenDialog>()?.State == DialogState.Open);
            Assert.Null(boot.Shown<TowerDialog>());
        }

        [Fact]
        public void A_won_guard_grants_its_reward_once_and_the_boss_takes_the_main_place()
        {
            using BootHost boot = Lobby();
            global::tower.Tower tower = TowerOf(LeaguesType.Study);
            // Taken before the screen opens, since the screen itself pays the guard's reward.
            int coins = Coins;
            TowerDialog screen = AfterMatch(boot, LeaguesType.Study, 0, won: true);
            boot.Frames(6 * Second);

            Assert.Equal(1, TowerData.GetDataPhase(LeaguesType.Study));
            Assert.Equal(coins + tower.MinionsReward.CountReward, Coins);
            // Both flags are cleared once the result is applied; left set, they would describe a
            // match that has already been settled.
            Assert.False(TowerData.IsWinLast);
            Assert.False(TowerData.IsTowerMatch);
            TowerAnimationController cards = screen._towerUIController._towerAnimationController;
            Assert.True(cards.IsBossShown);
            // The boss has just come up at phase 1, so all three lives are still lit.
            Assert.Equal(3, cards.BossCards.Heals.Count(h => h.IsActive));
            Assert.True(cards.BossCards._towerModElements[1].GameObject.ActiveSelf);
            Assert.True(screen._towerUIController._startMatchButton.Interactable);
            Assert.True(screen.CloseButton.Interactable);

            // The boss stands in its turning light, its lives drawn over its portrait.
            AnimationPanel light = cards.BossCards.GetComponentInChildren<AnimationPanel>();
            float before = light._transformLight.LocalRotation;
            boot.Frames(Second);
            Assert.NotEqual(before, light._transformLight.LocalRotation);
            Transform lives = cards.BossCards._targetSpawn;
            // A higher sibling index is drawn later, and so on top.
            Assert.True(lives.GetSiblingIndex() > cards.BossCards._skinOpponent.Transform.Parent.GetSiblingIndex());

            // Fallen back to the first guard and beaten again: the marker keeps the reward from coming twice.
            boot.Tap(screen.CloseButton);
            boot.FramesUntil(() => boot.Shown<DirtyDozenDialog>()?.State == DialogState.Open);
            // Closing the tower screen brings up the selection window, which must go too before
            // the lobby opens the tower again.
            boot.Tap(boot.Shown<DirtyDozenDialog>().closeButton);
            boot.Frames(Second);
            coins = Coins;
            // AfterMatch puts the phase back to 0, so the win moves it to 1 a second time while
            // the coins stay as they were.
            screen = AfterMatch(boot, LeaguesType.Study, 0, won: true);
            boot.Frames(6 * Second);
            Assert.Equal(coins, Coins);
            Assert.Equal(1, TowerData.GetDataPhase(LeaguesType.Study));
        }

        /// <summary>
        /// Study at phase 1 faces the boss with full lives, so a loss costs nothing and no panel
        /// comes. At phase 2 one life is gone, and refusing returns to 1, the start of the boss.
        /// StreetGang at phase 1 stands at its second guard and falls to 0.
        /// </summary>
        [Theory]
        // Study: one guard, then a boss of three lives; StreetGang: two guards.
        [InlineData(LeaguesType.Study, 0, false, 0)]
        [InlineData(LeaguesType.Study, 1, false, 1)]
        [InlineData(LeaguesType.Study, 2, true, 1)]
        [InlineData(LeaguesType.Study, 3, true, 1)]
        [InlineData(LeaguesType.StreetGang, 1, true, 0)]
        public void A_loss_that_costs_progress_offers_the_panel_and_refusing_falls_back(LeaguesType league, int phase, bool panel, int phaseAfter)
        {
            using BootHost boot = Lobby();
            TowerDialog screen = AfterMatch(boot, league, phase, won: false);
            boot.Frames(4 * Second);
            SaveProgressPanel save = screen._towerUIController._saveProgressPanel;

            Assert.Equal(panel, save.IsShown);
            // While the panel is up the phase is still the old one; it drops only when the player
            // refuses.
            Assert.Equal(panel ? phase : phaseAfter, TowerData.GetDataPhase(league));
            if (panel)
            {
                // The coin panel slid down beside the price shows the player's coins.
                rewards.panels.ItemPanelElement coins = save._itemPanelsController._itemPanels.Find(p => p.GetPanelType() == daily.tasks.DailyTaskRewardType.Coin);
                Assert.True(coins.IsPanelDown());
                // The amount is grouped the invariant way whatever the machine's culture, so 1500
                // reads 1,500.
                Assert.Equal(GetData.GetInt<BankData>(BankDataType.Coins).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), coins._amountText.Value);
                boot.Tap(save._exit);
                boot.Frames(Second);
                Assert.False(save.IsShown);
            }
            Assert.Equal(phaseAfter, TowerData.GetDataPhase(league));
            // The loss flag is cleared both when there was nothing to lose and when the player
            // refused.
            Assert.False(TowerData.IsLoseLast);
            Assert.True(screen._towerUIController._startMatchButton.Interactable);
            Assert.True(screen.CloseButton.Interactable);
        }

        /// <summary>
        /// The balance is brought to the price plus the offset by adding the difference. With a
        /// price of 100, 30 in hand and an offset of -1, 69 is added and 99 remains, one too few.
        /// </summary>
        [Theory]
        [InlineData(0, true)]
        [InlineData(-1, false)]
        public void Paying_exactly_the_price_keeps_the_phase_and_one_short_opens_the_shop_charging_nothing(int offset, bool kept)
        {
            using BootHost boot = Lobby();
            global::tower.Tower tower = TowerOf(LeaguesType.StreetGang);
            int shopOpened = 0;
            // Counts openings of the shop through its event, so the test does not depend on the
            // shop's own window.
            var subs = new Subscriptions().On<bool>(ShopEvents.SHOP_OPEN, _ => shopOpened++);
            TowerDialog screen = AfterMatch(boot, LeaguesType.StreetGang, 1, won: false);
            boot.Frames(4 * Second);
            SaveProgressPanel save = screen._towerUIController._saveProgressPanel;
            Assert.True(save.IsShown);
            // Balances move only by increments.
            GetData.IncrementInt<BankData>(tower.PaymentCurrency, tower.CostSaveProgress + offset - GetData.GetInt<BankData>(tower.PaymentCurrency));

            boot.Tap(save._save);
            boot.Frames(Second);
            subs.Clear();

            // Paying the exact price leaves zero; a failed payment leaves the balance at one below
            // the price.
            Assert.Equal(kept ? 0 : tower.CostSaveProgress - 1, GetData.GetInt<BankData>(tower.PaymentCurrency));
            Assert.Equal(kept ? 0 : 1, shopOpened);
            Assert.Equal(!kept, save.IsShown);
            Assert.Equal(1, TowerData.GetDataPhase(LeaguesType.StreetGang));
            // When the payment fails the panel stays up and the loss stays unsettled, so the
            // player can still pay or refuse.
            Assert.Equal(!kept, TowerData.IsLoseLast);
        }

        [Fact]
        public void The_back_key_refuses_the_panel_like_the_exit_button()
        {
            using BootHost boot = Lobby();
            TowerDialog screen = AfterMatch(boot, LeaguesType.StreetGang, 1, won: false);
            boot.Frames(4 * Second);
            Assert.True(screen._towerUIController._saveProgressPanel.IsShown);

            // The key is held over a frame step and then released, so the game sees one press.
            boot.Host.Input.SetKey(Key.Escape, true);
            boot.Frames();
            boot.Host.Input.SetKey(Key.Escape, false);
            boot.Frames(Second);

            Assert.False(screen._towerUIController._saveProgressPanel.IsShown);
            Assert.Equal(0, TowerData.GetDataPhase(LeaguesType.StreetGang));
            // The key closes the panel alone; the tower screen beneath it must stay.
            Assert.NotNull(boot.Shown<TowerDialog>());
        }

        [Fact]
        public void After_the_last_life_the_start_button_takes_the_tower_reward_and_the_screen_closes_four_seconds_later()
        {
            using BootHost boot = Lobby();
            global::tower.Tower tower = TowerOf(LeaguesType.Study);
            // For Study this is 1 + 3 = 4, so the match below is won at phase 3, against the
            // boss's last life.
            int complete = tower.CountGuards + tower.Boss.CountHealth;
            TowerDialog screen = AfterMatch(boot, LeaguesType.Study, complete - 1, won: true);
            boot.Frames(6 * Second);
            TowerUIController ui = screen._towerUIController;
            Assert.Equal(complete, TowerData.GetDataPhase(LeaguesType.Study));
            Assert.True(screen._towerReward.IsHaveReward);
            Assert.Equal(platform.localization.Localization.Translate(TowerLocalization.REWARD_BUTTON), ui._towerLocalization.ButtonCaption);
            // Sampled after the win has played out, so only the tower reward counts in the
            // difference.
            int coins = Coins;

            boot.Tap(ui._startMatchButton);
            // The close button is locked by the tap itself, before a frame has passed.
            Assert.False(screen.CloseButton.Interactable);
            // Rewards of other kinds may have no DailyTaskReward; the null check leaves them out,
            // and the sum is 0 if no coins are among them.
            int coinReward = tower.RewardTower.Where(r => r.DailyTaskReward?.DailyTaskRewardType == daily.tasks.DailyTaskRewardType.Coin).Sum(r => r.CountReward);
            boot.Frames(Second);
            Assert.Equal(coins + coinReward, Coins);
            Assert.Equal(complete + 1, TowerData.GetDataPhase(LeaguesType.Study));
            Assert.NotNull(boot.Shown<TowerDialog>());
            // One second has already passed, so this checks at five seconds, leaving a margin over
            // the four of the delay.
            boot.Frames(4 * Second);
            Assert.Null(boot.Shown<TowerDialog>());
        }
    }
}

namespace DomeShot.Tests.Tower
{
    /// <summary>The leagues window's tower button over a board whose player place the test sets.</summary>
    public class TowerButtonInLeagueTests
    {
        /// <summary>
        /// Stands in for the leaderboard so that the player's rank comes from the test alone.
        /// </summary>
        private sealed class FixedBoard : leagues.views.LeagueLeaderboardController
        {
            public void Place(int place) => PlayerRank = place;

            /// <summary>
            /// Left empty so that a refresh by the window cannot replace the rank set through
            /// Place.
            /// </summary>
            public override void UpdateLeaderboard(bool withAnimation) { }
        }

        /// <summary>
        /// Being outside the zone disables the button but keeps the unlock caption. A beaten tower,
        /// or an unbeaten one before it, changes the caption as well, even at a promotion rank.
        /// </summary>
        [Theory]
        // league, the player's place (0: the promotion zone's last place, 1: one below it), the tower of the league beaten, the one before beaten
        [InlineData(LeaguesType.Study, 0, false, false, true, TowerButtonInLeague.UNLOCK_KEY)]
        [InlineData(LeaguesType.Study, 1, false, false, false, TowerButtonInLeague.UNLOCK_KEY)]
        [InlineData(LeaguesType.Study, 0, true, false, false, TowerButtonInLeague.LOCK_KEY)]
        [InlineData(LeaguesType.StreetGang, 0, false, false, false, TowerButtonInLeague.PREVISION_BOSS_KEY)]
        [InlineData(LeaguesType.StreetGang, 0, false, true, true, TowerButtonInLeague.UNLOCK_KEY)]
        public void The_button_opens_only_in_the_promotion_zone_of_a_league_whose_tower_is_next(LeaguesType league, int belowZone,
            bool beaten, bool previousBeaten, bool interactable, string caption)
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            GetData.Get<LeaguesData>().SetIntData(LeaguesDataType.CurrentLeague, (int)league);
            // A phase of 20 lies well past the 5 at which Study ends, so the tower counts as
            // beaten.
            if (beaten) TowerData.SaveData(20, league);
            if (previousBeaten && league > LeaguesType.Study) TowerData.SaveData(20, league - 1);
            FixedBoard board = new GameObject("Board").AddComponent<FixedBoard>();
            // Ranks grow downwards: with a limit of 10, the rows give place 10, still inside the
            // zone, and 11, just outside.
            board.Place(leagues.LeagueSettings.Setting.MinPromotionRank + belowZone);
            // The rank only matters if the game's shared board is this one, so that is checked
            // before the window opens.
            Assert.Same(board, leagues.views.LeagueLeaderboardController.Instantiate);

            DialogManager.Instance.ShowDialogImmediately<leagues.LeaguesDialog>();
            boot.Frames(30);
            TowerButtonInLeague button = GameObject.FindObjectOfType<TowerButtonInLeague>();
            Assert.NotNull(button);
            // Called once the rank and phases are in place, so the caption and state checked below
            // are worked out from them.
            button.SetupComplete();

            Assert.Equal(interactable, button._buttonTower.Interactable);
            Assert.Equal(platform.localization.Localization.Translate(caption), button._tmpTextButton.Value);
            // The remaining steps need a button that can be pressed, so the closed rows end here.
            if (!interactable) return;
            int closings = 0;
            var subs = new Subscriptions().On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, () => closings++);
            TowerScreensBootTests.StoriesSeen();
            TowerTutorialInLobby.CampaignTutorialWasFinished = true;
            boot.Tap(button._buttonTower);
            boot.FramesUntil(() => boot.Shown<TowerDialog>()?.State == DialogState.Open);
            TowerDialog screen = boot.Shown<TowerDialog>();
            boot.Frames(60);
            Assert.Equal(league, screen._towerController.CurrentLeague);

            // Opened from the leagues window it goes back to the lobby, not to the selection window.
            boot.Tap(screen.CloseButton);
            boot.Frames(60);
            subs.Clear();
            Assert.Null(boot.Shown<TowerDialog>());
            Assert.Null(boot.Shown<DirtyDozenDialog>());
            // At least one closing must be announced; the exact number is left open.
            Assert.True(closings > 0);
        }
    }
}
