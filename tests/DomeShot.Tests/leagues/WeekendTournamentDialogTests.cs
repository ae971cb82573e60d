/*
 * Shows the tournament's start, main and final dialogs in a simulated lobby and checks what each
 * button, the back key and the first-place offer lead to. Board creates the leaderboard that the
 * dialogs read, so it comes before any of them is shown. Tests then show a dialog, let 0.8 seconds
 * pass for it to settle, and look it up through Shown. Reward callbacks and the lobby's closing
 * event are counted, because they decide whether the player is paid and whether the lobby may
 * carry on.
 */
using configs.Constants;
using data.catalogue;
using core.Dialogs;
using core.eventsystem;
using leagues.bots;
using leagues.tournament;
using platform.engine;
using platform.storage;
using ui.dialogs;

namespace DomeShot.Tests.Leagues
{
    public class WeekendTournamentDialogTests
    {
        /// <summary>
        /// Builds a tournament board from the fixture's default bots, with the player's points
        /// taken from Respect. The views are registered first and the unit controller is assigned
        /// before the frame step, so the board finds both when it starts.
        /// </summary>
        private static WeekendTournamentLeaderboardController Board(LeaguesFixture f, int playerPoints)
        {
            WeekendTournamentViews.Register();
            var go = new GameObject("TournamentBoard");
            LeagueUnitController units = go.AddComponent<LeagueUnitController>();
            units._bots = LeaguesFixture.Bots(LeaguesFixture.DefaultPoints());
            f.Respect = playerPoints;
            WeekendTournamentLeaderboardController board = go.AddComponent<WeekendTournamentLeaderboardController>();
            board._leagueUnitController = units;
            f.Scene.Step();
            return board;
        }

        /// <summary>
        /// Finds a dialog by its class name and returns null when it is missing, destroyed or in a
        /// state other than showing or open. A null result therefore means "not on screen",
        /// whatever the cause.
        /// </summary>
        private static T Shown<T>(LeaguesFixture f) where T : BaseDialog =>
            f.Manager.GetDialog(typeof(T).Name) is T d && !d.IsDestroyed && d.State is DialogState.Showing or DialogState.Open ? d : null;

        /// <summary>
        /// Places 10 and 11 are the two sides of the reward limit.
        /// </summary>
        [Theory]
        [InlineData(10, true)]
        [InlineData(11, false)]
        public void The_final_dialog_pays_the_top_ten_and_hands_the_lobby_on_only_without_a_reward(int place, bool rewarded)
        {
            using var f = new LeaguesFixture();
            WeekendTournamentLeaderboardController board = Board(f, LeaguesFixture.RespectForPlace(place));
            board.UpdateLeaderboard(false);
            // Checks the setup: the respect chosen for this place must really put the player
            // there, or the dialog would be tested with a place the board disagrees with.
            Assert.Equal(place, board.GetPlayerPlace());
            int rewards = 0, closings = 0;
            // Kept in a variable because the same delegate is needed again to remove the listener
            // from the static event manager.
            Action closing = () => closings++;
            EventManager.AddListener(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, closing);
            try
            {
                f.Manager.ShowDialogImmediately<FinalWeekendTournamentDialog>(false, place, (Action)(() => rewards++));
                f.Scene.Seconds(0.8f);
                FinalWeekendTournamentDialog dialog = Shown<FinalWeekendTournamentDialog>(f);
                Assert.Equal(rewarded, dialog._reward.ActiveSelf);
                Assert.Equal(!rewarded, dialog._noReward.ActiveSelf);
                Assert.Equal(place.ToString(), dialog._placeText.Value);

                // The back key does nothing while the final dialog is shown.
                f.Scene.PressBack();
                Assert.NotNull(Shown<FinalWeekendTournamentDialog>(f));

                dialog.OnMainButtonClick();
                f.Scene.Seconds(0.8f);
            }
            finally
            {
                EventManager.RemoveListener(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, closing);
            }
            Assert.Null(Shown<FinalWeekendTournamentDialog>(f));
            // The main button runs the callback for place 11 too, so it is also the callback's job
            // to cope with a place that earns nothing.
            Assert.Equal(1, rewards);
            // With a reward the lobby's closing event is held back, so the lobby does not move on
            // yet; without one the dialog raises it once itself.
            Assert.Equal(rewarded ? 0 : 1, closings);
        }

