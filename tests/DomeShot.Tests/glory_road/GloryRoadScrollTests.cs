/*
 * Builds a strip of ten slots in a test host, registers each under its key and checks the scroll
 * limits that RewardTransformCalculator works out from them.
 */
using System.Numerics;
using gloryRoad;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.GloryRoad
{
    public sealed class GloryRoadScrollTests
    {
        [Theory]
        [InlineData(-5000f, -1500f)]
        [InlineData(5000f, 100f)]
        [InlineData(-700f, -700f)]
        public void Ten_slots_of_200_keep_the_strip_between_minus_1500_and_100(float wanted, float kept)
        {
            using var host = new TestHost();
            var strip = (RectTransform)RectTransform.CreateObject("Strip", null).Transform;
            for (int key = 0; key < 10; key++)
            {
                var rect = (RectTransform)RectTransform.CreateObject("Slot" + key, strip).Transform;
                rect.SizeDelta = new Vector2(200f, 300f);
                // Centres run from 100 for key 0 to 1900 for key 9, so the 200-wide slots touch
                // without overlapping.
                rect.AnchoredPosition = new Vector2(200f * key + 100f, 0f);
                GloryRoadRewards.Current.Register(key, rect.GameObject.AddComponent<GloryRoadRewardPrefab>());
            }
            var calculator = new RewardTransformCalculator(strip);

            Assert.Equal(kept, calculator.Clamp(wanted));
            // Asking for the last slot lands exactly on the lower limit that Clamp enforces.
            Assert.Equal(-1500f, calculator.NearestRewardPosition(9, false, 0f));
        }
    }
}
