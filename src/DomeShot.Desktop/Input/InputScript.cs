using System.Globalization;
using platform.engine;
using platform.input;

namespace DomeShot.Desktop.Input
{
    /// <summary>
    /// Input for a scripted run, one event a line, applied just before the frame it names runs (frame 0 is the
    /// first frame). While a script runs, the real keyboard and mouse are ignored so the run repeats exactly.
    ///
    /// <code>
    /// # a comment; blank lines are skipped
    /// 0    key Space down          a key by its name in platform.input.Key (Enter, Escape, A, Alpha1, Left ...)
    /// 5    key Space up
    /// 10   pointer 640 360 down    the mouse (pointer 0) at window pixels, button held
    /// 12   pointer 700 360 move    moves it without changing the button
    /// 14   pointer 700 360 up      releases it there
    /// 20   text Привет             types the rest of the line as text
    /// 30   focus lost              the window loses focus (pause); "focus gained" brings it back
    /// 500  shot kickoff            saves this frame as kickoff.png beside the --screenshot picture (else in the data folder)
    /// 600  quit                    closes the game as the window's close button would
    /// 300  lobby                   holds the script here until the lobby has shown once; every later line, and the
    ///                              run's last frame, moves on by the frames it waited
    /// 900  until DebriefingDialog 12000   holds the script here until that dialog is on top ("-": no dialog up),
    ///                              at most the frames given (default 600); later lines move on as for "lobby"
    /// 900  until score 1:0 1800    holds it until the match's score reads so (the player's goals first), likewise
    /// 900  autopilot chaser        from here the player's keys are pressed by a scripted player (chaser, defender or
    ///                              right+kick: see match.ScriptedPlayers) whenever a match is on the pitch
    /// 2350 autopilot off           and from here no more: its keys are let go
    /// </code>
    /// A line that cannot be read is reported and skipped. The hold keeps lobby scripts in step however long the
    /// start-up's prescribed waits grow as dialogs are added to its warm-up.
    /// </summary>
    public sealed class InputScript
    {
        public enum Kind
        {
            Key,
            Pointer,
            Text,
            Focus,
            Quit,
            Shot,
            Lobby,
            Until,
            UntilScore,
            Autopilot,
        }

        public readonly record struct Event(int Frame, Kind Kind, Key Key, bool Down, System.Numerics.Vector2 Position, bool Move, string Text, int MaxHold = 0);

        private readonly Event[] events;
        private int next;
        private System.Numerics.Vector2 pointer;
        private bool pointerDown;
        private Action<match.BaseGameManager, InputState, int> autopilot;

        private InputScript(Event[] events)
        {
            this.events = events;
        }

        public IReadOnlyList<Event> Events => events;

        /// <summary>Raised for "focus lost" (false) and "focus gained" (true).</summary>
        public Action<bool> FocusChanged { get; set; }

        public Action QuitRequested { get; set; }

        /// <summary>Raised for "shot NAME" with the picture's name; the host saves that frame once it has run.</summary>
        public Action<string> ShotRequested { get; set; }

        public bool Finished => next >= events.Length;

        /// <summary>A "lobby" line holds at most this long (ten seconds of frames), so a run that never gets there still ends.</summary>
        public const int MaxLobbyHold = 600;

        /// <summary>Whether the lobby has shown yet; a "lobby" line holds the script until it has.</summary>
        public Func<bool> LobbyShown { get; set; }

        /// <summary>The name of the dialog on top, or null when none is up; an "until" line holds the script until it matches.</summary>
        public Func<string> TopDialog { get; set; }

        /// <summary>The score of the match on the pitch (the player's goals, the bot's), or null when none is on; an
        /// "until score" line holds the script until it matches.</summary>
        public Func<(int Player, int Bot)?> Score { get; set; }

        /// <summary>Frames the script has held at its "lobby" and "until" lines: the script's own frame lags the run's by this.</summary>
        public int HeldFrames { get; private set; }

        private int heldAtThisLine;

        public static InputScript Load(string path)
        {
            string[] lines;
            try
            {
                lines = File.ReadAllLines(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"Input script '{path}' could not be read: {e.Message}");
                lines = Array.Empty<string>();
            }
            InputScript script = Parse(lines, out List<string> problems);
            foreach (string p in problems) EngineLog.Warning($"Input script '{path}': {p}");
            return script;
        }

