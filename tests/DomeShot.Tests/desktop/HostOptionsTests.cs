/*
 * Covers how command lines become HostOptions and how script lines become input events timed by
 * frame. A refused command line gives null and a reason, while a script keeps its good lines and
 * lists the bad ones as problems. The hold tests set a probe on the script (LobbyShown, TopDialog
 * or Score) that reads a shared FrameCounter, and FirstShot moves that counter on by one for each
 * Apply. A hold then shows in two places: the frame of the later shot and HeldFrames. The
 * autopilot test instead runs the script against a match, feeding the host's own input.
 */
using DomeShot.Desktop;
using DomeShot.Desktop.Input;

namespace DomeShot.Tests.Desktop
{
    public class HostOptionsTests
    {
        [Fact]
        public void Options_are_read_and_services_default_to_local()
        {
            HostOptions o = HostOptionsParser.Parse(new[] { "--data-dir", "/tmp/x", "--seed", "42", "--screenshot", "a.png", "--frames", "30" }, out string error);
            Assert.Null(error);
            Assert.Equal("/tmp/x", o.DataDir);
            Assert.True(o.SeedGiven);
            Assert.Equal(42, o.Seed);
            Assert.Equal("a.png", o.ScreenshotPath);
            Assert.Equal(30, o.Frames);
            Assert.Equal(ServicesMode.Local, o.Services);
            Assert.Equal(ServicesMode.Online, HostOptionsParser.Parse(new[] { "--services", "online" }, out _).Services);
            Assert.False(o.StopAtLobby);
            HostOptions lobby = HostOptionsParser.Parse(new[] { "--screenshot", "a.png", "--frames", "3000", "--stop-at-lobby", "--after-lobby", "120" }, out error);
            Assert.Null(error);
            Assert.True(lobby.StopAtLobby);
            Assert.Equal(120, lobby.AfterLobbyFrames);
            // This run is both deterministic and unattended; adding --paced below takes away only
            // the first of the two.
            Assert.True(lobby.Deterministic);
            Assert.True(lobby.Unattended);
            HostOptions paced = HostOptionsParser.Parse(new[] { "--screenshot", "a.png", "--frames", "3000", "--stop-at-lobby", "--paced" }, out error);
            Assert.Null(error);
            Assert.True(paced.Paced);
            Assert.False(paced.Deterministic);
            Assert.True(paced.Unattended);
            // An empty command line is valid and gives an attended run, so the parser must not
            // return null for it.
            Assert.False(HostOptionsParser.Parse(System.Array.Empty<string>(), out _).Unattended);
        }

        /// <summary>
        /// The rows cover unreadable values, missing values, unknown names and options that lack a
        /// companion or clash. For example, --frames 5 is refused alone but accepted beside
        /// --screenshot, and --after-lobby 3 needs --stop-at-lobby, while -1 is refused even with
        /// it. --paced cannot stand alone, nor go together with --script.
        /// </summary>
        [Theory]
        [InlineData("--services", "cloud")]
        [InlineData("--seed", "many")]
        [InlineData("--frames")]
        [InlineData("--no-such-option")]
        [InlineData("--check-iris")]
        [InlineData("--check-dim")]
        [InlineData("--stats")]
        [InlineData("--frames", "5")]
        [InlineData("--stop-at-lobby")]
        [InlineData("--screenshot", "a.png", "--frames", "9", "--after-lobby", "3")]
        [InlineData("--screenshot", "a.png", "--frames", "9", "--stop-at-lobby", "--after-lobby", "-1")]
        [InlineData("--paced")]
        [InlineData("--screenshot", "a.png", "--frames", "9", "--paced", "--script", "s.txt")]
        public void Bad_options_are_refused_with_a_reason(params string[] args)
        {
            // Null is the sign of refusal, so a caller has to check the result before reading any
            // option from it.
            Assert.Null(HostOptionsParser.Parse(args, out string error));
            Assert.False(string.IsNullOrEmpty(error));
        }

        /// <summary>
        /// XDG_DATA_HOME counts only when it is an absolute path; null, empty and relative values
        /// all fall back to .local/share under HOME. The game's own folder name is added in both
        /// cases.
        /// </summary>
        [Theory]
        [InlineData("/data/xdg", "/home/ann", "/data/xdg/DomeShot")]
        [InlineData(null, "/home/ann", "/home/ann/.local/share/DomeShot")]
        [InlineData("", "/home/ann", "/home/ann/.local/share/DomeShot")]
        [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share/DomeShot")]
        public void The_default_data_folder_comes_from_the_environment(string xdg, string home, string expected)
        {
            var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
            // The lookup is passed in as a delegate, so the test does not depend on the variables
            // of the process that runs it.
            Assert.Equal(expected, HostOptionsParser.DefaultDataDir(name => environment.GetValueOrDefault(name)));
        }

        /// <summary>
        /// Neither variable offers an absolute path here: the first is "data" and HOME is null,
        /// empty or "home". The base folder must come from elsewhere, so the test fixes only that
        /// the result is fully qualified and how it ends.
        /// </summary>
        [Theory]
        [InlineData(null)]
        [InlineData("")]
        [InlineData("home")]
        public void The_default_data_folder_is_never_relative_to_where_the_game_was_started(string home)
        {
            var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = "data", ["HOME"] = home };
            string folder = HostOptionsParser.DefaultDataDir(name => environment.GetValueOrDefault(name));
            Assert.True(Path.IsPathFullyQualified(folder), folder);
            Assert.EndsWith(Path.Combine(".local", "share", "DomeShot"), folder);
        }

