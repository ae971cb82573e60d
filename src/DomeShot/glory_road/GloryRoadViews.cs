/*
 * Assembles the trophy road's object trees in code: the scrolling window, a slot card and the
 * visuals for rewards. Each Prefab field pairs a name with a builder, and the builders create
 * elements and wire them into the behaviours that use them later. The window hands the Slot prefab
 * to its spawner, a slot holds the list from VisualTemplates, and that list maps each reward kind
 * to a visual prefab. BuildVisual makes those visuals from one skeleton, then adds what the given
 * type needs, such as the reveal or the chest's opening.
 */
using System.Numerics;
using core.Dialogs;
using data.catalogue;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.kit;

namespace gloryRoad
{
    /// <summary>The prefabs of the glory road window, its slots and the reward visuals the slots and the reward dialog show.</summary>
    public static class GloryRoadViews
    {
        /// <summary>
        /// Also the unit of the road's length: slot k is centred at (k + 0.5) * 320, so slot 2
        /// stands at 800. The view, the bar frame and the spawner take their measure from it.
        /// </summary>
        public const float SLOT_WIDTH = 320f;
        public const float SLOT_HEIGHT = 420f;
        private static readonly Color RankFlagTint = new(1f, 0.82f, 0.45f, 1f);
        /// <summary>
        /// Three and a half slots: the road keeps only the slots within three keys of the one at the view's left edge
        /// active, so a wider view would show its right end empty.
        /// </summary>
        public const float VIEW_WIDTH = SLOT_WIDTH * 3.5f;
        public const string TITLE = "GloryRoad/GloryRoadDialog.Title";

        public static readonly Prefab Window = RectTransform.CreatePrefab(nameof(GloryRoadDialog), BuildWindow);
        /// <summary>
        /// BuildSlot reads the visual prefabs through VisualTemplates, and those fields are set
        /// after this one. The builder therefore has to run once the class's static fields are
        /// complete, or the templates would be null.
        /// </summary>
        public static readonly Prefab Slot = RectTransform.CreatePrefab("GloryRoadRewardPrefab", BuildSlot);
        public static readonly Prefab SpriteVisual = RectTransform.CreatePrefab("GrRewardVisualSprite", go => BuildVisual<BaseGrRewardVisualSprite>(go));
        public static readonly Prefab QuantifiedVisual = RectTransform.CreatePrefab("GrRewardVisualSpriteQuantified", go => BuildVisual<GrRewardVisualSpriteQuantified>(go));
        public static readonly Prefab ChestVisual = RectTransform.CreatePrefab("GrRewardBoxVisual", go => BuildVisual<GrRewardBoxVisual>(go));
        public static readonly Prefab SeasonBoostVisual = RectTransform.CreatePrefab("GrRewardVisualSpBoostPrefab", go => BuildVisual<GrRewardVisualSpBoostPrefab>(go));
        public static readonly Prefab CharacterVisual = RectTransform.CreatePrefab("GrRewardVisualCharacter", go => BuildVisual<GrRewardVisualCharacter>(go));
        public static readonly Prefab PowerPointsVisual = RectTransform.CreatePrefab("GrRewardVisualPowerPoints", go => BuildVisual<GrRewardVisualPowerPoints>(go));
        public static readonly Prefab OpenPowerPointsVisual = RectTransform.CreatePrefab("GrRewardOpenVisualPowerPoints", go => BuildVisual<GrRewardOpenVisualPowerPoints>(go));

        /// <summary>The pose a revealed picture grows from, and the squashed amount that stands up.</summary>
        private const float IconRestScale = 0.7f;
        private const float AmountRestScaleY = 0.2f;

        /// <summary>The road window; the reward dialog registers with its own prefab.</summary>
        public static void Register() => DialogCatalog.Register<GloryRoadDialog>(Window);

