/*
 * Sends flight requests through FlyingRequests and checks which icons fly, how they move and when
 * the two callbacks run. Rig sets up a scene with a coin and a box animator on one root, sharing
 * one start point, and records two events. Stepping the scene moves the icons, which count as out
 * while they are flagged as taken from the pool. The tests compare that count, the callback
 * counters and the recorded events at chosen times.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.ui;
using shop.flying;
using ui.widgets;

namespace DomeShot.Tests.Shop.Flying
{
    public class FlyingRewardTests
    {
        /// <summary>
        /// Owns the scene and the event subscriptions; Dispose clears the subscriptions first, then
        /// the scene.
        /// </summary>
        private sealed class Rig : IDisposable
        {
            public readonly DialogScene Scene = new(1920, 1080);
            public readonly CoinMoveAnimation Animator;
            public readonly BoxWithTrailMoveAnimation Boxes;
            public readonly RectTransform Start;
            public readonly List<string> Heard = new();
            private readonly Subscriptions subs = new();

            public Rig(Vector2 start)
            {
                GameObject root = RectTransform.CreateObject("Flights", Scene.Manager.Transform);
                Start = (RectTransform)RectTransform.CreateObject("Start", root.Transform).Transform;
                Start.Position = new Vector3(start, 0f);
                Animator = root.AddComponent<CoinMoveAnimation>();
                Animator._startPoint = Start;
                Boxes = root.AddComponent<BoxWithTrailMoveAnimation>();
                Boxes._startPoint = Start;
                foreach (string e in new[] { AnimationEvents.BOX_CHANGE, BackButtonEvents.ON_BUY_BOOSTER_UI_BUTTON_CLICK })
                    subs.On(e, () => Heard.Add(e));
                Scene.Step();
            }

            public int IconsOut => Count<CoinPoolable>() + Count<BoxPoolable>();

            private int Count<T>() where T : FlyingIcon
            {
                int n = 0;
                // The flag check leaves out icons that lie idle in the pool under the same root.
                foreach (T icon in Animator.GameObject.GetComponentsInChildren<T>(false)) if (icon.IsTakenFromPool) n++;
                return n;
            }

            public void Dispose()
            {
                subs.Clear();
                Scene.Dispose();
            }
        }

        [Theory]
        [InlineData(FlyingIconKeys.COIN)]
        [InlineData(FlyingIconKeys.BOX)]
        public void No_icons_calls_back_at_once_with_no_icon_sound_or_box_change(string key)
        {
            using var r = new Rig(new Vector2(300f, 300f));
            int called = 0;

            // The count is checked before any frame is stepped, so the callback must run inside
            // Send; the two seconds after it show that no second call follows.
            FlyingRequests.Send(key, new MoveObjectToPointData { ObjectAmountToSpawn = 0, PositionToMove = new Vector3(1500f, 900f, 0f), Callback = () => called++ });
            Assert.Equal(1, called);
            r.Scene.Seconds(2f);

            Assert.Equal(1, called);
            Assert.Equal(0, r.IconsOut);
            Assert.Empty(r.Heard);
        }

        [Fact]
        public void With_no_spacing_all_icons_leave_in_one_frame_and_the_callback_still_waits_the_longer_flight_time()
        {
            using var r = new Rig(new Vector2(300f, 300f));
            int called = 0, landed = 0;
            FlyingRequests.Send(FlyingIconKeys.BOX, new MoveObjectToPointData
            {
                TimeBetweenSpawn = 0f, PositionToMove = new Vector3(1500f, 900f, 0f), Callback = () => called++, EndItemAnimationCallback = () => landed++,
            });
            r.Scene.Step();
            Assert.Equal(5, r.IconsOut);

            // Of the two completion signals the per-icon one comes first: by 0.9 s all five boxes
            // have landed and gone back to the pool, while Callback runs in the 0.2 s after that.
            r.Scene.Seconds(0.9f);
            Assert.Equal(0, called);
            Assert.Equal(0, r.IconsOut);
            Assert.Equal(5, landed);
            r.Scene.Seconds(0.2f);
            Assert.Equal(1, called);
            Assert.Single(r.Heard, AnimationEvents.BOX_CHANGE);
        }

        /// <summary>
        /// The sides follow from the 1920-wide scene, whose middle is at 960: 1500 lies right of
        /// it, 300 left.
        /// </summary>
        [Theory]
        [InlineData(1500f, 100f, -1f)] // right half swings left
        [InlineData(300f, 100f, 1f)]   // left half swings right
        public void An_icon_right_above_its_end_swings_sideways_by_four_to_seven_units_and_back(float x, float y, float side)
        {
            using var r = new Rig(new Vector2(x, y));
            r.Animator._unitSize = 20f;
            FlyingRequests.Send(FlyingIconKeys.COIN, new MoveObjectToPointData
            {
                ObjectAmountToSpawn = 1, PositionToMove = new Vector3(x, 900f, 0f),
            });
            r.Scene.Step();
            CoinPoolable icon = r.Animator.GameObject.GetComponentsInChildren<CoinPoolable>(false).Single(i => i.IsTakenFromPool);
            // Keeps the largest offset with its sign, as both the side and the width of the swing
            // are judged from it.
            float furthest = 0f;
            for (int i = 0; i < 45 && icon.IsTakenFromPool; i++)
            {
                r.Scene.Step();
                float off = icon.Transform.Position.X - x;
                if (MathF.Abs(off) > MathF.Abs(furthest)) furthest = off;
            }

            Assert.Equal(side, MathF.Sign(furthest));
            // With 20 per unit the swing must peak between 70 and 140. The lower bound sits at 3.5
            // units, under the four of the narrowest swing (80), as frame samples can miss the
            // exact peak.
            Assert.InRange(MathF.Abs(furthest), 3.5f * 20f, 7f * 20f);
        }

        [Fact]
        public void A_landing_calls_back_once_per_icon_landing_in_turn()
        {
            using var r = new Rig(new Vector2(300f, 300f));
            int landed = 0;
            FlyingRequests.Send(FlyingIconKeys.COIN, new MoveObjectToPointData
            {
                ObjectAmountToSpawn = 3, TimeBetweenSpawn = 0.2f, PositionToMove = new Vector3(1500f, 900f, 0f), EndItemAnimationCallback = () => landed++,
            });
            r.Scene.Seconds(2f);

            Assert.Equal(3, landed);
        }

        [Fact]
        public void A_request_that_reaches_no_enabled_animator_calls_back_at_once_and_a_hidden_one_too()
        {
            using var r = new Rig(new Vector2(300f, 300f));
            int called = 0;
            // The rig has no animator for gems, so nothing takes the request and the callback must
            // run within Send.
            FlyingRequests.Send(FlyingIconKeys.GEM, new MoveObjectToPointData { Callback = () => called++ });
            Assert.Equal(1, called);

            // Both animators sit on this object; hiding it leaves the coin request without an
            // active taker, and the wait below shows that no late call follows.
            r.Animator.GameObject.SetActive(false);
            FlyingRequests.Send(FlyingIconKeys.COIN, new MoveObjectToPointData { Callback = () => called++ });
            Assert.Equal(2, called);
            r.Scene.Seconds(1.5f);
            Assert.Equal(2, called);
            Assert.Equal(0, r.IconsOut);
        }
    }
}
