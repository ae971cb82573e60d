/*
 * Builds the wheel dialog's object tree in code and wires its components together by setting their
 * fields; the behaviour lives in those components. Register hands the Dialog prefab to
 * DialogCatalog, and Build fills the root object. Build creates the shared components first, then
 * calls a helper for each area of the window, passing the handler or the dialog along so the
 * helper can store references in them. Order matters twice over: a component must exist before it
 * is stored elsewhere, and later siblings draw over earlier ones. Alternatives that share one
 * place start inactive, leaving the choice to runtime code.
 */
using System.Numerics;
using core.Dialogs;
using daily.tasks;
using platform.engine;
using platform.ui;
using rewards.panels;
using shop.flying;
using ui.dialogs;
using ui.widgets;

namespace daily.wheel
{
    /// <summary>The wheel of fortune's dialog: two wheels on the left, counters, the prize card and the spin button on the right.</summary>
    public static class WheelFortuneViews
    {
        /// <summary>
        /// Terms given to labels, not display text. The crystal and ticket buttons share SPIN and
        /// the ad button takes SPIN_FREE; labels such as the prices and the timer get null instead
        /// of a term.
        /// </summary>
        public const string TITLE = "WheelFortune/Title";
        public const string SPIN = "WheelFortune/Spin";
        public const string SPIN_FREE = "WheelFortune/Spin.Free";
        public const string SWITCH = "WheelFortune/Switch";
        public const string CARD = "WheelFortune/PowerPoints.Card";
        public const string NO_CONNECTION = "WheelFortune/NoConnection";

        /// <summary>
        /// Positions in this layout are offsets from the window's centre, so its edges lie at 780
        /// to either side and 470 up and down.
        /// </summary>
        public static readonly Vector2 WindowSize = new(1560f, 940f);
        public static readonly Vector2 WheelAt = new(-300f, -50f);
        /// <summary>
        /// The bulb ring is 680 wide against the disc's 600, which leaves a rim of 40 all round.
        /// The pointer's height and FlyFrom are computed from DiscSize, so they follow a change
        /// here.
        /// </summary>
        public const float DiscSize = 600f;
        public const float BulbSize = 680f;
        public const float SectorSize = 150f;
        public const float RightX = 430f;
        /// <summary>
        /// The right column is stacked by hand: the timer covers -170 to -110, the spin button -315
        /// to -185 and the switch button -440 to -340. Enlarging or moving one means checking its
        /// neighbours.
        /// </summary>
        public static readonly Vector2 SpinAt = new(RightX, -250f);
        public static readonly Vector2 SpinSize = new(440f, 130f);
        public static readonly Vector2 SwitchAt = new(RightX, -390f);

        /// <summary>
        /// Static fields are initialised in textual order, so FlyFrom, PanelKinds and the
        /// ItemPanels vectors further down are still unset when this line runs. Build reads them,
        /// so it must not be called until the class has finished initialising.
        /// </summary>
        public static readonly Prefab Dialog = RectTransform.CreatePrefab(nameof(WheelFortuneDialog), Build);

        public static void Register() => DialogCatalog.Register<WheelFortuneDialog>(Dialog);

        /// <summary>
        /// The handler and the item panels come before the wheels, because Wheel stores both in the
        /// components it creates. The timer and the cheat come after, because they take their
        /// configuration from the finished standard wheel.
        /// </summary>
        private static void Build(GameObject go)
        {
            WheelFortuneDialog dialog = DialogViews.Root<WheelFortuneDialog>(go);
            dialog.Priority = 18;
            dialog.HideOthers = false;
            dialog.DestroyOnClose = false;
            RectTransform window = DialogViews.Window(go.Transform, WindowSize);
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);
            dialog.closeButton = DialogViews.CloseButton(window);

            WheelFortuneButtonHandler handler = window.GameObject.AddComponent<WheelFortuneButtonHandler>();
            handler._wheelFortuneDialog = dialog;
            WheelFortuneSwitcher switcher = window.GameObject.AddComponent<WheelFortuneSwitcher>();
            switcher._fortuneButtonHandler = handler;
            dialog._wheelFortuneSwitcher = switcher;

