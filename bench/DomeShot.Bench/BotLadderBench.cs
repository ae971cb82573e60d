using System.Diagnostics;
using bots;
using configs.Constants;
using core.eventsystem;
using data.configs;
using match;
using platform.input;

namespace DomeShot.Bench
{
    /// <summary>
    /// The bot's difficulty ladder, played: whole matches started from the lobby's Play at every level against four
    /// scripted players (one who never touches the keys; one who holds right and kicks; a chaser who runs behind
    /// the ball and kicks it forward; a defender who keeps to its goal and clears), several seeds each, each seed's
    /// player starting his kick cadence at a point drawn from the seed. Prints, per level and player, the results,
    /// the goals each way, the own goals of each side and what the bot did: heads, jumps, shots, punches, boosts
    /// cast (and matches in which it cast one it carried) and super kicks; and per level, for each boost the bot
    /// carried, the matches it cast it in. The goals it checks: no own goal by the bot against the idle player and at
    /// most one in ten matches against the others; the idle player never takes a point and concedes at least three;
    /// the chaser wins at least 80 % against the lowest level and at most 20 % against the highest, its share falling
    /// level by level; "hold right and kick" wins something against the lowest level and nothing against the
    /// highest; from Medium up the bot heads in most matches and casts a boost it carries in most matches.
    /// BOT_LADDER_SEEDS, BOT_LADDER_LEVELS and BOT_LADDER_PLAYERS (names) narrow a run;
    /// BOT_LADDER_ROW (Field=value,...) sets fields of the played levels' rows, to weigh a knob without a rebuild;
    /// BOT_LADDER_CAREER=1 plays each level behind the matches a player who meets it has played and won (without it,
    /// every match is a player's second: no super kicks for the bot, no red zone, the early opponents);
    /// each seed waits 0 to 5 frames more in the lobby (its remainder by six), so the matches meet the frames' beat
    /// against the physics steps at every point; BOT_LADDER_PHASE=N (0-5) waits N frames for every seed;
    /// BOT_LADDER_TRACE=1 prints the bot, the ball and the player four times a second and the last five seconds
    /// before each goal into the bot's net, frame by frame, with the bot's touches marked; with
    /// BOT_LADDER_FRAMES=FROM:TO (seconds of each match) also every frame of that stretch, with the bot's body.
    /// </summary>
    public sealed class BotLadderBench : IBenchmark
    {
        public string Name => "bot-ladder";

        private static readonly string[] Players = { "idle", "right+kick", "chaser", "defender" };

        private sealed class Line
        {
            public int Matches, Won, Drawn, Lost, For, Against, OwnByBot, OwnByPlayer;
            public int Heads, Jumps, Shots, Punches, Boosts, SuperKicks, HeadedIn, CastIn, CarriedIn, Unfinished;
            // Per boost the bot carried: the matches it carried it and those it cast it in.
            public readonly SortedDictionary<string, (int Carried, int Cast)> ByBoost = new();
        }

        public BenchResult Run()
        {
            var clock = Stopwatch.StartNew();
            int[] seeds = (Environment.GetEnvironmentVariable("BOT_LADDER_SEEDS") ?? "1,2,3")
                .Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
            string levelFilter = Environment.GetEnvironmentVariable("BOT_LADDER_LEVELS");
            Difficulty[] levels = Enum.GetValues<Difficulty>()
                .Where(l => string.IsNullOrEmpty(levelFilter) || levelFilter.Split(',').Contains(l.ToString())).ToArray();

            string playerFilter = Environment.GetEnvironmentVariable("BOT_LADDER_PLAYERS");
            var table = new Dictionary<(Difficulty, string), Line>();
            foreach (Difficulty level in levels)
            {
                foreach (string player in Players)
                {
                    if (!string.IsNullOrEmpty(playerFilter) && !playerFilter.Split(',').Contains(player))
                    {
                        table[(level, player)] = new Line();
                        continue;
                    }
                    var line = table[(level, player)] = new Line();
                    foreach (int seed in seeds) PlayOne(level, player, seed, line);
                    Console.WriteLine(Format(level, player, line));
                }
                Console.WriteLine(FormatBoosts(level, Players.Select(p => table[(level, p)])));
            }

            var failures = new List<string>();
            Check(table, levels, failures);
            foreach (string f in failures) Console.WriteLine("  goal missed: " + f);
            return new BenchResult(FormattableString.Invariant(
                $"{table.Values.Sum(l => l.Matches)} matches, seeds {string.Join(",", seeds)}, {failures.Count} goals missed, {clock.Elapsed.TotalSeconds:0} s"), failures.Count == 0);
        }

