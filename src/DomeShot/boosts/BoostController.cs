using System.Collections;
using configs.Constants;
using core;
using core.eventsystem;
using core.loader;
using data.catalogue;
using data.save;
using platform.engine;
using bots.find_opponent;

namespace boosts
{
    /// <summary>
    /// The player's boost selection for the next match: loaded from the profile once loading is done (and again when
    /// the store or the find-opponent screen asks), saved on every change. Each save also hands the selection over
    /// as the boosts the player takes into the match; when a match starts it hands itself over and the characters
    /// take their boosts.
    /// </summary>
    public sealed class BoostController : Behaviour
    {
        public const int MAX_ADDITIONAL_BOOSTS = 3;

        private sealed class Selection
        {
            public List<SpellId> Initial = new();
            public int Count;
            public List<SpellId> Match;
        }

        private static Selection S => EngineRuntime.Current.GetOrCreate(static () => new Selection());

        /// <summary>The selection as last loaded; the store marks these as selected.</summary>
        public static List<SpellId> InitialSpellList { get => S.Initial; private set => S.Initial = value; }

        /// <summary>The number of selected boosts the store shows: always the length of the working selection.</summary>
        public static int CurrentNumberOfBoost { get => S.Count; private set => S.Count = value; }

        /// <summary>
        /// The boosts the player takes into the next match, in selection order and without the super shot; none until
        /// a selection has been handed over this run (the character then carries its own).
        /// </summary>
        public static IReadOnlyList<SpellId> MatchSpellList => S.Match;

        public List<SpellId> _playerSpellListData = new();

        private readonly Subscriptions _subs = new();

        protected internal override void Awake()
        {
            FindOpponentDialog.InvokeBoostPicker = true;
            _subs.On<SpellId>(BoostPurchaseEvents.BOOST_CONTROLLER_SELECTED, OnBoostSelected)
                .On<SpellId>(BoostPurchaseEvents.DESELECTED, OnBoostDeselected)
                .On(StoreEvents.ON_DISABLE, AddSpellListDataAndSaveSpellChoice)
                .On(FindOpponentEvents.ON_DISABLE, AddSpellListDataAndSaveSpellChoice)
                .On(GameEvents.GAME_START, OnGameStart)
                .On(BoostEvents.CALL_BOOST_CONTROLLER, OnCallBoostController);
        }

        protected internal override void Start() => StartCoroutine(LoadWhenReady());

        protected internal override void OnDestroy() => _subs.Clear();

        private IEnumerator LoadWhenReady()
        {
            while (!LoadDataSystem.AllAssetsLoaded) yield return null;
            SetBoostPicker();
        }

        /// <summary>Loads the saved selection, leaving out the boosts whose stock has run out.</summary>
        public void SetBoostPicker()
        {
            List<SpellId> list = ReadSaved();
            DropEmptyStock(list);
            InitialSpellList = list;
            _playerSpellListData.Clear();
            _playerSpellListData = list;
            CountSelection();
            EventManager.Invoke(ClassEvents.SET_CURRENT_NUMBER_OF_BOOSTS);
            EventManager<List<SpellId>>.Invoke(ClassEvents.INIT_SPELL_LIST, list);
        }

        /// <summary>Makes the working selection the match's boosts and writes it, in order, as the profile's booster setup.</summary>
        public void AddSpellListDataAndSaveSpellChoice()
        {
            List<SpellId> match = S.Match ??= new List<SpellId>(MAX_ADDITIONAL_BOOSTS);
            match.Clear();
            for (int i = 0; i < _playerSpellListData.Count; i++)
                if (_playerSpellListData[i] != SpellId.AccurateShot) match.Add(_playerSpellListData[i]);
            if (!GetData.IsInitialized) return;
            var ids = new List<int>(_playerSpellListData.Count);
            for (int i = 0; i < _playerSpellListData.Count; i++) ids.Add((int)_playerSpellListData[i]);
            GetData.Get<PlayerData>().SetBoosterSetup(ids);
        }

        public void OnBoostSelected(SpellId id)
        {
            if (id == SpellId.Default) _playerSpellListData.Clear();
            else if (_playerSpellListData.Contains(id)) return;
            else _playerSpellListData.Add(id);
            CountSelection();
            AddSpellListDataAndSaveSpellChoice();
        }

        public void OnBoostDeselected(SpellId id)
        {
            _playerSpellListData.Remove(id);
            CountSelection();
            AddSpellListDataAndSaveSpellChoice();
        }

        // The counter follows the list itself, so a deselected boost that was never selected or a cleared selection
        // never leaves the store counting boosts that are not there.
        private void CountSelection() => CurrentNumberOfBoost = _playerSpellListData.Count;

        private static List<SpellId> ReadSaved()
        {
            var list = new List<SpellId>();
            if (!GetData.IsInitialized) return list;
            List<int> saved = GetData.Get<PlayerData>().GetBoosterSetup();
            for (int i = 0; i < saved.Count; i++) list.Add((SpellId)saved[i]);
            return list;
        }

        private static void DropEmptyStock(List<SpellId> list)
        {
            if (list.Count == 0 || Game.Rewards?.GetCollection<BoostersCollection>(RewardCollectionType.Booster) is not { } boosters) return;
            IReadOnlyList<BoosterItem> items = boosters.Items;
            for (int i = 0; i < items.Count; i++)
            {
                SpellId id = items[i].SpellId;
                if (items[i].GetAmount() == 0) list.RemoveAll(s => s == id);
            }
        }

        private void OnGameStart() => EventManager<BoostController>.Invoke(MainMenuBoostPickerEvents.TRANSFER_BOOST_DATA_EVENT, this);

        private void OnCallBoostController() => EventManager<BoostController>.Invoke(BoostEvents.GET_BOOST_CONTROLLER, this);
    }
}
