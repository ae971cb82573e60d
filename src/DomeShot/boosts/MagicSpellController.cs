/*
 * Builds and holds the spell lists of one character and routes requests to fire them. AttachSpells
 * empties the lists of the last match, turns spell ids into models with catalogue timings, and
 * attaches a component for each through the spell table. Bot spells also get a deck in
 * _activeBoosts, keyed by spell class. Requests then go through a deck, by id or with a spell in
 * hand, each path with its own checks. The accurate shot is set up separately, and MatchFinished
 * or a disable drops the decks and empties the main lists.
 */
using bots;
using bots.decks;
using configs.Constants;
using core;
using core.coroutines;
using core.eventsystem;
using core.logging;
using data.catalogue;
using data.configs;
using data.save;
using match;
using match.flow;
using platform.engine;
using ui.dialogs.lobbyDialog;

namespace boosts
{
    /// <summary>
    /// The spells of one character: at match start it decides which boosts the character carries (by its power
    /// level, for the bot all of them), attaches them, gives the bot a deck for each, and fires spells on request.
    /// </summary>
    public class MagicSpellController : Behaviour, IBoostConditionsDeckRegulator
    {
        /// <summary>
        /// A player at level 1 gets no boosts from AddModels, levels 2 to 4 give the first, and
        /// level 5 and up both. The bot is not held to either limit.
        /// </summary>
        public const int LEVEL_FOR_UNLOCK_FIRST_SUB_SUPER = 2;
        public const int LEVEL_FOR_UNLOCK_SECOND_SUB_SUPER = 5;
        /// <summary>
        /// The accurate shot takes its cooldown from here rather than from a catalogue item, and
        /// its model has no duration property.
        /// </summary>
        public const int ACCURATE_SHOT_COOLDOWN = 3000;
        public const string TUTORIAL_SCENE = "gameTutorial";
        private const int TUTORIAL_COMPLETED_PROGRESS = 3;
        private const int PLAYED_MATCHES_FOR_MODIFIER_TOOLS = 2;

        private static readonly SpellId[] ModifierTools = { SpellId.AiGoalkeeper, SpellId.InvisibleBall, SpellId.SmallBall };

        /// <summary>
        /// Holds at most one deck per spell class, because AddInDeck ignores a class already
        /// present.
        /// </summary>
        internal readonly Dictionary<Type, BaseBoostConditionsDeck> _activeBoosts = new();
        /// <summary>
        /// Keeps the accurate shot at index 0, followed by the first of the character's own boosts.
        /// </summary>
        protected readonly List<BasicSpell> _specialSpellList = new();
        protected readonly List<BasicSpell> _spellList = new();
        protected readonly List<BasicSpell> _spellModifiersList = new();
        protected List<MagicSpellModel> _modelList = new();
        /// <summary>The character's accurate-shot component.</summary>
        public BasicSpell _shot;
        protected BasicCharacter _character;
        protected AccurateShotConditionsDeck _accurateShotConditions;
        protected bool _aiGoalIsActive;
        /// <summary>
        /// ExecuteBoost fires nothing until this is true, and MatchFinished sets it back to false.
        /// </summary>
        protected bool _isMatchStarted;
        /// <summary>
        /// While false, ExecuteBoost refuses the four ball boosts; true lets them through. It
        /// follows the value sent with DISABLE_BOOST_ON_USE_SPELL.
        /// </summary>
        protected bool _isUseBoost;
        protected bool _useGoalkeeperCheat;
        /// <summary>
        /// True from a goal until play resumes, and from the finish until the next start. Only
        /// ExecuteBoost asks it in this class.
        /// </summary>
        protected bool _blockSpell;
        protected Coroutine _replenishBoosts;

        private readonly Subscriptions _lifeSubs = new();
        private readonly Subscriptions _enabledSubs = new();

