using System.Diagnostics;
using System.Numerics;
using combat.fatality;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using match;
using platform.engine;
using platform.input;
using platform.storage;
using platform.ui;
using results.debriefing;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Bench
{
    /// <summary>
    /// Plays 200 matches as a returning player meets them: Play tapped in the lobby, the opponent search, the match
    /// played with the keys, the finishing move played or waved away (or the bot's after a loss), the debriefing left
    /// by its Lobby button and what the lobby opens after a match closed, until the lobby is idle again. All 200 are
    /// played in one booted run, as one long session: a match that leaves something behind adds up there, where a
    /// fresh run per match would hide it. Reports how many matches came back to the lobby, their average frames and
    /// the managed memory alive after each block of 20. Goal: every match back, under 16 MB of growth from the first
    /// block to the last.
    /// </summary>
    public sealed class SoakBench : IBenchmark
    {
        private const float Dt = HeadlessBoot.Dt;
        private const int Matches = 200;
        private const int Block = 20;
        private const int MaxFramesPerMatch = 20000;
        private const double Mb = 1024.0 * 1024.0;

        /// <summary>Growth from the first block to the last that still counts as flat.</summary>
        private const long FlatBytes = 16L * 1024 * 1024;

        public string Name => "soak";

        private sealed class Tally
        {
            public int Finished, Won, Drawn, Lost, Left, Bombs;
            public long Frames;
            public readonly SortedDictionary<string, int> Closed = new();
        }

        public BenchResult Run()
        {
            var clock = Stopwatch.StartNew();
            string folder = Path.Combine(Path.GetTempPath(), "domeshot-bench-soak-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            EngineRuntime runtime = Boot(folder);
            var tally = new Tally();
            var alive = new List<long>();
            for (int m = 1; m <= Matches; m++)
            {
                new Match(runtime, m, tally).Play();
                if (m % Block != 0) continue;
                alive.Add(LiveBytes());
                Console.WriteLine(FormattableString.Invariant(
                    $"{Name,-12} {m}/{Matches}: {tally.Finished} back in the lobby, {alive[^1] / Mb:0.0} MB alive, {clock.Elapsed.TotalSeconds:0} s"));
            }
            runtime.Quit();
            try { Directory.Delete(folder, true); } catch (IOException) { }

            long growth = alive[^1] - alive[0];
            bool ok = tally.Finished == Matches && growth < FlatBytes;
            string blocks = string.Join(", ", alive.Select(b => FormattableString.Invariant($"{b / Mb:0.0}")));
            string closed = string.Join(", ", tally.Closed.Select(c => $"{c.Key} {c.Value}"));
            return new BenchResult(FormattableString.Invariant(
                $"{tally.Finished} of {Matches} matches back in the lobby, {tally.Frames / (double)Math.Max(1, tally.Finished):0} frames each ({tally.Won} won, {tally.Drawn} drawn, {tally.Lost} lost, {tally.Left} given up by the bot; {tally.Bombs} bombs played; closed: {closed}); live MB after each {Block}: {blocks}; growth {growth / Mb:0.0} MB (goal under {FlatBytes / (1024 * 1024)} MB); {clock.Elapsed.TotalSeconds:0} s"), ok);
        }

        private static EngineRuntime Boot(string folder) => HeadlessBoot.PastTheLessons(new InMemoryPreferencesStore(), folder);

        private static long LiveBytes()
        {
            for (int i = 0; i < 3; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            return GC.GetTotalMemory(true);
        }

        /// <summary>One match from the lobby back to the lobby, played as a player would, each a little differently.</summary>
        private sealed class Match
        {
            // A dialog is looked at this long before the player taps its way out; the glory road is given the time
            // to scroll to a reward due and open it.
            private const int ReadFrames = 90;
            private const int RoadFrames = 600;
            private const int IdleFrames = 60;
            private const int SearchWait = 30;
            // Released every frame of play: one array, not one a frame, in a bench that weighs what stays alive.
            private static readonly Key[] PlayedKeys = { Key.A, Key.D, Key.K, Key.W, Key.Enter };

            private readonly EngineRuntime runtime;
            private readonly int index;
            private readonly Tally tally;
            private readonly InputState input;
            private int frame;

            public Match(EngineRuntime runtime, int index, Tally tally)
            {
                this.runtime = runtime;
                this.index = index;
                this.tally = tally;
                input = runtime.Get<InputState>();
            }

            public void Play()
            {
                // Play; a tap the lobby did not take (a window coming up at that moment) is tried again.
                int routinesDone = LobbyDialog.AfterMatchRoutinesDone;
                while (Shown<bots.find_opponent.FindOpponentDialog>() == null)
                {
                    if (!UntilIdleLobby()) { Fail("the lobby was not idle for Play"); return; }
                    Tap(HeadlessBoot.OpenLobby().MainButton);
                    for (int wait = 0; wait < SearchWait && Shown<bots.find_opponent.FindOpponentDialog>() == null; wait++) Step();
                }

                // The search and the match, until the debriefing shows.
                bool whistle = false;
                int afterWhistle = 0;
                var subs = new Subscriptions().On(GoalControllerEvents.FINAL_WHISTLE, () => whistle = true);
                DebriefingDialog debriefing = null;
                try
                {
                    while (frame < MaxFramesPerMatch && (debriefing = Shown<DebriefingDialog>()) == null)
                    {
                        ReleaseKeys();
                        // A big lead may make the bot give up: the player confirms its leaving and the match ends.
                        Button confirm = Usable(BaseGameManager.Instance?.UIManager?.OpponentLeftWindow?._opponentLeftConfirmation);
                        if (confirm != null)
                        {
                            tally.Left++;
                            Tap(confirm);
                            continue;
                        }
                        if (!whistle) Run();
                        else if (afterWhistle++ == 0) Score();
                        else FinishingMove(afterWhistle);
                        Step();
                    }
                }
                finally
                {
                    subs.Clear();
                    ReleaseKeys();
                }
                if (debriefing == null) { Fail(whistle ? "no debriefing after the whistle" : "no end of the match"); return; }

                // The rewards are read a while, then the player leaves by the Lobby button.
                for (int read = 0; frame < MaxFramesPerMatch && Shown<DebriefingDialog>() != null; read++)
                {
                    if (read > ReadFrames + index % 4 * 45 && debriefing.MainButton.IsInteractable()) Tap(debriefing.MainButton);
                    else Step();
                }
                while (frame < MaxFramesPerMatch && LobbyDialog.AfterMatchRoutinesDone == routinesDone) Step();
                if (!UntilIdleLobby()) { Fail("the lobby did not come back"); return; }
                tally.Finished++;
                tally.Frames += frame;
            }

            // Runs at the ball and kicks it; how close it comes and how often it kicks changes from match to match.
            private void Run()
            {
                BaseGameManager manager = BaseGameManager.Instance;
                if (manager?.Player == null || manager.Ball == null) return;
                float dx = manager.Ball.Transform.Position.X - manager.Player.Transform.Position.X;
                if (MathF.Abs(dx) > 0.3f + index % 3 * 0.2f) input.SetKey(dx > 0 ? Key.D : Key.A, true);
                input.SetKey(Key.K, (frame + index) % (24 + index % 5 * 6) == 0);
                input.SetKey(Key.W, (frame + index * 13) % 240 == 120);
            }

            private void Score()
            {
                BaseGameManager manager = BaseGameManager.Instance;
                if (manager == null) return;
                if (manager.PlayerScore > manager.EnemyScore) tally.Won++;
                else if (manager.PlayerScore < manager.EnemyScore) tally.Lost++;
                else tally.Drawn++;
            }

            // A won match's finishing move: once it has stood a while the player orders the bomb (Enter) one match
            // in three and waves it away (A) in the others; out of points, the bomb's ad offer is closed. After a
            // loss the bot's move plays by itself.
            private void FinishingMove(int afterWhistle)
            {
                if (afterWhistle < 150 + index % 4 * 40 || (afterWhistle & 1) == 1) return;
                FatalityManager fatality = GameObject.FindObjectOfType<FatalityManager>();
                if (fatality == null || fatality.ButtonClicked) return;
                Button adClose = Usable(fatality._adsRewardFatalityPointsCore?._closeButton);
                if (adClose != null) Tap(adClose);
                else if (index % 3 == 0 && Usable(fatality._fatalityButton) != null) OrderBomb(fatality);
                else input.SetKey(FatalityManager.SkipKey, true);
            }

            private void OrderBomb(FatalityManager fatality)
            {
                input.SetKey(FatalityManager.OrderKey, true);
                Step();
                input.SetKey(FatalityManager.OrderKey, false);
                if (fatality.ButtonClicked) tally.Bombs++;
            }

            private void ReleaseKeys()
            {
                foreach (Key key in PlayedKeys) input.SetKey(key, false);
            }

            // The lobby on top with Play live for a second. A dialog over it (the glory road with its rewards, the
            // streak's window, the rating request...) is left by the player's way out once it has been open a while.
            private bool UntilIdleLobby()
            {
                int idle = 0, open = 0;
                BaseDialog last = null;
                while (frame < MaxFramesPerMatch)
                {
                    BaseDialog top = TopDialog();
                    LobbyDialog lobby = HeadlessBoot.OpenLobby();
                    bool ready = top is LobbyDialog && lobby != null && core.loader.LoadDataSystem.AllAssetsLoaded
                        && !LobbyDialog.IsLobbyDialogBusy && lobby.MainButton.IsInteractable();
                    idle = ready ? idle + 1 : 0;
                    if (idle >= IdleFrames) return true;
                    open = top == last && top?.State == DialogState.Open ? open + 1 : 0;
                    last = top;
                    int look = top is gloryRoad.GloryRoadDialog ? RoadFrames : ReadFrames;
                    if (top is not null and not LobbyDialog && open >= look && WayOut(top) is { } button)
                    {
                        tally.Closed[top.Name] = tally.Closed.GetValueOrDefault(top.Name) + 1;
                        Tap(button);
                        open = 0;
                        continue;
                    }
                    Step();
                }
                return false;
            }

            // How a player leaves a dialog without buying anything: its close button, or its OK when it has none
            // (a reward's Continue, a box's tap); the streak-loss window's decline.
            private static Button WayOut(BaseDialog dialog) => dialog is results.win_streak.WinStreakDialog { _isLose: true } streak
                ? Usable(streak._skipButton)
                : Usable(dialog.closeButton) ?? Usable(dialog.MainButton);

            private static Button Usable(Button button) =>
                button != null && button.GameObject.ActiveInHierarchy && button.IsInteractable() ? button : null;

            private static BaseDialog TopDialog()
            {
                DialogManager manager = DialogManager.Instance;
                if (manager == null) return null;
                for (int i = manager.ShownItems.Count - 1; i >= 0; i--)
                {
                    BaseDialog dialog = manager.ShownItems[i].Dialog;
                    if (dialog != null && dialog.GameObject.ActiveInHierarchy) return dialog;
                }
                return null;
            }

            private static T Shown<T>() where T : BaseDialog => DialogManager.Instance?.FindShown<T>();

            private void Fail(string why)
            {
                DialogManager manager = DialogManager.Instance;
                string shown = manager == null ? "none" : string.Join(", ", manager.ShownItems.Select(i => $"{i.Dialog?.Name} ({i.Dialog?.State})"));
                Console.WriteLine($"  match {index}: {why} after {frame} frames; scene {runtime.Scenes.ActiveScene?.Name}, dialogs: {shown}");
            }

            /// <summary>Presses and releases the button in the middle of its rectangle, as a player's tap.</summary>
            private void Tap(Button button)
            {
                Vector2 centre = ((RectTransform)button.Transform).WindowRect.Center;
                input.SetPointer(0, centre, true);
                Step();
                input.SetPointer(0, centre, false);
                Step();
            }

            private void Step()
            {
                BenchHost.Frame(runtime, Dt);
                frame++;
            }
        }
    }
}