        /// <summary>
        /// The callback belongs to the main button. Even at place 3, which is rewarded, closing by
        /// the close button must not run it.
        /// </summary>
        [Fact]
        public void Closing_the_final_dialog_by_its_close_button_issues_no_reward()
        {
            using var f = new LeaguesFixture();
            Board(f, LeaguesFixture.RespectForPlace(3)).UpdateLeaderboard(false);
            int rewards = 0;
            f.Manager.ShowDialogImmediately<FinalWeekendTournamentDialog>(false, 3, (Action)(() => rewards++));
            f.Scene.Seconds(0.8f);
            Shown<FinalWeekendTournamentDialog>(f).OnCloseButtonClick();
            f.Scene.Seconds(0.8f);
            Assert.Equal(0, rewards);
        }

        [Fact]
        public void The_start_dialog_leads_on_to_the_board_without_freeing_the_lobby_and_its_close_frees_it()
        {
            using var f = new LeaguesFixture();
            WeekendTournamentLeaderboardController board = Board(f, LeaguesFixture.RespectForPlace(7));
            int closings = 0;
            Action closing = () => closings++;
            EventManager.AddListener(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, closing);
            try
            {
                f.Manager.ShowDialogImmediately<StartWeekendTournamentDialog>();
                f.Scene.Seconds(0.8f);
                f.Scene.Tap((platform.ui.RectTransform)Shown<StartWeekendTournamentDialog>(f)._openTournament.Transform);
                f.Scene.Seconds(0.8f);
                // Moving from the start dialog to the board is not the end of the sequence, so the
                // closing event must not be raised yet.
                Assert.Equal(0, closings);
                MainWeekendTournamentDialog main = Shown<MainWeekendTournamentDialog>(f);
                Assert.NotNull(main);
                WeekendTournamentBoard view = main._weekendTournamentBoard;
                Assert.Equal(30, view.Slots.Count);
                // Slots are ordered by place from index 0, so index 6 is place 7, the one chosen
                // for the player.
                Assert.Equal("Hero", view.Slots[6]._playerNameText.Value);
                Assert.All(board.LeaderboardUnits.Take(30), u => Assert.Equal(WeekendTournamentBoard.FULL_BOOST, u.BoostLevel));
                // The City league's groups but the last: the first ten places are rewarded, the rest not.
                Assert.True(view.Slots.Take(10).All(s => s.RewardsModel != null));
                Assert.True(view.Slots.Skip(10).All(s => s.RewardsModel == null));

                main.OnCloseButtonClick();
                f.Scene.Seconds(0.8f);
                // The main dialog's close raises the event that the start dialog held back, and
                // raises it once.
                Assert.Equal(1, closings);

                f.Manager.ShowDialogImmediately<StartWeekendTournamentDialog>();
                f.Scene.Seconds(0.8f);
                // Unlike the final dialog, the start dialog does close on the back key, and with
                // no board following it frees the lobby itself, taking the count to 2.
                f.Scene.PressBack();
                f.Scene.Seconds(0.8f);
                Assert.Null(Shown<StartWeekendTournamentDialog>(f));
                Assert.Equal(2, closings);
            }
            finally
            {
                EventManager.RemoveListener(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, closing);
            }
        }

