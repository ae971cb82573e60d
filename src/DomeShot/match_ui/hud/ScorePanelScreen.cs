/*
 * Builds the score panel's object tree in code and connects its controllers. Build makes the panel
 * inactive, adds the timer, side and flag controllers, fills their fields from the helper methods,
 * and then activates the panel and returns its ScorePanelController. The helpers for the two
 * halves take a sign, -1 for left and 1 for right, or derive it from the boost side, and multiply
 * horizontal offsets by it, so both halves mirror each other around the panel's centre. Colours
 * and glow settings for the bars come from ScorePanelValues. Children created later are drawn over
 * earlier ones, so the order of creation matters.
 */
using System.Numerics;
using match_ui.effects;
using platform.engine;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>
    /// Builds the score panel at the top of the match screen: for each side a flag, the name, the layered health bar
    /// and the row of boost bubbles; in the middle the two counts and the clock.
    /// </summary>
    public static class ScorePanelScreen
    {
        public const string BarFillSprite = "ui/bar/fill/white";
        public const string BarGlowSprite = "ui/bar/glow";
        private const float BarWidth = 420f, BarHeight = 44f;
        /// <summary>
        /// Distance of the bars and the boost rows from the centre line. With its frame a bar is
        /// 436 wide and so spans 222 to 658, just inside the panel's half width of 660.
        /// </summary>
        private const float SideX = 440f;

        public static ScorePanelController Build(RectTransform root)
        {
            RectTransform panel = RectTransform.CreateAnchored("Score panel", root, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(1320f, 168f));
            // Stays inactive until the fields are set, because components do their start-up work
            // on waking. ScorePanelFlags, for one, shows the player's flag in Awake and would find
            // no image to put it in.
            panel.GameObject.SetActive(false);
            RectTransform backdrop = RectTransform.CreateStretched("Background", panel);
            var back = backdrop.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/panel/dark";
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;

            ScorePanelController score = panel.GameObject.AddComponent<ScorePanelController>();
            score._background = backdrop.GameObject;
            ScorePanelValues values = ScorePanelValues.Current;

            // Made before the side controller, since that one and the score controller both hold a
            // reference to the same timer.
            var timer = panel.GameObject.AddComponent<ScorePanelTimerController>();
            timer._timerText = Label("Timer", panel, new Vector2(0f, -4f), new Vector2(150f, 80f), 60f, TextAnchor.MiddleCenter);
            score._scorePanelTimerController = timer;

            var sides = panel.GameObject.AddComponent<ScorePanelSideController>();
            sides._scorePanelTimerController = timer;
            sides._leftSide = Side("Left", panel, -1f);
            sides._rightSide = Side("Right", panel, 1f);
            // The left bar gets the block for lost health and the right bar gets the glow for
            // raised health; withBlock chooses between them.
            sides._playerHealthBar = Bar("Left health", panel, -1f, values, withBlock: true);
            sides._enmeyHealthBar = Bar("Right health", panel, 1f, values, withBlock: false);
            score._scorePanelSideController = sides;
            score._leftSide = sides._leftSide;
            score._rightSide = sides._rightSide;

            var flags = panel.GameObject.AddComponent<ScorePanelFlags>();
            flags._playerFlagImage = Flag("Left flag", panel, -1f);
            flags._aiFlagImage = Flag("Right flag", panel, 1f);
            score._flags = flags;

            Notifier("Left boosts", panel, ActiveBoostNotifier.BoostNotifierSide.Left);
            Notifier("Right boosts", panel, ActiveBoostNotifier.BoostNotifierSide.Right);
            // Wakes the components now that the references are in place; the panel is returned
            // active.
            panel.GameObject.SetActive(true);
            return score;
        }

        private static ScorePanelSide Side(string name, RectTransform panel, float s)
        {
            // A 1 by 1 holder in the middle of the panel, so that the offsets of the badge and the
            // name still count from the panel's centre.
            RectTransform rect = RectTransform.CreateAnchored(name + " side", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1f, 1f));
            var side = rect.GameObject.AddComponent<ScorePanelSide>();
            // At 150 with a width of 124 the badge spans 88 to 212, which keeps it clear of the
            // timer, ending at 75, and of the bar's frame, starting at 222.
            RectTransform badge = RectTransform.CreateAnchored("Score badge", rect, new Vector2(0.5f, 0.5f), new Vector2(s * 150f, -4f), new Vector2(124f, 124f));
            var image = badge.GameObject.AddComponent<Image>();
            image.SpriteId = s < 0f ? "ui/score/left" : "ui/score/right";
            image.RaycastTarget = false;
            side._scoreImage = image;
            side._scoreSprite = image.SpriteId;
            side._scoreText = Label("Score", badge, Vector2.Zero, new Vector2(124f, 110f), 84f, TextAnchor.MiddleCenter);
            // The name box spans 227 to 557 from the centre, and the text is aligned to its outer
            // end so that it starts beside the flag.
            side._teamText = Label("Name", rect, new Vector2(s * 392f, 40f), new Vector2(330f, 52f), 38f,
                s < 0f ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
            side._teamText.BestFit = true;
            side._teamText.MaxFontSize = 38f;
            side._teamText.MinFontSize = 20f;
            // Best fit stops shrinking at 20; a name still too long then runs past its box instead
            // of wrapping to a second line.
            side._teamText.HorizontalOverflow = HorizontalWrapMode.Overflow;
            return side;
        }

        private static Image Flag(string name, RectTransform panel, float s)
        {
            // At 602 with a width of 72 the flag ends at 638, within the panel's half width of
            // 660.
            RectTransform rect = RectTransform.CreateAnchored(name, panel, new Vector2(0.5f, 0.5f), new Vector2(s * 602f, 40f), new Vector2(72f, 52f));
            var image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = "flag/none";
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return image;
        }

        private static HealthBar Bar(string name, RectTransform panel, float s, ScorePanelValues values, bool withBlock)
        {
            // The frame is 16 units larger than the bar each way, which leaves a border of 8
            // around the container that holds the layers.
            RectTransform frame = RectTransform.CreateAnchored(name, panel, new Vector2(0.5f, 0.5f), new Vector2(s * SideX, -28f), new Vector2(BarWidth + 16f, BarHeight + 16f));
            var frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = "ui/bar/frame";
            frameImage.Type = ImageType.Sliced;
            frameImage.RaycastTarget = false;
            RectTransform container = RectTransform.CreateAnchored("Container", frame, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BarWidth, BarHeight));
            // Both bars drain towards the panel's outer edge.
            int origin = s < 0f ? FillOrigin.Left : FillOrigin.Right;
            HealthBarAnimationData data = values.HealthBar;
            var bar = frame.GameObject.AddComponent<HealthBar>();
            bar._animationData = data;
            bar._container = container;
            bar._increasedHeathColor = ScorePanelValues.ToColor(values.Glow.IncreasedHealthColor);
            // The three layers fill the same container, so their order is their stacking: middle
            // at the back, top over it, and the flash in front, starting fully transparent.
            bar._middleLayerImage = Layer("Middle", container, origin, data.MiddleLayerAnimationData.Color);
            bar._topLayerImage = Layer("Top", container, origin, data.TopLayerAnimationData.Color);
            bar._blickLayerImage = Layer("Flash", container, origin, Color.Clear);
            if (withBlock)
            {
                // The blocked share sits at the far end of the bar, where the lost health would be.
                Image block = Layer("Blocked", container, s < 0f ? FillOrigin.Right : FillOrigin.Left, new Color(0.35f, 0.33f, 0.45f, 0.95f));
                // Starts empty; ReducedHeal raises it when a reduction is reported.
                block.FillAmount = 0f;
                block.GameObject.AddComponent<ReducedHeal>()._blockImage = block;
            }
            else
            {
                // A child of the frame, not of the container, and created after it, so the glow
                // lies over the bar and reaches 24 units beyond it on each side.
                RectTransform glowRect = RectTransform.CreateAnchored("Glow", frame, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BarWidth + 48f, BarHeight + 48f));
                var glow = glowRect.GameObject.AddComponent<Image>();
                glow.SpriteId = BarGlowSprite;
                glow.Type = ImageType.Sliced;
                glow.RaycastTarget = false;
                // Off until IncreasedHealthLighting.Apply enables it.
                glow.Enabled = false;
                var lighting = glowRect.GameObject.AddComponent<IncreasedHealthLighting>();
                lighting._image = glow;
                // These configured values replace the defaults declared in
                // IncreasedHealthLighting.
                lighting._minImageAlpha = values.Glow.MinImageAlpha;
                lighting._maxImageAlpha = values.Glow.MaxImageAlpha;
                lighting._fadeDuration = values.Glow.FadeDuration;
                bar._increasedHealthLighting = lighting;
            }
            // Runs last, once the layers and, on the opponent's bar, the glow have been assigned.
            bar.RestoreHealthBars();
            return bar;
        }

        private static Image Layer(string name, RectTransform container, int origin, Color color)
        {
            RectTransform rect = RectTransform.CreateStretched(name, container);
            var image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = BarFillSprite;
            // Filled mode lets FillAmount show a share of the bar by cutting the sprite, so the
            // rect itself keeps its size.
            image.Type = ImageType.Filled;
            image.FillMethod = ImageFillMethod.Horizontal;
            image.FillOrigin = origin;
            image.Color = color;
            image.RaycastTarget = false;
            return image;
        }

        private static void Notifier(string name, RectTransform panel, ActiveBoostNotifier.BoostNotifierSide side)
        {
            float s = side == ActiveBoostNotifier.BoostNotifierSide.Left ? -1f : 1f;
            // Anchored to the panel's bottom edge: centred 44 below it and 76 high, the row hangs
            // from 6 to 82 units under the panel, in line with the health bar above.
            RectTransform rect = RectTransform.CreateAnchored(name, panel, new Vector2(0.5f, 0f), new Vector2(s * SideX, -44f), new Vector2(BarWidth, 76f));
            RectTransform bg = RectTransform.CreateStretched("Background", rect);
            var bgImage = bg.GameObject.AddComponent<Image>();
            bgImage.SpriteId = "ui/panel/dark";
            bgImage.Type = ImageType.Sliced;
            bgImage.Color = new Color(1f, 1f, 1f, 0.85f);
            bgImage.RaycastTarget = false;
            // The background is a separate object from the row, so it can be hidden while there
            // are no bubbles without switching the row off.
            bg.GameObject.SetActive(false);
            RectTransform row = RectTransform.CreateStretched("Row", rect);
            var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            // The padding leaves 76 - 16 = 60 units of height, exactly one bubble. Across, 420 -
            // 20 = 400 holds six bubbles of 60 with five gaps of 8.
            group.Padding = new RectOffset(10, 10, 8, 8);
            group.Spacing = 8f;
            group.ChildAlignment = s < 0f ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
            // The group sets the size of its children, so a bubble's width comes from its
            // LayoutElement and not from its own rect.
            group.ChildControlWidth = true;
            group.ChildControlHeight = true;
            var notifier = rect.GameObject.AddComponent<ActiveBoostNotifier>();
            notifier._side = side;
            notifier._horizontalGroup = row;
            notifier._bgImage = bgImage;
            // Hands over the method itself as the template; the notifier gets a new bubble from it
            // by passing a row.
            notifier._bubbleTemplate = Bubble;
        }

        /// <summary>One bubble: a round backing with the boost's icon, popping in and bursting sparks.</summary>
        public static ActiveBoostBubble Bubble(RectTransform row)
        {
            RectTransform rect = RectTransform.CreateAnchored("Bubble", row, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
            var layout = rect.GameObject.AddComponent<LayoutElement>();
            // These minimums keep the bubble at 60 by 60 when the row's layout group takes over
            // its size.
            layout.MinWidth = 60f;
            layout.MinHeight = 60f;
            RectTransform iconRect = RectTransform.CreateStretched("Icon", rect);
            // Made without a sprite, as the boost is not known here. The bubble and its animation
            // share this one image.
            var icon = iconRect.GameObject.AddComponent<Image>();
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            RectTransform sparks = RectTransform.CreateAnchored("Sparks", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
            var particles = sparks.GameObject.AddComponent<UiParticleSystem>();
            // The sparks wait to be played and then run once. With no steady emission the burst of
            // 10 at time 0 is all that appears, well under the limit of 16.
            particles.PlayOnStart = false;
            particles.Looping = false;
            particles.MaxParticles = 16;
            particles.EmissionRate = 0f;
            particles.Duration = 0.6f;
            particles.Bursts = new[] { new platform.render.ParticleBurst(0f, 10) };
            particles.ShapeSize = new Vector2(40f, 40f);
            particles.ConeAngle = 180f;
            particles.StartSpeed = new platform.render.FloatRange(80f, 160f);
            particles.StartSize = new platform.render.FloatRange(10f, 18f);
            // The longest life, 0.5, ends within the 0.6 duration. At the highest speed of 160 a
            // spark covers about 80 units in that time.
            particles.StartLifetime = new platform.render.FloatRange(0.3f, 0.5f);
            particles.StartColor = new Color(1f, 0.9f, 0.4f, 1f);
            particles.EndAlpha = 0f;
            var animation = rect.GameObject.AddComponent<ActiveBoostBubbleAnimation>();
            animation._image = icon;
            animation._particle = particles;
            var bubble = rect.GameObject.AddComponent<ActiveBoostBubble>();
            bubble._image = icon;
            bubble._bubbleAnimation = animation;
            bubble._layoutElement = layout;
            return bubble;
        }

        /// <summary>
        /// Makes an empty text at an offset from the parent's centre. It takes no term, since
        /// scores, names and the clock are values set while the game runs.
        /// </summary>
        private static Text Label(string name, RectTransform parent, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment)
        {
            RectTransform rect = RectTransform.CreateAnchored(name, parent, new Vector2(0.5f, 0.5f), position, size);
            var text = rect.GameObject.AddComponent<Text>();
            text.Font = Text.DisplayFont;
            text.FontSize = fontSize;
            text.Color = Color.White;
            // Called for its effect on the text; the returned value is not needed.
            ui.dialogs.DialogViews.OnPicture(text, 0.7f);
            text.Alignment = alignment;
            text.RaycastTarget = false;
            return text;
        }
    }
}