        /// <summary>
        /// One template per reward kind: amounts are shown on coins, gems and boosters, characters by their figure,
        /// the rest by picture and name. Power points are a picture on the road and the animated card in the reward
        /// dialog (<paramref name="inDialog"/>).
        /// </summary>
        public static List<GloryRoadVisualTemplate> VisualTemplates(bool inDialog = false)
        {
            var list = new List<GloryRoadVisualTemplate>();
            // Walks the enum itself, so a newly added reward kind gets a template without a change
            // here: it falls through to the plain picture unless a case below names it.
            foreach (RewardCollectionType kind in Enum.GetValues<RewardCollectionType>())
            {
                // Matters only in the switch's default arm, where it picks the visual with an
                // amount label over the one without.
                bool quantified = kind is RewardCollectionType.Currency or RewardCollectionType.Gems or RewardCollectionType.FatalityPoints
                    or RewardCollectionType.Booster;
                Prefab template = kind switch
                {
                    RewardCollectionType.Box => ChestVisual,
                    RewardCollectionType.Character => CharacterVisual,
                    RewardCollectionType.PowerPoints => inDialog ? OpenPowerPointsVisual : PowerPointsVisual,
                    RewardCollectionType.SeasonPassBoost => SeasonBoostVisual,
                    _ => quantified ? QuantifiedVisual : SpriteVisual,
                };
                list.Add(new GloryRoadVisualTemplate(kind, template));
            }
            return list;
        }

        /// <summary>
        /// Siblings created later are drawn over earlier ones, so the order here is also the
        /// layering: background, head, lane, view with the road inside it, then the close button.
        /// </summary>
        private static void BuildWindow(GameObject go)
        {
            GloryRoadDialog dialog = DialogViews.Root<GloryRoadDialog>(go);
            dialog.DestroyOnClose = false;
            RectTransform root = (RectTransform)go.Transform;
            RectTransform background = DialogViews.Element("Background", root, Vector2.Zero, new Vector2(1920f, 1080f));
            background.GameObject.AddComponent<Image>().SpriteId = GloryRoadIcons.BACKGROUND;
            // Balls is a lazy iterator, so it is AddRange running through it that creates the ball
            // objects. Without this enumeration there would be none.
            background.GameObject.AddComponent<AnimatedBackground>()._ballsRect.AddRange(Balls(background));
            DialogViews.Title(DialogViews.Element("Head", root, new Vector2(0f, 440f), new Vector2(900f, 120f)), TITLE);

            // The lane is 48 wider and 32 taller than the view at the same centre, which leaves a
            // rim of 24 at the sides and 16 above and below. It stays outside the masked view, so
            // the rim is not clipped.
            RectTransform lane = DialogViews.Element("Lane", root, new Vector2(0f, -20f), new Vector2(VIEW_WIDTH + 48f, 672f));
            Image laneImage = lane.GameObject.AddComponent<Image>();
            laneImage.SpriteId = DialogViews.DarkPanelSprite;
            laneImage.Type = ImageType.Sliced;
            laneImage.Color = new Color(1f, 1f, 1f, 0.6f);
            // The lane is decoration; with raycasts off it takes no touches.
            laneImage.RaycastTarget = false;
            RectTransform view = DialogViews.Element("View", root, new Vector2(0f, -20f), new Vector2(VIEW_WIDTH, 640f));
            view.GameObject.AddComponent<Mask>();
            // A mask takes its shape from a graphic on the same object, so this Image has to stay.
            // An alpha of 0.01 makes it all but invisible.
            view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            RectTransform content = DialogViews.Element("Content", view, Vector2.Zero, new Vector2(SLOT_WIDTH, 640f));
            // Anchor and pivot both lie on the left edge, so at X = 0 the road's start meets the
            // view's left edge, and a wider content grows to the right only. Moving the content to
            // a negative X brings later slots into view.
            content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.AnchoredPosition = Vector2.Zero;
            ui.scroll.MultiTouchScrollRect scroll = view.GameObject.AddComponent<ui.scroll.MultiTouchScrollRect>();
            scroll.Content = content;
            scroll.Viewport = view;
            // With both axes off the rect does not drag by itself until an axis is switched on.
            scroll.Vertical = false;
            scroll.Horizontal = false;
            // Unrestricted movement means the scroll rect neither clamps nor springs back, so any
            // limit at the road's ends has to come from the code that moves the content.
            scroll.MovementType = ScrollMovementType.Unrestricted;

            // Frame, fill and marker share the content's left edge as origin and the same height
            // of -230. A width of the fill is thus also a distance along the road, and can be used
            // as the marker's X.
            RectTransform frame = Anchored(DialogViews.Element("BarFrame", content, Vector2.Zero, new Vector2(SLOT_WIDTH, 36f)), 0f, -230f);
            frame.GameObject.AddComponent<Image>().SpriteId = GloryRoadIcons.BAR_FRAME;
            frame.GameObject.GetComponent<Image>().Type = ImageType.Sliced;
            // Starts at zero width, an empty bar. It is 10 lower in height than the frame, which
            // leaves a border of 5 above and below.
            RectTransform fill = Anchored(DialogViews.Element("BarFill", content, Vector2.Zero, new Vector2(0f, 26f)), 0f, -230f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = GloryRoadIcons.BAR;
            fillImage.Type = ImageType.Sliced;
            RectTransform marker = Anchored(DialogViews.Element("TrophyMarker", content, Vector2.Zero, new Vector2(120f, 70f)), 0f, -230f);
            // Replaces the left pivot Anchored has just set, so that X names the marker's middle.
            // Given the fill's width as X, the 120 wide plate then sits centred on the bar's end,
            // 60 to either side.
            marker.Pivot = new Vector2(0.5f, 0.5f);
            marker.GameObject.AddComponent<Image>().SpriteId = GloryRoadIcons.MILESTONE;
            DialogViews.Icon(marker, "icon/trophy", new Vector2(-32f, 0f), 52f);
            RectTransform amountRect = DialogViews.Element("Amount", marker, new Vector2(20f, 0f), new Vector2(80f, 60f));
            Text amount = DialogViews.OnPicture(DialogViews.Label(amountRect, null, Text.DisplayFont, 32f, Color.White, TextAnchor.MiddleCenter));

            // The component lives on the content rather than the view, so it moves along with the
            // bar parts it drives.
            ProgressBar bar = content.GameObject.AddComponent<ProgressBar>();
            bar._barBordersRect = frame;
            bar._progressBarImageRect = fill;
            bar._trophyBarRect = marker;
            bar._trophyAmount = amount;

            ContentScroller scroller = view.GameObject.AddComponent<ContentScroller>();
            scroller._scroll = scroll;
            scroller._contentRect = content;
            scroller._progressBar = bar;
            // Half the view's width, 1120 * 0.5 = 560: the middle of the view measured from its
            // left edge, the same origin the content uses.
            scroller._viewReferenceX = VIEW_WIDTH * 0.5f;

            // The 1 by 1 holder serves only as a position for the button; it shows nothing itself.
            dialog.closeButton = DialogViews.CloseButton(DialogViews.Element("Corner", root, new Vector2(860f, 440f), new Vector2(1f, 1f)));
            // The scroller and the dialog hold the same button, so a change either makes to its
            // state is seen by both.
            scroller._backButton = dialog.closeButton;
            dialog._contentScroller = scroller;
            dialog._progressBar = bar;
            dialog._container = content;
            // Current is read when the builder runs, so the spawner gets the rewards in force at
            // that moment. The content is passed as the slots' parent measure and the fill as the
            // bar rect, both built above.
            dialog._rewardsSpawner = new RewardsSpawner(GloryRoadRewards.Current, Slot, SLOT_WIDTH, content, fill);
        }

        /// <summary>
        /// Pins a rect to the middle of its parent's left edge and returns the same rect, so it can
        /// wrap a creation call. It overwrites the position the element was made with; from then on
        /// a change of width moves the right edge alone.
        /// </summary>
        private static RectTransform Anchored(RectTransform rect, float x, float y)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.AnchoredPosition = new Vector2(x, y);
            return rect;
        }

