/*
 * Records gameplay analytics events as stored values and passes them on later, one event per call,
 * with one sealed saver class for each group of events. A Save method opens a record with Begin
 * under an event key, writes each value against its dictionary and closes with End. The matching
 * Send method gives the same key to SendOldest, with a callback that picks the values out again
 * through a RecordReader. The dictionaries are the state both halves share, so a field added to
 * one half needs its counterpart in the other. New levels go another way, through a plain list and
 * a direct call on Service.
 */
using core.logging;

namespace services.analytics.queue
{
    /// <summary>Match ends, chests and box rewards.</summary>
    public sealed class MatchAnalyticsSaver : BaseAnalyticsSaver
    {
        /// <summary>
        /// The event keys tie a Save method to its Send method: both must use the same constant, or
        /// the Send looks under a key that nothing was recorded for.
        /// </summary>
        public const string MATCH_END = "Match_End";
        public const string CHEST_RECEIVE = "Chest_Receive";
        public const string REWARD_FROM_BOX = "RewardFromBox";

        /// <summary>
        /// The property object itself links the two halves. A Save method passes this dictionary
        /// with a value, and the Send callback passes the same dictionary to the reader instead of
        /// repeating the parameter name.
        /// </summary>
        public Dictionary<string, List<int>> CustomSaverMatchCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverCoinsBalance { get; set; }
        public Dictionary<string, List<int>> CustomSaverScorePlayer { get; set; }
        public Dictionary<string, List<int>> CustomSaverScoreBot { get; set; }
        public Dictionary<string, List<int>> CustomSaverBoosterUseCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverStageNum { get; set; }
        public Dictionary<string, List<int>> CustomSaverEmoji { get; set; }
        public Dictionary<string, List<int>> CustomSaverTournamentPoints { get; set; }
        public Dictionary<string, List<int>> CustomSaverTickets { get; set; }
        public Dictionary<string, List<int>> CustomSaverLeaguePoints { get; set; }
        public Dictionary<string, List<int>> CustomSaverChestCount { get; set; }
        public Dictionary<string, List<string>> CustomSaverRank { get; set; }
        public Dictionary<string, List<string>> CustomSaverSkin { get; set; }
        public Dictionary<string, List<string>> CustomSaverResult { get; set; }
        public Dictionary<string, List<string>> CustomSaverBoosterUse { get; set; }
        public Dictionary<string, List<string>> CustomSaverControlType { get; set; }
        /// <summary>
        /// Serves two events: received chests store their chest type here and box rewards store
        /// their box type. Its contents therefore do not line up one to one with the records of
        /// either event.
        /// </summary>
        public Dictionary<string, List<string>> CustomSaverChestType { get; set; }
        public Dictionary<string, List<string>> CustomSaverChestSource { get; set; }
        public Dictionary<string, List<string>> CustomSaverRewardType { get; set; }

        public MatchAnalyticsSaver() => Initialize();

        /// <summary>
        /// Also runs from the constructor. A later call replaces every dictionary of this class, so
        /// values held in the old ones can no longer be reached through these properties.
        /// </summary>
        public override void Initialize()
        {
            base.Initialize();
            CustomSaverMatchCount = ValueList.Ints(AnalyticsSaver.MATCH_COUNT);
            CustomSaverCoinsBalance = ValueList.Ints("Coins_Balance");
            CustomSaverScorePlayer = ValueList.Ints("Score_Player");
            CustomSaverScoreBot = ValueList.Ints("Score_Bot");
            CustomSaverBoosterUseCount = ValueList.Ints("Booster_Use_Count");
            CustomSaverStageNum = ValueList.Ints("Stage_Num");
            CustomSaverEmoji = ValueList.Ints("Emoji");
            CustomSaverTournamentPoints = ValueList.Ints("Tournament_points");
            CustomSaverTickets = ValueList.Ints("Tickets");
            CustomSaverLeaguePoints = ValueList.Ints("League_points");
            CustomSaverChestCount = ValueList.Ints("Chest_Count");
            CustomSaverRank = ValueList.Texts("Rank");
            // The parameter name is Hero_Name although the property speaks of a skin. Log code
            // that looks the value up in the reader's Parameters has to use the name given here.
            CustomSaverSkin = ValueList.Texts("Hero_Name");
            CustomSaverResult = ValueList.Texts("Result");
            // The spell name is stored under Booster_Use_1, while the number of uses has its own
            // entry, Booster_Use_Count.
            CustomSaverBoosterUse = ValueList.Texts("Booster_Use_1");
            CustomSaverControlType = ValueList.Texts("Control_Type");
            CustomSaverChestType = ValueList.Texts("Chest_Type");
            CustomSaverChestSource = ValueList.Texts("Chest_Source");
            CustomSaverRewardType = ValueList.Texts("Reward_Type");
        }