        public static InputScript Parse(IReadOnlyList<string> lines, out List<string> problems)
        {
            problems = new List<string>();
            var list = new List<Event>();
            for (int n = 0; n < lines.Count; n++)
            {
                string raw = lines[n].Trim();
                if (raw.Length == 0 || raw[0] == '#') continue;
                if (TryParseLine(raw, out Event e, out string why)) list.Add(e);
                else problems.Add($"line {n + 1} \"{raw}\": {why}");
            }
            // Stable: events of one frame keep the order they were written in.
            Event[] sorted = list.OrderBy(e => e.Frame).ToArray();
            return new InputScript(sorted);
        }

        private static bool TryParseLine(string line, out Event e, out string why)
        {
            e = default;
            string[] parts = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            {
                why = "expected '<frame> <event> ...' with a frame number of 0 or more";
                return false;
            }
            switch (parts[1].ToLowerInvariant())
            {
                case "key" when parts.Length == 4:
                    if (!Enum.TryParse(parts[2], true, out Key key) || key == Key.None || !Enum.IsDefined(key))
                    {
                        why = $"unknown key '{parts[2]}'";
                        return false;
                    }
                    if (!TryDownUp(parts[3], out bool down))
                    {
                        why = "a key is 'down' or 'up'";
                        return false;
                    }
                    e = new Event(frame, Kind.Key, key, down, default, false, null);
                    break;
                case "pointer" when parts.Length == 5:
                    if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                        || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
                    {
                        why = "a pointer needs x and y in window pixels";
                        return false;
                    }
                    bool move = parts[4].Equals("move", StringComparison.OrdinalIgnoreCase);
                    bool held = false;
                    if (!move && !TryDownUp(parts[4], out held))
                    {
                        why = "a pointer is 'down', 'up' or 'move'";
                        return false;
                    }
                    e = new Event(frame, Kind.Pointer, Key.None, held, new System.Numerics.Vector2(x, y), move, null);
                    break;
                case "text" when parts.Length >= 3:
                    int start = line.IndexOf(parts[1], parts[0].Length, StringComparison.Ordinal) + parts[1].Length + 1;
                    e = new Event(frame, Kind.Text, Key.None, false, default, false, line[start..]);
                    break;
                case "focus" when parts.Length == 3 && (parts[2] == "lost" || parts[2] == "gained"):
                    e = new Event(frame, Kind.Focus, Key.None, parts[2] == "gained", default, false, null);
                    break;
                case "shot" when parts.Length == 3:
                    if (!IsPlainName(parts[2]))
                    {
                        why = "a shot's name is letters, digits, '-' and '_' only";
                        return false;
                    }
                    e = new Event(frame, Kind.Shot, Key.None, false, default, false, parts[2]);
                    break;
                case "quit" when parts.Length == 2:
                    e = new Event(frame, Kind.Quit, Key.None, false, default, false, null);
                    break;
                case "lobby" when parts.Length == 2:
                    e = new Event(frame, Kind.Lobby, Key.None, false, default, false, null);
                    break;
                case "until" when parts.Length >= 3 && parts[2] == "score":
                    if (parts.Length is not (4 or 5) || !IsScore(parts[3]) || !TryLongestHold(parts, 4, out int scoreHold))
                    {
                        why = "an until score line reads until score PLAYER:BOT [FRAMES], the longest hold above 0";
                        return false;
                    }
                    e = new Event(frame, Kind.UntilScore, Key.None, false, default, false, parts[3], scoreHold);
                    break;
                case "until" when parts.Length is 3 or 4:
                    if (!TryLongestHold(parts, 3, out int maxHold))
                    {
                        why = "an until line's longest hold is a number of frames above 0";
                        return false;
                    }
                    e = new Event(frame, Kind.Until, Key.None, false, default, false, parts[2], maxHold);
                    break;
                case "autopilot" when parts.Length == 3:
                    if (parts[2] != "off" && match.ScriptedPlayers.Named(parts[2]) == null)
                    {
                        why = $"an autopilot is {string.Join(", ", match.ScriptedPlayers.Names)} or off";
                        return false;
                    }
                    e = new Event(frame, Kind.Autopilot, Key.None, false, default, false, parts[2]);
                    break;
                default:
                    why = "expected key NAME down|up, pointer X Y down|up|move, text CHARACTERS, focus lost|gained, shot NAME, quit, lobby, until DIALOG [FRAMES], until score PLAYER:BOT [FRAMES] or autopilot NAME|off";
                    return false;
            }
            why = null;
            return true;
        }

