using System.Globalization;
using System.Numerics;
using data.catalogue;
using platform.engine;
using platform.tween;
using platform.ui;

namespace progression
{
    /// <summary>
    /// A character's power-point bar: the fill is the bar's horizontal scale (points over the next level's
    /// target), the text "points/target", and at the top level a look of its own. With a reward set it fills from
    /// the points before the reward to the points after.
    /// </summary>
    public sealed class PowerPointVisual : Behaviour
    {
        public const string POINTS_FORMAT = "{0}/{1}";
        public const string MAX_LEVEL_TEXT = "MAX";
        public const float FILL_TIME = 1.2f;

        public Transform _progressBar;
        public Text _pointsText;
        public Image _icon;
        public string[] _icons = { "icon/power_points" };
        public GameObject _maxLevelLook;

        public bool isAnimateProgressBar;
        public int rewardPowerPoint;

        /// <summary>The bar group, hidden at the ceiling in the character card.</summary>
        public GameObject _pointsBar;
        public bool _isCharacterDialog;
        /// <summary>A reward bar starts from the points before the reward.</summary>
        public bool _isAnimation;
        public bool _mustChangeIconForMaxLevel = true;
        public LevelUpIndicator _levelPowerUpIndicator;
        public string _progressIsLoadingSprite = "bar/power_filling";
        public string _progressCompletedSpite = "bar/power_full";
        public Image _progressBarImage;
        /// <summary>Optional: a reward flies its icons in and counts the points up instead of a plain fill.</summary>
        public AnimatedProgressBar _animatedProgressBar;

        private PowerPoints _powerPoints;
        private bool _dontChangeBar;

        // The fill is made once and replayed at every show: box cards are pooled and shown again and again.
        private ValueTween<float> _fill;
        private Func<float> readFill;
        private Action<float> writeFill;
        private float fillShown;
        private int fillTarget;
        // The bar's texts as they were first made: a card shown again with the same numbers writes no new string.
        private readonly Dictionary<long, string> pointTexts = new();
        private const int MaxKeptTexts = 512;

        /// <summary>The bar's scale: x is the filled share, up to 1.</summary>
        public Vector3 SetProgressBarScale(int points, int target)
        {
            float share = target <= 0 ? 1f : Math.Clamp(points / (float)target, 0f, 1f);
            return new Vector3(share, 1f, 0f);
        }

        public void SetPowerPoints(PowerPoints powerPoints) => _powerPoints = powerPoints;

        public PowerPoints Model => _powerPoints;

        public void SetRewardPowerPoint(int point) => rewardPowerPoint = point;

        public void EnableAnimationProgress(bool animated) => isAnimateProgressBar = animated;

        /// <summary>The reward is shown once: the next redraw starts from nothing set.</summary>
        public void SetDefaultParam()
        {
            rewardPowerPoint = 0;
            isAnimateProgressBar = false;
        }

        /// <summary>True while the rest of the character's total lies above what its rarity can use: the bar stays as it was.</summary>
        public bool BarHeld => _dontChangeBar;

        public void UpdateVisualWithAnyCharacterCanLevelUp() => UpdateVisual();

        /// <summary>Redraws from the model: the ceiling look, else the points within the level against its length.</summary>
        public void UpdateVisual()
        {
            if (_powerPoints == null) return;
            bool atCeiling = _powerPoints.IsMaxLevel();
            if (_isCharacterDialog && _pointsBar != null && _pointsBar.ActiveSelf == atCeiling) _pointsBar.SetActive(!atCeiling);
            if (atCeiling && _mustChangeIconForMaxLevel)
            {
                SetupVisualForMaxLevel();
                _levelPowerUpIndicator?.SwitchIndicator(false);
                SetDefaultParam();
                return;
            }
            int next = _powerPoints.GetPowerPointsToStartNextLevel();
            int after = _powerPoints.GetPowerPointsInCurrentLevel();
            int before = after - rewardPowerPoint;
            int shownAfter = Capped(after);
            _dontChangeBar = after != 0 && shownAfter < (_isAnimation ? before : after);
            SetIcon(0);
            if (_dontChangeBar)
            {
                StopFill();
                _maxLevelLook?.SetActive(false);
                WriteText(shownAfter, next);
            }
            else if (_animatedProgressBar != null && isAnimateProgressBar && rewardPowerPoint > 0 && GameObject.ActiveInHierarchy)
                StartReward(after, next, before);
            else Show(after, next);
            SetDefaultParam();
            if (_levelPowerUpIndicator == null) return;
            if (_isCharacterDialog && atCeiling) _levelPowerUpIndicator.SwitchIndicator(false);
            else _levelPowerUpIndicator.SwitchIndicator(after >= next && _levelPowerUpIndicator.skinOpen);
        }