        [Fact]
        public void Script_lines_become_events_and_bad_lines_are_reported()
        {
            // Five lines give three events and one problem: the comment line is skipped without a
            // report, and "twelve" is not a frame number.
            InputScript script = InputScript.Parse(new[]
            {
                "# warm up",
                "0 key Space down",
                "10 pointer 640 360 down",
                "twelve key A down",
                "20 text Привет",
            }, out List<string> problems);
            Assert.Equal(3, script.Events.Count);
            Assert.Single(problems);
            // Parsing goes on after the bad line, and neither that line nor the comment takes a
            // slot, so the text of the fifth line is event 2.
            Assert.Equal("Привет", script.Events[2].Text);
            Assert.Equal(new System.Numerics.Vector2(640, 360), script.Events[1].Position);
        }

        /// <summary>
        /// Letters, digits, hyphens and underscores pass in the first row; the others bring in a
        /// slash, a dot or both, which could lead to another folder or a second file extension.
        /// </summary>
        [Theory]
        [InlineData("kick-off_1", true)]
        [InlineData("../outside", false)]
        [InlineData("/tmp/x", false)]
        [InlineData("shot.png", false)]
        public void A_shot_names_a_plain_file_beside_the_screenshot(string name, bool taken)
        {
            InputScript script = InputScript.Parse(new[] { "5 shot " + name }, out List<string> problems);
            var shots = new List<string>();
            // The callback has to be set before Apply, which is what raises the request when frame
            // 5 is played.
            script.ShotRequested = shots.Add;
            script.Apply(5, new platform.input.InputState());
            Assert.Equal(taken ? new[] { name } : Array.Empty<string>(), shots);
            // A refused name is reported at parsing and leaves nothing to play, so the list of
            // shots stays empty.
            Assert.Equal(taken ? 0 : 1, problems.Count);
        }

        [Theory]
        [InlineData(0, 0)]     // the lobby already up: nothing waits
        [InlineData(40, 40)]   // it comes 40 frames late: the later lines and the run's end move on by 40
        [InlineData(2000, InputScript.MaxLobbyHold)] // it never comes: the hold gives up, so the run still ends
        public void A_lobby_line_holds_the_script_until_the_lobby_has_shown(int lobbyAfter, int held)
        {
            InputScript script = InputScript.Parse(new[] { "300 lobby", "320 shot play" }, out List<string> problems);
            Assert.Empty(problems);
            var clock = new FrameCounter();
            // The probe turns true at frame 300 + lobbyAfter. With 40, the line due at 300 holds
            // until 340, and the shot written for 320 comes on 360.
            script.LobbyShown = () => clock.Frame >= 300 + lobbyAfter;

            Assert.Equal(("play", 320 + held), FirstShot(script, clock, 3000));
            Assert.Equal(held, script.HeldFrames);
        }

        [Theory]
        [InlineData("DebriefingDialog", 0, 0)]      // already on top: nothing waits
        [InlineData("DebriefingDialog", 250, 250)]  // on top 250 frames later: the later lines move on by 250
        [InlineData("DebriefingDialog", 5000, 900)] // never in time: the hold gives up at its longest
        [InlineData("-", 100, 100)]                 // "-" waits until no dialog is up
        public void An_until_line_holds_the_script_until_that_dialog_is_on_top(string name, int comesAfter, int held)
        {
            // The last number is the longest hold in frames. In the row of 5000 the dialog would
            // come at frame 5100, but the hold ends after 900, so the shot comes on 110 + 900 =
            // 1010.
            InputScript script = InputScript.Parse(new[] { "100 until " + name + " 900", "110 shot next" }, out List<string> problems);
            Assert.Empty(problems);
            var clock = new FrameCounter();
            // The script writes "-" for no dialog, while the probe reports that state as null.
            string expected = name == "-" ? null : name;
            // Until the awaited moment the probe names a dialog that fits no row, so the hold
            // cannot end early by chance.
            script.TopDialog = () => clock.Frame >= 100 + comesAfter ? expected : "LobbyDialog";

            // Frame 8000 lies beyond even the latest dialog at 5100, so a hold that failed to give
            // up would show as a wrong frame number, not as a missing shot.
            Assert.Equal(("next", 110 + held), FirstShot(script, clock, 8000));
            Assert.Equal(held, script.HeldFrames);
        }

