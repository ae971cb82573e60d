/*
 * Drives the leagues window through a LeaguesFixture: the board of thirty places, the flight of
 * the player's slot, the swap to the league list, the tutorial hint and the information panel. A
 * test picks a respect, usually updates the leaderboard, opens the window and then taps, presses
 * back or lets scene time pass before it reads the views. The waits matter, because the window,
 * its swaps and its flight are animated and the views settle only when those end. The back key and
 * the close button are followed closely, as what they do depends on what the window is showing.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using leagues;
using leagues.views;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace DomeShot.Tests.Leagues
{
    public class LeaguesDialogTests
    {
        [Fact]
        public void The_window_shows_thirty_places_with_zone_labels_rewards_and_the_player_marked()
        {
            // RespectForPlace(9) is 300 - 80 - 5 = 215. The eight bots from 290 to 220 stand above
            // it and the next has 210, so the player takes the ninth place, which is slot index 8.
            using var f = new LeaguesFixture(respect: LeaguesFixture.RespectForPlace(9));
            f.Controller.UpdateLeaderboard(false);
            LeaguesDialog dialog = f.Open();

            Assert.NotNull(f.OpenDialog);
            // The window shows the countdown text it was given, so this is the string that the
            // fixture's Open passes in.
            Assert.Equal("1:02:03:04", dialog.TimerText);
            Assert.Equal("Training League", dialog._currentLeagueName.Value);
            List<LeagueLeaderboardSlot> slots = dialog._leaderboard.Slots;
            Assert.Equal(30, slots.Count);
            Assert.Equal(Enumerable.Range(1, 30).Select(i => i.ToString()), slots.Select(s => s._ratingNumberText.Value));
            LeagueLeaderboardSlot player = dialog._leaderboard.GetPlayerSlot();
            Assert.Same(slots[8], player);
            Assert.Equal("Hero", player._playerNameText.Value);
            Assert.Equal(LeaguesFixture.RespectForPlace(9).ToString(), player._playerScoreText.Value);
            Assert.True(player._statusImage.Enabled);
            Assert.Equal("league/slot/player", player._backGroundImages[0].SpriteId);
            // The player's slot alone has its own background, so the check covers the other 29 as
            // well, to catch a mark on the wrong slot.
            Assert.All(slots.Where(s => s != player), s => Assert.Equal("league/slot/bot", s._backGroundImages[0].SpriteId));

            // The built-in season promotes places 1-10 and drops 21-30; the first 20 places earn rewards.
            ZoneController zones = dialog._leaderboard._zoneController;
            // The label _retentionZone carries the promoted places 1-10, and _promotionZone
            // carries the places 21-30 that drop.
            Assert.Equal("1-10", zones._retentionZone.Value);
            Assert.Equal("21-30", zones._promotionZone.Value);
            // The pattern rejects null as well as an empty list, while the places without rewards
            // must hold null and not an empty list.
            Assert.True(slots.Take(20).All(s => s.RewardsModel is { Count: > 0 }));
            Assert.True(slots.Skip(20).All(s => s.RewardsModel == null));
            // The list leans left place by place and steps aside past each divider.
            var rect10 = (RectTransform)slots[10].Transform;
            // Index 10 is place 11, the first one past the divider after place 10: ten steps of 10
            // to the left and 4.5 more give -104.5. Index 20, the first past the second divider,
            // stands at -208.5 by the same sum with 8.5.
            Assert.Equal(-10f * 10 - 4.5f, rect10.AnchoredPosition.X, 3);
            var rect20 = (RectTransform)slots[20].Transform;
            Assert.Equal(-10f * 20 - 8.5f, rect20.AnchoredPosition.X, 3);
        }

        [Fact]
        public void A_rise_into_the_promotion_zone_flies_the_players_slot_from_12_to_9_and_the_window_stays_shut_until_it_lands()
        {
            using var f = new LeaguesFixture(respect: LeaguesFixture.RespectForPlace(9));
            // The remembered place is 12 while the respect is worth place 9, and this gap is what
            // gives the slot a flight. It has to be stored before UpdateLeaderboard reads it.
            Preferences.SetInt(LeagueLeaderboardController.PLAYER_RANK, 12);
            int closings = 0, earlyChecks = 0;
            // The delegates are kept in variables so that the finally block can remove the very
            // ones that were added, even when an assert throws.
            Action closing = () => closings++, early = () => earlyChecks++;
            EventManager.AddListener(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, closing);
            EventManager.AddListener(LeaguesEvents.CHECK_CONDITION_FOR_EARLY_FINISH, early);
            try
            {
                f.Controller.UpdateLeaderboard(true);
                // UpdateLeaderboard(true) leaves the rank at the old place, so that the board can
                // open on it and move the player afterwards.
                Assert.Equal(12, f.Controller.PlayerRank);
                // Shown directly and not through the fixture's Open, whose 0.8 seconds of waiting
                // would run into the flight before the starting state could be checked.
                LeaguesDialog dialog = f.Manager.ShowDialogImmediately<LeaguesDialog>(false, "0:01:00:00", true);
                f.Scene.Step(2);
                LeagueLeaderboard board = dialog._leaderboard;
                Assert.Same(board.Slots[11], board.GetPlayerSlot());
                Assert.False(dialog.closeButton.Interactable);

                // The back key is locked while the slot flies.
                f.Scene.PressBack();
                Assert.NotNull(f.OpenDialog);

                ChangePositionAnimation flight = board._changePositionAnimation;
                // The flying copy is switched on at take-off and off at landing, so its active
                // state marks both moments. The numbers are step limits that keep a flight that
                // never starts or never ends from hanging the test.
                f.Host.StepUntil(() => flight._animationSlot.GameObject.ActiveSelf, 120);
                Assert.Equal("12", flight._animationSlot._ratingNumberText.Value);
                f.Host.StepUntil(() => !flight._animationSlot.GameObject.ActiveSelf, 300);

                // On landing the player's slot has moved from index 11 to 8, its hidden container
                // is back, and the new place is stored, so the next opening has no rise left to
                // show.
                Assert.Same(board.Slots[8], board.GetPlayerSlot());
                Assert.True(board.Slots[8]._container.ActiveSelf);
                Assert.Equal("9", board.Slots[8]._ratingNumberText.Value);
                Assert.Equal(9, Preferences.GetInt(LeagueLeaderboardController.PLAYER_RANK));
                Assert.True(dialog.closeButton.Interactable);
                // The check for an early finish is raised once, and by now the close button and
                // the back key work again.
                Assert.Equal(1, earlyChecks);
                Assert.Equal((Action)dialog.OnCloseButtonClick, SystemBackButton.BackAction);

                f.Scene.PressBack();
                f.Scene.Seconds(0.6f);
                Assert.Null(f.OpenDialog);
                // The press made during the flight must not have raised a closing either, so the
                // count is one for the whole test.
                Assert.Equal(1, closings);
            }
            finally
            {
                EventManager.RemoveListener(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, closing);
                EventManager.RemoveListener(LeaguesEvents.CHECK_CONDITION_FOR_EARLY_FINISH, early);
            }
        }

        [Fact]
        public void The_league_list_shows_eleven_prize_funds_and_a_close_from_it_goes_back_to_the_board()
        {
            using var f = new LeaguesFixture(respect: 50);
            f.Controller.UpdateLeaderboard(false);
            LeaguesDialog dialog = f.Open();
            SwapLeagueWindowAnimation swap = dialog._swapLeagueWindowAnimation;

            // The tap goes through the button's place on the screen, and 0.8 seconds lets the swap
            // finish, since both windows are checked for being switched on or off.
            f.Scene.Tap((RectTransform)dialog._leagueListButton.Transform);
            f.Scene.Seconds(0.8f);
            Assert.Equal(ActiveLeagueWindow.LeaguesListWindow, swap.CurrentWindow);
            Assert.True(swap._leaguesListWindow.ActiveSelf);
            Assert.False(swap._leaderBord.ActiveSelf);
            LeagueListWindow list = swap._leaguesListWindow.GetComponent<LeagueListWindow>();
            Assert.Equal(11, list.Slots.Count);
            // With default saved data the player is in the first league, so slot 0 alone is marked
            // as current.
            Assert.True(list.Slots[0].IsCurrent);
            Assert.All(list.Slots.Skip(1), s => Assert.False(s.IsCurrent));
            Assert.Equal("Training League", list.Slots[0]._leagueName.Value);
            Assert.Equal("Legends", list.Slots[10]._leagueName.Value);
            Assert.All(list.Slots, s => Assert.True(s._prizeFundSlot._prizeFundSlots[0].GameObject.ActiveSelf));

            // The same handler serves the back key on the list and on the board. The outcome
            // depends on which one is showing: the first press below returns to the board and only
            // the second closes the window.
            Assert.Equal((Action)dialog.OnCloseButtonClick, SystemBackButton.BackAction);
            Assert.True(SystemBackButton.IsArmed);
            // Back from the list: the board again, the window still open, the key armed once the swap is done.
            f.Scene.PressBack();
            f.Scene.Seconds(0.8f);
            Assert.NotNull(f.OpenDialog);
            Assert.Equal(ActiveLeagueWindow.LeaderBord, swap.CurrentWindow);
            Assert.True(swap._leaderBord.ActiveSelf);
            Assert.Equal((Action)dialog.OnCloseButtonClick, SystemBackButton.BackAction);
            f.Scene.PressBack();
            f.Scene.Seconds(0.6f);
            Assert.Null(f.OpenDialog);
        }

        [Fact]
        public void Closing_the_window_records_the_league_tutorials_last_steps_once()
        {
            using var f = new LeaguesFixture(respect: 50);
            f.Controller.UpdateLeaderboard(false);
            f.Open();
            // A step already recorded answers true when it is offered again.
            Assert.False(f.Tutorial.SetTutorialAnalytics((int)tutorial.TutorialCompletedStep.Start, true));
            f.Scene.PressBack();
            f.Scene.Seconds(0.6f);
            Assert.Null(f.OpenDialog);
            // Both answers are true only because closing the window had already recorded the
            // steps.
            Assert.True(f.Tutorial.SetTutorialAnalytics((int)tutorial.TutorialCompletedStep.FinishLeagueTutorial, true));
            Assert.True(f.Tutorial.SetTutorialAnalytics((int)tutorial.TutorialCompletedStep.Finish, true));
        }

        [Fact]
        public void In_the_hint_the_list_button_only_closes_the_hint()
        {
            using var f = new LeaguesFixture(respect: 50);
            f.Controller.UpdateLeaderboard(false);
            LeaguesDialog dialog = f.Open();
            dialog.ShowTutorialHint();
            f.Scene.Step(2);
            Assert.True(dialog.IsTutorial);
            var bubble = (tutorial.TutorialNoAdaptBubbleDialog)f.Manager.GetDialog(nameof(tutorial.TutorialNoAdaptBubbleDialog));
            // The line about the board leaves the header with the league's name and countdown in view.
            LeaguesFixture.AssertCoachOnScreen(bubble, (RectTransform)dialog.GameObject.GetComponentInChildren<EarlyFinishController>(true).Transform);
            Assert.False(dialog.closeButton.GameObject.ActiveSelf);

            // The same call opens the league list outside the hint. Here it only ends the hint and
            // brings the close button back; the 0.8 seconds would let a swap finish if one had
            // wrongly begun, so the board check at the end means something.
            dialog.OpenLeagueListWindow();
            f.Scene.Seconds(0.8f);
            Assert.False(dialog.IsTutorial);
            Assert.True(dialog.closeButton.GameObject.ActiveSelf);
            Assert.Equal(ActiveLeagueWindow.LeaderBord, dialog._swapLeagueWindowAnimation.CurrentWindow);
        }

        [Fact]
        public void The_information_tabs_swap_pages_and_a_tab_of_the_shown_page_does_nothing()
        {
            using var f = new LeaguesFixture(respect: 50);
            LeaguesDialog dialog = f.Open();
            dialog._infoPanel.SetActive(true);
            f.Scene.Step();
            LeagueInfoWindow tabs = dialog._infoPanel.GetComponent<LeagueInfoWindow>();
            Assert.True(tabs.InfoShown);

            // The information page is already showing, so this tap must change nothing. The next
            // one, on the other tab, proves that taps do reach the tabs.
            f.Scene.Tap((RectTransform)tabs._infoButton.Transform);
            Assert.True(tabs.InfoShown);
            f.Scene.Tap((RectTransform)tabs._listButton.Transform);
            Assert.False(tabs.InfoShown);
            Assert.True(tabs._listWindow.ActiveSelf);

            // Closed while its items pop in: every item is back at full size.
            f.Scene.Tap((RectTransform)tabs._infoButton.Transform);
            // The pop-in is started by hand and cut off after five steps by hiding the panel.
            // Without the reset on hiding, items caught partway would still be shrunken.
            tabs._leagueInfoAnimations.ShowAnimation(true);
            f.Scene.Step(5);
            dialog._infoPanel.SetActive(false);
            Assert.All(tabs._leagueInfoAnimations._animatedObjects, a => Assert.Equal(System.Numerics.Vector3.One, a.Item.Transform.LocalScale));
        }

        [Fact]
        public void The_information_lines_pop_in_one_after_another_each_with_its_own_sound()
        {
            using var f = new LeaguesFixture(respect: 50);
            var heard = new List<string>();
            string[] sounds =
            {
                configs.Constants.AnimationSoundEvent.ANIMATION_LEAGUE_INFO_FIRST,
                configs.Constants.AnimationSoundEvent.ANIMATION_LEAGUE_INFO_SECOND,
                configs.Constants.AnimationSoundEvent.ANIMATION_LEAGUE_INFO_THIRD,
            };
            // Each listener adds its own event name, as the loop variable is new on every pass.
            // They are added before the window opens so that no early sound is missed.
            foreach (string s in sounds) core.eventsystem.EventManager.AddListener(s, () => heard.Add(s));
            LeaguesDialog dialog = f.Open();
            dialog._infoPanel.SetActive(true);
            f.Scene.Step();
            // Nothing may sound before the opening delay has passed. The later comparison of whole
            // lists then checks order and count together: each sound once, first to third.
            Assert.Empty(heard);
            f.Scene.Seconds(LeagueInfoAnimations.DELAY_FOR_OPEN_WINDOW + 0.5f);
            Assert.Equal(sounds, heard);
        }
    }
}
