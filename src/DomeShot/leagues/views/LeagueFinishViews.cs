/*
 * Builds the season's end dialog in code and registers it in the dialog catalog. Build lays out
 * two columns and a button and stores the changing widgets in LeagueFinishDialog's fields; Pair
 * makes a caption with its value, and Line makes the shrinking text under both. Texts built with a
 * null key start without a caption, for the dialog to fill.
 */
using System.Numerics;
using core.Dialogs;
using leagues.results;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace leagues.views
{
    /// <summary>The season's end window: the cup and league on the left, the result and the place's rewards on the right.</summary>
    public static class LeagueFinishViews
    {
        public const string TITLE = "ALeagues/Leagues.FinishWindow.Title";
        public const string PLACE = "ALeagues/Leagues.FinishWindow.Place";
        public const string RESPECT = "ALeagues/Leagues.FinishWindow.Respect";
        public const string CHAMPION = "ALeagues/Leagues.FinishWindow.Champion";
        public const string NO_AWARDS = "ALeagues/Leagues.FinishWindow.NoAwards";
        public const int RewardSlots = 4;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(LeagueFinishDialog), Build);

        public static void Register() => DialogCatalog.Register<LeagueFinishDialog>(Prefab);

        private static void Build(GameObject go)
        {
            LeagueFinishDialog dialog = DialogViews.Root<LeagueFinishDialog>(go);
            dialog.Priority = 14;
            dialog.HideOthers = false;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1200f, 780f));
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);

            // The left column is centred on -380 and 420 wide, so it ends at -170; the hint on the
            // right begins at -140.
            dialog._cupImage = DialogViews.Icon(window, "league/study", new Vector2(-380f, 90f), 260f);
            dialog._finishLeagueName = Line(window, null, new Vector2(-380f, -90f), 44f, 420f);
            dialog._resultText = Line(window, null, new Vector2(-380f, -160f), 40f, 420f);

            Pair(window, PLACE, new Vector2(180f, 230f), out dialog._playerRatingText);
            Pair(window, RESPECT, new Vector2(180f, 160f), out dialog._playerPointsText);
            Pair(window, CHAMPION, new Vector2(180f, 90f), out dialog._championName);
            dialog._hintText = DialogViews.Body(window, null, new Vector2(180f, -5f), new Vector2(640f, 100f), fontSize: 34f);

            RectTransform rewards = DialogViews.Element("Rewards", window, new Vector2(180f, -140f), new Vector2(640f, 120f));
            // Four icons 150 apart, at -225, -75, 75 and 225, are centred in the row. Another
            // count needs another start value to stay centred.
            for (int i = 0; i < RewardSlots; i++)
                dialog._rewardSlots.Add(LeaguesDialogViews.RewardIcon(rewards, new Vector2(-225f + 150f * i, 0f)));
            // Lies across the same row as the icons, so it suits a place without rewards.
            dialog._noAwardsText = DialogViews.Body(rewards, NO_AWARDS, Vector2.Zero, new Vector2(640f, 100f), fontSize: 36f);

            dialog.MainButton = DialogViews.RoleButton(window, "FinishButton", ButtonRole.Confirm, null, new Vector2(0f, -300f), new Vector2(460f, 120f));
            // The caption is searched for among the button's children, inactive ones included, so
            // the button's state while being built does not matter.
            dialog._finishButtonText = dialog.MainButton.GetComponentInChildren<Text>(includeInactive: true);
        }

        /// <summary>
        /// The caption ends 30 right of the given point and the value starts at 40, a gap of 10.
        /// Just the value is handed out, since the caption keeps its fixed text.
        /// </summary>
        private static void Pair(RectTransform window, string term, Vector2 at, out Text value)
        {
            Line(window, term, at - new Vector2(140f, 0f), 38f, 340f, TextAnchor.MiddleRight);
            value = Line(window, null, at + new Vector2(180f, 0f), 44f, 280f, TextAnchor.MiddleLeft);
        }

        private static Text Line(RectTransform parent, string term, Vector2 at, float size, float width, TextAnchor anchor = TextAnchor.MiddleCenter)
        {
            RectTransform rect = DialogViews.Element("Line", parent, at, new Vector2(width, size + 14f));
            Text text = DialogViews.OnPicture(DialogViews.Label(rect, term, Text.DisplayFont, size, Color.White, anchor), 0.6f);
            // Long names and translations shrink down to 22 to fit the width; the requested size
            // is the upper limit. The box is 14 taller than that size, 58 for a size of 44.
            text.BestFit = true;
            text.MinFontSize = 22f;
            text.MaxFontSize = size;
            return text;
        }
    }
}
