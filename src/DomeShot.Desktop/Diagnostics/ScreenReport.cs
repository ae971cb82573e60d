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
    /// shows, and the kinds of components at work on the screen). Checks read it; the pictures are for people.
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
                bot = state.Bot,
                window = state.Window,
                rects = state.Rects,
                versionLabel = state.VersionLabel,
                widgets = state.Widgets,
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
