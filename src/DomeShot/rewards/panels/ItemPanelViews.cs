using System.Numerics;
using daily.tasks;
using platform.engine;
using platform.ui;
using shop.flying;
using ui.dialogs;

namespace rewards.panels
{
    /// <summary>
    /// Builds a screen's reward counter panels: each waits above a clipping strip and slides down into it with
    /// the reward's picture and its amount, and the reward's icons fly onto its picture.
    /// </summary>
    public static class ItemPanelViews
    {
        /// <summary>The clipping strip the panels slide into, with their controller; a panel rests in its middle.</summary>
        public static ItemPanelsController Strip(Transform parent, Vector2 at, Vector2 size) => Strip<ItemPanelsController>(parent, at, size);

        /// <summary>The strip with a controller of its own kind.</summary>
        public static T Strip<T>(Transform parent, Vector2 at, Vector2 size) where T : ItemPanelsController, new()
        {
            RectTransform strip = DialogViews.Element("ItemPanels", parent, at, size);
            strip.GameObject.AddComponent<RectMask>();
            return strip.GameObject.AddComponent<T>();
        }

        /// <summary>
        /// A panel for one reward kind in <paramref name="strip"/>: it waits <paramref name="slide"/> units above the
        /// strip's middle, out of the clip, until a reward of that kind comes; the flying icons go under <paramref name="iconsParent"/>.
        /// </summary>
        public static ItemPanelElement Panel(ItemPanelsController strip, DailyTaskRewardType type, string sprite, Vector2 size, float slide, Transform iconsParent)
        {
            RectTransform plate = DialogViews.Element(type + "Panel", strip.Transform, new Vector2(0f, slide), size);
            Image back = plate.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;

            ItemPanelElement panel = plate.GameObject.AddComponent<ItemPanelElement>();
            panel._panelType = type;
            panel._panelAnimationInfo.VerticalOffset = slide;
            float iconSize = size.Y - 50f;
            Image icon = DialogViews.Icon(plate, sprite, new Vector2(-size.X / 2f + size.Y / 2f, 0f), iconSize);
            panel._itemFlyInfo.PositionToMove = icon.Transform;
            panel._itemFlyInfo.Parent = iconsParent;
            panel._panelAnimationForReceivedItemInfo.PanelsForAnimation.Add(icon.Transform);

            // The text starts just right of the picture.
            var textSize = new Vector2(size.X - size.Y - 30f, size.Y - 40f);
            float textX = -size.X / 2f + size.Y + textSize.X / 2f;
            if (type == DailyTaskRewardType.Booster)
            {
                BoosterItemPanel booster = plate.GameObject.AddComponent<BoosterItemPanel>();
                booster._boosterIcon = icon;
                booster._boosterName = DialogViews.Label(DialogViews.Element("Name", plate, new Vector2(textX, size.Y / 4f), new Vector2(textSize.X, textSize.Y / 2f)),
                    null, Text.BodyFont, 34f, DialogViews.BodyOnPanel, TextAnchor.MiddleLeft);
                booster._boosterName.BestFit = true;
                booster._boosterName.MaxFontSize = 34f;
                booster._boosterName.MinFontSize = DialogViews.MinReadableSize;
                panel._amountText = Amount(plate, new Vector2(textX, -size.Y / 5f), new Vector2(textSize.X, textSize.Y / 2f), 52f);
            }
            else
            {
                panel._itemIcon = icon;
                panel._amountText = Amount(plate, new Vector2(textX, 0f), textSize, 64f);
            }
            strip._itemPanels.Add(panel);
            return panel;
        }

        /// <summary>
        /// The pooled flights of <paramref name="kinds"/> under <paramref name="flights"/>, leaving from <paramref name="from"/>;
        /// kinds whose icons do not fly are passed over.
        /// </summary>
        public static void Flights(GameObject flights, Transform from, IEnumerable<DailyTaskRewardType> kinds)
        {
            foreach (DailyTaskRewardType kind in kinds)
            {
                switch (kind)
                {
                    case DailyTaskRewardType.Coin: flights.AddComponent<CoinWithTrailMoveAnimation>().SetStartPoint(from); break;
                    case DailyTaskRewardType.Gems: flights.AddComponent<GemWithTrailMoveAnimation>().SetStartPoint(from); break;
                    case DailyTaskRewardType.FatalityPoint: flights.AddComponent<FatalityMoveAnimation>().SetStartPoint(from); break;
                    case DailyTaskRewardType.Token: flights.AddComponent<TokenMoveAnimation>().SetStartPoint(from); break;
                    case DailyTaskRewardType.PowerPoints: flights.AddComponent<PowerPointMoveAnimation>().SetStartPoint(from); break;
                    case DailyTaskRewardType.Booster: flights.AddComponent<BoosterMoveAnimation>().SetStartPoint(from); break;
                    case DailyTaskRewardType.Box: flights.AddComponent<BoxWithTrailMoveAnimation>().SetStartPoint(from); break;
                    case DailyTaskRewardType.BigBox: flights.AddComponent<BigBoxWithTrailMoveAnimation>().SetStartPoint(from); break;
                    case DailyTaskRewardType.MegaBox: flights.AddComponent<MegaBoxWithTrailMoveAnimation>().SetStartPoint(from); break;
                }
            }
        }

        private static Text Amount(RectTransform plate, Vector2 at, Vector2 size, float fontSize)
        {
            Text amount = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Amount", plate, at, size), null, Text.DisplayFont, fontSize,
                Color.White, TextAnchor.MiddleLeft), 0.8f);
            amount.BestFit = true;
            amount.MaxFontSize = fontSize;
            amount.MinFontSize = DialogViews.MinReadableSize;
            return amount;
        }
    }
}
