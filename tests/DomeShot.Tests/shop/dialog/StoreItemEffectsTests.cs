/*
 * Opens the shop in a test scene and steps it frame by frame, reading the fields of the effect
 * components after each step. The star test runs long enough for each card to twinkle, then closes
 * the shop and checks that the stars are hidden. The other test records the peak picture scale and
 * flare position over 90 frames. Both pick active components from under the shop's object and
 * depend on the scene's steps to advance the effects.
 */
using System.Numerics;
using match_ui.effects;
using platform.engine;
using shop;
using shop.offers;
using ui.widgets;

namespace DomeShot.Tests.Shop.Dialog
{
    /// <summary>The shop's cards live while the shop is open: their pictures breathe, a star twinkles at one of their spots, a light sweeps them.</summary>
    public sealed class StoreItemEffectsTests
    {
        [Fact]
        public void Each_card_twinkles_a_star_at_one_of_its_spots_within_its_longest_pause_and_puts_it_away_after()
        {
            using var s = new ShopScene();
            s.Open(new OfferData(), true, new ShopCategories().FatalityIndex);
            ParticlesForStoreItem[] cards = s.Shop.GameObject.GetComponentsInChildren<ParticlesForStoreItem>()
                .Where(c => c.IsActiveAndEnabled).ToArray();
            // Without a card, cards[0] below would throw before any star was checked.
            Assert.NotEmpty(cards);
            var seen = new HashSet<ParticlesForStoreItem>();
            float twinkle = cards[0]._data.ScaleUpDuration + cards[0]._data.ScaleDownDuration;
            // The longest pause and one full twinkle, in seconds, become frames at 60 per second,
            // with 10 to spare: 2 s and 0.5 s would give 160 frames. The first card's timings
            // stand for those of the others.
            for (int frame = 0; frame < (int)((cards[0]._maxDelayBetweenSpawn + twinkle) * 60f) + 10; frame++)
            {
                s.Scene.Step();
                foreach (ParticlesForStoreItem card in cards)
                {
                    if (!card._star.ActiveSelf) continue;
                    seen.Add(card);
                    Vector3 at = card._star.Transform.Position;
                    Assert.Contains(card._spawnPositions, spot => Vector3.Distance(spot.Position, at) < 0.01f);
                    Assert.InRange(card.TwinkleElapsed, 0f, twinkle);
                }
            }
            Assert.Equal(cards.Length, seen.Count);

            // Closed, the shop leaves every star put away.
            s.Tap(s.Shop.closeButton);
            s.Scene.Seconds(1f);
            Assert.All(cards, c => Assert.False(c._star.ActiveSelf));
        }

        [Fact]
        public void The_pictures_breathe_and_the_flares_sweep_while_the_shop_is_open()
        {
            using var s = new ShopScene();
            s.Open(new OfferData(), true, new ShopCategories().FatalityIndex);
            ItemIconAnimation icon = s.Shop.GameObject.GetComponentsInChildren<ItemIconAnimation>().First(i => i.IsActiveAndEnabled);
            MoveImageFlare flare = s.Shop.GameObject.GetComponentsInChildren<MoveImageFlare>().First(f => f.IsActiveAndEnabled);
            float start = flare._startPosition.X;
            // Peaks are kept because a sample taken at the end could fall in any phase of the
            // motion.
            float biggest = 0f, furthest = start;
            for (int i = 0; i < 90; i++)
            {
                s.Scene.Step();
                biggest = MathF.Max(biggest, icon._icon.LocalScale.X);
                furthest = MathF.Max(furthest, flare._transform.LocalPosition.X);
            }
            Assert.True(biggest > 1.01f, $"the picture reached only {biggest}");
            // The flare must begin left of zero and come near the mirrored point: from -200 it has
            // to pass 180.
            Assert.True(start < 0f && furthest > -start * 0.9f, $"the flare went from {start} to {furthest}");
        }
    }
}
