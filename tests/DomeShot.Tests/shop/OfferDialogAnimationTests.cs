/*
 * Plays the offer window's entrance animation on a hand-built object tree and measures what
 * appears and when. The constructor wires the fields, activates the root and subscribes to the
 * stage events; xUnit makes a new instance for each test case, so cases share no window or
 * timings. Run acts as the clock: it steps the scene and advances elapsed, which stamps both the
 * heard events and completedAt. Tests start a standard, discount or last chance run, advance it
 * and inspect the parts.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.ui;
using shop.offers;

namespace DomeShot.Tests.Shop
{
    public sealed class OfferDialogAnimationTests : IDisposable
    {
        private readonly DialogScene scene = new();
        private readonly Subscriptions subs = new();
        private readonly List<(string Event, float At)> heard = new();
        private readonly OfferDialogAnimation anim;
        /// <summary>
        /// Simulated seconds advanced through Run; the constructor's own scene.Step is not counted.
        /// </summary>
        private float elapsed;
        private float? completedAt;

        public OfferDialogAnimationTests()
        {
            var root = new GameObject("Offer Window", scene.Manager.Transform);
            // The root stays inactive while the fields are filled, so code that runs on enabling
            // does not meet missing parts.
            root.SetActive(false);
            anim = root.AddComponent<OfferDialogAnimation>();
            GameObject Child(string name) => new GameObject(name, root.Transform);
            Text TextChild(string name) => Child(name).AddComponent<Text>();
            anim._offerTitle = Child("Title");
            anim._offerTitleBg = new GameObject("Title Bg", anim._offerTitle.Transform).Transform;
            anim._titleText = TextChild("Title Text");
            anim._dialogTitleText = TextChild("Dialog Title");
            anim._countdownText = TextChild("Countdown");
            anim._clock = Child("Clock");
            for (int i = 0; i < 3; i++) anim._clockParts.Add(new GameObject("Clock Part", anim._clock.Transform).AddComponent<Image>());
            anim._offerWindowBack = Child("Window Back");
            anim._backButton = Child("Back");
            anim._offerWindow = Child("Window");
            for (int i = 0; i < 3; i++)
            {
                anim._cards.Add(Child("Card"));
                anim._cardsTitle.Add(Child("Card Title"));
                anim._cardsAmount.Add(Child("Card Amount"));
            }
            for (int i = 0; i < 2; i++)
            {
                anim._plus.Add(Child("Plus"));
                anim._cardsIconMoved.Add(Child("Moved Icon"));
            }
            // A height other than zero lets the standard test see that the moved icon ends at its
            // own place and not at the origin.
            anim._cardsIconMoved[0].Transform.LocalPosition = new Vector3(0f, 12f, 0f);
            anim._cardsIconScaled.Add(Child("Scaled Icon"));
            anim._buyButton = Child("Buy").AddComponent<Image>();
            anim._standardPrice = Child("Standard Price");
            anim._standardPriceLine = Child("Price Line");
            anim._discount = Child("Badge");
            anim._discountIcon = anim._discount.AddComponent<Image>();
            root.SetActive(true);
            // The first completion is kept; later ones leave the time unchanged.
            anim.SetShowCompleteCallback(() => completedAt ??= elapsed);
            foreach (string e in new[] { OfferDialogEvents.SHOW_CARD, OfferDialogEvents.SHOW_PRICE, OfferDialogEvents.SHOW_SALE })
                subs.On(e, () => heard.Add((e, elapsed)));
            scene.Step();
        }

        public void Dispose()
        {
            subs.Clear();
            scene.Dispose();
        }

        private void Run(float seconds)
        {
            // Rounding up makes the run last at least the time asked for. Because elapsed grows
            // after the step, an event in the very first frame is stamped 0.
            int frames = (int)MathF.Ceiling(seconds / TestHost.FrameSeconds);
            for (int i = 0; i < frames; i++)
            {
                scene.Step();
                elapsed += TestHost.FrameSeconds;
            }
        }

        /// <summary>
        /// Parts that a standard run must leave hidden and that a discount or last chance run must
        /// show.
        /// </summary>
        private GameObject[] DiscountOnly => new[] { anim._clock, anim._dialogTitleText.GameObject, anim._countdownText.GameObject, anim._standardPriceLine, anim._discount };

        [Fact]
        public void TheStandardRunShowsTheCardsAndButtonInAboutASecondAndAHalfAndNoDiscountParts()
        {
            anim.StandardOfferAnimation();
            Run(0.05f);
            Assert.False(anim._buyButton.GameObject.ActiveSelf);
            Run(2f);

            Assert.All(anim._cards, c => Assert.True(c.ActiveSelf));
            Assert.True(anim._buyButton.GameObject.ActiveSelf);
            Assert.All(DiscountOnly, go => Assert.False(go.ActiveSelf));
            // If completion never came, -1 falls outside the range and the check fails.
            Assert.InRange(completedAt ?? -1f, 1.35f, 1.7f);
            Assert.Equal(new[] { OfferDialogEvents.SHOW_CARD, OfferDialogEvents.SHOW_PRICE }, heard.Select(h => h.Event));
            Assert.Equal(12f, anim._cardsIconMoved[0].Transform.LocalPosition.Y);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void TheDiscountRunAddsClockCountdownAndBadgeAndOnlyTheLastChancePulsesRed(bool lastChance)
        {
            anim._countdownText.Color = Color.White;
            anim.IsLastChance = lastChance;
            anim.DiscountAndLastChanceAnimation();
            Run(2f);

            Assert.All(DiscountOnly, go => Assert.True(go.ActiveSelf));
            Assert.Contains(heard, h => h.Event == OfferDialogEvents.SHOW_SALE);
            Color red = OfferAnimationValues.Current.LastChanceColor;
            Assert.Equal(lastChance ? red : Color.White, anim._countdownText.Color);
            Assert.All(anim._clockParts, p => Assert.Equal(lastChance ? red.R : 1f, p.Color.R));
            // Twenty samples 0.05 seconds apart cover about a second of the countdown's scale.
            // Rounding to three places hides float noise, so a still text gives one value and a
            // pulsing one gives several.
            var scales = new HashSet<float>();
            for (int i = 0; i < 20; i++)
            {
                Run(0.05f);
                scales.Add(MathF.Round(anim._countdownText.Transform.LocalScale.X, 3));
            }
            Assert.Equal(lastChance, scales.Count > 1);
            Assert.Equal(lastChance ? OfferState.LastChance : OfferState.Discount, anim.CurrentRun);
        }

        [Fact]
        public void HidingTheDialogMidRunStopsEveryStageAndTheNextRunStartsAfresh()
        {
            anim.StandardOfferAnimation();
            // At 0.6 seconds SHOW_PRICE is still to come, so stages are pending when the window is
            // hidden. The two seconds that follow would be enough for a live run to finish.
            Run(0.6f);
            anim.GameObject.SetActive(false);
            Run(2f);
            Assert.Null(completedAt);
            Assert.Null(anim.CurrentRun);
            Assert.DoesNotContain(heard, h => h.Event == OfferDialogEvents.SHOW_PRICE);

            anim.GameObject.SetActive(true);
            // Elapsed is not reset between runs, so the second run's length is measured from here.
            // CompletedAt is still null, which leaves ??= free to record it.
            float start = elapsed;
            anim.StandardOfferAnimation();
            Run(0.05f);
            // Cards that the interrupted run may have shown must be hidden again at the start of
            // this one.
            Assert.All(anim._cards, c => Assert.False(c.ActiveSelf));
            Run(2f);
            Assert.InRange((completedAt ?? -1f) - start, 1.35f, 1.7f);
        }
    }
}