        public IReadOnlyList<BasicSpell> SpellList => _spellList;
        public IReadOnlyList<BasicSpell> SpellModifiersList => _spellModifiersList;
        public IReadOnlyList<BasicSpell> SpecialSpellList => _specialSpellList;

        /// <summary>True while the training is unfinished (its saved progress below 3).</summary>
        public bool IsTutorialComplete =>
            !GetData.IsInitialized || GetData.GetInt<TutorialData>(TutorialType.TotalProgress) < TUTORIAL_COMPLETED_PROGRESS;

        /// <summary>
        /// Looked up on first use and then kept, so it works whichever of the methods here runs
        /// first.
        /// </summary>
        protected BasicCharacter Owner => _character ??= GetComponent<BasicCharacter>();

        protected internal override void Awake()
        {
            if (!debug.ReleaseState.IsRelease) _lifeSubs.On<bool>(UniqueSuperKickEvents.USE_GOALKEEPER_CHEAT, SetGoalkeeperCheat);
            // These last from Awake to OnDestroy, so the block still follows goals and restarts
            // while the component is disabled.
            _lifeSubs.On(GameEvents.GAME_START, UnblockSpell)
                .On(GameEvents.RESUME_AFTER_GOAL, UnblockSpell)
                .On(GameEvents.GAME_FINISH, BlockSpell)
                .On(GameEvents.ON_GOAL, BlockSpell);
        }

        protected internal override void OnDestroy()
        {
            _lifeSubs.Clear();
            _accurateShotConditions?.RemoveListener();
        }

        /// <summary>
        /// Goes to the deck, not the spell, so a class without a deck does nothing. For the player
        /// that covers the character's own boosts.
        /// </summary>
        public virtual void ExecuteSpecificSpell<T>()
        {
            if (_activeBoosts.TryGetValue(typeof(T), out BaseBoostConditionsDeck deck)) deck.ExecuteBoost();
        }

        public virtual void ExecuteBoost<T>(BasicSpell spell)
        {
            if (_blockSpell) return;
            // A MultipleBalls spell is stopped here while _isUseBoost is false; a spell outside
            // the ball group goes on to the match check.
            if (IsDisableBoost(spell) && !_isUseBoost) return;
            if (spell != null && _isMatchStarted) spell.ExecuteSpell();
        }

        public virtual bool IsBotHasSpecificBoostDeck<T>() => false;

        protected internal override void OnEnable()
        {
            if (!LobbyDialog.LobbyLoaded) return;
            // IsTutorialComplete is true while training is unfinished, so this sets up the shot at
            // once during training. Otherwise the shot waits for the ball creation event that
            // AddListeners subscribes to.
            if (IsTutorialComplete) AddAccurateShot();
            AddListeners();
        }

        protected internal override void OnDisable()
        {
            if (!LobbyDialog.LobbyLoaded) return;
            RemoveListeners();
        }

        /// <summary>
        /// Dropping the decks also clears the spell lists, so after a disable the boosts have to be
        /// attached again before they can be found.
        /// </summary>
        public virtual void RemoveListeners()
        {
            _enabledSubs.Clear();
            _accurateShotConditions?.RemoveListener();
            DropDecks();
        }

        public virtual void AddListeners()
        {
            // A second call while already listening would otherwise run AddAccurateShot and
            // SwitchBoost twice per event.
            if (_enabledSubs.IsListening) return;
            _enabledSubs.On(CreationEvents.BALL_CREATION, AddAccurateShot)
                .On<bool>(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, SwitchBoost);
        }

        public virtual void MatchFinished()
        {
            _isMatchStarted = false;
            DropDecks();
        }

        public void SetSpells() => AttachSpells();

        /// <summary>
        /// Hands the character this one boost whatever its level and training progress: the training's boost drill
        /// teaches a booster the player holds before his character could carry one in a match.
        /// </summary>
        public void SetSingleSpell(SpellId id)
        {
            // Skips InitModelList, whose training check would refuse the boost. The old list is
            // replaced before the catalogue is asked, so an id without an item leaves the
            // character with no boost at all.
            _modelList = new List<MagicSpellModel>();
            _spellList.Clear();
            MagicSpellModel model = CreateModel(id);
            if (model == null) return;
            _modelList.Add(model);
            AttachBoostIfSelected(model);
        }