        /// <summary>
        /// Writes all fourteen arguments into one MATCH_END record. The chain pairs each argument
        /// with a dictionary by hand, and neighbours often share a type, so swapping two int
        /// arguments would still compile and would report, for example, the player's score as the
        /// bot's.
        /// </summary>
        public void SaveAnalyticsOnFinalWhistle(string result, int playerScore, int enemyScore, int boosterUsedCount, string spellName, int matchCount,
            string playerRank, string playerCharacter, int currentCoins, string currentControlType, int emoji, int tournamentPoints, int tickets, int leaguePoints) =>
            Begin(MATCH_END).Text(CustomSaverResult, result).Int(CustomSaverScorePlayer, playerScore).Int(CustomSaverScoreBot, enemyScore)
                .Int(CustomSaverBoosterUseCount, boosterUsedCount).Text(CustomSaverBoosterUse, spellName).Int(CustomSaverMatchCount, matchCount)
                .Text(CustomSaverRank, playerRank).Text(CustomSaverSkin, playerCharacter).Int(CustomSaverCoinsBalance, currentCoins)
                .Text(CustomSaverControlType, currentControlType).Int(CustomSaverEmoji, emoji).Int(CustomSaverTournamentPoints, tournamentPoints)
                .Int(CustomSaverTickets, tickets).Int(CustomSaverLeaguePoints, leaguePoints).End();

        public void SaveAnalyticsOnChestReceive(string chestType, string chestSource, int chestCount) =>
            Begin(CHEST_RECEIVE).Text(CustomSaverChestType, chestType).Text(CustomSaverChestSource, chestSource).Int(CustomSaverChestCount, chestCount).End();

        /// <summary>
        /// Reuses the chest type dictionary for the box type, so a box reward carries its box under
        /// Chest_Type, next to Reward_Type.
        /// </summary>
        public void SaveAnalyticsOnReceiveBoxReward(string boxType, string rewardType) =>
            Begin(REWARD_FROM_BOX).Text(CustomSaverChestType, boxType).Text(CustomSaverRewardType, rewardType).End();

        public void SendAnalyticsOnFinalWhistle()
        {
            // Read before SendOldest and captured by the log callback, so the logged number is the
            // count as it stood before this send began.
            int count = CountOf(MATCH_END);
            // The first callback fills the outgoing parameters from the stored record; the second
            // only logs, and ignores the reader it is given.
            SendOldest(MATCH_END, MATCH_END, r =>
            {
                r.Text(CustomSaverResult);
                r.Int(CustomSaverScorePlayer);
                r.Int(CustomSaverScoreBot);
                r.Int(CustomSaverBoosterUseCount);
                r.Text(CustomSaverBoosterUse);
                r.Int(CustomSaverMatchCount);
                r.Text(CustomSaverRank);
                r.Text(CustomSaverSkin);
                r.Int(CustomSaverCoinsBalance);
                r.Text(CustomSaverControlType);
                // The last four values are marked optional, unlike the ten above them, so a record
                // without them is not treated like one that lacks a score or a result. A new field
                // that some stored records may lack belongs in this group.
                r.Int(CustomSaverEmoji, optional: true);
                r.Int(CustomSaverTournamentPoints, optional: true);
                r.Int(CustomSaverTickets, optional: true);
                r.Int(CustomSaverLeaguePoints, optional: true);
            }, _ => CustomLog.Send("Match End: dictionary count " + count));
        }

