/*
 * Reports the start and the end of a match, and keeps the saved number of wins that the win rate
 * is worked out from. Install must run first: it places a Report in MatchModes.EndReport, through
 * which the match flow reaches OnEndMatch. That method takes its snapshots, works out the result
 * and the points it is worth, saves a win, has the match counted, and only then updates the
 * player's card and sends the event. The start report is independent of this and lists the
 * selected boosters.
 */
using core.localization;
using data.catalogue;
using data.configs;
using data.save;
using match;
using match.flow;
using platform.localization;
using platform.storage;
using PrefKeys = configs.Constants.PreferenceKeyCatalogue;

namespace services.analytics
{
    /// <summary>The match reports: "Match_Start" from the find-opponent screen and "Match_End" at every whistle.</summary>
    public static class CustomMatchEvents
    {
        public const string MATCH_START = "Match_Start";
        public const string MATCH_END = "Match_End";
        public const string NO_BOOSTERS_USED = "None of the boosters used";
        public const string WIN = "Win";
        public const string DRAW = "Draw";
        public const string LOSE = "Lose";

        /// <summary>Plugs the end-of-match report into the match flow for this run.</summary>
        public static void Install() => MatchModes.EndReport = new Report();

        /// <summary>
        /// The match count sent here does not yet include the match about to start, since counting
        /// happens in OnEndMatch.
        /// </summary>
        public static void OnStartButtonClick()
        {
            var p = new AnalyticsEventParameters(MATCH_START)
                .Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches)
                .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank())
                .Add(AnalyticsConstants.HERO_NAME, AnalyticsConstants.GetPlayerName())
                .Add(AnalyticsConstants.COINS_BALANCE, AnalyticsConstants.Coins);
            // Slots are numbered by place in this list, not in the catalogue: with only entries 0
            // and 3 selected, the parameters are Booster_Slot_01 and Booster_Slot_11. An empty
            // list adds no slot parameters.
            List<string> loadout = SelectedBoosters();
            // The slot index followed by the digit 1: Booster_Slot_01, Booster_Slot_11, ...
            for (int i = 0; i < loadout.Count; i++) p.Add("Booster_Slot_" + i + "1", loadout[i]);
            AnalyticsSdk.Send(p);
        }

        /// <summary>
        /// The end-of-match report. The played match is counted by the match flow's one counting step, which this
        /// report calls (it counts a match once, and never a tower match), so the count here never doubles.
        /// </summary>
        public static void OnEndMatch(int playerScore, int botScore)
        {
            int boostsUsed = CharacterInGameStatistics.PlayerUsedBoostAmount;
            int firstBoost = CharacterInGameStatistics.PlayerFirstBoostUsed;
            // Coins, rank and hero are read before CountAtWhistle, while the match count and bot
            // difficulty are read after it. Moving a read across that call can change what is
            // reported.
            int coins = AnalyticsConstants.Coins;
            int superKicks = BaseGameManager.Instance?.UsedSuperKicksCount ?? 0;
            string rank = AnalyticsConstants.GetPlayerRank();
            string hero = AnalyticsConstants.GetPlayerName();
            // Despite its key name, this preference holds the running number of wins, not the last
            // result.
            float won = Preferences.GetFloat(PrefKeys.AdsAnalyticsNotifications.RESULT);
            int emoji = match_ui.controls.Emoji.UsedEmojiCount;
            // Reset right after reading, so the next match starts from zero even if this report is
            // dropped offline.
            match_ui.controls.Emoji.UsedEmojiCount = 0;

            string booster = boostsUsed > 0 && firstBoost > 0 ? BoosterName((SpellId)firstBoost) : NO_BOOSTERS_USED;
            string result = playerScore > botScore ? WIN : playerScore == botScore ? DRAW : LOSE;

            Tournament tournament = data.remote.RemoteConfigsSettings.WeekendTournamentDataConfig?.TournamentSetting;
            // Comparing with true turns a missing config or tournament into false, so tournament
            // is known to be non-null wherever tournamentActive holds below.
            bool tournamentActive = tournament?.Enabled == true && MatchModes.Tournament?.IsActiveForPlayer == true;
            // League points are reported once leagues are open, or when the Store tutorial value
            // is 1.
            bool leagueCounts = LeaguesData.IsLeaguesOpen ||
                                (GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.Store) == 1);
            LeaguesSetting league = SavedDataSettings.Current?.Leagues?.LeaguesSetting;
            int tournamentPoints = 0, tickets = 0, leaguePoints = 0;
            // A tower match reports 0 for all three figures. They are only worked out for the
            // event here; nothing is credited to the player.
            if (!MatchModes.IsTowerMatch)
            {
                switch (result)
                {
                    case WIN:
                        if (tournamentActive)
                        {
                            tournamentPoints = tournament.PointWin;
                            tickets = tournament.TicketWin;
                        }
                        if (leagueCounts) leaguePoints = league?.PointsForWin ?? 0;
                        break;
                    case DRAW:
                        // Draws and losses can bring tickets but no tournament points, which stay
                        // at 0.
                        if (tournamentActive) tickets = tournament.TicketDraw;
                        if (leagueCounts) leaguePoints = league?.PointsForDraw ?? 0;
                        break;
                    default:
                        if (tournamentActive) tickets = tournament.TicketLose;
                        if (leagueCounts) leaguePoints = league?.PointsForLose ?? 0;
                        break;
                }
            }

            if (result == WIN)
            {
                // Raised before the win rate is worked out, so the rate includes this win, and
                // saved whether or not the reports can go out.
                won += 1f;
                Preferences.SetFloat(PrefKeys.AdsAnalyticsNotifications.RESULT, won);
                Preferences.Save();
            }
            // Must come before PlayedMatches is read, so the count and the win rate include this
            // match. With 5 wins in 7 matches, winning the next gives 6 / 8 = 0.75.
            PlayedMatchCount.CountAtWhistle();

            int played = AnalyticsConstants.PlayedMatches;
            string difficulty = AnalyticsConstants.GetBotDifficulty();
            // If the lobby preload has already put the count on record this run, only the
            // increment 1 is sent; otherwise the full count is.
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.MATCH_COUNT, played, 1);
            // The check for zero matches avoids a division that would give infinity.
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.WINRATE, won == 0f || played == 0 ? 0f : won / played);
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.RANK, rank);
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.CURRENT_BOT_DIFFICULTY, difficulty);

            // Uses the same count, rank and difficulty the card was just given, so the two agree.
            AnalyticsSdk.Send(new AnalyticsEventParameters(MATCH_END)
                .Add("Result", result)
                .Add("Score_Player", playerScore)
                .Add("Score_Bot", botScore)
                .Add("Booster_Use_Count", boostsUsed)
                .Add("Booster_Use_1", booster)
                .Add(AnalyticsConstants.MATCH_COUNT, played)
                .Add(AnalyticsConstants.RANK, rank)
                .Add(AnalyticsConstants.CURRENT_BOT_DIFFICULTY, difficulty)
                .Add(AnalyticsConstants.HERO_NAME, hero)
                .Add(AnalyticsConstants.COINS_BALANCE, coins)
                .Add("Emoji", emoji)
                .Add("Tournament_points", tournamentPoints)
                .Add("Tickets", tickets)
                .Add("League_points", leaguePoints)
                .Add(AnalyticsConstants.CONTROL_TYPE, AnalyticsConstants.GetControlType())
                .Add("Super_Hit_Use_Count", superKicks));
        }

        /// <summary>
        /// Falls back to the enum name when the item or its English text is missing, so the result
        /// is never null.
        /// </summary>
        private static string BoosterName(SpellId id)
        {
            BoosterItem item = SavedDataSettings.Current?.Catalogue?.GetBoosterItem(id);
            return (item == null ? null : Localization.GetTranslationOnEnglish(item.ItemNameKey)) ?? id.ToString();
        }

        /// <summary>
        /// Returns names in catalogue order, or an empty list while the catalogue or save data is
        /// not ready.
        /// </summary>
        private static List<string> SelectedBoosters()
        {
            var names = new List<string>();
            GameRewards catalogue = SavedDataSettings.Current?.Catalogue;
            if (catalogue == null || !GetData.IsInitialized) return names;
            BoostData stock = GetData.Get<BoostData>();
            int count = catalogue.GetItemsCount(RewardCollectionType.Booster);
            for (int i = 0; i < count; i++)
            {
                BoosterItem item = catalogue.GetCollectionItem<BoosterItem>(RewardCollectionType.Booster, i);
                if (item != null && stock.GetBoostStatus(item.SpellId)) names.Add(BoosterName(item.SpellId));
            }
            return names;
        }

        /// <summary>
        /// A static class cannot implement an interface, so this instance stands in for it.
        /// </summary>
        private sealed class Report : IMatchEndReport
        {
            /// <summary>
            /// The class name is required: an unqualified OnEndMatch would call this method again
            /// without end.
            /// </summary>
            public void OnEndMatch(int playerScore, int enemyScore) => CustomMatchEvents.OnEndMatch(playerScore, enemyScore);
        }
    }
}
