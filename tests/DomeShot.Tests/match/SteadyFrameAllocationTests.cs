using boosts;
using combat.superkicks.kinds;
using data.catalogue;
using data.save;
using match;
using platform.input;
using platform.physics;

namespace DomeShot.Tests.Match
{
    /// <summary>
    /// A match frame in steady play allocates nothing in the game or the engine: running and kicks, punches that
    /// land, both of the player's boosts and a super kick, round after round. The physics library's own copies are left out, as
    /// the match bench leaves them out.
    /// </summary>
    public class SteadyFrameAllocationTests
    {
        private const int RoundFrames = 240;
        private const float KeepAwayFromBot = 3f;

        [Theory]
        [InlineData(false, false)]
        [InlineData(true, false)]
        [InlineData(true, true)]
        public void Rounds_of_play_allocate_nothing_once_warmed_up(bool punches, bool boostsAndSuperKick)
        {
            using var f = new MatchFixture(beforeScene: _ =>
            {
                GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Nob);
                GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Nob, 5);
            });
            f.StartAndKickOff();
            int hits = 0, rageBalls = 0;
            f.Listen<int>(configs.Constants.CombatEvents.DEAL_DAMAGE, _ => hits++);
            var rage = new Rage();
            rage.AddListeners();
            var player = (Player)f.Player;
            // Without punches the bot waits at the far end: held there, as a match effect holds it.
            if (!punches) f.HoldBotOnceBuilt();

            // The first rounds fill the pools, the lists and the cached waits; the last two are measured.
            for (int round = 0; round < 6; round++) PlayRound(f, player, rage, punches, boostsAndSuperKick);
            int hitsBefore = hits;
            long allocated = ThreadAllocations.OfSteadyStretch(() =>
            {
                rageBalls = 0;
                for (int round = 0; round < 2; round++) rageBalls += PlayRound(f, player, rage, punches, boostsAndSuperKick);
            }, LibraryBytes);
            rage.RemoveListeners();