        private static string Format(Difficulty level, string player, Line l) => FormattableString.Invariant(
            $"{"bot-ladder",-12} {level,-9} {player,-10} W{l.Won} D{l.Drawn} L{l.Lost}  goals {l.For}:{l.Against}  own goals bot {l.OwnByBot} player {l.OwnByPlayer}  bot: heads {l.Heads} ({l.HeadedIn} matches) jumps {l.Jumps} shots {l.Shots} punches {l.Punches} boosts {l.Boosts} (cast in {l.CastIn} of {l.CarriedIn} carrying) super kicks {l.SuperKicks}{(l.Unfinished > 0 ? $"  UNFINISHED {l.Unfinished}" : "")}");

        // Which of the boosts it carried the bot cast, over the level's four players: each deck waits for its own
        // moments, and some of them (the player's super kick, his boosts) the scripted players never bring about.
        private static string FormatBoosts(Difficulty level, IEnumerable<Line> lines)
        {
            var total = new SortedDictionary<string, (int Carried, int Cast)>();
            foreach (Line l in lines)
                foreach (var (boost, (carried, cast)) in l.ByBoost)
                {
                    total.TryGetValue(boost, out var sum);
                    total[boost] = (sum.Carried + carried, sum.Cast + cast);
                }
            return FormattableString.Invariant(
                $"{"bot-ladder",-12} {level,-9} boosts:    {string.Join(", ", total.Select(b => $"{b.Key} cast in {b.Value.Cast} of {b.Value.Carried}"))}");
        }

        private static void Check(Dictionary<(Difficulty, string), Line> t, Difficulty[] levels, List<string> failures)
        {
            Difficulty low = levels.Min(), high = levels.Max();
            foreach (Difficulty level in levels)
            {
                Line idle = t[(level, "idle")];
                if (idle.OwnByBot > 0) failures.Add($"{level}: {idle.OwnByBot} own goals by the bot against the idle player");
                if (idle.Won + idle.Drawn > 0) failures.Add($"{level}: the idle player took a point in {idle.Won + idle.Drawn} matches");
                if (idle.Matches > 0 && idle.Against < 3 * idle.Matches) failures.Add($"{level}: the bot scored {idle.Against} against the idle player in {idle.Matches} matches");
                foreach (string p in Players.Skip(1))
                {
                    Line l = t[(level, p)];
                    if (l.OwnByBot * 10 > l.Matches) failures.Add($"{level} {p}: {l.OwnByBot} own goals by the bot in {l.Matches} matches");
                }
                if (level >= Difficulty.Medium)
                {
                    int matches = Players.Sum(p => t[(level, p)].Matches);
                    int headed = Players.Sum(p => t[(level, p)].HeadedIn);
                    int carried = Players.Sum(p => t[(level, p)].CarriedIn);
                    int cast = Players.Sum(p => t[(level, p)].CastIn);
                    if (headed * 2 <= matches) failures.Add($"{level}: the bot headed in {headed} of {matches} matches");
                    if (carried > 0 && cast * 2 <= carried) failures.Add($"{level}: the bot cast a boost in {cast} of {carried} matches it carried one");
                }
            }
            if (levels.Length < 2) return;
            Line chaserLow = t[(low, "chaser")], chaserHigh = t[(high, "chaser")];
            if (chaserLow.Won * 10 < chaserLow.Matches * 8) failures.Add($"the chaser won {chaserLow.Won} of {chaserLow.Matches} against {low}");
            if (chaserHigh.Won * 10 > chaserHigh.Matches * 2) failures.Add($"the chaser won {chaserHigh.Won} of {chaserHigh.Matches} against {high}");
            for (int i = 1; i < levels.Length; i++)
            {
                Line a = t[(levels[i - 1], "chaser")], b = t[(levels[i], "chaser")];
                if (Share(b) > Share(a)) failures.Add($"the chaser did better against {levels[i]} than against {levels[i - 1]}");
            }
            if (t[(low, "right+kick")].Won == 0) failures.Add($"\"hold right and kick\" won nothing against {low}");
            if (t[(high, "right+kick")].Won > 0) failures.Add($"\"hold right and kick\" won {t[(high, "right+kick")].Won} against {high}");
        }

