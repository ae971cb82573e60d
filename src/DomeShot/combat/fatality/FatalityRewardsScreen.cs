/*
 * Creates the fatality bar, the spend label and the character card in code and connects their
 * components to each other. Build works in order: the bar comes first because the view and the
 * spend label need it, then the card with its panel. The components that drive the moving pieces
 * sit on the stretched root, while the bar, the label and the card are separate children that
 * start switched off. Nothing is animated here; the caller takes the finished pieces from the
 * returned object's fields.
 */
using System.Numerics;
using bots.find_opponent;
using platform.engine;
using platform.ui;
using progression;
using ui.dialogs;

namespace combat.fatality
{
    /// <summary>
    /// The match screen's part of the finishing move: the fatality bar with its spend label, and the character
    /// card that slides in from the right with the reward. Built on the match canvas (1920x1080 reference).
    /// </summary>
    public sealed class FatalityRewardsScreen
    {
        public static readonly Vector2 CardSize = new(380f, 500f);
        public static readonly Vector2 CardOnScreen = new(700f, -60f);
        /// <summary>
        /// With half of the 380 width taken off, the card's left edge is at 1250 - 190 = 1060, past
        /// the reference canvas's half width of 960. Y equals that of CardOnScreen, so the slide is
        /// purely horizontal; a wider card needs a larger X here.
        /// </summary>
        public static readonly Vector2 CardOffScreen = new(1250f, -60f);
        public static readonly Vector2 BarCenter = new(0f, 330f);
        /// <summary>
        /// The size of the full fill, without the frame around it. The points text uses the same
        /// size.
        /// </summary>
        public static readonly Vector2 CardBarSize = new(300f, 40f);

        public FatalityPointsView View;
        public FatalityPointsVisual Bar;
        /// <summary>The bar's opacity: the ad offer fades it out while it stands.</summary>
        public CanvasGroup BarGroup;
        public FatalityPointsMoveAnimation SpendAnimation;
        public PowerPointsAnimationsPanel Panel;
        public CharacterCard Card;

        public static FatalityRewardsScreen Build(Transform canvas)
        {
            var screen = new FatalityRewardsScreen();
            RectTransform root = RectTransform.CreateStretched("Fatality", canvas);
            screen.Bar = FatalityPointsBar.Build("FatalityBar", root, BarCenter);
            // The group sits on the bar's own object, so fading it leaves the spend label and the
            // card at their own opacity.
            screen.BarGroup = screen.Bar.GameObject.AddComponent<CanvasGroup>();
            // Built awake, then put away until the finishing move shows it.
            screen.Bar.GameObject.SetActive(false);
            // The view goes on the root and not on the bar it hides, so that switching the bar off
            // does not switch off the view as well.
            screen.View = root.GameObject.AddComponent<FatalityPointsView>();
            // The view's Start hides the bar through this field, and its pulse falls back to the
            // bar when no other target is set.
            screen.View._fatalityPointsVisual = screen.Bar;
            screen.SpendAnimation = BuildSpendLabel(root, screen.Bar);
            screen.Panel = BuildCard(root, out screen.Card);
            return screen;
        }

        /// <summary>
        /// The label begins exactly on the start mark and has the end mark 110 units straight above
        /// it: with BarCenter at (0, 330) the marks are at (-160, 370) and (-160, 480). Moving
        /// BarCenter moves all three together.
        /// </summary>
        private static FatalityPointsMoveAnimation BuildSpendLabel(RectTransform root, FatalityPointsVisual bar)
        {
            RectTransform start = DialogViews.Element("SpendStart", root, BarCenter + new Vector2(-160f, 40f), new Vector2(10f, 10f));
            RectTransform end = DialogViews.Element("SpendEnd", root, BarCenter + new Vector2(-160f, 150f), new Vector2(10f, 10f));
            RectTransform label = DialogViews.Element("SpendLabel", root, BarCenter + new Vector2(-160f, 40f), new Vector2(160f, 80f));
            Text text = DialogViews.OnPicture(DialogViews.Label(label, null, Text.DisplayFont, 60f, new Color(1f, 0.35f, 0.3f), TextAnchor.MiddleCenter));
            text.Value = "-1";
            var alpha = label.GameObject.AddComponent<CanvasGroup>();
            label.GameObject.SetActive(false);
            // Added to the root because the label is switched off until it is needed.
            var move = root.GameObject.AddComponent<FatalityPointsMoveAnimation>();
            move._fatalityPointsVisual = bar;
            move._fatalityBar = bar.GameObject;
            move._startTransform = start;
            move._endTransform = end;
            move._objectToMoveTransform = label;
            move._textAlpha = alpha;
            return move;
        }

