/*
 * Pays one reward into the saved game data, or withdraws it, by branching on the reward's
 * collection type. Grant and TakeBack first turn the reward into an item index, then private
 * helpers change the bank, boosters, collections or power points and raise the matching events.
 * Both return without effect until GetData is initialized, so a reward passed in before that is
 * not paid or queued. OpenBox is an entry point of its own as well as the end of the box branch,
 * and it keeps its calculation in state held by the engine runtime.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.storage;
using rewards.boxes;
using services.analytics;

namespace rewards
{
    /// <summary>Hands a glory-road reward out, or takes it back when trophies fall below its milestone.</summary>
    public static class GloryRoadGrants
    {
        /// <summary>
        /// Held as an int so that it compares directly with the location index taken from a reward.
        /// </summary>
        private const int Iceberg = (int)Playground.Iceberg;

        /// <summary>
        /// Calculation stays null until the first box is opened; OpenBox fills it and later boxes
        /// reuse it.
        /// </summary>
        private sealed class State { public BoxRewardsCalculation Calculation; }

        /// <summary>
        /// The state is looked up on the current engine runtime at each access, so it belongs to
        /// that runtime and not to the class.
        /// </summary>
        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>
        /// The gem amount matters only to the playground branch, which pays it when the iceberg was
        /// already obtained.
        /// </summary>
        public static void Grant(Reward reward, int duplicateLocationGems)
        {
            if (reward == null || !GetData.IsInitialized) return;
            int index = reward.GetIndexOfItem();
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency:
                    // Only the Gems index selects the gem balance; any other currency index is
                    // paid as coins.
                    BankDataType bank = index == (int)CurrencyCollectionType.Gems ? BankDataType.Gems : BankDataType.Coins;
                    GetData.IncrementInt<BankData>(bank, reward.Amount);
                    if (bank == BankDataType.Coins) ReceiveCurrencyEvents.OnCoinsReceived("Glory_Road", reward.Amount);
                    break;
                case RewardCollectionType.Gems: PickGemsReward(reward.Amount); break;
                case RewardCollectionType.Booster: PickBoosterReward((SpellId)index, reward.Amount); break;
                case RewardCollectionType.MeleeWeapon:
                    GetData.SetInt<CollectionsData>(CollectionType.WeaponIndex, index);
                    GetData.SetInt<TutorialData>(TutorialType.Weapon, index);
                    break;
                case RewardCollectionType.Character: PickCharacterReward((CharacterNames)index); break;
                case RewardCollectionType.Playground: PickPlaygroundReward(index, duplicateLocationGems); break;
                case RewardCollectionType.Box: PickBoxReward((BoxDataType)index); break;
                case RewardCollectionType.PowerPoints:
                    // For power points the item index names the character who receives them.
                    GetData.Get<PowerPointsData>().IncrementPoints((CharacterNames)index, reward.Amount);
                    break;
                // Pays nothing; a case of its own keeps this kind out of the warning below.
                case RewardCollectionType.Special:
                    break;
                default:
                    EngineLog.Warning(string.Format("{0} is not implemented", reward.CollectionType));
                    break;
            }
        }

        public static void TakeBack(Reward reward)
        {
            if (reward == null || !GetData.IsInitialized) return;
            int index = reward.GetIndexOfItem();
            CollectionsData collections = GetData.Get<CollectionsData>();
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency:
                    // Coins may go below zero: what was spent of the reward is owed.
                    GetData.IncrementInt<BankData>(BankDataType.Coins, -reward.Amount);
                    break;
                case RewardCollectionType.Booster: RemoveBoosterReward((SpellId)index, reward.Amount); break;
                case RewardCollectionType.MeleeWeapon: RemoveOwned(collections, CollectionType.WeaponIndex, index); break;
                case RewardCollectionType.Character: RemoveOwned(collections, CollectionType.CharacterIndex, index); break;
                case RewardCollectionType.Playground: RemoveOwned(collections, CollectionType.LocationIndex, index); break;
                // These kinds keep what they gave, without a warning. For a box, nothing here
                // records what the roll credited, so there is no amount to subtract.
                case RewardCollectionType.Special:
                case RewardCollectionType.Box:
                case RewardCollectionType.PowerPoints:
                    break;
                default:
                    EngineLog.Warning(string.Format("{0} is not implemented", reward.CollectionType));
                    break;
            }
        }

        private static void PickGemsReward(int amount)
        {
            GetData.IncrementInt<BankData>(BankDataType.Gems, amount);
            // The event carries the amount added, not the new balance.
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, amount);
        }

        private static void PickBoosterReward(SpellId spell, int amount)
        {
            BoostData boosts = GetData.Get<BoostData>();
            // Read before the increment, because afterwards a first booster could not be told from
            // a top-up. With 0 held and 3 granted, BOOST_BOUGHT is raised; with 2 held it is not.
            int before = boosts.GetIntData(spell);
            boosts.IncrementIntData(spell, amount);
            boosts.ChangeBoostStatus(spell, true);
            boosts.ChangeOpenBoostStatus(spell, true);
            // The booster tutorial shows the first booster the road gave.
            if (GetData.GetInt<TutorialData>(TutorialType.Store) != 1) GetData.SetInt<TutorialData>(TutorialType.Booster, (int)spell);
            if (before == 0) EventManager<SpellId>.Invoke(StoreEvents.BOOST_BOUGHT, spell);
            // Without a reward catalogue or a matching item only the menu event is skipped; the
            // booster has already been added.
            BoosterItem item = core.Game.Rewards?.GetBoosterItem(spell);
            if (item != null) EventManager<BoosterItem>.Invoke(MainMenuBoostPickerEvents.BUY_BOOST_IN_START_MENU, item);
        }

        // Only what the reward gave is taken back; boosters bought or won elsewhere stay.
        private static void RemoveBoosterReward(SpellId spell, int amount)
        {
            BoostData boosts = GetData.Get<BoostData>();
            // Some of the reward may have been used since, so the count stops at zero: 5 held
            // minus 3 leaves 2, while 2 held minus 3 leaves 0.
            int left = Math.Max(0, boosts.GetIntData(spell) - amount);
            boosts.SetIntData(spell, left);
            // The status set by the grant is cleared only when no booster of this kind is left.
            if (left == 0) boosts.ChangeBoostStatus(spell, false);
            EventManager<SpellId>.Invoke(StoreEvents.REMOVE_BOOST, spell);
            BoosterItem item = core.Game.Rewards?.GetBoosterItem(spell);
            // The same menu event as on a grant, raised after the count is written so that a
            // listener reading it finds the reduced number.
            if (item != null) EventManager<BoosterItem>.Invoke(MainMenuBoostPickerEvents.BUY_BOOST_IN_START_MENU, item);
        }

        // A character already owned turns into power points; the dialog reads how many to show it.
        private static void PickCharacterReward(CharacterNames character)
        {
            CollectionsData collections = GetData.Get<CollectionsData>();
            if (!collections.OwnsCharacter((int)character))
            {
                collections.SetIntData(CollectionType.CharacterIndex, (int)character);
                // The tutorial is pointed at this character only while the skin tutorial is
                // unfinished.
                if (!ui.dialogs.lobbyDialog.LobbyChecker.IsSkinTutorialComplete()) GetData.SetInt<TutorialData>(TutorialType.Character, (int)character);
                return;
            }
            // From here on the character is already owned. The points come from the box settings
            // and not from the reward's amount, so without those settings there is nothing to pay.
            BoxRewardsConfig boxes = core.Game.ConfigStorage?.BoxRewardsConfig;
            if (boxes == null)
            {
                EngineLog.Warning($"Glory road: no box settings, {character} is owned and gets no power points.");
                return;
            }
            GetData.Get<PowerPointsData>().IncrementPoints(character, boxes.GetRandomPowerPointsForOpenCharacter());
        }

        private static void PickPlaygroundReward(int location, int duplicateGems)
        {
            CollectionsData collections = GetData.Get<CollectionsData>();
            // Taken before the location is added below, otherwise the iceberg would look like a
            // duplicate on its first grant. An iceberg opened through the preference but absent
            // from the collection pays the gems and is added too; any other owned location pays no
            // gems.
            bool owned = collections.ContainsIndex(CollectionType.LocationIndex, location);
            // The iceberg may already have come from a daily reward: the road pays gems for it instead.
            if (location == Iceberg && (owned || Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_OPENED) == 1))
                PickGemsReward(duplicateGems);
            if (!owned) collections.SetIntData(CollectionType.LocationIndex, location);
            // Raised for new and already owned locations alike.
            EventManager.Invoke(WheelFortuneEvents.REBUILD_REWARD);
        }

        /// <summary>
        /// A box given directly (the road, the season pass, the daily tasks) is opened on the spot and never joins the
        /// owned boxes: rolled (the roll its opening screen shows), credited, counted, reported and counted for the
        /// day's box tasks.
        /// </summary>
        public static void OpenBox(BoxDataType kind, RewardSource source)
        {
            if (!GetData.IsInitialized) return;
            // Built from the saved data once per runtime and then reused, so successive boxes go
            // through the same calculation object.
            S.Calculation ??= BoxRewardsCalculation.FromSavedData();
            // The roll is made first and its result passed straight on to be credited; calling
            // GetFinishedBoxRewards again is not needed to pay the box.
            AccrualBoxRewards.Accrual(S.Calculation.GetFinishedBoxRewards(kind), kind);
            BoxInLobby.IncreaseOpenedChest();
            ReceiveCurrencyEvents.OnChestReceive(kind, source);
            SendTaskData(kind);
        }

        /// <summary>An opened box for the day's box tasks; the packs count for none.</summary>
        public static void SendTaskData(BoxDataType kind)
        {
            switch (kind)
            {
                case BoxDataType.SimpleBox: daily.tasks.DailyTaskOpenSmallPack.SendTaskData(); break;
                case BoxDataType.BigBox: daily.tasks.DailyTaskOpenRarePack.SendTaskData(); break;
                case BoxDataType.MegaBox: daily.tasks.DailyTaskOpenChampionPack.SendTaskData(); break;
            }
        }

        private static void PickBoxReward(BoxDataType kind)
        {
            // The box is credited before the tutorial value is touched, so the points are there if
            // the tutorial restarts. A value of 2 is kept; any other, such as 1, goes back to 0.
            OpenBox(kind, RewardSource.Glory_Road);
            // The level-up tutorial may come back once the box brought points, unless it already ran to its end.
            if (GetData.GetInt<TutorialData>(TutorialType.CharacterLevelUp) != 2) GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 0);
        }

        /// <summary>
        /// The ownership check makes a second call for the same item harmless: once removed, it is
        /// not found and nothing changes.
        /// </summary>
        private static void RemoveOwned(CollectionsData collections, CollectionType type, int index)
        {
            if (collections.ContainsIndex(type, index)) collections.RemoveItemFromCollection(type, index);
        }
    }
}
