/*
 * Records analytics events as they happen and sends them later in one pass. Most recorders append
 * values to shared value lists, file an index record of their positions and queue the event's
 * name; tutorial steps and custom properties are kept whole in their own lists. SendAnalytics adds
 * the savers' queued names to the container's and runs each through the Dispatch table, whose
 * handler takes the oldest entry of that event. Sending does not shorten the value lists, so the
 * remaining indexes stay valid until Initialize replaces everything together. RebuildSavers makes
 * the saver list and the named savers the same objects, which the pass relies on.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using core.logging;
using data.configs;

namespace services.analytics.queue
{
    /// <summary>
    /// The saved-analytics queue: the container's own events, the eight savers, and the one pass that sends
    /// them all (the container's first, then each saver's in saver order, each in recording order).
    /// </summary>
    public sealed class AnalyticsSaver : AnalyticsQueueOwner
    {
        /// <summary>The saved queue's JSON reading, with contracts of its own that the start-up makes behind the logo.</summary>
        public static readonly System.Text.Json.JsonSerializerOptions JsonOptions = ConfigJson.SeparateOptions();

        /// <summary>
        /// Compared with a property's ContainsKeyInDictionary when sending: at 0, an increment does
        /// not hold the value back.
        /// </summary>
        public const int NOT_CONTAINS_KEY_IN_DICTIONARY = 0;
        /// <summary>
        /// Key under which an ad record keeps the index of its event name. It must equal the key of
        /// CustomSaverAdsEventName, or the sender cannot find the name.
        /// </summary>
        public const string EVENT_NAME = "EventName";
        /// <summary>
        /// The escape is the Cyrillic capital Es, which looks like a Latin C. Keys are compared
        /// ordinally, so a name typed with the Latin letter is a different key; use this constant
        /// wherever the match count is written or read.
        /// </summary>
        public const string MATCH_COUNT = "Match_\u0421ount";

        public const string LEAGUE_REWARD = "League_Reward";
        public const string BOSS_MATCH_START = "Boss_Match_Start";
        public const string BOSS_MATCH_END = "Boss_Match_End";
        public const string POWER_POINT_SINK = "PowerPoint_Sink";
        public const string POWER_POINT_SOURCE = "PowerPoint_Source";
        /// <summary>
        /// This and CUSTOM_PROPERTY only route an entry to its handler; the service is called
        /// through methods of its own and does not get these names.
        /// </summary>
        public const string TUTORIAL_COMPLETED_STEP = "Tutorial_Completed_Step_Const";
        public const string CUSTOM_PROPERTY = "Custom_Property_Const";
        public const string ADS_DEV_EVENTS = "AdsDevEvents";
        public const string ADS_NETWORKS_EVENTS = "AdsNetworksEvents";
        public const string MATCH_COUNT_GENERAL = "Match_Count_General";
        /// <summary>
        /// Queue name shared by all LoadInfo calls; the member passed in is stored as a value and
        /// not used as the name.
        /// </summary>
        public const string ANALYTICS_TO_SEND = "analyticsToSend";

        /// <summary>
        /// Member names matter as text: LoadInfo stores them through ToString, and the shop saver
        /// uses Shop_Open and Shop_Close as queue names, so renaming a member changes what is
        /// recorded.
        /// </summary>
        public enum AnalyticsToSend
        {
            Match_Start, Match_End, Coins_Source, Coins_Sink, Skin_Use, Fatality_Use, Custom_Property_Const, New_Level_Const,
            Currency_Accrual, In_App_Product_Const, Tutorial_Completed_Step_Const, Chest_Receive, Glory_Road_Stage, Hero_Upgrade,
            Login_Reward, Daily_Missions_Popup, Daily_Missions_Reward, AdsDevEvents, Shop_Open, Shop_Close, Gems_Sink, Gems_Source,
            League_Reward, Boss_Match_Start, Boss_Match_End, AdsNetworksEvents, RewardFromBox, FatalityPoints_Source, Load_Start,
            Load_Complete_DialogManager, Load_Complete_FacebookLoader, Load_Complete_FirebaseLoader, Load_Complete_CrashlyticsLoader,
            Load_Complete_AdsManager, Load_Complete_Analytics, Load_Complete_AudioAssets, Load_Complete_Remote, Load_Complete_InAppLoader,
            Load_Complete_TenjinLoader, Load_Complete_SkinChangeDoll, Load_Complete_SpineDataLoader, Load_Finish, Match_Count_General,
        }

        /// <summary>
        /// This list and the next hold the values themselves in recording order. No index record
        /// points into them, so their senders can remove the first entry.
        /// </summary>
        public List<int> CustomSaverTutorialCompletedStep { get; set; }
        public List<CustomProperty> CustomSaverCustomProperty { get; set; }
        /// <summary>
        /// From here to the ad event names, each dictionary holds one key, the parameter's name,
        /// and one list. The builder and the reader use just the first entry, so a second key would
        /// be ignored.
        /// </summary>
        public Dictionary<string, List<int>> CustomSaverMatchCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverScorePlayer { get; set; }
        public Dictionary<string, List<int>> CustomSaverScoreBot { get; set; }
        public Dictionary<string, List<int>> CustomSaverAmount { get; set; }
        public Dictionary<string, List<int>> CustomSaverPowerPoints { get; set; }
        public Dictionary<string, List<int>> CustomSaverLeagueMatchCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverLeaguePlayerPlace { get; set; }
        public Dictionary<string, List<int>> CustomSaverBossHp { get; set; }
        public Dictionary<string, List<string>> CustomSaverRank { get; set; }
        public Dictionary<string, List<string>> CustomSaverResult { get; set; }
        public Dictionary<string, List<string>> CustomSaverSink { get; set; }
        public Dictionary<string, List<string>> CustomSaverSource { get; set; }
        public Dictionary<string, List<string>> CustomSaverLeagueRank { get; set; }
        public Dictionary<string, List<string>> CustomSaverBossName { get; set; }
        public Dictionary<string, List<string>> CustomSaverCharacterName { get; set; }
        public Dictionary<string, List<string>> CustomSaverAdsPlace { get; set; }
        public Dictionary<string, List<string>> CustomSaverLoadInfo { get; set; }
        /// <summary>
        /// Has the same key as CustomSaverMatchCount but is a separate list, so an index is valid
        /// only in the list it was written for.
        /// </summary>
        public Dictionary<string, List<int>> CustomSaverMatchCounter { get; set; }
        public Dictionary<string, List<string>> CustomSaverAdsPlacement { get; set; }
        public Dictionary<string, List<string>> CustomSaverAdsNetworkName { get; set; }
        public Dictionary<string, List<string>> CustomSaverAdsEventName { get; set; }

        /// <summary>
        /// SendAnalytics collects queued names from this list while the handlers read records from
        /// the named properties, so both must refer to the same saver objects.
        /// </summary>
        [JsonConverter(typeof(SaverListConverter))] public List<BaseAnalyticsSaver> AnalyticsSavers { get; set; }
        public TournamentEventsSaver TournamentEventsSaver { get; set; }
        public ShopEventsSaver ShopEventsSaver { get; set; }
        public MatchAnalyticsSaver MatchAnalyticsSaver { get; set; }
        public GemsAnalyticsSaver GemsAnalyticsSaver { get; set; }
        public DailyEventsSaver DailyEventsSaver { get; set; }
        public CoinsAnalyticsSaver CoinsAnalyticsSaver { get; set; }
        public CharacterAnalyticsSaver CharacterAnalyticsSaver { get; set; }
        public StartMatchAnalyticsSaver StartMatchAnalyticsSaver { get; set; }

        public AnalyticsSaver()
        {
            // The list must exist before InitSavers runs, because that method adds to it.
            AnalyticsSavers = new List<BaseAnalyticsSaver>();
            InitDictionary();
            InitSavers();
        }

        /// <summary>Empties the container and every saver; the savers themselves stay.</summary>
        public void Initialize()
        {
            // The lists are replaced, not cleared, so a reference taken earlier no longer sees new
            // recordings.
            InitDictionary();
            // Walks the named properties instead of the list and skips one that is null.
            foreach (BaseAnalyticsSaver saver in SaversInOrder()) saver?.Initialize();
        }

        /// <summary>
        /// Savers missing from a loaded file are made afresh, and the list is rebuilt from the savers under
        /// their own names, in saver order.
        /// </summary>
        internal void RebuildSavers()
        {
            // A saver that is already present keeps its waiting records; only a null one is
            // replaced.
            TournamentEventsSaver ??= new TournamentEventsSaver();
            ShopEventsSaver ??= new ShopEventsSaver();
            MatchAnalyticsSaver ??= new MatchAnalyticsSaver();
            GemsAnalyticsSaver ??= new GemsAnalyticsSaver();
            DailyEventsSaver ??= new DailyEventsSaver();
            CoinsAnalyticsSaver ??= new CoinsAnalyticsSaver();
            CharacterAnalyticsSaver ??= new CharacterAnalyticsSaver();
            StartMatchAnalyticsSaver ??= new StartMatchAnalyticsSaver();
            // Rebuilding from the properties ties names to records again. With a different object
            // in the list, its names would be queued while the handlers searched the named saver
            // for the records.
            AnalyticsSavers = new List<BaseAnalyticsSaver>(SaversInOrder());
        }

        /// <summary>One pass: gathers the savers' queues after the container's and sends each entry once.</summary>
        public void SendAnalytics()
        {
            // Without a container queue there is nothing to gather into, and the pass ends before
            // any saver is read.
            if (SendQueue == null) return;
            // The names are copied, and neither the savers' queues nor this one is emptied here;
            // Initialize does that. A name whose records are used up has no effect, since its
            // handler finds nothing to take.
            foreach (BaseAnalyticsSaver saver in AnalyticsSavers ?? new List<BaseAnalyticsSaver>())
                if (saver?.SendQueue != null) SendQueue.AddRange(saver.SendQueue);
            // The count is read again on each turn, so a name added to this queue during the pass
            // is handled too, where a foreach would throw.
            for (int i = 0; i < SendQueue.Count; i++) MatchAnalytics(i);
        }

        /// <summary>
        /// Maps a queued name to its sender. Keys must match the recorders' names exactly, yet a
        /// queue name may differ from the event sent: FatalityPoints_Source goes out as
        /// FatalityPoint_Source. Handlers take the container as an argument, so one static table
        /// serves every instance, and a null saver is skipped.
        /// </summary>
        private static readonly Dictionary<string, Action<AnalyticsSaver>> Dispatch = new(StringComparer.Ordinal)
        {
            ["Match_Start"] = static s => s.StartMatchAnalyticsSaver?.SendAnalyticsOnStartButtonClicked(),
            ["Match_End"] = static s => s.MatchAnalyticsSaver?.SendAnalyticsOnFinalWhistle(),
            ["Chest_Receive"] = static s => s.MatchAnalyticsSaver?.SendAnalyticsOnChestReceive(),
            ["RewardFromBox"] = static s => s.MatchAnalyticsSaver?.SendAnalyticsOnReceiveBoxReward(),
            ["Coins_Source"] = static s => s.CoinsAnalyticsSaver?.SendAnalyticsOnCoinsReceived(),
            ["Coins_Sink"] = static s => s.CoinsAnalyticsSaver?.SendAnalyticsOnCoinsSpentOnBoost(),
            ["FatalityPoints_Source"] = static s => s.CoinsAnalyticsSaver?.SendAnalyticsOnFatalityPointsReceived(),
            ["Fatality_Use"] = static s => s.CoinsAnalyticsSaver?.SendAnalyticsOnFatalityUsed(),
            ["Currency_Accrual"] = static s => s.CoinsAnalyticsSaver?.SendAnalyticsOnCurrencyAccrual(),
            ["Gems_Source"] = static s => s.GemsAnalyticsSaver?.SendAnalyticsOnGemsSource(),
            ["Gems_Sink"] = static s => s.GemsAnalyticsSaver?.SendAnalyticsOnGemsSink(),
            ["Shop_Open"] = static s => s.ShopEventsSaver?.SendAnalyticsOnShopOpen(true),
            ["Shop_Close"] = static s => s.ShopEventsSaver?.SendAnalyticsOnShopOpen(false),
            ["In_App_Product_Const"] = static s => s.ShopEventsSaver?.SendAnalyticsOnInAppPurchase(),
            ["Skin_Use"] = static s => s.CharacterAnalyticsSaver?.SendAnalyticsOnCharacterChanged(),
            ["Hero_Upgrade"] = static s => s.CharacterAnalyticsSaver?.SendAnalyticsOnHeroUpgrade(),
            ["RATE_US"] = static s => s.CharacterAnalyticsSaver?.SendAnalyticsOnRateUs(),
            ["New_Level_Const"] = static s => s.CharacterAnalyticsSaver?.SendAnalyticsOnNewLevel(),
            ["Login_Reward"] = static s => s.DailyEventsSaver?.SendAnalyticsOnDailyRewardTake(),
            ["Daily_Missions_Reward"] = static s => s.DailyEventsSaver?.SendAnalyticsOnDailyTaskRewardTake(),
            ["Daily_Missions_Popup"] = static s => s.DailyEventsSaver?.SendAnalyticsOnDailyTasksOpenAfterReset(),
            ["Glory_Road_Stage"] = static s => s.DailyEventsSaver?.SendAnalyticsOnGloryRoadReceivingAward(),
            ["Tournaments_Reward"] = static s => s.TournamentEventsSaver?.SendAnalyticsOnFinishTournament(),
            ["LuckySpin_Halloween"] = static s => s.TournamentEventsSaver?.SendAnalyticsOnSpin(),
            ["Tickets_Sink"] = static s => s.TournamentEventsSaver?.SendAnalyticsSinkTicket(),
            ["Tickets_Source"] = static s => s.TournamentEventsSaver?.SendAnalyticsOnReceiveTicket(),
            [LEAGUE_REWARD] = static s => s.SendAnalyticsOnLeagueRewardTake(),
            [BOSS_MATCH_START] = static s => s.SendAnalyticsOnBossMatchStart(),
            [BOSS_MATCH_END] = static s => s.SendAnalyticsOnBossMatchEnd(),
            [POWER_POINT_SINK] = static s => s.SendAnalyticsSinkPowerPoints(),
            [POWER_POINT_SOURCE] = static s => s.SendAnalyticsOnReceivePowerPoints(),
            [TUTORIAL_COMPLETED_STEP] = static s => s.SendAnalyticsOnSetAnalyticsPoint(),
            [CUSTOM_PROPERTY] = static s => s.SendAnalyticsOnCustomPropertyCall(),
            [ADS_NETWORKS_EVENTS] = static s => s.SendAnalyticsOnAdNetwork(),
        };

        /// <summary>
        /// The name tells which event is due, not which record. For the queue League_Reward,
        /// Boss_Match_Start, League_Reward, the first call sends league record 0, the second the
        /// boss record, and the third the former league record 1, which by then is first in its
        /// list.
        /// </summary>
        private void MatchAnalytics(int i)
        {
            // Null is tested first because the dictionary lookup throws on a null key. A name
            // without an entry is passed over.
            if (SendQueue[i] != null && Dispatch.TryGetValue(SendQueue[i], out Action<AnalyticsSaver> send)) send(this);
        }

        // ---- the container's own recorders ----

        public void SaveAnalyticsOnAdsView(string place, string placement, string networkName) =>
            Begin(ADS_DEV_EVENTS).Text(CustomSaverAdsPlace, place).Text(CustomSaverAdsPlacement, placement).Text(CustomSaverAdsNetworkName, networkName).End();

        public void MatchCountGeneral(int matchCount)
        {
            // The builder enumerates the value list, so a null one would throw; an absent list is
            // created again under the same key.
            CustomSaverMatchCounter ??= ValueList.Ints(MATCH_COUNT);
            Begin(MATCH_COUNT_GENERAL).Int(CustomSaverMatchCounter, matchCount).End();
        }

        /// <summary>
        /// Some lists are shared between events, so the indexes in one record can differ. If two
        /// power point recordings came first, the rank lands at index 2 of CustomSaverRank while
        /// the other values land at 0, and the record holds League_Rank 0, League_Match_Count 0,
        /// League_position 0 and Rank 2.
        /// </summary>
        public void SaveAnalyticsOnLeagueRewardTake(LeaguesType leaguesType, int leagueMatchCount, int playerPlace, string playerRank) =>
            Begin(LEAGUE_REWARD).Text(CustomSaverLeagueRank, leaguesType.ToString()).Int(CustomSaverLeagueMatchCount, leagueMatchCount)
                .Int(CustomSaverLeaguePlayerPlace, playerPlace).Text(CustomSaverRank, playerRank).End();

        /// <summary>
        /// The name and HP lists are shared with the match end event. A start followed by an end
        /// leaves two entries in each; the start's record points to 0 and the end's to 1, so
        /// sending the start must not shift the lists.
        /// </summary>
        public void SaveAnalyticsOnBossMatchStart(string bossName, int boosHp) =>
            Begin(BOSS_MATCH_START).Text(CustomSaverBossName, bossName).Int(CustomSaverBossHp, boosHp).End();

        /// <summary>
        /// Each index is stored under its list's key, so the order of these calls need not match
        /// the order in which the sender reads.
        /// </summary>
        public void SaveAnalyticsOnBossMatchEnd(string bossName, string matchResult, int scorePlayer, int scoreBot, int boosHp) =>
            Begin(BOSS_MATCH_END).Text(CustomSaverBossName, bossName).Text(CustomSaverResult, matchResult).Int(CustomSaverScorePlayer, scorePlayer)
                .Int(CustomSaverScoreBot, scoreBot).Int(CustomSaverBossHp, boosHp).End();

        public void SaveAnalyticsOnSetAnalyticsPoint(int tutorialCompletedStep)
        {
            (CustomSaverTutorialCompletedStep ??= new List<int>()).Add(tutorialCompletedStep);
            // The step is stored before its name is queued, because Queue raises AddToSendQueue
            // and a listener should find the value already there.
            Queue(TUTORIAL_COMPLETED_STEP);
        }

        public void SaveAnalyticsOnCustomPropertyCall(CustomProperty customProperty)
        {
            // A null property queues no name either, so a queued name does not come without its
            // entry.
            if (customProperty == null) return;
            (CustomSaverCustomProperty ??= new List<CustomProperty>()).Add(customProperty);
            Queue(CUSTOM_PROPERTY);
        }

        /// <summary>
        /// The place is stored under the Sink key, which sets this event apart from the received
        /// one; the other five values go to lists that both events share.
        /// </summary>
        public void SaveAnalyticsSinkPowerPoints(string place, int amount, int pointsLeft, string characterName, string playerRank, int matchCount) =>
            Begin(POWER_POINT_SINK).Text(CustomSaverSink, place).Int(CustomSaverAmount, amount).Int(CustomSaverPowerPoints, pointsLeft)
                .Text(CustomSaverRank, playerRank).Int(CustomSaverMatchCount, matchCount).Text(CustomSaverCharacterName, characterName).End();

        /// <summary>
        /// The argument total fills the same list as pointsLeft in the sink event, and name goes to
        /// the character list.
        /// </summary>
        public void SaveAnalyticsOnReceivePowerPoints(string place, int amount, string name, int total, string playerRank, int matchCount) =>
            Begin(POWER_POINT_SOURCE).Text(CustomSaverSource, place).Int(CustomSaverAmount, amount).Int(CustomSaverPowerPoints, total)
                .Text(CustomSaverRank, playerRank).Int(CustomSaverMatchCount, matchCount).Text(CustomSaverCharacterName, name).End();

        public void LoadInfo(AnalyticsToSend analyticsToSend)
        {
            CustomSaverLoadInfo ??= ValueList.Texts("Load_Info");
            // LoadInfo(Load_Start), for example, adds the text Load_Start to the value list and
            // queues the name analyticsToSend.
            Begin(ANALYTICS_TO_SEND).Text(CustomSaverLoadInfo, analyticsToSend.ToString()).End();
        }

        // ---- the container's own senders ----

        public void SendAnalyticsOnLeagueRewardTake() => SendOldest(LEAGUE_REWARD, LEAGUE_REWARD, r =>
        {
            // The reading order sets the order of the parameters sent. If a value read without the
            // optional flag is absent from the record, the whole record is dropped.
            r.Int(CustomSaverLeagueMatchCount);
            // An absent optional number is sent as 0 and an absent optional text as empty text. An
            // index outside the list still drops the record, optional or not.
            r.Int(CustomSaverLeaguePlayerPlace, optional: true);
            r.Text(CustomSaverRank, optional: true);
            r.Text(CustomSaverLeagueRank);
        });

        public void SendAnalyticsOnBossMatchStart() => SendOldest(BOSS_MATCH_START, BOSS_MATCH_START, r =>
        {
            r.Text(CustomSaverBossName);
            r.Int(CustomSaverBossHp);
        });

        public void SendAnalyticsOnBossMatchEnd() => SendOldest(BOSS_MATCH_END, BOSS_MATCH_END, r =>
        {
            r.Text(CustomSaverBossName);
            r.Int(CustomSaverBossHp);
            r.Text(CustomSaverResult);
            r.Int(CustomSaverScorePlayer);
            r.Int(CustomSaverScoreBot);
        });

        /// <summary>
        /// Spending and receiving differ only in the list the place is read from, so one reader
        /// method serves both.
        /// </summary>
        public void SendAnalyticsSinkPowerPoints() => SendOldest(POWER_POINT_SINK, POWER_POINT_SINK, r => PowerPoints(r, CustomSaverSink));

        public void SendAnalyticsOnReceivePowerPoints() => SendOldest(POWER_POINT_SOURCE, POWER_POINT_SOURCE, r => PowerPoints(r, CustomSaverSource));

        private void PowerPoints(RecordReader r, Dictionary<string, List<string>> place)
        {
            // The list's own key becomes the parameter name, so the place goes out as Sink or as
            // Source.
            r.Text(place);
            r.Int(CustomSaverAmount);
            r.Text(CustomSaverCharacterName);
            r.Int(CustomSaverPowerPoints);
            r.Text(CustomSaverRank);
            r.Int(CustomSaverMatchCount);
        }

        public void SendAnalyticsOnSetAnalyticsPoint()
        {
            // The step is only looked at here and is removed after the send, so an exception from
            // the service leaves it queued. Index records work the other way round: SendOldest
            // removes them before sending.
            if (!TryOldest(CustomSaverTutorialCompletedStep, out int step)) return;
            CustomLog.Send("Tutorial Comleted Step: dictionary count " + CustomSaverTutorialCompletedStep.Count);
            // A null service skips the call, but the step is still removed below.
            Service?.TutorialStep(step);
            CustomLog.Send("Tutorial step " + step);
            CustomSaverTutorialCompletedStep.RemoveAt(0);
        }

        public void SendAnalyticsOnCustomPropertyCall()
        {
            if (!TryOldest(CustomSaverCustomProperty, out CustomProperty property)) return;
            CustomLog.Send("Custom Property: dictionary count " + CustomSaverCustomProperty.Count);
            // True when an increment is given and the property is marked as known: Increment set
            // with ContainsKeyInDictionary 1 gives true, with 0 it gives false. True skips
            // SetUserCardValue, while the entry is still logged and removed.
            bool incrementOfKnown = property != null && property.Increment != null && property.ContainsKeyInDictionary != NOT_CONTAINS_KEY_IN_DICTIONARY;
            // Only the kinds a property can hold once read back from the file are set.
            if (property != null && !incrementOfKnown && property.Value is bool or double or long or string)
                Service?.SetUserCardValue(property.PropertyName, property.Value);
            // Invariant formatting keeps numbers in the log the same under any device language.
            if (property != null)
                CustomLog.Send(string.Format(CultureInfo.InvariantCulture, "Custom property - PropertyName: {0},  Value: {1}, ContainsKeyInDictionary: {2}, Increment: {3}",
                    property.PropertyName, property.Value, property.ContainsKeyInDictionary, property.Increment));
            // Reached for null entries and for values that were not sent as well, so they do not
            // hold back the entries behind them.
            CustomSaverCustomProperty.RemoveAt(0);
        }

        /// <summary>
        /// The event's name is itself a recorded value here, so SendOldest, which needs the name
        /// before it reads the record, does not fit.
        /// </summary>
        public void SendAnalyticsOnAdNetwork()
        {
            // Removes the record at once, so one that fails the checks below is not tried again.
            RecordReader r = TakeOldest(ADS_NETWORKS_EVENTS);
            if (r == null) return;
            // A second reader fetches the name, which keeps EventName out of the parameters sent.
            // IndexOf gives -1 when the key is missing, and the reader then reports an index
            // outside the list.
            var name = new RecordReader(new Dictionary<string, int> { [EVENT_NAME] = r.IndexOf(EVENT_NAME) });
            string eventName = name.Text(CustomSaverAdsEventName);
            r.Text(CustomSaverAdsPlacement);
            r.Text(CustomSaverAdsNetworkName, optional: true);
            // Each reader keeps its own first problem, so both are checked. The reader turns a
            // null text into an empty one without a problem, hence the separate test for an empty
            // name.
            if (r.Problem != null || name.Problem != null || string.IsNullOrEmpty(eventName))
            {
                CustomLog.SendWarning($"Queued '{ADS_NETWORKS_EVENTS}' record skipped: {r.Problem ?? name.Problem ?? "no event name"}.");
                return;
            }
            Service?.LogEvent(eventName, r.Parameters);
        }

        // ---- construction ----

        private void InitDictionary()
        {
            // The queue, the value lists and the index records must be replaced together. An index
            // kept from before would point outside the new lists or, after more recordings, at
            // another event's value.
            SendQueue = new List<string>();
            CustomSaverMatchCounter = ValueList.Ints(MATCH_COUNT);
            CustomSaverTutorialCompletedStep = new List<int>();
            CustomSaverCustomProperty = new List<CustomProperty>();
            CustomSaverMatchCount = ValueList.Ints(MATCH_COUNT);
            // The text given here is both the key in the index record and the name of the
            // parameter sent, unless a reader passes another name.
            CustomSaverScorePlayer = ValueList.Ints("Score_Player");
            CustomSaverScoreBot = ValueList.Ints("Score_Bot");
            CustomSaverAmount = ValueList.Ints("Amount");
            CustomSaverPowerPoints = ValueList.Ints("PowerPoint_Count");
            CustomSaverLeagueMatchCount = ValueList.Ints("League_Match_Count");
            CustomSaverLeaguePlayerPlace = ValueList.Ints("League_position");
            CustomSaverBossHp = ValueList.Ints("Boss_HP");
            CustomSaverRank = ValueList.Texts("Rank");
            CustomSaverResult = ValueList.Texts("Result");
            CustomSaverSink = ValueList.Texts("Sink");
            CustomSaverSource = ValueList.Texts("Source");
            CustomSaverLeagueRank = ValueList.Texts("League_Rank");
            CustomSaverBossName = ValueList.Texts("Boss_Name");
            CustomSaverCharacterName = ValueList.Texts("Character");
            CustomSaverAdsPlace = ValueList.Texts("Call_From");
            CustomSaverLoadInfo = ValueList.Texts("Load_Info");
            CustomSaverAdsPlacement = ValueList.Texts("Placement");
            CustomSaverAdsNetworkName = ValueList.Texts("Network_Name");
            CustomSaverAdsEventName = ValueList.Texts(EVENT_NAME);
            // Starts with an empty list for Match_Start; Append creates the list of any other
            // event at its first recording.
            CustomSaverIteration = NewIteration();
        }

        private void InitSavers()
        {
            TournamentEventsSaver = new TournamentEventsSaver();
            ShopEventsSaver = new ShopEventsSaver();
            MatchAnalyticsSaver = new MatchAnalyticsSaver();
            GemsAnalyticsSaver = new GemsAnalyticsSaver();
            DailyEventsSaver = new DailyEventsSaver();
            CoinsAnalyticsSaver = new CoinsAnalyticsSaver();
            CharacterAnalyticsSaver = new CharacterAnalyticsSaver();
            StartMatchAnalyticsSaver = new StartMatchAnalyticsSaver();
            // The savers must be assigned first, since the iterator reads the properties as it
            // runs and would otherwise add nulls.
            AnalyticsSavers.AddRange(SaversInOrder());
        }

        /// <summary>
        /// This order decides the sending order between savers. Tournament names go before shop
        /// names even when the shop visit was recorded earlier; within one saver the recording
        /// order is kept.
        /// </summary>
        private IEnumerable<BaseAnalyticsSaver> SaversInOrder()
        {
            yield return TournamentEventsSaver;
            yield return ShopEventsSaver;
            yield return MatchAnalyticsSaver;
            yield return GemsAnalyticsSaver;
            yield return DailyEventsSaver;
            yield return CoinsAnalyticsSaver;
            yield return CharacterAnalyticsSaver;
            yield return StartMatchAnalyticsSaver;
        }
    }
}