            if (punches) Assert.True(hits > hitsBefore, $"no punch landed in the measured rounds ({hitsBefore} before, player at {player.Transform.Position.X}, bot at {f.Bot.Transform.Position.X})");
            Assert.Equal(boostsAndSuperKick ? 2 : 0, rageBalls);
            Assert.True(allocated == 0, $"{allocated} bytes allocated in {2 * RoundFrames} steady match frames");
        }

        /// <summary>
        /// The opponent's first lines of a match allocate nothing: the cloud opens, a second line closes and reopens
        /// it, and it shrinks away after its time, all on animations and waits made before play.
        /// </summary>
        [Fact]
        public void Speech_clouds_in_play_allocate_nothing_from_the_first_line_on()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            match_ui.hud.SpeechCloudVisual cloud = platform.engine.GameObject.FindObjectOfType<match_ui.hud.SpeechCloudVisual>();
            Assert.NotNull(cloud);
            // The bot is held at the far end: the frames measured are play without hits, only the cloud is new.
            core.eventsystem.EventManager<bool>.Invoke(configs.Constants.GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
            PlaceAt(f.Bot, 6f);
            RunAndKick(f, RoundFrames);

            bool opened = false, reopened = false;
            int frames = 0;
            long allocated = ThreadAllocations.OfSteadyStretch(() =>
            {
                opened = reopened = false;
                for (frames = 0; frames < 20 * 60 && !(reopened && !cloud.SpeechCloudEnabled()); frames++)
                {
                    // A line while the cloud is closed opens it; one while it is open closes it and opens it again.
                    if (frames == 30 || frames == 90) core.eventsystem.EventManager.Invoke(configs.Constants.SpeechEvents.SHOW_SPEECH_TEXT);
                    opened |= frames > 30 && cloud.SpeechCloudEnabled();
                    reopened |= frames > 90 && cloud.SpeechCloudEnabled();
                    RunAndKick(f, 1, frames);
                }
            }, LibraryBytes);

            Assert.True(opened && reopened, "the speech cloud never opened and reopened");
            Assert.False(cloud.SpeechCloudEnabled(), $"the cloud was still up after {frames} frames");
            Assert.True(allocated == 0, $"{allocated} bytes allocated in {frames} frames of speech clouds");
        }

        /// <summary>
        /// The end of the bot's repeat cooldown allocates nothing even the first time in a match: its decks wake and
        /// their tracking starts on delegates and a receipt made with the controller. Which frame it falls in hangs on
        /// the bot's hits, so steady rounds of play meet it now in their warm-up and now in their measured frames.
        /// </summary>
        [Fact]
        public void The_bots_boosts_waking_after_their_cooldown_allocate_nothing_the_first_time()
        {
            // A first time cannot be played again, so a measure a collection disturbed is taken in a new match.
            long allocated = 0;
            for (int match = 0; match < 3; match++)
            {
                allocated = FirstWakingOfTheBotsBoosts(out bool disturbed);
                if (allocated == 0 || !disturbed) break;
            }
            Assert.True(allocated == 0, $"{allocated} bytes allocated over the bot's boosts waking");
        }

        private static long FirstWakingOfTheBotsBoosts(out bool disturbed)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // The bot is held at the far end: no hits shorten the cooldown, and the frames are play without them.
            core.eventsystem.EventManager<bool>.Invoke(configs.Constants.GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
            PlaceAt(f.Bot, 6f);
            BotRepeatBoost repeat = f.Bot.GetComponent<MagicSpellControllerEnemy>().RepeatBoost;
            int woke = 0;
            repeat.OnBotBoosterReplenishedEvent += () => woke++;
            int frames = 0;
            for (; frames < RoundFrames || (repeat.TimeLeft > 0.5f && frames < 40 * 60); frames++) RunAndKick(f, 1, frames);
            Assert.True(BotRepeatBoost.IsOnCoolDown && woke == 0, $"the bot's repeat cooldown was not counting at frame {frames}");

            int hits = 0;
            f.Listen<int>(configs.Constants.CombatEvents.DEAL_DAMAGE, _ => hits++);
            ThreadAllocations window = ThreadAllocations.Start();
            long libraryBefore = LibraryBytes();
            int limit = frames + 20 * 60;
            for (; woke == 0 && frames < limit; frames++) RunAndKick(f, 1, frames);
            long allocated = window.Bytes - (LibraryBytes() - libraryBefore);
            disturbed = window.Disturbed;

            Assert.True(woke == 1, $"the bot's boosts had not woken by frame {frames}");
            Assert.True(hits == 0, $"{hits} hits landed in the frames measured");
            return allocated;
        }

        /// <summary>
        /// Knock-downs on both sides allocate nothing once each character has fallen and got up once: the fall's
        /// skeleton, its waits and moves, the stars and the get-up are all made before the frames measured.
        /// </summary>
        [Fact]
        public void Punches_that_knock_down_allocate_nothing_after_the_first_falls()
        {
            using var f = new MatchFixture(beforeScene: _ =>
            {
                GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Nob);
                GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Nob, 5);
            });
            f.StartAndKickOff();
            var player = (Player)f.Player;
            int botFalls = 0;
            var botFall = f.Bot.GetComponent<match_ui.effects.characters.FallAnimation>();
            Assert.NotNull(botFall);

            // Until the bot has been knocked down and stood up twice: pools, lists and the fall's skeleton are warm.
            int frames = 0;
            for (bool wasDown = false; botFalls < 2 && frames < 60 * 60; frames++)
            {
                FightFrame(f, player, frames);
                if (botFall.IsFalling && !wasDown) botFalls++;
                wasDown = botFall.IsFalling;
            }
            Assert.True(botFalls == 2, $"the bot fell {botFalls} times in {frames} frames of punching");
            while (botFall.IsFalling) FightFrame(f, player, frames++);

            int measuredFalls = 0;
            long allocated = ThreadAllocations.OfSteadyStretch(() =>
            {
                measuredFalls = 0;
                for (bool wasDown = false, upAgain = false; !upAgain && frames < 120 * 60; frames++)
                {
                    FightFrame(f, player, frames);
                    if (botFall.IsFalling && !wasDown) measuredFalls++;
                    upAgain = measuredFalls > 0 && wasDown && !botFall.IsFalling;
                    wasDown = botFall.IsFalling;
                }
            }, LibraryBytes);

            Assert.True(measuredFalls == 1, $"no knock-down in the frames measured (up to frame {frames})");
            Assert.True(allocated == 0, $"{allocated} bytes allocated over a knock-down and its get-up");
        }

        /// <summary>
        /// The player knocked down by a blow (the bot's knock-out super kicks and blasts raise it) again and again:
        /// once the player has fallen and got up twice, a third knock-down and its get-up allocate nothing, the
        /// fall's waits, moves and stars and the health bar's fall and refill all being made before.
        /// </summary>
        [Fact]
        public void Knock_downs_of_the_player_allocate_nothing_after_the_first_two()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var playerFall = f.Player.GetComponent<match_ui.effects.characters.FallAnimation>();
            Assert.NotNull(playerFall);
            // The bot is held at the far end: the frames are the player's falls and play without hits.
            core.eventsystem.EventManager<bool>.Invoke(configs.Constants.GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
            PlaceAt(f.Bot, 6f);

            int frames = 0;
            for (int round = 0; round < 2; round++) Assert.True(KnockDownAndUp(f, playerFall, ref frames), $"warm-up fall {round + 1} did not end by frame {frames}");

            bool fellAndRose = false;
            long allocated = ThreadAllocations.OfSteadyStretch(() => fellAndRose = KnockDownAndUp(f, playerFall, ref frames), LibraryBytes);

            Assert.True(fellAndRose, $"the measured fall did not end by frame {frames}");
            Assert.True(allocated == 0, $"{allocated} bytes allocated over the player's third knock-down and get-up");
        }

        private static long LibraryBytes() => PhysicsWorld.Current.LibraryBytesAllocated;

        // One blow, then frame after frame until the player has fallen and stood up again and a second has passed.
        private static bool KnockDownAndUp(MatchFixture f, match_ui.effects.characters.FallAnimation fall, ref int frames)
        {
            PlaceAt(f.Player, -1.5f);
            core.eventsystem.EventManager.Invoke(configs.Constants.SuperPunchEvents.PLAYER_FALL_ANIMATION);
            bool fell = false;
            int limit = frames + 20 * 60;
            for (; frames < limit; frames++)
            {
                KeepBallInPlay(f);
                f.Host.Step();
                fell |= fall.IsFalling;
                if (fell && !fall.IsFalling) break;
            }
            for (int i = 0; i < 60; i++, frames++)
            {
                KeepBallInPlay(f);
                f.Host.Step();
            }
            return fell && !fall.IsFalling;
        }

        // The player walks into the bot and punches three times a second; a knock-down throws the bot away, so
        // the two are set face to face again once it stands.
        private static void FightFrame(MatchFixture f, Player player, int frame)
        {
            var botFall = f.Bot.GetComponent<match_ui.effects.characters.FallAnimation>();
            if (!botFall.IsFalling && MathF.Abs(f.Bot.Transform.Position.X - f.Player.Transform.Position.X) > 4f)
            {
                PlaceAt(f.Player, -1.5f);
                PlaceAt(f.Bot, 1.5f);
            }
            f.Host.Input.SetKey(Key.D, !player.CombatController.InMeleeRange);
            f.Host.Input.SetKey(Key.K, frame % 20 == 0);
            KeepBallInPlay(f);
            f.Host.Step();
        }

        // Back and forth a second each way, kicking; the player turns back short of the bot, so no punch lands.
        private static void RunAndKick(MatchFixture f, int frames, int from = 0)
        {
            for (int i = from; i < from + frames; i++)
            {
                bool right = (i / 60) % 2 == 0 && f.Player.Transform.Position.X < f.Bot.Transform.Position.X - KeepAwayFromBot;
                f.Host.Input.SetKey(Key.D, right);
                f.Host.Input.SetKey(Key.A, !right);
                f.Host.Input.SetKey(Key.K, i % 20 == 0);
                KeepBallInPlay(f);
                f.Host.Step();
            }
            f.Host.Input.SetKey(Key.D, false);
            f.Host.Input.SetKey(Key.A, false);
        }

        /// <summary>One round: the boosts and the super kick at its start, then walking at the bot, punching and kicking.</summary>
        private static int PlayRound(MatchFixture f, Player player, Rage rage, bool punches, bool boostsAndSuperKick)
        {
            // Each round starts with the two face to face: the last round's knock-downs threw the bot away.
            PlaceAt(f.Player, -1.5f);
            // Without punches the bot waits at the far end and the player runs back and forth kicking.
            PlaceAt(f.Bot, punches ? 1.5f : 6f);
            int rageBalls = 0;
            if (boostsAndSuperKick)
            {
                rage.Activate(true);
                rageBalls = RageBallOut() ? 1 : 0;
                Press(f, Key.Alpha1);
                Press(f, Key.Alpha2);
            }
            else f.Host.Step(4);
            for (int i = 0; i < RoundFrames - 4; i++)
            {
                bool right = punches ? !player.CombatController.InMeleeRange : (i / 60) % 2 == 0;
                f.Host.Input.SetKey(Key.D, right);
                f.Host.Input.SetKey(Key.A, !punches && !right);
                f.Host.Input.SetKey(Key.K, i % 20 == 0);
                KeepBallInPlay(f);
                f.Host.Step();
            }
            f.Host.Input.SetKey(Key.D, false);
            f.Host.Input.SetKey(Key.A, false);
            return rageBalls;
        }

        // A goal is not a steady frame (the crowd, the speech clouds, the restart): the ball is caught before a gate.
        private static void KeepBallInPlay(MatchFixture f)
        {
            System.Numerics.Vector2 p = f.Ball.Rigidbody.Position;
            if (MathF.Abs(p.X) < 5.5f) return;
            f.Throw(new System.Numerics.Vector2(0f, 3f), System.Numerics.Vector2.Zero);
        }

        // The character's own placing: one caught in a jump's rise gets its gravity back rather than hang there.
        private static void PlaceAt(BasicCharacter character, float x)
        {
            System.Numerics.Vector3 p = character.Transform.Position;
            character.PlaceAt(new System.Numerics.Vector3(x, p.Y, p.Z));
        }

        private static bool RageBallOut() => platform.engine.GameObject.FindObjectOfType<combat.superkicks.objects.RageBall>() != null;

        private static void Press(MatchFixture f, Key key)
        {
            f.Host.Input.SetKey(key, true);
            f.Host.Step();
            f.Host.Input.SetKey(key, false);
            f.Host.Step();
        }
    }
}
