using System.Globalization;
using System.Numerics;
using System.Text;
using match;
using platform.engine;
using platform.input;

namespace DomeShot.Tests.Match
{
    /// <summary>
    /// A scripted match from kick-off: the same seed and the same keys must always end in the same state, bit for
    /// bit, in any fresh run and in every build.
    /// </summary>
    public class MatchDeterminismTests
    {
        // The end state of the script below. When the simulation changes on purpose, run this test, copy the new
        // value from the failure message and put it here.
        private const ulong ExpectedHash = 0x642E9430B84B187DUL;

        private const int Seed = 4242;
        private const int ScriptFrames = 600;

        /// <summary>Frames after kick-off at which a key goes down or up.</summary>
        private static readonly (int frame, Key key, bool down)[] Script =
        {
            (0, Key.D, true),      // run to the ball as it drops
            (24, Key.K, true), (26, Key.K, false),
            (36, Key.D, false),
            (60, Key.A, true),     // fall back
            (100, Key.A, false),
            (130, Key.D, true),    // and go again
            (170, Key.K, true), (172, Key.K, false),
            (200, Key.W, true), (202, Key.W, false),
            (230, Key.D, false),
            (260, Key.A, true),
            (300, Key.A, false),
            (330, Key.D, true),
            (380, Key.K, true), (382, Key.K, false),
            (420, Key.J, true), (422, Key.J, false),
            (450, Key.D, false),
            (470, Key.A, true),
            (500, Key.W, true), (502, Key.W, false),
            (530, Key.A, false),
            (550, Key.D, true),
            (570, Key.K, true), (572, Key.K, false),
            (590, Key.D, false),
        };

        [Fact]
        public void The_scripted_match_ends_in_the_same_state_in_two_fresh_runs_and_in_the_stored_one()
        {
            EndState first = PlayScript();
            EndState second = PlayScript();

            Assert.True(first.Hash == second.Hash,
                $"Two runs of the same script differ.\nFirst run:\n{first.Values}\nSecond run:\n{second.Values}");
            Assert.True(first.Hash == ExpectedHash,
                $"The scripted match ended in another state than the stored one.\n" +
                $"New value: private const ulong ExpectedHash = 0x{first.Hash:X16}UL;\n" +
                $"Values hashed:\n{first.Values}");
        }

        private static EndState PlayScript()
        {
            using var f = new MatchFixture(seed: Seed);
            f.StartAndKickOff();
            InputState input = f.Host.Input;
            int next = 0;
            for (int frame = 0; frame < ScriptFrames; frame++)
            {
                while (next < Script.Length && Script[next].frame == frame)
                {
                    input.SetKey(Script[next].key, Script[next].down);
                    next++;
                }
                f.Host.Step();
            }
            // A script that never reaches the ball would pin down nothing.
            Assert.True(f.Ball.Rigidbody.Position.X != 0f, "the ball was played");

            var state = new EndState();
            state.Add("ball position", f.Ball.Rigidbody.Position);
            state.Add("ball velocity", f.Ball.Rigidbody.Velocity);
            state.Add("ball spin", f.Ball.Rigidbody.AngularVelocity);
            state.Add("player position", f.Player.Rigidbody.Position);
            state.Add("player velocity", f.Player.Rigidbody.Velocity);
            state.Add("bot position", f.Bot.Rigidbody.Position);
            state.Add("bot velocity", f.Bot.Rigidbody.Velocity);
            state.Add("goals left", f.Manager.NumGoalsLeft);
            state.Add("goals right", f.Manager.NumGoalsRight);
            state.Add("match clock", f.Manager.ShownTime);
            state.Add("frame", Time.FrameCount);
            return state;
        }

        /// <summary>FNV-1a over the raw bits of every value, with the values written out for the failure message.</summary>
        private sealed class EndState
        {
            private readonly StringBuilder values = new();

            public ulong Hash { get; private set; } = 14695981039346656037UL;
            public string Values => values.ToString();

            public void Add(string name, Vector2 v)
            {
                Mix(BitConverter.SingleToInt32Bits(v.X));
                Mix(BitConverter.SingleToInt32Bits(v.Y));
                values.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {name} = ({v.X:R}, {v.Y:R})"));
            }

            public void Add(string name, float v)
            {
                Mix(BitConverter.SingleToInt32Bits(v));
                values.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {name} = {v:R}"));
            }

            public void Add(string name, int v)
            {
                Mix(v);
                values.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {name} = {v}"));
            }

            private void Mix(int bits)
            {
                ulong h = Hash;
                for (int i = 0; i < 4; i++)
                {
                    h ^= (uint)(bits >> (8 * i)) & 0xFFu;
                    h *= 1099511628211UL;
                }
                Hash = h;
            }
        }
    }
}
