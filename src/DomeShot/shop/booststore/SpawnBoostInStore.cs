/*
 * Builds the store's row from the boosters on sale and keeps it laid out. SpawnItems fills three
 * lists together: two stay in creation order and share their indexes, while the third pairs
 * booster with card and is the one SortItems re-orders. Place turns that third list into
 * positions, so it must run after any change to it. The owner sets the buy callback before
 * spawning, then calls sorting, face updates and the row reset on each showing.
 */
using System.Numerics;
using core;
using data.catalogue;
using platform.engine;
using platform.ui;

namespace shop.booststore
{
    /// <summary>Makes a card per boost for sale, keeps them in creation order, and orders the row on each showing.</summary>
    public sealed class SpawnBoostInStore : Behaviour
    {
        public Func<RectTransform, BoostPurchaseItemAmount> _cardTemplate;
        public RectTransform _contentRect;
        /// <summary>
        /// Entry i here and entry i of _listBooster belong together; UpdateFaces relies on it, so
        /// neither list may be sorted alone.
        /// </summary>
        public readonly List<BoostPurchaseItemAmount> _buttonsList = new();
        public readonly List<BoosterItem> _listBooster = new();
        public readonly List<StoreSortedItem> _sortedItems = new();
        public Action<BoostPurchaseItem> _onBoostBuy;
        /// <summary>The row's pitch: a card's width and the gap to the next.</summary>
        public float _cardPitch = 330f;

        public IReadOnlyList<BoostPurchaseItemAmount> Cards => _buttonsList;

        public static List<BoosterItem> BoostersForSale()
        {
            var list = new List<BoosterItem>();
            if (Game.Rewards?.GetCollection<BoostersCollection>(RewardCollectionType.Booster) is not { } boosters) return list;
            IReadOnlyList<BoosterItem> items = boosters.Items;
            // Only ids above AccurateShot are sold; with no rewards or booster collection the list
            // comes back empty.
            for (int i = 0; i < items.Count; i++)
                if (items[i].SpellId > SpellId.AccurateShot) list.Add(items[i]);
            return list;
        }

        public void SpawnItems()
        {
            List<BoosterItem> boosters = BoostersForSale();
            // Two passes put open boosters first and locked ones after, each group keeping its
            // collection order.
            var ordered = new List<BoosterItem>(boosters.Count);
            foreach (BoosterItem b in boosters) if (b.IsOpen()) ordered.Add(b);
            foreach (BoosterItem b in boosters) if (!b.IsOpen()) ordered.Add(b);
            foreach (BoosterItem booster in ordered)
            {
                if (_cardTemplate == null) break;
                BoostPurchaseItemAmount card = _cardTemplate(_contentRect);
                // This copies the handlers held at this moment, so _onBoostBuy must be set before
                // SpawnItems; a later change won't reach cards already made.
                card.OnBoostBuy += _onBoostBuy;
                card.SetItemData(booster, true);
                _sortedItems.Add(new StoreSortedItem(booster, card));
                _buttonsList.Add(card);
                _listBooster.Add(booster);
            }
            for (int i = 0; i < _buttonsList.Count; i++) _buttonsList[i].UpdateItemData(_listBooster[i]);
            Place();
        }

        public void SortItems()
        {
            List<BoosterItem> sorted = BoostStoreRules.SortItems(_listBooster);
            // Cards take the rank of their booster in the sorted list; _buttonsList keeps creation
            // order.
            _sortedItems.Sort((a, b) => sorted.IndexOf(a.Item).CompareTo(sorted.IndexOf(b.Item)));
            // Sibling 0 is left to the layout's own first card, so sorted cards start at 1.
            for (int i = 0; i < _sortedItems.Count; i++) _sortedItems[i].ItemTransform.Transform.SetSiblingIndex(i + 1);
            Place();
        }

        public void UpdateFaces()
        {
            for (int i = 0; i < _buttonsList.Count; i++) _buttonsList[i].UpdateItemData(_listBooster[i]);
        }

        /// <summary>The row starts again at its left end.</summary>
        public void ResetRow()
        {
            if (_contentRect != null) _contentRect.AnchoredPosition = _contentRect.AnchoredPosition with { X = 0f };
        }

        // The first place stays with the super shot's card of the layout.
        private void Place()
        {
            for (int i = 0; i < _sortedItems.Count; i++) PlaceAt((RectTransform)_sortedItems[i].ItemTransform.Transform, i + 1);
            // The extra place is for the layout's first card: five spawned cards give 330 * 6 =
            // 1980.
            if (_contentRect != null) _contentRect.SizeDelta = _contentRect.SizeDelta with { X = _cardPitch * (_sortedItems.Count + 1) };
        }

        /// <summary>Puts a card at a place of the row, counted from the row's left end.</summary>
        public void PlaceAt(RectTransform card, int place)
        {
            // Anchoring to the left middle makes x a distance from the row's left end. Place 1
            // puts the card at 330 * 1.5 = 495, the middle of the second slot.
            card.AnchorMin = card.AnchorMax = new Vector2(0f, 0.5f);
            card.AnchoredPosition = new Vector2(_cardPitch * (place + 0.5f), 0f);
        }

        public void SetTogglesEnabled(bool on)
        {
            foreach (BoostPurchaseItemAmount card in _buttonsList)
                if (on) card.EnableToggleButton();
                else card.DisableToggleButton();
        }
    }

    public readonly record struct StoreSortedItem(BoosterItem Item, BoostPurchaseItemAmount ItemTransform);
}