            // Read once, while the dialog is being built: each wheel's config handler receives its
            // default and character configurations here, and nothing in this class assigns them
            // again.
            WheelFortuneSettings settings = WheelFortuneSettings.Current;
            ItemPanelsControllerWheelFortune panels = ItemPanels(window, dialog);
            // Both wheels are built at WheelAt, one on top of the other, and Wheel leaves each
            // inactive. The switcher gets both sets of references, and one holder has to be
            // activated before a wheel can be seen.
            switcher._standartData = Wheel(window, "StandartWheel", settings.Standart, handler, dialog, panels);
            switcher._tournamentData = Wheel(window, "TournamentWheel", settings.Tournament, handler, dialog, panels);

            // The free-spin countdown belongs to the standard wheel's configuration (both wheels share the period).
            WheelFortuneTimer timer = go.AddComponent<WheelFortuneTimer>();
            timer._wheelFortuneConfig = switcher._standartData.WheelFortuneConfig;

            Counters(window, dialog);
            Card(window);
            SpinButtons(window, handler);
            switcher._buttonSwitcherWheel = DialogViews.RoleButton(window, "SwitchButton", ButtonRole.Secondary, SWITCH, SwitchAt, new Vector2(380f, 100f));

            RectTransform timerRect = DialogViews.Element("TimerText", window, new Vector2(RightX, -140f), new Vector2(560f, 60f));
            // The label gets no term because its text is the countdown. BestFit lets a long text
            // shrink to stay inside the 560 by 60 box, but no further than MinReadableSize.
            dialog._textTimer = DialogViews.Label(timerRect, null, Text.BodyFont, 38f, DialogViews.BodyOnPanel, TextAnchor.MiddleCenter);
            dialog._textTimer.BestFit = true;
            dialog._textTimer.MinFontSize = DialogViews.MinReadableSize;

            // Added after the wheels, counters and buttons so that the shade and the message draw
            // over them.
            ConnectionLost(window, handler);
            Cheat(window, switcher._standartData);
            // Cheat adds this component to the window itself, so the lookup works only after that
            // call; before it the panels would get null.
            panels._wheelFortuneCheat = window.GameObject.GetComponent<WheelFortuneCheat>();
            // ItemPanels created this layer early, so everything added since would cover the
            // flying icons. Moving it to the end puts it on top. The lookup goes by name and does
            // nothing when the name is not found, so it must match the one used in ItemPanels.
            window.Find("PrizeFlights")?.SetAsLastSibling();
        }

