/*
 * Holds the timings, offsets, scales and colours of the offer dialog's entrance as plain mutable
 * fields whose initializers are the defaults. Readers go through Current, which loads the config
 * asset at PATH on first use and hands out that same instance afterwards. A change made to it is
 * therefore seen by later readers too.
 */
using System.Numerics;
using data.configs;
using platform.engine;
using platform.tween;

namespace shop.offers
{
    /// <summary>The offer dialog's entrance: when each stage starts in the run, how long it takes and its poses.</summary>
    public sealed class OfferAnimationValues
    {
        public const string PATH = "dataFiles/offerDialogAnimation";

        /// <summary>
        /// A stage that names only some values keeps these defaults for the rest: DiscountBadge
        /// runs with Duration 0.3 and OutQuad, and CardTitles has InsertTime 0.
        /// </summary>
        public sealed class Stage
        {
            public float InsertTime;
            public float Duration = 0.3f;
            public Ease Ease = Ease.OutQuad;
        }

        public Stage Title = new() { InsertTime = 0f, Duration = 0.25f, Ease = Ease.OutBack };
        public float OfferTitleDurationX = 0.25f, OfferTitleDurationY = 0.2f, OfferTitleDurationYoYo = 0.4f;
        public Stage WindowBack = new() { InsertTime = 0.1f, Duration = 0.25f };
        public float StartOfferWindowBackScale = 0.6f;
        public Stage Clock = new() { InsertTime = 0.35f, Duration = 0.4f };
        public float ClockOffsetX = -120f;
        public Stage DialogTitle = new() { InsertTime = 0.35f, Duration = 0.2f };
        public float DialogTitleTextOffset = 30f;
        public Stage Countdown = new() { InsertTime = 0.45f, Duration = 0.3f };
        public float CountdownOffsetY = -60f;
        public float[] LastChanceRgba = { 1f, 0.25f, 0.2f, 1f };
        /// <summary>
        /// Built anew from LastChanceRgba on each read. Three numbers are enough, with alpha then
        /// taken as 1, so { 1, 0.5, 0 } gives an opaque orange; a null or shorter array falls back
        /// to the default red instead of failing on an index.
        /// </summary>
        public Color LastChanceColor => LastChanceRgba is { Length: >= 3 } c ? new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f) : new Color(1f, 0.25f, 0.2f, 1f);
        public Vector3 LastChanceScale = new(1.12f, 1.12f, 1f);
        public Stage Cards = new() { InsertTime = 0.45f, Duration = 0.25f, Ease = Ease.OutBack };
        public float StartCardScale = 0.3f, CardsInsertTimeStep = 0.12f, CardsTitleInsertTime = 0.3f;
        public Stage CardTitles = new() { Duration = 0.15f };
        public float CardsTitleScaled = 1.15f;
        public Stage Plus = new() { InsertTime = 0.6f, Duration = 0.2f };
        public float MinPlusScale = 0.8f, PlusInsertTimeStep = 0.1f;
        public Stage CardIcons = new() { InsertTime = 0.7f, Duration = 0.3f };
        public float CardsIconScaledValue = 1.2f, StartCardsIconLocalPositionY = -40f, CardsIconInsertTimeForMoved = 0.1f;
        public float CoinsIconFirstScaledX = 0.7f, CoinsIconFirstScaledY = 1.3f, CoinsIconSecondScaledX = 1.2f, CoinsIconSecondScaledY = 0.85f;
        public Stage CardAmounts = new() { InsertTime = 0.95f, Duration = 0.2f };
        public float CardsAmountScaled = 1.2f, CardsAmountInsertTimeStep = 0.08f;
        public Stage StandardPriceLine = new() { InsertTime = 1.0f, Duration = 0.2f };
        public float StandardPriceLineStartScaled = 0f;
        public Stage DiscountBadge = new() { InsertTime = 1.05f };
        public float DiscountDuration = 0.25f;
        public Stage BuyButton = new() { InsertTime = 1.2f, Duration = 0.3f, Ease = Ease.OutBack };
        public float BuyButtonStartScaled = 0.4f, BuyButtonSecondScaled = 1.08f;

        /// <summary>
        /// Separates creating the slot from filling it, so the factory given to GetOrCreate stays
        /// trivial and the load happens outside it.
        /// </summary>
        private sealed class Holder { public OfferAnimationValues Value; }

        /// <summary>Read once per run; a missing or damaged file gives the values above (logged by the reader).</summary>
        public static OfferAnimationValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                // A null load is replaced by the defaults, and those are stored as well, so a
                // missing file is not looked up again while this holder lives.
                return h.Value ??= ConfigAssets.Load<OfferAnimationValues>(PATH) ?? new OfferAnimationValues();
            }
        }
    }
}
