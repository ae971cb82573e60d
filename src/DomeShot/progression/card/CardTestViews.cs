/*
 * Builds the test-only pieces of the character card: a panel of four parameter bars with numbers,
 * a strip of rank counts, and a pair of tab buttons. CharacterDialogViews calls Numbers,
 * RankNumbers and Tabs while it lays out the card, and passes the returned components to its
 * mediators holder, which gets the values and the tabs together. The methods only create elements
 * and fill in references; no values are written here. Rows and columns are matched to fields by
 * index, so the tables and the assignments after them must keep the same order.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using progression.rank;
using ui.dialogs;

namespace progression.card
{
    /// <summary>
    /// The card's tuning pieces for test builds: the raw numbers in the parameters' place, the rank's trophy counts
    /// under the figure, and the two tabs that swap them in and out. Both views start hidden.
    /// </summary>
    public static class CardTestViews
    {
        public const string TAB_NUMBERS = "Characters/Test.TabNumbers";
        public const string TAB_BARS = "Characters/Test.TabBars";
        public const string RANK = "Characters/Test.Rank";
        public const string RANK_START = "Characters/Test.RankStart";
        public const string RANK_END = "Characters/Test.RankEnd";
        public const string IN_RANK = "Characters/Test.InRank";
        public const string TROPHIES = "Characters/Test.Trophies";

        /// <summary>
        /// Used for the frame, the fill, the value label and the holder's _fullWidth, which must
        /// agree for a full bar to end at the frame's edge.
        /// </summary>
        private const float NumbersBarWidth = 420f;

        /// <summary>
        /// The order is a contract with Numbers: entry 0 becomes the health fields, 1 speed, 2 shot
        /// power and 3 melee power. Moving an entry without moving its assignment puts a value
        /// under the wrong caption.
        /// </summary>
        private static readonly (string Label, string Fill)[] NumberRows =
        {
            ("Characters/Card.Health", "ui/bar/fill/green"),
            ("Characters/Card.Speed", "ui/bar/fill/cyan"),
            ("Characters/Card.ShotPower", "ui/bar/fill/gold"),
            ("Characters/Card.MeleePower", "ui/bar/fill/red"),
        };

        /// <summary>The numbers over the parameter list's own place and size.</summary>
        public static TestParametersVisualHolder Numbers(GameObject go, RectTransform window, RectTransform list)
        {
            // Copies the list's position and size, so the list has to be laid out before this is
            // called.
            RectTransform panel = DialogViews.Element("TestParameters", window, list.AnchoredPosition, list.SizeDelta);
            // The component sits on the card's root and only refers to the panel, so hiding the
            // panel does not deactivate the component's own object.
            var holder = go.AddComponent<TestParametersVisualHolder>();
            holder._parametersContainer = panel.GameObject;
            holder._fullWidth = NumbersBarWidth;
            var rows = new (RectTransform Bar, Text Value, Text Min, Text Max)[NumberRows.Length];
            // Rows stand at 180, 90, 0 and -90, the same steps the card's own parameter rows use,
            // so a parameter keeps its height when the views are swapped.
            for (int i = 0; i < NumberRows.Length; i++) rows[i] = NumberRow(panel, NumberRows[i], 180f - i * 90f);
            (holder._healthBar, holder._healthText, holder._healthMinText, holder._healthMaxText) = rows[0];
            (holder._speedBar, holder._speedText, holder._speedMinText, holder._speedMaxText) = rows[1];
            (holder._shotPowerBar, holder._shotPowerText, holder._shotPowerMinText, holder._shotPowerMaxText) = rows[2];
            (holder._meleePowerBar, holder._meleePowerText, holder._meleePowerMinText, holder._meleePowerMaxText) = rows[3];
            panel.GameObject.SetActive(false);
            return holder;
        }

        // Caption on the left, the fill with its value in the middle, both ends beneath the bar.
        private static (RectTransform, Text, Text, Text) NumberRow(RectTransform panel, (string Label, string Fill) spec, float y)
        {
            // The row is 90 high, equal to the step between rows, so neighbours touch without
            // overlapping.
            RectTransform row = DialogViews.Element("Row", panel, new Vector2(0f, y), new Vector2(1000f, 90f));
            CharacterDialogViews.Caption(row, new Vector2(-330f, 12f), new Vector2(300f, 56f), spec.Label);
            // Centred at 120 and 440 wide with its border, the frame runs from -100 to 340. It is
            // raised by 12 to leave room for the end values below.
            RectTransform frame = CharacterDialogViews.BarFrame(row, new Vector2(120f, 12f), NumbersBarWidth);
            RectTransform fill = CharacterDialogViews.BarPart(frame, spec.Fill, Color.White, NumbersBarWidth);
            Text value = DialogViews.OnPicture(CharacterDialogViews.Label(frame, Vector2.Zero, new Vector2(NumbersBarWidth, 44f), 32f, Text.DisplayFont));
            // The label is 200 wide around -10, so its left-aligned text begins at -110, about the
            // frame's left end; the maximum likewise ends at 350, about the right end.
            Text min = End(row, new Vector2(-10f, -32f), TextAnchor.MiddleLeft);
            Text max = End(row, new Vector2(250f, -32f), TextAnchor.MiddleRight);
            return (fill, value, min, max);
        }

        private static Text End(RectTransform row, Vector2 at, TextAnchor alignment)
        {
            // Label centres its text, so the alignment is set afterwards to push each number to
            // its own end of the bar.
            Text text = CharacterDialogViews.Label(row, at, new Vector2(200f, 34f), 26f, Text.BodyFont);
            text.Alignment = alignment;
            return text;
        }

        /// <summary>The rank's five counts, each over its caption's column, in a strip under the numbers.</summary>
        public static SkinRankTextVisual RankNumbers(RectTransform window, Vector2 at)
        {
            RectTransform panel = DialogViews.Element("TestRank", window, at, new Vector2(1000f, 96f));
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            // The strip is only for reading, so its background is kept from taking taps.
            back.RaycastTarget = false;
            var visual = panel.GameObject.AddComponent<SkinRankTextVisual>();
            // Each caption's index is also the index of its value label, and the assignment after
            // the loop hands values 0 to 4 to the fields in this order. Insert or move a caption
            // only together with that assignment.
            string[] captions = { RANK, RANK_START, RANK_END, IN_RANK, TROPHIES };
            var values = new Text[captions.Length];
            for (int i = 0; i < captions.Length; i++)
            {
                // Column centres run -400, -200, 0, 200, 400; labels 190 wide leave a gap of 10
                // between columns and fill the 1000 wide panel.
                float x = -400f + i * 200f;
                Text caption = CharacterDialogViews.Label(panel, new Vector2(x, 20f), new Vector2(190f, 36f), 26f, Text.BodyFont);
                caption.GameObject.AddComponent<ui.widgets.LocalizedText>().Term = captions[i];
                values[i] = DialogViews.OnPicture(CharacterDialogViews.Label(panel, new Vector2(x, -20f), new Vector2(190f, 44f), 34f, Text.DisplayFont));
            }
            (visual._currentRank, visual._startTrophies, visual._endTrophies, visual._trophiesInCurrentRank, visual._trophies) =
                (values[0], values[1], values[2], values[3], values[4]);
            panel.GameObject.SetActive(false);
            return visual;
        }

        /// <summary>The two tabs, side by side; in a release build their row is hidden when the card is made.</summary>
        public static Bookmarks Tabs(GameObject go, RectTransform window, Vector2 at)
        {
            RectTransform row = DialogViews.Element("Bookmarks", window, at, new Vector2(560f, 80f));
            var bookmarks = go.AddComponent<Bookmarks>();
            // Bookmarks lives on the card's root and holds the row separately, so the whole row
            // can be hidden through this reference without deactivating the component's object.
            bookmarks._bookmarksContainer = row.GameObject;
            // Centred at -140 and 140 with a width of 260, the buttons cover -270 to -10 and 10 to
            // 270, which leaves 20 between them inside the 560 wide row.
            bookmarks._enableTestParameters = DialogViews.RoleButton(row, "NumbersTab", ButtonRole.Secondary, TAB_NUMBERS, new Vector2(-140f, 0f), new Vector2(260f, 76f));
            bookmarks._disableTestParameters = DialogViews.RoleButton(row, "BarsTab", ButtonRole.Secondary, TAB_BARS, new Vector2(140f, 0f), new Vector2(260f, 76f));
            return bookmarks;
        }
    }
}