        // Points per match, a win 1 and a draw a half: falls as the bot gets better.
        private static double Share(Line l) => l.Matches == 0 ? 0 : (l.Won + 0.5 * l.Drawn) / l.Matches;

        // BOT_LADDER_ROW=Field=value,Field=value sets fields of the level's row for a run, to weigh one knob
        // without a rebuild; the shipped file stays as it is.
        private static readonly string RowOverride = Environment.GetEnvironmentVariable("BOT_LADDER_ROW");

        private static void OverrideRow(Difficulty level)
        {
            if (string.IsNullOrEmpty(RowOverride)) return;
            DifficultySettings row = BotDifficultiesHandler.BotDifficulties.SettingsList.FirstOrDefault(r => r.BotDifficulty == level);
            if (row == null) return;
            foreach (string pair in RowOverride.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] kv = pair.Split('=');
                System.Reflection.FieldInfo field = typeof(DifficultySettings).GetField(kv[0].Trim())
                    ?? throw new ArgumentException("no field " + kv[0] + " in a bot row");
                field.SetValue(row, Convert.ChangeType(kv[1].Trim(), field.FieldType, System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        private static readonly bool Careers = Environment.GetEnvironmentVariable("BOT_LADDER_CAREER") == "1";

        // Frames are 1/60 s and physics steps 1/50 s: six frames hold five steps, and which frames of a match step
        // follows from the frame it starts on. The headless clock keeps that beat through a whole match, where a
        // window's frames wander across it; one beat played alone favours the bot or the player by tenths of the
        // chaser's share. Each seed starts its matches 0 to 5 frames later (the seed's remainder by six);
        // BOT_LADDER_PHASE=N (0-5) starts them all N frames later.
        private const int Phases = 6;
        private static readonly int? FixedPhase =
            int.TryParse(Environment.GetEnvironmentVariable("BOT_LADDER_PHASE"), out int phase) ? Math.Clamp(phase, 0, Phases - 1) : null;

        private static int LobbyFrames(int seed) => FixedPhase ?? ((seed % Phases) + Phases) % Phases;

        // The matches behind a player who meets the level: the first match is Tutor's, Zero plays until the fifth
        // win, VeryNoob at it, and the streaks move the levels above, matches later. What the lobby gives the bot
        // (its character and its level, its super kicks, the red zone before the goal) follows them.
        private static void Career(Difficulty level)
        {
            (int played, int wins) = level switch
            {
                Difficulty.Tutor => (1, 0),
                Difficulty.Zero => (3, 1),
                Difficulty.VeryNoob => (6, 5),
                _ => (12 + 4 * (int)level, 8 + 2 * (int)level),
            };
            data.save.GetData.SetInt<data.save.PlayerData>(data.save.PlayerDataType.PlayedMatches, played);
            data.save.GetData.Get<data.save.MatchData>().SetIntData(data.save.MatchStatus.Win, wins);
            // Rated already: the lobby's rating offer would stand between Play and the match.
            data.save.GetData.Get<data.save.TempAwardsData>().Rated();
        }

        private static void PlayOne(Difficulty level, string player, int seed, Line line)
        {
            using var run = new LobbyMatch(seed * 7919 + (int)level * 31 + Array.IndexOf(Players, player),
                preferences => preferences.SetInt("Difficulty", (int)level), Careers ? () => Career(level) : null);
            OverrideRow(level);
            if (!run.StartMatch(LobbyFrames(seed))) { line.Unfinished++; return; }
            Ring.Clear();
            BaseGameManager manager = BaseGameManager.Instance;
            var bot = (AIPlayer)manager.AiPlayer;
            int botId = bot.GameObject.GetInstanceID();
            int heads = 0, jumps = 0, shots = 0, punches = 0, boosts = 0, superKicks = 0, ownByBot = 0, ownByPlayer = 0;
            var castKinds = new HashSet<string>();
            bool wasGrounded = true;
            // Frames left in which the ball is the player's after his kick or header: his foot and head reach
            // farther than the bodies' test, and the bot standing by would be blamed for where he sent it.
            int playerStruck = 0, playerTouchFrame = int.MinValue / 2;
            BasicCharacter lastToucher = null;
            // The ball's speed towards the bot's goal (on the right, so its x) as the bot's last touch began and as it
            // ended: the touch is an own goal when it sent the ball in, or on in faster, not when it was going in anyway.
            float towardsGoalBefore = 0f, towardsGoalAfter = 0f;
            bool touching = false;
            string touchContext = "";
            var subs = new Subscriptions()
                // A header, off the header arc or off the skull in the air, is the one of the two characters in the
                // air whose head the ball is at.
                .On(PlayerControlEvents.DOME_SHOT, () => { if (HeaderBy(bot, manager.Player, manager.Ball) == bot) heads++; })
                .On<BasicCharacter>(PlayerControlEvents.HIGH_SHOT, c => { if (c == bot) shots++; else playerStruck = StruckFrames; })
                .On<BasicCharacter>(PlayerControlEvents.LOW_SHOT, c => { if (c == bot) shots++; else playerStruck = StruckFrames; })
                .On<BasicCharacter>(PlayerControlEvents.HEAD_TOUCH, c => { if (c == manager.Player && !c.Grounded) playerStruck = StruckFrames; })
                .On<int>(CombatEvents.DEAL_DAMAGE, id => { if (id == botId) punches++; })
                .On<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, e =>
                {
                    if (e.Item1 != bot || e.Item2 is global::boosts.AccurateShot) return;
                    boosts++;
                    castKinds.Add(e.Item2.GetType().Name);
                })
                .On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY, () => superKicks++)
                .On(ScorePanelEvents.GOAL_LEFT, () =>
                {
                    bool own = lastToucher == bot && towardsGoalAfter > 0f && (towardsGoalBefore <= 0f || towardsGoalAfter > towardsGoalBefore + 1f);
                    if (own) ownByBot++;
                    if (!Trace) return;
                    Console.WriteLine("GOAL_LEFT last " + (lastToucher == bot ? "bot" : "player") + (own ? " OWN" : ""));
                    foreach (string l in Ring) Console.WriteLine(l);
                })
                .On(ScorePanelEvents.GOAL_RIGHT, () =>
                {
                    if (lastToucher == manager.Player) ownByPlayer++;
                    if (!TraceBotGoals) return;
                    Console.WriteLine("GOAL_RIGHT last " + (lastToucher == bot ? "bot" : "player"));
                    foreach (string l in Ring) Console.WriteLine(l);
                });
            string[] carriedKinds = bot.GetComponent<boosts.MagicSpellController>()?.SpellList.Select(s => s.GetType().Name).ToArray()
                ?? Array.Empty<string>();
            bool carried = carriedKinds.Length > 0;
            Action<BaseGameManager, InputState, int> script = player == "idle" ? (_, _, _) => { } : ScriptedPlayers.Named(player);
            // The scripted players' kicks keep a cadence; where in it each seed's player starts is drawn from the
            // seed. Without it a bot that seldom draws a chance plays one match over and over.
            int cadencePhase = new Random(seed).Next(CadencePhases);
            bool whistle = run.PlayToWhistle((m, keys, frame) =>
            {
                script(m, keys, frame + cadencePhase);
                // A ball both characters reach in one frame, the player's header over the bot on its line, is the
                // player's: the bot's body next to it did not decide where it went.
                bool playerTouch = Touches(m.Player, m.Ball) || playerStruck > 0;
                if (playerStruck > 0) playerStruck--;
                if (playerTouch)
                {
                    lastToucher = m.Player;
                    playerTouchFrame = frame;
                    if (Trace) Ring.Enqueue("PTOUCH");
                }
                // A ball stopped dead is being pushed off by a touch of the frame before: the player's, when he was
                // on it then and the bot reaches it only now.
                bool pushedByPlayer = frame - playerTouchFrame <= 2 && m.Ball.Rigidbody.Velocity.Length() < 0.5f;
                bool botTouch = !playerTouch && !pushedByPlayer && !Shoved(m.Player, bot) && Touches(bot, m.Ball);
                if (botTouch)
                {
                    if (lastToucher != bot || !touching) towardsGoalBefore = m.Ball.Rigidbody.Velocity.X;
                    lastToucher = bot;
                    if (Trace) Ring.Enqueue("TOUCH");
                }
                else if (touching)
                {
                    towardsGoalAfter = m.Ball.Rigidbody.Velocity.X;
                    if (Trace && towardsGoalAfter > 6f && towardsGoalAfter > towardsGoalBefore + 4f)
                        Console.WriteLine(FormattableString.Invariant($"BACKTOUCH {towardsGoalBefore:0.0}->{towardsGoalAfter:0.0} {touchContext}"));
                }
                if (botTouch && !touching) touchContext = FormattableString.Invariant($"bot {bot.Transform.Position.X:0.00},{bot.Transform.Position.Y:0.00} vx {bot.Rigidbody.Velocity.X:0.0} vy {bot.Rigidbody.Velocity.Y:0.0} in {bot.HorialAxis} g{(bot.Grounded ? 1 : 0)} {bot.CurrentState?.GetType().Name} {(bot.CurrentState as bots.states.BallPlayingState)?.Zone} ball {m.Ball.Transform.Position.X - bot.Transform.Position.X:0.00},{m.Ball.Transform.Position.Y - bot.Transform.Position.Y:0.00} v {m.Ball.Rigidbody.Velocity.X:0.0},{m.Ball.Rigidbody.Velocity.Y:0.0} pl {m.Player.Transform.Position.X - bot.Transform.Position.X:0.00}");
                touching = botTouch;
                if (Trace) Ring.Enqueue(FormattableString.Invariant($"F {frame / 60f:0.00} bot {bot.Transform.Position.X:0.00},{bot.Transform.Position.Y:0.00} vx {bot.Rigidbody.Velocity.X:0.0} in {bot.HorialAxis} g{(bot.Grounded ? 1 : 0)} {bot.CurrentState?.GetType().Name} {(bot.CurrentState as bots.states.BallPlayingState)?.Zone} ball {m.Ball.Transform.Position.X:0.00},{m.Ball.Transform.Position.Y:0.00} v {m.Ball.Rigidbody.Velocity.X:0.0},{m.Ball.Rigidbody.Velocity.Y:0.0} pl {m.Player.Transform.Position.X:0.00}"));
                if (Ring.Count > 300) Ring.Dequeue();
                if (Trace && frame >= TraceWindow[0] * 60 && frame <= TraceWindow[1] * 60)
                    Console.WriteLine(FormattableString.Invariant($"{Ring.Last()} gravity {bot.Rigidbody.GravityScale:0.00} vy {bot.Rigidbody.Velocity.Y:0.00} blocked {bot.IsBlocked}"));
                if (Trace && frame % 15 == 0) Console.WriteLine(FormattableString.Invariant($"T {frame / 60f:0.00} bot {bot.Transform.Position.X:0.00},{bot.Transform.Position.Y:0.00} g{(bot.Grounded ? 1 : 0)} {bot.CurrentState?.GetType().Name} ball {m.Ball.Transform.Position.X:0.00},{m.Ball.Transform.Position.Y:0.00} pl {m.Player.Transform.Position.X:0.00} score {m.PlayerScore}:{m.EnemyScore} down {(m.Player.CombatController?.IsKnockedDown == true ? 1 : 0)}"));
                if (wasGrounded && !bot.Grounded && bot.Rigidbody.Velocity.Y > 1f) jumps++;
                wasGrounded = bot.Grounded;
            });
            subs.Clear();
            if (!whistle) { line.Unfinished++; return; }
            line.Matches++;
            int mine = manager.PlayerScore, theirs = manager.EnemyScore;
            if (mine > theirs) line.Won++;
            else if (mine == theirs) line.Drawn++;
            else line.Lost++;
            line.For += mine;
            line.Against += theirs;
            line.OwnByBot += ownByBot;
            line.OwnByPlayer += ownByPlayer;
            line.Heads += heads;
            line.Jumps += jumps;
            line.Shots += shots;
            line.Punches += punches;
            line.Boosts += boosts;
            line.SuperKicks += superKicks;
            if (heads > 0) line.HeadedIn++;
            if (carried) line.CarriedIn++;
            if (carried && boosts > 0) line.CastIn++;
            foreach (string kind in carriedKinds.Distinct())
            {
                line.ByBoost.TryGetValue(kind, out var seen);
                line.ByBoost[kind] = (seen.Carried + 1, seen.Cast + (castKinds.Contains(kind) ? 1 : 0));
            }
            if (Trace && carried)
                Console.WriteLine($"BOOSTS {level} {player} seed {seed}: {string.Join(",", carriedKinds)} cast {boosts}");
        }

        private const int StruckFrames = 3;
        private const int CadencePhases = 60;
        private static readonly Queue<string> Ring = new();
        private static readonly bool Trace = Environment.GetEnvironmentVariable("BOT_LADDER_TRACE") == "1";
        private static readonly bool TraceBotGoals = Trace && Environment.GetEnvironmentVariable("BOT_LADDER_TRACE_BOT_GOALS") == "1";
        private static readonly float[] TraceWindow = (Environment.GetEnvironmentVariable("BOT_LADDER_FRAMES") ?? "-2:-1")
            .Split(':', 2).Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

        private static BasicCharacter HeaderBy(BasicCharacter bot, BasicCharacter player, Ball ball)
        {
            float botReach = HeadReach(bot, ball), playerReach = HeadReach(player, ball);
            if (botReach < playerReach && botReach < HeaderReach) return bot;
            return playerReach < HeaderReach ? player : null;
        }

        // The ball's centre from the head's, for a character in the air; a header puts it at the skull's edge.
        private const float HeaderReach = 1.2f;

        private static float HeadReach(BasicCharacter c, Ball ball)
        {
            if (c == null || c.Grounded || c.HeadArcs.Count == 0) return float.MaxValue;
            System.Numerics.Vector3 h = c.HeadArcs[0].Transform.Position, b = ball.Transform.Position;
            return System.Numerics.Vector2.Distance(new(h.X, h.Y), new(b.X, b.Y));
        }

        // The last touch is read off the bodies, frame by frame: the ball's own record ignores a touch that comes
        // soon after another, which hides a rebound off the other character.
        private static bool Touches(BasicCharacter c, Ball ball)
        {
            System.Numerics.Vector3 p = c.Transform.Position, b = ball.Transform.Position;
            const float reach = 0.45f + MatchScene.BallRadius + 0.05f;
            return MathF.Abs(b.X - p.X) < reach && b.Y > p.Y - MatchScene.BallRadius && b.Y < p.Y + 2.05f + MatchScene.BallRadius;
        }

        // The player running into the bot from in front pushes it back (the slower of the two gives way): a ball it
        // is pushed onto is his doing, not the bot's.
        private static bool Shoved(BasicCharacter player, BasicCharacter bot)
        {
            float ahead = bot.Transform.Position.X - player.Transform.Position.X;
            return ahead > 0f && ahead < ShoveReach && player.Rigidbody.Velocity.X > 1f
                && MathF.Abs(player.Transform.Position.Y - bot.Transform.Position.Y) < 2f;
        }

        private const float ShoveReach = 2f;

    }
}
