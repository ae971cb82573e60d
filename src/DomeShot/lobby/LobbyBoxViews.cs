/*
 * Builds the lobby's box column in code and wires the parts to each other. Build fills the given
 * slot with button, badge, token bar and info panel, then adds the respect track and the
 * full-screen opening under the root. The helpers each create one piece and return it or store it
 * in the visual that will drive it. Order matters: the box animation needs the icon, the token
 * info needs the framed bar, and the respect track borrows the finished box animation.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using rewards;
using rewards.boxes;
using rewards.respect;
using ui.dialogs;

namespace lobby
{
    /// <summary>
    /// The hub's box column: the box slot with its badge and the token bar under it, the respect track above it, and
    /// the full-screen box opening over everything.
    /// </summary>
    public static class LobbyBoxViews
    {
        public const string BAR_FRAME = "ui/bar/frame";
        public const string BAR_FILL = "ui/bar/fill/gold";
        public const string BAR_FILL_CAN_OPEN = "ui/bar/fill/green";
        /// <summary>
        /// The fill's size and offset and the token icon's place are computed from this, so a new
        /// size carries over to them.
        /// </summary>
        public static readonly Vector2 TokenBarSize = new(300f, 56f);

        /// <summary>
        /// Hands the caller the parts it may need to wire further, so it need not search the
        /// hierarchy.
        /// </summary>
        public sealed class Built
        {
            public BoxInLobbyHolder Holder;
            public TokensVisual Tokens;
            public RespectRewardVisual Respect;
            public LobbyRewardBoxVisual Opening;
            public Button BoxButton;
            public Button BoxInfoButton;
        }

        /// <summary>
        /// Call it once for a given hub and slot, since each call adds components and children
        /// again. The slot's transform must be a RectTransform, or the cast below throws.
        /// </summary>
        public static Built Build(GameObject go, RectTransform root, GameObject boxSlot, Vector2 respectAt)
        {
            var built = new Built();
            var slot = (RectTransform)boxSlot.Transform;
            built.BoxButton = slot.GameObject.AddComponent<Button>();
            // The box slot is the token panel: a press locks the lobby only while a box waits to be opened.
            boxSlot.AddComponent<rewards.TokenPanelHandler>()._button = built.BoxButton;

            TokensVisual tokens = boxSlot.AddComponent<TokensVisual>();
            tokens._followSavedBoxes = true;
            // Reuses a child named "Icon" if the slot has one with an Image, and otherwise makes
            // one. Later steps rely on this field being set.
            tokens._boxIcon = slot.Find("Icon")?.GameObject.GetComponent<Image>() ?? DialogViews.Icon(slot, "box/simple_box", Vector2.Zero, 160f);
            // The picture lies over the slot's button and should not be the target of presses
            // itself.
            tokens._boxIcon.RaycastTarget = false;
            // Comes after the icon is settled, because the glow is placed by it and the animation
            // is built on it.
            tokens._boxAnimationVisual = BoxAnimation(boxSlot, slot, tokens._boxIcon);
            (tokens._numberOfChestImage, tokens._numberOfBoxToCanOpen) = Badge(slot, new Vector2(90f, 90f));

            // A child of the slot, so it moves and hides with the box.
            RectTransform bar = DialogViews.Element("TokenBar", slot, new Vector2(0f, -160f), TokenBarSize);
            Frame(bar);
            // Leaves a margin of 6 on each side: 300 by 56 becomes 288 by 44.
            RectTransform fill = DialogViews.Element("Fill", bar, Vector2.Zero, TokenBarSize - new Vector2(12f, 12f));
            // The pivot sits on the left edge, so a change of width or horizontal scale keeps that
            // edge still and the bar fills to the right.
            fill.Pivot = new Vector2(0f, 0.5f);
            // Moving the pivot to the left edge would shift the fill, so it is set back by half
            // its width: (300 - 12) / 2 = 144, giving x = -144.
            fill.AnchoredPosition = new Vector2(-(TokenBarSize.X - 12f) / 2f, 0f);
            tokens._tokensProgressBar = fill.GameObject.AddComponent<Image>();
            tokens._tokensProgressBar.SpriteId = BAR_FILL;
            tokens._tokensProgressBar.Type = ImageType.Sliced;
            tokens._tokensProgressBar.RaycastTarget = false;
            // Centred on the bar's left end, x = -150, so half of the icon hangs outside the
            // frame.
            DialogViews.Icon(bar, "icon/token", new Vector2(-TokenBarSize.X / 2f, 0f), 72f).RaycastTarget = false;
            // Created after the fill, so the number is drawn over it.
            RectTransform text = DialogViews.Element("Tokens", bar, Vector2.Zero, TokenBarSize);
            tokens._tokensText = DialogViews.OnPicture(DialogViews.Label(text, null, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleCenter));
            // A press on the slot squeezes the token panel under the box, not the slot itself, whose box hops on its own.
            boxSlot.AddComponent<ui.widgets.TokenPanelClickScaleAnimation>().SetTokenPanel(bar);
            // Must follow Frame, which adds the Image that TokenInfo fetches from the bar.
            TokenInfo(tokens, slot, bar);
            RectTransform time = DialogViews.Element("Refill", slot, new Vector2(0f, -215f), new Vector2(320f, 44f));
            tokens._timeToRestoreTotalTokens = DialogViews.OnPicture(DialogViews.Label(time, null, Text.DisplayFont, 30f, Color.White, TextAnchor.MiddleCenter));
            built.BoxInfoButton = InfoButton(slot, new Vector2(-110f, 100f));
            tokens._boxButtonInfo = built.BoxInfoButton;
            built.Tokens = tokens;

            // Built after the token visual, whose box animation is handed to the track just below.
            built.Respect = Respect(go, root, respectAt);
            // A box the track pays lands in the slot with its hop and sparkle.
            built.Respect._boxAnimationVisual = tokens._boxAnimationVisual;
            built.Respect._updateBoxWithAnimation = true;
            // Added to the root after the respect panel, so it is drawn above it.
            built.Opening = Opening(root);

            BoxInLobbyHolder holder = go.AddComponent<BoxInLobbyHolder>();
            // The holder gets the same button and opening visual that Built returns, so both refer
            // to one set of objects.
            holder._boxButton = built.BoxButton;
            holder._boxVisual = built.Opening;
            built.Holder = holder;
            boxSlot.SetActive(true);
            return built;
        }

        /// <summary>
        /// The component sits on the hub object while _content is the panel, so hiding the content
        /// does not disable the component.
        /// </summary>
        private static RespectRewardVisual Respect(GameObject go, RectTransform root, Vector2 at)
        {
            RectTransform panel = DialogViews.Element("RespectTrack", root, at, new Vector2(340f, 150f));
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            RespectRewardVisual track = go.AddComponent<RespectRewardVisual>();
            track._content = panel.GameObject;
            track._rewardIcon = DialogViews.Icon(panel, "box/simple_box", new Vector2(115f, 10f), 110f);
            // The respect icon says what respect is for, in a bubble above the track.
            Image respectIcon = DialogViews.Icon(panel, "icon/respect", new Vector2(-135f, 20f), 70f);
            // Made a press target because the tooltip button lies on this icon; the panel behind
            // it takes no presses.
            respectIcon.RaycastTarget = true;
            Button respectInfo = respectIcon.GameObject.AddComponent<Button>();
            respectInfo.TargetGraphic = respectIcon;
            ui.widgets.InfoViews.Tooltip(respectInfo, panel, ui.widgets.InfoViews.RespectTerm, new Vector2(-130f, 185f), new Vector2(560f, 180f));
            RectTransform bar = DialogViews.Element("Bar", panel, new Vector2(-20f, -35f), new Vector2(240f, 44f));
            Frame(bar);
            // Built like the token bar's fill: 230 by 34 inside 240 by 44 leaves 5 on each side,
            // and the left pivot stands at -230 / 2 = -115.
            RectTransform fill = DialogViews.Element("Fill", bar, Vector2.Zero, new Vector2(230f, 34f));
            fill.Pivot = new Vector2(0f, 0.5f);
            fill.AnchoredPosition = new Vector2(-115f, 0f);
            track._fillBar = fill.GameObject.AddComponent<Image>();
            track._fillBar.Type = ImageType.Sliced;
            track._fillBar.RaycastTarget = false;
            // The fill image gets no sprite here; the track is given the names of both looks, the
            // normal one and the one for a box that can be opened.
            track._defaultBar = "ui/bar/fill/violet";
            track._canOpenBoxBar = BAR_FILL_CAN_OPEN;
            RectTransform stage = DialogViews.Element("Stage", bar, Vector2.Zero, new Vector2(240f, 44f));
            track._stageText = DialogViews.OnPicture(DialogViews.Label(stage, null, Text.DisplayFont, 32f, Color.White, TextAnchor.MiddleCenter));
            RectTransform title = DialogViews.Element("Title", panel, new Vector2(-20f, 30f), new Vector2(220f, 50f));
            DialogViews.OnPicture(DialogViews.Label(title, "Lobby/RespectTrack.Title", Text.DisplayFont, 34f, Color.White, TextAnchor.MiddleCenter));
            track._boxButtonInfo = InfoButton(panel, new Vector2(-160f, 65f));
            track._updateWithDelay = true;
            track._updateDelay = 0.3f;
            track._animationDuration = 1f;
            track._delayBeforeAnimation = 0.4f;
            return track;
        }

        // The full-screen opening; it stays off until a box opens.
        private static LobbyRewardBoxVisual Opening(RectTransform root) => rewards.boxes.BoxOpeningViews.CreateOpening(root);

        // A tap on the token bar says what tokens are for, in a panel under the column until the next touch elsewhere.
        private static void TokenInfo(TokensVisual tokens, RectTransform slot, RectTransform bar)
        {
            // Frame turned this off for a plain bar; this bar becomes a button, so it must take
            // presses again.
            bar.GameObject.GetComponent<Image>().RaycastTarget = true;
            tokens._infoButton = bar.GameObject.AddComponent<Button>();
            RectTransform panel = DialogViews.Element("TokenInfo", slot, new Vector2(-60f, -345f), new Vector2(540f, 200f));
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            // The panel is for reading and does not catch touches.
            back.RaycastTarget = false;
            RectTransform text = DialogViews.Element("Text", panel, Vector2.Zero, new Vector2(480f, 160f));
            tokens._infoText = DialogViews.Label(text, null, Text.BodyFont, 26f, Color.White, TextAnchor.MiddleLeft);
            tokens._tokensInfoColor = Color.FromHex("#FFC629");
            tokens._infoBack = panel.GameObject;
            // Starts hidden; TokensVisual holds it as _infoBack together with the button that asks
            // for it.
            panel.GameObject.SetActive(false);
        }

        private static BoxAnimationVisual BoxAnimation(GameObject boxSlot, RectTransform slot, Image icon)
        {
            // Centred on the icon and larger than the 160 of a newly made one, so it shows around
            // the edges.
            RectTransform glow = DialogViews.Element("NewBoxGlow", slot, icon.RectTransform.AnchoredPosition, new Vector2(260f, 260f));
            Image glowImage = glow.GameObject.AddComponent<Image>();
            glowImage.SpriteId = "fx/glow";
            glowImage.RaycastTarget = false;
            // Taking the icon's index pushes the icon one place later, so the glow is drawn behind
            // it: with the icon at 0, the glow becomes 0 and the icon 1.
            glow.SetSiblingIndex(icon.Transform.GetSiblingIndex());
            glow.GameObject.SetActive(false);
            BoxAnimationVisual animation = boxSlot.AddComponent<BoxAnimationVisual>();
            animation._rewardAnimationData = ui.widgets.RewardAnimationData.BuiltIn(icon);
            // Keep this after the animation data is assigned, since the call concerns that data's
            // target.
            animation.SetStartScaleForAnimationTarget();
            animation._rewardParticles = glow.GameObject;
            return animation;
        }

        /// <summary>
        /// Adds the bar's background Image, sliced so that its border keeps its shape at different
        /// bar sizes. It takes no presses unless the caller turns them on.
        /// </summary>
        private static void Frame(RectTransform bar)
        {
            Image frame = bar.GameObject.AddComponent<Image>();
            frame.SpriteId = BAR_FRAME;
            frame.Type = ImageType.Sliced;
            frame.RaycastTarget = false;
        }

        /// <summary>
        /// Returns the badge object, to be shown or hidden, and its text, to be filled. It starts
        /// hidden so that no empty badge appears before the first count.
        /// </summary>
        private static (GameObject, Text) Badge(RectTransform parent, Vector2 at)
        {
            RectTransform badge = DialogViews.Element("BoxBadge", parent, at, new Vector2(80f, 80f));
            Image back = badge.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/badge/count";
            back.RaycastTarget = false;
            RectTransform number = DialogViews.Element("Count", badge, new Vector2(0f, 2f), new Vector2(66f, 66f));
            Text count = DialogViews.Label(number, null, Text.DisplayFont, 46f, Color.White, TextAnchor.MiddleCenter);
            badge.GameObject.SetActive(false);
            return (badge.GameObject, count);
        }

        /// <summary>
        /// Shared by the box slot and the respect track. It only builds the button; what a press
        /// does is up to the visual that receives it as _boxButtonInfo.
        /// </summary>
        private static Button InfoButton(RectTransform parent, Vector2 at)
        {
            RectTransform rect = DialogViews.Element("InfoButton", parent, at, new Vector2(64f, 64f));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = "icon/info";
            Button button = rect.GameObject.AddComponent<Button>();
            // The handler is given the button it sits beside, as the component is added without
            // any reference.
            rect.GameObject.AddComponent<LobbyButtonHandler>()._button = button;
            return button;
        }
    }
}
