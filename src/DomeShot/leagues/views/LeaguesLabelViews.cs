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
        public static readonly Vector2 Size = new(420f, 250f);

        public static LeaguesLabel Build(GameObject slot)
        {
            var rect = (RectTransform)slot.Transform;
            for (int i = rect.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(rect.GetChild(i).GameObject);
            rect.SizeDelta = Size;
            slot.SetActive(false);

            GameObject controllers = new("LeagueBoard");
            controllers.Transform.SetParent(rect.Parent, false);
            LeagueUnitController units = controllers.AddComponent<LeagueUnitController>();
            LeagueLeaderboardController board = controllers.AddComponent<LeagueLeaderboardController>();
            board._leagueUnitController = units;

            var data = new LeaguesLabelViewData();
            data.LeagueCupIcon = DialogViews.Icon(rect, "league/study", new Vector2(-130f, 20f), 170f);
            data.CurrentLeaguesNameText = Line(rect, "LeagueName", new Vector2(80f, 80f), 40f);
            data.RespectCountText = Line(rect, "Respect", new Vector2(80f, 25f), 36f);
            data.CurrentRankText = Line(rect, "Place", new Vector2(80f, -30f), 36f);
            data.TimerText = Line(rect, "Timer", new Vector2(0f, -92f), 30f, 380f, TextAnchor.MiddleCenter);

            if (slot.GetComponent<CanvasGroup>() == null) slot.AddComponent<CanvasGroup>();
            Button button = slot.GetComponent<Button>() ?? slot.AddComponent<Button>();
            Image back = slot.GetComponent<Image>();
            if (back != null) button.TargetGraphic = back;
            LeaguesLabel label = slot.AddComponent<LeaguesLabel>();
            label._viewData = data;
            label._leaguesButton = button;
            label._canvasGroup = slot.GetComponent<CanvasGroup>();
            label._leaderboardController = board;
            slot.SetActive(true);
            return label;
        }

        private static Text Line(RectTransform parent, string name, Vector2 at, float size, float width = 250f, TextAnchor anchor = TextAnchor.MiddleLeft)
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
