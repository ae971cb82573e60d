/*
 * Builds the roster once in Awake and afterwards only refreshes it. The list of available indexes
 * from the rewards catalogue fixes the order, and card i belongs to entry i of that list.
 * UpdateCards runs on each enable and on the selector's update event, reading ownership and the
 * played character from the save again. The lookups at the end serve the roster dialog and its
 * tutorial.
 */
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;

namespace progression.selector
{
    /// <summary>Makes one card per offered character, in the catalogue's order, and refreshes them.</summary>
    public sealed class CharacterCardsController : Behaviour
    {
        public Prefab _selectorCard;
        public RectTransform _istParent;
        public readonly List<SelectorCard> _selectorCards = new();
        /// <summary>
        /// Parallel to _selectorCards by position; reordering one list alone would give cards the
        /// wrong characters.
        /// </summary>
        public List<int> _availableCharactersIndexes = new();
        public int _amountChar;
        public RectTransform _firstItemRect;
        private readonly Subscriptions subs = new();

        /// <summary>
        /// The lock wins: a character that is both locked and the played one shows as Close.
        /// </summary>
        public static CardStatus GetStatus(bool isLock, bool isSelect) => isLock ? CardStatus.Close : isSelect ? CardStatus.Select : CardStatus.Open;

        /// <summary>Locked: not owned and not the first character, which every save plays from the start.</summary>
        public static bool IsLocked(int characterIndex) =>
            characterIndex != 0 && !(GetData.IsInitialized && GetData.Get<CollectionsData>().OwnsCharacter(characterIndex));

        protected internal override void Awake()
        {
            _availableCharactersIndexes = Game.Rewards?.GetAvailableCharactersIndexes() ?? new List<int>();
            _amountChar = _availableCharactersIndexes.Count;
            // Without a card prefab no card is made, although _amountChar still holds the number
            // of characters; loops over cards therefore use the card list's own count.
            for (int i = 0; i < _amountChar && _selectorCard != null; i++)
            {
                SelectorCard card = GameObject.Instantiate(_selectorCard, _istParent).GetComponent<SelectorCard>();
                card.GameObject.Name = "Card" + i;
                _selectorCards.Add(card);
            }
            if (_selectorCards.Count > 0) _firstItemRect = (RectTransform)_selectorCards[0].Transform;
            subs.On(CharacterDialogEvents.UPDATE_SELECTOR_DIALOG, UpdateCards);
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable() => UpdateCards();

        public void UpdateCards()
        {
            int played = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            for (int i = 0; i < _selectorCards.Count; i++)
            {
                int idx = _availableCharactersIndexes[i];
                SkinSet set = Game.Rewards?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, idx);
                // A character without a SkinSet keeps its card as it was, and the rest are still
                // updated.
                if (set == null) continue;
                _selectorCards[i].UpdateCard(GetStatus(IsLocked(idx), idx == played), set, set.ItemNameKey);
            }
        }

        /// <summary>The position under its parent of the card of that character; 0 when none has it.</summary>
        public int GetIndexSelectChar(int toCharIndex)
        {
            for (int i = 0; i < _selectorCards.Count; i++)
                if (_selectorCards[i].CurrentCharIndex == toCharIndex) return _selectorCards[i].Transform.GetSiblingIndex();
            return 0;
        }

        public Button GetButtonCharacterUpdate(int toCharIndex) => CardOf(toCharIndex)?.GetCharUpgradeButton();

        public System.Numerics.Vector3 GetButtonSkeletonPosition(int toCharIndex) => CardOf(toCharIndex)?.GetSkeletonPosition() ?? default;

        private SelectorCard CardOf(int characterIndex)
        {
            // An index not in the list falls back to the first card: the dialog passes -1 when it
            // was opened with one parameter, IndexOf gives -1, and Max makes it 0. Null comes back
            // only when there is no card at that position.
            int p = Math.Max(0, _availableCharactersIndexes.IndexOf(characterIndex));
            return p < _selectorCards.Count ? _selectorCards[p] : null;
        }
    }
}