        protected virtual void AttachSpells()
        {
            // InitModelList runs first and clears the old lists even when it returns false, so a
            // character refused here does not keep last match's boosts.
            if (!InitModelList() || !AddModels()) return;
            for (int i = 0; i < _modelList.Count; i++) AttachBoostIfSelected(_modelList[i]);
            if (MatchModes.IsTowerMatch || _useGoalkeeperCheat) InitBoostForModifiers();
            // Only the first attached boost joins the accurate shot in the special list; a second
            // one is found in _spellList alone.
            if (_spellList.Count > 0) _specialSpellList.Add(_spellList[0]);
        }

        /// <summary>
        /// The models of the boosts this character carries: its own, the second from its power level for the player;
        /// false when it carries none this match.
        /// </summary>
        protected virtual bool AddModels()
        {
            if (Owner.Type == BasicCharacter.CharacterType.Player && Level() < LEVEL_FOR_UNLOCK_FIRST_SUB_SUPER) return false;
            BasicCharacter owner = Owner;
            CharacterStats stats = owner.CharacterStats;
            // An absent or unknown first name goes to AddModel(string) and logs a warning, while
            // an empty second name is skipped silently because having one boost is allowed.
            AddModel(stats?.GetSubKickFirst(owner.CharacterName));
            if (owner.Type != BasicCharacter.CharacterType.Player || Level() >= LEVEL_FOR_UNLOCK_SECOND_SUB_SUPER)
            {
                string second = stats?.GetSubKickSecond(owner.CharacterName);
                if (!string.IsNullOrEmpty(second)) AddModel(second);
            }
            return true;
        }

        /// <summary>Adds the model of one boost, with the cooldown and duration of its catalogue item.</summary>
        protected void AddModel(SpellId id)
        {
            MagicSpellModel model = CreateModel(id);
            if (model != null) _modelList.Add(model);
        }

        /// <summary>Starts this match's models; false when the character carries no boosts.</summary>
        private bool InitModelList()
        {
            _modelList = new List<MagicSpellModel>();
            // A character kept from the last match starts this one with only its accurate shot.
            _spellList.Clear();
            _spellModifiersList.Clear();
            // Runs backwards because RemoveAt shifts the later items down, and a forward loop
            // would skip the one after each removal.
            for (int i = _specialSpellList.Count - 1; i >= 0; i--)
                if (_specialSpellList[i] != _shot) _specialSpellList.RemoveAt(i);
            // Despite the property's name, the negation means that training is finished, so boosts
            // are refused until saved progress reaches 3.
            return Owner != null && !IsTutorialComplete;
        }

        /// <summary>
        /// Missing parameters count as level 0, which is below the first limit, so such a player
        /// carries no boosts.
        /// </summary>
        private int Level() => Owner.CharacterParameters?.GetCurrentLevel() ?? 0;

        private void AddModel(string spellName)
        {
            if (!EnumText.TryParse(spellName, out SpellId id))
            {
                CustomLog.SendWarning("Character " + Owner.CharacterName + " names no boost \"" + spellName + "\"");
                return;
            }
            MagicSpellModel model = CreateModel(id);
            if (model != null) _modelList.Add(model);
        }

        private static MagicSpellModel CreateModel(SpellId id)
        {
            // Without a catalogue item there are no timings to give the spell, so the callers skip
            // a null model and carry on with the rest.
            BoosterItem item = Game.Rewards?.GetBoosterItem(id);
            if (item == null)
            {
                CustomLog.SendWarning("Spell " + id + ": no booster item in the catalogue");
                return null;
            }
            return new MagicSpellModel
            {
                spellId = id,
                propertiesList = new List<BasicSpellProperty> { new CoolDownSpellProperty(item.Cooldown), new DurationSpellProperty(item.Duration) },
            };
        }

