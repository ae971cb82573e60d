/*
 * Assembles the booster controls in code and hands the pieces to the components that run them.
 * Build makes the root, the column and its buttons from the current BoostPanelValues, writes the
 * references into BoostPanelVertical and returns that panel. The placed buttons stay inactive
 * until SetUpBoostButtons fills them. BuildFlyingSprite stands apart from the column: it makes a
 * world sprite and copies its flight settings from the same values. The numbers are copied while
 * building, so a later change to the values reaches only what is built afterwards.
 */
using System.Numerics;
using match_ui.effects;
using platform.engine;
using platform.render;
using platform.ui;

namespace boosts
{
    /// <summary>
    /// Builds the booster column at the right edge of the match screen, above the shoot button: three placed buttons (a full store loadout),
    /// each with its number key in a small cap, and in test builds the debug button that fires a bot boost.
    /// </summary>
    public static class BoostPanelScreen
    {
        /// <summary>
        /// The length sets how many buttons are built and how tall the column is. The order matters
        /// too, since SetUpBoostButtons gives spells[i] to the i-th button. At least one key is
        /// needed, because Build reads _placedButtons[0].
        /// </summary>
        public static readonly string[] ButtonKeys = { "1", "2", "3" };

        public static BoostPanelVertical Build(RectTransform screen)
        {
            BoostPanelValues v = BoostPanelValues.Current;
            RectTransform root = RectTransform.CreateAnchored("Boost controls", screen, new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
            var panel = root.GameObject.AddComponent<BoostPanelVertical>();

            // n buttons have n - 1 gaps between them: with the default values 3 * 136 + 2 * 26 =
            // 460 units.
            float height = ButtonKeys.Length * v.ButtonSize + (ButtonKeys.Length - 1) * v.Spacing;
            // The root is a zero-size point at the middle of the right edge, so RightMargin is
            // negated to move the column left into the screen: by default its centre lies 112 left
            // of that point and 30 above it.
            RectTransform column = RectTransform.CreateAnchored("Column", root, new Vector2(0.5f, 0.5f), new Vector2(-v.RightMargin, v.CentreY), new Vector2(v.ButtonSize, height));
            var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
            layout.Spacing = v.Spacing;
            // Boosts fill the buttons from the first one down, so a smaller loadout leaves its
            // empty space at the bottom of the column.
            layout.ChildAlignment = TextAnchor.UpperCenter;
            // The group only positions the buttons; their size stays the one that Button gave
            // them.
            layout.ChildControlWidth = false;
            layout.ChildControlHeight = false;
            panel._boostButtonsParent = column;
            panel._verticalLayoutGroup = layout;

            for (int i = 0; i < ButtonKeys.Length; i++) panel._placedButtons.Add(Button(column, v, ButtonKeys[i]));
            panel._firstBoostRect = panel._placedButtons[0]._rect;
            // Parented to the root and not to the column, so the layout group does not place it
            // and the column's slide leaves it where it is.
            if (!debug.ReleaseState.IsRelease) DebugBotButton(root, v);
            return panel;
        }

        /// <summary>
        /// The order of the children is the drawing order: the cooldown sweep must follow the icon,
        /// and the seconds must follow both, or they would be hidden underneath.
        /// </summary>
        private static BoostButtonController Button(RectTransform column, BoostPanelValues v, string key)
        {
            float size = v.ButtonSize;
            RectTransform rect = RectTransform.CreateAnchored("Booster " + key, column, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size, size));
            var slot = rect.GameObject.AddComponent<Image>();
            slot.SpriteId = "ui/control/booster_slot";
            var trigger = rect.GameObject.AddComponent<EventTrigger>();

            // By default 136 * 0.82 = 111.52 units, which leaves a rim of the slot visible around
            // the icon.
            float icon = size * v.IconShare;
            Image boost = Picture("Icon", rect, icon, "boost/default");
            boost.PreserveAspect = true;
            Image cooldown = Picture("Cooldown", rect, icon, "ui/control/booster_cooldown");
            // Shown as a pie that opens counter-clockwise from the top: at 0.25 the upper left
            // quarter is covered. The amount starts at 0, so a fresh button carries no sweep.
            cooldown.Type = ImageType.Filled;
            cooldown.FillMethod = ImageFillMethod.Radial360;
            cooldown.FillOrigin = FillOrigin.RadialTop;
            cooldown.FillClockwise = false;
            cooldown.FillAmount = 0f;

            RectTransform secondsRect = RectTransform.CreateStretched("Seconds", rect);
            var seconds = secondsRect.GameObject.AddComponent<Text>();
            seconds.Font = Text.DisplayFont;
            seconds.FontSize = v.SecondsFontSize;
            seconds.Color = Color.White;
            seconds.Alignment = TextAnchor.MiddleCenter;
            // The text is stretched over the whole button, so it has to let presses through to the
            // slot beneath.
            seconds.RaycastTarget = false;
            seconds.Value = string.Empty;

            match_ui.controls.ControlButtonsScreen.KeyCap(rect, new Vector2(0f, 0f), new Vector2(18f, 18f), key);

            EndCooldownAnimation pop = EndCooldownAnimation.AddTo(rect, size, v.PopSparks);

            var button = rect.GameObject.AddComponent<BoostButtonController>();
            button._boostImage = boost;
            button._cooldownImage = cooldown;
            button._cooldownTimerText = seconds;
            button._endCooldownAnimation = pop;
            button._eventTrigger = trigger;
            button._rect = rect;
            button._disabledBrightness = v.DisabledBrightness;
            button._checkAction = rect.GameObject.AddComponent<tutorial.hints.CheckAction>().Watch<tutorial.hints.CheckAction>(tutorial.hints.HintKeys.NO_BOOST);
            // Switched off only after everything is attached. SetUpBoostButtons later turns on as
            // many buttons as there are boosts to show.
            rect.GameObject.SetActive(false);
            return button;
        }

