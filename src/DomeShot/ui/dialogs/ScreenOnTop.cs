using core.Dialogs;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace ui.dialogs
{
    /// <summary>What a player sees at one moment: the scene, the dialogs shown (bottom first), the other canvases up, the score.</summary>
    public sealed record ScreenState(
        string Scene,
        IReadOnlyList<string> Dialogs,
        string Top,
        IReadOnlyList<string> Canvases,
        int[] Score,
        int[] FinalScore,
        int MatchesFinished,
        int? Coins,
        int? Trophies,
        IReadOnlyDictionary<string, string> DebriefingRows,
        float? BotX = null,
        BotPlay Bot = null,
        int[] Window = null,
        IReadOnlyDictionary<string, float[]> Rects = null,
        bool? VersionLabel = null,
        IReadOnlyList<string> Widgets = null,
        IReadOnlyDictionary<string, string> Figures = null,
        float? BotScale = null,
        string RewardCard = null);

    /// <summary>
    /// Reads what is on the screen for a scripted run's report: the active scene, the dialogs the manager shows
    /// (showing or open, bottom first), the root canvases that are up beside them (story scenes, the training's
    /// overlays, the simulated ad: a canvas counts while any of its children is up), the running match's score and
    /// the score the last match ended with (at its end, when it hands over to the lobby, however it ended), and where
    /// the bot stands across the pitch while a match runs and what it did in the match, and the kinds of components
    /// at work on the screen (each enabled on an object that is up), so a check can see that a widget stands where it is used,
    /// the clip every skeleton on a canvas plays, and which card the glory road's reward dialog shows.
    /// </summary>
    public sealed class ScreenOnTop
    {
        private readonly Subscriptions subs = new();
        private readonly BotPlayWatch botPlay = BotPlayWatch.Start();
        private int[] finalScore;
        private int matchesFinished;

        /// <summary>Starts following the ends of this run's matches.</summary>
        public static ScreenOnTop Watch()
        {
            var watch = new ScreenOnTop();
            watch.subs.On(GameEvents.GAME_FINISH, watch.OnMatchEnd);
            return watch;
        }

        public void Stop()
        {
            subs.Clear();
            botPlay.Stop();
        }

        /// <summary>The dialog on top (showing or open), or null when none is up.</summary>
        public static string TopDialog()
        {
            List<string> dialogs = ShownDialogs();
            return dialogs.Count > 0 ? dialogs[^1] : null;
        }

        public ScreenState Read()
        {
            List<string> dialogs = ShownDialogs();
            return new ScreenState(
                EngineRuntime.Current.Scenes.ActiveScene?.Name,
                dialogs,
                dialogs.Count > 0 ? dialogs[^1] : null,
                RootCanvases(),
                LiveScore(),
                finalScore,
                matchesFinished,
                data.save.GetData.IsInitialized ? data.save.GetData.GetInt<data.save.BankData>(data.save.BankDataType.Coins) : null,
                data.save.GetData.IsInitialized ? data.save.GetData.GetInt<data.save.TrophiesData>(data.save.TrophiesDataType.TotalTrophies) : null,
                DebriefingRows(),
                BotX(),
                botPlay.Read(),
                new[] { Screen.Width, Screen.Height },
                Rects(),
                core.startup.IdVersionBundleShower.IsShown,
                Widgets(),
                Figures(),
                BotScale(),
                RewardCard());
        }

        // Every skeleton drawn on a canvas now, by the path of its object: its skeleton's name and the clip its first
        // track plays ("Bro idle"; the name alone when it stands still).
        private static Dictionary<string, string> Figures()
        {
            var figures = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (SkeletonGraphic figure in GameObject.FindObjectsOfType<SkeletonGraphic>())
            {
                if (!figure.IsActiveAndEnabled || figure.SkeletonData == null) continue;
                string clip = figure.AnimationState?.GetCurrent(0)?.Name;
                string path = figure.GameObject.Name;
                for (Transform p = figure.Transform.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
                figures[path] = clip == null ? figure.SkeletonData.Name : figure.SkeletonData.Name + " " + clip;
            }
            return figures;
        }

        // What the glory road's reward dialog on the screen shows: the reward's kind, and a chest's card.
        private static string RewardCard() =>
            DialogManager.Instance?.FindShown<gloryRoad.GloryRoadRewardDialog>() is { } dialog && dialog.GameObject.ActiveInHierarchy ? dialog.ShownCard : null;

        // Where the things a player must always see stand, in window pixels (x, y from the top left, width, height):
        // the lobby's gear, flag and Play, the top dialog's window, and both goals and the buttons while a match is on the pitch.
        private static Dictionary<string, float[]> Rects()
        {
            var rects = new Dictionary<string, float[]>();
            if (DialogManager.Instance is { } manager && manager.GameObject.ActiveInHierarchy)
            {
                if (manager.FindShown<lobbyDialog.LobbyDialog>() is { } lobby && lobby.GameObject.ActiveInHierarchy)
                {
                    Add(rects, "gear", lobby.closeButton?.Transform as RectTransform);
                    Add(rects, "play", lobby.MainButton?.Transform as RectTransform);
                    Add(rects, "flag", lobby.Transform.Find("CountryButton") as RectTransform);
                }
                List<string> shown = ShownDialogs();
                foreach (DialogQueueItem item in manager.ShownItems)
                    if (item.Dialog is { } dialog && shown.Count > 0 && dialog.GetType().Name == shown[^1])
                        Add(rects, "dialog", dialog.Transform.Find("Window") as RectTransform);
            }
            if (match.BaseGameManager.Instance is { } game && platform.render.Camera.Main is { } camera && game.GameObject.ActiveInHierarchy)
                foreach (match.Gates gate in GameObject.FindObjectsOfType<match.Gates>())
                    if (gate.GameObject.ActiveInHierarchy) AddWorld(rects, gate.GameObject.Tag == match.TagConstants.StadiumTags.LEFT_GATE ? "leftGoal" : "rightGoal", gate, camera);
            if (match.BaseGameManager.Instance is { } running && running.GameObject.ActiveInHierarchy) AddMatchButtons(rects);
            return rects;
        }

        // Every button a player can see and press over the match, outside the dialogs (buttons, and the controls that
        // take touches themselves, such as the booster slots), as "button:NAME" (a second one of a name gets "#2"):
        // the checks ask that none covers another.
        private static void AddMatchButtons(Dictionary<string, float[]> rects)
        {
            var seen = new HashSet<GameObject>();
            foreach (Button button in GameObject.FindObjectsOfType<Button>())
                if (button.IsInteractable() && seen.Add(button.GameObject)) AddButton(rects, button, button.TargetGraphic);
            foreach (EventTrigger trigger in GameObject.FindObjectsOfType<EventTrigger>())
                if (seen.Add(trigger.GameObject)) AddButton(rects, trigger, trigger.GameObject.GetComponent<Graphic>());
        }

        private static void AddButton(Dictionary<string, float[]> rects, Behaviour control, Graphic graphic)
        {
            if (!control.IsActiveAndEnabled || graphic == null || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget) return;
            if (graphic.Color.A <= 0f || Faded(control.Transform)) return;
            if (control.GetComponentInParent<DialogManager>() != null || control.GetComponentInParent<BaseDialog>() != null) return;
            string name = "button:" + control.GameObject.Name;
            for (int i = 2; rects.ContainsKey(name); i++) name = "button:" + control.GameObject.Name + "#" + i;
            Add(rects, name, control.Transform as RectTransform);
        }

        private static bool Faded(Transform t)
        {
            for (; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<CanvasGroup>() is { } group && group.Enabled && group.Alpha <= 0f) return true;
            return false;
        }

        private static void Add(Dictionary<string, float[]> rects, string name, RectTransform rect)
        {
            if (rect == null || !rect.GameObject.ActiveInHierarchy) return;
            Rect r = rect.WindowRect;
            rects[name] = new[] { r.X, r.Y, r.Width, r.Height };
        }

        // A goal is its frame and net as drawn: the union of those pictures, through the camera.
        private static void AddWorld(Dictionary<string, float[]> rects, string name, match.Gates gate, platform.render.Camera camera)
        {
            bool any = false;
            float x0 = 0f, y0 = 0f, x1 = 0f, y1 = 0f;
            foreach (platform.render.SpriteRenderer sprite in gate.GetComponentsInChildren<platform.render.SpriteRenderer>())
            {
                // The goal itself: back, net, frame, crossbar and posts, not the turf and shadow laid in front of it.
                if (!sprite.IsActiveAndEnabled || sprite.SpriteId is not { } id || !id.StartsWith("goal/", StringComparison.Ordinal) || id == "goal/shadow") continue;
                Rect b = sprite.Bounds;
                System.Numerics.Vector2 a = camera.WorldToScreen(new System.Numerics.Vector2(b.XMin, b.YMax));
                System.Numerics.Vector2 c = camera.WorldToScreen(new System.Numerics.Vector2(b.XMax, b.YMin));
                if (!any) { x0 = a.X; y0 = a.Y; x1 = c.X; y1 = c.Y; any = true; }
                else { x0 = MathF.Min(x0, a.X); y0 = MathF.Min(y0, a.Y); x1 = MathF.Max(x1, c.X); y1 = MathF.Max(y1, c.Y); }
            }
            if (any) rects[name] = new[] { x0, y0, x1 - x0, y1 - y0 };
        }

        // Pitch units from the centre line, while the bot is on the pitch.
        private static float? BotX() =>
            match.BaseGameManager.Instance?.AiPlayer is { } bot && bot.GameObject.ActiveInHierarchy ? bot.Transform.Position.X : null;

        // The bot's drawn scale while it is on the pitch: the size modifiers change it.
        private static float? BotScale() =>
            match.BaseGameManager.Instance?.AiPlayer is { } bot && bot.GameObject.ActiveInHierarchy ? bot.Transform.LocalScale.X : null;

        // The reward rows of a debriefing on the screen, by reward kind, as the player reads them.
        private static Dictionary<string, string> DebriefingRows()
        {
            if (DialogManager.Instance?.FindShown<results.debriefing.DebriefingDialog>() is not { } debriefing) return null;
            var rows = new Dictionary<string, string>();
            foreach (results.debriefing.DebriefingRewardItem row in debriefing.GetComponentsInChildren<results.debriefing.DebriefingRewardItem>())
                if (!row._isAds && row._rewardValueText != null) rows[row.Type.ToString()] = row._rewardValueText.Value;
            return rows;
        }

        private static List<string> ShownDialogs()
        {
            var dialogs = new List<string>();
            if (DialogManager.Instance is { } manager)
                foreach (DialogQueueItem item in manager.ShownItems)
                    if (item.Dialog is { } dialog && dialog.State is DialogState.Showing or DialogState.Open && dialog.GameObject.ActiveInHierarchy)
                        dialogs.Add(dialog.GetType().Name);
            return dialogs;
        }

        private void OnMatchEnd()
        {
            matchesFinished++;
            finalScore = LiveScore();
        }

        private static int[] LiveScore() =>
            match.BaseGameManager.Instance is { } game ? new[] { game.PlayerScore, game.EnemyScore } : null;

        private static List<string> Widgets()
        {
            var names = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Behaviour b in GameObject.FindObjectsOfType<Behaviour>())
                if (b.IsActiveAndEnabled) names.Add(b.GetType().Name);
            return new List<string>(names);
        }

        private static List<string> RootCanvases()
        {
            var names = new List<(int Order, string Name)>();
            foreach (Canvas canvas in GameObject.FindObjectsOfType<Canvas>())
            {
                if (!canvas.IsRootCanvas || !canvas.GameObject.ActiveInHierarchy || !canvas.Enabled) continue;
                if (canvas.GameObject.GetComponent<DialogManager>() != null || !ShowsAnything(canvas.Transform)) continue;
                names.Add((canvas.SortingOrder, canvas.GameObject.Name));
            }
            names.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.Name, b.Name));
            return names.ConvertAll(n => n.Name);
        }

        // Overlays such as the sandbox ad keep their canvas up and hide the screen under it.
        private static bool ShowsAnything(Transform root)
        {
            foreach (Transform child in root.Children)
                if (child.GameObject.ActiveSelf) return true;
            return false;
        }
    }
}