        // Points above the sum of every level the character's rarity allows are of no use to it and are not shown.
        private int Capped(int value)
        {
            data.configs.RareDataConfig rarity = data.save.SavedDataSettings.Current.Rarity;
            if (rarity == null) return value;
            rarity.LevelConditions ??= static () => LevelTable.Conditions;
            CharacterNames character = _powerPoints.GetCurrentCharacter();
            int excess = _powerPoints.GetPoints(character) - rarity.GetCharacterMaxPowerPoint(character);
            return excess > 0 ? value - excess : value;
        }

        public void ChangeBarSprite(bool isCompleted)
        {
            if (_progressBarImage != null) _progressBarImage.SpriteId = isCompleted ? _progressCompletedSpite : _progressIsLoadingSprite;
        }

        public void SetIcon(bool isMaxLevel) => SetIcon(isMaxLevel && _icons != null && _icons.Length > 1 ? 1 : 0);

        public void SetIcon(int index)
        {
            if (_icon != null && _icons != null && index >= 0 && index < _icons.Length) _icon.SpriteId = _icons[index];
        }

        public void SetupVisualForMaxLevel()
        {
            StopFill();
            if (_progressBar != null) _progressBar.LocalScale = Vector3.One;
            if (_pointsText != null) _pointsText.Value = MAX_LEVEL_TEXT;
            _maxLevelLook?.SetActive(true);
        }

        /// <summary>Draws points against target; with the animation on, fills over the last <see cref="rewardPowerPoint"/> of them.</summary>
        public void Show(int points, int target)
        {
            StopFill();
            _maxLevelLook?.SetActive(false);
            if (!isAnimateProgressBar || rewardPowerPoint <= 0)
            {
                Draw(points, target);
                return;
            }
            int from = Math.Max(0, points - rewardPowerPoint);
            Draw(from, target);
            fillShown = from;
            fillTarget = target;
            if (_fill != null && _fill.Replay(points)) return;
            _fill?.Kill();
            readFill ??= () => fillShown;
            writeFill ??= v =>
            {
                fillShown = v;
                Draw((int)MathF.Round(v), fillTarget);
            };
            _fill = Tweens.To(readFill, writeFill, (float)points, FILL_TIME).SetEase(Ease.OutCubic).SetAutoKill(false);
        }

        public bool IsFilling => _fill != null && _fill.IsPlaying;

        /// <summary>The bar has reached the points it was last shown with.</summary>
        public bool IsAnimationPowerPointComplete => !IsFilling && (_animatedProgressBar == null || _animatedProgressBar.IsAnimationProgressComplete);

        /// <summary>The next show draws its points at once; a running reward ends and the bar shows its final numbers.</summary>
        public void SkipAnimationPowerPoint()
        {
            isAnimateProgressBar = false;
            _fill?.Complete();
            StopFill();
            if (_animatedProgressBar == null || _animatedProgressBar.IsAnimationProgressComplete) return;
            _animatedProgressBar.SkipAnimationProgress(true, true);
            SetDefaultParam();
            UpdateVisual();
        }

        // The bar stands at the points before the reward; the reward bar takes it to the points after.
        private void StartReward(int after, int next, int before)
        {
            StopFill();
            _maxLevelLook?.SetActive(false);
            Draw(Math.Max(0, before), next);
            Vector3 size = SetProgressBarScale(after, next) with { Z = 1f };
            _animatedProgressBar.Run(size, Capped(after), next, Math.Max(0, before), true);
        }

        /// <summary>Stops a fill where it starts: the bar shows the points from before the reward.</summary>
        public void HoldAtStart() => StopFill();

        protected internal override void OnDestroy()
        {
            _fill?.Kill();
            _fill = null;
        }

        private void Draw(int points, int target)
        {
            if (_progressBar != null) _progressBar.LocalScale = SetProgressBarScale(points, target) with { Z = 1f };
            ChangeBarSprite(target <= 0 || points >= target);
            WriteText(points, target);
        }

        private void WriteText(int points, int target)
        {
            // A fill stays on a number for several frames: the text is only written when the number changes.
            if (_pointsText == null) return;
            string text = PointsText(points, target);
            if (!ReferenceEquals(_pointsText.Value, text)) _pointsText.Value = text;
        }

        private string PointsText(int points, int target)
        {
            long key = ((long)points << 32) | (uint)target;
            if (pointTexts.TryGetValue(key, out string text)) return text;
            if (pointTexts.Count >= MaxKeptTexts) pointTexts.Clear();
            text = string.Format(CultureInfo.InvariantCulture, POINTS_FORMAT, points, target);
            pointTexts[key] = text;
            return text;
        }

        // Paused where it is and kept for the next show.
        private void StopFill()
        {
            if (_fill != null && _fill.IsPlaying) _fill.Pause();
        }
    }
}