        /// <summary>
        /// Yields six faint balls on a rising diagonal, from (-800, -400) for i = 0 to (800, 350)
        /// for i = 5. The sizes repeat as 60, 90, 120. Each enumeration creates a new set, so it
        /// should be run through once per background.
        /// </summary>
        private static IEnumerable<RectTransform> Balls(RectTransform background)
        {
            for (int i = 0; i < 6; i++)
            {
                float size = 60f + 30f * (i % 3);
                RectTransform ball = DialogViews.Element("Ball" + i, background, new Vector2(-800f + 320f * i, -400f + 150f * i), new Vector2(size, size));
                Image image = ball.GameObject.AddComponent<Image>();
                image.SpriteId = GloryRoadIcons.BALL;
                image.Color = new Color(1f, 1f, 1f, 0.25f);
                image.RaycastTarget = false;
                yield return ball;
            }
        }

        private static void BuildSlot(GameObject go)
        {
            var rect = (RectTransform)go.Transform;
            // Anchored to the road's left edge but with a centred pivot, so the X given to a slot
            // is the position of its centre. It is 0 here and has to be set for each slot placed
            // on the road.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(SLOT_WIDTH, SLOT_HEIGHT);
            rect.AnchoredPosition = new Vector2(0f, 40f);
            GloryRoadRewardPrefab slot = go.AddComponent<GloryRoadRewardPrefab>();
            // The card is 290 by 360, so neighbouring slots 320 apart show a gap of 30 between
            // their cards.
            RectTransform card = DialogViews.Element("Card", rect, new Vector2(0f, 20f), new Vector2(SLOT_WIDTH - 30f, SLOT_HEIGHT - 60f));
            Image cardImage = card.GameObject.AddComponent<Image>();
            cardImage.SpriteId = GloryRoadIcons.SLOT;
            cardImage.Type = ImageType.Sliced;
            slot._slotImage = cardImage;
            slot._rewardContent = card;
            // The trophy plate under a slot: a plain flag, or a crested one where the rank steps up; the trophy
            // number stays on either.
            RectTransform milestone = DialogViews.Element("Milestone", rect, new Vector2(0f, -SLOT_HEIGHT * 0.5f - 20f), new Vector2(150f, 64f));
            Image flagImage = DialogViews.Element("Flag", milestone, Vector2.Zero, milestone.SizeDelta).GameObject.AddComponent<Image>();
            flagImage.SpriteId = GloryRoadIcons.MILESTONE;
            // Lies exactly over the plain flag with the same sprite, set apart by its tint alone.
            // It starts hidden, so a slot without a rank step shows the plain flag.
            Image rankFlag = DialogViews.Element("RankFlag", milestone, Vector2.Zero, milestone.SizeDelta).GameObject.AddComponent<Image>();
            rankFlag.SpriteId = GloryRoadIcons.MILESTONE;
            rankFlag.Color = RankFlagTint;
            rankFlag.GameObject.SetActive(false);
            // Created after both flags so that the number is drawn on top of whichever is visible.
            slot._trophiesPointAmount = DialogViews.OnPicture(DialogViews.Label(
                DialogViews.Element("Number", milestone, Vector2.Zero, new Vector2(140f, 56f)), null, Text.DisplayFont, 34f, Color.White, TextAnchor.MiddleCenter));
            RectTransform league = DialogViews.Element("League", rect, new Vector2(0f, SLOT_HEIGHT * 0.5f + 10f), new Vector2(SLOT_WIDTH, 70f));
            GloryRoadLeagueItem leagueItem = league.GameObject.AddComponent<GloryRoadLeagueItem>();
            leagueItem._gloryRoadMilestoneImage = flagImage;
            // The field takes the whole object, not the Image, so the crested flag can be switched
            // on and off.
            leagueItem._numberOfRankBack = rankFlag.GameObject;
            leagueItem._rankImage = DialogViews.Icon(league, GloryRoadIcons.League(data.configs.League.Iron), new Vector2(-120f, 0f), 64f);
            // One label serves as both league name and rank name, so the text written last is the
            // one shown, and hiding one hides the other.
            leagueItem._leagueName = leagueItem._rankName = DialogViews.OnPicture(DialogViews.Label(
                DialogViews.Element("Name", league, new Vector2(60f, 0f), new Vector2(300f, 50f)), null, Text.DisplayFont, 30f, Color.White, TextAnchor.MiddleLeft));
            // Sprites are added in the order of the enum's values, which makes the list's index
            // match a league's number only while the values run from 0 without gaps.
            foreach (data.configs.League l in Enum.GetValues<data.configs.League>()) leagueItem._rankSprites.Add(GloryRoadIcons.League(l));
            slot._baseLeagueItem = leagueItem;
            // Called without inDialog, so power points get their plain picture on the road.
            slot._visualTemplates = VisualTemplates();
        }

