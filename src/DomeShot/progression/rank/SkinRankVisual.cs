/*
 * Shows rank progress by resizing the bar's rectangle rather than through an image fill. CheckUI
 * records the full size once, Fill turns trophies into a share of the rank's span, and
 * NewSizeDelta scales the recorded width by it. The bar is either set at once or tweened, and both
 * ways call CheckUI first, so they also work before Start has run.
 */
using System.Globalization;
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace progression.rank
{
    /// <summary>A character's rank bar: the number, the trophies within the rank, the range icon and the bar's fill.</summary>
    public sealed class SkinRankVisual : Behaviour
    {
        public Text _rankText, _trophiesInCurrentRank;
        public Image _rankImage;
        public Image _progressBar;
        public RankSprite _rankSprite = RankSprite.Shipped;
        public bool _fieldsInit;
        public RectTransform _progressBarRect;
        public Tween _sizeDeltaTween;
        public Vector2 _startProgressBarSizeDelta;

        protected internal override void Start()
        {
            if (daily.ToggleForGameElements.DisableRank)
            {
                GameObject.SetActive(false);
                return;
            }
            CheckUI();
        }

        /// <summary>Takes the bar's full size once, the first time the bar is used.</summary>
        public void CheckUI()
        {
            if (_fieldsInit) return;
            // The size must be read before the first resize: measured again on a shortened bar, it
            // would take that width as full. A size already assigned is kept.
            _fieldsInit = true;
            _progressBarRect ??= _progressBar?.Transform as RectTransform;
            if (_progressBarRect != null && _startProgressBarSizeDelta.LengthSquared() < 1e-10f) _startProgressBarSizeDelta = _progressBarRect.SizeDelta;
        }

        /// <summary>
        /// Takes the rank's two thresholds as running totals and subtracts them: 15 trophies
        /// between 20 and 40 fill 0.75.
        /// </summary>
        public void FillAmountForRankProgressBar(int trophiesInCurrentRank, int numberOfTrophiesToNextRank, int startNumberOfTrophiesForCurrentRank)
        {
            CheckUI();
            if (_progressBarRect == null) return;
            _progressBarRect.SizeDelta = NewSizeDelta(Fill(trophiesInCurrentRank, numberOfTrophiesToNextRank - startNumberOfTrophiesForCurrentRank));
        }

        /// <summary>
        /// Here the second argument is already the rank's span, not a total. The result is null
        /// without a bar, so callers test it before joining; a negative duration becomes 0.
        /// </summary>
        public Tween FillAmountForRankProgressBarAnimation(int trophiesInCurrentRank, int allTrophies, float duration)
        {
            CheckUI();
            if (_progressBarRect == null) return null;
            _sizeDeltaTween = _progressBarRect.TweenSizeDelta(NewSizeDelta(Fill(trophiesInCurrentRank, allTrophies)), Math.Max(0f, duration)).SetTarget(this);
            return _sizeDeltaTween;
        }

        public void SetRankImage(int rank)
        {
            if (_rankImage != null && _rankSprite != null) _rankImage.SpriteId = _rankSprite.For(rank);
        }

        public void SetRankText(int rank)
        {
            if (_rankText != null) _rankText.Value = rank.ToString(CultureInfo.InvariantCulture);
        }

        public Tween GetSizeDeltaTween() => _sizeDeltaTween;

        public Vector2 NewSizeDelta(float clampFillAmount) => new(_startProgressBarSizeDelta.X * clampFillAmount, _startProgressBarSizeDelta.Y);

        /// <summary>The bar's share, 0..1; a rank without a span (the top rank) reads as full.</summary>
        public static float Fill(int trophies, int span)
        {
            if (span <= 0) return 1f;
            // The cast avoids integer division, which would turn 15 of 20 into 0.
            return Math.Clamp(trophies / (float)span, 0f, 1f);
        }
    }
}
