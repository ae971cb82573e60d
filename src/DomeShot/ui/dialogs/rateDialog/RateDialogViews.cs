/*
 * Builds the object trees of the full and the simple rate-us dialog and registers them, together
 * with the reward dialog's views, in one Register call. Each builder makes the root, the window
 * with its texts, its own reward area and the buttons, and finishes with the shared star row.
 * Stars has to come last, because it hangs a lock and a tap catcher on the rate button and
 * receives the texts built before it. Positions are offsets from the parent's centre, y up.
 */
using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs.rewardDialog;

namespace ui.dialogs.rateDialog
{
    /// <summary>The prefabs of the two rate-us dialogs, which share the star row.</summary>
    public static class RateDialogViews
    {
        public const string TITLE = "Dialogs/RateUsDialog.Title";
        public const string BODY = "Dialogs/RateUsDialog.Body";
        public const string RATE = "Dialogs/RateUsDialog.Rate";
        public const int STAR_COUNT = 5;
        public const float STAR_SIZE = 110f;

        public static readonly Prefab Full = RectTransform.CreatePrefab(nameof(RateUsDialog), BuildFull);
        public static readonly Prefab Simple = RectTransform.CreatePrefab(nameof(SimpleRateUsDialog), BuildSimple);

        public static void Register()
        {
            DialogCatalog.Register<RateUsDialog>(Full);
            DialogCatalog.Register<SimpleRateUsDialog>(Simple);
            RewardDialogViews.Register();
        }

        private static void BuildFull(GameObject go)
        {
            RateUsDialog dialog = DialogViews.Root<RateUsDialog>(go);
            dialog.Priority = 15;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1000f, 700f));
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);
            DialogViews.Body(window, BODY, new Vector2(0f, 190f), new Vector2(820f, 100f));
            // Left empty here and handed to the dialog as its reward container. It spans y 0 to
            // -180, between the stars, whose area ends at 5, and the rate button, whose top is at
            // -210.
            RectTransform rewards = DialogViews.Element("Rewards", window, new Vector2(0f, -90f), new Vector2(820f, 180f));
            var row = rewards.GameObject.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = 30f;
            row.ChildAlignment = TextAnchor.MiddleCenter;
            // The group spaces and centres the rewards but leaves their sizes alone, so each one
            // must bring its own.
            row.ChildControlWidth = row.ChildControlHeight = false;
            dialog._rewardContainer = rewards;
            dialog.closeButton = DialogViews.CloseButton(window);
            dialog.MainButton = DialogViews.RoleButton(window, "RateButton", ButtonRole.Confirm, RATE, new Vector2(0f, -270f), new Vector2(400f, 120f));
            // This dialog has no coin row, so the star handler gets null for both texts.
            dialog._stars = Stars(go, window, new Vector2(0f, 70f), dialog.MainButton, null, null);
        }

        /// <summary>
        /// Differs from the full dialog in having a fixed coin row instead of a reward container,
        /// in a window 40 pixels lower in height, so the stars, the row and the button sit at other
        /// heights.
        /// </summary>
        private static void BuildSimple(GameObject go)
        {
            SimpleRateUsDialog dialog = DialogViews.Root<SimpleRateUsDialog>(go);
            dialog.Priority = 15;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1000f, 660f));
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);
            DialogViews.Body(window, BODY, new Vector2(0f, 170f), new Vector2(820f, 100f));
            // The three parts of the row touch without overlapping: the icon covers x -240 to
            // -160, the value -160 to 0 and the reward text 0 to 320.
            RectTransform coinsRow = DialogViews.Element("Coins", window, new Vector2(0f, -80f), new Vector2(600f, 90f));
            DialogViews.Icon(coinsRow, "icon/coin", new Vector2(-200f, 0f), 80f);
            RectTransform valueRect = DialogViews.Element("Value", coinsRow, new Vector2(-80f, 0f), new Vector2(160f, 80f));
            // A null term adds no LocalizedText, which leaves the content to be set by code; the
            // reward text below is made the same way.
            Text value = DialogViews.OnPicture(DialogViews.Label(valueRect, null, Text.DisplayFont, 52f, Color.White, TextAnchor.MiddleLeft));
            RectTransform rewardRect = DialogViews.Element("RewardText", coinsRow, new Vector2(160f, 0f), new Vector2(320f, 80f));
            Text reward = DialogViews.Label(rewardRect, null, Text.BodyFont, 36f, DialogViews.BodyOnPanel, TextAnchor.MiddleLeft);
            dialog.closeButton = DialogViews.CloseButton(window);
            dialog.MainButton = DialogViews.RoleButton(window, "RateButton", ButtonRole.Confirm, RATE, new Vector2(0f, -230f), new Vector2(400f, 120f));
            dialog._stars = Stars(go, window, new Vector2(0f, 50f), dialog.MainButton, value, reward);
        }

        /// <summary>
        /// Builds the star row and ties it to the rate button, which must already exist since two
        /// of the parts become its children. The coin and reward texts may be null. Five stars of
        /// 110 with 20 between them give an area of 650 by 130.
        /// </summary>
        private static StarsClickHandler Stars(GameObject go, RectTransform window, Vector2 center, Button rate, Text coins, Text reward)
        {
            // Built switched off so that the picker wakes with all its parts in place.
            RectTransform area = DialogViews.Element("Stars", window, center, new Vector2(STAR_COUNT * (STAR_SIZE + 20f), STAR_SIZE + 20f));
            area.GameObject.SetActive(false);
            StarsClickHandler stars = area.GameObject.AddComponent<StarsClickHandler>();
            for (int i = 0; i < STAR_COUNT; i++)
            {
                // Centres the row on its parent in steps of 130: star 0 lands at -260, star 2 at 0
                // and star 4 at 260.
                float x = (i - (STAR_COUNT - 1) * 0.5f) * (STAR_SIZE + 20f);
                RectTransform star = DialogViews.Element("Star" + i, area, new Vector2(x, 0f), new Vector2(STAR_SIZE, STAR_SIZE));
                Image image = star.GameObject.AddComponent<Image>();
                image.SpriteId = StarsClickHandler.STAR_OFF;
                image.PreserveAspect = true;
                Button button = star.GameObject.AddComponent<Button>();
                button.TargetGraphic = image;
                // Image and button are added in the same pass, so one index means the same star in
                // both lists.
                stars._stars.Add(image);
                stars._starButtons.Add(button);
            }
            // A child of the rate button, so it moves with it. At 150 right of the centre it ends
            // at 182, inside the button's half width of 200.
            RectTransform locked = DialogViews.Element("Locked", rate.Transform, new Vector2(150f, 0f), new Vector2(64f, 64f));
            locked.GameObject.AddComponent<Image>().SpriteId = "icon/lock";
            stars._lockedImage = locked.GameObject;
            // Over the locked rate button, a tap before any star lands here and does nothing.
            RectTransform missClick = DialogViews.Element("MissClick", rate.Transform, Vector2.Zero, ((RectTransform)rate.Transform).SizeDelta);
            // Zero alpha keeps the catcher unseen, while the image still gives its button an area
            // to tap, as large as the rate button.
            missClick.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
            Button miss = missClick.GameObject.AddComponent<Button>();
            // No transition, so a tap on the catcher brings no visual response from it.
            miss.Transition = SelectableTransition.None;
            stars._missClickButton = miss;
            stars._rateButton = rate;
            stars._coinsValueText = coins;
            stars._rewardText = reward;
            // Switched on only after the lists, the lock, the catcher and the texts are assigned;
            // a part added to the handler belongs above this line.
            area.GameObject.SetActive(true);
            return stars;
        }
    }
}
