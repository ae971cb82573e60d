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
        private static readonly (string Icon, string Amount, int Gems)[] CoinPacks =
            { ("icon/coins/1", "1000", 40), ("icon/coins/2", "5000", 180), ("icon/coins/3", "12000", 400) };

        private static readonly (string Icon, string Term, int Gems)[] BoxPacks =
            { ("box/simple_box", "Boxes/SimpleBox", 60), ("box/big_box", "Boxes/BigBox", 150), ("box/mega_box", "Boxes/MegaBox", 360) };

        public static NoEnoughWindow Build(RectTransform parent)
        {
            RectTransform group = DialogViews.Element("NoEnoughWindow", parent, Vector2.Zero, new Vector2(1300f, 700f));
            var dim = group.GameObject.AddComponent<Image>();
            dim.SpriteId = "ui/bar/fill/white";
            dim.Color = new Color(0f, 0f, 0f, 0.01f);
            RectTransform gems = DialogViews.Element("GemsPanel", group, new Vector2(0f, 0f), new Vector2(560f, 140f));
            var gemsBack = gems.GameObject.AddComponent<Image>();
            gemsBack.SpriteId = DialogViews.DarkPanelSprite;
            gemsBack.Type = ImageType.Sliced;
            Button gemsButton = DialogViews.RoleButton(gems, "Gems", ButtonRole.Buy, "Characters/NoEnough.MoreGems", new Vector2(60f, -10f), new Vector2(380f, 110f));
            DialogViews.Icon(gems, "icon/gem", new Vector2(-210f, -10f), 90f);
            RectTransform panel = DialogViews.Window(group, new Vector2(1300f, 620f));
            Text coinsTitle = DialogViews.Title(panel, "Characters/NoEnough.CoinsTitle");
            Text pointsTitle = DialogViews.Title(panel, "Characters/NoEnough.PointsTitle", DialogViews.BlueRibbonSprite);
            RectTransform coinsOffer = Offer(panel, "CoinsOffer", CoinPacks.Select(p => (p.Icon, (string)null, p.Amount, p.Gems)).ToArray());
            RectTransform boxOffer = Offer(panel, "PacksOffer", BoxPacks.Select(p => (p.Icon, p.Term, (string)null, p.Gems)).ToArray());
            var window = group.GameObject.AddComponent<NoEnoughWindow>();
            window._closeButton = DialogViews.CloseButton(panel);
            window._gemsShopButton = gemsButton;
            window._gemsPanel = gems.GameObject;
            window._coinsScroll = coinsOffer.GameObject;
            window._packsScroll = boxOffer.GameObject;
            window._coinsTitle = new[] { coinsTitle.Transform.Parent.GameObject };
            window._pointsTitle = new[] { pointsTitle.Transform.Parent.GameObject };
            gems.GameObject.SetActive(false);
            group.GameObject.SetActive(false);
            return window;
        }

        private static RectTransform Offer(RectTransform panel, string name, (string Icon, string Term, string Amount, int Gems)[] items)
        {
            RectTransform offer = DialogViews.Element(name, panel, new Vector2(0f, -30f), new Vector2(1200f, 440f));
            for (int i = 0; i < items.Length; i++)
            {
                RectTransform card = DialogViews.Element("Item" + i, offer, new Vector2(-390f + i * 390f, 0f), new Vector2(340f, 420f));
                var back = card.GameObject.AddComponent<Image>();
                back.SpriteId = "ui/card";
                back.Type = ImageType.Sliced;
                DialogViews.Icon(card, items[i].Icon, new Vector2(0f, 60f), 200f);
                RectTransform labelRect = DialogViews.Element("Name", card, new Vector2(0f, -70f), new Vector2(300f, 60f));
                Text label = DialogViews.OnPicture(DialogViews.Label(labelRect, items[i].Term, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleCenter));
                if (items[i].Amount != null) label.Value = items[i].Amount;
                Button buy = DialogViews.RoleButton(card, "Buy", ButtonRole.Confirm, null, new Vector2(20f, -160f), new Vector2(240f, 90f));
                DialogViews.Icon((RectTransform)buy.Transform, "icon/gem", new Vector2(-80f, 4f), 56f);
                Text price = CharacterDialogViews.Label((RectTransform)buy.Transform, new Vector2(26f, 4f), new Vector2(140f, 60f), 40f, Text.DisplayFont);
                DialogViews.OnPicture(price).Value = items[i].Gems.ToString(System.Globalization.CultureInfo.InvariantCulture);
                buy.OnClick.AddListener(static () => core.eventsystem.EventManager.Invoke(configs.Constants.ShopEvents.ON_GEM_OPEN));
            }
            return offer;
        }
    }
}
