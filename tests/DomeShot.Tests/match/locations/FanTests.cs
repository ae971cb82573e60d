/*
 * Checks how crowd rows spawn fans, dress them and switch their animations. The class is itself a
 * stadium fixture, and xUnit creates a new instance for each test, so every test starts with its
 * own stadium and host. One test watches the stadium's built crowd react to a goal, and the others
 * build a small row with chosen values. Fans appear over several frames, so a test has to step the
 * host before it reads a row's fans.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match.fans;
using match.locations;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Tests.Match.Locations
{
    public sealed class FanTests : StadiumFixture
    {
        private static bool IsIdle(string clip) => clip == CrowdBuilder.IdleClip || clip == CrowdBuilder.AggressiveIdleClip;

        private static bool IsJoy(string clip) => Array.IndexOf(CrowdBuilder.JoyClips, clip) >= 0;

        /// <summary>
        /// Gathers fans from the rows under the stadium's fan switcher. Rows made by the Row helper
        /// stand outside it and are not included.
        /// </summary>
        private List<FanController> ShownFans()
        {
            var fans = new List<FanController>();
            foreach (FanSkinAssembler row in Stadium._fanSwitcher.GameObject.GetComponentsInChildren<FanSkinAssembler>())
                fans.AddRange(row.Fans);
            return fans;
        }

        /// <summary>
        /// The object is inactive while its fields are filled and is activated last, so the row
        /// begins spawning with the amount, offset and outfits already in place. Passing null for
        /// the outfits selects the default table.
        /// </summary>
        private FanSkinAssembler Row(float amount, float offset, List<FanSkinGender> outfits = null)
        {
            var go = new GameObject("Test row");
            go.SetActive(false);
            var row = go.AddComponent<FanSkinAssembler>();
            row._fanTemplate = CrowdBuilder.FanTemplate(StadiumSortingLayers.Back);
            row._charAmount = amount;
            row._charOffsetX = offset;
            row._sortOrder = 7;
            row._skinData = outfits ?? FanOutfits.Table(FanOutfits.DefaultSets);
            go.SetActive(true);
            return row;
        }

        [Fact]
        public void The_crowd_idles_cheers_on_a_goal_and_calms_down_after()
        {
            // Fans come one per frame in each row, so two seconds give the rows time to fill
            // before they are counted.
            Host.Advance(2f);
            List<FanController> fans = ShownFans();
            int expected = 0;
            // A row has a fan at its start and one after each whole spacing: a length of 10 with a
            // spacing of 3 gives 3 + 1 = 4 fans, at 0, 3, 6 and 9.
            foreach (CrowdRow row in StadiumBuilder.Rows) expected += (int)MathF.Floor(row.Length / row.Spacing) + 1;
            Assert.Equal(expected, fans.Count);
            Assert.All(fans, f => Assert.True(IsIdle(f.CurrentAnimation), f.CurrentAnimation));
            // Outfits differ across the crowd.
            var bodies = new HashSet<string>();
            // A body slot without an attachment adds null to the set, which counts as one value
            // however many fans share it.
            foreach (FanController f in fans) bodies.Add(f.Animation.Skeleton.FindSlot("body").Attachment?.Sprite);
            Assert.True(bodies.Count > 4, string.Join(", ", bodies));

            // Raised through the bool version of the event manager, and one frame later every fan
            // must already be in a joy clip.
            EventManager<bool>.Invoke(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, true);
            Host.Step();
            Assert.All(fans, f => Assert.True(IsJoy(f.CurrentAnimation), f.CurrentAnimation));

            // At most three extra repeats of the longest joy clip (0.8 s): all calm again within 3.2 s.
            Host.Advance(3.4f);
            Assert.All(fans, f => Assert.True(IsIdle(f.CurrentAnimation), f.CurrentAnimation));

            // The idles go on by themselves.
            Host.Advance(6f);
            Assert.All(fans, f => Assert.True(IsIdle(f.CurrentAnimation), f.CurrentAnimation));
        }

        [Fact]
        public void A_row_spawns_one_fan_per_frame_at_every_whole_index_below_its_amount_spaced_by_its_offset()
        {
            // The indexes below 4.5 are 0 to 4, so five fans are due. The amount is a bound on the
            // index and need not be whole.
            FanSkinAssembler row = Row(4.5f, 1.5f);
            // The first fan comes before the row's first frame, the next at that frame's end, then one each frame.
            Host.Step();
            Assert.Equal(2, row.Fans.Count);
            Host.Step();
            Assert.Equal(3, row.Fans.Count);
            // Ten frames are far more than the two fans still missing need, which shows that
            // spawning stops at five.
            Host.Step(10);
            Assert.Equal(5, row.Fans.Count);
            // With an offset of 1.5 the step is 2.25, so the fans stand at 0, 2.25, 4.5, 6.75 and
            // 9.
            for (int i = 0; i < 5; i++)
            {
                // Neighbours stand the square of the offset apart.
                Assert.Equal(i * 2.25f, row.Fans[i].Transform.LocalPosition.X, 4);
                Assert.Equal(7, row.Fans[i].Animation.SortingOrder);
            }
        }

        [Fact]
        public void Outfits_skip_what_the_table_or_the_skeleton_lacks()
        {
            SkeletonData data = SkeletonCatalog.Current.Get(SkeletonCatalog.Fan);
            // Holds a single pair, female and black. Its legs skin exists in the skeleton and its
            // head skin does not, so only the legs may reach the outfit.
            var table = new List<FanSkinGender>
            {
                new()
                {
                    Gender = FanGender.Female, SkinColor = SkinColor.Black,
                    FanData = new List<FanSkinData>
                    {
                        new() { BodyPart = FanBodyPart.Legs, SkinNames = { "legs/green" } },
                        new() { BodyPart = FanBodyPart.Head, SkinNames = { "head/no_such_head" } },
                    },
                },
            };
            // An amount of 0 leaves no index to spawn at, so the row serves only to call
            // MakeOutfit.
            FanSkinAssembler row = Row(0f, 1f, table);
            // A chance of 1 makes both picks certain, so the random choice cannot miss the table's
            // only pair.
            row._femaleChance = 1f;
            row._blackSkinChance = 1f;
            SkinData outfit = row.MakeOutfit(data);
            Assert.Equal("Fan", outfit.Name);
            Assert.Equal(new[] { "legs" }, outfit.Attachments.Keys);

            // A pair the table does not hold gives an empty outfit.
            row._femaleChance = -1f;
            Assert.Empty(row.MakeOutfit(data).Attachments);
        }

        [Theory]
        [InlineData(0f, false)]
        [InlineData(1f, true)]
        public void The_aggressive_chance_picks_the_idle(float chance, bool aggressive)
        {
            FanSkinAssembler row = Row(3f, 1f);
            Host.Step(5);
            foreach (FanController fan in row.Fans)
            {
                fan._aggressiveIdleChance = chance;
                // The idle is drawn again on each call, so ten repeats on each of three fans make
                // 30 checks; a chance of 0 or 1 must hold in all of them.
                for (int i = 0; i < 10; i++)
                {
                    fan.StartIdle();
                    Assert.Equal(aggressive ? CrowdBuilder.AggressiveIdleClip : CrowdBuilder.IdleClip, fan.CurrentAnimation);
                }
            }
        }

        [Fact]
        public void A_fan_removed_before_its_first_idle_is_taken_off_the_scheduler()
        {
            // Lets the stadium's own crowd finish its pending timers first. From a count of zero,
            // whatever is pending later belongs to the new row.
            Host.Advance(2f);
            Assert.Equal(0, core.timers.Timer.PendingCount);
            FanSkinAssembler row = Row(2f, 1f);
            Host.Step(2);
            Assert.Equal(2, row.Fans.Count);
            Assert.True(core.timers.Timer.PendingCount > 0);

            // The fans are destroyed while their first idle is still scheduled. The frame that
            // follows lets the removal take effect, after which no timer may be left to call a
            // destroyed fan.
            foreach (FanController fan in row.Fans) GameObject.Destroy(fan.GameObject);
            Host.Step();
            Assert.Equal(0, core.timers.Timer.PendingCount);
        }
    }
}
