using System.Globalization;

namespace DomeShot.Desktop
{
    public static class HostOptionsParser
    {
        public const string Usage =
            "Usage: DomeShot.Desktop [options]\n" +
            "  --data-dir DIR          where saves and logs go (default $XDG_DATA_HOME/DomeShot or ~/.local/share/DomeShot)\n" +
            "  --seed N                seed of the game's random source\n" +
            "  --services local|online outside services: in-process stand-ins (default) or the real ones\n" +
            "  --screenshot PATH       save the last frame as PNG and exit (needs --frames)\n" +
            "  --frames N              number of frames to run before the screenshot\n" +
            "  --script FILE           drive input from a script (see InputScript)\n" +
            "  --gallery PATH          write the art gallery to PATH and exit\n" +
            "  --windowed WxH          window size in pixels (default 1280x720)\n" +
            "  --check-png PATH        exit 0 when the PNG at PATH is not blank, 1 otherwise\n" +
            "  --check-iris PATH       draw a captured background under a closing iris, save it to PATH, exit 0 when it looks right\n" +
            "  --check-dim PATH        draw the tutorial mask and a dialog's backdrop over a lit scene, save it to PATH, exit 0 when both darken it\n" +
            "  --test-card             draw the renderer's test card instead of booting the game\n" +
            "  --report PATH           write a JSON line for each scripted shot and one at the end: the scene, the dialogs\n" +
            "                          shown, the canvases up, the score and the score the last match ended with\n" +
            "  --stats PATH            at the end write the last frames' draw calls, texture switches, frame time and resident memory\n" +
            "  --empty-window          open a bare window for --frames frames (a yardstick for --stats) and exit\n" +
            "  --stop-at-lobby         with --screenshot: take it at the lobby's first frame when that comes before --frames\n" +
            "  --after-lobby N         with --stop-at-lobby: take it N frames after the lobby's first frame instead\n" +
            "  --paced                 with --screenshot: run at a player's pace (60 frames a second on the real clock,\n" +
            "                          background work beside the frames) instead of fixed steps as fast as they draw\n" +
            "  --modifier KIND         test builds: switch the match modifier KIND on with its default values before the\n" +
            "                          first match (repeatable; KIND as the modifier catalogue names it, e.g. ElectroGatesModifier)\n" +
            "  --write-default-config DIR  test builds: write the remote configuration's fourteen records to DIR/dataFiles and exit";

        /// <summary>
        /// The data folder when none is given: "$XDG_DATA_HOME/DomeShot" when that is set and absolute, else
        /// "$HOME/.local/share/DomeShot". Always absolute: a folder relative to wherever the game was started
        /// would lose the player's progress the next time it is started from somewhere else.
        /// </summary>
        public static string DefaultDataDir() => DefaultDataDir(Environment.GetEnvironmentVariable);