        // The scripted player plays only while a match is on the pitch; in menus and between matches the keys rest.
        private void Drive(int frame, InputState state)
        {
            if (autopilot == null) return;
            match.BaseGameManager manager = match.BaseGameManager.Instance;
            if (manager == null || manager.Player == null || manager.Ball == null || !manager.Player.GameObject.ActiveInHierarchy)
            {
                match.ScriptedPlayers.Release(state);
                return;
            }
            autopilot(manager, state, frame);
        }

        private bool TopIs(string name)
        {
            if (TopDialog == null) return true;
            string top = TopDialog();
            return name == "-" ? top == null : top == name;
        }

        // An until line's longest hold, in frames above 0, where the line gives one; else a lobby line's.
        private static bool TryLongestHold(string[] parts, int at, out int frames)
        {
            frames = MaxLobbyHold;
            return parts.Length <= at
                || (int.TryParse(parts[at], NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0);
        }

        private bool ScoreIs(string score)
        {
            if (Score == null) return true;
            (int Player, int Bot)? now = Score();
            return now is (int player, int bot) && score == $"{player}:{bot}";
        }

        private static bool IsScore(string text)
        {
            string[] sides = text.Split(':');
            return sides.Length == 2 && sides.All(n => n.Length is > 0 and <= 2 && n.All(char.IsAsciiDigit));
        }

        // A shot names a file beside the screenshot: no folders, no dots, nothing the shell would read.
        private static bool IsPlainName(string name) =>
            name.Length <= 64 && name.All(c => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '-' or '_');

        private static bool TryDownUp(string word, out bool down)
        {
            down = word.Equals("down", StringComparison.OrdinalIgnoreCase);
            return down || word.Equals("up", StringComparison.OrdinalIgnoreCase);
        }

        /// <summary>Applies every event of <paramref name="frame"/> (and any earlier one not yet applied).</summary>
        public void Apply(int frame, InputState state)
        {
            while (next < events.Length && events[next].Frame <= frame - HeldFrames)
            {
                if (events[next].Kind == Kind.Lobby && LobbyShown?.Invoke() == false && HeldFrames < MaxLobbyHold)
                {
                    HeldFrames++;
                    break;
                }
                bool waiting = events[next].Kind switch
                {
                    Kind.Until => !TopIs(events[next].Text),
                    Kind.UntilScore => !ScoreIs(events[next].Text),
                    _ => false,
                };
                if (waiting && heldAtThisLine < events[next].MaxHold)
                {
                    heldAtThisLine++;
                    HeldFrames++;
                    break;
                }
                heldAtThisLine = 0;
                Event e = events[next++];
                switch (e.Kind)
                {
                    case Kind.Key:
                        state.SetKey(e.Key, e.Down);
                        break;
                    case Kind.Pointer:
                        pointer = e.Position;
                        if (!e.Move) pointerDown = e.Down;
                        break;
                    case Kind.Text:
                        foreach (char c in e.Text) state.AddText(c);
                        break;
                    case Kind.Focus:
                        if (!e.Down) pointerDown = false;
                        FocusChanged?.Invoke(e.Down);
                        break;
                    case Kind.Quit:
                        QuitRequested?.Invoke();
                        break;
                    case Kind.Shot:
                        ShotRequested?.Invoke(e.Text);
                        break;
                    case Kind.Autopilot:
                        if (autopilot != null) match.ScriptedPlayers.Release(state);
                        autopilot = match.ScriptedPlayers.Named(e.Text);
                        break;
                }
            }
            Drive(frame - HeldFrames, state);
            state.SetPointer(0, pointer, pointerDown);
        }
    }
}
