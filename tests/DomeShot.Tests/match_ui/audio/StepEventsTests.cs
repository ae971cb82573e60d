/*
 * Follows the step moments of the walk clip to their two results, the footstep sound and the dust
 * puff. The nested fixture starts a match, holds the bot and the ball still, and replaces the
 * random source of each character's dust with a counter. Tests then move one character and compare
 * the puff counters with the device's footstep starts.
 */
using System.Numerics;
using configs.Constants;
using DomeShot.Tests.Match;
using match;
using match_ui.audio;
using match_ui.effects;
using platform.input;

namespace DomeShot.Tests.MatchUi.Audio
{
    /// <summary>Footsteps and step dust of the match characters, from the step moments of their walk clip.</summary>
    public sealed class StepEventsTests
    {
        private sealed class Walk : IDisposable
        {
            public readonly MatchFixture F = new();
            public readonly AudioRig Rig;
            public int PlayerPuffs, BotPuffs;

            public Walk()
            {
                Rig = new AudioRig(F.Host.Runtime);
                F.StartAndKickOff();
                F.HoldBotOnceBuilt();
                // The dust draws are replaced only after kick-off, when both characters exist to
                // be searched.
                F.HoldBall();
                // Every step draws once for its puff; a draw of 0 always puffs.
                Dust(F.Player)._randomValue = () => { PlayerPuffs++; return 0f; };
                Dust(F.Bot)._randomValue = () => { BotPuffs++; return 0f; };
                // Lets the start of the match settle for half a second, then clears the counters
                // so that tests begin at zero puffs. Footstep starts are not cleared and need a
                // baseline.
                F.Host.Advance(0.5f);
                PlayerPuffs = BotPuffs = 0;
            }

            /// <summary>
            /// Passing true includes inactive children in the search.
            /// </summary>
            public static CharacterDustAnimation Dust(BasicCharacter c) => c.GetComponentInChildren<CharacterDustAnimation>(true);

            public int Steps => Rig.Device.StartsOf("StepForward");

            public void Dispose() => F.Dispose();
        }

        /// <summary>
        /// Compares by identity, since a relay wired to the other character's dust would still
        /// puff, only in the wrong place.
        /// </summary>
        [Fact]
        public void Both_characters_carry_the_step_sound_and_their_own_dust_relay()
        {
            using var w = new Walk();
            Assert.Same(w.F.Player, w.F.Player.GetComponent<CharacterStep>()._basicCharacter);
            Assert.Same(w.F.Bot, w.F.Bot.GetComponent<CharacterStep>()._basicCharacter);
            Assert.Same(Walk.Dust(w.F.Player), w.F.Player.CharacterSkeleton.GetComponent<PlayerSkeletonEvents>()._animation);
            Assert.Same(Walk.Dust(w.F.Bot), w.F.Bot.CharacterSkeleton.GetComponent<AiSkeletonEvents>()._animation);
            Assert.Null(w.F.Bot.CharacterSkeleton.GetComponent<PlayerSkeletonEvents>());
        }

        [Fact]
        public void A_walking_player_steps_audibly_and_puffs_dust_at_each_step_of_its_walk_clip_and_a_standing_one_does_neither()
        {
            using var w = new Walk();
            // Baseline for the device count, which still includes steps from before the test.
            int stepsBefore = w.Steps;
            w.F.Host.Advance(2f);
            Assert.Equal(0, w.PlayerPuffs);

            w.F.Host.Input.SetKey(Key.A, true);
            w.F.Host.Advance(2f);
            w.F.Host.Input.SetKey(Key.A, false);
            // Each turn of the run clip sets each foot down once: a step every few tenths of a second, each a puff,
            // and each sounding when the step sound's renewal gap has passed.
            Assert.InRange(w.PlayerPuffs, 6, 9);
            // Sounds can't outnumber puffs, because the renewal gap may silence a step but never
            // adds one.
            Assert.InRange(w.Steps - stepsBefore, 3, w.PlayerPuffs);
            Assert.Equal(0, w.BotPuffs);
        }

        [Fact]
        public void A_walking_bot_puffs_its_own_dust()
        {
            using var w = new Walk();
            for (int i = 0; i < 120; i++)
            {
                // The direction is given again before every frame, as the fixture holds the bot.
                w.F.Bot.SetHorial(1f, false);
                w.F.Host.Step();
            }
            Assert.InRange(w.BotPuffs, 6, 9);
            Assert.Equal(0, w.PlayerPuffs);
        }

        /// <summary>
        /// Calls the step handler directly, so only the Grounded flag differs between no event and
        /// one event.
        /// </summary>
        [Fact]
        public void A_step_in_the_air_sounds_nothing()
        {
            using var w = new Walk();
            w.F.Record(PlayerControlEvents.MOVE_RIGHT);
            CharacterStep step = w.F.Player.GetComponent<CharacterStep>();
            w.F.Player.Grounded = false;
            step.PlaySoundOnStep();
            Assert.Equal(0, w.F.Count(PlayerControlEvents.MOVE_RIGHT));
            w.F.Player.Grounded = true;
            step.PlaySoundOnStep();
            Assert.Equal(1, w.F.Count(PlayerControlEvents.MOVE_RIGHT));
        }
    }
}