        public void SendAnalyticsOnChestReceive() => SendOldest(CHEST_RECEIVE, CHEST_RECEIVE, r =>
        {
            r.Text(CustomSaverChestType);
            r.Text(CustomSaverChestSource);
            // The chest count is optional, while type and source are required to describe the
            // chest.
            r.Int(CustomSaverChestCount, optional: true);
        });

        /// <summary>
        /// The key and the name sent differ here: records are looked up under RewardFromBox but
        /// reported as Chest_Reward. Changing the constant affects only the lookup side, and
        /// changing the literal only the reported name.
        /// </summary>
        public void SendAnalyticsOnReceiveBoxReward() => SendOldest(REWARD_FROM_BOX, "Chest_Reward", r =>
        {
            r.Text(CustomSaverChestType);
            r.Text(CustomSaverRewardType);
        });
    }

    /// <summary>Match starts with the boost loadout, slot by slot.</summary>
    public sealed class StartMatchAnalyticsSaver : BaseAnalyticsSaver
    {
        /// <summary>
        /// Names the entry in a match start record that holds a position in the loadout list, not
        /// the loadout itself. Save writes it through Under and Send reads it back through IndexOf.
        /// </summary>
        public const string SLOT_NUMBER_BOOST_NAMES = "Slot_Number_Boost_Names";

        /// <summary>
        /// Holds one slot-to-boost map per saved match start. Records refer to these maps by
        /// position, so the order must stay stable: with three maps stored, removing the first
        /// would make a record holding position 1 read the third map.
        /// </summary>
        public List<Dictionary<string, string>> CustomSaverSlotNumberBoostNames { get; set; }
        public Dictionary<string, List<int>> CustomSaverMatchCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverCoinsBalance { get; set; }
        public Dictionary<string, List<string>> CustomSaverRank { get; set; }
        public Dictionary<string, List<string>> CustomSaverSkin { get; set; }

        public StartMatchAnalyticsSaver() => Initialize();

        /// <summary>
        /// Empties the loadout list along with the dictionaries. Positions kept in older records
        /// mean nothing against the new list, so the two have to be reset together.
        /// </summary>
        public override void Initialize()
        {
            base.Initialize();
            CustomSaverSlotNumberBoostNames = new List<Dictionary<string, string>>();
            CustomSaverMatchCount = ValueList.Ints(AnalyticsSaver.MATCH_COUNT);
            CustomSaverCoinsBalance = ValueList.Ints("Coins_Balance");
            CustomSaverRank = ValueList.Texts("Rank");
            CustomSaverSkin = ValueList.Texts("Hero_Name");
        }

        /// <summary>
        /// Stores the loadout first and the record second, because the record needs the position
        /// that the loadout has just taken in the list.
        /// </summary>
        public void SaveAnalyticsOnStartButtonClick(int matchCount, string playerRank, string playerCharacter, int currentCoins, string[] slotNumber, string[] boostNames)
        {
            // Slot keys are compared ordinally, so two keys that differ only in letter case stay
            // separate entries.
            var slots = new Dictionary<string, string>(StringComparer.Ordinal);
            // Pairs the arrays only as far as the shorter one reaches, and a null array counts as
            // length zero. Three slots with two boost names give two pairs and the third slot is
            // dropped; a null array gives an empty map, which is still stored.
            int pairs = Math.Min(slotNumber?.Length ?? 0, boostNames?.Length ?? 0);
            // Assigning through the indexer lets a repeated slot key overwrite the earlier boost,
            // where Add would throw. A null slot becomes the empty key, since a dictionary rejects
            // null keys; a null boost name is kept as null and replaced on sending.
            for (int i = 0; i < pairs; i++) slots[slotNumber[i] ?? string.Empty] = boostNames[i];
            (CustomSaverSlotNumberBoostNames ??= new List<Dictionary<string, string>>()).Add(slots);
            // Count - 1 is the position of the map added just above: if two were stored before,
            // the count is now 3 and the record keeps 2. Adding anything else to the list between
            // these statements would break that link.
            Begin(MATCH_START).Int(CustomSaverMatchCount, matchCount).Text(CustomSaverRank, playerRank).Text(CustomSaverSkin, playerCharacter)
                .Int(CustomSaverCoinsBalance, currentCoins).Under(SLOT_NUMBER_BOOST_NAMES, CustomSaverSlotNumberBoostNames.Count - 1).End();
        }

