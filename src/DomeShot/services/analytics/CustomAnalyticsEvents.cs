/*
 * Gathers the reports that belong to no single feature and sends them along two routes. Lasting
 * facts about the player go to the card through AnalyticsPropertyHandler, while single happenings
 * become events through AnalyticsSdk, either dropped offline (Send) or sent regardless
 * (SendAlways). The class keeps no state of its own, so balances, rank and match count are read at
 * the moment of the call. Other reporters call in here too: character level costs use the coin
 * report, and the save reporter uses the card clearing.
 */
using core.loader;
using core.localization;
using data.catalogue;
using data.save;
using platform.localization;

namespace services.analytics
{
    /// <summary>The general reports: the player's card, loading stages, visits, early leaves and a few more.</summary>
    public static class CustomAnalyticsEvents
    {
        public const string MATCH_COUNT_GENERAL = "Match_Count_General";
        public const string LEAVE_MATCH_DEFAULT = "LeaveMatchDefault";
        public const string LEAVE_MATCH_CLOSE_APP = "LeaveMatchCloseApp";
        public const string COINS_SINK = "Coins_Sink";
        public const string RATE_US = "Rate_Us";
        public const string EXCEPTION = "Exception";
        public const string BALANCE_SUFFIX = "_Balance";

        /// <summary>Fills the card afresh when the lobby preloads.</summary>
        public static void InitializeActualProperties()
        {
            // The clear has to come first, or it would wipe the values set below. The handler
            // still remembers properties seen earlier in the run, so these calls pass no
            // increment: each then sends its full current value, even on a second lobby preload.
            ClearPlayerProperties();
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank());
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.CURRENT_BOT_DIFFICULTY, AnalyticsConstants.GetBotDifficulty());
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches);
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.WINRATE, AnalyticsConstants.GetWinRate());
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.HERO_NAME, AnalyticsConstants.GetPlayerName());
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.COINS_BALANCE, AnalyticsConstants.Coins);
            AnalyticsPropertyHandler.CustomPropertyCall("Trophy_Balance",
                GetData.IsInitialized ? GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies) : 0);
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.CONTROL_TYPE, AnalyticsConstants.GetControlType());
            GameRewards catalogue = SavedDataSettings.Current?.Catalogue;
            // A missing catalogue counts as 0 boosters, which also keeps the loop from touching a
            // null catalogue.
            int boosters = catalogue?.GetItemsCount(RewardCollectionType.Booster) ?? 0;
            for (int i = 0; i < boosters; i++)
            {
                BoosterItem item = catalogue.GetCollectionItem<BoosterItem>(RewardCollectionType.Booster, i);
                // Empty entries and spell ids of 1 or below get no balance property.
                if (item == null || (int)item.SpellId <= 1) continue;
                string name = Localization.GetTranslationOnEnglish(item.ItemNameKey) ?? item.SpellId.ToString();
                // The property name is built from the English item name, so "Shield" would become
                // "Shield_Balance"; changing that translation changes the property that receives
                // the balance.
                AnalyticsPropertyHandler.CustomPropertyCall(name + BALANCE_SUFFIX,
                    GetData.IsInitialized ? GetData.GetInt<BoostData>(item.SpellId) : 0);
            }
            // A null at any step of this chain leaves the group off the card.
            string group = match.MatchConfig.Gameplay?.PlayerSettings?.PlayerAnalyticGroup;
            if (group != null) AnalyticsPropertyHandler.CustomPropertyCall("Player_Group", group);
        }

        public static void ClearPlayerProperties() => AnalyticsPropertyHandler.ClearCard();

        /// <summary>
        /// The label comes from the type passed in, so the report does not depend on the new
        /// setting having been stored already.
        /// </summary>
        public static void OnChangeControlsType(int type) =>
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.CONTROL_TYPE, AnalyticsConstants.GetControlType(type));

        public static void OnChangePlayerName(string name) => AnalyticsPropertyHandler.CustomPropertyCall("Player_Name", name);

        /// <summary>A loading stage: sent, whatever the connection, once the analytics start-up is complete.</summary>
        public static void LoadInfo(string eventName) => LoadStages.Report(eventName);

        /// <summary>The matches of one visit; always sent.</summary>
        public static void MatchCountGeneral(int countMath) =>
            AnalyticsSdk.SendAlways(new AnalyticsEventParameters(MATCH_COUNT_GENERAL).Add(AnalyticsConstants.MATCH_COUNT, countMath));

        /// <summary>"LeaveMatchDefault" or "LeaveMatchCloseApp", always sent.</summary>
        public static void EarlyLeaveMatch(string eventName)
        {
            // Any name other than "LeaveMatchCloseApp" gets the default parameter. The event's own
            // name is repeated as the value, for example Leave_Match_CloseApp =
            // "LeaveMatchCloseApp".
            string parameter = eventName == LEAVE_MATCH_CLOSE_APP ? "Leave_Match_CloseApp" : "Leave_Match_Default";
            AnalyticsSdk.SendAlways(new AnalyticsEventParameters(eventName).Add(parameter, eventName));
        }

        /// <summary>
        /// Serves any coin sink, character levels included. The balance is read here, so it shows
        /// the spending only if the caller has already deducted the coins.
        /// </summary>
        public static void OnCoinsSpentOnBooster(string sinkName, int amount) => AnalyticsSdk.Send(new AnalyticsEventParameters(COINS_SINK)
            .Add("Sink", sinkName).Add("Amount", amount).Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank())
            .Add(AnalyticsConstants.COINS_BALANCE, AnalyticsConstants.Coins).Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));

        /// <summary>
        /// The match count is the caller's figure, unlike the coin report, which reads
        /// PlayedMatches itself.
        /// </summary>
        public static void OnPowerPointsSink(string place, int amount, string characterName, int powerPoint, int matchCount) =>
            AnalyticsSdk.Send(new AnalyticsEventParameters("PowerPoint_Sink")
                .Add("Sink", place).Add("Amount", amount).Add("Character", characterName).Add("PowerPoint_Count", powerPoint)
                .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(AnalyticsConstants.MATCH_COUNT, matchCount));

        /// <summary>A daily timer that could not write its next moment: the date's three parts, then the message.</summary>
        public static void OnException(string exceptionMessage, core.timers.DateData data)
        {
            // Without a date nothing is sent, not even the message.
            if (data == null) return;
            // Append keeps three entries under one name; Add would overwrite the earlier ones and
            // leave only the day. A lookup by that name finds the first entry, the year.
            AnalyticsSdk.Send(new AnalyticsEventParameters(EXCEPTION).Append("Exception_Value", data.GetYear())
                .Append("Exception_Value", data.GetMonth()).Append("Exception_Value", data.GetDay())
                .Add("Exception_Message", exceptionMessage));
        }

        public static void OnRateUsEvent(int amount) => AnalyticsSdk.Send(new AnalyticsEventParameters(RATE_US).Add("Stars_Count", amount));
    }
}
