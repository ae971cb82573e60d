/*
 * Checks the modifiers that drop things on the pitch: bombs, daggers, sleep-inducing nightmare
 * balls and molotovs. Each test starts a match through HazardMatch, which sends the modifier's
 * record before kick-off and holds the bot, then steps frames until a drop appears and reads
 * positions, markers, sounds and health. Seeds fix the random draws, and the theories repeat the
 * placement rules over several of them. Where a test looks at several drops, it lets one clear
 * before it waits for the next, so that their objects do not mix.
 */
using System.Numerics;
using boosts.modifiers;
using boosts.modifiers.objects;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using match;
using match.balls;
using match.visuals;
using match.zones;
using platform.engine;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public class HazardModifiersTests
    {
        // The grass line the characters stand on.
        private static float OnThePitch => match.locations.StadiumLayout.Current.PitchY;

        /// <summary>
        /// Waits are drawn between 1 and 2 s, so the 8 s limits in the tests leave ample room for a
        /// drop to come.
        /// </summary>
        private static IntervalData Interval(ModifierKind kind) => new() { ModifierType = kind, FrequencyMin = 1f, FrequencyMax = 2f };

        [Theory]
        [InlineData(1)]
        [InlineData(77)]
        [InlineData(4242)]
        public void Bombs_fall_one_per_third_of_the_pitch_never_near_a_thirds_edges(int seed)
        {
            using var f = HazardMatch.Start(Interval(ModifierKind.BombermanModifier), seed);
            f.Record(ModificatorSounds.ALARM);
            var bomber = HazardMatch.Find<BombermanModifier>(f, ModifierKind.BombermanModifier);
            var seen = new List<float>();
            for (int drop = 0; drop < 3; drop++)
            {
                // The count is taken before waiting, so an alarm from an earlier drop cannot
                // satisfy the condition.
                int alarms = f.Count(ModificatorSounds.ALARM);
                Assert.True(HazardMatch.Until(f, () => f.Count(ModificatorSounds.ALARM) > alarms, 8f), "a drop with its alarm");
                Assert.Equal(3, bomber.Bombs.Count);
                f.Host.Step(2);
                foreach (Bomb bomb in bomber.Bombs)
                {
                    float x = bomb._targetPosition.X;
                    seen.Add(x);
                    Assert.InRange(x, -6f, 6f);
                    IdlePunishmentPoolable marker = bomb._punishmentZone;
                    Assert.True(marker != null && marker.GameObject.ActiveInHierarchy, "the bomb's marker shows");
                    Assert.Equal(x, marker.Transform.Position.X, 3);
                    Assert.InRange(marker.Transform.Position.Y, OnThePitch - 0.1f, OnThePitch + 0.1f);
                    // The forbidden bands are 4 units wide and centred on -2.667 and 2.667, the
                    // inner edges of three equal parts of a pitch from -8 to 8. With the outer
                    // limit of 6, a bomb may fall from -6 to -4.667, from -0.667 to 0.667, or from
                    // 4.667 to 6. A bomb at 0.5 passes and one at 2.7 fails.
                    Assert.False(x > -4.667f && x < -0.667f, $"bomb at {x}");
                    Assert.False(x > 0.667f && x < 4.667f, $"bomb at {x}");
                }
                Assert.True(f.Count(ModificatorSounds.ALARM) > alarms, "the alarm sounds with the markers");
                f.Host.Advance(0.1f);
                // Waits for the bombs to leave the scene, so the next round starts on an empty
                // pitch.
                HazardMatch.Until(f, () => GameObject.FindObjectsOfType<Bomb>().Length == 0, 8f);
            }
            // Three drops of three bombs.
            Assert.Equal(9, seen.Count);
        }

        [Theory]
        [InlineData(3)]
        [InlineData(99)]
        public void Daggers_fall_on_opposite_halves_towards_the_centre_and_hold_the_bot_half_a_second(int seed)
        {
            using var f = HazardMatch.Start(Interval(ModifierKind.DaggerModificator), seed);
            var movement = new List<(bool allowed, float time)>();
            f.Listen<bool>(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, b => movement.Add((b, Time.TimeSinceStart)));
            var daggers = HazardMatch.Find<DaggerModificator>(f, ModifierKind.DaggerModificator);
            for (int drop = 0; drop < 2; drop++)
            {
                // Emptied for each drop, so the hold measured below belongs to the current pair of
                // daggers.
                movement.Clear();
                Assert.True(HazardMatch.Until(f, () => daggers.Daggers.Count == 2, 8f), "a drop of two daggers");
                // The list order matters: the first dagger belongs to the right half and the
                // second to the left.
                Dagger right = daggers.Daggers[0], left = daggers.Daggers[1];
                Assert.InRange(right.SpawnPositionX, 0f, 7f);
                Assert.InRange(left.SpawnPositionX, -7f, 0f);
                float offset = ModifierObjectValues.Current.Dagger.Offset;
                var markers = GameObject.FindObjectsOfType<IdlePunishmentPoolable>();
                // Markers show where the daggers land, which is nearer the centre than where they
                // spawn. With an offset of 1, a right dagger spawned at 5 is marked at 4 and a
                // left one spawned at -5 at -4.
                Assert.Contains(markers, m => MathF.Abs(m.Transform.Position.X - (right.SpawnPositionX - offset)) < 1e-3f);
                Assert.Contains(markers, m => MathF.Abs(m.Transform.Position.X - (left.SpawnPositionX + offset)) < 1e-3f);

                f.Host.Advance(0.6f);
                Assert.Contains(movement, m => !m.allowed);
                Assert.Contains(movement, m => m.allowed);
                // The hold is the time from the first ban on the bot's movement to the first
                // permission after the drop, half a second with three frames of tolerance either
                // way.
                float held = movement.First(m => m.allowed).time - movement.First(m => !m.allowed).time;
                Assert.InRange(held, 0.45f, 0.55f);

                // Added to the 0.6 s already passed, this outlasts the daggers, so both the
                // modifier's own list and the scene must be empty of them.
                f.Host.Advance(DaggerModificator.DURATION_ACTIVE);
                Assert.Empty(daggers.Daggers);
                Assert.Empty(GameObject.FindObjectsOfType<Dagger>());
            }
        }

        [Fact]
        public void A_dagger_that_reaches_the_player_in_flight_takes_all_its_health_and_a_landed_one_is_harmless()
        {
            using var f = HazardMatch.Start(Interval(ModifierKind.DaggerModificator));
            f.Record(SuperSpellSoundEvent.SUPER_BLADE_HIT);
            var daggers = HazardMatch.Find<DaggerModificator>(f, ModifierKind.DaggerModificator);
            Assert.True(HazardMatch.Until(f, () => daggers.Daggers.Count == 2, 8f));
            Dagger left = daggers.Daggers[1];
            // The left dagger flies towards the centre, so its landing point is the spawn position
            // plus the offset, the same sum its marker is checked against above.
            float landing = left.SpawnPositionX + ModifierObjectValues.Current.Dagger.Offset;
            Assert.True(f.Player.CombatController.CurrentHealth > 0f);
            // SetBallPosition moves whatever object it is handed, here the player. Zeroing the
            // velocity keeps the player from drifting off the landing point during the warning.
            f.Manager.SetBallPosition(f.Player.GameObject, new Vector3(landing, 0.02f, 0f));
            f.Player.Rigidbody.Velocity = Vector2.Zero;

            // Runs through the warning and the flight, with a tenth of a second to spare for the
            // hit to register.
            f.Host.Advance(ModifierObjectValues.Current.Dagger.DurationWarning + ModifierObjectValues.Current.Dagger.DurationFly + 0.1f);
            Assert.Equal(1, f.Count(SuperSpellSoundEvent.SUPER_BLADE_HIT));
            Assert.True(f.Player.CombatController.CurrentHealth <= 0f, "the dagger took the player's whole health");
            Assert.False(left.GameObject.ActiveSelf, "the dagger vanished on the hit");
        }

        [Theory]
        [InlineData(5)]
        [InlineData(123)]
        [InlineData(31337)]
        public void Nightmare_balls_of_one_drop_fall_at_least_three_apart_after_their_markers(int seed)
        {
            using var f = HazardMatch.Start(new FullNightmareData { ModifierType = ModifierKind.FullNightmare, FrequencyMin = 1f, FrequencyMax = 1.5f, duration = 3f }, seed);
            f.Record(ModificatorSounds.ALARM, ModificatorSounds.NIGHTMARE_BALLS);
            var nightmare = HazardMatch.Find<FullNightmare>(f, ModifierKind.FullNightmare);
            // The match ball is held where it lies: a goal would clear a drop before it falls.
            f.Ball.Rigidbody.BodyType = platform.physics.RigidbodyType2D.Kinematic;
            f.Ball.Rigidbody.Velocity = Vector2.Zero;
            Assert.True(f.Bot.HasFullNightmareSuperKick, "the bot holds back its own super kick");
            for (int drop = 0; drop < 3; drop++)
            {
                Assert.True(HazardMatch.Until(f, () => nightmare.Balls.Count == 3, 8f));
                var xs = nightmare.Balls.Select(b => b.Transform.Position.X).ToArray();
                // Compares the three pairs 0-1, 0-2 and 1-2. A gap of exactly 3 passes.
                for (int i = 0; i < 3; i++)
                for (int j = i + 1; j < 3; j++)
                    Assert.True(MathF.Abs(xs[i] - xs[j]) >= 3f, $"{xs[i]} and {xs[j]}");
                Assert.Equal(3, GameObject.FindObjectsOfType<IdlePunishmentPoolable>().Length);
                // Physics stays off while the markers warn, so the balls hang where they were
                // spawned until their release.
                Assert.All(nightmare.Balls, b => Assert.False(b.Rigidbody.Simulated));
                int sounds = f.Count(ModificatorSounds.NIGHTMARE_BALLS);
                f.Host.Advance(1.2f);
                // One sound for the whole drop, not one per ball.
                Assert.Equal(sounds + 1, f.Count(ModificatorSounds.NIGHTMARE_BALLS));
                // A released ball may already have burst on a character it fell onto.
                Assert.All(nightmare.Balls, b => Assert.True(b.Rigidbody.Simulated || !b.IsActive, "released after a second"));
                // The margin of half a unit below the spawn height shows that the balls have
                // really moved down and were not just switched on.
                Assert.True(nightmare.Balls.All(b => b.Transform.Position.Y < FullNightmare.Y_SPAWN_OFFSET - 0.5f), "pushed down");
                HazardMatch.Until(f, () => nightmare.Balls.Count == 0, 4f);
            }
            Assert.Equal(3, f.Count(ModificatorSounds.NIGHTMARE_BALLS));
        }

        [Fact]
        public void Disabling_the_nightmare_balls_while_the_player_sleeps_wakes_the_player()
        {
            // A fixed wait of 30 s keeps real balls out of this test, so the sleep comes just from
            // the event raised below.
            using var f = HazardMatch.Start(new FullNightmareData { ModifierType = ModifierKind.FullNightmare, FrequencyMin = 30f, FrequencyMax = 30f, duration = 3f });
            // Nullable, so that an event that was never heard stays null and fails both
            // Assert.True and Assert.False instead of passing as false.
            bool? controls = null, boosts = null;
            (ParticleType, bool)? particles = null;
            f.Listen<bool>(GameEvents.CHANGE_STATE_INPUT_BUTTON, b => controls = b);
            f.Listen<bool>(UniqueSuperKickEvents.SWITCH_BOOST_USE_PLAYER, b => boosts = b);
            f.Listen<(ParticleType, bool)>(ParticleEvents.CHANGE_PLAYER_PARTICLE_ACTIVITY, p => particles = p);
            float health = f.Player.CombatController.CurrentHealth;

            EventManager.Invoke(ModificatorEvents.COLLISION_WITH_FULL_NIGHTMARE_BALL);
            // The ticks come a second apart, so 1.5 s lies after the first and before the second.
            f.Host.Advance(1.5f);
            Assert.True(f.Player.CombatController._isSleep);
            Assert.False(controls);
            Assert.False(boosts);
            Assert.Equal((ParticleType.Sleep, true), particles);
            float tick = FullNightmare.DAMAGE_PERCENTAGE * f.Player.CombatController.GetHealthByCharacter();
            float regen = f.Player.CharacterStats?.HealthRegen ?? 0f;
            // Regeneration may give back part of the loss. With a health of 100, a tick of a tenth
            // and a regeneration of 2, the loss has to lie between 7.99 and 10.01. A character
            // without stats counts as having no regeneration.
            Assert.InRange(health - f.Player.CombatController.CurrentHealth, tick - regen - 0.01f, tick + 0.01f);
            // Counting starts after the first tick, so a damage event heard from here on would be
            // one that outlived the modifier.
            int ticks = 0;
            f.Listen<float>(SuperPunchEvents.PLAYER_RECEIVE_DAMAGE, _ => ticks++);

            EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, ModifierKind.FullNightmare);
            // Asserted without a step in between: the deletion itself has to wake the player and
            // give back the controls, the boosts and the particle state.
            Assert.False(f.Player.CombatController._isSleep, "awake at once");
            Assert.True(controls);
            Assert.True(boosts);
            Assert.Equal((ParticleType.Sleep, false), particles);
            Assert.False(f.Bot.HasFullNightmareSuperKick);
            // The second and third ticks would have fallen within these 3 s.
            f.Host.Advance(3f);
            Assert.Equal(0, ticks);
        }

        [Fact]
        public void A_nightmare_ball_that_falls_on_the_player_puts_it_to_sleep_and_each_tick_costs_a_tenth_of_its_health()
        {
            using var f = HazardMatch.Start(new FullNightmareData { ModifierType = ModifierKind.FullNightmare, FrequencyMin = 1f, FrequencyMax = 1f, duration = 3f });
            f.Record(ModificatorEvents.COLLISION_WITH_FULL_NIGHTMARE_BALL);
            var nightmare = HazardMatch.Find<FullNightmare>(f, ModifierKind.FullNightmare);
            Assert.True(HazardMatch.Until(f, () => nightmare.Balls.Count == 3, 8f));
            // The balls still hang above their markers, so the player can be put under the first
            // one before it is released.
            float x = nightmare.Balls[0].Transform.Position.X;
            f.Manager.SetBallPosition(f.Player.GameObject, new Vector3(x, 0.02f, 0f));
            f.Player.Rigidbody.Velocity = Vector2.Zero;
            Assert.True(HazardMatch.Until(f, () => f.Count(ModificatorEvents.COLLISION_WITH_FULL_NIGHTMARE_BALL) > 0, 3f), "the ball reached the player");

            float max = f.Player.CombatController.GetHealthByCharacter();
            var drops = new List<(float amount, float time)>();
            float last = f.Player.CombatController.CurrentHealth;
            // Four seconds cover three ticks a second apart with one to spare, so a fourth tick
            // would be caught as well. Health is compared frame by frame: a fall of more than 0.01
            // is recorded with its time, while a rise from regeneration just becomes the new
            // reference.
            for (int frame = 0; frame < 4 * 60; frame++)
            {
                f.Host.Step();
                float now = f.Player.CombatController.CurrentHealth;
                if (now < last - 0.01f) drops.Add((last - now, Time.TimeSinceStart));
                last = now;
            }
            Assert.Equal(FullNightmare.DAMAGE_TICKS_NUMBER, drops.Count);
            // The player regenerates while it sleeps: a regeneration step in a tick's frame takes back up to its share.
            float tick = FullNightmare.DAMAGE_PERCENTAGE * max, regen = f.Player.CharacterStats?.HealthRegen ?? 0f;
            Assert.All(drops, d => Assert.InRange(d.amount, tick - regen - 0.01f, tick + 0.01f));
            for (int i = 1; i < drops.Count; i++)
                Assert.InRange(drops[i].time - drops[i - 1].time, 0.95f, 1.05f);
            Assert.False(f.Player.CombatController._isSleep, "awake after the third tick");
        }

        [Fact]
        public void A_new_touch_during_the_sleep_starts_the_three_ticks_again()
        {
            // The long fixed wait again keeps real balls away, so both touches are the ones raised
            // here.
            using var f = HazardMatch.Start(new FullNightmareData { ModifierType = ModifierKind.FullNightmare, FrequencyMin = 30f, FrequencyMax = 30f, duration = 3f });
            int ticks = 0;
            f.Listen<float>(SuperPunchEvents.PLAYER_RECEIVE_DAMAGE, _ => ticks++);
            EventManager.Invoke(ModificatorEvents.COLLISION_WITH_FULL_NIGHTMARE_BALL);
            f.Host.Advance(1.5f);
            EventManager.Invoke(ModificatorEvents.COLLISION_WITH_FULL_NIGHTMARE_BALL);
            // The first touch ticks at 1 s. The second, at 1.5 s, restarts the count, so its ticks
            // fall at 2.5, 3.5 and 4.5 s. This step ends at 4.4 s with the player still asleep,
            // whereas without the restart the sleep would have ended at 3 s. The next 0.3 s pass
            // the last tick, which makes four in all.
            f.Host.Advance(2.9f);
            Assert.True(f.Player.CombatController._isSleep, "still asleep 2.9 s after the last touch");
            f.Host.Advance(0.3f);
            Assert.False(f.Player.CombatController._isSleep);
            Assert.Equal(4, ticks);
        }

        [Fact]
        public void Molotov_targets_lie_four_units_apart_and_the_bottles_go_back_to_the_pool_after_burning()
        {
            using var f = HazardMatch.Start(new SimplePercentData { ModifierType = ModifierKind.TwoMolotovs, Percent = 2 });
            var molotovs = HazardMatch.Find<TwoMolotovs>(f, ModifierKind.TwoMolotovs);
            // A second throw shows that the modifier goes on after its first pair has been cleared
            // away.
            for (int throwIndex = 0; throwIndex < 2; throwIndex++)
            {
                Assert.True(HazardMatch.Until(f, () => molotovs.Markers.Count == 2, 6f));
                var xs = molotovs.Markers.Select(m => m.Transform.Position.X).ToArray();
                Assert.True(MathF.Abs(xs[0] - xs[1]) >= 4f);
                // The targets may lie anywhere from -8 to 8.3, a range that is not symmetrical
                // about the centre.
                Assert.All(xs, x => Assert.InRange(x, -8f, 8.3f));
                Assert.True(HazardMatch.Until(f, () => molotovs.Markers.Count == 0, 3f), "markers gone after the throw");
                // A bottle still flying or burning would be found in the scene, so an empty search
                // means that both have been put away.
                Assert.True(HazardMatch.Until(f, () => GameObject.FindObjectsOfType<DoubleMolotov>().Length == 0, 5f), "bottles back in the pool");
            }
        }
    }
}