        /// <summary>
        /// Sends a match start with its four fixed values and then one extra parameter per boost
        /// slot, so the number of parameters varies with the loadout.
        /// </summary>
        public void SendAnalyticsOnStartButtonClicked()
        {
            // Taken before the send so that the log callback reports the count from before it.
            int count = CountOf(MATCH_START);
            SendOldest(MATCH_START, MATCH_START, r =>
            {
                r.Int(CustomSaverMatchCount);
                r.Text(CustomSaverRank);
                r.Text(CustomSaverSkin);
                r.Int(CustomSaverCoinsBalance);
                // Gives the position that Save stored with Under, to be used as an index into the
                // loadout list.
                int slots = r.IndexOf(SLOT_NUMBER_BOOST_NAMES);
                // A negative result means the record has no loadout position. The callback then
                // ends without calling Fail, leaving just the fixed values.
                if (slots < 0) return;
                // Checks the upper bound before indexing, as the list can be null or shorter than
                // when the record was made. With two maps stored, positions 0 and 1 pass and 2 is
                // failed with a message.
                if (CustomSaverSlotNumberBoostNames == null || slots >= CustomSaverSlotNumberBoostNames.Count)
                {
                    r.Fail($"'{SLOT_NUMBER_BOOST_NAMES}' index {slots} lies outside its list");
                    return;
                }
                // Each slot key becomes a parameter name of its own. This runs after the fixed
                // values and assigns through the indexer, so a slot key equal to a name such as
                // Rank would replace that value. A null map adds nothing, and a null boost name is
                // sent as an empty string.
                foreach (KeyValuePair<string, string> pair in CustomSaverSlotNumberBoostNames[slots] ?? new Dictionary<string, string>())
                    r.Parameters[pair.Key] = pair.Value ?? string.Empty;
            }, r =>
            {
                // These lines look values up by parameter name, so the literals must stay equal to
                // the names given to ValueList in Initialize.
                CustomLog.Send("Match Start: dictionary count " + count);
                CustomLog.Send("Match count  " + r.Parameters[AnalyticsSaver.MATCH_COUNT]);
                CustomLog.Send("Rank  " + r.Parameters["Rank"]);
                CustomLog.Send("Skin  " + r.Parameters["Hero_Name"]);
                CustomLog.Send("CoinsForVictory Balance  " + r.Parameters["Coins_Balance"]);
                int slots = r.IndexOf(SLOT_NUMBER_BOOST_NAMES);
                // Indexes the list without an upper bound check, so this callback must run only
                // for records whose position passed the check in the first callback.
                if (slots >= 0)
                    foreach (KeyValuePair<string, string> pair in CustomSaverSlotNumberBoostNames[slots] ?? new Dictionary<string, string>())
                        CustomLog.Send("SlotNumberBoostNames -  Key: " + pair.Key + ", Value " + pair.Value);
            });
        }
    }

    /// <summary>Tournament results, lucky spins and tickets.</summary>
    public sealed class TournamentEventsSaver : BaseAnalyticsSaver
    {
        public const string TOURNAMENTS_REWARD = "Tournaments_Reward";
        public const string LUCKY_SPIN = "LuckySpin_Halloween";
        public const string TICKETS_SINK = "Tickets_Sink";
        public const string TICKETS_SOURCE = "Tickets_Source";

        public Dictionary<string, List<int>> CustomSaverAmount { get; set; }
        public Dictionary<string, List<int>> CustomSaverTournamentPlace { get; set; }
        public Dictionary<string, List<int>> CustomSaverTournamentMatchCount { get; set; }
        /// <summary>
        /// Shared by three events with different meanings: the ticket count passed with a spin, the
        /// tickets left after spending, and the total after receiving.
        /// </summary>
        public Dictionary<string, List<int>> CustomSaverTicketCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverSpinCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverMatchCount { get; set; }
        public Dictionary<string, List<string>> CustomSaverRank { get; set; }
        public Dictionary<string, List<string>> CustomSaverSink { get; set; }
        public Dictionary<string, List<string>> CustomSaverSource { get; set; }
        public Dictionary<string, List<string>> CustomSaverTournamentName { get; set; }
        public Dictionary<string, List<string>> CustomSaverRewardName { get; set; }