        /// <summary>
        /// Builds one complete wheel: the holder carries the components, and the body beneath it
        /// carries the pictures. The same code serves both wheels, which differ in name and
        /// configuration pair.
        /// </summary>
        private static WheelFortuneData Wheel(RectTransform window, string name, WheelFortunePair pair, WheelFortuneButtonHandler handler,
            WheelFortuneDialog dialog, ItemPanelsController panels)
        {
            RectTransform holder = DialogViews.Element(name, window, WheelAt, new Vector2(BulbSize, BulbSize));
            WheelFortuneConfigHandler config = holder.GameObject.AddComponent<WheelFortuneConfigHandler>();
            config._wheelFortuneConfigDefault = pair.Default;
            config._wheelFortuneConfigCharacter = pair.Character;

            // The body is a layer of its own, so the intro animation can work on the whole wheel
            // through _mainBaraban while the holder keeps its place and its components.
            RectTransform body = DialogViews.Element("Body", holder, Vector2.Zero, new Vector2(BulbSize, BulbSize));
            RectTransform bulbs = Picture(body, "Bulbs", "wheel/bulbs", Vector2.Zero, new Vector2(BulbSize, BulbSize));
            RectTransform disc = Picture(body, "Disc", "wheel/disc", Vector2.Zero, new Vector2(DiscSize, DiscSize));
            // The sectors are children of the disc and turn with it. The hub and the pointer are
            // children of the body, so turning the disc leaves them still.
            RectTransform sectors = DialogViews.Element("Sectors", disc, Vector2.Zero, new Vector2(DiscSize, DiscSize));
            Picture(body, "Hub", "wheel/hub", Vector2.Zero, new Vector2(130f, 130f));
            // The pivot sits at 600 / 2 + 8 = 308, just above the disc's rim. The picture's middle
            // is 20 higher, at 328, and with a height of 138 it reaches down to 259, which is 41
            // inside the rim. Rotating the pivot swings the picture around that point instead of
            // its own middle.
            RectTransform pointerPivot = DialogViews.Element("PointerPivot", body, new Vector2(0f, DiscSize / 2f + 8f), new Vector2(10f, 10f));
            Picture(pointerPivot, "Pointer", "wheel/pointer", new Vector2(0f, 20f), new Vector2(110f, 138f));

            WheelFortune wheel = holder.GameObject.AddComponent<WheelFortune>();
            wheel._wheelTransform = disc;
            wheel._wheelFortuneConfig = config;
            wheel._centerArrow = pointerPivot;
            wheel._itemPanelsController = panels;

            WheelFortuneAnimationShow intro = holder.GameObject.AddComponent<WheelFortuneAnimationShow>();
            intro._mainBaraban = body;
            intro._bulbs = bulbs;
            intro._centerArrow = pointerPivot;
            intro._wheelFortuneButtonHandler = handler;
            intro._wheelFortuneDialog = dialog;

            WheelRewardBuilderVisual builder = holder.GameObject.AddComponent<WheelRewardBuilderVisual>();
            builder._wheelFortuneConfig = config;
            builder._rewardVisualParent = sectors;
            builder._transformCenter = disc;
            builder._fortuneAnimationShow = intro;
            builder._wheelFortune = wheel;
            // The builder receives the method itself rather than a finished object, so it can make
            // a separate sector for each reward it lays out.
            builder._template = Sector;
            // The wheel and its builder refer to each other, so this link has to wait until both
            // exist.
            wheel._wheelRewardBuilderVisual = builder;
            // Comes after the configuration, parent, centre, template and wheel have been set,
            // since the builder has nothing else to work from.
            builder.InitVisual();

            holder.GameObject.SetActive(false);
            return new WheelFortuneData { WheelFortune = wheel, WheelFortuneConfig = config, WheelObj = holder.GameObject };
        }

