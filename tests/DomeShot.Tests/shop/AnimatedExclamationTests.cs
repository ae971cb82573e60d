/*
 * Steps a DialogScene's simulated time and reads PlayCount to check that AnimatedExclamation plays
 * on being shown, repeats at an interval and stays still while inactive.
 */
using DomeShot.Tests.Ui;
using platform.engine;
using shop.offers;

namespace DomeShot.Tests.Shop
{
    public sealed class AnimatedExclamationTests
    {
        [Fact]
        public void The_mark_plays_when_shown_again_every_interval_and_stops_while_hidden()
        {
            using var scene = new DialogScene();
            var mark = new GameObject("Mark", scene.Manager.Transform).AddComponent<AnimatedExclamation>();
            scene.Step();
            Assert.Equal(1, mark.PlayCount);

            // The mark has not replayed after 4.5 seconds but has after 5.5, so the two checks
            // bracket the interval.
            scene.Seconds(4.5f);
            Assert.Equal(1, mark.PlayCount);
            scene.Seconds(1f);
            Assert.Equal(2, mark.PlayCount);

            mark.GameObject.SetActive(false);
            scene.Seconds(12f);
            Assert.Equal(2, mark.PlayCount);
            Assert.Equal(System.Numerics.Vector3.One, mark.Transform.LocalScale);

            mark.GameObject.SetActive(true);
            scene.Step();
            Assert.Equal(3, mark.PlayCount);
        }
    }
}