        public TournamentEventsSaver() => Initialize();

        public override void Initialize()
        {
            base.Initialize();
            CustomSaverAmount = ValueList.Ints("Amount");
            CustomSaverTournamentPlace = ValueList.Ints("Tournaments_position");
            CustomSaverTournamentMatchCount = ValueList.Ints("Tournaments_Match_\u0421ount");
            CustomSaverTicketCount = ValueList.Ints("Tickets_Count");
            CustomSaverSpinCount = ValueList.Ints("Spin_\u0421ount");
            CustomSaverMatchCount = ValueList.Ints(AnalyticsSaver.MATCH_COUNT);
            CustomSaverRank = ValueList.Texts("Rank");
            CustomSaverSink = ValueList.Texts("Sink");
            CustomSaverSource = ValueList.Texts("Source");
            CustomSaverTournamentName = ValueList.Texts("Tournaments_Name");
            CustomSaverRewardName = ValueList.Texts("Reward_Name");
        }

        /// <summary>
        /// Writes the match count before the rank, while the matching Send reads them the other way
        /// round. That works because values are matched by dictionary, not by their place in the
        /// chain.
        /// </summary>
        public void SaveAnalyticsOnFinishTournament(string tournamentName, int playerPlace, int tournamentMatchCount, string playerRank) =>
            Begin(TOURNAMENTS_REWARD).Text(CustomSaverTournamentName, tournamentName).Int(CustomSaverTournamentPlace, playerPlace)
                .Int(CustomSaverTournamentMatchCount, tournamentMatchCount).Text(CustomSaverRank, playerRank).End();

        public void SaveAnalyticsOnSpin(string rewardName, int ticketCount, int spinCount, string playerRank) =>
            Begin(LUCKY_SPIN).Text(CustomSaverRewardName, rewardName).Int(CustomSaverTicketCount, ticketCount).Int(CustomSaverSpinCount, spinCount)
                .Text(CustomSaverRank, playerRank).End();

        /// <summary>
        /// Takes both the amount spent and the balance that remains; they go to separate
        /// dictionaries, Amount and Tickets_Count.
        /// </summary>
        public void SaveAnalyticsSinkTicket(string place, int amount, int ticketsLeft, string playerRank, int matchCount) =>
            Begin(TICKETS_SINK).Text(CustomSaverSink, place).Int(CustomSaverAmount, amount).Int(CustomSaverTicketCount, ticketsLeft)
                .Text(CustomSaverRank, playerRank).Int(CustomSaverMatchCount, matchCount).End();

        /// <summary>
        /// Mirrors the spending record, but puts the place under Source instead of Sink and stores
        /// the total in the dictionary that spending uses for tickets left.
        /// </summary>
        public void SaveAnalyticsOnReceiveTicket(string place, int amount, int total, string playerRank, int matchCount) =>
            Begin(TICKETS_SOURCE).Text(CustomSaverSource, place).Int(CustomSaverAmount, amount).Int(CustomSaverTicketCount, total)
                .Text(CustomSaverRank, playerRank).Int(CustomSaverMatchCount, matchCount).End();

        public void SendAnalyticsOnFinishTournament() => SendOldest(TOURNAMENTS_REWARD, TOURNAMENTS_REWARD, r =>
        {
            r.Text(CustomSaverTournamentName);
            r.Int(CustomSaverTournamentPlace);
            r.Text(CustomSaverRank);
            r.Int(CustomSaverTournamentMatchCount);
        });

        public void SendAnalyticsOnSpin() => SendOldest(LUCKY_SPIN, LUCKY_SPIN, r =>
        {
            r.Text(CustomSaverRewardName);
            r.Int(CustomSaverTicketCount);
            r.Text(CustomSaverRank);
            r.Int(CustomSaverSpinCount);
        });

