/*
 * Builds the whole window in code and returns it inactive, with its parts wired to a
 * NoEnoughWindow. Offer draws one card per pack, then CoinsPanel and BoxesPanel turn those cards
 * into shop items through Items. The halves meet through object names: Offer names the children
 * Buy, Price and Amount, and the later steps look them up, so the cards must exist first and the
 * names must match on both sides. A card's position in its offer is also its index into the pack
 * table and the event names.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using core.Dialogs;
using ui.dialogs;

namespace progression.card
{
    /// <summary>The not-enough window: coin packs or boxes for gems, and the gems shortcut below them.</summary>
    public static class NoEnoughViews
    {
        /// <summary>
        /// Amount is both printed on the card and parsed as an integer by CoinsPanel, so it must be
        /// plain digits; a separator as in "1,000" would make the parse throw.
        /// </summary>
        private static readonly (string Icon, string Amount, int Gems)[] CoinPacks =
            { ("icon/coins/1", "1000", 40), ("icon/coins/2", "5000", 180), ("icon/coins/3", "12000", 400) };

        /// <summary>
        /// Term is the text key of the card's label. Kind reaches the shop item as its member name,
        /// so renaming a BoxDataType member changes the string passed there.
        /// </summary>
        private static readonly (string Icon, string Term, int Gems, data.catalogue.BoxDataType Kind)[] BoxPacks =
        {
            ("box/simple_box", "Boxes/SimpleBox", 60, data.catalogue.BoxDataType.SimpleBox),
            ("box/big_box", "Boxes/BigBox", 150, data.catalogue.BoxDataType.BigBox),
            ("box/mega_box", "Boxes/MegaBox", 360, data.catalogue.BoxDataType.MegaBox),
        };

        public static NoEnoughWindow Build(RectTransform parent)
        {
            RectTransform group = DialogViews.Element("NoEnoughWindow", parent, Vector2.Zero, new Vector2(1300f, 700f));
            var dim = group.GameObject.AddComponent<Image>();
            dim.SpriteId = "ui/bar/fill/white";
            dim.Color = new Color(0f, 0f, 0f, 0.01f);
            // Tucked behind the window's lower half; its slide brings it out whole below the window's edge.
            RectTransform gems = DialogViews.Element("GemsPanel", group, new Vector2(0f, -120f), new Vector2(560f, 140f));
            var gemsBack = gems.GameObject.AddComponent<Image>();
            gemsBack.SpriteId = DialogViews.DarkPanelSprite;
            gemsBack.Type = ImageType.Sliced;
            Button gemsButton = DialogViews.RoleButton(gems, "Gems", ButtonRole.Buy, "Characters/NoEnough.MoreGems", new Vector2(60f, -10f), new Vector2(380f, 110f));
            DialogViews.Icon(gems, "icon/gem", new Vector2(-210f, -10f), 90f);
            // Created after GemsPanel because sibling order decides which covers which; built
            // earlier, the window would lie beneath the gems panel.
            RectTransform panel = DialogViews.Window(group, new Vector2(1300f, 620f));
            Text coinsTitle = DialogViews.Title(panel, "Characters/NoEnough.CoinsTitle");
            Text pointsTitle = DialogViews.Title(panel, "Characters/NoEnough.PointsTitle", DialogViews.BlueRibbonSprite);
            // Coins pass an amount and no term, boxes a term and no amount; Offer picks the label
            // text by which one is null. Both offers sit at the same position and would overlap if
            // shown together.
            RectTransform coinsOffer = Offer(panel, "CoinsOffer", CoinPacks.Select(p => (p.Icon, (string)null, p.Amount, p.Gems)).ToArray());
            RectTransform boxOffer = Offer(panel, "PacksOffer", BoxPacks.Select(p => (p.Icon, p.Term, (string)null, p.Gems)).ToArray());
            var window = group.GameObject.AddComponent<NoEnoughWindow>();
            // Order matters to anyone indexing _panels: coins are 0, boxes are 1.
            window._panels.Add(CoinsPanel(coinsOffer));
            window._panels.Add(BoxesPanel(boxOffer));
            window._closeButton = DialogViews.CloseButton(panel);
            window._gemsShopButton = gemsButton;
            window._gemsPanel = gems.GameObject;
            window._coinsScroll = coinsOffer.GameObject;
            window._packsScroll = boxOffer.GameObject;
            // The label's parent is stored rather than the label, so switching it hides or shows
            // the title together with what surrounds it.
            window._coinsTitle = new[] { coinsTitle.Transform.Parent.GameObject };
            window._pointsTitle = new[] { pointsTitle.Transform.Parent.GameObject };
            gems.GameObject.SetActive(false);
            // Switched off last, once everything is wired; the caller has to activate the window
            // to show it.
            group.GameObject.SetActive(false);
            return window;
        }

        // The cards are the shop's own items: they buy through the shop and fill from its configuration; the deals
        // above stand until that configuration is read (a card is never free).
        private static shop.panels.CoinsShopPanel CoinsPanel(RectTransform offer)
        {
            var panel = offer.GameObject.AddComponent<shop.panels.CoinsShopPanel>();
            // Items adds the component and binds the button and price as the loop reaches each
            // card, so the body always receives an item with those already set.
            foreach (var (item, i) in Items<shop.panels.CoinsShopItem>(offer))
            {
                item._rewardCountText = Find<Text>(item, "Amount");
                panel._coinsShopItems.Add(item);
                panel._shopEventsNames.Add("Character_coins_" + i);
                // Name and card are added in step, so index i fits the table, the item and the
                // event name alike. The second card gets 180 gems, 5000 coins and
                // "Character_coins_1".
                item.SetUpReward(CoinPacks[i].Gems, int.Parse(CoinPacks[i].Amount, System.Globalization.CultureInfo.InvariantCulture), panel._shopEventsNames[i]);
            }
            return panel;
        }

        private static shop.panels.BoxShopPanel BoxesPanel(RectTransform offer)
        {
            var panel = offer.GameObject.AddComponent<shop.panels.BoxShopPanel>();
            foreach (var (item, i) in Items<shop.panels.BoxShopItem>(offer))
            {
                panel._boxShopItems.Add(item);
                panel._shopEventsNames.Add("Character_box_" + i);
                // A box card always grants a count of 1; the kind tells the cards apart. No count
                // text is bound here, so the label keeps the box's name.
                item.SetUpReward(BoxPacks[i].Gems, 1, BoxPacks[i].Kind.ToString(), panel._shopEventsNames[i]);
            }
            return panel;
        }

        private static IEnumerable<(T, int)> Items<T>(RectTransform offer) where T : shop.panels.BaseShopItem, new()
        {
            // Each child of the offer is taken for a card with a Buy child, so nothing else may be
            // parented to it.
            for (int i = 0; i < offer.ChildCount; i++)
            {
                var card = (RectTransform)offer.GetChild(i);
                T item = card.GameObject.AddComponent<T>();
                item._buyButton = card.Find("Buy").GameObject.GetComponent<Button>();
                item._openShopOnNotEnough = true;
                Text price = Find<Text>(item, "Price");
                // The price text is set per concrete type; a new kind of shop item needs its own
                // line here or it is yielded without one.
                if (item is shop.panels.CoinsShopItem coins) coins._priceText = price;
                if (item is shop.panels.BoxShopItem box) box._priceText = price;
                yield return (item, i);
            }
        }

        private static T Find<T>(Behaviour item, string name) where T : class
        {
            // Searches the whole subtree, since Price sits inside the Buy button and not directly
            // on the card. The first match wins, and a missing name gives null.
            foreach (T found in item.GetComponentsInChildren<T>(true))
                if (found is Component c && c.GameObject.Name == name) return found;
            return null;
        }

        private static RectTransform Offer(RectTransform panel, string name, (string Icon, string Term, string Amount, int Gems)[] items)
        {
            RectTransform offer = DialogViews.Element(name, panel, new Vector2(0f, -30f), new Vector2(1200f, 440f));
            for (int i = 0; i < items.Length; i++)
            {
                // Cards are 340 wide and 390 apart, leaving gaps of 50. Indexes 0, 1 and 2 land at
                // -390, 0 and 390, which is centred for three items only.
                RectTransform card = DialogViews.Element("Item" + i, offer, new Vector2(-390f + i * 390f, 0f), new Vector2(340f, 420f));
                var back = card.GameObject.AddComponent<Image>();
                back.SpriteId = "ui/card";
                back.Type = ImageType.Sliced;
                DialogViews.Icon(card, items[i].Icon, new Vector2(0f, 60f), 200f);
                RectTransform labelRect = DialogViews.Element("Name", card, new Vector2(0f, -70f), new Vector2(300f, 60f));
                Text label = DialogViews.OnPicture(DialogViews.Label(labelRect, items[i].Term, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleCenter));
                // Written after the label is made, so it replaces the empty term of a coin card; a
                // box card skips this and keeps its term.
                if (items[i].Amount != null) label.Value = items[i].Amount;
                Button buy = DialogViews.RoleButton(card, "Buy", ButtonRole.Confirm, null, new Vector2(20f, -160f), new Vector2(240f, 90f));
                DialogViews.Icon((RectTransform)buy.Transform, "icon/gem", new Vector2(-80f, 4f), 56f);
                Text price = CharacterDialogViews.Label((RectTransform)buy.Transform, new Vector2(26f, 4f), new Vector2(140f, 60f), 40f, Text.DisplayFont);
                DialogViews.OnPicture(price).Value = items[i].Gems.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Items finds the price by this name and CoinsPanel finds the label by the one
                // below; changing either here alone leaves the shop item with a null text.
                price.GameObject.Name = "Price";
                label.GameObject.Name = "Amount";
            }
            return offer;
        }
    }
}
