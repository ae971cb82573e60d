using System.Numerics;
using lobby;
using platform.engine;
using platform.ui;
using rewards.boxes;
using ui.dialogs;

namespace gloryRoad
{
    /// <summary>
    /// The chest visual's opening: its picture and texts in one container, the big coins, power-point and
    /// new-character cards, the items-left counter and the result list, sized for the reward dialog's content (a
    /// road slot never shows them).
    /// </summary>
    public static class ChestOpeningViews
    {
        /// <summary>The big cards, so that they stand inside the reward dialog's window.</summary>
        public const float CardScale = 0.41f;
        public const float RowScale = 0.33f, GridScale = 0.3f;

        public static void Build(GrRewardBoxVisual chest, RectTransform rect, Image picture)
        {
            // The chest, its glow, title and name go away together once it has opened.
            RectTransform box = DialogViews.Element("Box", rect, Vector2.Zero, rect.SizeDelta);
            box.SetAsFirstSibling();
            foreach (Component part in new Component[] { chest._rewardTitle, chest._rewardDescription, picture })
                part?.Transform.SetParent(box, false);
            Transform glow = rect.Find("Glow");
            glow?.SetParent(box, false);
            glow?.SetAsFirstSibling();

            BaseBoxRewardVisual cards = chest.GameObject.AddComponent<BaseBoxRewardVisual>();
            cards._boxDescriptionContainer = box.GameObject;
            cards._rewardImage = picture;
            cards._rewardAnimationInGloryRoad = chest._animation;
            chest._boxRewardVisual = cards;

            cards._coinsReward = BoxOpeningViews.BuildCoinCard(Card("Coins", rect), small: false);
            cards._coinsReward.GameObject.SetActive(false);
            cards._powerPointsReward = BoxOpeningViews.BuildPowerPointCard(Card("PowerPoints", rect), small: false);
            cards._powerPointsReward.GameObject.SetActive(false);
            cards._characterReward = BoxOpeningViews.BuildCharacterCard(rect);
            cards._characterReward.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);

            cards._finishedBoxRewardsView = Results(chest.GameObject, rect);
            Counter(rect);
        }

        private static GameObject Card(string name, RectTransform parent)
        {
            GameObject go = RectTransform.CreateObject(name, parent);
            go.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
            return go;
        }

        // The result list: a row of up to five cards, a grid from six, both on the lobby's reference sizes scaled in.
        private static FinishedBoxRewardsView Results(GameObject go, RectTransform rect)
        {
            FinishedBoxRewardsView results = go.AddComponent<FinishedBoxRewardsView>();
            results._waitTime = BoxOpeningValues.Current.SummaryWaitTime;
            RectTransform row = DialogViews.Element("Row", rect, Vector2.Zero, new Vector2(1800f, BoxOpeningViews.SummaryCell.Y));
            row.LocalScale = new Vector3(RowScale, RowScale, 1f);
            HorizontalLayoutGroup layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.ChildAlignment = TextAnchor.MiddleLeft;
            layout.Padding.Left = (int)((1800f - BoxOpeningViews.SummaryCell.X) * 0.5f);
            results._rewardsContentHorizontal = row;
            results._horizontalLayoutGroup = layout;
            RectTransform grid = DialogViews.Element("Grid", rect, Vector2.Zero, new Vector2(1800f, 900f));
            grid.LocalScale = new Vector3(GridScale, GridScale, 1f);
            GridLayoutGroup gridLayout = grid.GameObject.AddComponent<GridLayoutGroup>();
            gridLayout.CellSize = BoxOpeningViews.SummaryCell;
            gridLayout.Spacing = new Vector2(-40f, -40f);
            gridLayout.Constraint = GridConstraint.FixedColumnCount;
            gridLayout.ConstraintCount = 4;
            gridLayout.ChildAlignment = TextAnchor.MiddleCenter;
            results._rewardsContentGrid = grid;
            row.GameObject.SetActive(false);
            grid.GameObject.SetActive(false);
            return results;
        }

        // The cards still to come, on a small stack of card backs left of the card on show.
        private static void Counter(RectTransform rect)
        {
            RectTransform left = DialogViews.Element("ItemsLeft", rect, new Vector2(-205f, -70f), new Vector2(110f, 60f));
            LeftItemReward counter = left.GameObject.AddComponent<LeftItemReward>();
            RectTransform stack = DialogViews.Element("Stack", left, Vector2.Zero, new Vector2(110f, 60f));
            for (int i = 0; i < 2; i++)
            {
                RectTransform back = DialogViews.Element("Card" + i, stack, new Vector2(-15f + i * 7f, -3f + i * 3f), new Vector2(42f, 52f));
                back.LocalRotation = 12f - i * 10f;
                Image backImage = back.GameObject.AddComponent<Image>();
                backImage.SpriteId = BoxOpeningViews.CardSprite;
                backImage.Type = ImageType.Sliced;
                backImage.RaycastTarget = false;
            }
            GameObject badge = DialogViews.Icon(stack, "ui/badge/red", new Vector2(20f, 18f), 40f).GameObject;
            counter._textLeftItem = stack.GameObject;
            Text count = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Count", (RectTransform)badge.Transform, new Vector2(0f, 1f), new Vector2(34f, 30f)),
                null, Text.DisplayFont, 24f, Color.White, TextAnchor.MiddleCenter));
            counter._textLeftItemCount = count;
            stack.GameObject.SetActive(false);
        }
    }
}