        [Theory]
        [InlineData(0, 0)]        // already 1:1: nothing waits
        [InlineData(400, 400)]    // the goal 400 frames later: the later lines move on by 400
        [InlineData(5000, 1800)]  // never in time: the hold gives up at its longest
        public void An_until_score_line_holds_the_script_until_the_match_shows_that_score(int goalAfter, int held)
        {
            // The score comes before the longest hold. With the goal 400 frames late the shot
            // comes on 510; with the goal at frame 5100 the hold gives up after 1800 and the shot
            // comes on 1910.
            InputScript script = InputScript.Parse(new[] { "100 until score 1:1 1800", "110 shot next" }, out List<string> problems);
            Assert.Empty(problems);
            var clock = new FrameCounter();
            // No match on the pitch at first, then 0:0, then the bot's goal, which never matches, then the player's.
            script.Score = () => clock.Frame < 50 ? null : clock.Frame >= 100 + goalAfter ? (1, 1) : clock.Frame >= 80 ? (0, 1) : (0, 0);

            Assert.Equal(("next", 110 + held), FirstShot(script, clock, 8000));
            Assert.Equal(held, script.HeldFrames);
        }

        /// <summary>
        /// A class and not a plain number, so that the probe delegates and FirstShot read and move
        /// the same count.
        /// </summary>
        private sealed class FrameCounter
        {
            public int Frame;
        }

        // Plays the script frame by frame up to its first shot: the shot's name and the frame it came on.
        private static (string Name, int Frame) FirstShot(InputScript script, FrameCounter clock, int lastFrame)
        {
            (string, int)? shot = null;
            // The frame is captured inside the callback, before the loop moves the clock on, and
            // ??= keeps the first shot if more follow.
            script.ShotRequested = n => shot ??= (n, clock.Frame);
            var input = new platform.input.InputState();
            for (; clock.Frame < lastFrame && shot == null; clock.Frame++) script.Apply(clock.Frame, input);
            // If no shot came before lastFrame this gives a null name and frame 0, which matches
            // no expected pair, so the test fails.
            return shot ?? default;
        }

        // The keys are the player's, pressed as the chaser would: he runs on to the ball and kicks it up the pitch;
        // switched off, the keys are let go and he stands.
        [Fact]
        public void An_autopilot_line_plays_the_match_with_the_players_keys_until_it_is_switched_off()
        {
            InputScript script = InputScript.Parse(new[] { "0 autopilot chaser", "180 autopilot off" }, out List<string> problems);
            Assert.Empty(problems);
            using var f = new Match.MatchFixture();
            f.StartAndKickOff();
            f.HoldBot();
            // The ball is put at rest 3 units to the player's right, so any travel has to come
            // from him running up to it and kicking.
            f.Throw(new System.Numerics.Vector2(f.Player.Transform.Position.X + 3f, 0.3f), System.Numerics.Vector2.Zero);
            float ballFrom = f.Ball.Transform.Position.X;
            // Frame 180 is included because the line that switches the autopilot off is due on it;
            // the key check after the loop relies on that line having been played.
            for (int frame = 0; frame <= 180; frame++)
            {
                // The script writes its keys before the host steps, so the step sees the input of
                // the same frame.
                script.Apply(frame, f.Host.Input);
                f.Host.Step();
            }
            Assert.True(f.Ball.Transform.Position.X > ballFrom + 2f, $"the ball went from {ballFrom:F2} to {f.Ball.Transform.Position.X:F2}");
            Assert.False(f.Host.Input.GetKey(platform.input.Key.D) || f.Host.Input.GetKey(platform.input.Key.A) || f.Host.Input.GetKey(platform.input.Key.K));
        }

        /// <summary>
        /// A missing name and an unknown one are both caught at parsing, so no event is left that
        /// would fail during play.
        /// </summary>
        [Theory]
        [InlineData("5 autopilot")]
        [InlineData("5 autopilot goalkeeper")]
        public void An_autopilot_line_that_names_no_scripted_player_is_reported(string line)
        {
            InputScript script = InputScript.Parse(new[] { line }, out List<string> problems);
            Assert.Single(problems);
            Assert.Empty(script.Events);
        }

        /// <summary>
        /// The rows leave out the condition, give a limit of 0 or one that is no number, and break
        /// the score: missing, split by a hyphen, or without its first half. A limit of 0 is
        /// refused for dialogs and scores alike.
        /// </summary>
        [Theory]
        [InlineData("5 until")]
        [InlineData("5 until LobbyDialog 0")]
        [InlineData("5 until LobbyDialog soon")]
        [InlineData("5 until score")]
        [InlineData("5 until score 1-0")]
        [InlineData("5 until score :1 600")]
        [InlineData("5 until score 1:0 0")]
        public void An_until_line_that_cannot_be_read_is_reported(string line)
        {
            InputScript.Parse(new[] { line }, out List<string> problems);
            Assert.Single(problems);
        }
    }
}