        [Theory]
        [InlineData(0, CharacterNames.Jolly)]
        [InlineData(2, CharacterNames.Buddy)]
        [InlineData(9, CharacterNames.Jolly)] // past the offer's list: it starts over
        public void First_place_on_the_board_shows_the_offered_character_in_place_of_its_first_reward(int offerIndex, CharacterNames character)
        {
            using var f = new LeaguesFixture();
            Board(f, LeaguesFixture.RespectForPlace(7));
            // The saved index picks the offered character, so it must be set before the dialog
            // fills its slots.
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.DAILY_TASK_REWARD_CHARACTER, offerIndex);
            leagues.results.LeagueRewardsModel city = leagues.results.LeagueRewardsController.LeaguesRewardForTournament[0];
            // Remembered before the dialog is shown, so that the last assertion can tell whether
            // the shared table was changed.
            data.catalogue.Reward cityFirst = city[0];

            f.Manager.ShowDialogImmediately<MainWeekendTournamentDialog>();
            f.Scene.Seconds(0.8f);
            WeekendTournamentBoard view = Shown<MainWeekendTournamentDialog>(f)._weekendTournamentBoard;

            leagues.rewards.LeagueRewardSlot first = view.Slots[0]._rewardSlots[0];
            Assert.True(first.GameObject.ActiveSelf);
            Assert.Equal(RewardCollectionType.Character, first.Model.CollectionType);
            Assert.Equal((int)character, first.Model.GetIndexOfItem());
            Assert.Equal("1", first._amount.Value);
            Assert.Equal(rewards.RewardIcons.Avatar((int)character), first._icon.SpriteId);
            // The rest of first place's rewards stay, and second place keeps its own first reward.
            Assert.Equal(city.Count, view.Slots[0].RewardsModel.Count);
            // The rest must be the very same reward objects, so only the first entry may be
            // swapped, and in a separate model.
            for (int i = 1; i < city.Count; i++) Assert.Same(city[i], view.Slots[0].RewardsModel[i]);
            Assert.Equal(cityFirst.CollectionType, view.Slots[1].RewardsModel[0].CollectionType);
            Assert.NotEqual(RewardCollectionType.Character, view.Slots[1]._rewardSlots[0].Model.CollectionType);
            // The City league's own table, which its board shows, is left as it was.
            Assert.Same(cityFirst, leagues.results.LeagueRewardsController.LeaguesRewardForTournament[0][0]);
        }

        [Fact]
        public void Without_a_character_offer_first_place_keeps_its_rewards()
        {
            using var f = new LeaguesFixture();
            leagues.results.LeagueRewardsModel city = leagues.results.LeagueRewardsController.LeaguesRewardForTournament[0];
            var empty = new daily.rewards.DailyTaskRewardCharacter();
            // An empty offer and a missing one both return the table's own model, with no copy
            // made.
            Assert.Same(city, leagues.results.TournamentCharacterReward.FirstPlace(city, empty));
            Assert.Same(city, leagues.results.TournamentCharacterReward.FirstPlace(city, null));
        }

        [Fact]
        public void The_tournament_board_keeps_its_points_and_the_leagues_change_for_the_league_board()
        {
            using var f = new LeaguesFixture();
            WeekendTournamentLeaderboardController board = Board(f, 120);
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.DATA_POINT, 120);
            // A marker value: with the current league changed below, a board that handled league
            // changes would overwrite it.
            Preferences.SetString(PreferenceKeyCatalogue.Leagues.PLAYER_OLD_LEAGUE, "Study");
            f.Leagues.SetIntData(data.save.LeaguesDataType.CurrentLeague, 1);
            board.UpdateLeaderboard(true);
            Assert.Equal(120, Preferences.GetInt(PreferenceKeyCatalogue.Leagues.DATA_POINT));
            Assert.Equal("Study", Preferences.GetString(PreferenceKeyCatalogue.Leagues.PLAYER_OLD_LEAGUE));
            // Each kind of board has its own static Instantiate, so the tournament board must
            // appear in its own and not in the league board's.
            Assert.Same(board, WeekendTournamentLeaderboardController.Instantiate);
            Assert.NotSame(board, leagues.views.LeagueLeaderboardController.Instantiate);
        }
    }
}