        /// <summary>
        /// Builds the common title, picture, description and check mark, then adds parts by testing
        /// the visual's type. The tests are separate ifs, so a type that meets several gets the
        /// parts of each. The picture has to be settled first, since the fields and the reveal
        /// below all take a reference to it.
        /// </summary>
        private static void BuildVisual<T>(GameObject go) where T : BaseGloryRoadRewardVisual, new()
        {
            var rect = (RectTransform)go.Transform;
            rect.SizeDelta = new Vector2(SLOT_WIDTH - 40f, SLOT_HEIGHT - 80f);
            T visual = go.AddComponent<T>();
            visual._rewardTitle = DialogViews.Label(DialogViews.Element("Title", rect, new Vector2(0f, 130f), new Vector2(260f, 50f)),
                null, Text.DisplayFont, 30f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            Image picture = DialogViews.Icon(rect, "icon/gift", new Vector2(0f, 10f), 150f);
            // Figure destroys the gift picture, so its result must replace the variable before
            // anything else stores it.
            if (visual is GrRewardVisualCharacter or GrRewardVisualPowerPoints) picture = Figure(visual, rect, picture);
            visual._rewardDescription = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Description", rect, new Vector2(0f, -110f), new Vector2(260f, 50f)),
                null, Text.DisplayFont, 34f, Color.White, TextAnchor.MiddleCenter));
            if (visual is BaseGrRewardVisualSprite sprite) sprite._rewardImage = picture;
            // The amount label exists on this type alone among the sprite visuals; AddReveal later
            // squashes it for the animation, so it has to be set before that call.
            if (visual is GrRewardVisualSpriteQuantified quantified)
                quantified._rewardAmount = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Amount", rect, new Vector2(70f, -40f), new Vector2(140f, 50f)),
                    null, Text.DisplayFont, 32f, Color.White, TextAnchor.MiddleRight));
            // Covers the whole 280 by 340 visual and is created after the texts and picture, so
            // the claimed mark lies over them. It starts switched off.
            RectTransform check = DialogViews.Element("Check", rect, Vector2.Zero, rect.SizeDelta);
            AchievementCheck mark = check.GameObject.AddComponent<AchievementCheck>();
            Image mask = check.GameObject.AddComponent<Image>();
            // The dark tint starts at alpha 0, so switching the check on does not darken the
            // reward until the alpha is raised.
            mask.Color = new Color(0.1f, 0.08f, 0.19f, 0f);
            mask.RaycastTarget = false;
            mark._mask = mask;
            mark._checkmark = DialogViews.Icon(check, GloryRoadIcons.CHECK, new Vector2(0f, 10f), 120f);
            check.GameObject.SetActive(false);
            visual._check = mark;
            if (visual is GrRewardBoxVisual chest)
            {
                // The chest keeps its picture in a field of its own, because AddReveal and the
                // opening animation work on the same Image.
                chest._rewardImage = picture;
                chest._rewardCollectionType = RewardCollectionType.Box;
            }
            if (visual is GrRewardOpenVisualPowerPoints open)
            {
                // The card is the whole reward: the picture and texts of the other kinds stay empty.
                picture.GameObject.SetActive(false);
                open._rewardParent = DialogViews.Element("Card", rect, new Vector2(0f, 0f), new Vector2(10f, 10f));
                open._grRewardSkip = go.AddComponent<GrRewardSkipPowerPoint>();
                // The card's 400 by 500 at 1.5 is 600 by 750; times 0.45 that gives 270 by 337.5,
                // which just fits the visual's 280 by 340. The dialog's content scale then
                // enlarges both alike.
                open._rewardParent.LocalScale = new System.Numerics.Vector3(OpenCardScale, OpenCardScale, 1f);
                // Leaves before AddReveal, so this visual has no glow and no pop-in; the card
                // brings its own animation.
                return;
            }
            // Runs after the type's fields are filled, since it reads the title and the amount
            // label from the visual.
            AddReveal(go, visual, picture);
            if (visual is GrRewardBoxVisual opening) ChestOpeningViews.Build(opening, rect, picture);
        }

        /// <summary>The pooled power-point card (400x500) is shown at 1.5 times its size; this brings it inside the visual.</summary>
        public const float OpenCardScale = 0.45f;

        // A character's figure in place of the picture, on its mask, with the amount of power points beside it.
        private static Image Figure(BaseGloryRoadRewardVisual visual, RectTransform rect, Image picture)
        {
            // Takes the position from the picture before that object is destroyed below, so the
            // figure stands where the picture was.
            RectTransform at = (RectTransform)picture.Transform;
            bots.find_opponent.AvatarGraphic figure = DialogViews.Element("Figure", rect, at.AnchoredPosition, new Vector2(190f, 190f))
                .GameObject.AddComponent<bots.find_opponent.AvatarGraphic>();
            figure.PreserveAspect = true;
            figure.RaycastTarget = false;
            // The Image passed in is no longer usable after this; callers must go on with the
            // returned figure.
            GameObject.Destroy(picture.GameObject);
            if (visual is GrRewardVisualCharacter character) character._character = figure;
            if (visual is GrRewardVisualPowerPoints points)
            {
                points._character = figure;
                points._amount = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Amount", rect, new Vector2(80f, -50f), new Vector2(140f, 50f)),
                    null, Text.DisplayFont, 32f, Color.White, TextAnchor.MiddleRight));
                // The container is the amount label itself, so hiding the container removes only
                // the number and leaves the figure.
                points._rewardsDescriptionContainer = points._amount.GameObject;
            }
            return figure;
        }

        public const string TAP_TO_OPEN_KEY = "GloryRoad/GloryRoadDialog.TapToOpen";

        // The chest switches it on only where it waits for a tap (in the reward dialog, not on the road).
        private static TapToScreenTween TapPrompt(GameObject go, RewardRevealValues values)
        {
            // Below the dialog's window, clear of its Continue button (which taps the chest too).
            RectTransform rect = DialogViews.Element("TapPrompt", go.Transform, new Vector2(0f, -335f), new Vector2(360f, 52f));
            Text text = DialogViews.OnPicture(DialogViews.Label(rect, null, Text.DisplayFont, 32f, Color.White, TextAnchor.MiddleCenter));
            text.RaycastTarget = false;
            // The label was created without text; the localisation component supplies it from this
            // key.
            text.GameObject.AddComponent<ui.widgets.LocalizedText>().Term = TAP_TO_OPEN_KEY;
            rect.GameObject.SetActive(false);
            // The tween sits on the visual's root, not on the prompt it scales, because the
            // prompt's object is switched off at first.
            TapToScreenTween prompt = go.AddComponent<TapToScreenTween>();
            prompt._tapToScreen = rect.GameObject;
            prompt._scaleVector = values.TapPromptScale;
            prompt._duration = values.TapPromptDuration;
            // Both the component and the prompt's object start off, so showing a moving prompt
            // takes switching on both.
            prompt.Enabled = false;
            return prompt;
        }

        // The reveal plays each time the visual is switched on: a chest hops until tapped, anything else pops in.
        private static void AddReveal(GameObject go, BaseGloryRoadRewardVisual visual, Image picture)
        {
            RewardRevealValues values = RewardRevealValues.Current;
            // The glow is the picture's sibling, not its child, so scaling the picture leaves the
            // glow's size alone. At 220 it reaches 35 past each side of a 150 picture.
            RectTransform glowRect = DialogViews.Element("Glow", picture.Transform.Parent, ((RectTransform)picture.Transform).AnchoredPosition, new Vector2(220f, 220f));
            // Moves the glow behind its siblings; as the newest child it would otherwise be drawn
            // over the picture and texts.
            glowRect.SetAsFirstSibling();
            Image glow = glowRect.GameObject.AddComponent<Image>();
            glow.SpriteId = "fx/glow";
            glow.RaycastTarget = false;
            glowRect.GameObject.SetActive(false);
            // The resting pose is set here rather than left to the animation, so the picture does
            // not appear at full size before the reveal begins. A 150 picture rests at 105.
            picture.Transform.LocalScale = new System.Numerics.Vector3(IconRestScale, IconRestScale, 1f);
            RewardAnimationInGloryRoad reveal = go.AddComponent<RewardAnimationInGloryRoad>();
            reveal.Use(values);
            reveal._icons = picture;
            reveal._rewardAnimationData = ui.widgets.RewardAnimationData.BuiltIn(picture);
            reveal._name = visual._rewardTitle;
            if (visual is GrRewardVisualSpriteQuantified quantified && quantified._rewardAmount != null)
            {
                // Only the height is squashed: the 50 high label rests at 10 and keeps its full
                // width.
                quantified._rewardAmount.Transform.LocalScale = new System.Numerics.Vector3(1f, AmountRestScaleY, 1f);
                reveal._amount.Add(quantified._rewardAmount);
            }
            // The chest and its reveal hold references to each other: the reveal drives the chest,
            // and the chest controls its reveal. The glow is handed over here only, so on other
            // visuals it stays off.
            if (visual is GrRewardBoxVisual chest)
            {
                reveal._concentration = glow;
                reveal._gRewardBoxVisual = chest;
                chest._animation = reveal;
                // A button is hit through a graphic that accepts raycasts, so without this the
                // chest could not be tapped.
                picture.RaycastTarget = true;
                chest.SetTapButton(picture.GameObject.AddComponent<Button>());
                chest._tapPrompt = TapPrompt(go, values);
            }
        }
    }
}