        /// <summary>
        /// A centred square that ignores the pointer, so a press on it lands on the graphic below,
        /// which belongs to the clickable object.
        /// </summary>
        private static Image Picture(string name, RectTransform parent, float size, string sprite)
        {
            RectTransform rect = RectTransform.CreateAnchored(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            var image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.RaycastTarget = false;
            return image;
        }

        // Hidden until the debug options show it.
        private static void DebugBotButton(RectTransform root, BoostPanelValues v)
        {
            // By default 136 * 0.6 = 81.6 units, and the icon inside takes 0.6 of that again,
            // 48.96.
            float size = v.ButtonSize * 0.6f;
            // The centre lies one button width further left than the column's: 112 + 136 = 248 by
            // default. The right edge is then at 248 - 40.8 = 207.2 and the column's left edge at
            // 112 + 68 = 180, so the two do not overlap.
            RectTransform rect = RectTransform.CreateAnchored("Bot boost (debug)", root, new Vector2(0.5f, 0.5f),
                new Vector2(-v.RightMargin - v.ButtonSize, v.CentreY), new Vector2(size, size));
            var image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = "ui/button/round/blue";
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            Picture("Icon", rect, size * 0.6f, "ui/control/boost");
            rect.GameObject.AddComponent<BotSpellUseButton>()._buttonSpellUse = button;
            rect.GameObject.SetActive(false);
        }

        /// <summary>The flying sprite of the nightmare super kick, in the world above the characters.</summary>
        public static FreddyBallAnimation BuildFlyingSprite(string sortingLayer)
        {
            BoostPanelValues v = BoostPanelValues.Current;
            // The sprite gets a child object of its own, so it can be switched off while the
            // holder, which carries the flyer component, stays active.
            var holder = new GameObject("Super kick flyer");
            var go = new GameObject("Sprite", holder.Transform);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "fx/glow";
            sprite.SortingLayerName = sortingLayer;
            sprite.SortingOrder = 50;
                        go.SetActive(false);
            var flyer = holder.AddComponent<FreddyBallAnimation>();
            flyer._spriteRenderer = sprite;
            flyer._duration = v.FlyDuration;
            flyer._flyX = v.FlyX;
            flyer._yOffsetAnimation = v.FlyRise;
            flyer._startOffset = new Vector2(v.StartOffsetX, v.StartOffsetY);
            flyer._endFade = v.EndFade;
            flyer._defaultFade = v.DefaultFade;
            // The punch is equal on x and y and zero on z, by default (0.35, 0.35, 0), so the
            // sprite keeps its proportions.
            flyer._punchOption = new FreddyBallAnimation.PunchOption
            {
                _punch = new Vector3(v.PunchScale, v.PunchScale, 0f),
                _duration = v.PunchDuration,
                _vibrato = v.PunchVibrato,
                _elasticity = v.PunchElasticity,
            };
            return flyer;
        }
    }
}
