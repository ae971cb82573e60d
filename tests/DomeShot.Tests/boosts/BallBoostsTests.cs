/*
 * Tests the boosts that act on the ball, resizing it, hiding it or adding clones, and how size
 * boosts of either kind end after a goal. Each test attaches spells to the player or the bot of a
 * fresh match, executes them and advances simulated time past the size change or the end of the
 * duration. Results are read from the transforms, the frame's draw list, the events raised or
 * ActiveBoostsContainer. Two size boosts on one ball affect each other: the same kind is refused,
 * while the opposite kind cancels the running one.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using data.catalogue;
using match;

namespace DomeShot.Tests.Boosts
{
    public class BallBoostsTests
    {
        /// <summary>
        /// Size is judged by the X scale alone.
        /// </summary>
        private static float Scale(Ball ball) => ball.Transform.LocalScale.X;

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_big_and_small_ball_change_the_balls_size_for_the_duration(bool big)
        {
            using var b = new BoostFixture();
            Ball ball = b.F.Ball;
            // Taken before the cast, since both later checks are relative to it.
            float normal = Scale(ball);
            float ratio = big ? BoostTuning.Ratios.BallEnlargeRatio : BoostTuning.Ratios.BallReduceRatio;
            BasicSpell spell = big
                ? b.Attach<BallEnlargeBoost>(b.F.Player, SpellId.BigBall, duration: 4)
                : b.Attach<BallReduceBoost>(b.F.Player, SpellId.SmallBall, duration: 4);

            Assert.True(spell.ExecuteSpell());
            // Long enough for the size change to finish, yet inside the 4 s duration. The next
            // advance brings the total to 5.5 s, by which time the ball must have shrunk or grown
            // back.
            b.Host.Advance(2.5f);
            Assert.Equal(normal * ratio, Scale(ball), 2);

            b.Host.Advance(3f);
            Assert.Equal(normal, Scale(ball), 3);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_same_size_ball_boost_against_the_opponents_is_refused_yet_cools_down(bool big)
        {
            using var b = new BoostFixture();
            BasicSpell mine = big
                ? b.Attach<BallEnlargeBoost>(b.F.Player, SpellId.BigBall, duration: 6)
                : b.Attach<BallReduceBoost>(b.F.Player, SpellId.SmallBall, duration: 6);
            BasicSpell theirs = big
                ? b.Attach<BallEnlargeBoost>(b.F.Bot, SpellId.BigBall, duration: 6)
                : b.Attach<BallReduceBoost>(b.F.Bot, SpellId.SmallBall, duration: 6);
            Assert.True(mine.ExecuteSpell());
            b.Host.Advance(2.5f);
            float changed = Scale(b.F.Ball);

            // The opponent's cast returns false because the ball already has that size, but it
            // still counts as used and pays with its cooldown.
            Assert.False(theirs.ExecuteSpell());
            Assert.True(theirs.WasUsed);
            b.Host.Advance(1f);
            // The default cooldown is 20, so after one second the time left must lie strictly
            // between 0 and 20.
            Assert.True(theirs.TimeLeft > 0f && theirs.TimeLeft < 20f, "its cooldown counts");
            // At 3.5 s the first boost, which lasts 6, still holds the ball at the changed size.
            Assert.Equal(changed, Scale(b.F.Ball), 3);
            Assert.False(theirs.ExecuteSpell(), "cooling down");
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_big_ball_against_a_running_small_ball_ends_it_instead_of_growing_and_the_other_way_round(bool smallFirst)
        {
            using var b = new BoostFixture();
            // The two spells always sit on opposite characters: with smallFirst the bot owns the
            // small ball and the player the big one, otherwise the reverse.
            var small = b.Attach<BallReduceBoost>(smallFirst ? b.F.Bot : b.F.Player, SpellId.SmallBall, duration: 8);
            var big = b.Attach<BallEnlargeBoost>(smallFirst ? b.F.Player : b.F.Bot, SpellId.BigBall, duration: 8);
            float normal = Scale(b.F.Ball);
            BasicSpell first = smallFirst ? small : big, second = smallFirst ? big : small;
            int firstEnded = 0;
            // Item2 is the spell that ended. Comparing references ignores the ends of other
            // spells, so the counter follows the first one only.
            b.F.Listen<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, p => { if (ReferenceEquals(p.Item2, first)) firstEnded++; });

            Assert.True(first.ExecuteSpell());
            b.Host.Advance(2.5f);
            Assert.NotEqual(normal, Scale(b.F.Ball), 2);

            // The second cast reports failure since it does not take effect itself; its work is to
            // end the first.
            Assert.False(second.ExecuteSpell());
            b.Host.Advance(2.5f);
            // Only 5 s have passed of the first spell's 8, so this end comes from the opposing
            // cast and not from the timer.
            Assert.Equal(1, firstEnded);
            Assert.Equal(normal, Scale(b.F.Ball), 3);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_invisible_ball_leaves_the_draw_list_for_the_bots_cast_and_turns_faint_for_the_players(bool playerCasts)
        {
            using var b = new BoostFixture();
            var invisible = b.Attach<InvisibleBallBoost>(playerCasts ? b.F.Player : b.F.Bot, SpellId.InvisibleBall, duration: 3);
            b.Host.Step();
            // Shows that the search finds the ball while it is visible; without this, a count of 0
            // later would prove nothing.
            Assert.Equal(1, BoostFixture.Drawn(b.F.Ball).count);

            Assert.True(invisible.ExecuteSpell());
            b.Host.Step();
            (int count, float alpha) = BoostFixture.Drawn(b.F.Ball);
            // The player's own cast must leave the ball faintly visible to the player, while the
            // bot's removes it altogether. With nothing drawn the lowest alpha stays at its
            // starting value 1, so only the count is checked in that case.
            if (playerCasts) Assert.Equal(BoostTuning.Ratios.MultipleBallsAlpha, alpha, 3);
            else Assert.Equal(0, count);

            b.Host.Advance(3.1f);
            (count, alpha) = BoostFixture.Drawn(b.F.Ball);
            Assert.Equal(1, count);
            Assert.Equal(1f, alpha, 3);
        }

        [Theory]
        [InlineData(7, new[] { -30f, -20f, -10f, 90f, 10f, 20f, 30f })]
        [InlineData(0, new[] { -30f, -20f, -10f, 90f, 10f, 20f, 30f })]
        [InlineData(3, new[] { -10f, 90f, 10f })]
        public void The_clones_fly_out_in_a_fan_three_at_a_time_and_go_when_the_boost_ends(int configured, float[] degrees)
        {
            using var b = new BoostFixture();
            // Set before the boost is attached, so the number is in place whenever it is read. A
            // configured 0 yields the same seven clones as 7.
            BoostTuning.Ratios.MultipleBallsNum = configured;
            var clones = b.Attach<MultipleBallsBoost>(b.F.Player, SpellId.MultipleBalls, duration: 3);
            b.F.Throw(new Vector2(0f, 3f), new Vector2(8f, 0f));
            var made = new List<(Vector2 velocity, Vector2 ball, int frame)>();
            // The ball's own velocity is stored at the moment each clone appears, because the
            // ball's heading changes in flight and each clone is aimed relative to it.
            b.F.Listen<Ball>(CreationEvents.OTHER_BALL_CREATION, c => made.Add((c.Rigidbody.Velocity, b.F.Ball.Rigidbody.Velocity, platform.engine.Time.FrameCount)));
            int start = platform.engine.Time.FrameCount;

            Assert.True(clones.ExecuteSpell());
            // Time for all seven clones to appear, well before the 3 s duration ends.
            b.Host.Advance(0.45f);
            Assert.Equal(degrees.Length, made.Count);
            for (int i = 0; i < degrees.Length; i++)
            {
                // Atan2 gives the ball's heading in radians, turned into degrees before the fan
                // offset is added. A ball flying level to the right has heading 0, so the offset
                // -30 expects a clone velocity such as (6.93, -4).
                float expected = MathF.Atan2(made[i].ball.Y, made[i].ball.X) * 180f / MathF.PI + degrees[i];
                float actual = MathF.Atan2(made[i].velocity.Y, made[i].velocity.X) * 180f / MathF.PI;
                Assert.Equal(expected, actual, 1);
            }
            // The first clone is made within the cast itself, in the same frame.
            Assert.Equal(start, made[0].frame);
            if (made.Count > 1) Assert.True(made[1].frame > start, "the rest come 0.1 s apart");
            Assert.True(MultipleBallsBoost.MultipleBallsUsed);
            // Counts active clones only, so inactive entries in the list do no harm.
            Assert.Equal(degrees.Length, clones.Clones.Count(c => c.GameObject.ActiveSelf));

            // Brings the total to 3.95 s, past the duration.
            b.Host.Advance(3.5f);
            Assert.DoesNotContain(clones.Clones, c => c.GameObject.ActiveSelf);
            Assert.False(MultipleBallsBoost.MultipleBallsUsed, "a destroyed clone clears the burst flag");
        }

        public enum Sized { BigPlayer, SmallPlayer, BigBall, SmallBall }

        [Theory]
        [InlineData(Sized.BigPlayer)]
        [InlineData(Sized.SmallPlayer)]
        [InlineData(Sized.BigBall)]
        [InlineData(Sized.SmallBall)]
        public void After_a_goal_every_size_boost_returns_to_normal_and_the_resume_ends_its_run(Sized kind)
        {
            using var b = new BoostFixture();
            (BasicSpell spell, platform.engine.Transform sized) = kind switch
            {
                Sized.BigPlayer => ((BasicSpell)b.Attach<EnlargePlayerBoost>(b.F.Player, SpellId.BigPlayer, duration: 30), b.F.Player.Transform),
                Sized.SmallPlayer => (b.Attach<ReducePlayerBoost>(b.F.Player, SpellId.SmallPlayer, duration: 30), b.F.Bot.Transform),
                Sized.BigBall => (b.Attach<BallEnlargeBoost>(b.F.Player, SpellId.BigBall, duration: 30), b.F.Ball.Transform),
                _ => (b.Attach<BallReduceBoost>(b.F.Player, SpellId.SmallBall, duration: 30), b.F.Ball.Transform),
            };
            // The transform is the one the spell changes, not always the caster's: a small player
            // cast by the player shrinks the bot.
            float normal = sized.LocalScale.X;
            Assert.True(spell.ExecuteSpell());
            // The duration of 30 is far longer than the whole test, so no return to normal size
            // can come from the timer.
            b.Host.Advance(2.5f);
            Assert.NotEqual(normal, sized.LocalScale.X, 2);

            // This event restores the size only. Ending the run is the task of the resume event
            // below, so the two are checked apart.
            core.eventsystem.EventManager.Invoke(MagicSpellEvents.RETURN_BASIC_SIZE_AFTER_GOAL);
            b.Host.Advance(2.5f);
            Assert.Equal(normal, sized.LocalScale.X, 3);
            // The small ball's growing back is its end; the others run on until play resumes.
            Assert.Equal(kind != Sized.SmallBall, ActiveBoostsContainer.ActiveBoosts.Any(p => ReferenceEquals(p.spell, spell)));

            core.eventsystem.EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            b.Host.Step(2);
            Assert.DoesNotContain(ActiveBoostsContainer.ActiveBoosts, p => ReferenceEquals(p.spell, spell));
        }
    }
}
