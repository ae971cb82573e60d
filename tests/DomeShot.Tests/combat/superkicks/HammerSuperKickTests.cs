/*
 * Plays the hammer super kick in complete matches and follows it from the wind-up through the
 * throw or close-range blow to the return into the hand. Kickoff gives both sides the same skin,
 * records the events that tests count later, and places the two characters. Tests then call Fire,
 * wait for WindUp and watch the side's HarlyPunchController, whose IsTakenFromPool tells whether a
 * hammer is out. Hits are read from the fall events and the hand from the picture in the
 * character's hammer slot, so each outcome is judged by its visible result.
 */
using System.Numerics;
using combat.superkicks;
using combat.superkicks.objects.hammer;
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using DomeShot.Tests.Match;
using match;
using match.visuals;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The hammer in real matches: the wind-up, the close-range blow, the flight, what it meets and its way back to the hand.</summary>
    public class HammerSuperKickTests
    {
        private const string HARLY_ASSET = "superkick/harly";

        /// <summary>
        /// The default places leave 12 units between the characters, enough for a real throw. Tests
        /// of the close-range blow or of objects on the way pass their own positions.
        /// </summary>
        private static MatchFixture Kickoff(float playerX = -6f, float botX = 6f)
        {
            var f = new MatchFixture(beforeScene: _ =>
            {
                GameRewards rewards = GameRewards.LoadBuiltIn();
                rewards.Initialize();
                Game.SetGameRewards(rewards);
            });
            // The skins are looked up after the fixture has installed the rewards and set before
            // the kick-off, so both characters come onto the pitch with a hammer in hand.
            SkinSet harly = Game.Rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)CharacterNames.Harly);
            Game.CurrentSkinSet = harly;
            Game.SetAiSkin(harly);
            // Count reads only events named here, so an event that a test wants to count has to be
            // added to this list. Recording starts before the kick-off.
            f.Record(SuperPunchEvents.ENEMY_FALL_ANIMATION, SuperPunchEvents.PLAYER_FALL_ANIMATION, SuperPunchEvents.DESTROY_HAMMER_OBJ,
                SuperPunchEvents.RETURN_HAMMER_OBJ, SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, SuperSpellSoundEvent.HUMMER_THROW,
                UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER, BoostEvents.DISABLE_ACCURATE_SHOT, SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE);
            f.StartAndKickOff();
            f.HoldBot();
            Place(f, playerX, botX);
            return f;
        }

        /// <summary>
        /// Keeps each character's height and clears its speed, so leftover movement does not shift
        /// the distances. The closing step lets the physics take over the new positions.
        /// </summary>
        private static void Place(MatchFixture f, float playerX, float botX)
        {
            f.Player.Transform.Position = new Vector3(playerX, f.Player.Transform.Position.Y, 0f);
            f.Bot.Transform.Position = new Vector3(botX, f.Bot.Transform.Position.Y, 0f);
            f.Player.Rigidbody.Velocity = Vector2.Zero;
            f.Bot.Rigidbody.Velocity = Vector2.Zero;
            f.Host.Step();
        }

        /// <summary>
        /// The search includes inactive objects, because a rig waiting in the pool must be found
        /// too. Single throws unless exactly one rig belongs to the side.
        /// </summary>
        private static HarlyPunchController Rig(bool isPlayer) =>
            GameObject.FindObjectsOfType<HarlyPunchController>(true).Single(r => r.IsPlayer() == isPlayer);

        /// <summary>
        /// Reads the attachment in the hammer slot of the character's skeleton: null means an empty
        /// hand, a name means that the hammer is held.
        /// </summary>
        private static string HandPicture(BasicCharacter c) =>
            c.GetComponent<CharacterLook>()._skeleton.Skeleton.FindSlot(SuperPunchController.HAMMER_SLOT).AttachmentName;

        private static platform.render.ParticleEmitter Dust(BasicCharacter c) =>
            c.GetComponent<match_ui.effects.characters.FallAnimation>()._dustFromHammer;

        private static void Fire(bool isPlayer) => SuperKickAssets.Find(HARLY_ASSET).Activate(isPlayer);

        /// <summary>
        /// The time from firing to the throw is the sum of the two delays. Tests add 0.02 seconds,
        /// a little over one frame at 60 per second, to land just after it.
        /// </summary>
        private static float WindUp => HammerValues.Current.HammerSpawnDelay + SuperPunchController.THROW_DELAY;

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_thrown_hammer_leaves_the_hand_flies_from_the_throwers_side_fells_the_opponent_and_comes_back_to_the_hand(bool isPlayer)
        {
            using var f = Kickoff();
            BasicCharacter thrower = isPlayer ? f.Player : f.Bot;
            string picture = HandPicture(thrower);
            Assert.NotNull(picture);
            Assert.IsType<combat.superkicks.kinds.Hammer>(SuperKickAssets.Find(HARLY_ASSET));

            Fire(isPlayer);
            f.Host.Step();
            // One frame after firing, the hand is already empty although the rig comes out only
            // after the wind-up.
            Assert.Null(HandPicture(thrower));
            Assert.Equal(1, f.Count(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION));
            f.Host.Advance(WindUp + 0.02f);
            HarlyPunchController rig = Rig(isPlayer);
            Assert.True(rig.IsTakenFromPool);
            Assert.False(Rig(!isPlayer).IsTakenFromPool);
            // Two throw sounds are expected by this moment for a single throw.
            Assert.Equal(2, f.Count(SuperSpellSoundEvent.HUMMER_THROW));

            // It starts at the thrower, offset toward the opponent (mirrored for the bot), and flies on toward it.
            HammerValues v = HammerValues.Current;
            // Mirrors the expected values: the player throws toward positive X and the bot toward
            // negative X, so a single formula covers both.
            float side = isPlayer ? 1f : -1f;
            Vector3 start = rig._hammerMovePosition.StartTransform.Position;
            Assert.Equal(thrower.Transform.LocalPosition.X + side * v.DefaultHammerStartX, start.X, 3);
            Assert.Equal(thrower.Transform.LocalPosition.Y + v.DefaultHammerStartY, start.Y, 3);
            // The player's hammer is turned half way round the Y axis, the bot's keeps its own
            // orientation.
            Assert.Equal(isPlayer ? new Vector3(0f, 180f, 0f) : Vector3.Zero, rig._hammer.Transform.LocalEulerAngles);
            float x0 = rig._hammer.Transform.Position.X;
            f.Host.Advance(0.1f);
            // Over 0.5 units in a tenth of a second means more than 5 units per second, so slow
            // drift would not pass.
            Assert.True(side * (rig._hammer.Transform.Position.X - x0) > 0.5f, "the hammer flies toward the opponent");

            f.Host.StepUntil(() => !rig.IsTakenFromPool, 120);
            // The blow raises dust round the one it fells, none round the thrower.
            BasicCharacter hit = isPlayer ? f.Bot : f.Player;
            Assert.True(Dust(hit).ParticleCount > 0, "no dust where the hammer struck");
            Assert.Equal(0, Dust(thrower).ParticleCount);
            Assert.Equal(1, f.Count(isPlayer ? SuperPunchEvents.ENEMY_FALL_ANIMATION : SuperPunchEvents.PLAYER_FALL_ANIMATION));
            // The thrower's own fall event is counted as well, since a mix-up of sides would
            // otherwise go unseen.
            Assert.Equal(0, f.Count(isPlayer ? SuperPunchEvents.PLAYER_FALL_ANIMATION : SuperPunchEvents.ENEMY_FALL_ANIMATION));
            Assert.Equal(1, f.Count(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE));
            Assert.Equal(picture, HandPicture(thrower));
        }

        /// <summary>
        /// The rows sit on the limits: 1.3 and 0.5 still give the default hammer, 1.31 gives the
        /// big one and 0.49 the small one.
        /// </summary>
        [Theory]
        [InlineData(true, 1.31f, "big")]
        [InlineData(true, 1.3f, "default")]
        [InlineData(true, 0.5f, "default")]
        [InlineData(true, 0.49f, "small")]
        [InlineData(false, 1.31f, "big")]
        [InlineData(false, 0.49f, "small")]
        public void The_throwers_size_picks_the_hammer_and_its_start_height(bool isPlayer, float size, string hammer)
        {
            using var f = Kickoff();
            BasicCharacter thrower = isPlayer ? f.Player : f.Bot;
            Vector3 scale = thrower.Transform.LocalScale;
            // Only the Y scale changes, so the choice of hammer must come from the thrower's
            // height. SetStartPosition is then called directly and no throw is needed.
            thrower.Transform.LocalScale = new Vector3(scale.X, size, scale.Z);
            HarlyPunchController rig = Rig(isPlayer);
            rig.SetStartPosition();

            // The default size comes from the rig's own starting scale with a Z of 0, while the
            // big and small sizes come from the values of the throwing side.
            HammerStartValues values = HammerValues.Current.StartValues(isPlayer);
            (Vector3 expectedSize, Vector3 offset) = hammer switch
            {
                "big" => (values.BigHammerSize, values.BigHammerStartPosition),
                "small" => (values.SmallHammerSize, values.SmallHammerStartPosition),
                _ => (new Vector3(rig._hammerStartScale, 0f), values.DefaultHammerStartPosition),
            };
            Assert.Equal(expectedSize, rig._hammer.Transform.LocalScale);
            Vector3 start = rig._hammerMovePosition.StartTransform.Position;
            Assert.Equal(thrower.Transform.LocalPosition.X + offset.X, start.X, 3);
            Assert.Equal(thrower.Transform.LocalPosition.Y + offset.Y, start.Y, 3);
            // The offset has to point toward the opponent: positive for the player, negative for
            // the bot.
            Assert.Equal(isPlayer, offset.X > 0f);
        }

        /// <summary>
        /// At 1.4 units apart the blow lands without a flight. A shield or impregnability on the
        /// target, or a stun on the thrower, prevents the fall.
        /// </summary>
        [Theory]
        [InlineData(true, "", true)]
        [InlineData(false, "", true)]
        [InlineData(true, "shield", false)]
        [InlineData(true, "impregnable", false)]
        [InlineData(true, "stunned", false)]
        [InlineData(false, "shield", false)]
        public void Close_together_the_opponent_falls_after_the_wind_up_without_a_hammer_and_the_hand_stays_empty(bool isPlayer, string guard, bool falls)
        {
            using var f = Kickoff(-0.7f, 0.7f);
            BasicCharacter thrower = isPlayer ? f.Player : f.Bot, target = isPlayer ? f.Bot : f.Player;
            if (guard == "shield") target.IsShield = true;
            if (guard == "impregnable") target.CombatController.SetImpregnability(true);

            Fire(isPlayer);
            if (guard == "stunned")
            {
                f.Host.Advance(0.2f);
                // The stun comes 0.2 seconds into the wind-up. The true names the player's side,
                // which fits because the stunned row has the player throwing.
                EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            }
            f.Host.Advance(WindUp + 0.1f);
            string fall = isPlayer ? SuperPunchEvents.ENEMY_FALL_ANIMATION : SuperPunchEvents.PLAYER_FALL_ANIMATION;
            Assert.Equal(falls ? 1 : 0, f.Count(fall));
            // Neither rig may have left the pool, which separates this blow from a very short
            // throw.
            Assert.False(Rig(true).IsTakenFromPool);
            Assert.False(Rig(false).IsTakenFromPool);
            f.Host.Advance(2f);
            // The hand is still empty two seconds later, because it is refilled by a rig's return
            // and no rig went out.
            Assert.Null(HandPicture(thrower));

            // The next goal takes back every rig, and that return puts the hammer in the hand again.
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            // Raising the event for both sides refills the hand even though no hammer had been
            // thrown.
            Assert.NotNull(HandPicture(thrower));
        }

        [Fact]
        public void A_stun_during_the_wind_up_cancels_the_throw()
        {
            using var f = Kickoff();
            Fire(true);
            f.Host.Advance(0.2f);
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            // Waits 1.5 seconds beyond the wind-up, so that a throw that was merely delayed would
            // have shown itself through the rig or a fall.
            f.Host.Advance(WindUp + 1.5f);
            Assert.False(Rig(true).IsTakenFromPool);
            Assert.Equal(0, f.Count(SuperPunchEvents.ENEMY_FALL_ANIMATION));
        }

        /// <summary>
        /// Only the obstacle tag both fells the bot and stops the hammer. The right point and the
        /// shield stop it without a fall, the goalkeeper is switched off while the hammer flies on,
        /// and the last three leave it untouched.
        /// </summary>
        public static IEnumerable<object[]> Contacts() => new[]
        {
            // tag met on the way, the bot falls, the hammer stops there, the bot's goalkeeper switched off
            new object[] { TagConstants.StadiumTags.OBSTACLE, true, true, false },
            new object[] { TagConstants.StadiumTags.RIGHT_POINT, false, true, false },
            new object[] { TagConstants.CharacterTags.SHIELD, false, true, false },
            new object[] { TagConstants.CharacterTags.AI_GOALKEEPER, false, false, true },
            new object[] { TagConstants.StadiumTags.LEFT_POINT, false, false, false },
            new object[] { TagConstants.StadiumTags.PLAYER_OBSTACLE, false, false, false },
            new object[] { TagConstants.StadiumTags.GROUND_TAG, false, false, false },
        };

        [Theory]
        [MemberData(nameof(Contacts))]
        public void What_the_players_hammer_meets_decides_what_happens(string tag, bool botFalls, bool stops, bool goalkeeperOff)
        {
            // The bot stands at 7 and the probe at 0, so the hammer meets the probe long before it
            // can reach the bot.
            using var f = Kickoff(-7f, 7f);
            Fire(true);
            f.Host.Advance(WindUp + 0.02f);
            HarlyPunchController rig = Rig(true);
            Vector3 at = rig._hammer.Transform.Position;
            // The probe is a trigger at the hammer's own height, on the stadium layer, and only
            // its tag differs between rows. The outcome can therefore be put down to the tag.
            var probe = new GameObject("Probe") { Tag = tag, Layer = LayerConstants.Environment.STADIUM };
            probe.Transform.Position = new Vector3(0f, at.Y, 0f);
            probe.AddComponent<BoxCollider2D>().IsTrigger = true;

            // Ends when the rig is back or the hammer has passed 1.5. Stopping there keeps the
            // bot's own body from adding a fall to the count.
            f.Host.StepUntil(() => !rig.IsTakenFromPool || rig._hammer.Transform.Position.X > 1.5f, 120);
            Assert.Equal(stops, !rig.IsTakenFromPool);
            Assert.Equal(botFalls ? 1 : 0, f.Count(SuperPunchEvents.ENEMY_FALL_ANIMATION));
            Assert.Equal(goalkeeperOff ? 1 : 0, f.Count(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER));
            Assert.Equal(stops ? 1 : 0, f.Count(SuperPunchEvents.RETURN_HAMMER_OBJ));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_hammer_that_meets_the_ball_first_bats_it_away_and_still_reaches_the_opponent(bool isPlayer)
        {
            using var f = Kickoff(-7f, 7f);
            Fire(isPlayer);
            f.Host.Advance(WindUp + 0.02f);
            HarlyPunchController rig = Rig(isPlayer);
            // The ball waits at rest at X = 0 and at the hammer's height, so the speed measured
            // after the contact comes from the blow.
            f.Throw(new Vector2(0f, rig._hammer.Transform.Position.Y), Vector2.Zero);
            // DISABLE_ACCURATE_SHOT serves as the sign that the hammer has met the ball. One
            // further step lets the new velocity take effect before it is read.
            f.Host.StepUntil(() => f.Count(BoostEvents.DISABLE_ACCURATE_SHOT) > 0, 120);
            f.Host.Step();
            Vector2 v = f.Ball.Rigidbody.Velocity;
            Assert.True((isPlayer ? v.X : -v.X) > 3f, $"the ball flies on away from the thrower: {v}");
            Assert.True(v.Y > 1f, $"the ball is batted up: {v}");
            f.Host.StepUntil(() => !rig.IsTakenFromPool, 120);
            // The fall is counted after the rig is back, which shows that the ball did not end the
            // flight.
            Assert.Equal(1, f.Count(isPlayer ? SuperPunchEvents.ENEMY_FALL_ANIMATION : SuperPunchEvents.PLAYER_FALL_ANIMATION));
        }

        [Fact]
        public void A_hammer_that_touches_nothing_goes_back_0_4_s_after_it_arrives_and_the_thrower_holds_it_again()
        {
            using var f = Kickoff(-7f, 7f);
            // The bot stands out of the hammer's way.
            f.Bot.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject.Tag == TagConstants.StadiumTags.OBSTACLE).ToList().ForEach(c => c.Enabled = false);
            string picture = HandPicture(f.Player);
            Fire(true);
            f.Host.Advance(WindUp + 0.02f);
            HarlyPunchController rig = Rig(true);
            float flight = rig.FlightSeconds;
            // The small margin of 0.001 absorbs rounding in the last position. Counting frames
            // starts only after arrival, so the flight time is not part of the measured delay.
            f.Host.StepUntil(() => rig._hammer.Transform.Position.X >= HammerValues.Current.EndX - 0.001f, 200);
            int frames = 0;
            // The limit of 120 frames keeps a hammer that fails to return from looping forever;
            // the range check below would then fail.
            for (; rig.IsTakenFromPool && frames < 120; frames++) f.Host.Step();
            // The margin of 0.04 seconds is a little over two frames at 60 per second, which
            // allows for the frame in which arrival is noticed.
            Assert.InRange(frames * TestHost.FrameSeconds, HarlyPunchController.RETURN_DELAY - 0.04f, HarlyPunchController.RETURN_DELAY + 0.04f);
            Assert.InRange(flight, 0.5f, 1.2f);
            Assert.Equal(0, f.Count(SuperPunchEvents.ENEMY_FALL_ANIMATION));
            Assert.Equal(picture, HandPicture(f.Player));
        }

        /// <summary>
        /// The obstacle colliders of the bot are switched off, so a return or a fall cannot come
        /// from hitting its body.
        /// </summary>
        [Fact]
        public void A_goal_during_the_flight_takes_both_rigs_back_and_the_hammer_returns_to_the_hand()
        {
            using var f = Kickoff(-7f, 7f);
            f.Bot.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject.Tag == TagConstants.StadiumTags.OBSTACLE).ToList().ForEach(c => c.Enabled = false);
            string picture = HandPicture(f.Player);
            Fire(true);
            f.Host.Advance(WindUp + 0.05f);
            HarlyPunchController rig = Rig(true);
            Assert.True(rig.IsTakenFromPool);
            // As the goal display does when it shows a goal.
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            f.Host.Step();
            Assert.False(rig.IsTakenFromPool);
            // More than one unit short of the end point shows that the event stopped the flight,
            // not the hammer's arrival.
            Assert.True(rig._hammer.Transform.Position.X < HammerValues.Current.EndX - 1f, "taken back in flight");
            // One return is expected for each side's event, including the side whose hammer was
            // not in flight.
            Assert.Equal(2, f.Count(SuperPunchEvents.RETURN_HAMMER_OBJ));
            Assert.Equal(picture, HandPicture(f.Player));
            Assert.Equal(0, f.Count(SuperPunchEvents.ENEMY_FALL_ANIMATION));
        }
    }
}