        /// <summary>
        /// Spending and receiving share one reading routine and differ in the event key and the
        /// dictionary that holds the place.
        /// </summary>
        public void SendAnalyticsSinkTicket() => SendOldest(TICKETS_SINK, TICKETS_SINK, r => Tickets(r, CustomSaverSink));

        public void SendAnalyticsOnReceiveTicket() => SendOldest(TICKETS_SOURCE, TICKETS_SOURCE, r => Tickets(r, CustomSaverSource));

        /// <summary>
        /// Reads the five values common to both ticket events. The caller must pass the dictionary
        /// that the matching Save method wrote the place to: Sink for spending, Source for
        /// receiving. A field added here goes out with both events, so both Save methods have to
        /// write it.
        /// </summary>
        private void Tickets(RecordReader r, Dictionary<string, List<string>> place)
        {
            r.Text(place);
            r.Int(CustomSaverAmount);
            r.Int(CustomSaverTicketCount);
            r.Text(CustomSaverRank);
            r.Int(CustomSaverMatchCount);
        }
    }

    /// <summary>Login rewards, daily missions and glory-road stages.</summary>
    public sealed class DailyEventsSaver : BaseAnalyticsSaver
    {
        public const string LOGIN_REWARD = "Login_Reward";
        public const string DAILY_MISSIONS_REWARD = "Daily_Missions_Reward";
        public const string DAILY_MISSIONS_POPUP = "Daily_Missions_Popup";
        public const string GLORY_ROAD_STAGE = "Glory_Road_Stage";

        public List<int> CustomSaverNewLevel { get; set; }
        public List<int> CustomSaverTutorialCompletedStep { get; set; }
        public Dictionary<string, List<int>> CustomSaverMatchCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverStageNum { get; set; }
        public Dictionary<string, List<int>> CustomSaverLoginDay { get; set; }
        public Dictionary<string, List<int>> CustomSaverMissionNumber { get; set; }
        public Dictionary<string, List<string>> CustomSaverRank { get; set; }
        public Dictionary<string, List<string>> CustomSaverRewardType { get; set; }
        public Dictionary<string, List<string>> CustomSaverRewardCharacteristic { get; set; }

        public DailyEventsSaver() => Initialize();

        /// <summary>
        /// Creates the dictionaries anew, as well as the two plain int lists, which start empty
        /// after each call.
        /// </summary>
        public override void Initialize()
        {
            base.Initialize();
            CustomSaverNewLevel = new List<int>();
            CustomSaverTutorialCompletedStep = new List<int>();
            CustomSaverMatchCount = ValueList.Ints(AnalyticsSaver.MATCH_COUNT);
            CustomSaverStageNum = ValueList.Ints("Stage_Num");
            CustomSaverLoginDay = ValueList.Ints("Login_Day");
            CustomSaverMissionNumber = ValueList.Ints("Mission_Num");
            CustomSaverRank = ValueList.Texts("Rank");
            CustomSaverRewardType = ValueList.Texts("Reward_Type");
            // The reward characteristic of a daily mission is reported as Mission_Type, so the
            // property name does not show the outgoing name.
            CustomSaverRewardCharacteristic = ValueList.Texts("Mission_Type");
        }

        public void SaveAnalyticsOnDailyRewardTake(int loginDay, string rewardType) =>
            Begin(LOGIN_REWARD).Int(CustomSaverLoginDay, loginDay).Text(CustomSaverRewardType, rewardType).End();

        public void SaveAnalyticsOnDailyTaskRewardTake(int missionNumber, string rewardCharacteristic) =>
            Begin(DAILY_MISSIONS_REWARD).Int(CustomSaverMissionNumber, missionNumber).Text(CustomSaverRewardCharacteristic, rewardCharacteristic).End();

        /// <summary>
        /// Records only the player's rank and match count; both dictionaries also serve the glory
        /// road event.
        /// </summary>
        public void SaveAnalyticsOnDailyTasksOpenAfterReset(string playerRank, int matchCount) =>
            Begin(DAILY_MISSIONS_POPUP).Int(CustomSaverMatchCount, matchCount).Text(CustomSaverRank, playerRank).End();

