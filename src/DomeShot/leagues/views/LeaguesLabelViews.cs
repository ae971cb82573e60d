using System.Numerics;
using leagues.bots;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace leagues.views
{
    /// <summary>Dresses the lobby's league slot as the league label, with the board's controllers beside it.</summary>
    public static class LeaguesLabelViews
    {
        public static readonly Vector2 Size = new(420f, 200f);
        /// <summary>Under the name plate, clear of the respect track on the right.</summary>
        public static readonly Vector2 At = new(-660f, 225f);

        public static LeaguesLabel Build(GameObject slot)
        {
            var rect = (RectTransform)slot.Transform;
            for (int i = rect.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(rect.GetChild(i).GameObject);
            rect.SizeDelta = Size;
            rect.AnchoredPosition = At;
            slot.SetActive(false);

            GameObject controllers = new("LeagueBoard");
            controllers.Transform.SetParent(rect.Parent, false);
            LeagueUnitController units = controllers.AddComponent<LeagueUnitController>();
            LeagueLeaderboardController board = controllers.AddComponent<LeagueLeaderboardController>();
            board._leagueUnitController = units;

            var data = new LeaguesLabelViewData();
            data.LeagueCupIcon = DialogViews.Icon(rect, "league/study", new Vector2(-135f, 0f), 140f);
            data.CurrentLeaguesNameText = Line(rect, "LeagueName", new Vector2(70f, 62f), 36f);
            data.RespectCountText = Line(rect, "Respect", new Vector2(70f, 20f), 32f);
            data.CurrentRankText = Line(rect, "Place", new Vector2(70f, -20f), 32f);
            data.TimerText = Line(rect, "Timer", new Vector2(70f, -62f), 26f);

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
            label._leaderboardController = board;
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
