/*
 * Plays the leagues inside a fully booted game, from the lobby to a match, a season's end and a
 * tournament's end. OpenLeagues brings a booted game to the lobby with the leagues open and must
 * run first, since SetBoard and the league controllers rely on the scene it leaves. Tests then set
 * respect, bot points or the clock, raise the event or tap the button that starts the flow, and
 * run frames until the next window shows. Every such wait has a frame limit, so a window that
 * never comes does not hang the test.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using leagues;
using leagues.bots;
using leagues.results;
using leagues.views;
using match;
using platform.engine;
using platform.storage;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Leagues
{
    /// <summary>The real game's lobby with the leagues open: the label after a played match and a season ending on the clock.</summary>
    public sealed class LeaguesInLobbyBootTests
    {
        private static LeaguesLabel OpenLeagues(BootHost boot)
        {
            boot.PassFirstStart();
            // The leagues are opened only once the lobby is really on screen, as the label looked
            // up below belongs to it.
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            // Both the tutorial value and the preference are set before OPEN_LEAGUES is raised, so
            // the event finds a player who may enter the leagues.
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1);
            EventManager.Invoke(LeaguesEvents.OPEN_LEAGUES);
            boot.Frames(2);
            // Inactive objects are included because the label may not be showing yet; callers that
            // need the visible one look it up again.
            LeaguesLabel label = GameObject.FindObjectOfType<LeaguesLabel>(includeInactive: true);
            Assert.NotNull(label);
            Assert.NotNull(LeaguesScene.Current);
            return label;
        }

        /// <summary>Ten bots at 51 respect and the rest at none.</summary>
        private static void SetBoard(float ahead)
        {
            List<BaseLeagueUnit> bots = LeaguesScene.Current.LeagueBots._bots;
            Assert.Equal(29, bots.Count);
            // The first ten bots in list order get the given points and the other nineteen none.
            // With 51, a player at 50 comes eleventh; with 20, a player at 60 comes first.
            for (int i = 0; i < bots.Count; i++) bots[i].UnitData.Points = i < 10 ? ahead : 0f;
        }

        [Fact]
        public void A_season_end_saved_years_ahead_counts_down_one_season_from_the_game_clock_on_the_label_and_the_board()
        {
            using var boot = new BootHost();
            OpenLeagues(boot);
            GetData.SetInt<LeaguesData>(LeaguesDataType.CurrentLeague, (int)LeaguesType.City);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            // A season end in 2099, as a clock since set back leaves it.
            LeaguesTimeManager.LeagueEndDate = new DateTime(2099, 1, 1, 18, 0, 0, DateTimeKind.Utc);
            LeaguesTimeManager.LastAddPointsBotTime = new DateTime(2099, 1, 1, 17, 0, 0, DateTimeKind.Utc);
            boot.Host.Runtime.SetFocus(false);
            // The clock is set as part of the restart, so the new run already starts at a time
            // long before the saved season end and has to deal with it while loading.
            boot.Restart(h => h.Clock.Set(new DateTime(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc)));
            boot.UntilLobby(30 * 60);
            boot.FramesUntil(() => core.Dialogs.DialogManager.Instance.LastShownItemName == nameof(LobbyDialog), 10 * 60);
            boot.Frames(90);

            // A week's season ending at the daily hour (04:00 UTC) of the seventh day from now.
            Assert.Equal(new DateTime(2026, 3, 11, 4, 0, 0, DateTimeKind.Utc), LeaguesTimeManager.LeagueEndDate);
            Assert.True(LeaguesTimeManager.LastAddPointsBotTime <= boot.Host.Clock.UtcNow);
            // Single fails both when no label is visible and when two are.
            LeaguesLabel label = GameObject.FindObjectsOfType<LeaguesLabel>().Single(l => l.GameObject.ActiveInHierarchy);
            // From noon to 04:00 on the seventh day is 6 days and 16 hours. The frames run since
            // the restart have used up a little of that, so the whole hours left are 15.
            Assert.Equal("6d 15h", label._viewData.TimerText.Value);

            boot.Tap(label._leaguesButton);
            boot.FramesUntil(() => boot.Shown<LeaguesDialog>()?.GameObject.ActiveInHierarchy == true, 5 * 60);
            boot.Frames(70);
            Assert.Equal("6d 15h", boot.Shown<LeaguesDialog>().TimerText);
            // The log line shows that the new end came from the check on seasons lying too far
            // ahead, and not from some other way of starting a season.
            Assert.Contains("lies beyond a whole season from now", boot.Log);
        }

        [Fact]
        public void A_played_match_raises_the_labels_respect_and_the_players_place()
        {
            using var boot = new BootHost();
            LeaguesLabel label = OpenLeagues(boot);
            // One point below the ten leading bots: ten stand ahead, so the label must say place
            // 11, and a single point of respect is enough to change it.
            GetData.SetInt<LeaguesData>(LeaguesDataType.Respect, 50);
            SetBoard(51f);
            label.UpdateView(false);
            Assert.Equal("50 respect", label._viewData.RespectCountText.Value);
            Assert.Equal("Place 11", label._viewData.CurrentRankText.Value);

            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            bool whistled = false;
            // The listener is in place before the match can end, so the whistle cannot slip by
            // between two waits.
            var subs = new Subscriptions().On(GoalControllerEvents.FINAL_WHISTLE, () => whistled = true);
            Subscriptions skip = Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.FramesUntil(() => whistled, 100 * 60);
            subs.Clear();
            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 100 * 60);
            var debriefing = boot.Shown<results.debriefing.DebriefingDialog>();
            // The window is visible before it accepts input, so the wait also asks for enabled
            // input and a usable button; an earlier tap could be lost.
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable && debriefing.MainButton.GameObject.ActiveInHierarchy, 10 * 60);
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            boot.Frames(5);
            skip.Clear();

            int respect = GetData.GetInt<LeaguesData>(LeaguesDataType.Respect);
            // The exact gain depends on how the match went, so only the least that matters is
            // asserted: at least the 51 points of the leading bots.
            Assert.True(respect >= 51, $"respect {respect}");
            label.UpdateView(false);
            Assert.Equal(respect + " respect", label._viewData.RespectCountText.Value);
            // Level with the ten bots the player stands first.
            Assert.Equal("Place 1", label._viewData.CurrentRankText.Value);
            // The controller's own rank is checked besides the label, so the two must agree.
            Assert.Equal(1, LeagueLeaderboardController.Instantiate.PlayerRank);
        }

        [Fact]
        public void A_season_ended_on_the_clock_shows_its_finish_and_its_button_pays_opens_the_box_and_starts_the_next_season()
        {
            var analytics = new DomeShot.Tests.Services.Analytics.RecordingAnalytics();
            // The recorder is put in before the boot, so the game reports to it from the start.
            using var boot = new BootHost(beforeBoot: h => h.Services.Analytics = analytics);
            OpenLeagues(boot);
            GetData.SetInt<LeaguesData>(LeaguesDataType.Respect, 60);
            SetBoard(20f);
            DateTime end = LeaguesTimeManager.LeagueEndDate;
            Assert.True(end > boot.Host.Clock.UtcNow, "the opened leagues start a season");
            int gems = GetData.GetInt<BankData>(BankDataType.Gems);

            // Moving the clock past the end is not enough by itself here: the closing of a lobby
            // dialog is then raised as the moment at which the game looks at the season and shows
            // its finish.
            boot.Host.Clock.Set(end.AddMinutes(5));
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            boot.FramesUntil(() => boot.Shown<LeagueFinishDialog>()?.GameObject.ActiveInHierarchy == true, 10 * 60);
            LeagueFinishDialog finish = boot.Shown<LeagueFinishDialog>();
            // 60 respect against ten bots at 20 and the rest at zero gives first place, which lies
            // in the promoted part of the board.
            Assert.Equal("1", finish._playerRatingText.Value);
            Assert.Equal("60", finish._playerPointsText.Value);
            Assert.Equal(LeagueFinishDialog.PROMOTION, finish.ResultTerm);
            Assert.True(finish._rewardSlots[0].GameObject.ActiveSelf);

            boot.Frames(40);
            // League and match count are read before the press, because taking the reward moves
            // the player to the next league. The report below must still carry these earlier
            // values.
            var league = (LeaguesType)GetData.Get<LeaguesData>().GetCurrentLeague();
            int matches = GetData.GetInt<LeaguesData>(LeaguesDataType.MatchInCurrentLeague);
            boot.Tap(finish.MainButton);
            boot.Frames(2);
            // The reward taken is reported with the league it was won in.
            Assert.Equal($"League_Reward(League_Rank={league}, League_position=1, Rank={services.analytics.AnalyticsConstants.GetPlayerRank()}, League_Match_Count={matches})",
                Assert.Single(analytics.Calls, c => c.StartsWith(services.analytics.TournamentCustomEvents.LEAGUE_REWARD + "(")));
            // One press on the finish window has to do all of this: raise the league, empty the
            // respect and pay the gems.
            Assert.Equal((int)LeaguesType.StreetGang, GetData.Get<LeaguesData>().GetCurrentLeague());
            Assert.Equal(0, GetData.GetInt<LeaguesData>(LeaguesDataType.Respect));
            Assert.True(GetData.GetInt<BankData>(BankDataType.Gems) > gems);
            // The rewards are handed over one a press; the won box then opens in place over the reward window.
            LeagueRewardDialog reward = boot.Shown<LeagueRewardDialog>();
            Assert.NotNull(reward);
            boot.Frames(30);
            // The number of plain rewards before the box is not fixed here, so the loop presses
            // until the box appears, three times at most. Each pass first checks that a reward is
            // really on show.
            for (int i = 0; i < 3 && !reward.Presentation.HasBox; i++)
            {
                Assert.NotNull(reward.Presentation.Current);
                Assert.True(reward._rewardSlot.GameObject.ActiveInHierarchy);
                boot.Tap(reward.MainButton);
                boot.Frames(2);
            }
            Assert.True(reward.Presentation.HasBox);
            boot.Frames(5);
            Assert.True(reward._rewardBoxVisual.GameObject.ActiveSelf);
            Assert.Equal(1, reward.Presentation.BoxesOpened);
            // More than a day ahead tells a new season from the old end, which the clock has
            // already passed.
            Assert.True(LeaguesTimeManager.LeagueEndDate > boot.Host.Clock.UtcNow.AddDays(1));
        }

        [Fact]
        public void The_tournament_winner_is_shown_the_daily_tasks_character_in_place_of_the_box_and_owns_it()
        {
            using var boot = new BootHost();
            OpenLeagues(boot);
            Assert.NotNull(leagues.tournament.WeekendTournamentLeaderboardController.Instantiate);
            // Far ahead of every bot of the tournament board.
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.DATA_POINT, 5000);
            // The prize is whatever character the daily tasks offer now, so it is read before the
            // tournament ends. The check that it is not yet owned makes the ownership at the end
            // proof of the award.
            var offered = (daily.rewards.DailyTaskRewardCharacter)daily.rewards.DailyTaskRewardDataController.Current.GetRewardByDataType(daily.tasks.DailyTaskRewardDataType.Character);
            data.catalogue.CharacterNames character = offered.GetCharacterName();
            Assert.False(GetData.Get<CollectionsData>().OwnsCharacter((int)character));

            EventManager.Invoke(TournamentEvent.END_TOURNAMENT);
            boot.FramesUntil(() => boot.Shown<leagues.tournament.FinalWeekendTournamentDialog>()?.GameObject.ActiveInHierarchy == true, 10 * 60);
            boot.Frames(40);
            boot.Tap(boot.Shown<leagues.tournament.FinalWeekendTournamentDialog>().MainButton);
            boot.FramesUntil(() => boot.Shown<LeagueRewardDialog>()?.GameObject.ActiveInHierarchy == true, 10 * 60);
            LeagueRewardDialog reward = boot.Shown<LeagueRewardDialog>();
            boot.Frames(30);

            // With 5000 points the player must come first, and the character card is the winner's
            // prize, so a wrong place would explain a failure further down.
            Assert.Equal(1, leagues.tournament.WeekendTournamentLeaderboardController.Instantiate.GetPlayerPlace());
            // The rewards come one a press on the plain card until the box's turn (pressed as the button's click does:
            // the boot's training leaves a coach bubble in the dialog stack that keeps the window's input off here).
            for (int i = 0; i < 4 && reward.Presentation.Current != null; i++)
            {
                Assert.False(reward._rewardVisualCharacter.GameObject.ActiveSelf);
                reward.OnMainButtonClick();
                boot.Frames(2);
            }

            // The winner's box is the character card instead: no box opens, the character is his.
            Assert.Equal(character, reward.Presentation.RewardCharacter);
            Assert.True(reward._rewardVisualCharacter.GameObject.ActiveInHierarchy);
            Assert.False(reward._rewardContent.ActiveSelf);
            Assert.Equal(character, reward._rewardVisualCharacter._character.Character);
            Assert.False(string.IsNullOrEmpty(reward._rewardVisualCharacter._characterName.Value));
            // Translation keys contain a slash, so a slash in the name would mean that the key is
            // shown and not its translation.
            Assert.DoesNotContain("/", reward._rewardVisualCharacter._characterName.Value);
            Assert.False(reward.Presentation.HasBox);
            Assert.False(reward._rewardBoxVisual.GameObject.ActiveSelf);
            Assert.True(GetData.Get<CollectionsData>().OwnsCharacter((int)character));

            // The last press puts the card away and closes the window.
            reward.OnMainButtonClick();
            boot.Frames(40);
            Assert.False(reward._rewardVisualCharacter.GameObject.ActiveSelf);
            Assert.Null(boot.Shown<LeagueRewardDialog>());
        }
    }
}