        public void SaveAnalyticsOnGloryRoadReceivingAward(int stageNum, int matchCount, string playerRank) =>
            Begin(GLORY_ROAD_STAGE).Int(CustomSaverStageNum, stageNum).Int(CustomSaverMatchCount, matchCount).Text(CustomSaverRank, playerRank).End();

        public void SendAnalyticsOnDailyRewardTake() => SendOldest(LOGIN_REWARD, LOGIN_REWARD, r =>
        {
            r.Int(CustomSaverLoginDay);
            r.Text(CustomSaverRewardType);
        });

        public void SendAnalyticsOnDailyTaskRewardTake() => SendOldest(DAILY_MISSIONS_REWARD, DAILY_MISSIONS_REWARD, r =>
        {
            r.Int(CustomSaverMissionNumber);
            r.Text(CustomSaverRewardCharacteristic);
        });

        /// <summary>
        /// Needs a record from SaveAnalyticsOnDailyTasksOpenAfterReset and reads the two values in
        /// the order they were saved.
        /// </summary>
        public void SendAnalyticsOnDailyTasksOpenAfterReset() => SendOldest(DAILY_MISSIONS_POPUP, DAILY_MISSIONS_POPUP, r =>
        {
            r.Int(CustomSaverMatchCount);
            r.Text(CustomSaverRank);
        });

        /// <summary>
        /// Reads stage, rank and match count, though Save wrote the match count before the rank;
        /// the dictionary passed decides which value is fetched.
        /// </summary>
        public void SendAnalyticsOnGloryRoadReceivingAward() => SendOldest(GLORY_ROAD_STAGE, GLORY_ROAD_STAGE, r =>
        {
            r.Int(CustomSaverStageNum);
            r.Text(CustomSaverRank);
            r.Int(CustomSaverMatchCount);
        });
    }

    /// <summary>Character choice, hero upgrades, the rating and player levels.</summary>
    public sealed class CharacterAnalyticsSaver : BaseAnalyticsSaver
    {
        public const string NAME_BOOSTER_AMOUNT = "Name_Booster_Amount";
        public const string SKIN_USE = "Skin_Use";
        public const string HERO_UPGRADE = "Hero_Upgrade";
        public const string RATE_US = "RATE_US";
        /// <summary>
        /// Passed to Queue alone. The levels are kept in CustomSaverNewLevel, and the Send method
        /// reads them from that list without using this key.
        /// </summary>
        public const string NEW_LEVEL = "New_Level_Const";

        /// <summary>
        /// Holds levels in arrival order: new ones join at the end and the oldest leaves from index
        /// 0.
        /// </summary>
        public List<int> CustomSaverNewLevel { get; set; }
        public List<int> CustomSaverTutorialCompletedStep { get; set; }
        public Dictionary<string, string> CustomSaverPropertyNameBoosterAmount { get; set; }
        public Dictionary<string, List<int>> CustomSaverMatchCount { get; set; }
        public Dictionary<string, List<int>> CustomSaverRateUs { get; set; }
        public Dictionary<string, List<int>> CustomSaverHeroRank { get; set; }
        public Dictionary<string, List<int>> CustomSaverPowerPoints { get; set; }
        public Dictionary<string, List<int>> CustomSaverHeroLevel { get; set; }
        public Dictionary<string, List<string>> CustomSaverRank { get; set; }
        public Dictionary<string, List<string>> CustomSaverSkin { get; set; }

        public CharacterAnalyticsSaver() => Initialize();

        public override void Initialize()
        {
            base.Initialize();
            CustomSaverNewLevel = new List<int>();
            CustomSaverTutorialCompletedStep = new List<int>();
            CustomSaverPropertyNameBoosterAmount = new Dictionary<string, string>(StringComparer.Ordinal) { [NAME_BOOSTER_AMOUNT] = null };
            CustomSaverMatchCount = ValueList.Ints(AnalyticsSaver.MATCH_COUNT);
            CustomSaverRateUs = ValueList.Ints("Rate_Us");
            CustomSaverHeroRank = ValueList.Ints("Hero_Rank");
            CustomSaverPowerPoints = ValueList.Ints("PowerPoint_Count");
            CustomSaverHeroLevel = ValueList.Ints("Hero_Level");
            CustomSaverRank = ValueList.Texts("Rank");
            CustomSaverSkin = ValueList.Texts("Hero_Name");
        }

