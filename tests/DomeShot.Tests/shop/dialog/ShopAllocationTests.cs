using System.Numerics;
using shop;
using shop.offers;

namespace DomeShot.Tests.Shop.Dialog
{
    /// <summary>The open shop raises its touch gate every frame and gates every card on a drag; none of it may cost garbage.</summary>
    public sealed class ShopAllocationTests
    {
        private const int DragFrames = 30;

        /// <summary>Drags the view by <paramref name="direction"/> and lets go; how far the content followed the finger.</summary>
        private static float Drag(ShopScene s, Vector2 from, float direction)
        {
            float before = s.ContentX;
            for (int i = 0; i < DragFrames; i++)
            {
                s.Scene.Press(0, from + new Vector2(direction * 16f * i, 0f));
                s.Scene.Step();
            }
            float moved = s.ContentX - before;
            s.Scene.Release(0, from + new Vector2(direction * 16f * DragFrames, 0f));
            s.Scene.Step(20);
            return moved;
        }

        [Fact]
        public void A_warmed_second_round_at_rest_and_dragged_allocates_nothing()
        {
            using var s = new ShopScene();
            s.Open(new OfferData(), true, new ShopCategories().FatalityIndex);
            s.Scene.Seconds(1f);
            Vector2 at = s.ViewPoint;

            // The first round warms what a drag and its release touch once; the second is measured.
            long allocated = 0;
            float left = 0f, right = 0f;
            for (int round = 0; round < 2; round++)
            {
                var before = ThreadAllocations.Start();
                s.Scene.Step(60);
                left = Drag(s, at, -1f);
                right = Drag(s, at, 1f);
                if (round == 1) allocated = before.Bytes;
            }

            Assert.True(left < -100f && right > 100f, $"the drags moved the content by {left} and {right}");
            Assert.Equal(0, allocated);
        }
    }
}
