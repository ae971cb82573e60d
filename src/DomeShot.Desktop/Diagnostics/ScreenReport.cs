using System.Text.Json;
using platform.engine;
using ui.dialogs;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// The `--report` file of a scripted run: one JSON line for each "shot" of the script and one when the run
    /// ends, each saying what was on the screen then (scene, dialogs bottom first, root canvases, live score and the
    /// score the last match ended with, the saved coins and trophies, the debriefing's reward rows, where the bot
    /// stands while a match runs and its headers, kicks and boosts cast in the match, the window's size, where the
    /// lobby's gear, flag and Play, the top dialog's window and both goals stand in it, whether the version label
    /// shows, the kinds of components at work on the screen, and the skeletons on canvases with the clips they play). Checks read it; the pictures are for people.
    /// </summary>
    public sealed class ScreenReport
    {
        private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
        private readonly string path;
        private readonly ScreenOnTop screen;
        private bool ended;

        private ScreenReport(string path, ScreenOnTop screen)
        {
            this.path = path;
            this.screen = screen;
        }

        /// <summary>Starts a report at PATH (emptied first); null when no report was asked for.</summary>
        public static ScreenReport Start(string path)
        {
            if (path == null) return null;
            try
            {
                File.WriteAllText(path, string.Empty);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"The screen report '{path}' cannot be written: {e.Message}");
                return null;
            }
            return new ScreenReport(path, ScreenOnTop.Watch());
        }

        public void Shot(string name, int scriptFrame) => Append(name, scriptFrame);

        /// <summary>The run's last line, written once, before the game is torn down.</summary>
        public void End(int scriptFrame)
        {
            if (ended) return;
            ended = true;
            Append("end", scriptFrame);
            screen.Stop();
        }

        // Every label drawn now whose text, at the size it is drawn at, spills out of its box by more than a pixel: a
        // line wider than the box, lines taller than it, or a single line whose letters are taller than it (a font's
        // line box with its gap may stand out of a box its letters fit), or a word broken across lines.
        private static List<string> Overflows()
        {
            var found = new List<string>();
            foreach (platform.ui.Text text in GameObject.FindObjectsOfType<platform.ui.Text>())
            {
                if (!text.Enabled || !text.GameObject.ActiveInHierarchy || string.IsNullOrEmpty(text.Value) || text.Color.A <= 0f) continue;
                var box = text.RectTransform.Rect;
                System.Numerics.Vector2 size = text.LaidOutSize;
                int lines = text.LineCount;
                float fontSize = text.FittedFontSize;
                bool tall = lines > 1 ? size.Y > box.Height + 1f : fontSize > box.Height + 1f;
                bool broken = text.WordBroken;
                if (size.X <= box.Width + 1f && !tall && !broken) continue;
                found.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} \"{1}\": {2:0}x{3:0} ({6} lines at {7:0}{8}) in {4:0}x{5:0}",
                    Path(text.Transform), text.Value.Replace("\n", " "), size.X, size.Y, box.Width, box.Height, lines, fontSize, broken ? ", a word broken" : ""));
            }
            return found;
        }

        private static string Path(Transform t)
        {
            string path = t.GameObject.Name;
            for (Transform p = t.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
            return path;
        }

        private void Append(string shot, int scriptFrame)
        {
            ScreenState state = screen.Read();
            var line = new
            {
                shot,
                frame = scriptFrame,
                scene = state.Scene,
                dialogs = state.Dialogs,
                top = state.Top,
                canvases = state.Canvases,
                score = state.Score,
                finalScore = state.FinalScore,
                matchesFinished = state.MatchesFinished,
                coins = state.Coins,
                trophies = state.Trophies,
                debriefingRows = state.DebriefingRows,
                botX = state.BotX,
                botScale = state.BotScale,
                bot = state.Bot,
                window = state.Window,
                rects = state.Rects,
                versionLabel = state.VersionLabel,
                widgets = state.Widgets,
                figures = state.Figures,
                rewardCard = state.RewardCard,
                overflows = Overflows(),
            };
            try
            {
                File.AppendAllText(path, JsonSerializer.Serialize(line, Json) + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"The screen report '{path}' cannot be written: {e.Message}");
            }
        }
    }
}