        /// <summary>One sector's visual: picture and amount, or a framed portrait for a character or a location.</summary>
        private static WheelRewardVisual Sector(Transform parent)
        {
            // The root is what the visual exposes as its rectangle, while the highlight works on
            // the content below it. Keeping them apart lets the highlight change the content
            // without disturbing the sector's place on the wheel.
            RectTransform root = DialogViews.Element("Sector", parent, Vector2.Zero, new Vector2(SectorSize, SectorSize));
            WheelRewardVisual visual = root.GameObject.AddComponent<WheelRewardVisual>();
            visual._rectTransform = root;
            RectTransform content = DialogViews.Element("Content", root, Vector2.Zero, new Vector2(SectorSize, SectorSize));
            // Rays and stars are created first so that they lie behind the icon and the amount. At
            // 260 and 220 they are larger than the 150 sector and spill over its edges once the
            // highlight switches them on.
            RectTransform rays = Picture(content, "Rays", "wheel/rays", new Vector2(0f, 10f), new Vector2(260f, 260f));
            rays.GameObject.SetActive(false);
            RectTransform stars = Picture(content, "Stars", "wheel/stars", new Vector2(0f, 10f), new Vector2(220f, 220f));
            stars.GameObject.SetActive(false);

            Image icon = DialogViews.Icon(content, null, new Vector2(0f, 18f), 104f);
            visual._image = icon;
            // The icon and the amount go into one list so that they can be shown or hidden
            // together, as the counterpart of the single character object built below.
            visual._standartRewardVisual.Add(icon.GameObject);
            RectTransform amount = DialogViews.Element("Amount", content, new Vector2(0f, -50f), new Vector2(150f, 50f));
            visual._tmpText = DialogViews.OnPicture(DialogViews.Label(amount, null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            amount.GameObject.AddComponent<UprightOnWheel>();
            visual._standartRewardVisual.Add(amount.GameObject);

            RectTransform character = DialogViews.Element("Character", content, new Vector2(0f, 10f), new Vector2(130f, 130f));
            Picture(character, "Frame", DialogViews.FrameSprite, Vector2.Zero, new Vector2(124f, 124f));
            Image portrait = DialogViews.Icon(character, null, Vector2.Zero, 108f);
            WheelSkinReward skin = character.GameObject.AddComponent<WheelSkinReward>();
            skin._playerSkinAvatar = portrait;
            visual._wheelSkinReward = skin;
            visual._characterRewardVisual = character.GameObject;
            character.GameObject.SetActive(false);
            // A character sector shows its portrait; the picture keeps the asset's picture under it.
            visual._characterRewardVisual.Transform.SetAsLastSibling();

            // These are created after the character was moved to the end, so they still draw above
            // the portrait.
            visual._coinAnimation = Celebration(content, "icon/coins/3");
            visual._gemAnimation = Celebration(content, "icon/gems/3");
            visual._fatalityAnimation = Celebration(content, "icon/fatality_points");
            visual._boosterAnimation = Celebration(content, "icon/star");
            visual._powerPointAnimation = Celebration(content, "icon/power_points");

            WheelRewardAnimation highlight = root.GameObject.AddComponent<WheelRewardAnimation>();
            highlight._rewardObj = content;
            highlight._particleSystemRotate = rays.GameObject;
            highlight._particleSystemStar = stars.GameObject;
            highlight._locationCanvas = root.GameObject.AddComponent<Canvas>();
            visual._wheelRewardAnimation = highlight;
            return visual;
        }

        /// <summary>
        /// Makes a hidden icon near the content's upper right corner. The celebrations of a sector
        /// share one spot and one name, so they are reached through the visual's fields and cannot
        /// be told apart by a name lookup.
        /// </summary>
        private static GameObject Celebration(RectTransform parent, string sprite)
        {
            Image image = DialogViews.Icon(parent, sprite, new Vector2(52f, 52f), 64f);
            image.GameObject.Name = "Celebration";
            image.GameObject.SetActive(false);
            return image.GameObject;
        }

        /// <summary>
        /// Makes a decorative image. Raycasts are off so that it does not take clicks meant for a
        /// control beneath it, and with the aspect preserved the size is a box to fit into, not the
        /// exact drawn size.
        /// </summary>
        private static RectTransform Picture(Transform parent, string name, string sprite, Vector2 at, Vector2 size)
        {
            RectTransform rect = DialogViews.Element(name, parent, at, size);
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return rect;
        }

        /// <summary>
        /// Slicing stretches the middle of the sprite and keeps its borders, so the same panel
        /// picture serves plates from 250 by 90 up to 560 by 160.
        /// </summary>
        private static RectTransform Plate(RectTransform parent, string name, Vector2 at, Vector2 size)
        {
            RectTransform plate = DialogViews.Element(name, parent, at, size);
            Image back = plate.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            return plate;
        }

        /// <summary>
        /// The plates are centred 135 to either side of RightX. With a width of 250 they cover 170
        /// to 420 and 440 to 690, which leaves a gap of 20.
        /// </summary>
        private static void Counters(RectTransform window, WheelFortuneDialog dialog)
        {
            RectTransform tickets = Plate(window, "Tickets", new Vector2(RightX - 135f, 330f), new Vector2(250f, 90f));
            DialogViews.Icon(tickets, "icon/ticket", new Vector2(-90f, 0f), 78f);
            Text ticketNumber = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Value", tickets, new Vector2(15f, 0f), new Vector2(130f, 70f)),
                null, Text.DisplayFont, 46f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            TicketController ticketCounter = tickets.GameObject.AddComponent<TicketController>();
            ticketCounter._gemsValueText = ticketNumber;
            ticketCounter._textTransform = ticketNumber.Transform;
            ticketCounter._color = Color.White;
            ticketCounter._buttonTicketShop = PlusButton(tickets);
            // The counter and the dialog hold the same button, so disabling it or adding a
            // listener through one affects the other. The gem plate has no plus button.
            dialog._buttonTicket = ticketCounter._buttonTicketShop;

            RectTransform gems = Plate(window, "Gems", new Vector2(RightX + 135f, 330f), new Vector2(250f, 90f));
            DialogViews.Icon(gems, "icon/gem", new Vector2(-90f, 0f), 78f);
            Text gemNumber = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Value", gems, new Vector2(15f, 0f), new Vector2(130f, 70f)),
                null, Text.DisplayFont, 46f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            shop.counters.GemVisualController gemCounter = gems.GameObject.AddComponent<shop.counters.GemVisualController>();
            gemCounter._gemsValueText = gemNumber;
            gemCounter._textTransform = gemNumber.Transform;
            gemCounter._color = Color.White;
        }

        /// <summary>
        /// The button hangs over the plate's edge: 112 + 32 = 144, against a half width of 125. On
        /// the ticket plate it ends at 295 + 144 = 439, just short of the gem plate at 440, so it
        /// has no room to grow. Picture is no use here because it turns raycasts off.
        /// </summary>
        private static Button PlusButton(RectTransform plate)
        {
            RectTransform rect = DialogViews.Element("Plus", plate, new Vector2(112f, 0f), new Vector2(64f, 64f));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = "icon/plus";
            return rect.GameObject.AddComponent<Button>();
        }

        private static void Card(RectTransform window)
        {
            RectTransform holder = DialogViews.Element("PowerPointCard", window, new Vector2(RightX, 90f), new Vector2(520f, 220f));
            WheelFortuneCharacterCard card = holder.GameObject.AddComponent<WheelFortuneCharacterCard>();
            // The card component sits on the holder and the visible part is this child. Hiding the
            // plate therefore leaves the component active and able to show it again.
            RectTransform plate = Plate(holder, "Card", Vector2.Zero, new Vector2(520f, 220f));
            card._card = plate.GameObject;
            DialogViews.Label(DialogViews.Element("Caption", plate, new Vector2(70f, 62f), new Vector2(340f, 50f)), CARD, Text.BodyFont, 32f, DialogViews.BodyOnPanel, TextAnchor.MiddleLeft);
            Picture(plate, "Frame", DialogViews.FrameSprite, new Vector2(-165f, 0f), new Vector2(170f, 170f));
            card._character = DialogViews.Icon(plate, null, new Vector2(-165f, 0f), 150f);
            card._rewardDescription = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Name", plate, new Vector2(70f, 10f), new Vector2(340f, 60f)),
                null, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleLeft), 0.8f);
            WheelFortunePowerPointBar bar = plate.GameObject.AddComponent<WheelFortunePowerPointBar>();
            RectTransform track = DialogViews.Element("Bar", plate, new Vector2(70f, -55f), new Vector2(330f, 44f));
            Image trackImage = track.GameObject.AddComponent<Image>();
            trackImage.SpriteId = "ui/bar/frame";
            trackImage.Type = ImageType.Sliced;
            RectTransform fill = DialogViews.Element("Fill", track, Vector2.Zero, new Vector2(330f, 44f));
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = "ui/bar/fill/violet";
            // A filled image draws a fraction of itself, so the bar can show progress without
            // resizing the rectangle.
            fillImage.Type = ImageType.Filled;
            bar._fill = fillImage;
            bar._pointsText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Points", track, Vector2.Zero, new Vector2(330f, 44f)),
                null, Text.DisplayFont, 30f, Color.White, TextAnchor.MiddleCenter), 0.6f);
            card._pointBar = bar;
            plate.GameObject.SetActive(false);
        }

        /// <summary>
        /// The three variants lie on top of each other in one holder and start hidden. The switcher
        /// knows all three; the handler's currency list gets the crystal and ticket ones, which
        /// have a price.
        /// </summary>
        private static void SpinButtons(RectTransform window, WheelFortuneButtonHandler handler)
        {
            RectTransform holder = DialogViews.Element("SpinButtons", window, SpinAt, SpinSize);
            SpinButtonSwitcher switcher = holder.GameObject.AddComponent<SpinButtonSwitcher>();
            handler._spinButtonSwitcher = switcher;
            switcher._spinButtons.Add(Spin(holder, SpinButtonType.Ads, ButtonRole.Confirm, "icon/ad", SPIN_FREE, handler, out _));
            // The cast holds because Spin creates a SpinButtonCurrency for every type except Ads;
            // with Ads it would throw.
            SpinButtonCurrency gem = (SpinButtonCurrency)Spin(holder, SpinButtonType.Crystal, ButtonRole.Buy, "icon/gem", SPIN, handler, out Text gemPrice);
            handler._gemCost = gemPrice;
            SpinButtonCurrency ticket = (SpinButtonCurrency)Spin(holder, SpinButtonType.Ticket, ButtonRole.Buy, "icon/ticket", SPIN, handler, out Text ticketPrice);
            handler._ticketCost = ticketPrice;
            switcher._spinButtons.Add(gem);
            switcher._spinButtons.Add(ticket);
            handler._spinButtonCurrency.Add(gem);
            handler._spinButtonCurrency.Add(ticket);
        }

        /// <summary>
        /// Builds one spin button, named after its type, for example CrystalSpin. Ads gives a plain
        /// SpinButton and a null price, so its caller discards that output; other types give a
        /// SpinButtonCurrency and its price label.
        /// </summary>
        private static SpinButton Spin(RectTransform parent, SpinButtonType type, ButtonRole role, string icon, string term,
            WheelFortuneButtonHandler handler, out Text price)
        {
            RectTransform rect = DialogViews.Element(type + "Spin", parent, Vector2.Zero, SpinSize);
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.SpriteOf(role);
            back.Type = ImageType.Sliced;
            Button button = rect.GameObject.AddComponent<Button>();
            ButtonClickScaleAnimation press = rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            bool paid = type != SpinButtonType.Ads;
            // A paid button needs room for an icon and a price on the right, so its label is
            // narrower and shifted left: it covers -185 to 45, and the icon starts at 50. The free
            // button has its icon on the left and its label moves right.
            RectTransform label = DialogViews.Element("Label", rect, new Vector2(paid ? -70f : 40f, 6f), new Vector2(paid ? 230f : 300f, 90f));
            DialogViews.OnPicture(DialogViews.Label(label, term, Text.DisplayFont, 50f, Color.White, TextAnchor.MiddleCenter));
            price = null;
            SpinButton spin;
            if (paid)
            {
                DialogViews.Icon(rect, icon, new Vector2(85f, 6f), 70f);
                RectTransform priceRect = DialogViews.Element("Price", rect, new Vector2(160f, 6f), new Vector2(90f, 80f));
                price = DialogViews.OnPicture(DialogViews.Label(priceRect, null, Text.DisplayFont, 50f, Color.White, TextAnchor.MiddleLeft));
                SpinButtonCurrency currency = rect.GameObject.AddComponent<SpinButtonCurrency>();
                currency._text = price;
                spin = currency;
            }
            else
            {
                DialogViews.Icon(rect, icon, new Vector2(-140f, 6f), 80f);
                spin = rect.GameObject.AddComponent<SpinButton>();
            }
            spin._buttonSpin = button;
            spin._buttonClickScaleAnimation = press;
            spin._spinButtonType = type;
            rect.GameObject.SetActive(false);
            return spin;
        }

        /// <summary>
        /// Creates the shade before the message so that the message draws on top. Both start hidden
        /// and are handed to the handler separately, so the shade can be shown without the message.
        /// </summary>
        private static void ConnectionLost(RectTransform window, WheelFortuneButtonHandler handler)
        {
            RectTransform dark = DialogViews.Element("DarkPanel", window, Vector2.Zero, WindowSize);
            Image shade = dark.GameObject.AddComponent<Image>();
            shade.Color = new Color(0.05f, 0.04f, 0.1f, 0.6f);
            handler._darkPanel = dark.GameObject;
            dark.GameObject.SetActive(false);
            RectTransform lost = Plate(window, "ConnectionLost", Vector2.Zero, new Vector2(560f, 160f));
            DialogViews.Label(DialogViews.Element("Text", lost, Vector2.Zero, new Vector2(520f, 120f)), NO_CONNECTION, Text.DisplayFont, 48f, Color.White, TextAnchor.MiddleCenter);
            handler._connectionLostAnimation = lost.GameObject;
            lost.GameObject.SetActive(false);
        }

        // Sits on the dialog so it stays with whichever wheel shows; it forces the standard wheel's prize kind.
        private static void Cheat(RectTransform window, WheelFortuneData standart)
        {
            // Works out to (-580, 350), near the window's upper left corner.
            RectTransform rect = DialogViews.Element("WheelCheat", window, new Vector2(-WindowSize.X / 2f + 200f, WindowSize.Y / 2f - 120f), new Vector2(320f, 70f));
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            Dropdown dropdown = rect.GameObject.AddComponent<Dropdown>();
            dropdown.CaptionText = DialogViews.Label(DialogViews.Element("Caption", rect, Vector2.Zero, new Vector2(300f, 60f)), null, Text.BodyFont, 30f, Color.White, TextAnchor.MiddleCenter);
            // The component goes on the window, not on the dropdown's object, so it stays active
            // while the dropdown is hidden and Build can find it there.
            WheelFortuneCheat cheat = window.GameObject.AddComponent<WheelFortuneCheat>();
            cheat._dropdown = dropdown;
            cheat._wheelFortune = standart.WheelFortune;
            cheat._wheelFortuneConfig = standart.WheelFortuneConfig;
            rect.GameObject.SetActive(false);
        }

        /// <summary>
        /// The same place as the power-point card; the two have to be moved together.
        /// </summary>
        public static readonly Vector2 ItemPanelsAt = new(RightX, 90f);
        public static readonly Vector2 ItemPanelsSize = new(560f, 240f);
        /// <summary>
        /// A panel is 190 high in a strip of 240. Raised by ItemPanelSlide, 250, its lower edge is
        /// at 250 - 95 = 155, past the strip's upper edge at 120.
        /// </summary>
        public static readonly Vector2 ItemPanelSize = new(520f, 190f);
        /// <summary>Where a panel waits above its strip: out of the clip.</summary>
        public const float ItemPanelSlide = 250f;
        /// <summary>The prize's icons leave from the sector under the pointer.</summary>
        public static readonly Vector2 FlyFrom = WheelAt + new Vector2(0f, DiscSize / 2f - SectorSize / 2f);

        // The power-point card takes the same place for a power-point prize, so that kind has no panel; characters
        // and locations show in the reward dialog.
        private static readonly (DailyTaskRewardType Type, string Sprite)[] PanelKinds =
        {
            (DailyTaskRewardType.Coin, "icon/coin"), (DailyTaskRewardType.Gems, "icon/gem"), (DailyTaskRewardType.FatalityPoint, "icon/fatality_points"),
            (DailyTaskRewardType.Token, "icon/token"), (DailyTaskRewardType.Booster, "icon/ball"), (DailyTaskRewardType.Box, "box/simple_box"),
            (DailyTaskRewardType.BigBox, "box/big_box"), (DailyTaskRewardType.MegaBox, "box/mega_box"),
        };

        /// <summary>The reward item panels in the right column, the prize's icons flying to them above everything in the window.</summary>
        private static ItemPanelsControllerWheelFortune ItemPanels(RectTransform window, WheelFortuneDialog dialog)
        {
            ItemPanelsControllerWheelFortune panels = ItemPanelViews.Strip<ItemPanelsControllerWheelFortune>(window, ItemPanelsAt, ItemPanelsSize);
            dialog._itemPanel = panels.GameObject;
            // A child of the window and not of the strip, so the strip's clip does not cut off
            // icons on their way from the wheel.
            RectTransform flights = DialogViews.Element("PrizeFlights", window, Vector2.Zero, Vector2.One);
            RectTransform from = DialogViews.Element("FlyFrom", window, FlyFrom, Vector2.One);
            WheelRewardItemAdjust adjust = panels.GameObject.AddComponent<WheelRewardItemAdjust>();
            foreach ((DailyTaskRewardType type, string sprite) in PanelKinds)
                adjust._panelElements.Add(ItemPanelViews.Panel(panels, type, sprite, ItemPanelSize, ItemPanelSlide, flights));
            // Has to follow the loop, so that the panels are already in the list when the start
            // values are taken.
            adjust.TakeStartValue();
            // The kinds come from the same table as the panels, so a new row in PanelKinds gets
            // both its panel and its flight.
            ItemPanelViews.Flights(flights.GameObject, from, Array.ConvertAll(PanelKinds, static k => k.Type));
            return panels;
        }
    }
}