        public void SaveAnalyticsOnCharacterChanged(string playerCharacter, string playerRank, int matchCount) =>
            Begin(SKIN_USE).Text(CustomSaverSkin, playerCharacter).Int(CustomSaverMatchCount, matchCount).Text(CustomSaverRank, playerRank).End();

        /// <summary>
        /// The hero's name goes into the same dictionary as the character chosen in a skin change,
        /// so both events report it as Hero_Name.
        /// </summary>
        public void SaveAnalyticsOnHeroUpgrade(string heroName, int heroLevel, int heroRank, int powerPoints) =>
            Begin(HERO_UPGRADE).Int(CustomSaverHeroLevel, heroLevel).Int(CustomSaverHeroRank, heroRank).Text(CustomSaverSkin, heroName)
                .Int(CustomSaverPowerPoints, powerPoints).End();

        public void SaveAnalyticsOnRateUs(int starsCount) => Begin(RATE_US).Int(CustomSaverRateUs, starsCount).End();

        /// <summary>
        /// Adds the level to a plain list instead of building a record with Begin and End, creating
        /// the list if it is null. The level is added before Queue is called, so it is already in
        /// place when the event is announced.
        /// </summary>
        public void SaveAnalyticsOnNewLevel(int newLevel)
        {
            (CustomSaverNewLevel ??= new List<int>()).Add(newLevel);
            Queue(NEW_LEVEL);
        }

        public void SendAnalyticsOnCharacterChanged()
        {
            // Captured before the send, so the log shows the count from before this record was
            // handled.
            int count = CountOf(SKIN_USE);
            SendOldest(SKIN_USE, SKIN_USE, r =>
            {
                r.Text(CustomSaverSkin);
                r.Int(CustomSaverMatchCount);
                r.Text(CustomSaverRank);
            }, r =>
            {
                CustomLog.Send("Skin Use: dictionary count " + count);
                CustomLog.Send("Skin " + r.Parameters["Hero_Name"]);
                CustomLog.Send("Match count " + r.Parameters[AnalyticsSaver.MATCH_COUNT]);
                CustomLog.Send("Rank " + r.Parameters["Rank"]);
            });
        }

        public void SendAnalyticsOnHeroUpgrade() => SendOldest(HERO_UPGRADE, HERO_UPGRADE, r =>
        {
            r.Text(CustomSaverSkin);
            r.Int(CustomSaverHeroLevel);
            // Power points are optional here, while name, level and rank are required.
            r.Int(CustomSaverPowerPoints, optional: true);
            r.Int(CustomSaverHeroRank);
        });

        /// <summary>
        /// Three names are in play: the record is found under RATE_US, the event is reported as
        /// Rate_Us, and the value stored under Rate_Us goes out as Stars_Count through sentAs.
        /// </summary>
        public void SendAnalyticsOnRateUs() => SendOldest(RATE_US, "Rate_Us", r => r.Int(CustomSaverRateUs, sentAs: "Stars_Count"));

        /// <summary>
        /// Handles one level per call and returns at once when there is none. With levels 5 and 6
        /// waiting, it logs a count of 2, takes 5 as the oldest and leaves 6 for the next call.
        /// </summary>
        public void SendAnalyticsOnNewLevel()
        {
            if (!TryOldest(CustomSaverNewLevel, out int level)) return;
            CustomLog.Send("New Level: dictionary count " + CustomSaverNewLevel.Count);
            Service?.LevelUp(level);
            CustomLog.Send(string.Format(System.Globalization.CultureInfo.InvariantCulture, "NewLevel: {0}", level));
            // Removal comes last, so if LevelUp throws, the level stays in the list and the next
            // call picks it up again. Index 0 is the oldest because Save appends at the end.
            CustomSaverNewLevel.RemoveAt(0);
        }
    }
}