        /// <summary>
        /// Builds the card switched off at its off-screen place, and returns the panel that holds
        /// both end marks. The character card component comes back through the out parameter, since
        /// the caller exposes both.
        /// </summary>
        private static PowerPointsAnimationsPanel BuildCard(RectTransform root, out CharacterCard card)
        {
            // The two marks are empty elements that only carry positions; the panel receives them
            // as the ends of the slide.
            RectTransform offScreen = DialogViews.Element("CardOffScreen", root, CardOffScreen, new Vector2(10f, 10f));
            RectTransform onScreen = DialogViews.Element("CardOnScreen", root, CardOnScreen, new Vector2(10f, 10f));
            RectTransform cardRect = DialogViews.Element("CharacterCard", root, CardOffScreen, CardSize);
            // Switched off before its components are added, so that they are not running while
            // their fields are still being filled in below.
            cardRect.GameObject.SetActive(false);
            Image back = cardRect.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/card";
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;

            RectTransform avatarRect = DialogViews.Element("Avatar", cardRect, new Vector2(0f, 70f), new Vector2(280f, 280f));
            var avatar = avatarRect.GameObject.AddComponent<AvatarGraphic>();
            avatar.PreserveAspect = true;
            avatar.RaycastTarget = false;

            RectTransform nameRect = DialogViews.Element("Name", cardRect, new Vector2(0f, -100f), new Vector2(340f, 60f));
            Text name = DialogViews.Label(nameRect, null, Text.DisplayFont, 44f, DialogViews.TextInk, TextAnchor.MiddleCenter);
            // A long name shrinks from 44 down to 20 at the least to stay inside its 340 by 60
            // box.
            name.BestFit = true;
            name.MaxFontSize = 44f;
            name.MinFontSize = 20f;
            RectTransform captionRect = DialogViews.Element("Caption", cardRect, new Vector2(0f, -145f), new Vector2(340f, 40f));
            Text caption = DialogViews.Label(captionRect, null, Text.BodyFont, 28f, DialogViews.BodyInk, TextAnchor.MiddleCenter);

            // The frame is 16 larger than the fill in both directions, 316 by 56, which leaves a
            // border of 8 on each side; the fill's offset of 8 below relies on that.
            RectTransform frame = DialogViews.Element("PowerBar", cardRect, new Vector2(20f, -195f), CardBarSize + new Vector2(16f, 16f));
            Image frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = "ui/bar/frame";
            frameImage.Type = ImageType.Sliced;
            frameImage.RaycastTarget = false;
            RectTransform fill = RectTransform.CreateAnchored("Fill", frame, new Vector2(0f, 0.5f), new Vector2(8f, 0f), CardBarSize);
            // With the pivot on the left edge, a change of width moves only the right edge, so the
            // bar fills from left to right.
            fill.Pivot = new Vector2(0f, 0.5f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = "ui/bar/fill/violet";
            fillImage.Type = ImageType.Sliced;
            fillImage.RaycastTarget = false;
            RectTransform pointsRect = DialogViews.Element("Points", frame, Vector2.Zero, CardBarSize);
            Text points = DialogViews.OnPicture(DialogViews.Label(pointsRect, null, Text.DisplayFont, 30f, Color.White, TextAnchor.MiddleCenter));
            Image icon = DialogViews.Icon(cardRect, "icon/power_points", new Vector2(-165f, -195f), 70f);

            RectTransform rewardRect = DialogViews.Element("Reward", cardRect, new Vector2(140f, -140f), new Vector2(110f, 56f));
            Image rewardBack = rewardRect.GameObject.AddComponent<Image>();
            rewardBack.SpriteId = "ui/badge/red";
            rewardBack.Type = ImageType.Sliced;
            rewardBack.RaycastTarget = false;
            RectTransform rewardTextRect = DialogViews.Element("Amount", rewardRect, Vector2.Zero, new Vector2(110f, 56f));
            Text rewardText = DialogViews.OnPicture(DialogViews.Label(rewardTextRect, null, Text.DisplayFont, 32f, Color.White, TextAnchor.MiddleCenter));
            // Zero width and height keep the badge unseen until UpdatePowerPoint scales it to full
            // size.
            rewardRect.LocalScale = PowerPointsAfterFatalityReward._startBackgroundScale;

            // The visual, the animated bar and the character's bar component are all given this
            // same fill and points text, so whichever writes last decides what is seen.
            var visual = cardRect.GameObject.AddComponent<PowerPointVisual>();
            visual._progressBar = fill;
            visual._pointsText = points;
            visual._icon = icon;
            // The reward's icons scatter around the card and gather on the bar's power icon.
            RectTransform flight = DialogViews.Element("PowerIcons", cardRect, Vector2.Zero, Vector2.Zero);
            var reward = cardRect.GameObject.AddComponent<progression.AnimatedProgressBar>();
            reward._progressBar = fill;
            reward._pointsText = points;
            reward._powerImageContainer = flight;
            // The icon beside the bar serves both as the place the flying icons gather and as the
            // animated bar's _powerPointsBack.
            reward._powerImageTarget = icon.Transform;
            reward._powerPointsBack = icon.Transform;
            reward._powerPointVisual = visual;
            // The visual and the animated bar refer to each other, so this half of the link has to
            // wait until both exist.
            visual._animatedProgressBar = reward;

            var afterReward = cardRect.GameObject.AddComponent<PowerPointsAfterFatalityReward>();
            afterReward._rewardBackground = rewardRect;
            afterReward._powerPointVisual = visual;
            afterReward._rewardText = rewardText;

            var bar = cardRect.GameObject.AddComponent<CharacterPowerPointsBar>();
            bar._pointsText = points;
            bar._progressBar = fillImage;
            bar._pointsAfterFatalityReward = afterReward;
            bar._powerPointVisual = visual;

            // The card component and the panel live on the root, so they stay active while the
            // card's own object is off.
            card = root.GameObject.AddComponent<CharacterCard>();
            card._characterAvatar = avatar;
            card._powerPointsName = caption;
            card._characterName = name;
            card._characterPowerPointsBar = bar;
            card._cardImages.Add(back);

            var panel = root.GameObject.AddComponent<PowerPointsAnimationsPanel>();
            panel._characterCardTransform = cardRect;
            panel._characterCardStartTransform = offScreen;
            panel._characterCardEndTransform = onScreen;
            panel._powerPointsAfterFatality = afterReward;
            panel._characterCard = card;
            return panel;
        }
    }
}
