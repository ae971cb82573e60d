using System.Numerics;
using configs.Constants;
using data.catalogue;
using data.save;
using match;
using platform.engine;
using platform.input;

namespace DomeShot.Bench
{
    /// <summary>
    /// Bytes of whole matches as a player plays them: running at the ball and kicking, punching the bot when it is in
    /// reach, both boosts at the kick-off and the super kick whenever it is charged, from the kick-off countdown to the
    /// end of the match. Two matches are played in one process; the second one is measured, its frames counted per
    /// phase: the kick-off (until the countdown ends), play, goals (until play resumes) and the end (from the final
    /// whistle). Play should allocate nothing; what the other phases allocate is reported, per match.
    /// </summary>
    public sealed class PlayedMatchBench : IBenchmark
    {
        private const float Dt = 1f / 60f;
        private const int MaxFrames = 30000;
        private const int SkipAfterFrames = 300;

        public string Name => "played-match";

        private enum Phase { KickOff, Play, Goal, End }

        public BenchResult Run()
        {
            Played first = PlayMatch();
            Played second = PlayMatch();
            long play = second.Bytes[(int)Phase.Play];
            int playFrames = second.Frames[(int)Phase.Play];
            double playPerFrame = playFrames > 0 ? play / (double)playFrames : double.NaN;
            bool ok = second.Ended && first.Ended && play == 0;
            return new BenchResult(FormattableString.Invariant(
                $"{playPerFrame:0.0} B/frame in {playFrames} frames of play ({second.AllocatingPlayFrames} allocating), kick-off {second.Bytes[0]} B, {second.Goals} goals {second.Bytes[2]} B, end {second.Bytes[3]} B in game and engine; {second.Punches} hits, {second.SuperKicks} super kicks; first match: play {first.Bytes[1]} B, kick-off {first.Bytes[0]} B, goals {first.Bytes[2]} B, end {first.Bytes[3]} B"), ok);
        }

        private sealed class Played
        {
            public readonly long[] Bytes = new long[4];
            public readonly int[] Frames = new int[4];
            public int AllocatingPlayFrames, Goals, Punches, SuperKicks;
            public bool Ended;
        }

        private static Played PlayMatch()
        {
            EngineRuntime runtime = MatchBench.NewMatchRun(() =>
            {
                GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Nob);
                GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Nob, 5);
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            });
            var result = new Played();
            Phase phase = Phase.KickOff;
            bool ended = false, boostsPressed = false;
            int endFrames = 0;
            var subs = new core.eventsystem.Subscriptions()
                .On(GameEvents.GAME_COUNTDOWN_FINISH, () => phase = Phase.Play)
                .On(GameEvents.ON_GOAL, () => { phase = Phase.Goal; result.Goals++; })
                .On(GameEvents.RESUME_AFTER_GOAL, () => phase = Phase.Play)
                .On(GoalControllerEvents.FINAL_WHISTLE, () => phase = Phase.End)
                .On(BackButtonEvents.MATCH_END_EVENT, () => ended = true)
                .On<int>(CombatEvents.DEAL_DAMAGE, _ => result.Punches++)
                .On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER, () => result.SuperKicks++);
            // A big lead may make the opponent leave, which waits for the player: these matches run to the whistle.
            platform.storage.Preferences.SetInt(match_ui.hud.OpponentLeave.CAN_OPEN_OPPONENT_LEAVE, 1);
            MatchFlow.StartSoloMatch();
            BaseGameManager manager = BaseGameManager.Instance;
            for (int frame = 0; !ended && frame < MaxFrames; frame++)
            {
                if (phase == Phase.Play && !boostsPressed)
                {
                    boostsPressed = true;
                    Press(runtime, Key.Alpha1);
                    Press(runtime, Key.Alpha2);
                }
                Keys(manager, frame, phase == Phase.Play);
                if (phase == Phase.End) endFrames++;
                // The finishing move waits for the player's choice: after a while the player waves it away.
                if (phase == Phase.End) Input.State.SetKey(Key.A, endFrames > SkipAfterFrames && (endFrames & 1) == 0);
                // The phase a frame belongs to is the one it starts in, or the one it turns into.
                Phase before = phase;
                long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                long libraryBefore = platform.physics.PhysicsWorld.Current.LibraryBytesAllocated;
                BenchHost.Frame(runtime, Dt);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore
                    - (platform.physics.PhysicsWorld.Current.LibraryBytesAllocated - libraryBefore);
                Phase counted = before == Phase.Play ? phase : before;
                result.Bytes[(int)counted] += bytes;
                result.Frames[(int)counted]++;
                if (counted == Phase.Play && bytes > 0) result.AllocatingPlayFrames++;
            }
            subs.Clear();
            ReleaseAll();
            result.Ended = ended;
            return result;
        }

        // Runs at the ball, kicks it every half second, punches three times a second while the bot's head is in
        // reach and fires the super kick every second (it goes off once it is charged).
        private static void Keys(BaseGameManager manager, int frame, bool playing)
        {
            ReleaseAll();
            if (!playing || manager?.Player == null || manager.Ball == null) return;
            var player = (Player)manager.Player;
            float dx = manager.Ball.Transform.Position.X - player.Transform.Position.X;
            bool inReach = player.CombatController != null && player.CombatController.InMeleeRange;
            if (!inReach && MathF.Abs(dx) > 0.3f) Input.State.SetKey(dx > 0 ? Key.D : Key.A, true);
            Input.State.SetKey(Key.K, inReach ? frame % 20 == 0 : frame % 30 == 0);
            Input.State.SetKey(Key.W, frame % 240 == 120);
            Input.State.SetKey(Key.N, frame % 60 == 30);
        }

        private static void ReleaseAll()
        {
            Input.State.SetKey(Key.A, false);
            Input.State.SetKey(Key.D, false);
            Input.State.SetKey(Key.K, false);
            Input.State.SetKey(Key.W, false);
            Input.State.SetKey(Key.N, false);
        }

        private static void Press(EngineRuntime runtime, Key key)
        {
            Input.State.SetKey(key, true);
            BenchHost.Frame(runtime, Dt);
            Input.State.SetKey(key, false);
            BenchHost.Frame(runtime, Dt);
        }
    }
}