        private void AttachBoostIfSelected(MagicSpellModel model)
        {
            SpellTable.Entry entry = SpellTable.Current.Find(model.spellId);
            if (entry != null) InitializeBooster(entry, model);
        }

        private void InitializeBooster(SpellTable.Entry entry, MagicSpellModel model)
        {
            BasicSpell spell = entry.TakeOrAdd(GameObject);
            _spellList.Add(spell);
            // The model goes in before the deck is created, so the deck is built on a spell that
            // already has its id and timings. The player gets no deck here.
            spell.InitProperties(model);
            if (Owner.Type == BasicCharacter.CharacterType.AI && entry.CreateDeck != null) AddInDeck(entry.SpellClass, entry.CreateDeck(Owner, spell));
        }

        internal void AddInDeck(Type spellClass, BaseBoostConditionsDeck deck)
        {
            if (deck == null || _activeBoosts.ContainsKey(spellClass)) return;
            _activeBoosts.Add(spellClass, deck);
            DeckAdded(_activeBoosts.Count);
        }

        /// <summary>Called with the number of decks once one more is held (before play, as the boosts are set up).</summary>
        protected virtual void DeckAdded(int decks) { }

        /// <summary>The boosts that match modifiers fire: no deck, no button.</summary>
        private void InitBoostForModifiers()
        {
            if (SceneManager.ActiveScene?.Name == TUTORIAL_SCENE) return;
            // A player with 0 or 1 played matches gets no modifier tools; they begin once the
            // count reaches 2.
            if (!GetData.IsInitialized || GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) < PLAYED_MATCHES_FOR_MODIFIER_TOOLS) return;
            for (int i = 0; i < ModifierTools.Length; i++)
            {
                MagicSpellModel model = CreateModel(ModifierTools[i]);
                SpellTable.Entry entry = model != null ? SpellTable.Current.Find(model.spellId) : null;
                if (entry == null) continue;
                BasicSpell spell = entry.TakeOrAdd(GameObject);
                // Kept apart from _spellList, so these never become the special boost and
                // SwitchSpellActive does not reach them.
                _spellModifiersList.Add(spell);
                spell.InitProperties(model);
            }
        }

        public void ExecuteSpellById(SpellId id)
        {
            if (id == SpellId.AiGoalkeeper && !_aiGoalIsActive) return;
            // The character's own boost wins over a modifier tool with the same id. This path does
            // not ask _blockSpell or _isMatchStarted, which only ExecuteBoost checks.
            BasicSpell spell = FindSpellById(_spellList, id) ?? FindSpellById(_spellModifiersList, id);
            if (spell == null)
            {
                CustomLog.SendWarning("Spell by id " + id + " is not initialized");
                return;
            }
            spell.ExecuteSpell();
        }

        private static BasicSpell FindSpellById(List<BasicSpell> list, SpellId id)
        {
            for (int i = 0; i < list.Count; i++)
                if (list[i] != null && list[i].Id == id) return list[i];
            return null;
        }

        public void ExecuteAccurateShot()
        {
            if (_activeBoosts.TryGetValue(AccurateShotClass, out BaseBoostConditionsDeck deck)) deck.ExecuteBoost();
            // Raised whether or not a deck was found, so listeners hear of the shot even when no
            // deck answered it.
            EventManager.Invoke(MagicSpellEvents.PLAYER_SUPER_KICK_EXECUTE);
        }

        /// <summary>
        /// The dictionary key for the shot's deck. With no shot it falls back to BasicSpell itself,
        /// so the lookup has a valid key and does not throw.
        /// </summary>
        private Type AccurateShotClass => _shot != null ? _shot.GetType() : typeof(BasicSpell);

