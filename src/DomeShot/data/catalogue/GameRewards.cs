using data.configs;
using platform.engine;

namespace data.catalogue
{
    /// <summary>
    /// The item catalogue: every collection by its type and the reward holders by their class. Any feature
    /// addresses an item as (collection type, index): characters, grounds and boxes by their own enumeration
    /// value, every other collection by list position.
    /// </summary>
    public sealed class GameRewards
    {
        public const string ASSET_NAME = "GameRewards";

        private readonly List<CharacterNames> _availableCharacters;
        private readonly List<BaseCollection> _collections;
        private readonly List<BaseRewardsHolder> _rewardsHolders;
        private Dictionary<RewardCollectionType, BaseCollection> _collectionsDictionary = new();
        private Dictionary<Type, BaseRewardsHolder> _holdersDictionary = new();

        public GameRewards(IEnumerable<CharacterNames> availableCharacters, IEnumerable<BaseCollection> collections,
            IEnumerable<BaseRewardsHolder> rewardsHolders = null)
        {
            _availableCharacters = new List<CharacterNames>(availableCharacters ?? Array.Empty<CharacterNames>());
            _collections = new List<BaseCollection>(collections ?? Array.Empty<BaseCollection>());
            _rewardsHolders = new List<BaseRewardsHolder>(rewardsHolders ?? Array.Empty<BaseRewardsHolder>());
        }

        /// <summary>The catalogue shipped with the game, not yet initialised; null (logged) when its file is unreadable.</summary>
        public static GameRewards LoadBuiltIn(IEnumerable<BaseRewardsHolder> rewardsHolders = null)
        {
            GameRewardsAsset asset = ConfigAssets.Load<GameRewardsAsset>(ASSET_NAME);
            return asset?.ToCatalogue(rewardsHolders);
        }

        /// <summary>The characters collection, also before <see cref="Initialize"/>; null when the catalogue has none.</summary>
        public CharactersCollection Characters => _collections.OfType<CharactersCollection>().FirstOrDefault();

        /// <summary>True once <see cref="Initialize"/> has run.</summary>
        public bool IsInitialized { get; private set; }

        /// <summary>Registers the collections and holders, indexes the items and builds every reward list.</summary>
        public void Initialize()
        {
            _collectionsDictionary = new Dictionary<RewardCollectionType, BaseCollection>();
            foreach (BaseCollection collection in _collections)
            {
                if (collection == null) continue;
                if (!_collectionsDictionary.TryAdd(collection.CollectionType, collection))
                {
                    EngineLog.Error($"A second {collection.CollectionType} collection ({collection.GetType().Name}) is not registered.");
                    continue;
                }
                collection.InitializeCollection();
            }

            _holdersDictionary = new Dictionary<Type, BaseRewardsHolder>();
            foreach (BaseRewardsHolder holder in _rewardsHolders)
            {
                if (holder == null) continue;
                if (!_holdersDictionary.TryAdd(holder.GetType(), holder))
                {
                    EngineLog.Error($"A second rewards holder {holder.GetType().Name} is not registered.");
                    continue;
                }
                holder.BuildRewards();
            }
            IsInitialized = true;
        }

        /// <summary>The item as a <typeparamref name="T"/>; null (logged) for an unknown collection, a missing item or another kind.</summary>
        public T GetCollectionItem<T>(RewardCollectionType type, int index) where T : CollectionItem
        {
            BaseCollection collection = GetCollection(type);
            CollectionItem item = collection?.GetItem(index);
            if (item == null) return null;
            if (item is T typed) return typed;
            EngineLog.Error($"Item {index} of {type} is a {item.GetType().Name}, not a {typeof(T).Name}.");
            return null;
        }

        public int GetItemsCount(RewardCollectionType type) => GetCollection(type)?.ItemsCount() ?? 0;

        public string GetCollectionTitle(RewardCollectionType type) => GetCollection(type)?.GetCollectionTitle() ?? string.Empty;

        /// <summary>The collection itself, for the few features that list a whole collection.</summary>
        public TCollection GetCollection<TCollection>(RewardCollectionType type) where TCollection : BaseCollection =>
            GetCollection(type) as TCollection;

        public T GetRewardsHolder<T>() where T : BaseRewardsHolder
        {
            if (_holdersDictionary.TryGetValue(typeof(T), out BaseRewardsHolder holder)) return (T)holder;
            EngineLog.Error($"No rewards holder {typeof(T).Name} is registered.");
            return null;
        }

        /// <summary>The first booster of that spell, else the booster at position 0.</summary>
        public BoosterItem GetBoosterItem(int spellId)
        {
            if (GetCollection(RewardCollectionType.Booster) is not BoostersCollection boosters) return null;
            IReadOnlyList<BoosterItem> items = boosters.Items;
            for (int i = 0; i < items.Count; i++)
                if ((int)items[i].SpellId == spellId) return items[i];
            return items.Count > 0 ? items[0] : null;
        }

        public BoosterItem GetBoosterItem(SpellId spellId) => GetBoosterItem((int)spellId);

        /// <summary>The character's position among the offered characters; -1 when it is not offered.</summary>
        public int GetCharIndexByName(CharacterNames character) => _availableCharacters.IndexOf(character);

        public List<int> GetAvailableCharactersIndexes()
        {
            var indexes = new List<int>(_availableCharacters.Count);
            for (int i = 0; i < _availableCharacters.Count; i++) indexes.Add((int)_availableCharacters[i]);
            return indexes;
        }

        public int GetNumberOfAvailableCharacters() => _availableCharacters.Count;

        private BaseCollection GetCollection(RewardCollectionType type)
        {
            if (_collectionsDictionary.TryGetValue(type, out BaseCollection collection)) return collection;
            EngineLog.Error($"No {type} collection is registered in the catalogue.");
            return null;
        }
    }

    /// <summary>The shipped form of the catalogue: the offered characters and one collection per kind.</summary>
    public sealed class GameRewardsAsset
    {
        public List<CharacterNames> _availableCharacters;
        public CurrencyCollection _currencyCollection;
        public BoostersCollection _boostersCollection;
        public MeleeWeaponCollection _meleeWeaponCollection;
        public CharactersCollection _charactersCollection;
        public PlaygroundsCollection _playgroundsCollection;
        public SpecialWeaponCollection _specialWeaponCollection;
        public BoxCollection _boxCollection;
        public PowerPointsCollection _powerPointsCollection;
        public GemsCollection _gemsCollection;
        public FatalityPointsCollection _fatalityPointsCollection;
        public SeasonPassBoostCollection _seasonPassBoostCollection;

        public GameRewards ToCatalogue(IEnumerable<BaseRewardsHolder> rewardsHolders)
        {
            if (_powerPointsCollection != null) _powerPointsCollection.Characters = _charactersCollection;
            var collections = new List<BaseCollection>
            {
                _currencyCollection, _boostersCollection, _meleeWeaponCollection, _charactersCollection, _playgroundsCollection,
                _specialWeaponCollection, _boxCollection, _powerPointsCollection, _gemsCollection, _fatalityPointsCollection,
                _seasonPassBoostCollection,
            };
            collections.RemoveAll(c => c == null);
            return new GameRewards(_availableCharacters, collections, rewardsHolders);
        }
    }
}
