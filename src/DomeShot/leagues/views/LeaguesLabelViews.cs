using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace leagues.views
{
    /// <summary>Dresses the lobby's league slot as the league label, with the board's controllers beside it.</summary>
    public static class LeaguesLabelViews
    {
        public static readonly Vector2 Size = new(368f, 190f);
        /// <summary>Under the name plate, between the Daily button on its left and the Shop button on its right.</summary>
        public static readonly Vector2 At = new(-604f, 215f);
        // The cup's square on the label's left; the lines take the rest, short of the right edge.
        public const float CupBox = 130f;
        public const float CupSize = 120f;
        public const float LineEnd = 12f;
        /// <summary>The "+N" of the respect coming in after a match, on the label's top-right corner.</summary>
        public static readonly Vector2 RespectBadgeAt = new(124f, 75f);

        public static LeaguesLabel Build(GameObject slot)
        {
            var rect = (RectTransform)slot.Transform;
            for (int i = rect.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(rect.GetChild(i).GameObject);
            rect.SizeDelta = Size;
            rect.AnchoredPosition = At;
            slot.SetActive(false);


            var data = new LeaguesLabelViewData();
            data.LeagueCupIcon = DialogViews.Icon(rect, "league/study", new Vector2((CupBox - Size.X) / 2f, 0f), CupSize);
            float lineWidth = Size.X - CupBox - LineEnd;
            float lineX = -Size.X / 2f + CupBox + lineWidth / 2f;
            data.CurrentLeaguesNameText = Line(rect, "LeagueName", new Vector2(lineX, 62f), 36f, lineWidth);
            data.RespectCountText = Line(rect, "Respect", new Vector2(lineX, 20f), 32f, lineWidth);
            data.CurrentRankText = Line(rect, "Place", new Vector2(lineX, -20f), 32f, lineWidth);
            data.TimerText = Line(rect, "Timer", new Vector2(lineX, -62f), 26f, lineWidth);

            if (slot.GetComponent<CanvasGroup>() == null) slot.AddComponent<CanvasGroup>();
            Button button = slot.GetComponent<Button>() ?? slot.AddComponent<Button>();
            Image back = slot.GetComponent<Image>();
            if (back != null)
            {
                back.SpriteId = DialogViews.DarkPanelSprite;
                button.TargetGraphic = back;
            }
            LeaguesLabel label = slot.AddComponent<LeaguesLabel>();
            label._viewData = data;
            label._leaguesButton = button;
            label._canvasGroup = slot.GetComponent<CanvasGroup>();
            slot.SetActive(true);
            return label;
        }

        private static Text Line(RectTransform parent, string name, Vector2 at, float size, float width = 260f, TextAnchor anchor = TextAnchor.MiddleLeft)
        {
            RectTransform rect = DialogViews.Element(name, parent, at, new Vector2(width, size + 12f));
            Text text = DialogViews.OnPicture(DialogViews.Label(rect, null, Text.DisplayFont, size, Color.White, anchor), 0.6f);
            text.BestFit = true;
            text.MinFontSize = 20f;
            text.MaxFontSize = size;
            return text;
        }
    }
}