        /// <summary>Gives the accurate shot its model and, once per match, its deck.</summary>
        private void AddAccurateShot()
        {
            if (_shot == null || _activeBoosts.ContainsKey(AccurateShotClass)) return;
            SetupBasicSpell(ACCURATE_SHOT_COOLDOWN);
        }

        public void SetupBasicSpell(int coolDown)
        {
            if (_shot == null) return;
            _shot.InitProperties(new MagicSpellModel
            {
                spellId = SpellId.AccurateShot,
                propertiesList = new List<BasicSpellProperty> { new CoolDownSpellProperty(coolDown) },
            });
            // Inserted at the front because a boost may already be in the list, and the Contains
            // check keeps a repeated setup from adding the shot twice.
            if (!_specialSpellList.Contains(_shot)) _specialSpellList.Insert(0, _shot);
            SpellTable.Entry entry = SpellTable.Current.AccurateShot;
            if (entry?.CreateDeck == null) return;
            // The deck of an earlier match may still hear the bot's shot; only the newest one answers it.
            _accurateShotConditions?.RemoveListener();
            // A deck of another type becomes null through the cast, and AddInDeck then ignores it.
            _accurateShotConditions = entry.CreateDeck(Owner, _shot) as AccurateShotConditionsDeck;
            _accurateShotConditions?.AddListener();
            AddInDeck(AccurateShotClass, _accurateShotConditions);
        }

        /// <summary>
        /// Only a spell checked against itself can be refused: BigBall against BigBall gives
        /// checkUse, while BigBall against SmallBall is true whatever checkUse says.
        /// </summary>
        public static bool IsCanUseSpell(SpellId usedSpell, SpellId checkSpell, bool checkUse) => usedSpell != checkSpell || checkUse;

        /// <summary>
        /// Switches the first spell with this id and stops; an id that is not in the list changes
        /// nothing.
        /// </summary>
        public static void SwitchSpell(IReadOnlyList<BasicSpell> list, SpellId id, bool value)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] == null || list[i].Id != id) continue;
                list[i].SwitchActive(value);
                return;
            }
        }

        public void SwitchSpellActive(SpellId id, bool value) =>
            SwitchSpell(id == SpellId.Default || id == SpellId.AccurateShot ? _specialSpellList : _spellList, id, value);

        public void SetBlockSpell(bool value) => _blockSpell = value;

        public void SwitchBoost(bool value) => _isUseBoost = value;

        /// <summary>
        /// Leaves _spellModifiersList alone; InitModelList empties that one when the next set of
        /// boosts is attached.
        /// </summary>
        public void ClearList()
        {
            _specialSpellList.Clear();
            _spellList.Clear();
            _modelList.Clear();
        }

        /// <summary>The ball boosts, which wait while a super kick's effect ball is in play.</summary>
        protected static bool IsDisableBoost(BasicSpell spell) =>
            spell != null && spell.Id is SpellId.MultipleBalls or SpellId.BigBall or SpellId.InvisibleBall or SpellId.SmallBall;

        protected void DropDecks()
        {
            // The routine and the tracking stop before the decks are let go, so neither works on
            // decks being taken apart. Each deck is unsubscribed before Clear, since the
            // dictionary is what this method reaches them through.
            if (_replenishBoosts != null)
            {
                CoroutineHandler.StopRoutine(_replenishBoosts);
                _replenishBoosts = null;
            }
            StopTracking();
            foreach (BaseBoostConditionsDeck deck in _activeBoosts.Values) deck.UnSubscribeFromEvents();
            _activeBoosts.Clear();
            ClearList();
        }

        /// <summary>The bot's per-frame look at its decks; the player's controller tracks nothing.</summary>
        protected virtual void StopTracking() { }

        private void SetGoalkeeperCheat(bool value) => _useGoalkeeperCheat = value;
        private void UnblockSpell() => _blockSpell = false;
        private void BlockSpell() => _blockSpell = true;
    }
}
