/*
 * Builds boost cards entirely in code, with one generic method serving both the ordinary card and
 * the super shot's card. Build creates the visual parts from back to front, then adds the card
 * component, its animation and its face switcher, and hands each of them references to those
 * parts. The card object is inactive throughout and is switched on last, so the components wake
 * with their fields already filled. Parts must therefore be created and assigned before that final
 * activation.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace shop.booststore
{
    /// <summary>
    /// A boost card: the picture on its backing, name, owned amount, description and price; buy and select under
    /// the picture when expanded; a lock cover for the locked face and a green frame with a tick for the equipped one.
    /// </summary>
    public static class BoostCardViews
    {
        public static readonly Vector2 CardSize = new(300f, 470f);
        public const string BUY = "BoostStore/Buy";
        public const string SELECT = "BoostStore/Select";
        public const string LOCKED = "BoostStore/Locked";
        public static readonly Color EquippedGreen = new(0.36f, 0.86f, 0.38f, 1f);
        public static readonly Color LockShade = new(0.06f, 0.05f, 0.12f, 0.72f);

        public static BoostPurchaseItemAmount Card(RectTransform parent) => Build<BoostPurchaseItemAmount>(parent, "BoostCard");

        public static BaseBoostItem SuperShot(RectTransform parent) => Build<BaseBoostItem>(parent, "SuperShotCard");

        /// <summary>
        /// The type parameter decides only which card component is attached; layout and wiring are
        /// the same for both cards. It must derive from BoostPurchaseItemAmount because the fields
        /// filled below belong to that class.
        /// </summary>
        private static T Build<T>(RectTransform parent, string name) where T : BoostPurchaseItemAmount, new()
        {
            RectTransform card = DialogViews.Element(name, parent, Vector2.Zero, CardSize);
            // Holds back Awake and OnEnable until the wiring is done. BoostItemAnimation, for one,
            // reads its rest positions in Awake and would record zeros if its transforms were
            // still unset.
            card.GameObject.SetActive(false);
            CanvasGroup group = card.GameObject.AddComponent<CanvasGroup>();

            // 28 units larger than the card each way, 328 by 498, so a 14-unit rim shows on every
            // side. It is created before the backing so that the backing covers its middle.
            RectTransform frameRect = DialogViews.Element("EquippedFrame", card, Vector2.Zero, CardSize + new Vector2(28f, 28f));
            Image frame = frameRect.GameObject.AddComponent<Image>();
            frame.SpriteId = DialogViews.FrameSprite;
            frame.Type = ImageType.Sliced;
            frame.Color = EquippedGreen;
            frame.RaycastTarget = false;
            // The backing is a child of its own, so the animation can stretch it without
            // stretching the picture and texts, which are its siblings.
            RectTransform holder = DialogViews.Element("BackgroundHolder", card, Vector2.Zero, CardSize);
            Image back = holder.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.PanelSprite;
            back.Type = ImageType.Sliced;
            // The backing takes the taps for the card's toggle button, while decorative images
            // such as the frame, glow and picture have theirs turned off so they don't block it.
            back.RaycastTarget = true;
            Button toggle = card.GameObject.AddComponent<Button>();
            toggle.TargetGraphic = back;

            RectTransform glowRect = DialogViews.Element("SelectParticle", card, new Vector2(0f, 90f), new Vector2(300f, 300f));
            Image glow = glowRect.GameObject.AddComponent<Image>();
            glow.SpriteId = "fx/glow";
            glow.Color = new Color(0.55f, 1f, 0.55f, 0.8f);
            glow.RaycastTarget = false;
            glowRect.GameObject.SetActive(false);

            RectTransform facade = DialogViews.Element("Facade", card, new Vector2(0f, 55f), new Vector2(180f, 180f));
            Image icon = facade.GameObject.AddComponent<Image>();
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;

            RectTransform nameRect = DialogViews.Element("Name", card, new Vector2(0f, 198f), new Vector2(270f, 52f));
            Text nameText = DialogViews.OnPicture(DialogViews.Label(nameRect, null, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleCenter));
            // Long translated names shrink from 38 towards the smallest readable size instead of
            // spilling out of the box.
            nameText.BestFit = true;
            nameText.MinFontSize = DialogViews.MinReadableSize;
            nameText.MaxFontSize = 38f;

            RectTransform amountRect = DialogViews.Element("Amount", card, new Vector2(100f, 120f), new Vector2(90f, 60f));
            Image amountBack = amountRect.GameObject.AddComponent<Image>();
            amountBack.SpriteId = DialogViews.DarkPanelSprite;
            amountBack.Type = ImageType.Sliced;
            amountBack.RaycastTarget = false;
            // A child of the badge, so the number travels with it when the animation moves the
            // badge.
            Text amount = DialogViews.Label(DialogViews.Element("Value", amountRect, Vector2.Zero, new Vector2(80f, 54f)), null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter);

            RectTransform descRect = DialogViews.Element("Description", card, new Vector2(0f, -100f), new Vector2(270f, 130f));
            Text description = DialogViews.Label(descRect, null, Text.BodyFont, 30f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            description.BestFit = true;
            description.MinFontSize = DialogViews.MinReadableSize;
            description.MaxFontSize = 30f;

            // Groups coin and price under one object, which both the card and the face switcher
            // receive, so they can be handled together.
            RectTransform price = DialogViews.Element("PricePanel", card, new Vector2(0f, -200f), new Vector2(200f, 54f));
            Image coin = DialogViews.Icon(price, "icon/coin", new Vector2(-60f, 0f), 50f);
            Text priceText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Price", price, new Vector2(25f, 0f), new Vector2(130f, 54f)),
                null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter));

            // Measured about centres, this button spans -83 to -7 in height, while the resting
            // picture reaches down to 55 - 90 = -35. They overlap until expanding lifts the
            // picture by 80, to a bottom edge of 45, so the button starts hidden.
            Button buy = DialogViews.RoleButton(card, "BuyButton", ButtonRole.Buy, BUY, new Vector2(0f, -45f), new Vector2(240f, 76f));
            buy.GameObject.SetActive(false);
            // Spans -166 to -90, leaving a gap of 7 below the buy button, and lies over the
            // description's area, so it starts hidden as well.
            Button select = DialogViews.RoleButton(card, "SelectButton", ButtonRole.Confirm, SELECT, new Vector2(0f, -128f), new Vector2(240f, 76f));
            select.GameObject.SetActive(false);

            // Created after the picture, texts and buttons so that it is drawn over them. The
            // shade takes no taps itself.
            RectTransform lockRect = DialogViews.Element("Lock", card, Vector2.Zero, CardSize);
            Image shade = lockRect.GameObject.AddComponent<Image>();
            shade.SpriteId = DialogViews.PanelSprite;
            shade.Type = ImageType.Sliced;
            shade.Color = LockShade;
            shade.RaycastTarget = false;
            DialogViews.Icon(lockRect, "icon/lock", new Vector2(0f, 40f), 110f);
            DialogViews.Label(DialogViews.Element("LockedLabel", lockRect, new Vector2(0f, -60f), new Vector2(260f, 60f)), LOCKED, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter);

            Image tick = DialogViews.Icon(card, "icon/check", new Vector2(-138f, 226f), 64f);

            // Added once the parts exist, while the card is still inactive, so the assignments
            // below come before its Awake.
            T item = card.GameObject.AddComponent<T>();
            item._canvasGroup = group;
            item._toggleButton = toggle;
            item._boostIco = icon;
            item._boostName = nameText;
            item._currentBoostAmount = amount;
            item._boostDescription = description;
            item._boostPrice = priceText;
            item._pricePanel = price.GameObject;
            item._buyButton = buy;
            item._selectBoost = select;
            item._coin = coin.Transform;
            item._selectParticle = glowRect.GameObject;
            // The selection frame is the whole card, not the green equipped frame, which goes to
            // the face switcher below.
            item._selectFrame = card;
            item._buyBoostAnimation = buy.GameObject.AddComponent<BuyBoostAnimation>();

            BoostItemAnimation animation = card.GameObject.AddComponent<BoostItemAnimation>();
            // These must be the same transforms that were laid out above, because the animation
            // takes their positions at Awake as the collapsed layout.
            animation._facadeTransform = facade;
            animation._backgroundHolder = holder;
            animation._coinTransform = coin.Transform;
            animation._description = descRect;
            animation._name = nameRect;
            animation._amount = amountRect;
            item._boostItemAnimation = animation;

            UIBoostItemActivator faces = card.GameObject.AddComponent<UIBoostItemActivator>();
            faces._boost = item;
            faces._pricePanel = price.GameObject;
            // The lock cover goes to the closed list, the green frame and the tick to the active
            // list, so a new part that belongs to one of these faces has to be added to the
            // matching list.
            faces._closeList.Add(lockRect.GameObject);
            faces._activeList.Add(frameRect.GameObject);
            faces._activeList.Add(tick.GameObject);
            item._uiBoostItemActivator = faces;
            // Gives the card a defined face before it is first seen. The super shot's card
            // replaces it with the equipped face when it wakes.
            faces.Show(UIBoostItemActivator.Face.ForSale);
            // Wakes the components, so anything they read in Awake or OnEnable has to be assigned
            // above this line.
            card.GameObject.SetActive(true);
            return item;
        }
    }
}