        public static string DefaultDataDir(Func<string, string> environment)
        {
            string xdg = environment("XDG_DATA_HOME");
            if (IsAbsolute(xdg)) return Path.Combine(xdg, "DomeShot");
            string home = environment("HOME");
            if (!IsAbsolute(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (!IsAbsolute(home)) home = Path.GetTempPath();
            return Path.Combine(home, ".local", "share", "DomeShot");
        }

        private static bool IsAbsolute(string path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path);

        /// <summary>Parses the command line; on failure returns null and says why in <paramref name="error"/>.</summary>
        public static HostOptions Parse(IReadOnlyList<string> args, out string error)
        {
            var o = new HostOptions();
            error = null;
            for (int i = 0; i < args.Count; i++)
            {
                string a = args[i];
                string Value()
                {
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        throw new FormatException($"{a} needs a value");
                    return args[++i];
                }

                try
                {
                    switch (a)
                    {
                        case "--data-dir":
                            o = o with { DataDir = Path.GetFullPath(Value()) };
                            break;
                        case "--seed":
                            o = o with { Seed = ParseInt(a, Value(), int.MinValue), SeedGiven = true };
                            break;
                        case "--services":
                            string s = Value();
                            o = o with
                            {
                                Services = s switch
                                {
                                    "local" => ServicesMode.Local,
                                    "online" => ServicesMode.Online,
                                    _ => throw new FormatException($"--services must be local or online, not '{s}'"),
                                },
                            };
                            break;
                        case "--screenshot":
                            o = o with { ScreenshotPath = Value() };
                            break;
                        case "--frames":
                            o = o with { Frames = ParseInt(a, Value(), 1) };
                            break;
                        case "--script":
                            o = o with { ScriptPath = Value() };
                            break;
                        case "--gallery":
                            o = o with { GalleryPath = Value() };
                            break;
                        case "--windowed":
                            (int w, int h) = ParseSize(Value());
                            o = o with { WindowWidth = w, WindowHeight = h };
                            break;
                        case "--check-png":
                            o = o with { CheckPngPath = Value() };
                            break;
                        case "--check-iris":
                            o = o with { CheckIrisPath = Value() };
                            break;
                        case "--check-dim":
                            o = o with { CheckDimPath = Value() };
                            break;
                        case "--test-card":
                            o = o with { TestCard = true };
                            break;
                        case "--report":
                            o = o with { ReportPath = Value() };
                            break;
                        case "--stats":
                            o = o with { StatsPath = Value() };
                            break;
                        case "--stop-at-lobby":
                            o = o with { StopAtLobby = true };
                            break;
                        case "--after-lobby":
                            o = o with { AfterLobbyFrames = ParseInt(a, Value(), 0) };
                            break;
                        case "--paced":
                            o = o with { Paced = true };
                            break;
                        case "--empty-window":
                            o = o with { EmptyWindow = true };
                            break;
                        case "--write-default-config":
#if RELEASE_BUILD
                            throw new FormatException("--write-default-config is a test-build tool; a release build refuses it");
#else
                            o = o with { WriteDefaultConfigDir = Path.GetFullPath(Value()) };
                            break;
#endif
                        case "--modifier":
                            o = o with { Modifiers = o.Modifiers.Append(ParseModifier(Value())).ToArray() };
                            break;
                        default:
                            throw new FormatException($"unknown option '{a}'");
                    }
                }
                catch (Exception e) when (e is FormatException or ArgumentException)
                {
                    error = e.Message;
                    return null;
                }
            }

            if (o.ScreenshotPath != null && o.Frames == 0) error = "--screenshot needs --frames N";
            else if (o.ScreenshotPath == null && o.Frames != 0 && !o.EmptyWindow) error = "--frames is only used with --screenshot or --empty-window";
            else if (o.StopAtLobby && o.ScreenshotPath == null) error = "--stop-at-lobby is only used with --screenshot";
            else if (o.AfterLobbyFrames != 0 && !o.StopAtLobby) error = "--after-lobby is only used with --stop-at-lobby";
            else if (o.Paced && (o.ScreenshotPath == null || o.ScriptPath != null)) error = "--paced is only used with --screenshot and without --script";
            return error == null ? o : null;
        }

        private static boosts.modifiers.ModifierKind ParseModifier(string text)
        {
            if (boosts.modifiers.ModifierRequests.TryParseKind(text, out boosts.modifiers.ModifierKind kind)) return kind;
            throw new FormatException($"--modifier needs a modifier kind such as ElectroGatesModifier or BombermanModifier, not '{text}'");
        }

        private static int ParseInt(string option, string text, int min)
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < min)
                throw new FormatException($"{option} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{text}'");
            return v;
        }

        private static (int, int) ParseSize(string text)
        {
            string[] parts = text.ToLowerInvariant().Split('x');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                && w >= 320 && h >= 240 && w <= 16384 && h <= 16384)
                return (w, h);
            throw new FormatException($"--windowed needs WIDTHxHEIGHT of at least 320x240, not '{text}'");
        }
    }
}
